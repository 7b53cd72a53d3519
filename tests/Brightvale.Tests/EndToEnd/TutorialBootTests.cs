/*
 * Runs the real game from boot in end-to-end tests and checks the tutorial lessons, the opening
 * story, conversations and lesson preparation through the panels, the player's data and the saved
 * preferences. A test first puts the stored state in place, then boots, taps its way to the main
 * page and waits for a lesson's state to report that it has started. FollowLesson then drives that
 * lesson by reading the current step from TutorialManager and tapping what TutorialPanel shows,
 * and returns the names it went through for comparison with the expected path. Stored progress has
 * to be written before Boot, and the waits between taps matter because panels and steps change
 * over several frames.
 */
using System.Numerics;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.Screens.Menu;
using Brightvale.Startup;
using Brightvale.Tutorial;
using Brightvale.Tutorial.Conversation;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.EndToEnd;

/// <summary>A new player led through the story and the first lessons of the real game, by what the tutorial highlights.</summary>
public class TutorialBootTests : BootTestWorld
{
    /// <summary>
    /// Looked up again on each read, so it is null while no canvas or tutorial panel exists and
    /// follows a panel that is created later.
    /// </summary>
    private static TutorialPanel? Panel => CanvasControl.Instance?.FindPanel<TutorialPanel>();

    /// <summary>
    /// Reads the manager's own record of the lesson, not the panel, so it holds whether or not a
    /// tutorial panel is on the screen.
    /// </summary>
    private static bool Finished(ETutorialFlag inFlag) => TutorialManager.Instance!.IsTutorialFinished(inFlag);

    /// <summary>Boots a new player through the opening to the main page; the first main-page lesson is then running.</summary>
    private void EnterAsNewPlayer()
    {
        SettleToday();
        Boot();
        Assert.True(PlayThroughOpening(), "the opening did not run");
        Assert.True(RunUntil(EntryPanelShown, 300), "the entry panel never opened");
        // The entry panel counts as shown before these frames pass; they let it settle so that the
        // tap on its start button lands.
        Frames(30);
        Assert.True(PointerDriver.Click("ButtonStart"));
    }

    /// <summary>
    /// Does what each step of the lesson shows and nothing else: a tap on the highlighted copy for a button step
    /// (checking the finger and the darkened screen), a tap anywhere for a message, until the lesson is done.
    /// </summary>
    private static List<string> FollowLesson(ETutorialFlag inFlag, int inMaxSteps = 20)
    {
        // Holds the name of the live source element for each step, or "message" for a message
        // step, in the order tapped. Callers compare the whole list, so an added, missing or
        // reordered step in the lesson data fails their test.
        var walked = new List<string>();
        // The step limit stops a lesson that never finishes from looping forever; the check after
        // the loop then reports it. With the default, a lesson still unfinished after 20 rounds
        // fails there.
        for (var i = 0; i < inMaxSteps && !Finished(inFlag); i++)
        {
            var state = TutorialManager.Instance!.GetState(inFlag);
            // A step is ready only when the active panel holds the same row as the lesson's state.
            // Steps that point at an element also need their target resolved, and a message needs
            // its root active. Without these conditions the code below could act on the previous
            // step's panel or on a null target. A lesson that finishes during the wait also ends
            // it.
            var shown = RunUntil(() => Finished(inFlag) || (Panel is { } p && p.gameObject.activeInHierarchy && p.Data == state.Data && state.Data is not null
                && (state.Data.Event is not (ETutorialEvent.Button or ETutorialEvent.GridButton or ETutorialEvent.GridButtonChild or ETutorialEvent.UI) || p.TargetObject is not null)
                && (state.Data.Event is not (ETutorialEvent.Message) || (p.MessageRoot?.activeSelf ?? false))), 900);
            // The lesson can end while the next step is awaited, and then there is no step to tap.
            // Leaving here keeps the assertion below from judging a step that will not come.
            if (Finished(inFlag)) break;
            Assert.True(shown, $"step {state.Progress} of {inFlag} ({state.Data?.Event} {state.Data?.TargetName}) never showed");
            // Keeps the row of this step, because state.Data moves to the next row once the tap is
            // accepted; the wait at the end of the round compares the two.
            var row = state.Data!;
            var panel = Panel!;
            Frames(40); // the step's pop-in and its minimum showing time
            // Checked for each kind of step that shows a bubble, before the tap, since the tap may
            // move the bubble on to the next target.
            if (panel.DialogUi is { } bubble && bubble.gameObject.activeInHierarchy)
            {
                AssertArrowOnEdge(bubble);
                AssertBubbleClearOf(bubble, panel.TargetObject);
            }
            switch (row.Event)
            {
                case ETutorialEvent.Button or ETutorialEvent.GridButton or ETutorialEvent.GridButtonChild:
                    // The panel highlights a copy of the element, recognised by its name suffix,
                    // while SourceTargetObject is the element on the real screen. The tap goes to
                    // the copy, but the source's name is recorded, so the expected lists hold
                    // plain names such as ButtonEdit.
                    var clone = panel.TargetObject!;
                    Assert.EndsWith(TutorialPanel.CloneSuffix, clone.name);
                    Assert.True(panel.SourceTargetObject!.activeInHierarchy, "the highlighted copy has no live source");
                    Assert.True(panel.FingerPointer!.activeSelf, $"no finger on {clone.name}");
                    AssertOnScreen(TutorialDialogUI.WorldRect((RectTransform)panel.FingerPointer.transform), $"the finger on {clone.name}");
                    // The dark background must be active exactly when the row does not ask for it
                    // to be hidden, so both a missing and an unwanted darkening fail.
                    Assert.Equal(!row.HideDark, panel.DarkBg!.gameObject.activeSelf);
                    walked.Add(panel.SourceTargetObject.name);
                    // The button to tap may be a different object from the highlighted copy, so
                    // TargetButton is preferred and the copy itself is used only when there is
                    // none.
                    Assert.True(PointerDriver.Click(panel.TargetButton ? panel.TargetButton!.gameObject : clone), $"the copy of {clone.name} could not be tapped");
                    break;
                case ETutorialEvent.UI or ETutorialEvent.Message:
                    walked.Add(row.Event == ETutorialEvent.UI ? panel.SourceTargetObject!.name : "message");
                    // These steps go on after a tap anywhere, so the middle of the screen is
                    // tapped instead of a named element.
                    PointerDriver.ClickAt(new Vector2(Screen.width / 2f, Screen.height * 0.5f));
                    break;
            }
            // The step has to be left before the next round starts; otherwise the loop could read
            // the same row again and record and tap it twice. The last step has no following row,
            // so finishing counts as well.
            Assert.True(RunUntil(() => Finished(inFlag) || state.Data != row, 900), $"step {row.Id} of {inFlag} did not go on after the tap");
        }
        Assert.True(Finished(inFlag), $"{inFlag} did not finish");
        return walked;
    }

