/*
 * Drives the tutorial manager without screens, from rows each test writes into the tutorial table.
 * The usual path is to add rows, call Start, which starts the player, listens to the two tutorial
 * events and binds the manager to the saved progress, then call StartTutorial and let frames or
 * game seconds pass. Results are read from the manager's run-time state, the counted events, the
 * stored progress and the log. Rows go in before Start, and a long Wait row is used where a lesson
 * must stand still to be inspected.
 */
using System.Text.Json;
using Brightvale.Data.Talk;
using Brightvale.Framework;
using Brightvale.Player.Tutorial;
using Brightvale.Tutorial;

namespace Brightvale.Tests.Tutorial;

/// <summary>The tutorial manager: its start-up, the finished rule, checkpoints, the step and tutorial events and the awaited game events.</summary>
public class TutorialManagerTests : TutorialTestWorld
{
    private const ETutorialFlag Opening = ETutorialFlag.Opening;

    /// <summary>
    /// Reads the stored JSON and not the manager's state, so it proves that progress was really
    /// written. The flag must have been saved before this is called.
    /// </summary>
    private int SavedProgress(ETutorialFlag inFlag) =>
        JsonDocument.Parse(Store.GetString(PlayerTutorial.GetInfoKey((int)inFlag))).RootElement.GetProperty("Progress").GetInt32();

    [Fact]
    public void BeforeInitNothingIsFinishedAndNothingAdvances()
    {
        Steps(Opening, ETutorialEvent.None);
        // The events are registered even without Init, so the empty trace below shows that nothing
        // was announced, not that nobody listened.
        var manager = Start(inInit: false);
        foreach (var flag in TutorialManager.EnumTutorialFlags) Assert.False(manager.IsTutorialFinished(flag));
        manager.StartTutorial(Opening);
        Frames(3);
        Assert.Empty(Announced);
        Assert.False(manager.AllTutorialByPass);
    }

    [Fact]
    public void AFreshPlayerRunsTheStepsInOrderSavesCheckpointsAndEndsOnTheFinishRow()
    {
        Tables.Tutorials.AddRange([Row(Opening, 1, ETutorialEvent.None), Row(Opening, 2, ETutorialEvent.None, inSave: 2), Row(Opening, 3, ETutorialEvent.Finish)]);
        var manager = Start();
        // These two totals are fixed: adding or removing a flag or a step processor means changing
        // them too.
        Assert.Equal(15, TutorialManager.EnumTutorialFlags.Length);
        Assert.Equal(22, manager.ProcessorKinds.Count);
        Assert.False(manager.IsTutorialFinished(Opening));

        manager.StartTutorial(Opening);
        Assert.True(manager.GetState(Opening).Start);
        Assert.Equal(1, manager.GetState(Opening).Progress); // row 1 ran at once
        Frames(5);
        // Three rows give two step events, because the Finish row raises the tutorial's finished
        // event and no step event of its own.
        Assert.Equal(2, StepsFinished(Opening));
        Assert.Equal(1, Ended(Opening));
        Assert.False(manager.GetState(Opening).Start);
        Assert.True(manager.IsTutorialFinished(Opening));
        Assert.Equal(TutorialInfo.TutorialFinishedId, SavedProgress(Opening));
        // The finished id has replaced checkpoint 2 in the store by now, so the log is what shows
        // that row 2 saved on its way.
        Assert.True(LogLines.Contains("[Tutorial] Save Tutorial(Opening) Id:2"));

        // a finished tutorial does not start again
        manager.StartTutorial(Opening);
        Frames(2);
        Assert.Equal(1, Ended(Opening));
    }

    [Fact]
    public void AnIdMissingFromTheNumberingIsPassedOverWithAWarningAndTheLessonGoesOn()
    {
        // Id 2 is the gap. The manager logs it and moves on to 3, whose checkpoint shows that the
        // later rows really ran.
        Tables.Tutorials.AddRange([Row(Opening, 1, ETutorialEvent.None), Row(Opening, 3, ETutorialEvent.None, inSave: 3), Row(Opening, 4, ETutorialEvent.Finish)]);
        var manager = Start();
        manager.StartTutorial(Opening);
        Frames(8);
        Assert.True(LogLines.Contains("[Tutorial] Opening:2 data is null. Data Run Out."));
        Assert.True(LogLines.Contains("[Tutorial] Save Tutorial(Opening) Id:3"));
        Assert.Equal(1, Ended(Opening));
        Assert.Equal(TutorialInfo.TutorialFinishedId, SavedProgress(Opening));
    }

