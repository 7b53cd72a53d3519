/*
 * Runs whole boss stages through their screen and checks timing, pausing, quitting and the return
 * to the normal market. Tests start the stage world, advance it with Seconds or Until, and act
 * through button clicks or by calling the panel's handlers. Two classes share one name here:
 * BossStagePanel is the stage's screen, while the alias MarketStage is the market's side, whose
 * static flags tell whether a stage is shown or paused.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Modes.BossStage;
using Brightvale.UI.Helpers;
using MarketStage = Brightvale.Market.BossStagePanel;

namespace Brightvale.Tests.Modes;

/// <summary>The stage's screen driving a whole stage on the test street: its waves, its pause, its quit, its result and the market after it.</summary>
public class BossStagePanelTests : BossStageTestWorld
{
    private BossStagePanel.EBossGameMode Mode => StagePanel!.GameMode;

    [Fact]
    public void AStagePlaysItsShowsAndBannersWithoutRunTimeAndEndsOnTimeWithAPaidResult()
    {
        StartStage();
        PlaceAllStalls();
        // A counter and not a flag, so that a callback fired twice would fail the test too.
        var finished = 0;
        var panel = PlayToFirstWave(1002, () => finished++);
        var run = panel.SpawnInfo!;
        Assert.True(run.PassedTime < 1f, "the opening show or the banner took run time: " + run.PassedTime);
        Assert.True(MarketStage.IsShown);
        Assert.True(IsShown("BossStagePanelButtonSkill_4"));
        // The last wave is flagged while the boss's entrance and its banner are still to come, so
        // the return to WaveRun is awaited separately before the long wait for the result.
        Assert.True(Until(() => run.IsLastWave, 20f));
        Assert.True(Until(() => Mode == BossStagePanel.EBossGameMode.WaveRun, 10f), "the boss's entrance and the last banner never ended");
        Assert.True(Until(() => Mode == BossStagePanel.EBossGameMode.ShowReward, 40f), "the stage never ended");
        Assert.True(run.PassedTime <= 40.5f);
        Assert.True(UIHelper.GetActive(panel.ResultUi));
        // The try is already used while the result is on screen, before the player confirms it.
        Assert.Equal(2, Player.Daily.GetLeftBossStageCount());
        Assert.Equal(ECustomerSpawnType.Normal, Customers.SpawnType);
        // Passes only if a cooldown is running, that is, the returned value is not the default and
        // ready is false.
        Assert.False(Player.AdInfos.GetCd(EAdType.BossStageCd, out var ready) == default || ready);
        Click("ButtonResultConfirm");
        Seconds(1f);
        Assert.False(StageShown);
        Assert.Equal(1, finished);
        Assert.False(MarketStage.IsShown);
    }

    [Fact]
    public void WhilePausedNothingOfTheStageMovesAndContinuingGoesOnFromThere()
    {
        StartStage();
        PlaceAllStalls();
        var panel = PlayToFirstWave(1002);
        var run = panel.SpawnInfo!;
        Seconds(4f); // the skills' reset is over
        var skill = panel.SkillUi!.ListSkillElement[0];
        // Using a skill starts its cooldown, which gives the pause something to hold still.
        Click("BossStagePanelButtonSkill_0");
        Seconds(2f);
        Click("ButtonPause");
        Assert.True(MarketStage.Pause);
        Seconds(0.5f);
        // The values are noted only once the pause is on, so any difference ten seconds later was
        // caused by something that kept running.
        var cooldown = skill.GetCdSeconds();
        var passed = run.PassedTime;
        var pot = run.Gold;
        var seated = Customers.ListActives.Count(c => c.Action == ECustomerAction.DoVendorIdle);
        Seconds(10f);
        Assert.Equal(passed, run.PassedTime);
        Assert.Equal(cooldown, skill.GetCdSeconds(), 3);
        Assert.Equal(pot, run.Gold);
        Assert.Equal(seated, Customers.ListActives.Count(c => c.Action == ECustomerAction.DoVendorIdle));
        Assert.False(UIHelper.GetInteractable(skill.ButtonSkill));
        Click("ButtonOk"); // continue
        Assert.False(MarketStage.Pause);
        Seconds(1f);
        // Time has to go on from the noted values: the run's clock rises and the cooldown falls
        // within one second.
        Assert.True(run.PassedTime > passed);
        Assert.True(skill.GetCdSeconds() < cooldown);
    }

    [Fact]
    public void APauseDuringABannerKeepsItUpForTheWholePause()
    {
        StartStage();
        BossStagePanel.Start(StageRow(1002), null);
        Assert.True(Until(() => UIHelper.GetActive(StagePanel!.WaveUi), 20f));
        Seconds(0.5f);
        StagePanel!.OnButtonPauseClicked();
        Seconds(10f);
        Assert.True(UIHelper.GetActive(StagePanel.WaveUi));
        StagePanel.OnButtonContinueClicked();
        // The banner had been up for 0.5 seconds before the pause. This wait brings it to 0.3
        // seconds short of its full time, and the next 0.6 to 0.3 seconds past it, so the pause
        // neither uses up the banner's time nor starts it afresh.
        Seconds(StagePanel.WavePauseSeconds - 0.8f);
        Assert.True(UIHelper.GetActive(StagePanel.WaveUi));
        Seconds(0.6f);
        Assert.False(UIHelper.GetActive(StagePanel.WaveUi));
    }

    [Fact]
    public void APauseDuringTheOpeningShowHoldsTheShowAndTheRunStaysHeld()
    {
        StartStage();
        BossStagePanel.Start(StageRow(1002), null);
        var show = StagePanel!.StartShow!;
        Assert.True(Until(() => show.Director!.IsPlaying, 10f), "the opening show never played");
        Seconds(0.5f);
        StagePanel.OnButtonPauseClicked();
        // The director still reports that it is playing while its time stands still: the show is
        // held, not stopped, so it can go on from the same point.
        var at = show.Director!.time;
        Seconds(10f);
        Assert.True(show.Director.IsPlaying);
        Assert.Equal(at, show.Director.time);
        Assert.True(StagePanel.SpawnInfo!.IsPause);
        Assert.Equal(BossStagePanel.EBossGameMode.Initial, StagePanel.GameMode);
        StagePanel.OnButtonContinueClicked();
        // Part of the show has already played, so the full duration is more than enough for the
        // rest.
        Assert.True(Until(() => !show.Director.IsPlaying, show.Director.Duration));
    }

    [Fact]
    public void QuittingPaysNothingAndCostsNoTry()
    {
        StartStage();
        PlaceAllStalls();
        var gold = Player.Data.Gold;
        var panel = PlayToFirstWave(1002);
        Seconds(5f);
        Click("ButtonPause");
        Seconds(0.5f); // the dialog pops in
        Click("ButtonCancel"); // quit
        Seconds(1f);
        Assert.False(StageShown);
        Assert.False(MarketStage.Pause);
        // All three tries are left and the cooldown is still ready, whereas a finished stage
        // leaves two and starts the cooldown. Whatever the pot had gathered is dropped.
        Assert.Equal(3, Player.Daily.GetLeftBossStageCount());
        Assert.Equal(gold, Player.Data.Gold);
        Player.AdInfos.GetCd(EAdType.BossStageCd, out var ready);
        Assert.True(ready);
        Assert.Equal(0, Player.MissionRecords.GetRecord(EMissionType.CountAnyChallengeTimes, 0, 0).Total);
    }

    /// <summary>
    /// With the tutorial finished the stage plays in the player's own market. Otherwise it moves to
    /// the tutorial market with vendors of its own and hides the pause button.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMarketIsBackAsItWasAfterAStage(bool inTutorialFinished)
    {
        StartStage(inTutorialFinished);
        Place(DrinkVendor, 1);
        Place(SweetVendor, 2);
        Placed(DrinkCustomer, 2);
        Seconds(6f);
        var before = Customers.ListActives.ToList();
        Assert.Equal(2, before.Count);
        // Noted before the stage, to be compared with the market that is there after it.
        var model = Model;
        var marketId = Manager.MarketId;

        var panel = PlayToFirstWave(1002);
        Assert.Equal(!inTutorialFinished, panel.UseTutorialVendors);
        Assert.Equal(inTutorialFinished, UIHelper.GetActive(panel.ButtonPause));
        if (!inTutorialFinished)
        {
            Assert.Equal(TutorialMarket, Manager.MarketId);
            Assert.True(Model.UseTutorialVendors);
            Assert.Equal(3, Model.GetUnit(5)!.Info!.Id);
        }
        // By the first wave the customers from before must be inactive or on their way out, so
        // that they do not mix with the stage's own.
        Assert.All(before, c => Assert.True(!c.gameObject.activeSelf || c.Action is ECustomerAction.ToEvacuation or ECustomerAction.GoDespawn));
        // Called directly because the tutorial case has no visible pause button to reach the quit
        // dialog through.
        panel.OnButtonQuitClicked();
        Seconds(1f);

        Assert.Equal(marketId, Manager.MarketId);
        Assert.False(Model.UseTutorialVendors);
        // Only the stage in the player's own market must keep the very same model; the tutorial
        // case changed markets in between.
        if (inTutorialFinished) Assert.Same(model, Model);
        Assert.Equal(DrinkVendor, Model.GetUnit(1)!.Info!.Id);
        Assert.Equal(SweetVendor, Model.GetUnit(2)!.Info!.Id);
        // In the tutorial case vendor 3 stood here during the stage, so an empty unit shows that
        // the borrowed vendors are gone.
        Assert.Null(Model.GetUnit(5)!.Info);
        Assert.Equal(ECustomerSpawnType.Normal, Customers.SpawnType);
        Assert.Equal(ECameraMode.Free, CameraControl.Mode);
        Assert.Same(Manager.EntryAnchor, CameraControl.Anchor);
        Seconds(30f);
        // the customers sent away at the start have gone; the player's placed ones walk again, and no stage customer is left
        Assert.Equal(2, Live(DrinkCustomer));
        Assert.DoesNotContain(Customers.ListActives, c => c.IsBossRow);
        // one leaving now was served by the drink stall, the only one it likes here
        Assert.All(Customers.ListActives, c => Assert.True(c.Action != ECustomerAction.ToEvacuation || c.ListVisitedVendorId.Count > 0, $"{c.name} is sent away unserved"));
    }
}
