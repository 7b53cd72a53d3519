/*
 * Drives the shop page through its opening, tab changes and purchases. Awake wires every click
 * once; BeforeOpen then fills the page under the front mask, and AfterOpen marks it ready,
 * announces that and lifts the mask. A tab click chooses the page and the shop row it shows, and
 * SelectedPage remembers that page so a purchase's answer can redraw it. Product clicks from the
 * pages and from the festival card take the same path: confirmation panel, ShopPurchase, redraw.
 * The free draw's block and the festival card are each rebuilt from player and game data by a
 * method that can be called again at any time.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Shop;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Audio;
using Brightvale.Framework.Clock;
using Brightvale.Player;
using Brightvale.Player.Shop;
using Brightvale.Screens.Menu;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Shop;

/// <summary>
/// The shop page of the main menu: tabs over the product pages, the featured carousel, the daily free
/// gacha with its countdown and rate button, the coin gacha, and the festival's card (or "coming soon").
/// </summary>
public class MainMenuShopPageV2 : BaseMainMenuPage
{
    public const string Name = "UIPrefabs/MainMenuShopPageV2";

    /// <summary>The featured shop, where the festival's products live.</summary>
    public const int FeatureShopId = 3001;

    public static MainMenuShopPageV2? Instance { get; private set; }

    /// <summary>True from the end of an opening to the start of the next closing.</summary>
    public static bool IsGachaReady { get; private set; }

    /// <summary>
    /// Order matters: the first entry is the tab that DefaultPageButton gives and each Refresh
    /// selects.
    /// </summary>
    public List<ShopPageButtonV2> PageButtons = [];
    public List<ShopPageUIV2> Pages = [];
    public Text? TextDailyFreeGachaCount;
    public TimerUi? CountdownUi;
    public Button? ButtonDailyFreeGacha;
    public Button? ButtonGachaInfo;
    public GameObject? DailyFreeGachaAllow;
    public GameObject? FestivalComingsoon;
    public ShopProductAssign? ShopProductFestival;
    public ShopProductSnapScroll? SnapScroll;

    /// <summary>
    /// OnButtonPageClicked sets these three together; SelectedPage is the page that a purchase's
    /// answer redraws.
    /// </summary>
    public ShopPageButtonV2? ButtonSelected;
    public int PageButtonID;
    public ShopPageUIV2? SelectedPage;
    public List<ShopProductInfo> ListShopDatas = [];

    public ShopPageButtonV2? DefaultPageButton => PageButtons.Count > 0 ? PageButtons[0] : null;

    private static readonly string ShopPageReady = EGameEvent.OnShopPageReady.ToString();

    protected override void Awake()
    {
        Instance = this;
        foreach (var button in PageButtons)
            if (EngineObject.IsLive(button) && EngineObject.IsLive(button.PageButton))
            {
                var tab = button;
                button.PageButton.onClick.AddListener(() => OnButtonPageClicked(tab));
            }
        foreach (var page in Pages)
            if (EngineObject.IsLive(page)) page.OnProductClicked = OnButtonProductClicked;
        if (EngineObject.IsLive(ShopProductFestival)) ShopProductFestival.OnBuyClicked = OnButtonProductClicked;
        if (EngineObject.IsLive(ButtonDailyFreeGacha)) ButtonDailyFreeGacha.onClick.AddListener(OnButtonDailyFreeGachaClicked);
        if (EngineObject.IsLive(ButtonGachaInfo)) ButtonGachaInfo.onClick.AddListener(OnButtonGachaInfoClicked);
    }

    protected override void OnDestroy()
    {
        // A page that is no longer the current Instance must not clear the reference and ready
        // flag that now belong to its successor.
        if (!ReferenceEquals(Instance, this)) return;
        Instance = null;
        IsGachaReady = false;
    }

    protected override void BeforeOpen()
    {
        // The mask stays up from here until the end of AfterOpen, so it covers the page while it
        // is being filled.
        UIHelper.SetActive(FrontMask, true);
        Refresh();
    }

    protected override void AfterOpen()
    {
        // The flag is set and the carousel refreshed before the event goes out, so a listener that
        // reacts at once finds both done.
        IsGachaReady = true;
        if (EngineObject.IsLive(SnapScroll)) SnapScroll.Refresh();
        FrameworkManager.Send(ShopPageReady);
        UIHelper.SetActive(FrontMask, false);
    }

    protected override void BeforeClose() => IsGachaReady = false;

    public override void OnPlayerPanelClose() { }

    // a draw's show hides the menu; coming back, the free draw's block shows what is left
    public override void PanelOnTop() => RefreshDailyFreeGacha();

    public void Refresh()
    {
        foreach (var tab in PageButtons)
            if (EngineObject.IsLive(tab)) UIHelper.SetText(tab.TextName, GameDataManager.Instance?.GetShopData(tab.PageButtonID)?.GetName() ?? "");
        // Each refresh goes back to the first tab, whichever was selected before; with no tabs the
        // argument is null and the call does nothing.
        OnButtonPageClicked(DefaultPageButton);
        RefreshDailyFreeGacha();
        CheckInFestival();
    }

    public void OnButtonPageClicked(ShopPageButtonV2? inButton)
    {
        if (!EngineObject.IsLive(inButton)) return;
        ButtonSelected = inButton;
        PageButtonID = inButton.PageButtonID;
        foreach (var tab in PageButtons)
            if (EngineObject.IsLive(tab)) tab.selected = ReferenceEquals(tab, inButton);
        foreach (var page in Pages)
        {
            if (!EngineObject.IsLive(page)) break;
            // Tabs and pages are matched by page type, not by position. Tabs of the same type
            // share one page, so Data must be set to the clicked tab's shop row before Refresh
            // draws it.
            if (page.Page == inButton.PageType)
            {
                page.gameObject.SetActive(true);
                page.Data = GameDataManager.Instance?.GetShopData(inButton.PageButtonID);
                page.Refresh();
                SelectedPage = page;
            }
            else page.gameObject.SetActive(false);
        }
    }

    /// <summary>Confirms, then buys; the page redraws whatever the answer.</summary>
    public void OnButtonProductClicked(ShopProductUIV2? inCard)
    {
        if (!EngineObject.IsLive(inCard) || inCard.ShopProductInfo is not { } product) return;
        ProductConfirmPanelV2.Show(product, p => ShopPurchase.Buy(p, _ => RedrawAfterPurchase()), null);
    }

    private void RedrawAfterPurchase()
    {
        // The purchase answers through a callback, and the page may have been destroyed by then.
        if (!this) return;
        if (EngineObject.IsLive(SelectedPage)) SelectedPage.Refresh();
        CheckInFestival();
    }

    public void OnButtonDailyFreeGachaClicked()
    {
        AudioManager.Instance?.MusicKill(0.8f);
        // The result is not needed: whether or not a draw started, the block is redrawn from the
        // player's own count and cool-down.
        ShopGacha.Current.DoDailyFreeGacha();
        RefreshDailyFreeGacha();
    }

    public void OnButtonGachaInfoClicked() => ShopGacha.Current.ShowRates();

    public void RefreshDailyFreeGacha()
    {
        var player = PlayerManager.Player;
        if (player is null) return;
        var left = player.Daily.DailyFreeGachaCount;
        var max = GameDataManager.GameSetting?.DailyFreeGachaCount ?? 0;
        UIHelper.SetText(TextDailyFreeGachaCount, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", left, max));
        var end = player.AdInfos.GetCd(EAdType.DailyFreeGachaAd, out var ready);
        // Exact opposite of usable below, so the countdown shows just when the button is off. With
        // 2 draws left and the cool-down over there is no countdown; with 2 left and the cool-down
        // running, or with 0 left, there is one.
        var countdown = left <= 0 || !ready;
        UIHelper.SetActive(CountdownUi, countdown);
        if (countdown && EngineObject.IsLive(CountdownUi))
        {
            // With no draws left the wait is for the daily reset, even if the ad cool-down is
            // running too, since its end would bring no draw back.
            var target = left <= 0 ? player.Daily.DailyResetDate : end;
            // an end already passed (the day's reset not run yet) redraws nothing, or it would redraw forever
            CountdownUi.SetCountdownDateTime(target, target > DateTimeHelper.UtcNow ? RefreshDailyFreeGacha : null);
        }
        var usable = left > 0 && ready;
        if (EngineObject.IsLive(ButtonDailyFreeGacha)) ButtonDailyFreeGacha.interactable = usable;
        // Shown while the free draw is not available, together with the countdown.
        UIHelper.SetActive(DailyFreeGachaAllow, !usable);
    }

    public void CheckInFestival()
    {
        var festival = GameDataManager.Instance?.GetWorkingFestival(true);
        UIHelper.SetActive(ShopProductFestival, festival is not null);
        UIHelper.SetActive(FestivalComingsoon, festival is null);
        if (festival is null) return;
        ListShopDatas = PlayerManager.Player?.Shop.GetShopInfos(FeatureShopId) ?? [];
        // The one card is refreshed for each festival product in its period, so with several of
        // them the last in the list stays on it.
        foreach (var info in ListShopDatas)
            if (info.Data?.Period?.Type == EShopPeriod.Festival && info.InPeriod && EngineObject.IsLive(ShopProductFestival))
                ShopProductFestival.Refresh(info, EShopType.Feature);
    }
}
