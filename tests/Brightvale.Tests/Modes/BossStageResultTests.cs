/*
 * Checks what BossResultUI.Pay gives and counts at the end of a boss stage, that it has reached
 * the disk by the time Pay returns, and which rows the result view shows. FinishedRun builds a run
 * with known earnings without playing it, so the expected amounts are exact. The constructor
 * starts the stage world first, because the tests need its player and tables.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Framework.Numbers;
using Brightvale.Market;
using Brightvale.Modes.BossStage;
using Brightvale.Player.Rewards;
using Brightvale.Player;
using Brightvale.Tests.Player;

namespace Brightvale.Tests.Modes;

/// <summary>What a stage's result pays and counts, and what lands on the disk with it.</summary>
public class BossStageResultTests : BossStageTestWorld
{
    public BossStageResultTests() => StartStage();

    /// <summary>
    /// A run holding 500 gold and one customer reward of 4 diamonds. BossMoneyOut is all that tells
    /// a won run from a lost one here.
    /// </summary>
    private BossStageSpawnInfo FinishedRun(bool inBossSatisfied)
    {
        var run = new BossStageSpawnInfo(StageRow(1002), false);
        run.Start();
        run.AddGold(new BigNum(500, 0));
        run.AddCustomerRewards([PlayerTables.Reward(ERewardType.Diamond, 0, 4)]);
        run.BossMoneyOut = inBossSatisfied;
        return run;
    }

    private int MissionTotal(EMissionType inType, int inId) => Player.MissionRecords.GetRecord(inType, inId, 0).Total;

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void TheResultPaysTheChestTheCustomersRewardsAndThePotWonOrNotAndCountsTheTry(bool inBossSatisfied, int inSuccesses)
    {
        var gold = Player.Data.Gold;
        var diamonds = Player.Data.Diamond;
        // The player may not have the item at all yet, and a missing entry counts as 0.
        var items = Player.Items.GetInfo(101)?.Amount ?? 0;
        Listen(EGameEvent.BossStageFinished);
        // The chest is made once and the same list is handed to Pay, so the amount checked below
        // is the one paid out.
        var chest = RewardHelper.MakeChestRewards(StageChest, out _);
        var item = Assert.Single(chest);
        BossResultUI.Pay(FinishedRun(inBossSatisfied), chest);
        Assert.Equal(gold + new BigNum(500, 0), Player.Data.Gold);
        Assert.Equal(diamonds + 4, Player.Data.Diamond);
        Assert.Equal(items + item.Count, Player.Items.GetInfo(101)?.Amount);
        Assert.Equal(2, Player.Daily.GetLeftBossStageCount());
        Assert.Equal(1, MissionTotal(EMissionType.CountAnyChallengeTimes, 0));
        Assert.Equal(1, MissionTotal(EMissionType.CountAssignChallengeTimes, 1002));
        // Winning or losing changes only the two success counts; the gold, diamonds, chest item
        // and used try are the same in both cases.
        Assert.Equal(inSuccesses, MissionTotal(EMissionType.CountAnyChallengeSuccess, 0));
        Assert.Equal(inSuccesses, MissionTotal(EMissionType.CountAssignChallengeSuccess, 1002));
        Assert.Equal(1, EventCount(EGameEvent.BossStageFinished));
    }

    [Fact]
    public void AGameKilledRightAfterTheResultHasTheTryUsedAndEverythingPaid()
    {
        var goldBefore = Player.Data.Gold;
        BossResultUI.Pay(FinishedRun(true), RewardHelper.MakeChestRewards(StageChest, out _));
        // nothing more is flushed: what a new process reads is the disk as the result left it
        var disk = OnDisk();
        // The disk holds the tries used, here 1, and not the tries left, which would be 2.
        Assert.Equal(1, disk.GetInt(Brightvale.Player.Daily.PlayerDaily.KeyBossStageCount, 0));
        Assert.Equal(PreferenceValue(Brightvale.Player.PlayerData.KeyGold), disk.GetString(Brightvale.Player.PlayerData.KeyGold, ""));
        // Makes sure the payment changed the gold; otherwise the comparison of disk and memory
        // above would prove nothing.
        Assert.NotEqual(goldBefore, Player.Data.Gold);
        Assert.True(disk.HasKey("ItemInfos.101"));
    }

    [Fact]
    public void AResultLeavesOutTheCustomersRowWhenNoCustomerWasSatisfied()
    {
        var result = BossStagePanelTemplates.BuildStagePanel().GetComponent<Brightvale.Modes.BossStage.BossStagePanel>()!.ResultUi!;
        // Started but given no rewards, which is how a run looks when no customer was satisfied.
        var lost = new BossStageSpawnInfo(StageRow(1002), false);
        lost.Start();
        result.Refresh(lost);
        Assert.False(result.LabelCustomerRewards!.activeSelf, "an empty customers row was shown");
        Assert.False(result.CustomerRewardListUi!.gameObject.activeSelf);
        Assert.True(result.LabelStageRewards!.activeSelf); // the stage chest is paid, won or not
        Assert.True(result.StageRewardListUi!.gameObject.activeSelf);

        // the same view over a later stage with rewards shows the row again
        result.Refresh(FinishedRun(false));
        // Refresh has to switch the row on as well as off, because the same view serves one stage
        // after another.
        Assert.True(result.LabelCustomerRewards.activeSelf);
        Assert.True(result.CustomerRewardListUi.gameObject.activeSelf);
    }

    /// <summary>
    /// Reads the running game's store, as opposed to the copy read from disk. A missing key gives
    /// an empty text, the same fallback as used for the disk.
    /// </summary>
    private string PreferenceValue(string inKey) => Store.GetString(inKey, "");
}
