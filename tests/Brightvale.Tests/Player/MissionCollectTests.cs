/*
 * Follows missions from the action that counts to the reward that is paid. Spending gold, earning
 * it or levelling vendors feeds the mission records; a mission compares its record with its goal,
 * and CollectReward pays and leaves a mark. Daily and weekly marks hold the end of their period,
 * so they lapse by the clock, while the counters are zeroed by a separate period check.
 * Achievements step through levels instead, and customer missions are granted once. The player
 * starts with 5 diamonds, which the expected totals include.
 */
using Brightvale.Data.Enums;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Player;
using Brightvale.Player.Missions;

namespace Brightvale.Tests.Player;

public class MissionCollectTests : PlayerTestWorld
{
    private readonly Brightvale.Player.Player _player;

    public MissionCollectTests() => _player = StartPlayer();

    /// <summary>
    /// Looked up anew on each use; the mission needs five gold uses, pays 10 diamonds, and 20 more
    /// to a VIP.
    /// </summary>
    private MissionInfo GoldUses => _player.DailyMissions.GetInfo(1)!;

    private void SpendGold(int inTimes)
    {
        // Asserting each use makes a lack of gold fail here and not as a puzzling mission count
        // later.
        for (var i = 0; i < inTimes; i++) Assert.True(_player.Data.UseGold(new BigNum(1, 0)));
    }

    [Fact]
    public void ADailyMissionIsCollectedOncePerDay()
    {
        SpendGold(4);
        Assert.False(GoldUses.IsComplete);
        SpendGold(1);
        Assert.True(GoldUses.IsCollectable);

        _player.DailyMissions.CollectReward(GoldUses, false);
        // The second call must pay nothing: 5 + 10 = 15, not 25.
        _player.DailyMissions.CollectReward(GoldUses, false);
        Assert.Equal(15, _player.Data.Diamond);
        Assert.True(GoldUses.IsCollected);
        // The mark is the end of the period, not the time of the tap, which is why comparing it
        // with the clock is enough to tell whether the day is over.
        Assert.Equal("2024/05/02 00:00:00", PrefsHelper.GetData(string.Format(PlayerDailyMissions.KeyInfo, 1), new MissionInfo()).CollectUtcDate.ToString("yyyy/MM/dd HH:mm:ss"));

        Now = Utc("2024/05/02 00:00:00");
        Assert.True(GoldUses.IsCollected); // still the old period at midnight itself
        Now = Utc("2024/05/02 00:00:01");
        Assert.False(GoldUses.IsCollected);
        // The mark has lapsed but the counter still stands at 5, so for this moment the mission
        // looks collectable again. Only the check below closes that gap.
        Assert.True(GoldUses.IsCollectable); // until the period check zeroes the counter
        _player.MissionRecords.CheckExpire(false);
        Assert.False(GoldUses.IsCollectable);
    }

    /// <summary>Collecting around a period's end, before the period check has run: never twice for one period.</summary>
    [Theory]
    [InlineData("2024/05/01 23:59:59", false, 1, 3)] // the day itself: one reward
    [InlineData("2024/05/02 00:00:00", false, 1, 3)] // midnight still belongs to the old day
    [InlineData("2024/05/02 00:00:01", true, 0, 3)] // after midnight: yesterday's reward lapses
    [InlineData("2024/05/09 10:00:00", true, 0, 0)] // a missed week: the weekly reward lapses too
    public void ATapAfterThePeriodEndedNeverCollectsTheOldPeriodAgain(string inTapAt, bool inReset, int inRewards, int inGachaCoins)
    {
        // Five uses complete the weekly mission too, which needs just one, so both lists have
        // something to pay when the clock moves.
        SpendGold(5);
        var weekly = _player.WeeklyMissions.GetInfo(1)!;
        Now = Utc(inTapAt);
        // Three taps on each list, so a reward paid again on a later tap would show in the totals.
        for (var tap = 0; tap < 3; tap++)
        {
            _player.DailyMissions.CollectReward(GoldUses, false);
            _player.WeeklyMissions.CollectReward(weekly, false);
        }
        Assert.Equal(5 + inRewards * 10, _player.Data.Diamond);
        Assert.Equal(inGachaCoins, _player.Data.GachaCoin);
        // The test runs no period check itself, so after midnight the counter must have been
        // zeroed while collecting; otherwise the lapsed mark would let yesterday's five uses pay
        // again.
        Assert.Equal(inReset, !GoldUses.IsComplete);
    }

    [Fact]
    public void AVipCollectsTheSecondRewardToo()
    {
        // Ends any VIP time, so the attempt at the second reward below starts from a plain player.
        _player.Data.SetVipSeconds(-1);
        SpendGold(5);
        _player.DailyMissions.CollectReward(GoldUses, true);
        Assert.Equal(5, _player.Data.Diamond); // not a VIP: nothing
        Assert.True(GoldUses.IsRedDotShow);
        _player.DailyMissions.CollectReward(GoldUses, false);
        Assert.False(GoldUses.IsRedDotShow); // the VIP reward does not count for a player who is not one
        // IsAnyCollectable still counts the VIP reward that the red dot leaves out, so the two
        // must not be used for each other.
        Assert.True(GoldUses.IsAnyCollectable);

        _player.Data.SetVipDays(1);
        Assert.True(GoldUses.IsRedDotShow);
        _player.DailyMissions.CollectReward(GoldUses, true);
        // 5 + 10 for the plain reward + 20 for the VIP one.
        Assert.Equal(35, _player.Data.Diamond);
        Assert.True(GoldUses.AllCollected);
        Assert.Equal(GoldUses.CollectUtcDate, GoldUses.VipCollectUtcDate);

        // the marks were read above: clearing them must still read as not collected, and collecting pays again
        _player.DailyMissions.ResetCollect();
        Assert.False(GoldUses.IsCollected || GoldUses.IsVipCollected);
        // ResetCollect clears the marks but not the counter, so both rewards pay again without new
        // spending: 35 + 10 + 20 = 65.
        _player.DailyMissions.CollectReward(GoldUses, false);
        _player.DailyMissions.CollectReward(GoldUses, true);
        Assert.Equal(65, _player.Data.Diamond);
        Assert.True(GoldUses.AllCollected);
    }

