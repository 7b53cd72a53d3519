using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Modes.Gacha;
using Brightvale.Player;
using Brightvale.Screens.Main;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Shop;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The real boot, a returning player: the shop from the menu's bar, a purchase, the free and the coin draws on the market's machines.</summary>
public class ShopBootTests : BootTestWorld
{
    private static void Settle(int inFrames = 60)
    {
        for (var i = 0; i < inFrames; i++) World.Current.Step();
    }

    private static bool Click(string inName)
    {
        UiSystem.Current.Refresh(true);
        var clicked = PointerDriver.Click(inName);
        World.Current.Step();
        return clicked;
    }

    /// <summary>Boots the saved player and starts past the entry panel to the menu with its shop button.</summary>
    private static void BootToMenu()
    {
        Boot();
        Assert.True(RunUntil(EntryPanelShown), "the entry panel never opened");
        Settle();
        Assert.True(Click("ButtonStart"));
        Assert.True(RunUntil(() => CanvasControl.Instance?.IsPanelShow<MainMenuPanel>() == true && GameObject.Find("ButtonPageShop") is not null));
        Settle();
    }

    private static bool ShowEnds() => CanvasControl.Instance?.FindPanel<GachaPanel>() is { } panel
        && ((EngineObject.IsLive(panel.ButtonClose) && panel.ButtonClose.gameObject.activeInHierarchy)
            || (EngineObject.IsLive(panel.ButtonBigPrizeClose) && panel.ButtonBigPrizeClose.activeInHierarchy)
            || (EngineObject.IsLive(panel.ButtonClose10) && panel.ButtonClose10.gameObject.activeInHierarchy));

    /// <summary>Runs the show on, closing each new-vendor notice it opens, until its close button is up.</summary>
    private static bool PlayShow(int inFrames, List<int> ioNotices)
    {
        for (var i = 0; i < inFrames; i++)
        {
            World.Current.Step();
            if (ShowEnds()) return true;
            if (CanvasControl.Instance!.IsPanelShow<NewVendorPanel>(out var notice) && notice is not null && !notice.IsOpening)
            {
                for (var k = 0; k < 30; k++) World.Current.Step(); // the notice pops in
                ioNotices.Add(notice.Data?.Id ?? 0);
                UiSystem.Current.Refresh(true);
                // tapped through its own handler: in the headless boot the hit test finds the gacha's stage over the notice
                notice.OnButtonCloseClicked();
            }
        }
        return false;
    }

    private static string Describe()
    {
        var panel = CanvasControl.Instance!.FindPanel<GachaPanel>();
        var shown = string.Join(",", CanvasControl.Instance.GetComponentsInChildren<BaseUiPanel>(false).Select(p => p.GetType().Name));
        return $"shown [{shown}] drawing {GachaPanel.IsDrawing} big {panel?.Result?.IsBigPrize} normal {panel?.Result?.ListNormalReward.Count}";
    }

