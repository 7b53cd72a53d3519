/*
 * Checks the player's daily counters: when they reset, what a reset announces and stores, and how
 * tries are limited. The constructor starts a player, and each test then sets Now or the stored
 * values before calling PlayerDaily. Events arrive through a queue, so Frames(1) has to run before
 * they are read or cleared.
 */
using Brightvale.Data.Enums;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Prefs;
using Brightvale.Player;
using Brightvale.Player.Daily;

namespace Brightvale.Tests.Player;

public class PlayerDailyTests : PlayerTestWorld
{
    private PlayerDaily Daily => PlayerManager.Player!.Daily;

    public PlayerDailyTests() => StartPlayer();

    [Theory]
    [InlineData("2024/04/30 23:59:59", false)]
    [InlineData("2024/05/01 00:00:00", false)]
    [InlineData("2024/05/01 00:00:01", true)]
    public void TheDayResetsAtTheFirstCheckAfterMidnight(string inNow, bool inResets)
    {
        Now = Utc("2024/04/30 10:00:00");
        // The reset date is set by hand so that all three cases start from the same boundary; the
        // check resets only once Now is past it.
        Daily.DailyResetDate = Utc("2024/05/01 00:00:00");
        Daily.UseBossStage();

        Now = Utc(inNow);
        Assert.Equal(inResets, Daily.CheckDailyReset(false));
        Assert.Equal(inResets ? 0 : 1, Daily.BossStageCount);
        Assert.Equal(inResets ? "2024/05/02" : "2024/05/01", PrefsHelper.GetString(PlayerDaily.KeyDailyResetDate, ""));
    }

    [Fact]
    public void AResetZeroesTheCountersCountsADayTellsThePlayerAndFlushes()
    {
        Listen(EGameEvent.DailyReset, EGameEvent.OnBossStageChallengeCountChanged);
        Daily.CheckDailyReset(false); // a new save resets at its first check
        Daily.UseBossStage();
        Daily.DailyFreeGachaOpened = 1;
        Daily.DailyFreeGachaBigPrizeRateIncrease();
        // With the next timed save put off indefinitely, the date found on disk below must come
        // from the reset's own flush.
        PrefsHelper.NextSaveTime = float.MaxValue;
        Frames(1);
        // Removes the events of the first reset, so the count of one below belongs to the second.
        Events.Clear();

        Now = Utc("2024/05/03 09:30:00"); // two days missed: one reset
        Assert.True(Daily.CheckDailyReset(true));
        Assert.False(Daily.CheckDailyReset(true));

        Assert.Equal(0, Daily.BossStageCount);
        Assert.Equal(2, Daily.DailyFreeGachaCount);
        Assert.Equal(10, Daily.DailyFreeGachaBigPrizeRate); // the rates survive the reset
        Assert.Equal(Utc("2024/05/04 00:00:00"), Daily.DailyResetDate);
        // The first check counted one sign-in day and this reset the other; the skipped days add
        // nothing.
        Assert.Equal(2, PlayerManager.Player!.MissionRecords.GetRecord(EMissionType.CountSignInDays, 0, 0).Total);
        Assert.Equal(("Msg_DailyDateChanged", "2024/05/04"), (Dialogs[^2].Key, (string)Dialogs[^2].Params[0]));
        Assert.Equal("重置每日", Dialogs[^1].Key);
        Assert.Equal("2024/05/04", OnDisk().GetString(PlayerDaily.KeyDailyResetDate, ""));
        Assert.Equal(1, EventCount(EGameEvent.DailyReset));
        Assert.Contains(Events, e => e.Event == nameof(EGameEvent.OnBossStageChallengeCountChanged) && (int)e.Data! == 0);
    }

    /// <summary>
    /// The next reset is 2024/05/02 00:00 UTC, which is 08:00 that day at +8 but 19:00 on
    /// 2024/05/01 at -5.
    /// </summary>
    [Theory]
    [InlineData(8, "2024/05/02")]
    [InlineData(-5, "2024/05/01")]
    public void TheResetDialogShowsTheNextResetInLocalTime(int inHours, string inShown)
    {
        DateTimeHelper.TimeZone = TimeZoneInfo.CreateCustomTimeZone("T", TimeSpan.FromHours(inHours), "T", "T");
        Now = Utc("2024/05/01 06:00:00");
        Daily.DoDailyReset(true);
        Assert.Equal(inShown, (string)Dialogs[^2].Params[0]);
    }

    [Fact]
    public void TriesAreCountedWithinTheirDailyLimits()
    {
        // The returned number is the try being made, so the fourth call answers 4, past the limit
        // of 3, while the stored count stays at 3.
        Assert.Equal([1, 2, 3, 4], new[] { Daily.UseBossStage(), Daily.UseBossStage(), Daily.UseBossStage(), Daily.UseBossStage() });
        Assert.Equal(3, Daily.BossStageCount);
        Assert.Equal(0, Daily.GetLeftBossStageCount());
        // Adding gives tries back by lowering the used count: 3 - 2 = 1. It stops at 0, as the
        // Oogui case below shows with 5 given back after one use.
        Assert.Equal(1, Daily.AddBossStageCount(2));
        Assert.Equal(2, Daily.GetLeftBossStageCount());

        Daily.UseOogui();
        Assert.Equal(0, Daily.AddOoguiCount(5));
        Assert.Equal(3, Daily.GetLeftOoguiCount());

        Listen(EGameEvent.OnBossStageAdCountChanged);
        Daily.UseBossStageAd();
        Daily.UseBossStageAd();
        Daily.UseBossStageAd();
        Frames(1);
        // The third use still sends an event, but with the count held at 2.
        Assert.Equal([1, 2, 2], Events.Select(e => (int)e.Data!));
        Assert.Equal(0, Daily.GetLeftBossStageAdCount());
        Assert.Equal([1, 2, 3], new[] { Daily.UseOoguiAdCount(), Daily.UseOoguiAdCount(), Daily.UseOoguiAdCount() });
        Assert.Equal(2, Daily.OoguiAdCount);
    }

    [Fact]
    public void StoredCountersAndRatesAreClampedOnLoad()
    {
        // Out-of-range values are pulled to the nearest bound: 9 becomes 3, -4 becomes 0 and a
        // rate of 0 becomes 10.
        PrefsHelper.SetInt(PlayerDaily.KeyBossStageCount, 9);
        PrefsHelper.SetInt(PlayerDaily.KeyOoguiAdCount, -4);
        PrefsHelper.SetInt(PlayerDaily.KeyGachaCoinBigPrizeRate, 0);
        var daily = new PlayerDaily();
        daily.Load();
        Assert.Equal(3, daily.BossStageCount);
        Assert.Equal(0, daily.OoguiAdCount);
        Assert.Equal(10, daily.GachaCoinBigPrizeRate);
        Assert.Equal(5, daily.DailyFreeGachaBigPrizeRate);
    }

    [Fact]
    public void TheVisitingCustomerIsDrawnOncePerLocalDateAndOnlyWhenAsked()
    {
        Daily.DailyVisitCustomer = 11;
        Daily.DailyVisitDate = Now.Date.AddDays(-3);
        Assert.Equal(11, Daily.GetDailyVisitCustomer(false)); // never draws
        // A draw already dated today is kept even when drawing is allowed.
        Daily.DailyVisitDate = Now.Date;
        Assert.Equal(11, Daily.GetDailyVisitCustomer(true));
    }
}
