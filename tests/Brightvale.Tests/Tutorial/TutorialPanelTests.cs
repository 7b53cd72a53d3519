/*
 * Runs tutorial steps against the real screens. Begin fills the table with the given rows, starts
 * the screens with the tutorials unfinished and records the step and finished events; the tests
 * then start the Opening lesson, let frames or seconds pass and click objects by name. What
 * happened is read from the panel, the manager's state, the player's gold and the recorded events.
 * A step that highlights something needs its target on screen, so the menu is opened before the
 * lesson starts.
 */
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Screens.Menu;
using Brightvale.Tests.Screens;
using Brightvale.Tutorial;
using Brightvale.Tutorial.Processors;

namespace Brightvale.Tests.Tutorial;

/// <summary>The tutorial's steps on screen: the opening a new player sees, highlighted buttons and missing targets.</summary>
public class TutorialPanelTests : ScreensTestWorld
{
    private const ETutorialFlag Opening = ETutorialFlag.Opening;
    private readonly List<(string Event, ETutorialFlag Flag)> _announced = [];

    /// <summary>
    /// Chest rows save their own id as a checkpoint and the other kinds save nothing, which is why
    /// progress 2 is expected after the chest in row 2.
    /// </summary>
    private static TutorialTableData Row(int inId, ETutorialEvent inEvent, string inTarget = "", int inInt = 0, float inAfter = 0f, float inRunSec = 0f,
        bool inAutoHide = false) => new()
    {
        Flag = Opening, Id = inId, Event = inEvent, TargetName = inTarget, IntParam = inInt, AfterSec = inAfter, RunSec = inRunSec, AutoHide = inAutoHide,
        SaveProgress = inEvent == ETutorialEvent.RewardChest ? inId : 0,
    };

    /// <summary>
    /// The rows are in place before the screens start, and listening begins afterwards, so events
    /// sent during start-up are not recorded.
    /// </summary>
    private TutorialManager Begin(params TutorialTableData[] inRows)
    {
        Tables.Tutorials.Clear();
        Tables.Tutorials.AddRange(inRows);
        StartScreens(inTutorialsFinished: false);
        foreach (var name in new[] { TutorialManager.StepFinishedEvent, TutorialManager.FinishedEvent })
            FrameworkManager.Register(name, this, (e, d) => _announced.Add((e, (ETutorialFlag)d!)));
        return TutorialManager.Instance!;
    }

    private TutorialPanel Panel => Root!.FindPanel<TutorialPanel>()!;

    private int Ended => _announced.Count(a => a.Event == TutorialManager.FinishedEvent && a.Flag == Opening);

    [Fact]
    public void TheOpeningPaysItsChestShowsItsMessageAndEndsOnTheTapAfterItsHold()
    {
        // The talk ends within a frame, as no conversation is set up to play, and the chest then
        // pauses 0.3 seconds before the message opens.
        var manager = Begin(Row(1, ETutorialEvent.Talk, inInt: 1, inAutoHide: true), Row(2, ETutorialEvent.RewardChest, inInt: 1, inAfter: 0.3f, inAutoHide: true),
            Row(3, ETutorialEvent.Message, inRunSec: 0.5f), Row(4, ETutorialEvent.Finish, inAutoHide: true));
        var gold = Gold;
        Assert.True(TutorialHelper.CheckTutorialOpening());
        Frames(1);
        // the start-up enters the game on this first finished step
        Assert.Contains((TutorialManager.StepFinishedEvent, Opening), _announced);
        // Half a second passes the chest's pause and leaves the message about 0.2 seconds into its
        // 0.5-second hold, so the first tap below comes too early and the one after another 0.6
        // seconds counts.
        Wait(0.5f);
        Assert.Equal(gold + 100, Gold); // chest 1 holds 100 gold
        Assert.Equal(2, Player.Tutorials.GetProgress(Opening));

        Assert.True(Panel.gameObject.activeSelf);
        Assert.True(IsShown("MessageRoot"));
        Assert.False(IsShown("DialogUi"));
        Click("BlockPanel"); // within the hold: ignored
        Assert.Equal(3, manager.GetState(Opening).Progress);
        Wait(0.6f);
        Click("BlockPanel");
        Frames(3);
        Assert.Equal(1, Ended);
        Assert.False(Panel.gameObject.activeSelf);
        Assert.True(manager.IsTutorialFinished(Opening));
        // The same call returned true and started the lesson above; once Opening is finished it
        // returns false.
        Assert.False(TutorialHelper.CheckTutorialOpening());
    }