    [Fact]
    public void AWeeklyMissionKeepsItsMarkUntilMonday()
    {
        SpendGold(1);
        var weekly = _player.WeeklyMissions.GetInfo(1)!;
        // Both lists have a mission with id 1, so the daily list must not accept this one by its
        // id alone.
        _player.DailyMissions.CollectReward(weekly, false); // the daily list takes no weekly mission
        Assert.Equal(0, _player.Data.GachaCoin);
        _player.WeeklyMissions.CollectReward(weekly, false);
        Assert.Equal(3, _player.Data.GachaCoin);

        Now = Utc("2024/05/05 23:59:59");
        Assert.True(weekly.IsCollected);
        // 2024/05/01 is a Wednesday, so the week ends at Monday 05/06 00:00:00; as with days, that
        // instant still belongs to the old period.
        Now = Utc("2024/05/06 00:00:01");
        Assert.False(weekly.IsCollected);
    }

    [Fact]
    public void ABigNumberMissionCompletesOnItsBigGoal()
    {
        var goldGet = _player.DailyMissions.GetInfo(2)!;
        _player.Data.AddGold(new BigNum(4.9, 1), true);
        Assert.False(goldGet.IsComplete);
        // The two amounts are in different units, so the goal is reached only if the small one is
        // carried into the larger unit when they are added.
        _player.Data.AddGold(new BigNum(100, 0), true);
        Assert.True(goldGet.IsComplete);
        Assert.False(goldGet.IsIntValue);
    }

    [Fact]
    public void AchievementLevelsAreTakenOneAtATime()
    {
        var achievement = _player.Achievements.GetInfo(1)!;
        _player.MissionRecords.AddRecord(EMissionType.CountAnyVendorLevelUp, 0, 0, 120);
        // The record of 120 already covers every level, but the goal shown is still that of the
        // current level.
        Assert.Equal(10, achievement.GetGoalValue());

        // Levels count from 0 and pay 1, 2 and 3 diamonds, one level per call. The fourth call
        // finds level 2 already collected and pays nothing.
        for (var i = 0; i < 4; i++) _player.Achievements.CollectReward(achievement);

        Assert.Equal(5 + 1 + 2 + 3, _player.Data.Diamond);
        Assert.Equal(2, achievement.Level);
        Assert.Equal(2, achievement.LevelCollected);
        Assert.True(achievement.IsFullComplete);
        Assert.False(achievement.IsAllowCollect);
        // The rank steps up at level 5; level 4 is still rank 0.
        Assert.Equal(1, new AchievementInfo { Level = 5 }.Rank);
        Assert.Equal(0, new AchievementInfo { Level = 4 }.Rank);
    }

    [Fact]
    public void AnAchievementLevelTheTableNoLongerHasPaysNothing()
    {
        var achievement = _player.Achievements.GetInfo(1)!;
        // The table ends at level 2, so level 7 has no row even though the record of 500 is high.
        // Nothing is paid, and LevelCollected must stay at 6 so the level is not marked as taken.
        achievement.Level = 7;
        achievement.LevelCollected = 6;
        _player.MissionRecords.AddRecord(EMissionType.CountAnyVendorLevelUp, 0, 0, 500);
        _player.Achievements.CollectReward(achievement);
        Assert.Equal(5, _player.Data.Diamond);
        Assert.Equal(6, achievement.LevelCollected);
    }

    [Fact]
    public void ACustomerMissionUnlocksItsCustomerAndGrantsItOnce()
    {
        var mission = _player.CustomerMissions.GetInfoByCustomerId(12)!;
        var special = _player.Customers.GetInfo(12)!;
        Assert.False(special.Unlocked);
        special.SetFriendly(4); // shown friendliness 3
        Assert.True(mission.IsComplete);
        Assert.True(special.Unlocked);

        Assert.True(_player.CustomerMissions.CollectReward(mission));
        // The return value reports whether a grant happened, and the invited count of 1 confirms
        // that the repeat did nothing.
        Assert.False(_player.CustomerMissions.CollectReward(mission));
        Assert.Equal(1, special.InvitedCount);
        Assert.True(PrefsHelper.GetData(string.Format(PlayerCustomerMissions.KeyInfo, 1), new CustomerMissionInfo()).Collected);
        // Customer 11 has no mission, so callers of this lookup must expect null.
        Assert.Null(_player.CustomerMissions.GetInfoByCustomerId(11));
    }

    [Fact]
    public void ACustomerMissionWhoseCustomerCannotBeGrantedStaysUncollected()
    {
        var mission = _player.CustomerMissions.GetInfo(2)!; // rewards the default-icon customer, who has no record
        Assert.False(_player.CustomerMissions.CollectReward(mission));
        Assert.False(mission.Collected);
        // No mark may reach prefs either: a saved one would make the mission read as collected
        // after a restart although nothing was granted.
        Assert.False(PrefsHelper.HasKey(string.Format(PlayerCustomerMissions.KeyInfo, 2)));
    }
}