    [Fact]
    public void AReturningPlayerBuysInTheShopAndDrawsTheFreeAndCoinGachasOnTheMachines()
    {
        MakeReturningPlayer();
        SettleToday(); // today's sign-in and visitor already seen: no notice over the menu
        PreferenceStore.SetInt("GachaCoin", 100);
        BootToMenu();
        var player = PlayerManager.Player!;
        Assert.NotNull(GameGachaManager.Instance); // the market scene holds the machines

        Assert.True(Click("ButtonPageShop"), "the shop button could not be clicked");
        Assert.True(RunUntil(() => MainMenuShopPageV2.IsGachaReady, 300));
        Settle();

        // diamonds for sixty minutes of offline income, through the confirm panel
        Assert.True(Click("ShopPageButton_3002"));
        Settle(10);
        player.Data.SetDiamond(100);
        var card = GameObject.Find("ShopProduct_300203")!.GetComponent<ShopProductUIV2>()!;
        UiSystem.Current.Refresh(true);
        Assert.True(PointerDriver.Click(card.ButtonBuy!.gameObject));
        Assert.True(RunUntil(() => CanvasControl.Instance!.IsPanelShow<ProductConfirmPanelV2>(), 120));
        Settle(30);
        Assert.True(Click("ButtonBuy"));
        Settle(30);
        Assert.Equal(70, player.Data.Diamond);
        Assert.Equal(1, player.Shop.GetInfo(300203)!.TotalBoughtCount);
        Assert.Contains("\"TotalBoughtCount\":1", PreferenceStore.GetString("ShopProductInfo_300203"));
        if (CanvasControl.Instance!.IsPanelShow<Brightvale.UI.Rewards.RewardPanel>()) Click("ButtonClose");
        Settle(30);

        // the daily free draw plays its machine and pays
        Assert.True(Click("ShopPageButton_3001"));
        Settle(10);
        Assert.True(Click("ButtonDailyFreeGacha"));
        var machines = GameGachaManager.Instance!;
        Assert.True(RunUntil(() => machines.ListFreeGachaMachine.Exists(m => m.gameObject.activeSelf), 300), "no free machine played");
        var notices = new List<int>();
        Assert.True(PlayShow(1200, notices), "the free draw's show never ended: " + Describe());
        Assert.Equal(1, player.Daily.DailyFreeGachaOpened);
        Assert.Equal(1, PreferenceStore.GetInt("DailyFreeGachaOpened"));
        Assert.True(Click("ButtonClose"));
        Assert.True(RunUntil(() => !GachaPanel.IsDrawing, 300));
        Settle();

        // back from the show the featured cards' small reward icons keep their size, and the
        // starter pack's chest holds its name, not its description, for the detail pop-up (the scaled-down
        // cell shows no name: it would be drawn far under the tiny size)
        var featured = CanvasControl.Instance!.GetComponentsInChildren<ShopProductUIV2>(true).Where(c => c.name.StartsWith("ShopProduct_3001")).ToList();
        Assert.NotEmpty(featured);
        foreach (var product in featured)
            Assert.All(product.ListElements, icon => Assert.Equal(product.RewardUI!.transform.localScale, icon.transform.localScale));
        var chest = featured.SelectMany(c => c.ListElements).Single(icon => icon.Data?.Type == ERewardType.Chest);
        Assert.Equal(chest.Data!.Name, chest.TextName!.text);
        Assert.NotEqual(chest.Data.Description, chest.TextName.text);
        Assert.False(chest.TextName.gameObject.activeSelf);

        // one coin draw, asked and paid
        Assert.True(Click("ButtonGacha"));
        Settle(30);
        Assert.True(Click("ButtonPay"), "the pay question did not come");
        Assert.Equal(90, player.Data.GachaCoin);
        Assert.True(RunUntil(() => machines.ListGachaCoinMachine.Exists(m => m.gameObject.activeSelf), 300), "no coin machine played");
        Assert.True(PlayShow(1200, notices), "the coin draw's show never ended");
        // every vendor the player did not own before came with its notice
        Assert.All(notices, id => Assert.True(player.Vendors.GetInfo(id)!.Owned));
        Assert.Equal(1, player.MissionRecords.GetRecord(EMissionType.CountCoinGacha, 0, 0).Total);
    }

    /// <summary>The featured card under the middle of the carousel's window, found by the real hit test.</summary>
    private static ShopProductUIV2? CardInView(ShopProductSnapScroll inSnap)
    {
        var view = inSnap.ScrollSnap!.viewport ?? (RectTransform)inSnap.ScrollSnap.transform;
        UiSystem.Current.Refresh(true);
        var top = PointerDriver.TopmostAt(UiSystem.Current.ScreenRect(view).center);
        return top?.GetComponentInParent<ShopProductUIV2>();
    }

    [Fact]
    public void EachCarouselDotTakesTheFeaturedCarouselToItsOwnSlide()
    {
        MakeReturningPlayer();
        SettleToday();
        BootToMenu();
        Assert.True(Click("ButtonPageShop"));
        Assert.True(RunUntil(() => MainMenuShopPageV2.IsGachaReady, 300));
        Settle(30);
        var snap = MainMenuShopPageV2.Instance!.SnapScroll!;
        var slides = MainMenuShopPageV2.Instance.SelectedPage!.ListElements.Where(c => c.gameObject.activeSelf).ToList();
        Assert.True(slides.Count >= 3, $"only {slides.Count} featured slides");
        Assert.Equal(slides[0], CardInView(snap));

        // every dot, in an order that crosses the middle both ways and taps one twice
        foreach (var dot in new[] { 1, 2, 1, 0, 2, 2, 0 })
        {
            Assert.True(Click("ToggleDot_" + dot), $"dot {dot} could not be tapped");
            Settle(40); // the slide's move ends
            Assert.Equal(dot, snap.CurrentPanel);
            Assert.Equal(slides[dot], CardInView(snap));
            var lit = Enumerable.Range(0, slides.Count).Where(i => GameObject.Find("ToggleDot_" + i)?.transform.Find("On")?.gameObject.activeSelf == true);
            Assert.Equal([dot], lit);
        }
    }
}
