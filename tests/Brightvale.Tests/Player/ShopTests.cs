/*
 * Checks the shop's path from a price to the goods: ShopHelper asks for confirmation or plays an
 * ad, takes the cost, and the product's record counts the purchase. The constructor starts a
 * player with 100 diamonds and replaces the confirmation dialog by a stub that records the
 * question and answers with _answer. Limits are tested by buying, moving Now and then calling
 * MissionRecords.CheckExpire, which brings back the products whose daily or weekly limit has run
 * out. The remaining tests cover the order of products, the red dot and refused purchases.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Player;
using Brightvale.Player.Hooks;
using Brightvale.Player.Shop;
using static Brightvale.Tests.Player.PlayerTables;

namespace Brightvale.Tests.Player;

public class ShopTests : PlayerTestWorld
{
    private readonly Brightvale.Player.Player _player;
    private readonly List<(string Key, object[] Params)> _questions = [];
    /// <summary>
    /// Read when a question is asked, so a test can change it between two purchases without a new
    /// stub.
    /// </summary>
    private bool _answer = true;

    public ShopTests()
    {
        _player = StartPlayer();
        _player.Data.SetDiamond(100);
        // The answer comes inside the call, so a purchase paid in currency is finished when Buy
        // returns.
        Fakes.PlayerScreens.PayConfirm = (key, args, _, answer) =>
        {
            _questions.Add((key, args));
            answer(_answer);
        };
    }

    private bool? Buy(ShopProductInfo inProduct)
    {
        // Stays null while a purchase is still waiting, which keeps that apart from a refusal,
        // reported as false.
        bool? result = null;
        ShopHelper.BuyShopProduct(inProduct, ok => result = ok);
        return result;
    }

    [Fact]
    public void SpendingAsksForCurrenciesAndNotForNoneOrAds()
    {
        bool? paid = null;
        // A price of type None is refused, not treated as free, and no question is asked.
        ShopHelper.DoCost("thing", Price(EPriceType.None, 1), ok => paid = ok);
        Assert.False(paid);
        Assert.Empty(_questions);

        var ads = new List<EAdType>();
        Fakes.PlayerScreens.Ads = (type, done, coupon) =>
        {
            ads.Add(type);
            done?.Invoke(coupon);
        };
        // An ad costs no currency, so it goes straight to the ad screen and leaves the question
        // list empty.
        ShopHelper.DoCost("thing", new PriceData { Type = EPriceType.WatchAd, AdType = EAdType.ShopFreeTokenAd }, ok => paid = ok);
        Assert.True(paid);
        Assert.Equal([EAdType.ShopFreeTokenAd], ads);
        Assert.Empty(_questions);

        ShopHelper.DoCost("Lantern", Price(EPriceType.Diamond, 30), ok => paid = ok);
        Assert.True(paid);
        Assert.Equal(70, _player.Data.Diamond);
        Assert.Equal("Question_SpendPrice", _questions[0].Key);
        Assert.Equal("Lantern", _questions[0].Params[1]);

        // A declined question reports false and keeps the 70 diamonds left by the purchase before.
        _answer = false;
        ShopHelper.DoCost("Lantern", Price(EPriceType.Diamond, 30), ok => paid = ok);
        Assert.False(paid);
        Assert.Equal(70, _player.Data.Diamond);

        // A missing price counts as not paid.
        ShopHelper.CostQuestion("x", null, ok => paid = ok);
        Assert.False(paid);

        // A nameless prize asks without an empty "on ..." part.
        _answer = true;
        ShopHelper.CostQuestion("", Price(EPriceType.Diamond, 30), ok => paid = ok);
        Assert.True(paid);
        Assert.Equal("Question_SpendPriceOnly", _questions[^1].Key);
        Assert.Single(_questions[^1].Params);
    }

    [Fact]
    public void ACostActionWithoutACallbackSpendsNothing()
    {
        // Entries may be null, hence the conditional call. The others get a diamond price and no
        // callback, and none of them may take the 10 diamonds.
        foreach (var action in ShopHelper.CostActions)
            action?.Invoke(Price(EPriceType.Diamond, 10), null);
        // Gold prices are held in BigNumPrice, so this one is built by hand; a spend would leave
        // 995 instead of 1000.
        ShopHelper.CostGold(new PriceData { Type = EPriceType.Gold, BigNumPrice = new BigNum(5, 0) }, null);
        Assert.Equal(100, _player.Data.Diamond);
        Assert.Equal(new BigNum(1000, 0), _player.Data.Gold);
    }

    [Fact]
    public void ADailyLimitedProductSellsOutAndComesBackTheNextDay()
    {
        var product = _player.Shop.GetFeatureInfo(101, 1)!;
        Assert.True(product.Purchasable);
        Assert.True(Buy(product));
        Assert.Equal(new BigNum(2000, 0), _player.Data.Gold);
        Assert.True(product.SoldOut);
        // Reads the record back from the preference store, which shows that the purchase was saved
        // and not only counted in memory.
        Assert.Equal(1, PrefsHelper.GetData(ShopProductInfo.GetKey(101), new ShopProductInfo()).TotalBoughtCount);

        Now = Utc("2024/05/02 00:00:01");
        // The expiry check on the new day frees the limit but keeps TotalBoughtCount at 1, so the
        // two counts must not be used for each other.
        _player.MissionRecords.CheckExpire(false);
        Assert.False(product.SoldOut);
        Assert.Equal(1, product.TotalBoughtCount);
    }

    [Fact]
    public void ANotResetLimitStaysSoldOutForGood()
    {
        var product = _player.Shop.GetInfo(102)!;
        for (var i = 0; i < 3; i++) Assert.True(Buy(product));
        Assert.True(product.SoldOut);
        Assert.Equal(0, product.GetCountCanBuy());
        // This is a Monday twelve days later, so both a day and a week have turned without freeing
        // the product.
        Now = Utc("2024/05/13 00:00:01");
        _player.MissionRecords.CheckExpire(false);
        Assert.True(product.SoldOut);

        // Subtracting 9 from the limit of 3 would give -6; the count that can still be bought is
        // held at 0.
        product.BoughtCount = 9; // the table lowered the limit after the purchases
        Assert.Equal(0, product.GetCountCanBuy());
    }

    [Fact]
    public void AWeeklyLimitComesBackOnMonday()
    {
        var product = _player.Shop.GetInfo(104)!;
        Assert.True(Buy(product));
        // The purchase was on a Wednesday. Thursday must not free a weekly limit, while the
        // following Monday, 6 May, does, although fewer than seven days have passed.
        Now = Utc("2024/05/02 00:00:01");
        _player.MissionRecords.CheckExpire(false);
        Assert.True(product.SoldOut);
        Now = Utc("2024/05/06 00:00:01");
        _player.MissionRecords.CheckExpire(false);
        Assert.False(product.SoldOut);
    }

    [Fact]
    public void AProductListedByTwoShopsHasOneRecord()
    {
        Assert.Single(_player.Shop.Infos, i => i.ProductId == 101);
        var first = _player.Shop.GetFeatureInfo(101, 1);
        // Both shops return the same object, so buying through shop 1 also sells the product out
        // in shop 2. Separate records would let the limit be used once per shop.
        Assert.Same(first, _player.Shop.GetFeatureInfo(101, 2));
        Assert.True(Buy(first!));
        Assert.True(_player.Shop.GetShopInfos(2).Single().SoldOut);
    }

    [Fact]
    public void SoldOutProductsSortLast()
    {
        Assert.Equal([102, 103, 101, 104], _player.Shop.GetShopInfos(1).Select(i => i.ProductId));
        // Three purchases use up product 102, which moves from first to last while the other three
        // keep their order.
        Buy(_player.Shop.GetInfo(102)!);
        Buy(_player.Shop.GetInfo(102)!);
        Buy(_player.Shop.GetInfo(102)!);
        Assert.Equal([103, 101, 104, 102], _player.Shop.GetShopInfos(1).Select(i => i.ProductId));
    }

    [Fact]
    public void AFreeAdProductShowsItsRedDotOnlyOutsideItsCoolDown()
    {
        Assert.True(_player.Shop.IsRedDotShow(1));
        // Starting the cool-down of the ad hides the dot of the whole shop; 901 seconds later it
        // is back.
        _player.AdInfos.SetCd(EAdType.ShopFreeDiamondAd);
        Assert.False(_player.Shop.IsRedDotShow(1));
        Now = Now.AddSeconds(901);
        Assert.True(_player.Shop.IsRedDotShow(1));
        Now = Utc("2019/01/01 00:00:00"); // before the product's period
        Assert.False(_player.Shop.GetInfo(103)!.IsRedDotShow());
    }

    [Fact]
    public void APurchaseReportsSuccessOnlyForTheGoodsItPaidAndCountsTheRightProduct()
    {
        Action<bool>? pendingAd = null;
        // The ad is held open so that a second purchase can finish in between. If the running
        // product were kept in shared state, the late answer would credit product 102 instead of
        // 103.
        Fakes.PlayerScreens.Ads = (_, done, _) => pendingAd = done;
        var adProduct = _player.Shop.GetInfo(103)!;
        bool? adResult = null;
        ShopHelper.BuyShopProduct(adProduct, ok => adResult = ok);
        Assert.Null(adResult); // the ad is still showing

        var other = _player.Shop.GetInfo(102)!;
        Assert.True(Buy(other)); // another purchase meanwhile
        pendingAd!(true);

        Assert.True(adResult);
        Assert.Equal(1, adProduct.TotalBoughtCount);
        Assert.Equal(1, other.TotalBoughtCount);
        // Product 102 costs 1 diamond and the ad product gives 5, so 100 becomes 104.
        Assert.Equal(100 - 1 + 5, _player.Data.Diamond);

        // A record without table data cannot be sold and is refused.
        Assert.False(Buy(new ShopProductInfo { ProductId = 5 }));
        var noGoods = _player.Shop.GetInfo(104)!;
        // The goods are removed from the table data itself; the purchase must then be refused
        // before the price is taken.
        noGoods.Data!.ListGoods.Clear();
        Assert.False(Buy(noGoods));
        Assert.Equal(104, _player.Data.Diamond); // nothing spent for nothing to give
    }

    [Fact]
    public void ARefusedSpendChangesNothing()
    {
        // The same purchase succeeds with 100 diamonds in the daily limit test, so the lower
        // balance is what makes it fail here. The failure must use up none of the limit.
        _player.Data.SetDiamond(2);
        var product = _player.Shop.GetInfo(101)!;
        Assert.False(Buy(product));
        Assert.Equal(0, product.BoughtCount);
        Assert.Equal(new BigNum(1000, 0), _player.Data.Gold);
    }
}