    /// <summary>The bubble's arrow touches the bubble's edge on the target's side, within its straight part, wherever the last step left the bubble.</summary>
    private static void AssertArrowOnEdge(TutorialDialogUI inBubble)
    {
        // The arrow in use is the active one; when the top arrow is inactive the bottom one is
        // measured.
        var arrow = inBubble.TopArrow!.gameObject.activeSelf ? inBubble.TopArrow : inBubble.BottomArrow!;
        var box = TutorialDialogUI.WorldRect(inBubble.RectTransDialog!);
        var tip = TutorialDialogUI.WorldRect(arrow);
        // Takes the distance from the arrow's centre to the nearer horizontal edge, so one check
        // serves both arrows. For a box from y 2 to y 5 and an arrow centred at 5.1, the distances
        // are 3.1 and 0.1, and the gap is 0.1.
        var gap = MathF.Min(MathF.Abs(tip.center.Y - box.yMin), MathF.Abs(tip.center.Y - box.yMax));
        Assert.True(gap <= tip.height, $"the bubble's arrow is {gap} off its edge");
        // and on the straight part of that edge, not out past a rounded corner
        var scale = box.width / inBubble.RectTransDialog!.rect.width;
        Assert.True(MathF.Abs(tip.center.X - box.center.X) <= box.width / 2f - arrow.rect.width * scale, $"the bubble's arrow at {tip.center.X} is off its side {box}");
    }

    /// <summary>The bubble lies on the screen and leaves the highlighted element it talks about uncovered.</summary>
    private static void AssertBubbleClearOf(TutorialDialogUI inBubble, GameObject? inTarget)
    {
        var box = TutorialDialogUI.WorldRect(inBubble.RectTransDialog!);
        AssertOnScreen(box, "the bubble");
        // A step without a target, such as a message, has nothing to keep clear, so only the
        // bubble's place on the screen is checked for it.
        if (inTarget?.transform is RectTransform target)
            Assert.False(box.Overlaps(TutorialDialogUI.WorldRect(target)), $"the bubble {box} covers {inTarget.name} {TutorialDialogUI.WorldRect(target)}");
    }

