/*
 * Fills one item slot and opens its detail panel on a tap. Refresh stores the item in Info, which
 * OnButtonDetailClicked later reads, so the panel shows the item last drawn. An empty slot hides
 * its parts and ignores the tap.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Player.Items;
using Brightvale.UI.Detail;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>An item the player holds: icon, name, count and description.</summary>
public class ItemInfoIconUI : Behaviour
{
    public Image? ImageIcon;
    public Text? TextName;
    public Text? TextCount;
    public Text? TextDesc;
    public Image? ImageSelected;
    public GameObject? ButtonUse;

    public ItemInfo? Info { get; private set; }

    public bool Selected
    {
        get => UIHelper.GetActive(ImageSelected);
        set => UIHelper.SetActive(ImageSelected, value);
    }

    public void Refresh(ItemInfo? inInfo)
    {
        Info = inInfo;
        var has = inInfo is not null;
        UIHelper.SetActive(ImageIcon, has);
        UIHelper.SetActive(TextName, has);
        UIHelper.SetActive(TextCount, has);
        UIHelper.SetActive(TextDesc, has);
        if (!has)
        {
            // Emptying the slot also drops the selection; filling it leaves Selected as it was.
            UIHelper.SetActive(ImageSelected, false);
            return;
        }
        // The item's own row wins; the game table is searched by id only when it has none. The row
        // can still be null, hence the null checks below.
        var row = inInfo!.Data ?? GameDataManager.Instance?.GetItemData(inInfo.Id);
        UIHelper.SetText(TextName, row?.Name);
        UIHelper.SetText(TextCount, inInfo.Amount.ToString(CultureInfo.InvariantCulture));
        UIHelper.SetText(TextDesc, row?.Description);
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, row?.Icon);
    }

    public void OnButtonDetailClicked()
    {
        if (Info is null) return;
        var row = Info.Data ?? GameDataManager.Instance?.GetItemData(Info.Id);
        if (row is not null) UniversalDetailPanel.Show(gameObject, row, false, true, false);
    }
}
