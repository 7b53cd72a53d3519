/*
 * Checks that ShopHelper.BuyShopProduct tests whether a product can be bought both before the cost
 * is taken and once more when a delayed ad answers. The constructor gives the player 100 diamonds
 * and an ad stub that only stores its callback in _pendingAd, so a test decides when the ad ends
 * and can change the product or the clock in between. Diamonds and purchase counts then show
 * whether anything was spent or given.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Shop;
using Brightvale.Player.Shop;

namespace Brightvale.Tests.Player;

/// <summary>A product that cannot be bought now is refused before anything is spent, and again when its ad answers.</summary>
public class ShopPurchasableTests : PlayerTestWorld
{
    private readonly Brightvale.Player.Player _player;
    private Action<bool>? _pendingAd;

    public ShopPurchasableTests()
    {
        _player = StartPlayer();
        _player.Data.SetDiamond(100);
        Fakes.PlayerScreens.Ads = (_, done, _) => _pendingAd = done;
    }

    private bool? Buy(ShopProductInfo inProduct)
    {
        // Null means the callback has not run by the time Buy returns. An answer that comes later
        // reaches only this local, so the caller's copy stays null.
        bool? result = null;
        ShopHelper.BuyShopProduct(inProduct, ok => result = ok);
        return result;
    }

    [Fact]
    public void ASoldOutOrExpiredProductIsRefusedAndNothingIsSpent()
    {
        var limited = _player.Shop.GetInfo(102)!; // 1 diamond, 3 at most
        // Three purchases at 1 diamond take 100 down to 97; the fourth must leave both the
        // diamonds and the count of 3 alone.
        for (var i = 0; i < 3; i++) Assert.True(Buy(limited));
        Assert.False(Buy(limited));
        Assert.Equal(3, limited.TotalBoughtCount);
        Assert.Equal(97, _player.Data.Diamond);

        var expired = _player.Shop.GetInfo(104)!;
        // The clock stands at 12:00 and the period ended at 11:00 the same day.
        expired.Data!.Period = new ProductPeriodParam { Type = EShopPeriod.Range, StrStartTime = "2024/04/01 00:00:00", StrEndTime = "2024/05/01 11:00:00" };
        Assert.False(Buy(expired));
        Assert.Equal(97, _player.Data.Diamond);
        Assert.Equal(0, expired.TotalBoughtCount);
        Assert.Equal(0, _player.Data.GachaCoin);
    }

    [Theory]
    [InlineData("sold out meanwhile")]
    [InlineData("period over meanwhile")]
    public void AnAdThatAnswersAfterTheProductRanOutGivesNothing(string inCase)
    {
        var product = _player.Shop.GetInfo(103)!; // 5 diamonds for an ad
        product.Data!.LimitType = EProductLimitType.DailyReset;
        product.Data.LimitCount = 1;
        product.Data.Period = new ProductPeriodParam { Type = EShopPeriod.Range, StrStartTime = "2024/04/01 00:00:00", StrEndTime = "2024/05/01 12:05:00" };
        var result = Buy(product);
        Assert.Null(result); // the ad is playing
        // Each case breaks one condition: the count reaches the limit of 1, or the clock moves to
        // 12:10, past the end at 12:05.
        if (inCase == "sold out meanwhile") product.BoughtCount = 1;
        else Now = Now.AddMinutes(10);
        bool? late = null;
        ShopHelper.BuyShopProduct(product, ok => late = ok); // refused at once: nothing to wait for
        Assert.False(late);
        // The ad reports success, yet the 5 diamonds are withheld. TotalBoughtCount stays 0
        // because the test raised only BoughtCount.
        _pendingAd!(true);
        Assert.Equal(100, _player.Data.Diamond);
        Assert.Equal(0, product.TotalBoughtCount);
    }
}