    private static void AssertOnScreen(Rect inWorld, string inWhat)
    {
        var canvas = CanvasControl.Instance!;
        // Converts two opposite screen corners to world space, the space the measured rectangles
        // are in.
        var corner = canvas.ScreenPointToWorld(new Vector3(canvas.ScreenSize, 0));
        var origin = canvas.ScreenPointToWorld(Vector3.Zero);
        // The smaller and larger value is taken per axis, so the rectangle is well formed
        // whichever way the conversion orients the two corners.
        var screen = Rect.MinMaxRect(MathF.Min(origin.X, corner.X), MathF.Min(origin.Y, corner.Y), MathF.Max(origin.X, corner.X), MathF.Max(origin.Y, corner.Y));
        Assert.True(screen.Contains(inWorld.min) && screen.Contains(inWorld.max), $"{inWhat} {inWorld} leaves the screen {screen}");
    }

    /// <summary>
    /// Follows two main-page lessons in a row from one boot and checks their effect on the player's
    /// stalls and on the stored progress, not only the path of taps.
    /// </summary>
    [Fact]
    public void ANewPlayerPlacesAndLevelsTheSquidStallThenMeetsTheCustomersByFollowingTheHighlights()
    {
        EnterAsNewPlayer();
        Assert.True(RunUntil(() => TutorialManager.Instance!.GetState(ETutorialFlag.VendorEdit).Start, 600), "the vendor lesson did not start on the main page");

        var vendorSteps = FollowLesson(ETutorialFlag.VendorEdit);
        Assert.Equal(["message", "ButtonEdit", "VendorSlotButton_3", "VendorElement_3", "ButtonApply", "ButtonLevelUp", "ButtonClose"], vendorSteps);
        var vendors = PlayerManager.Player!.Vendors;
        // The lesson tapped the slot button with suffix 3, and the stall is read back from place
        // id 4: the suffix and the id differ by one here.
        Assert.Equal(1002, vendors.GetPlaceVendorId(4));
        Assert.Equal(2, vendors.GetInfo(1002)!.Level);

        // the main page came back on top: the next lesson starts there
        Assert.True(RunUntil(() => TutorialManager.Instance!.GetState(ETutorialFlag.CustomerInvite).Start, 600), "the customer lesson did not follow");
        var customerSteps = FollowLesson(ETutorialFlag.CustomerInvite);
        Assert.Equal(["message", "ButtonPageCustomers", "FrameFriendlyUp", "PlacedUi", "ButtonPageMain"], customerSteps);
        // Reads the stored text instead of the manager, which proves that the finish was saved and
        // not just held in memory. Progress 999 is the stored mark of a finished lesson.
        Assert.Contains("\"Progress\":999", PreferenceStore.GetString("TutorialInfos.4"));
    }

    /// <summary>A player past the main lessons, on the main page, with only the given lessons still to come.</summary>
    private void EnterWithLessonsLeft(params ETutorialFlag[] inLeft)
    {
        // This must come first: the loop below overwrites the entries of the chosen lessons on top
        // of the returning player's store, and Boot has to come after both. A flag with the value
        // 4 gets the key TutorialInfos.4 and the text {"Id":4,"Progress":0}. Called with no flags,
        // it leaves no lesson to come.
        MakeReturningPlayer();
        foreach (var flag in inLeft) PreferenceStore.SetString($"TutorialInfos.{(int)flag}", "{\"Id\":" + (int)flag + ",\"Progress\":0}");
        SettleToday();
        Boot();
        Assert.True(RunUntil(EntryPanelShown));
        Frames(30);
        Assert.True(PointerDriver.Click("ButtonStart"));
        Assert.True(RunUntil(() => PanelShown<MainMenuPanel>(), 600));
        Frames(60);
    }

    /// <summary>
    /// True once the lesson's state has started, which tests wait for before they call
    /// FollowLesson.
    /// </summary>
    private static bool Running(ETutorialFlag inFlag) => TutorialManager.Instance!.GetState(inFlag).Start;

