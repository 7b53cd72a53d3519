/*
 * Checks how ad cool-downs are timed, stored and reset, using a started player's ad records and
 * the test world's settable clock. SetCd starts a cool-down from the current time, and GetCd
 * returns its end along with whether the ad is ready.
 */
using Brightvale.Data.Enums;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Ads;

namespace Brightvale.Tests.Player;

public class AdCooldownTests : PlayerTestWorld
{
    private readonly PlayerAdInfos _ads;

    public AdCooldownTests() => _ads = StartPlayer().AdInfos;

    [Theory]
    [InlineData(EAdType.BossStageRechargeAd, 300)] // the third entry of five
    [InlineData(EAdType.OfflineIncomeAd, 900)] // past the list: the default
    public void CoolDownsLastTheSettingsSeconds(EAdType inType, int inSeconds)
    {
        _ads.SetCd(inType);
        Now = Now.AddSeconds(1);
        // One second has passed since SetCd, so the end is Now plus the rest: for 300 seconds, 1 +
        // 299.
        Assert.Equal(Now.AddSeconds(inSeconds - 1), _ads.GetCd(inType, out var ready));
        Assert.False(ready);

        Now = Now.AddSeconds(inSeconds - 1); // exactly at the end: ready
        Assert.Equal(Now, _ads.GetCd(inType, out ready));
        Assert.True(ready);
    }

    [Fact]
    public void EveryKindHasARecordUnderItsOwnKey()
    {
        Assert.Equal(11, _ads.Infos.Count);
        Assert.Equal(Enumerable.Range(0, 11), _ads.Infos.Select(i => i.Id));
        _ads.SetCd(EAdType.BossStageCd);
        Assert.True(PrefsHelper.HasKey("AdCdInfos.3"));

        // The stored Id 9 disagrees with its key; loading must keep 4, the record's position, yet
        // still take over the stored end time.
        PrefsHelper.SetString("AdCdInfos.4", "{\"Id\":9,\"CdString\":\"2099/01/01 00:00:00\"}");
        var loaded = new PlayerAdInfos();
        loaded.LoadInfos();
        Assert.Equal(4, loaded.Infos[4].Id);
        loaded.GetCd(EAdType.GardenPartyRewardAd, out var ready);
        Assert.False(ready);

        // A damaged record must not stop loading; its ad simply counts as ready.
        PrefsHelper.SetString("AdCdInfos.5", "{not json");
        loaded.LoadInfos();
        loaded.GetCd(EAdType.OfflineIncomeAd, out ready);
        Assert.True(ready);
    }

    [Fact]
    public void ResettingEndsEveryCoolDownAndTellsTheScreens()
    {
        Listen(EGameEvent.ResetAllAdsCd);
        _ads.SetCd(EAdType.DailyFreeGachaAd);
        _ads.SetCd(EAdType.ShopFreeTokenAd);
        _ads.ResetAll();
        Assert.All(_ads.Infos, info => Assert.True(_ads.GetCd((EAdType)info.Id, out var ready) == Now && ready));
        Assert.Equal(1, EventCount(EGameEvent.ResetAllAdsCd));
    }
}
