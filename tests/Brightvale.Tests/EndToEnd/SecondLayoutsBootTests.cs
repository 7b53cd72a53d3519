/*
 * Drives the older screen layouts inside the booted game and checks them against the running
 * player's data. BootLayouts makes a new world, boots into the layouts scene and waits for its
 * first layout; after that, Open switches layout by title, Page and Panel fetch the screen, and
 * Press taps a button through the pointer. A test must boot before it uses the other helpers,
 * because the lookups give null while the canvas or screen is missing. Some steps call a click
 * handler directly instead of tapping, so they check the handler and not whether the button can be
 * reached.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Debug;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.Player;
using Brightvale.Screens.Customers;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Missions;
using Brightvale.Screens.Options;
using Brightvale.Screens.Profile;
using Brightvale.Screens.Shop;
using Brightvale.Screens.Vendors;
using Brightvale.Screens.Wheel;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.EndToEnd;

/// <summary>
/// The older layouts as the developer scene of the layouts opens them through the real entry (--scene layouts),
/// driven by their own buttons: what each does differently from the live layouts.
/// </summary>
public class SecondLayoutsBootTests : BootTestWorld
{
    // which languages are on is read from the resources once; read it from the game's own
    public SecondLayoutsBootTests() => LocalizeSetting.Override(null);

    /// <summary>
    /// Repeats the constructor's call, so that the language settings read during these tests do not
    /// stay behind for later ones.
    /// </summary>
    public override void Dispose()
    {
        LocalizeSetting.Override(null);
        base.Dispose();
    }

    private static void BootLayouts()
    {
        // Carries the backend file over from the current options, so the developer scene runs on
        // the file already chosen. The options must be replaced before Boot, which receives them
        // below.
        LaunchOptions.Current = new LaunchOptions { Headless = true, BackendFile = LaunchOptions.Current.BackendFile, Scene = "layouts" };
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            // a new world tears the last test's framework down, which marks it destroyed; the logo scene
            // would start it afresh, a developer scene does not
            World.Create(new NullBackend(), new ManualFrameClock());
            // Has to follow World.Create, because the teardown in there sets the flag; cleared any
            // earlier, it would be set again before Boot.
            FrameworkManager.WasDestroy = false;
            new GameBase().Boot(LaunchOptions.Current);
            // the bar stands once the scene is built; the index alone may still be the last run's
            Assert.True(RunUntil(() => GameObject.Find("LayoutsBar") is not null && LayoutsDemo.Current == 0 && PanelShown<MainMenuPanel>() && PlayerManager.Player is not null, 600),
                "the layouts scene never opened its first layout: " + string.Join(" / ", log.Lines.Where(l => l.Level >= LogLevel.Warning).Select(l => l.Line).Take(5))
                + $" (bar {GameObject.Find("LayoutsBar") is not null}, layout {LayoutsDemo.Current}, menu {PanelShown<MainMenuPanel>()}, player {PlayerManager.Player is not null})");
        }
        finally { Log.RemoveSink(log); }
        Frames(30);
    }

    /// <summary>
    /// Checks the title after switching, so a wrong layout fails here by name and not later as a
    /// null page or panel.
    /// </summary>
    private static void Open(string inTitle)
    {
        LayoutsDemo.Show(LayoutsDemo.IndexOf(inTitle));
        Assert.Equal(inTitle, LayoutsDemo.Layouts[LayoutsDemo.Current].Title);
        Frames(40);
    }

    /// <summary>
    /// Pages live inside the main menu panel, so this gives null when the canvas, the menu or the
    /// page itself is missing; Panel below asks the canvas directly.
    /// </summary>
    private static T? Page<T>() where T : BaseUiPanelPageUI => CanvasControl.Instance?.FindPanel<MainMenuPanel>()?.FindPage<T>();

    private static T? Panel<T>() where T : BaseUiPanel => CanvasControl.Instance?.FindPanel<T>();

    /// <summary>
    /// Refreshes the UI first, so that a button which has just appeared or moved is tapped where it
    /// now stands, then runs two frames for the game to act on the tap.
    /// </summary>
    private static void Press(string inPath)
    {
        UiSystem.Current.Refresh(true);
        Assert.True(PointerDriver.Click(inPath), inPath + " could not be tapped");
        Frames(2);
    }

    /// <summary>
    /// For a button the test already holds, such as a language button found by its language, where
    /// a name could match another object.
    /// </summary>
    private static void Press(GameObject inButton)
    {
        UiSystem.Current.Refresh(true);
        Assert.True(PointerDriver.Click(inButton), inButton.name + " could not be tapped");
        Frames(2);
    }

    [Fact]
    public void TheBarWalksEveryLayoutOverTheLiveGameWithoutAFault()
    {
        BootLayouts();
        // Attached after the boot, so warnings from the start-up do not count as faults of the
        // layouts.
        var log = new Log.MemorySink();
        Log.AddSink(log);
        var seen = new List<string>();
        try
        {
            for (var i = 0; i < LayoutsDemo.Layouts.Count; i++)
            {
                Frames(40);
                var title = LayoutsDemo.Layouts[LayoutsDemo.Current].Title;
                seen.Add(title);
                Assert.True(ShowsLiveData(title), title + " does not show the running game");
                Press("LayoutsBar/LayoutsBar/ButtonNext");
                Frames(30);
                // Looks just at the layouts that are main menu pages. If the bar had not moved,
                // the title would equal the current one and this would pass; the comparison of
                // titles after the loop catches that case, since the same title would be listed
                // twice.
                Assert.False(ShowsLiveData(title) && title != LayoutsDemo.Layouts[LayoutsDemo.Current].Title && IsPage(title), title + " stayed open after the bar moved on");
            }
        }
        finally { Log.RemoveSink(log); }
        Assert.Equal(LayoutsDemo.Layouts.Select(l => l.Title), seen);
        // One press per layout leads from the last one round to the first again.
        Assert.Equal(0, LayoutsDemo.Current);
        // the customer preview asks its figure for a clip the figure names differently, as on the live customers page
        var faults = log.Lines.Where(l => l.Level >= LogLevel.Warning && !l.Line.Contains("[Localize]", StringComparison.Ordinal)
                                          && !l.Line.Contains("has no clip named 'idle'", StringComparison.Ordinal)).Select(l => l.Line);
        // The query is lazy and runs here, over the lines the sink kept after its removal. Missing
        // translations are left out along with the clip warning.
        Assert.Empty(faults);
    }

    private static bool IsPage(string inTitle) => inTitle is "vendors" or "customers" or "shop";

    /// <summary>
    /// Compares what a layout displays with the player's own data, so a screen that opens empty
    /// does not pass. An unknown title gives false, which makes the walk fail for a layout that has
    /// no case here.
    /// </summary>
    private static bool ShowsLiveData(string inTitle)
    {
        var player = PlayerManager.Player!;
        switch (inTitle)
        {
            case "vendors":
                var vendors = Page<MainMenuVendorsPage>()?.CurrentPage as SubPageVendors;
                return vendors is not null && vendors.gameObject.activeInHierarchy && vendors.ListElement.Count == player.Vendors.Infos.Count
                       && vendors.CurrentElement?.Info == vendors.ListVendor[0];
            case "customers":
                var customers = Page<MainMenuCustomersPage>();
                return customers is not null && customers.gameObject.activeInHierarchy && customers.ListElement.Count > 0
                       && customers.InviteUi is CustomerInviteUI { Info: not null } invite && invite.gameObject.activeInHierarchy;
            case "shop":
                var shop = Page<MainMenuShopPage>();
                // With no page selected the count is null, and null > 0 is false. One visible
                // product is enough, because products of vendors the player lacks are hidden.
                return shop is not null && shop.gameObject.activeInHierarchy && shop.SelectedPage?.ListElements.Count(c => c.gameObject.activeSelf) > 0;
            case "missions":
                var missions = Panel<MissionPanel>();
                // PanelShown is asked as well, so a panel that is found but closed does not count
                // as shown.
                return missions is not null && PanelShown<MissionPanel>() && missions.CurrentPage == EMissionPage.DailyMission;
            case "options":
                var options = Panel<OptionPanel>();
                return options is not null && PanelShown<OptionPanel>() && options.LanguageRoot!.ButtonLanguages.Count(b => b.gameObject.activeSelf) > 1;
            case "player":
                var panel = Panel<PlayerPanel>();
                return panel is not null && PanelShown<PlayerPanel>() && panel.TextVendorOwned!.text == player.Vendors.GetTotalOwned().ToString(CultureInfo.InvariantCulture);
            case "wheel":
                var wheel = Panel<PrizeWheelPanel>();
                return wheel is not null && PanelShown<PrizeWheelPanel>() && wheel.Wheel!.drawBtn is not null;
            default:
                return false;
        }
    }

    [Fact]
    public void TheOlderShopHidesAVendorsProductsOnItsPagesUntilTheVendorIsOwned()
    {
        BootLayouts();
        Open("shop");
        var shop = Page<MainMenuShopPage>()!;
        var vendors = PlayerManager.Player!.Vendors;
        var gated = 0;
        var unowned = (VendorInfo?)null;
        foreach (var tab in shop.PageButtonList!.ListPageButtons)
        {
            // Selects the tab first, since SelectedPage follows it; the page's infos and elements
            // are then matched by index.
            shop.OnPageButtonClicked(tab);
            var page = shop.SelectedPage!;
            for (var i = 0; i < page.ListInfos.Count; i++)
            {
                var product = page.ListInfos[i];
                // Zero stands for a product without data, period or vendor; such a product is not
                // tied to owning anyone and is skipped.
                var vendorId = product.Data?.Period?.VendorId ?? 0;
                if (vendorId == 0) continue;
                gated++;
                var owned = vendors.GetInfo(vendorId)!.Owned;
                if (!owned) unowned ??= vendors.GetInfo(vendorId);
                Assert.True(page.ListElements[i].gameObject.activeSelf == owned, $"product {product.ProductId} of vendor {vendorId} (owned: {owned}) on page {tab.Data!.Id}");
            }
        }
        // Without this the loop could pass having checked nothing, and the second half needs a
        // vendor that is still unowned.
        Assert.True(gated > 0 && unowned is not null, "the shop has no product of a vendor the player lacks");

        // once the player owns the vendor, its product shows on the page's next redraw
        unowned!.AddCount(1, true);
        // Clicking the tab that lists the vendor's product redraws its page; the change in
        // ownership is checked after that redraw.
        shop.OnPageButtonClicked(shop.PageButtonList.ListPageButtons.Find(t => t.Data!.ListProduct.Exists(p => p.Period.VendorId == unowned.Id)));
        Assert.Contains(shop.SelectedPage!.ListElements, c => c.gameObject.activeSelf && c.ShopProductInfo?.Data?.Period.VendorId == unowned.Id);
    }

    [Fact]
    public void TheWheelPaysThePrizeItStopsOnOnceAndIgnoresTapsWhileItSpins()
    {
        BootLayouts();
        Open("wheel");
        var wheel = Panel<PrizeWheelPanel>()!.Wheel!;
        var data = PlayerManager.Player!.Data;
        var diamonds = data.Diamond;
        // The prize is read from the wheel before the spin, at the angle it will stop on. It must
        // be diamonds, because the payment is measured on the diamond balance.
        var expected = wheel.PrizeAt(RotateGamePanel.DrawAngle)!;
        Assert.Equal(ERewardType.Diamond, expected.Type);

        Press("DrawBtn");
        Assert.True(wheel.isStart);
        Frames(60);
        var lamp = wheel.lightIndex;
        Assert.NotNull(lamp);
        // The lit lamp is named after the current angle, so lamp and angle are compared within the
        // same frame while the wheel still turns.
        Assert.Equal(RotateGamePanel.LightPrefix + wheel.rotateAngle.ToString(CultureInfo.InvariantCulture), lamp!.name);
        Press("DrawBtn"); // a tap during the spin starts nothing
        // Allows 420 frames, seven seconds at sixty frames a second.
        Assert.True(RunUntil(() => !wheel.isStart, 60 * 7), "the wheel never stopped");
        Assert.Equal(RotateGamePanel.DrawAngle, wheel.LastResult);
        // The balance shows whether the second tap paid too: with 100 diamonds and a prize of 20
        // it must read 120, where a double payment would give 140.
        Assert.Equal(diamonds + expected.Count, data.Diamond);
        Assert.EndsWith("+" + expected.Count.ToString(CultureInfo.InvariantCulture), Panel<PrizeWheelPanel>()!.TextResult!.text);

        // the arrow swings back, and the next tap spins again
        Frames(40);
        Assert.Equal(0f, wheel.arrowImg!.transform.localEulerAngles.Z, 2);
        Press("DrawBtn");
        Assert.True(wheel.isStart);
        // The second spin has started but not stopped, so the balance still holds a single prize.
        Assert.Equal(diamonds + expected.Count, data.Diamond);
    }

    [Fact]
    public void TheOlderOptionsCountFramesEachHalfSecondChooseTheLanguageOnTheirRowAndOpenTheAccountBlock()
    {
        BootLayouts();
        // Open is not used here because it runs forty frames, longer than the half second after
        // which the counter first shows a measured value.
        LayoutsDemo.Show(LayoutsDemo.IndexOf("options"));
        Frames(1);
        var options = Panel<OptionPanel>()!;
        // a panel made a frame ago has measured nothing yet
        Assert.Equal("FPS:0", options.TextFps!.text);
        // One second covers a full half-second count: 30 frames in 0.5 seconds reads as 60.
        Frames(60);
        // sixty frames a second on the test clock
        Assert.Equal("FPS:60", options.TextFps!.text);

        var before = LocalizeManager.Instance!.CurrentLanguage;
        var events = 0;
        var receiver = new object();
        FrameworkManager.Register(OptionPanelV2.LanguageRefreshEvent, receiver, (_, _) => events++);
        try
        {
            var english = options.LanguageRoot!.ButtonLanguages.Find(b => b.Language == ELanguage.English)!;
            // If English were already chosen, the tap below would change nothing and prove
            // nothing.
            Assert.NotEqual(ELanguage.English, before);
            Press(english.gameObject);
            Frames(5);
            Assert.Equal(ELanguage.English, LocalizeManager.Instance.CurrentLanguage);
            // This layout's language row changes the language without raising the refresh event
            // that OptionPanelV2 declares.
            Assert.Equal(0, events);
        }
        finally { FrameworkManager.UnRegister(OptionPanelV2.LanguageRefreshEvent, receiver); }

        // the account button in this layout's slot opens the account block
        Press(options.AccountBlockSlot!.Find("ButtonAccount")!.gameObject);
        Assert.True(RunUntil(() => PanelShown<AccountPanel>(), 60), "the account block did not open");
    }

    [Fact]
    public void TheOlderMissionsMarkTheShownPageByColourAndTheOlderPlayerPanelHasItsOwnCloseCallback()
    {
        BootLayouts();
        Open("missions");
        var missions = Panel<MissionPanel>()!;
        MissionPageButton Button(EMissionPage inPage) => (MissionPageButton)missions.PageButtons.Find(b => b!.PageType == inPage)!;
        missions.OnButtonMissionPageClicked(Button(EMissionPage.WeeklyMission));
        Frames(5);
        foreach (var page in new[] { EMissionPage.DailyMission, EMissionPage.WeeklyMission, EMissionPage.Achievement })
        {
            var shown = page == EMissionPage.WeeklyMission;
            Assert.Equal(shown, Button(page).Selected);
            Assert.Equal(shown ? 1 : 0, Button(page).LabelColor!.Index);
            // The shown page's button is switched off while the other two stay tappable.
            Assert.Equal(!shown, Button(page).ButtonPage!.interactable);
        }
        // Buttons that hold no mission are skipped; for the rest, colour index 1 goes with a
        // complete mission and 0 with an unfinished one.
        foreach (var collect in missions.GetComponentsInChildren<MissionCollectButton>(false))
            if (collect.Mission is { } mission) Assert.Equal(mission.IsComplete ? 1 : 0, collect.ColorButtonCollect!.Index);

        // Two counters tell the callbacks apart: closing the older panel must run the one passed
        // to its Show once and leave the one set on PlayerPanelV2 alone.
        var older = 0;
        var live = 0;
        PlayerPanelV2.CloseCallback = () => live++;
        Open("player");
        PlayerPanel.Show(() => older++);
        Frames(30);
        Assert.Null(GameObject.Find("ButtonPlayerOption"));
        Press(Panel<PlayerPanel>()!.transform.Find("Window/ButtonClose")!.gameObject);
        Assert.True(RunUntil(() => !PanelShown<PlayerPanel>(), 120));
        Assert.Equal((1, 0), (older, live));
    }

    [Fact]
    public void TheOlderVendorsAndCustomersPagesActAtOnceAndCloseTheirDetailQuietly()
    {
        BootLayouts();
        var vendorsPage = Page<MainMenuVendorsPage>()!;
        var vendors = (SubPageVendors)vendorsPage.CurrentPage!;
        var info = vendors.CurrentElement!.Info!;
        // Gives the player gold first, so the level-up is not refused for want of it.
        PlayerManager.Player!.Data.AddGold(new Brightvale.Framework.Numbers.BigNum(1, 5), false);
        var level = info.Level;
        // No frame runs between this call and the checks, so both the level and its label must
        // change within the handler itself.
        vendors.OnButtonLevelUpClicked();
        Assert.Equal(level + 1, info.Level);
        // Keeps just the digits of the label, so a text such as "Lv. 2" is compared as "2".
        Assert.Equal((info.Level).ToString(CultureInfo.InvariantCulture), new string(vendors.InfoUi!.TextLevel!.text.Where(char.IsDigit).ToArray()));
        Assert.True(vendorsPage.ButtonMarketPage!.interactable, "rank 6 opens the market tab");
        vendorsPage.OnSubPageButtonClicked(vendorsPage.ListPageButton.Find(b => b.PageType == EVendorsPageType.Glowfairs));
        Frames(5);
        Assert.IsType<SubPageGlowfairs>(vendorsPage.CurrentPage);
        Assert.False(vendors.gameObject.activeSelf);

        Open("customers");
        var customers = Page<MainMenuCustomersPage>()!;
        Assert.False(customers.PopupMask!.activeSelf);
        var closed = 0;
        var receiver = new object();
        FrameworkManager.Register(EGameEvent.CustomerCloseDetail.ToString(), receiver, (_, _) => closed++);
        try
        {
            customers.OnButtonDetailClicked();
            Assert.True(RunUntil(() => PanelShown<CustomerDetailPanel>(), 60));
            Frames(30);
            Panel<CustomerDetailPanel>()!.OnBackButtonClicked();
            Assert.True(RunUntil(() => !PanelShown<CustomerDetailPanel>(), 120));
            // Leaves three more frames for a late event to arrive before the receiver is taken
            // off; the count must still be zero.
            Frames(3);
        }
        finally { FrameworkManager.UnRegister(EGameEvent.CustomerCloseDetail.ToString(), receiver); }
        Assert.Equal(0, closed);
    }
}