    [Fact]
    public void ASavedCheckpointResumesAtTheStepAfterIt()
    {
        // The 100-second pause keeps whichever step is entered from ending, so the resumed step
        // can be read at once.
        for (var id = 1; id <= 10; id++) Tables.Tutorials.Add(Row(ETutorialFlag.Gacha, id, ETutorialEvent.Wait, inAfter: 100f));
        // The checkpoint is set before Start binds the manager to the progress. A saved 5 means
        // step 5 is done, so the lesson begins at 5 + 1 = 6.
        StartPlayer().Tutorials.SetProgress(ETutorialFlag.Gacha, 5);
        var manager = Start();
        manager.StartTutorial(ETutorialFlag.Gacha);
        Assert.Equal(6, manager.GetState(ETutorialFlag.Gacha).Progress);
        Assert.Equal(6, manager.GetState(ETutorialFlag.Gacha).Data?.Id);
    }

    [Fact]
    public void AFlagWithoutRowsRunsOneEmptyStepAndEndsAndASavedOneCountsAsFinished()
    {
        var manager = Start();
        Assert.False(manager.IsTutorialFinished(ETutorialFlag.Friend));
        manager.StartTutorial(ETutorialFlag.Friend);
        Assert.True(LogLines.Contains("[Tutorial] Friend:1 data is null. Data Run Out."));
        // The running mark drops inside StartTutorial itself, while the finished event is counted
        // after a frame has run.
        Assert.False(manager.GetState(ETutorialFlag.Friend).Start);
        Frames(1);
        Assert.Equal(1, Ended(ETutorialFlag.Friend));
        Assert.Equal(0, StepsFinished(ETutorialFlag.Friend));

        // BigEater has no rows either, so a saved progress of 1 is already enough to count as
        // finished.
        Player.Tutorials.SetProgress(ETutorialFlag.BigEater, 1);
        Assert.True(manager.IsTutorialFinished(ETutorialFlag.BigEater));
    }

    [Fact]
    public void ALastRowWithoutAFinishingCheckpointEndsOneStepLaterAndResumesAfterARestart()
    {
        // Neither row saves a checkpoint, so after both have run nothing about this lesson is in
        // the saved progress.
        Steps(Opening, ETutorialEvent.None, ETutorialEvent.None);
        var manager = Start();
        manager.StartTutorial(Opening);
        Frames(4);
        Assert.Equal(2, StepsFinished(Opening));
        Assert.Equal(1, Ended(Opening));
        Assert.True(manager.IsTutorialFinished(Opening)); // by the run-time step only

        // Init rebuilds the run-time state from the saved progress. With nothing saved, the step
        // returns to 0 and the lesson counts as unfinished again.
        manager.Init(Player.Tutorials); // the next start of the game
        Assert.False(manager.IsTutorialFinished(Opening));
        Assert.Equal(0, manager.GetState(Opening).Progress);
    }

    [Fact]
    public void SaveFinishedOnARunningFlagEndsItAtTheNextStepBoundary()
    {
        Tables.Tutorials.AddRange([Row(Opening, 1, ETutorialEvent.WaitGameEvent, inGameEvent: "TestGo"), Row(Opening, 2, ETutorialEvent.None)]);
        var manager = Start();
        manager.StartTutorial(Opening);
        // Saving a flag as finished does not stop its current step: it counts as finished and as
        // running at the same time, until the awaited event ends the step.
        manager.SaveFinished(Opening);
        Assert.True(manager.IsTutorialFinished(Opening));
        Assert.True(manager.GetState(Opening).Start);
        FrameworkManager.Send("TestGo");
        Frames(3);
        Assert.Equal(1, Ended(Opening));
        // Once the event arrives the finished mark is seen first, so the lesson ends without a
        // step event for row 1 and without running row 2.
        Assert.Equal(0, StepsFinished(Opening));
        Assert.Equal(TutorialInfo.TutorialFinishedId, SavedProgress(Opening));
    }