    /// <summary>
    /// Checks the way out of the tutorial: after the last lesson the panel goes away, no lesson
    /// starts on the return to the main page, and the page bar takes taps again.
    /// </summary>
    [Fact]
    public void TheLastMainPageLessonOpensTheProfileAndHandsTheGameBack()
    {
        EnterWithLessonsLeft(ETutorialFlag.PlayerRankUp);
        Assert.True(RunUntil(() => Running(ETutorialFlag.PlayerRankUp), 300), "the rank-up lesson did not start on the main page");
        Assert.Equal(["message", "ButtonPlayerIcon"], FollowLesson(ETutorialFlag.PlayerRankUp));
        Assert.True(RunUntil(() => PanelShown<Brightvale.Screens.Profile.PlayerPanelV2>(), 300), "the lesson's tap did not open the profile");
        Assert.True(RunUntil(() => !PanelShown<TutorialPanel>(), 60), "the lesson's panel stayed over the profile");

        Frames(30);
        Assert.True(PointerDriver.Click("ButtonClose"));
        Assert.True(RunUntil(() => !PanelShown<Brightvale.Screens.Profile.PlayerPanelV2>(), 300));
        // Gives a lesson time to appear on the returned main page; checking at once would pass
        // even if one came up a few frames later.
        Frames(60);
        Assert.False(PanelShown<TutorialPanel>(), "a lesson came back after the last one");
        Assert.False(TutorialHelper.CheckMainMenuTutorial());
        Assert.True(PointerDriver.Click("ButtonPageShop"), "the page bar does not answer after the lessons");
        Assert.True(RunUntil(() => CanvasControl.Instance!.FindPanel<MainMenuPanel>()!.PageType == EMainMenuPage.Shop, 120));
    }

    /// <summary>
    /// The box is tapped twice, once to start the lesson and once as the lesson's last step, so
    /// this checks that the two taps together collect only once.
    /// </summary>
    [Fact]
    public void TheFirstSponsorBoxIsOpenedByItsLessonAndPaidOnce()
    {
        EnterWithLessonsLeft(ETutorialFlag.SponsorBox);
        var player = PlayerManager.Player!;
        // Set after entering the main page, so the button must appear while the page is already
        // open.
        player.Data.SetCustomerChestCount(2);
        Assert.True(RunUntil(() => GameObject.Find("ButtonChest") is not null, 120), "the box did not show with chests waiting");
        Assert.True(PointerDriver.Click("ButtonChest"));
        Assert.True(RunUntil(() => Running(ETutorialFlag.SponsorBox), 60), "the first tap did not start the box's lesson");
        Assert.Equal(2, player.Data.CustomerChestCount); // the lesson opens the box, not the tap

        Assert.Equal(["message", "CountPill", "ButtonChest"], FollowLesson(ETutorialFlag.SponsorBox));
        Assert.True(RunUntil(() => PanelShown<Brightvale.UI.Rewards.RewardPanel>(), 300), "the box's rewards were not shown");
        Assert.Equal(0, player.Data.CustomerChestCount);
        // the lesson's own tap on the box is part of the lesson: one box collected, not a second, empty one
        Assert.Equal(1, player.MissionRecords.GetRecord(Brightvale.Data.Enums.EMissionType.CountSponsorBoxCollected, 0, 0).Total);
    }

    /// <summary>
    /// Checks the path through the lesson and also that its starting tickets are handed out a
    /// single time, at the exact price of the first party.
    /// </summary>
    [Fact]
    public void TheGardenPartyLessonLeadsFromTheListIntoTheDispatchWithTheTicketsOnce()
    {
        EnterWithLessonsLeft(ETutorialFlag.GardenParty);
        var player = PlayerManager.Player!;
        player.Data.SetRank(3);
        Assert.True(PointerDriver.Click("ButtonFunctionExpand"));
        Frames(10);
        Assert.True(PointerDriver.Click("ButtonGardenParty"));
        Assert.True(RunUntil(() => Running(ETutorialFlag.GardenParty), 120), "the lesson did not start as the parties opened");
        var party = player.GardenParties.GetUsingInfos().First();
        var price = party.GetRequireItemPrice();
        // The ticket item is found through the party's own price, so the test follows the data
        // when the item or the amount changes.
        var tickets = player.Items.GetInfo(price.ExtraId)!;
        Assert.Equal(price.Price, tickets.Amount);
        // prepared once: a later check while it runs gives nothing more
        tickets.SetAmount(0);
        Assert.True(TutorialHelper.CheckTutorialGardenParty());
        Assert.Equal(0, tickets.Amount);
        // Puts the price back after the emptying above, so the lesson can be followed through to
        // the dispatch button with the tickets it prepared.
        tickets.SetAmount(price.Price);

        var steps = FollowLesson(ETutorialFlag.GardenParty);
        Assert.Equal(["message", "ButtonDescriptionClose", "ButtonElement", "VendorBand", "ChestUi2", "ButtonDispatch"], steps);
        Assert.True(PanelShown<Brightvale.Modes.GardenParty.GardenPartySelectPanel>(), "the lesson did not end on the dispatch");
        // Compares by reference: the dispatch must hold the very party whose price was read above,
        // not another one with equal values.
        Assert.Same(party, CanvasControl.Instance!.FindPanel<Brightvale.Modes.GardenParty.GardenPartySelectPanel>()!.Info);
    }

