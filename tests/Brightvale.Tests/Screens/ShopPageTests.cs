/*
 * Drives the shop page of the main menu from taps to stored results. The constructor puts a small
 * shop table in place, starts the market, gives the player 12 diamonds and opens the page, so a
 * test begins on the first tab. From there Tab changes the page, Card finds a product's card by
 * its id, and the taps go through the pointer routing and run frames before anything is checked.
 * The expected values come straight from the table's prices, limits and period ends, so a change
 * there has to be carried into the tests.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Shop;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Modes.Gacha;
using Brightvale.Player.Missions;
using Brightvale.Player.Shop;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Shop;
using Brightvale.Startup;
using Brightvale.UI.Panels;
using static Brightvale.Tests.Player.PlayerTables;

namespace Brightvale.Tests.Screens;

/// <summary>
/// The shop page over the market, driven by element name: its tabs, the product cards' states, buying through
/// the confirm panel (one purchase at a time), and the daily free draw with the gacha's show.
/// </summary>
public class ShopPageTests : ScreensTestWorld
{
    /// <summary>
    /// These are product ids, not vendor ids: the card of a product is found as "ShopProduct_" plus
    /// this number.
    /// </summary>
    private const int Limited = 300301, Timed = 300302, Expired = 300303, FreeAd = 300101;
    /// <summary>
    /// NotOwnedVendor is listed on both 3002 and 3004, so which page is open decides whose card a
    /// lookup can find.
    /// </summary>
    private const int NotOwnedVendor = 300401, OwnedVendor = 300402;

    /// <summary>
    /// The order matters: tables first, then the market and canvas, then the diamonds, and the menu
    /// last, so that the page opens on finished data.
    /// </summary>
    public ShopPageTests()
    {
        Tables.Shops =
        [
            Shop(3001, Product(3001, FreeAd, new PriceData { Type = EPriceType.WatchAd, AdType = EAdType.ShopFreeDiamondAd }, [Reward(ERewardType.Diamond, 0, 5)],
                    EProductLimitType.DailyReset, 1),
                Product(3001, 300102, Price(EPriceType.Diamond, 1), [Reward(ERewardType.Item, 101, 1)], EProductLimitType.None, 0),
                Product(3001, 300103, Price(EPriceType.Diamond, 1), [Reward(ERewardType.Item, 102, 1)], EProductLimitType.None, 0)),
            Shop(3002, Product(3002, NotOwnedVendor, Price(EPriceType.Diamond, 50), [Reward(ERewardType.Vendor, SweetVendor, 1)], EProductLimitType.None, 0,
                OwnVendor(SweetVendor))),
            Shop(3003,
                Product(3003, Limited, Price(EPriceType.Diamond, 5), [Reward(ERewardType.Item, 101, 1), Reward(ERewardType.Vendor, 3, 1)],
                    EProductLimitType.DailyReset, 3, discount: true),
                Product(3003, Timed, Price(EPriceType.Diamond, 5), [Reward(ERewardType.Item, 102, 1)], EProductLimitType.None, 0,
                    Range("2024/04/01 00:00:00", "2024/05/01 13:00:00")),
                Product(3003, Expired, Price(EPriceType.Diamond, 5), [Reward(ERewardType.Item, 102, 1)], EProductLimitType.None, 0,
                    Range("2024/04/01 00:00:00", "2024/05/01 11:00:00"))),
            Shop(3004,
                Product(3004, NotOwnedVendor, Price(EPriceType.Diamond, 50), [Reward(ERewardType.Vendor, SweetVendor, 1)], EProductLimitType.None, 0,
                    OwnVendor(SweetVendor)),
                Product(3004, OwnedVendor, Price(EPriceType.Diamond, 50), [Reward(ERewardType.Vendor, DrinkVendor, 1)], EProductLimitType.None, 0,
                    OwnVendor(DrinkVendor))),
        ];
        // The defaults finish the tutorials and take today's sign-in, so nothing covers the menu
        // when the shop button is clicked.
        StartScreens();
        Recompose(p => p with { ShopGacha = new GameFeatureLinks(), Gacha = new GameFeatureLinks() });
        // Enough for the 5-diamond products but not for the 50-diamond ones; the ad test counts up
        // from this 12.
        Player.Data.SetDiamond(12);
        OpenMenu();
        Click("ButtonPageShop");
        Wait(1f);
    }

    private static ShopTableData Shop(int inId, params ShopProductData[] inProducts) =>
        new() { Id = inId, Period = new ProductPeriodParam { Type = EShopPeriod.None }, ListProduct = [.. inProducts] };

    /// <summary>
    /// Id and SortId are the last two digits of the product id, so 300301 gives 1 and 300103 gives
    /// 3, which keeps products unique only within one shop. Without a period the product gets one
    /// that has a start and no end, so it is on sale and has nothing to count down.
    /// </summary>
    private static ShopProductData Product(int inShop, int inId, PriceData inPrice, List<RewardData> inGoods, EProductLimitType inLimit, int inLimitCount,
        ProductPeriodParam? inPeriod = null, bool discount = false) => new()
    {
        ShopId = inShop, Id = inId % 100, ProductId = inId, SortId = inId % 100, Price = inPrice, ListGoods = inGoods, LimitType = inLimit,
        LimitCount = inLimitCount, IsDiscount = discount,
        Period = inPeriod ?? new ProductPeriodParam { Type = EShopPeriod.Start, StrStartTime = "2020/01/01 00:00:00" },
    };

    /// <summary>
    /// Timed and Expired differ only in their end, 13:00 against 11:00 on the same day, and the
    /// test clock has to stand between the two.
    /// </summary>
    private static ProductPeriodParam Range(string inStart, string inEnd) => new() { Type = EShopPeriod.Range, StrStartTime = inStart, StrEndTime = inEnd };

    /// <summary>
    /// Ties the product to owning the vendor; the 3004 page hides it until then, while 3002 shows
    /// it regardless.
    /// </summary>
    private static ProductPeriodParam OwnVendor(int inVendor) => new() { Type = EShopPeriod.OwnVendor, VendorId = inVendor };

    private MainMenuShopPageV2 Page => Menu.FindPage<MainMenuShopPageV2>()!;

    /// <summary>
    /// A missing card and an inactive one both give null, so a null check means "not on show"
    /// whichever of the two it is.
    /// </summary>
    private static ShopProductUIV2? Card(int inProduct) =>
        GameObject.Find("ShopProduct_" + inProduct) is { } go && go.activeInHierarchy ? go.GetComponent<ShopProductUIV2>() : null;

    /// <summary>
    /// Null counts as not shown, so a negative check also passes when the object does not exist at
    /// all.
    /// </summary>
    private static bool Shown(GameObject? inObject) => inObject is not null && inObject.activeInHierarchy;

    /// <summary>
    /// Fails on the tab already open only if the tap cannot land; such a button is not
    /// interactable, so the page is not built again. With the frame inside Click, three frames pass
    /// here.
    /// </summary>
    private void Tab(int inShopId)
    {
        Click("ShopPageButton_" + inShopId);
        Frames(2);
    }

    [Fact]
    public void TheShopOpensOnItsFirstTabWithACardAndADotPerFeaturedProduct()
    {
        Assert.Equal(EMainMenuPage.Shop, Menu.PageType);
        Assert.True(MainMenuShopPageV2.IsGachaReady);
        Assert.Equal(3001, Page.PageButtonID);
        Assert.False(Interactable("ShopPageButton_3001"));
        // Only active entries are counted, one for each of the three products of shop 3001.
        Assert.Equal(3, Page.SelectedPage!.ListElements.Count(c => c.gameObject.activeSelf));
        Assert.Equal(3, Page.SelectedPage.ListDots.Count(d => d.activeSelf));
        Assert.True(IsShown("GachaCoinMachine")); // the coin gacha sits on the featured page

        Tab(3003);
        Assert.True(Interactable("ShopPageButton_3001"));
        // the chosen tab's caption is white on its orange look, the others keep the cards' brown
        foreach (var tab in Page.PageButtons)
            Assert.Equal(tab.PageButtonID == 3003 ? Brightvale.UI.Templates.UiStyle.White : Brightvale.UI.Templates.UiStyle.Body, tab.TextName!.color);
        Click("ButtonPageMain");
        Click("ButtonPageShop");
        Assert.Equal(3001, Page.PageButtonID); // every opening starts on the first tab
    }

    /// <summary>
    /// Walks one product through its states by writing its record directly, without purchases; the
    /// limit of 3 less the bought count gives the left text, so 2 bought reads "1/3".
    /// </summary>
    [Fact]
    public void ACardShowsItsLimitPriceSoldOutMarkAndCountdownByItsState()
    {
        Tab(3003);
        var product = Player.Shop.GetInfo(Limited)!;
        // bought, diamonds -> left text, sold out, price shown, buy usable
        var cases = new (int Bought, int Diamonds, string Left, bool SoldOut, bool Price, bool Usable)[]
        {
            (0, 12, "3/3", false, true, true),
            (2, 12, "1/3", false, true, true),
            (2, 1, "1/3", false, true, true), // not enough diamonds: the card stays tappable
            (3, 12, "0/3", true, false, false),
        };
        foreach (var (bought, diamonds, left, soldOut, price, usable) in cases)
        {
            product.BoughtCount = bought;
            Player.Data.SetDiamond(diamonds);
            // Going to another tab and back makes the page show the card with the new values; the
            // button of the open tab does not react, so clicking 3003 alone would not.
            Tab(3004);
            Tab(3003);
            // Looked up again in each round, after the tab change, rather than kept from the round
            // before.
            var card = Card(Limited)!;
            var where = $"bought {bought}, diamonds {diamonds}";
            Assert.True(card.gameObject.activeInHierarchy, where);
            Assert.Equal(left, card.TextLimitCount!.text);
            Assert.Equal(soldOut, Shown(card.SoldOutRoot));
            Assert.Equal(price, Shown(card.CostUi!.gameObject));
            Assert.Equal(usable, card.ButtonBuy!.interactable);
            Assert.False(Shown(card.TimerRoot)); // a period with only a start counts nothing down
            Assert.True(Shown(card.ImageDiscount));
            Assert.Equal(1, card.ListElements.Count(e => e.gameObject.activeSelf)); // the item; the vendor is shown apart
            Assert.True(Shown(card.ImageVendor!.gameObject));
        }

        var timed = Card(Timed)!;
        Assert.True(Shown(timed.TimerRoot));
        Assert.False(Shown(timed.LimitRoot));
        Assert.Null(Card(Expired)); // out of its period

        // Two hours from any time between 11:00 and 13:00 lie past 13:00. The tab is not changed,
        // so the open page itself has to drop the card during the wait.
        Now = Now.AddHours(2); // the timed sale ends while the page is open
        Wait(1.5f);
        Assert.Null(Card(Timed));
    }

    [Fact]
    public void TheVendorPageHidesAVendorsProductUntilTheVendorIsOwnedAndOtherPagesShowIt()
    {
        // Both products here depend on owning their vendor, and only the drink vendor is owned
        // from the start.
        Tab(3004);
        Assert.Null(Card(NotOwnedVendor));
        Assert.NotNull(Card(OwnedVendor));
        Tab(3002); // the same product on a gift-pack page
        Assert.NotNull(Card(NotOwnedVendor));
        // The first copy makes the vendor owned; coming back to 3004 then shows its product.
        Vendor(SweetVendor).AddCount(1, true);
        Tab(3004);
        Assert.NotNull(Card(NotOwnedVendor));
    }

    [Fact]
    public void AnAdPurchaseIsPaidOnceWhateverIsTappedWhileTheAdPlays()
    {
        // The fake ad only keeps the callback, so the purchase stays pending until the test calls
        // it, and taps can be tried in between.
        Action<bool>? ad = null;
        Fakes.PlayerScreens.Ads = (_, done, _) => ad = done;
        var card = Card(FreeAd)!;
        ClickObject(card.ButtonBuy!.gameObject);
        Wait(0.5f);
        Assert.True(PanelShown<ProductConfirmPanelV2>());
        Click("ButtonBuy");
        Wait(0.5f);
        Assert.NotNull(ad); // the ad plays
        Assert.True(ShopPurchase.IsPending);
        Assert.False(card.ButtonBuy.interactable);
        // Invoking the event goes round both the pointer routing and the interactable flag, so the
        // purchase code itself has to refuse.
        card.ButtonBuy.onClick.Invoke(); // a second tap, even one that reaches the button
        Wait(0.5f);
        // Either outcome will do: the confirm panel stays closed, or it is open with a buy button
        // that cannot be used.
        Assert.False(PanelShown<ProductConfirmPanelV2>() && Root!.FindPanel<ProductConfirmPanelV2>()!.ButtonBuy!.interactable);
        ad!(true);
        Frames(2);
        Assert.False(ShopPurchase.IsPending);
        // Five diamonds are paid once; a second payment would make it 22.
        Assert.Equal(12 + 5, Player.Data.Diamond);
        Assert.Equal(1, Player.Shop.GetInfo(FreeAd)!.TotalBoughtCount);
        Assert.True(Shown(Card(FreeAd)!.SoldOutRoot)); // daily limit of one
    }

    /// <summary>
    /// Compares world boxes, where T is the top edge and B the bottom one, with larger values
    /// higher up.
    /// </summary>
    [Fact]
    public void TheConfirmCardFitsWhatItShowsWithOrWithoutAPreview()
    {
        // rewards only: the card closes up round the name and the rewards, no empty middle
        ClickObject(Card(FreeAd)!.ButtonBuy!.gameObject);
        Wait(0.5f);
        var panel = Root!.FindPanel<ProductConfirmPanelV2>()!;
        var card = Tests.UI.WorldBox.Of(panel.transform.Find("Window")!);
        var name = Tests.UI.WorldBox.Of(panel.TextProductName!.transform);
        var rewards = Tests.UI.WorldBox.Of(panel.ListRewardUI!.transform);
        var buy = Tests.UI.WorldBox.Of(panel.ButtonBuy!.transform);
        // The height of the closed-up card is kept as the measure for the card with a preview
        // further down.
        var height = card.T - card.B;
        // With a card 10 high the gap must stay under 2; an overlap gives a negative gap and
        // passes this check.
        Assert.True(name.B - rewards.T < height * 0.2f, $"{(name.B - rewards.T) / height:P0} of the card lies empty between the name and the rewards");
        Assert.True(name.T <= card.T && buy.B >= card.B && rewards.B >= buy.T, "the name, rewards and buy row leave their places in the card");
        Click("ButtonCancel");
        Wait(0.5f);

        // a vendor to preview: the card opens up again with the preview inside it
        Tab(3003);
        ClickObject(Card(Limited)!.ButtonBuy!.gameObject);
        Wait(0.5f);
        // Card and rewards are measured again, since the panel now shows another product and the
        // old boxes describe the former layout.
        card = Tests.UI.WorldBox.Of(panel.transform.Find("Window")!);
        var frame = Tests.UI.WorldBox.Of(panel.ModelFrame!.transform);
        rewards = Tests.UI.WorldBox.Of(panel.ListRewardUI!.transform);
        Assert.True(card.T - card.B > height * 1.5f, "the card stays closed up round a preview");
        Assert.True(frame.T <= card.T && frame.B >= rewards.T, "the preview runs out of the card or over the rewards");
        // the preview draws its stall even when no screen before it has needed the preview cameras
        Assert.NotNull(panel.ModelViewVendor!.ImageView!.texture);
    }

    /// <summary>
    /// Does what Click does, but for a given object, as several cards can each have a buy button of
    /// the same kind.
    /// </summary>
    private void ClickObject(GameObject inObject)
    {
        UiSystem.Current.Refresh(true);
        Assert.True(PointerDriver.Click(inObject), inObject.name + " could not be clicked");
        Frames(1);
    }

    private bool PanelShown<T>() where T : BaseUiPanel => Root!.IsPanelShow<T>();

    [Fact]
    public void TheDailyFreeDrawPlaysItsShowPaysAndWaitsForTheNextDay()
    {
        GachaSetup.BuildScene();
        Assert.Equal("2/2", Page.TextDailyFreeGachaCount!.text);
        // An owned vendor counts as one copy plus its duplicates: two copies of a new vendor give
        // 1 + 1. Counting Count alone would miss the copy that unlocks it.
        var before = Player.Vendors.Infos.Sum(v => v.Count + (v.Owned ? 1 : 0));
        Click("ButtonDailyFreeGacha");
        Assert.True(PanelShown<GachaPanel>());
        Assert.True(GachaPanel.IsDrawing);
        Assert.True(RunUntilShown("ButtonClose", 900), "the draw's show never ended");
        var panel = Root!.FindPanel<GachaPanel>()!;
        // Normal and big-prize rewards together must equal the growth in copies, whatever the draw
        // happened to give.
        Assert.Equal(before + panel.Result!.ListNormalReward.Sum(r => r.Count) + panel.Result.BigPrizeReward.Sum(r => r.Count),
            Player.Vendors.Infos.Sum(v => v.Count + (v.Owned ? 1 : 0)));
        // The mission counts draws, not rewards, so one draw adds one.
        Assert.Equal(1, Player.MissionRecords.GetRecord(EMissionType.CountFreeGacha, 0, 0).Total);
        Click("ButtonClose");
        Wait(2f);
        Assert.False(PanelShown<GachaPanel>());
        Assert.False(GachaPanel.IsDrawing);
        Assert.True(Menu.gameObject.activeSelf);
        // one free draw left, but the cool-down of the free draw runs: counted down, not usable
        Assert.Equal("1/2", Page.TextDailyFreeGachaCount!.text);
        Assert.False(Page.ButtonDailyFreeGacha!.interactable);
        Assert.True(Shown(Page.CountdownUi!.gameObject));
        Assert.True(Shown(Page.DailyFreeGachaAllow));
        Assert.False(GachaPanel.DoGacha(EGachaType.DailyFreeGacha)); // asked anyway: nothing opens
    }

    /// <summary>
    /// Runs at least one frame before looking and gives up with false after inFrames. The name
    /// alone could match a close button elsewhere, so the gacha panel's own button must also be
    /// live and active; the helper therefore suits that panel only.
    /// </summary>
    private bool RunUntilShown(string inName, int inFrames)
    {
        for (var i = 0; i < inFrames; i++)
        {
            Frames(1);
            if (IsShown(inName) && Root!.FindPanel<GachaPanel>() is { } p && EngineObject.IsLive(p.ButtonClose) && p.ButtonClose.gameObject.activeInHierarchy) return true;
        }
        return false;
    }
}