    [Fact]
    public void AConversationStepWaitsForTheConversationWhenOneCanPlay()
    {
        Action? done = null;
        // The fake accepts conversation 7, the number in the Talk row, and keeps the end callback
        // so that the test decides when the conversation is over.
        Fakes.TutorialScreens.Conversation = (id, end) =>
        {
            done = end;
            return id == 7;
        };
        var manager = Begin(Row(1, ETutorialEvent.Talk, inInt: 7), Row(2, ETutorialEvent.Finish));
        manager.StartTutorial(Opening);
        Frames(3);
        // Three frames would have been enough to pass a Talk step that had nothing to play, so
        // staying on row 1 shows the wait.
        Assert.Equal(1, manager.GetState(Opening).Progress);
        done!();
        Frames(3);
        Assert.Equal(1, Ended);
    }

    [Fact]
    public void AButtonStepHighlightsACopyWhoseTapRunsTheRealButton()
    {
        var manager = Begin(Row(1, ETutorialEvent.Button, inTarget: "ButtonPageVendors"), Row(2, ETutorialEvent.Finish));
        // The button must exist before the step looks for it; otherwise the step would search
        // until its time limit.
        OpenMenu();
        manager.StartTutorial(Opening);
        Frames(3);
        Assert.True(IsShown("ButtonPageVendors_CLONE"));
        Click("BlockPanel"); // only the highlighted button continues a button step
        Assert.Equal(EMainMenuPage.Main, Menu.PageType);
        Click("ButtonPageVendors_CLONE");
        Frames(3);
        // The tap landed on the copy, yet the menu changed page, so the copy passes its tap on to
        // the real button.
        Assert.Equal(EMainMenuPage.Vendors, Menu.PageType);
        Assert.Null(GameObject.Find("ButtonPageVendors_CLONE"));
        Assert.Equal(1, Ended);
    }

    [Fact]
    public void AGridButtonStepFindsTheNumberedCell()
    {
        // The number 1 picks the cell and also goes into the copy's name,
        // VendorSlotButton_1_CLONE. Tapping that cell opens place 2, so cell and place numbers
        // differ by one.
        var manager = Begin(Row(1, ETutorialEvent.GridButton, inTarget: "VendorSlotButton", inInt: 1), Row(2, ETutorialEvent.Finish));
        OpenMenu();
        Click("ButtonPageVendors");
        Wait(1f);
        manager.StartTutorial(Opening);
        Frames(3);
        Assert.True(IsShown("VendorSlotButton_1_CLONE"));
        Click("VendorSlotButton_1_CLONE");
        Frames(3);
        Assert.Equal(2, VendorsPage.Editing.CurrentPlaceId);
        Assert.Equal(1, Ended);
    }

    [Fact]
    public void ATargetThatNeverAppearsIsGivenUpAfterTenSeconds()
    {
        var manager = Begin(Row(1, ETutorialEvent.UI, inTarget: "NothingLikeThis"), Row(2, ETutorialEvent.Finish));
        manager.StartTutorial(Opening);
        // The search gives up at ten seconds: after 9 the lesson still stands on row 1, and after
        // 10.5 it has logged the miss and gone on to the Finish row.
        Wait(9f);
        Assert.Equal(0, Ended);
        Wait(1.5f);
        Frames(3);
        Assert.True(LogLines.Contains("NothingLikeThis not found. Auto next."));
        Assert.Equal(1, Ended);
    }
}