    /// <summary>
    /// Opens the same panel three times under changing conditions: rank too low, rank reached with
    /// too few stalls, then both met. Only the third opening may start the lesson.
    /// </summary>
    [Fact]
    public void TheEatingContestLessonWaitsUntilTheFirstStageCanBeEnteredThenLeadsIntoTheStallChoice()
    {
        EnterWithLessonsLeft(ETutorialFlag.BigEater);
        var player = PlayerManager.Player!;
        var stage = player.Ooguis.GetInfos()[0];
        Assert.True(PointerDriver.Click("ButtonFunctionExpand"));
        Frames(10);

        // opened too early: first below the stage's rank, then at its rank with too few stalls of its kinds
        bool OpenContest()
        {
            // Opens the panel and reports whether the lesson is running. The 60 frames after the
            // panel shows give a lesson time to start, so a false result is not just an early
            // look.
            Assert.True(PointerDriver.Click("ButtonOogui"));
            Assert.True(RunUntil(() => PanelShown<Brightvale.Modes.Oogui.OoguiPanel>(), 120));
            Frames(60);
            return Running(ETutorialFlag.BigEater);
        }
        void CloseContest()
        {
            // With no lesson running, the help frame must not be up either. Waiting for both the
            // main page and the panel's absence leaves the screen ready for the next opening.
            Assert.Null(GameObject.Find("OoguiInfoFrame"));
            Assert.True(PointerDriver.Click("ButtonClose"));
            Assert.True(RunUntil(() => PanelShown<MainMenuPanel>() && !PanelShown<Brightvale.Modes.Oogui.OoguiPanel>(), 300));
            Frames(30);
        }
        // One below the required rank, the nearest value that must still be refused; the next case
        // uses the required rank itself.
        player.Data.SetRank(stage.Data!.RequirePlayerRank - 1);
        Assert.False(OpenContest(), "the lesson started on a list whose stages are all locked");
        CloseContest();
        player.Data.SetRank(stage.Data.RequirePlayerRank);
        Assert.NotEmpty(stage.FavoriteType);
        // A precondition of the second case: the stalls owned across the stage's kinds must be
        // fewer than its slots. If the starting data ever gave enough of them, this line would
        // fail first and point at the data rather than the lesson.
        Assert.True(stage.FavoriteType.Sum(k => player.Vendors.GetOwnedInfos(k).Count) < Brightvale.Player.Oogui.OoguiInfo.MaxVendorSlotCount);
        Assert.False(OpenContest(), "the lesson started with too few stalls of the stage's kinds to enter it");
        CloseContest();

        // Only stalls of the stage's kinds are given, so the one thing that changes between the
        // refused and the accepted opening is the condition under test.
        foreach (var vendor in player.Vendors.Infos.Where(v => v.Data is { } row && stage.FavoriteType.Contains(row.Favorite))) vendor.Owned = true;
        Assert.True(OpenContest(), "the lesson did not start once the first stage could be entered");
        Assert.Equal(["message", "ButtonCloseInfo", "OoguiElement_0", "ButtonChallenge", "SlotRoot", "ButtonJoin"], FollowLesson(ETutorialFlag.BigEater));
        Assert.True(PanelShown<Brightvale.Modes.Oogui.OoguiSelectPanel>(), "the lesson did not end on the stall choice");
        Assert.Null(GameObject.Find("OoguiInfoFrame"));
    }

    [Fact]
    public void TheFriendLessonWalksTheFriendsPanelAsItFirstOpens()
    {
        EnterWithLessonsLeft(ETutorialFlag.Friend);
        Assert.True(PointerDriver.Click("ButtonFriends"));
        Assert.True(RunUntil(() => Running(ETutorialFlag.Friend), 120), "the lesson did not start as the friends opened");
        Assert.Equal(["message", "ButtonInfoClose", "ButtonPlayerDetail", "ButtonSearchFriend", "ButtonVisitSystem"], FollowLesson(ETutorialFlag.Friend));
        Assert.True(PanelShown<Brightvale.Screens.Friends.FriendsPanel>());
        Assert.Null(GameObject.Find("InfoRoot")); // the lesson's tap closed the help it opened with
        Assert.Contains("\"Progress\":999", PreferenceStore.GetString($"TutorialInfos.{(int)ETutorialFlag.Friend}"));
    }

