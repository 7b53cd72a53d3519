/*
 * Runs a menu page with sub-pages behind tabs, showing those whose type matches the chosen one.
 * Awake collects pages and tabs from their roots and wires the taps; BeforeOpen resets and hides
 * the pages, and AfterOpen selects the vendor list. Opening and tapping both go through
 * SetSubPage, which keeps the tab marks, the visible page and CurrentPage in step.
 */
using Brightvale.Engine.Core;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.Screens.Menu;

namespace Brightvale.Screens.Vendors;

/// <summary>
/// The older vendors page: the vendor list and the market list behind two tabs, without the slot row,
/// placing or the rank-up confirmation. The market tab opens from the rank that opens new markets.
/// </summary>
public class MainMenuVendorsPage : BaseMainMenuPage
{
    public const string Name = "UIPrefabs/MainMenuVendorsPage";

    /// <summary>The rank above which the market tab can be tapped.</summary>
    public const int MarketPageRank = 2;

    public Transform? SubPageRoot;
    public Transform? SubPageButtonRoot;
    public Brightvale.Engine.UI.Button? ButtonMarketPage;
    public List<BaseVendorsSubPage> ListPage = new();
    public List<VendorsPageButton> ListPageButton = new();
    public BaseVendorsSubPage? CurrentPage;
    public EVendorsPageType PageType;

    protected override void Awake()
    {
        // The true also finds inactive children, so pages and tabs that start hidden are collected
        // too.
        if (EngineObject.IsLive(SubPageRoot)) ListPage = SubPageRoot.GetComponentsInChildren<BaseVendorsSubPage>(true).ToList();
        if (EngineObject.IsLive(SubPageButtonRoot)) ListPageButton = SubPageButtonRoot.GetComponentsInChildren<VendorsPageButton>(true).ToList();
        foreach (var button in ListPageButton)
        {
            button.Selected = false;
            var tab = button;
            if (EngineObject.IsLive(button.ButtonPage)) button.ButtonPage.onClick.AddListener(() => OnSubPageButtonClicked(tab));
        }
        foreach (var page in ListPage) page.SetActive(false);
    }

    protected override void BeforeOpen()
    {
        var camera = CameraController.Instance;
        if (EngineObject.IsLive(camera)) camera.UseNoCustomer = true;
        foreach (var page in ListPage)
        {
            page.Reset();
            page.SetActive(false);
        }
        // Forgetting the page here makes the next SetSubPage see a change and refresh.
        CurrentPage = null;
    }

    protected override void AfterOpen()
    {
        SetSubPage(EVendorsPageType.Vendors, true);
        // Strictly above the limit: rank 2 leaves the tab locked, rank 3 opens it, and missing
        // player data counts as rank 0. It is checked only on opening.
        if (EngineObject.IsLive(ButtonMarketPage)) ButtonMarketPage.interactable = (PlayerManager.PlayerData?.Rank ?? 0) > MarketPageRank;
    }

    protected override void AfterClose()
    {
        GameMarketManager.Instance?.PreviewHide();
        foreach (var page in ListPage) page.SetActive(false);
    }

    public void SetSubPage(EVendorsPageType inType, bool inForce)
    {
        PageType = inType;
        foreach (var button in ListPageButton) button.Selected = button.PageType == inType;
        foreach (var page in ListPage)
        {
            var shown = page.PageType == inType;
            page.SetActive(shown);
            if (!shown) continue;
            var changed = !ReferenceEquals(page, CurrentPage);
            CurrentPage = page;
            // The page is already active when it refreshes. Tapping the tab of the current page
            // refreshes nothing, since neither changed nor inForce holds.
            if (changed || inForce) page.Refresh();
        }
    }

    public void OnSubPageButtonClicked(VendorsPageButton? inButton)
    {
        if (EngineObject.IsLive(inButton)) SetSubPage(inButton.PageType, false);
    }

    public override void OnPlayerPanelClose()
    {
        // Only the sub-page last shown is told; before the first selection there is none.
        if (EngineObject.IsLive(CurrentPage)) CurrentPage.OnPlayerPanelClose();
    }
}
