using Brightvale.Data.Shop;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Shop;

/// <summary>One tab of the older shop layout, made from a Shop-table row; its red dot is its shop's.</summary>
public class ShopPageButton : BaseRedDotUI
{
    public Button? PageButton;
    public Text? TextPage;
    public Image? ImagePage;
    public ShopTableData? Data;

    /// <summary>Set by the list: a tap on this tab.</summary>
    public Action<ShopPageButton>? OnClicked;

    protected override void Awake()
    {
        if (EngineObject.IsLive(PageButton)) PageButton.onClick.AddListener(() => OnClicked?.Invoke(this));
    }

    /// <summary>Shows the row's name; a tab without a row or out of its period hides itself. False when hidden.</summary>
    public bool Refresh(ShopTableData? inData)
    {
        Data = inData;
        if (inData is null || !inData.Period.InPeriod)
        {
            gameObject.SetActive(false);
            return false;
        }
        gameObject.SetActive(true);
        UIHelper.SetText(TextPage, inData.GetName());
        RefreshRedDot();
        return true;
    }

    /// <summary>
    /// The selected tab takes the row's "off" bookmark colours and cannot be tapped, the others the "on"
    /// ones; without a row, white and black swap instead.
    /// </summary>
    public void SetSelected(bool inSelected)
    {
        Color image, text;
        if (Data is { } row)
        {
            image = inSelected ? row.BookmarkColorOff : row.BookmarkColorOn;
            text = inSelected ? row.BookmarkTextColorOff : row.BookmarkTextColorOn;
        }
        else
        {
            image = inSelected ? Color.White : Color.Black;
            text = inSelected ? Color.Black : Color.White;
        }
        if (EngineObject.IsLive(ImagePage)) ImagePage.color = image;
        if (EngineObject.IsLive(TextPage)) TextPage.color = text;
        if (EngineObject.IsLive(PageButton)) PageButton.interactable = !inSelected;
    }

    public override bool IsRedDotShow() => Data is { } row && (PlayerManager.Player?.Shop.IsRedDotShow(row.Id) ?? false);
}