    /// <summary>
    /// Walks one line of the story through its states: revealing, completed by the first tap,
    /// replaced by the second, and then ended by the skip.
    /// </summary>
    [Fact]
    public void TheOpeningStoryRevealsItsLinesTapByTapWithNamePlatesAndPortraits()
    {
        SettleToday();
        Boot();
        Assert.True(RunUntil(() => PanelShown<ConversationPanel>()));
        var talk = CanvasControl.Instance!.FindPanel<ConversationPanel>()!;
        var dialog = (DialogContextUI)talk.DialogContextUi!;
        Assert.True(RunUntil(() => dialog.CurrentContext is not null && dialog.CurrentContext.IsPlaying, 600), "the first line never started");
        var line = dialog.CurrentContext!;
        Frames(3);
        // TalkText holds the whole line while TextContext shows the part revealed so far, so the
        // shown text must be a shorter prefix of it.
        var full = line.TalkText;
        Assert.StartsWith(line.TextContext!.text, full);
        Assert.True(line.TextContext.text.Length < full.Length, "the line was not revealed character by character");
        Assert.True(line.SpeakerNameRootLeft!.activeSelf, "grandma's name plate is not on her side");
        Assert.False(line.SpeakerNameRootRight!.activeSelf);
        Assert.NotNull(talk.LeftSpeakerUi!.ImageSpeaker!.texture); // the live portrait

        talk.OnButtonBackgroundClicked(); // a tap during the reveal completes the line only
        Frames(2);
        Assert.Equal(full, line.TextContext.text);
        Assert.Same(line, dialog.CurrentContext);
        Assert.True(line.ShowHint);
        Assert.True(PointerDriver.Click("ButtonBackground")); // the next tap moves on
        Assert.True(RunUntil(() => dialog.CurrentContext != line, 300));
        // The finished line stays in the list beside the new one, which makes two children, with
        // the new one at index 0.
        Assert.Equal(2, dialog.ContentRoot!.childCount);
        Assert.Same(dialog.CurrentContext!.transform, dialog.ContentRoot.GetChild(0)); // newest on top
        Assert.False(line.ShowHint);

        Assert.True(PointerDriver.Click("ButtonSkip"));
        Assert.True(RunUntil(() => !PanelShown<ConversationPanel>(), 300), "skip did not end the story");
        // the opening goes on to its gift and saves that checkpoint
        Assert.True(RunUntil(() => TutorialManager.Instance!.Progress!.GetProgress(ETutorialFlag.Opening) == 2, 300), "the opening did not go on after the story");
        Assert.True(RunUntil(() => PanelShown<Brightvale.UI.Rewards.RewardPanel>(), 300));
    }

    /// <summary>
    /// Leaves the gift open far longer than a single wait lasts, then closes it, to show that
    /// closing the gift and not the passing of time brings the message.
    /// </summary>
    [Fact]
    public void TheOpeningsMessageWaitsForAGiftLookedAtForLong()
    {
        SettleToday();
        Boot();
        Assert.True(SkipOpeningStory());
        Assert.True(RunUntil(() => PanelShown<Brightvale.UI.Rewards.RewardPanel>() && GameObject.Find("ButtonClose") is not null, 600), "the gift's OK never came");
        Frames(60 * 45); // well past one wait's ten seconds
        Assert.False(OpeningMessageShown(), "the opening's message came over its gift");
        Assert.True(PointerDriver.Click("ButtonClose"), "the gift's OK could not be tapped");
        Assert.True(RunUntil(OpeningMessageShown, 300), "the message never came after the gift");
    }

    /// <summary>
    /// Starts from stored progress 2, the same value the opening reaches after its story, and
    /// expects the message without the gift being shown again.
    /// </summary>
    [Fact]
    public void AStartAfterTheOpeningsGiftWasTakenGoesStraightToItsMessage()
    {
        PreferenceStore.SetString("TutorialInfos.1", "{\"Id\":1,\"Progress\":2}"); // the gift's checkpoint
        SettleToday();
        Boot();
        Assert.True(RunUntil(OpeningMessageShown, 120), "the opening waited for a gift that is not up");
        Assert.False(PanelShown<Brightvale.UI.Rewards.RewardPanel>());
    }