    [Fact]
    public void TwoFlagsWaitingForOneEventAreBothCalledBackByOneOccurrence()
    {
        // Both lessons wait for the same event name, and their second rows pause for 100 seconds
        // so that neither moves on by itself.
        Tables.Tutorials.AddRange([
            Row(ETutorialFlag.Gacha, 1, ETutorialEvent.WaitGameEvent, inGameEvent: "TestGo"), Row(ETutorialFlag.Gacha, 2, ETutorialEvent.Wait, inAfter: 100f),
            Row(ETutorialFlag.Friend, 1, ETutorialEvent.WaitGameEvent, inGameEvent: "TestGo"), Row(ETutorialFlag.Friend, 2, ETutorialEvent.Wait, inAfter: 100f)]);
        var manager = Start();
        manager.StartTutorial(ETutorialFlag.Gacha);
        manager.StartTutorial(ETutorialFlag.Friend);
        Frames(2);
        // The two waits share one receiver on the bus, which has to pass a single event on to both
        // lessons.
        Assert.Equal(1, FrameworkManager.Instance!.ReceiverCount("TestGo"));
        FrameworkManager.Send("TestGo");
        Frames(2);
        Assert.Equal(1, StepsFinished(ETutorialFlag.Gacha));
        Assert.Equal(1, StepsFinished(ETutorialFlag.Friend));
        Assert.Equal(0, FrameworkManager.Instance.ReceiverCount("TestGo")); // cleared at the end of that frame
        FrameworkManager.Send("TestGo");
        Frames(2);
        Assert.Equal(1, StepsFinished(ETutorialFlag.Gacha));
    }

    [Fact]
    public void AWaitForTheSameEventRightAfterItArrivedIsNotClearedWithTheAnsweredOne()
    {
        Tables.Tutorials.AddRange([
            Row(Opening, 1, ETutorialEvent.WaitGameEvent, inGameEvent: "TestGo"),
            Row(Opening, 2, ETutorialEvent.WaitGameEvent, inGameEvent: "TestGo"),
            Row(Opening, 3, ETutorialEvent.Finish)]);
        var manager = Start();
        manager.StartTutorial(Opening);
        // No frame runs between the start and this event, so row 1 must have begun listening
        // inside StartTutorial.
        FrameworkManager.Send("TestGo");
        Frames(3);
        // Row 2 listens for the same name that row 1 was just answered on. If clearing the
        // answered wait removed the new one too, the second event would go unheard and the lesson
        // would hang here.
        Assert.Equal(2, manager.GetState(Opening).Progress); // the second wait has begun
        FrameworkManager.Send("TestGo");
        Frames(3);
        Assert.Equal(1, Ended(Opening));
    }

    [Fact]
    public void AWaitGameEventRowWithoutAnEventNameEndsAtOnce()
    {
        // Steps sets no event name, so the wait has nothing to listen for; the empty brackets in
        // the log line are that missing name.
        Steps(Opening, ETutorialEvent.WaitGameEvent, ETutorialEvent.Finish);
        var manager = Start();
        manager.StartTutorial(Opening);
        Frames(3);
        Assert.True(LogLines.Contains("Receive Event:[]"));
        Assert.Equal(1, Ended(Opening));
    }

