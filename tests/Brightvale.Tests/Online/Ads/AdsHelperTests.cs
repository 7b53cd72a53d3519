/*
 * Follows a rewarded ad offer from AdsHelper.ShowAds to its callback and to what it leaves on the
 * player: coupons, the cool-down of the ad type and the count of watched ads. An offer is refused
 * by a running cool-down, paid with a coupon, or handed to AdsManager, which plays a simulated ad
 * over several frames. The tests gather the callback answers in _results, so its contents show
 * both the outcome and whether an answer has come yet. The last test gives a manager of its own a
 * scripted ad client instead.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Online.Ads;
using Brightvale.Tests.Player;

namespace Brightvale.Tests.Online.Ads;

public class AdsHelperTests : PlayerTestWorld
{
    private readonly Brightvale.Player.Player _player;
    private readonly List<bool> _results = new();

    /// <summary>
    /// The simulated ad lasts one second, which the frame counts in the tests rely on. The ad
    /// settings are static, so they are replaced here and reset again in Dispose.
    /// </summary>
    public AdsHelperTests()
    {
        _player = StartPlayer();
        SimulatedAdClient.AdSeconds = 1f;
        AdsSettings.Reset(new AdsSettings());
    }

    public override void Dispose()
    {
        AdsSettings.Reset();
        base.Dispose();
    }

    /// <summary>
    /// Without slots the list is empty and any slot ends at the fallback unit, so a test can offer
    /// any ad type with one unit id.
    /// </summary>
    private static AdsSetting Setting(string fallback, params string[] slots) => new()
    {
        GoogleData = new AdsData { AdMobRewardVideoId = fallback, ListVideoId = slots.ToList() },
    };

    /// <summary>
    /// Several types may share a slot, as the garden party and contest ads share 3. None and the
    /// unnamed value 11 get slot 0 instead of failing.
    /// </summary>
    [Theory]
    [InlineData(EAdType.None, 0)]
    [InlineData(EAdType.DailyFreeGachaAd, 0)]
    [InlineData(EAdType.BossStageRechargeAd, 2)]
    [InlineData(EAdType.BossStageCd, 0)]
    [InlineData(EAdType.GardenPartyRewardAd, 3)]
    [InlineData(EAdType.OfflineIncomeAd, 4)]
    [InlineData(EAdType.ShopFreeDiamondAd, 5)]
    [InlineData(EAdType.ShopFreeTokenAd, 6)]
    [InlineData(EAdType.ShopFreeGachaCoinAd, 1)]
    [InlineData(EAdType.SystemFriendVisitCd, 0)]
    [InlineData(EAdType.OoguiRechargeAd, 3)]
    [InlineData((EAdType)11, 0)]
    public void EveryAdTypePlaysItsSlot(EAdType inType, int inSlot) =>
        Assert.Equal(inSlot, AdsHelper.AdTypeToCatalogId(inType));

    [Fact]
    public void ASlotPastTheListFallsBackToTheDefaultUnit()
    {
        var data = new AdsData { AdMobRewardVideoId = "default", ListVideoId = ["a", "b"] };
        // Index 1 is the last entry of the two. Both 5 and -1 lie outside the list and must give
        // the default unit rather than throw.
        Assert.Equal("b", data.GetVideoId(1));
        Assert.Equal("default", data.GetVideoId(5));
        Assert.Equal("default", data.GetVideoId(-1));
    }

    [Fact]
    public void ACouponReplacesTheVideoStartsTheCoolDownAndCountsTheWatch()
    {
        _player.Data.SetAdCoupon(2);
        // No frame is run in this test: with a coupon the callback is answered inside the call.
        AdsHelper.ShowAds(EAdType.ShopFreeDiamondAd, _results.Add);
        Assert.Equal(new[] { true }, _results);
        Assert.Equal(1, _player.Data.AdCoupon);
        _player.AdInfos.GetCd(EAdType.ShopFreeDiamondAd, out var ready);
        Assert.False(ready);
        Assert.Equal(1, _player.MissionRecords.GetRecord(EMissionType.CountAdWatchTimes, 0, 0).Total);

        // the cool-down refuses the next offer at once, without spending a coupon
        AdsHelper.ShowAds(EAdType.ShopFreeDiamondAd, _results.Add);
        Assert.Equal(new[] { true, false }, _results);
        Assert.Equal(1, _player.Data.AdCoupon);
    }

    [Fact]
    public void AVideoWatchedToTheEndRewardsAndOneClosedEarlyDoesNot()
    {
        AdsManager.Instance.Initialize(Setting("unit"), null);
        AdsHelper.ShowAds(EAdType.OfflineIncomeAd, _results.Add);
        Assert.Empty(_results); // the ad is playing
        Frames(90); // 1.5 s at 60 frames a second
        Assert.Equal(new[] { true }, _results);
        _player.AdInfos.GetCd(EAdType.OfflineIncomeAd, out var ready);
        Assert.False(ready);

        // Another ad type is used because the first one is now cooling down and would be refused
        // before any video opened.
        AdsHelper.ShowAds(EAdType.ShopFreeTokenAd, _results.Add);
        // Two frames are enough to bring up the ad's close button and far less than the one second
        // needed for the reward.
        Frames(2);
        Assert.True(Brightvale.Engine.UI.PointerDriver.Click("ButtonCloseAd"));
        Frames(3);
        Assert.Equal(new[] { true, false }, _results);
        _player.AdInfos.GetCd(EAdType.ShopFreeTokenAd, out ready);
        Assert.True(ready); // no reward, no cool-down
        // The video closed early counts as a watch too; only the reward and the cool-down depend
        // on reaching the end.
        Assert.Equal(2, _player.MissionRecords.GetRecord(EMissionType.CountAdWatchTimes, 0, 0).Total);
    }

    [Fact]
    public void NoAdUnitGivesNoRewardAndNoCoolDown()
    {
        // An empty fallback and no slots leave no unit to load, so the offer must answer false and
        // not stay silent.
        AdsManager.Instance.Initialize(Setting(""), null);
        AdsHelper.ShowAds(EAdType.GardenPartyRewardAd, _results.Add);
        Frames(2);
        Assert.Equal(new[] { false }, _results);
        _player.AdInfos.GetCd(EAdType.GardenPartyRewardAd, out var ready);
        Assert.True(ready);
    }

    [Fact]
    public void APaidImpressionAloneCountsAsRewardedAndTheLoadingCoverCoversOnlyTheLoad()
    {
        var ui = new ScriptedOnlineUi();
        // The client and the UI are swapped before the manager is created, so that it works with
        // these and not with the simulated ad.
        Recompose(p => p with { AdClient = () => new PaidOnlyClient(), OnlineUi = ui });
        // Starts as Failed, so a success can only come from the callback.
        var result = EAdResult.Failed;
        var manager = new GameObject("ads").AddComponent<AdsManager>();
        manager.Initialize(Setting("unit"), null);
        manager.ShowRewardedAd(0, r => result = r);
        Frames(2);
        Assert.Equal(EAdResult.SuccessReward, result);
        Assert.Equal(["loading on", "loading off"], ui.Calls);
    }

    /// <summary>
    /// Answers the load at once and without an error, so the loading cover has to go on and off
    /// again around an immediate answer.
    /// </summary>
    private sealed class PaidOnlyClient : IRewardedAdClient
    {
        public void Initialize(Action<string> inStatus) => inStatus("ok");
        public void Load(string inUnitId, Action<IRewardedAd?, string?> inLoaded) => inLoaded(new PaidOnlyAd(), null);
    }

    private sealed class PaidOnlyAd : IRewardedAd
    {
        public event Action? Opened;
        public event Action? Closed;
        /// <summary>
        /// Events this ad does not raise have empty accessors: subscribing is accepted and nothing
        /// is kept.
        /// </summary>
        public event Action<string>? Failed { add { } remove { } }
        public event Action? Paid;
        public event Action? Clicked { add { } remove { } }
        public event Action? Impression { add { } remove { } }

        public void Show(Action<string, double> inEarnedReward)
        {
            Opened?.Invoke();
            Paid?.Invoke(); // revenue arrives, the earned-reward callback never does
            Closed?.Invoke();
        }
    }
}