    /// <summary>
    /// The end callback records whether the menu is already shown at the moment it runs. Checking
    /// after the callback returned could not tell which of the two came first.
    /// </summary>
    [Fact]
    public void AConversationHidesTheOpenScreensAndGivesThemBackBeforeItsCallerHearsTheEnd()
    {
        // No lessons are left to come, so no lesson should cover the menu or take the taps meant
        // for the conversation.
        EnterWithLessonsLeft();

        var menuBackFirst = false;
        var ended = 0;
        var talk = ConversationPanel.Start(1, () =>
        {
            ended++;
            menuBackFirst = PanelShown<MainMenuPanel>();
        });
        Assert.NotNull(talk);
        Frames(2);
        Assert.False(PanelShown<MainMenuPanel>(), "the menu stayed over the conversation");

        // a conversation that waits for its close button
        talk!.Play(new ConversationTableData { Id = 90, AutoEnd = false, CanSkip = false, BackgroundTime = 0.2f,
            Talks = [new TalkData { ConversationId = 90, TalkId = 1, ContextShow = ETalkContextShow.Show, SpeakerSeat = ETalkSeat.Left }] }, talk.EndCallback);
        Assert.True(RunUntil(() => talk.ButtonBackground!.gameObject.activeSelf, 300));
        Assert.False(talk.ButtonSkip!.gameObject.activeSelf, "a conversation that cannot be skipped offered the skip");
        Assert.True(PointerDriver.Click("ButtonBackground"));
        Assert.True(RunUntil(() => talk.ButtonClose!.gameObject.activeSelf, 300), "the close button never came");
        // Waits well after the close button appears; an end that came by itself would close the
        // panel or raise the counter in this time.
        Frames(120);
        Assert.True(PanelShown<ConversationPanel>(), "it ended without the close button");
        Assert.Equal(0, ended);

        Assert.True(PointerDriver.Click("ButtonClose"));
        Assert.True(RunUntil(() => ended > 0, 300));
        Assert.Equal(1, ended);
        Assert.True(menuBackFirst, "the menu was not back when the caller heard the end");
        Assert.False(PanelShown<ConversationPanel>());
    }

    [Fact]
    public void TheEntryPanelsSkipFinishesEveryLessonAndEntersTheGame()
    {
        SettleToday();
        Boot();
        Assert.True(PlayThroughOpening());
        Assert.True(RunUntil(EntryPanelShown, 300));
        Frames(30);
        Assert.True(GameObject.Find("ButtonSkipTutorial") is not null, "the skip is not offered while lessons are left");
        Assert.True(PointerDriver.Click("ButtonSkipTutorial"));
        Assert.True(RunUntil(() => PanelShown<MainMenuPanel>(), 600), "skip did not enter the game");
        // Leaves time for a lesson to start on the main page, so its absence below means
        // something.
        Frames(200);
        Assert.False(PanelShown<TutorialPanel>(), "a lesson ran after the skip");
        // None is left out because it stands for no lesson. Each other flag is checked both in the
        // manager and in the stored text, so a skip that was not saved would fail.
        foreach (var flag in TutorialManager.EnumTutorialFlags.Where(f => f != ETutorialFlag.None))
        {
            Assert.True(Finished(flag), $"{flag} is not finished");
            Assert.Contains("\"Progress\":999", PreferenceStore.GetString($"TutorialInfos.{(int)flag}"));
        }
    }

    [Fact]
    public void AReturningPlayerIsNotOfferedTheSkip()
    {
        MakeReturningPlayer();
        Boot();
        Assert.True(RunUntil(EntryPanelShown));
        Frames(30);
        Assert.Null(GameObject.Find("ButtonSkipTutorial"));
    }

