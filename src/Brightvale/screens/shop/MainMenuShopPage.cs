using Brightvale.Data;
using Brightvale.Data.Shop;
using Brightvale.Engine.Core;
using Brightvale.Screens.Menu;

namespace Brightvale.Screens.Shop;

/// <summary>
/// The older shop page: its tabs come from the Shop table (every row in its period), and each row's layout
/// chooses the large or the small page that shows its products. No draws, festival block or carousel.
/// </summary>
public class MainMenuShopPage : BaseMainMenuPage
{
    public const string Name = "UIPrefabs/MainMenuShopPage";

    public static MainMenuShopPage? Instance { get; private set; }

    public ShopPageButtonsListUI? PageButtonList;
    public ShopPageUI? ShopPageLarge;
    public ShopPageUI? ShopPageSmall;
    public ShopPageUI? SelectedPage;

    protected override void Awake()
    {
        Instance = this;
        if (EngineObject.IsLive(PageButtonList)) PageButtonList.OnTabClicked = OnPageButtonClicked;
        foreach (var page in new[] { ShopPageLarge, ShopPageSmall })
            if (EngineObject.IsLive(page)) page.OnProductClicked = OnButtonProductClicked;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void BeforeOpen() => Refresh(null);

    public override void OnPlayerPanelClose() { }

    /// <summary>Builds the tabs and shows the row's tab, or the default one without a row.</summary>
    public void Refresh(ShopTableData? inRow)
    {
        if (!EngineObject.IsLive(PageButtonList)) return;
        PageButtonList.Refresh();
        var tab = PageButtonList.Find(inRow) ?? PageButtonList.DefaultTab(GameDataManager.Instance?.GetWorkingFestival(true) is not null);
        if (tab is not null) OnPageButtonClicked(tab);
    }

    public void OnPageButtonClicked(ShopPageButton? inTab)
    {
        if (!EngineObject.IsLive(PageButtonList) || !PageButtonList.Select(inTab) || inTab!.Data is not { } row) return;
        var large = row.Layout == EShopLayout.Large;
        SelectedPage = large ? ShopPageLarge : ShopPageSmall;
        var other = large ? ShopPageSmall : ShopPageLarge;
        if (EngineObject.IsLive(other)) other.gameObject.SetActive(false);
        if (EngineObject.IsLive(SelectedPage))
        {
            SelectedPage.gameObject.SetActive(true);
            SelectedPage.Data = row;
            SelectedPage.Refresh();
        }
        RefreshRedDots();
    }

    /// <summary>Confirms on this layout's panel, then buys; the page and its tab's red dot redraw on the answer.</summary>
    public void OnButtonProductClicked(ShopProductUIV2? inCard)
    {
        if (!EngineObject.IsLive(inCard) || inCard.ShopProductInfo is not { } product) return;
        ProductConfirmPanel.Show(product, p => ShopPurchase.Buy(p, _ => RedrawAfterPurchase()), null);
    }

    private void RedrawAfterPurchase()
    {
        if (!this) return;
        if (EngineObject.IsLive(SelectedPage)) SelectedPage.Refresh();
        if (EngineObject.IsLive(PageButtonList) && EngineObject.IsLive(PageButtonList.ButtonSelected)) PageButtonList.ButtonSelected.RefreshRedDot();
    }
}
