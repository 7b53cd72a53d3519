/*
 * Draws one customer kind in the row of the customers page and reports clicks on it. The page sets
 * OnClicked and calls Refresh with a customer, which is kept in Info so that the cell can redraw
 * itself later. The state of that customer decides the icon's colouring, whether the count or a
 * status is shown, and whether the cell is visible at all.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Player;
using Brightvale.Player.Customers;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;
using Brightvale.UI.Layout;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Customers;

/// <summary>The cell of one customer kind in the customers page's row: icon, name, placed of invited, status and red dot.</summary>
public class CustomerElementUI : BasePageElementButton
{
    public Text? TextName;
    public Text? TextCount;

    /// <summary>Indexed by <see cref="ECustomerStatus"/>.</summary>
    public EnumText? EnumStatus;

    public GameObject? ImageRedDot;
    public ScrollRectFocus? ScrollFocus;
    public CustomerInfo? Info;

    /// <summary>Set by the page that lists the cells.</summary>
    public Action<CustomerElementUI>? OnClicked;

    protected override void Awake()
    {
        // OnClicked is read at the moment of the click, so the page may set it after Awake;
        // without a handler the click does nothing.
        if (ButtonElement is not null && ButtonElement) ButtonElement.onClick.AddListener(() => OnClicked?.Invoke(this));
    }

    public void Refresh(CustomerInfo? inInfo)
    {
        Info = inInfo;
        Refresh();
    }

    public void Refresh()
    {
        var info = Info;
        if (info is null) return;
        // Without a player the kind does not count as new.
        IsNew = PlayerManager.Player?.Customers.IsNew(info.Id) ?? false;
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, info.Data?.Icon);
        // Three stages: full colour once invited, grey when unlocked but not yet invited,
        // silhouette while locked.
        var mode = info.Invited ? EImageColorMode.Normal : info.Unlocked ? EImageColorMode.GrayScale : EImageColorMode.Silhouette;
        if (IconColorMode is not null && IconColorMode) IconColorMode.SetMode(mode);
        Interactable = true;
        UIHelper.SetText(TextName, info.GetName());
        UIHelper.SetText(TextCount, info.Invited ? string.Format(CultureInfo.InvariantCulture, "{0}/{1}", info.PlacedCount, info.InvitedCount) : "");
        var status = info.GetStatus();
        // Count and status exclude each other: status None shows the count, such as 3/5, and any
        // other status shows its own text instead.
        UIHelper.SetActive(TextCount, status == ECustomerStatus.None);
        UIHelper.SetActive(EnumStatus, status != ECustomerStatus.None);
        if (status != ECustomerStatus.None) UIHelper.SetEnum(EnumStatus, (int)status);
        if (!info.Discovered)
        {
            // An undiscovered kind hides its whole cell, so the red dot needs no update.
            gameObject.SetActive(false);
            return;
        }
        UIHelper.SetActive(ImageRedDot, info.IsRewardNotify);
    }

    /// <summary>Centres the cell with that index in the row.</summary>
    public void RefreshScrollRectFocus(int inIndex)
    {
        if (ScrollFocus is not null && ScrollFocus) ScrollFocus.FocusElementV2(inIndex, EScrollAxis.Horizontal, false, null);
    }
}