    /// <summary>
    /// Each section changes what a lesson's preparation has set up or would set up, repeats the
    /// check or start, and expects the player's values to stand. The order matters: a lesson is
    /// marked finished before the next one's check is made.
    /// </summary>
    [Fact]
    public void ALessonsPreparationHappensOnceAndNeverTakesBackWhatThePlayerHas()
    {
        EnterAsNewPlayer();
        Assert.True(RunUntil(() => TutorialManager.Instance!.GetState(ETutorialFlag.VendorEdit).Start, 600));
        var player = PlayerManager.Player!;
        var topped = player.Data.Gold;
        Assert.True(topped >= Brightvale.Data.GameDataManager.GameSetting.GetDefaultGold());

        // what the player does while the lesson runs stays, however often the main page checks
        player.Vendors.GetInfo(1002)!.Level = 5;
        // Lowers the gold to 10, below the amount given at the start, so a repeated top-up would
        // show up as a larger amount.
        player.Data.SetGold(new Brightvale.Framework.Numbers.BigNum(10, 0));
        Assert.True(TutorialHelper.CheckVendorEdit2Tutorial());
        Assert.Equal(5, player.Vendors.GetInfo(1002)!.Level);
        Assert.Equal(10, (int)player.Data.Gold.ToDouble());

        // the invite lesson's customer keeps the friendship and the rewards already collected
        var grandma = player.Customers.GetInfo(106)!;
        grandma.SetFriendly(3);
        grandma.SetRewardCollected(0);
        // The lesson before it has to be finished for the invite check to return true. That check
        // is then made twice, because the first call may prepare and the second must leave the
        // values alone.
        TutorialManager.Instance!.SaveFinished(ETutorialFlag.VendorEdit);
        Assert.True(TutorialHelper.CheckCustomerInviteTutorial());
        Assert.True(TutorialHelper.CheckCustomerInviteTutorial());
        Assert.Equal(3, grandma.Friendly);
        Assert.True(grandma.GetRewardCollected(0));
        Assert.True(grandma.InvitedCount >= 1);

        // gacha coins are topped up at the first start only
        player.Data.SetGachaCoin(100);
        TutorialManager.Instance.SaveFinished(ETutorialFlag.CustomerInvite);
        Assert.True(TutorialHelper.CheckGachaTutorial());
        Assert.Equal(1500, player.Data.GachaCoin);
        player.Data.SetGachaCoin(200);
        Assert.True(TutorialHelper.CheckGachaTutorial());
        Assert.Equal(200, player.Data.GachaCoin);

        // a market bought before the decoration lesson stays bought and applied at the next start
        var markets = player.Markets;
        markets.GetInfo(1001)!.Owned = true;
        // Both the ownership and the applied id are saved before Init runs the tutorial start
        // again, so the next start is imitated without a second boot.
        markets.SaveInfo(markets.GetInfo(1001)!);
        markets.MarketAppliedId = 1001;
        markets.SaveAppliedId();
        TutorialManager.Instance.Init(player.Tutorials);
        Assert.True(markets.GetInfo(1001)!.Owned);
        Assert.Equal(1001, markets.MarketAppliedId);
    }

    /// <summary>
    /// First expects no faults in the shipped lesson data, then feeds the checker made-up rows to
    /// show that it does report bad ones; without the second half, a checker that found nothing
    /// would pass.
    /// </summary>
    [Fact]
    public void EveryShippedStepPointsAtAnElementPanelOrPageTheScreensHave()
    {
        MakeReturningPlayer();
        Boot();
        Assert.True(RunUntil(EntryPanelShown));
        var names = Brightvale.Debug.TutorialTargetCheck.TemplateElementNames();
        Assert.Empty(Brightvale.Debug.TutorialTargetCheck.Check(Brightvale.Data.GameDataManager.Instance!.TutorialDatas, names));

        // Builds a row with a fixed id, so that the rows differ only in flag, event and target.
        TutorialTableData Step(ETutorialFlag inFlag, ETutorialEvent inEvent, string inTarget) => new() { Flag = inFlag, Id = 1, Event = inEvent, TargetName = inTarget };
        // Eight rows, of which three are valid: an existing button, an element with a numbered
        // suffix and a page given as panel:page. The others must each give a fault: a misspelt
        // name, a slot name under the wrong event, an unknown panel, a page without its panel, and
        // the Operating row.
        var faults = Brightvale.Debug.TutorialTargetCheck.Check([
            Step(ETutorialFlag.VendorEdit, ETutorialEvent.Button, "ButtonEdit"),
            Step(ETutorialFlag.VendorEdit, ETutorialEvent.UI, "BossStageElementUI_2"),
            Step(ETutorialFlag.VendorEdit, ETutorialEvent.Button, "ButtonEditt"),
            Step(ETutorialFlag.VendorEdit, ETutorialEvent.GridButton, "VendorSlotButton_3"),
            Step(ETutorialFlag.VendorEdit, ETutorialEvent.WaitPanelShow, "VendorPanel"),
            Step(ETutorialFlag.VendorEdit, ETutorialEvent.WaitPageShow, "MainMenuPanel:MainMenuShopPageV2"),
            Step(ETutorialFlag.VendorEdit, ETutorialEvent.WaitPageShow, "MainMenuShopPageV2"),
            Step(ETutorialFlag.Operating, ETutorialEvent.Message, ""),
        ], names);
        // Reduces each fault text to a short key: the first quoted part by default, so a text with
        // "ButtonEditt" gives ButtonEditt. The Operating row and the page without a panel are
        // recognised by their content first. The comparison also fixes the order of the faults,
        // which follows the order of the rows.
        Assert.Equal(["ButtonEditt", "VendorSlotButton_3", "VendorPanel", "\"MainMenuShopPageV2\"", "Operating"],
            faults.Select(f => f.Contains("Operating", StringComparison.Ordinal) ? "Operating" : f.Contains("\"MainMenuShopPageV2\"", StringComparison.Ordinal) ? "\"MainMenuShopPageV2\"" : f.Split('"')[1]));
    }
}
