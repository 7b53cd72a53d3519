/*
 * Checks that price and requirement widgets follow the player's holdings. The constructor starts a
 * player, installs the packaged palette and builds one currency button from the template; tests
 * then change gold, diamonds, coupons, items or an ad's cool-down and refresh. A refresh remembers
 * its price and button, so a later call without arguments judges the same price against the new
 * holdings. Cool-downs follow the test clock Now, but the widget notices a change only when frames
 * run.
 */
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Numbers;
using Brightvale.Tests.Player;
using Brightvale.UI.Costs;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;
using Brightvale.UI.WidgetTemplates;
using Brightvale.Framework.Colors;

namespace Brightvale.Tests.UI.Widgets;

public class CostWidgetTests : PlayerTestWorld
{
    private readonly Brightvale.Player.Player _player;
    private readonly CurrencyUI _price;
    private readonly Button _button;

    public CostWidgetTests()
    {
        _ = FrameworkManager.Instance;
        _player = StartPlayer();
        // The packaged palette (the player tables moved the resource root), so the template's indices are checked against it.
        ColorSetting.Override(Brightvale.Engine.Storage.JsonUtility.FromJson<ColorSetting>(
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", ColorSetting.ResourceName + ".json"))));
        var root = UiRootCanvas.Create();
        _price = CostTemplates.BuildCurrencyButton(root.transform, Vector2.Zero, new Vector2(360, 120));
        _button = _price.GetComponent<Button>()!;
    }

    /// <summary>
    /// The palette override is static and would outlive this test, so it is cleared before the base
    /// class tears down the player.
    /// </summary>
    public override void Dispose()
    {
        ColorSetting.Override(null);
        base.Dispose();
    }

    private static Color TextColor(int inIndex) => ColorSetting.Instance.GetTextColor(inIndex);

    [Fact]
    public void AGoldPriceTurnsFromNotEnoughToEnoughWhenThePlayerCanPay()
    {
        _player.Data.SetGold(new BigNum(50, 0));
        var price = new PriceData { Type = EPriceType.Gold, BigNumPrice = new BigNum(120, 0) };
        _price.Refresh(price, _button);
        Assert.False(_button.interactable);
        Assert.Equal(TextColor(CostTemplates.TextNotEnough), _price.TextValue!.color);
        Assert.Equal(KcimalHelper.BigNumToLocalize(new BigNum(120, 0), false), _price.TextValue.text);
        _player.Data.SetGold(new BigNum(500, 0));
        // Nothing is passed again: the price of 120 and the button come from the previous refresh,
        // and only the gold has changed, from 50 to 500.
        _price.Refresh();
        Assert.True(_button.interactable);
        Assert.Equal(TextColor(CostTemplates.TextEnough), _price.TextValue.color);
        Assert.Equal("3DBE6BFF", _price.TextValue.color.ToHex());
    }

    /// <summary>
    /// For a price of one the amount is hidden, not emptied: its text is still written as "x1"
    /// while the label's object is switched off.
    /// </summary>
    [Theory]
    [InlineData(1, false, "x1")]
    [InlineData(5, true, "x5")]
    public void ADiamondPriceOfOneShowsOnlyTheIcon(int inPrice, bool inAmountShown, string inText)
    {
        _price.Refresh(new PriceData { Type = EPriceType.Diamond, Price = inPrice }, _button);
        Assert.Equal(inAmountShown, _price.TextValue!.gameObject.activeSelf);
        Assert.Equal(inText, _price.TextValue.text);
        Assert.True(_price.EnumCurrency!.gameObject.activeSelf);
        Assert.Equal((int)EPriceType.Diamond, _price.EnumCurrency.Index);
    }

    [Fact]
    public void AnAbsentPriceDisablesTheButtonAndTellsACallbackNo()
    {
        // Switched on first, so that the disabled state afterwards can only come from the refresh
        // with a null price.
        _button.interactable = true;
        _price.Refresh(null, _button);
        Assert.False(_button.interactable);
        Assert.True(LogLines.Contains(CurrencyUI.NullPriceError));
        var told = new List<bool>();
        // The callback form hands over the verdict and takes no button. A missing price counts as
        // not payable and still calls back, once, with false; 3 diamonds against the 10 held give
        // true.
        _price.RefreshWithCallback(null, told.Add);
        Assert.Equal([false], told);
        _player.Data.SetDiamond(10);
        _price.RefreshWithCallback(new PriceData { Type = EPriceType.Diamond, Price = 3 }, told.Add);
        Assert.Equal([false, true], told);
    }

    [Fact]
    public void AnAdPriceCountsDownItsCoolDownThenOffersTheAdAndCallsBackOnce()
    {
        var price = new PriceData { Type = EPriceType.WatchAd, AdType = EAdType.BossStageRechargeAd };
        _player.AdInfos.SetCd(EAdType.BossStageRechargeAd);
        var ends = 0;
        // The callback belongs to the end of the cool-down, not to the refresh, so the count is
        // still zero while the timer shows.
        _price.Refresh(price, _button, () => ends++);
        Assert.False(_button.interactable);
        Assert.True(_price.CountdownUi!.gameObject.activeSelf);
        Assert.False(_price.EnumCurrency!.gameObject.activeSelf);
        // with the icon hidden the countdown stands in the plate's middle, not off to one side
        var timer = (RectTransform)_price.CountdownUi.transform;
        var plate = (RectTransform)timer.parent!;
        // The timer's own middle is its anchored position plus the centre of its rect, so a pivot
        // away from the middle does not upset the comparison with the plate's centre.
        Assert.Equal(plate.rect.center, timer.anchoredPosition + timer.rect.center, new Vec2Near());
        // Moving the clock changes nothing on screen by itself; the frames after it let the
        // countdown see that its time is up. The second run of forty frames shows that the end is
        // reported only once.
        Now = Now.AddSeconds(400);
        Frames(40);
        Assert.Equal(1, ends);
        Assert.True(_button.interactable);
        Assert.False(_price.CountdownUi.gameObject.activeSelf);
        Assert.True(_price.EnumTextBuy!.gameObject.activeSelf);
        Assert.Equal(1, _price.EnumTextBuy.Index);
        Assert.Equal((int)EPriceType.WatchAd, _price.EnumCurrency.Index);
        Frames(40);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void AHeldCouponPaysForTheAdAndTheResetEventRefreshesOnlyAdPrices()
    {
        _player.Data.SetAdCoupon(2);
        var ad = new PriceData { Type = EPriceType.WatchAd, AdType = EAdType.BossStageRechargeAd };
        _player.AdInfos.SetCd(EAdType.BossStageRechargeAd);
        _price.Refresh(ad, _button);
        // Holding coupons does not lift the cool-down: the button stays off until the cool-down is
        // reset.
        Assert.False(_button.interactable);
        _player.AdInfos.ResetAll();
        // Resetting the data does not touch the widget. The event makes it refresh, and the button
        // is checked after one frame.
        FrameworkManager.Send(EGameEvent.ResetAllAdsCd.ToString());
        Frames(1);
        Assert.True(_button.interactable);
        // The label shows the cost of one coupon, not the two held, and the icon changes from the
        // ad to the coupon. The buy text also moves to index 2, where a plain ad uses 1.
        Assert.Equal("x1", _price.TextValue!.text);
        Assert.Equal((int)EPriceType.AdCoupon, _price.EnumCurrency!.Index);
        Assert.Equal(2, _price.EnumTextBuy!.Index);
    }

    [Fact]
    public void AShortRequirementColoursOnlyTheHeldAmount()
    {
        var go = new GameObject("Require", typeof(RectTransform));
        var ui = go.AddComponent<RequireItemIconUI>();
        ui.TextName = go.AddComponent<Text>();
        ui.TextCount = new GameObject("Count", typeof(RectTransform)).AddComponent<Text>();
        var itemId = Tables.Items[0].Id;
        _player.Items.ItemAdd(itemId, 1);
        // The entry exists only after ItemAdd, and SetAmount then fixes the exact amount the text
        // is compared with.
        _player.Items.GetInfo(itemId)!.SetAmount(1);
        ui.Refresh(new IdValueData { Id = itemId, Value = 3 });
        Assert.False(ui.IsEnough);
        // Only the held 1 is wrapped in the not-enough colour and the needed 3 stays plain. Once
        // enough is held there is no tag at all, and the amount is not capped, hence "6/3".
        Assert.Equal("<color=" + Brightvale.Data.GameDefine.GetEnoughColorString(false) + ">1</color>/3", ui.TextCount.text);
        _player.Items.GetInfo(itemId)!.SetAmount(6);
        ui.Refresh();
        Assert.Equal("6/3", ui.TextCount.text);
        // An id without an item must not throw; the name label reports the id instead.
        ui.Refresh(new IdValueData { Id = 99999, Value = 1 });
        Assert.Equal("Id:99999不存在", ui.TextName.text);
    }

    /// <summary>
    /// Treats layout positions less than half a unit apart as equal, since computed positions carry
    /// rounding error. The constant hash keeps any two such vectors from being told apart by hash.
    /// </summary>
    private sealed class Vec2Near : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 inA, Vector2 inB) => Vector2.Distance(inA, inB) < 0.5f;
        public int GetHashCode(Vector2 inV) => 0;
    }
}