    [Fact]
    public void AnAfterPauseHoldsTheNextStepAndTheFinishRowMarksTheTutorialBeforeItsPause()
    {
        Tables.Tutorials.AddRange([Row(Opening, 1, ETutorialEvent.Wait, inAfter: 2f), Row(Opening, 2, ETutorialEvent.Finish, inAfter: 1f)]);
        var manager = Start();
        manager.StartTutorial(Opening);
        // Row 1 pauses for 2 seconds: at 1.5 it still holds, and one second later, at 2.5, it has
        // ended.
        Seconds(1.5f);
        Assert.Equal(0, StepsFinished(Opening));
        Seconds(1f);
        Assert.Equal(1, StepsFinished(Opening));
        Frames(2);
        // The Finish row began at about 2 seconds and pauses until about 3. The finished id is
        // stored at its start, so quitting during the pause does not lose it, while the finished
        // event waits for the end.
        Assert.Equal(TutorialInfo.TutorialFinishedId, SavedProgress(Opening)); // during the finish row's own pause
        Assert.Equal(0, Ended(Opening));
        Seconds(1.5f);
        Assert.Equal(1, Ended(Opening));
    }

    [Fact]
    public void WaitsOnScreensThatDoNotExistCallBackAtOnceAndOthersGiveUpAfterTenSeconds()
    {
        var manager = Start();
        var calls = new List<string>();
        manager.WaitPanelShow("NoSuchPanel", () => calls.Add("panel"));
        manager.WaitPageShow("MainMenuPanel", "MainMenuVendorsPageV2", () => calls.Add("page")); // a panel never loaded
        // No frame has run, so both callbacks came from inside the wait calls.
        Assert.Equal(["panel", "page"], calls);
        Assert.True(LogLines.Contains("[Tutorial] WaitPanelShow [NoSuchPanel] type not found"));

        // This panel type exists but never appears, so the wait runs to its limit: 9 seconds are
        // too few, 10.5 are enough. The callback comes even then, which lets a lesson go on.
        manager.WaitPanelShow("MainMenuPanel", () => calls.Add("timeout")); // no canvas: never shown
        Seconds(9f);
        Assert.DoesNotContain("timeout", calls);
        Seconds(1.5f);
        Assert.Contains("timeout", calls);
    }

    [Fact]
    public void TheTargetsAreFoundByTheirClassNames()
    {
        Assert.Equal(typeof(Brightvale.Screens.Menu.MainMenuPanel), TutorialTargets.FindPanelType("MainMenuPanel"));
        Assert.Equal(typeof(Brightvale.Screens.Vendors.MainMenuVendorsPageV2), TutorialTargets.FindPageType("MainMenuVendorsPageV2"));
        // The lookup goes by kind as well as by name, so a valid page name finds nothing among the
        // panels.
        Assert.Null(TutorialTargets.FindPanelType("MainMenuVendorsPageV2")); // a page is no panel
        Assert.Null(TutorialTargets.FindPageType(""));
    }

    /// <summary>
    /// A page wait needs a panel and a page name separated by a colon. These targets give one name
    /// and three, on either side of the two required.
    /// </summary>
    [Theory]
    [InlineData("OnlyOneName")]
    [InlineData("A:B:C")]
    public void APageWaitWhoseTargetIsNotTwoNamesEndsAtOnce(string inTarget)
    {
        Tables.Tutorials.AddRange([Row(Opening, 1, ETutorialEvent.WaitPageShow, inTarget: inTarget), Row(Opening, 2, ETutorialEvent.Finish)]);
        var manager = Start();
        manager.StartTutorial(Opening);
        Frames(3);
        // Three frames are far less than the ten-second limit, so the bad target was passed over
        // at once and not waited out.
        Assert.Equal(1, Ended(Opening));
    }

    [Fact]
    public void UntilTheDecorationLessonIsDoneEveryStartPutsTheDefaultMarketBack()
    {
        // Uses StartPlayer and not Start, because Start would run Init before market 2 has been
        // applied and saved.
        var player = StartPlayer();
        player.Markets.MarketAppliedId = 2;
        player.Markets.SaveAppliedId();
        var manager = TutorialManager.Instance!;
        manager.Init(player.Tutorials);
        Assert.Equal(Tables.Setting.DefaultMarketId, player.Markets.MarketAppliedId);

        manager.SaveFinished(ETutorialFlag.Decoration);
        // The first Init put the default market back, so 2 is applied again to see whether the
        // second Init leaves it alone.
        player.Markets.MarketAppliedId = 2;
        manager.Init(player.Tutorials);
        Assert.Equal(2, player.Markets.MarketAppliedId);
    }
}
