/*
 * Tests the developer tools from their parts up to the running game. The frame rate meter and the
 * save slots are exercised directly, with times passed in and a temporary data folder. The other
 * classes boot the whole game and work the menu, game and account panels by taps, waiting with
 * RunUntil wherever a change takes several frames. Several tests touch process-wide state, such as
 * the data path, the log sinks and the forced festival, and put it back in Dispose or a finally
 * block so that later tests are not affected.
 */
using System.Globalization;
using Brightvale.Debug.Panels;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Numbers;
using Brightvale.Player;
using Brightvale.Tests.EndToEnd;
using Brightvale.Online.Backend;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.Debug;

/// <summary>
/// The meter is handed its times as arguments, so the periods here are exact and need no real
/// waiting.
/// </summary>
public sealed class FrameRateMeterTests
{
    [Theory]
    [InlineData(59, 118f)]
    [InlineData(30, 60f)]
    [InlineData(1, 2f)]
    public void Frames_counted_in_a_half_second_period_give_twice_as_many_per_second(int inFrames, float inExpected)
    {
        // With 30 frames, 29 fall between 10.0 and about 10.47 and the rate stays 0. The
        // thirtieth, at 10.51, is counted too and closes the period, giving 30 / 0.5 = 60. The
        // divisor is the nominal half second, as 0.51 would give about 58.8. With one frame the
        // loop does not run and the closing frame alone gives 2.
        var meter = new FrameRateMeter();
        meter.Begin(10f);
        // the frames fall inside the period; the last one is past its end and closes it
        for (var i = 0; i < inFrames - 1; i++) meter.Frame(10f + 0.5f * i / inFrames);
        Assert.Equal(0f, meter.FPS);
        meter.Frame(10.51f);
        Assert.Equal(inExpected, meter.FPS);
        Assert.Equal(inExpected.ToString("0.00", CultureInfo.InvariantCulture), meter.FPS.ToString("0.00", CultureInfo.InvariantCulture));
        meter.Frame(10.6f); // the next period starts from zero
        // The finished rate stays readable while the next period is still collecting frames.
        Assert.Equal(inExpected, meter.FPS);
    }
}

/// <summary>
/// Points the static persistent data path at a folder of its own. xUnit creates a new instance for
/// each test, so the constructor and Dispose surround every one and no slot is carried from one
/// test to the next.
/// </summary>
public sealed class SaveSlotTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "bv-slots-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the real path before it
    /// is replaced.
    /// </summary>
    private readonly string _old = Application.persistentDataPath;

    public SaveSlotTests()
    {
        Directory.CreateDirectory(_dir);
        Application.persistentDataPath = _dir;
    }

    public void Dispose()
    {
        Application.persistentDataPath = _old;
        // An IOException during cleanup, for example from a file still open, leaves the folder
        // behind rather than failing a test that has already passed.
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }

    [Fact]
    public void Slot_names_use_the_24_hour_clock_so_snapshots_12_hours_apart_stay_apart()
    {
        // The two times are 03:04:05 and 15:04:05. Under a 12-hour pattern both would be written
        // 03_04_05 and the second snapshot would overwrite the first.
        var morning = new DateTime(2024, 3, 9, 3, 4, 5, DateTimeKind.Utc);
        Assert.Equal("Level_2024_03_09_15_04_05", SaveSlots.SlotName(morning.AddHours(12)));
        var player = new Brightvale.Player.Player();
        SaveSlots.Save(player, morning);
        SaveSlots.Save(player, morning.AddHours(12));
        SaveSlots.Save(player, morning.AddHours(12)); // the same second writes one file
        // Three saves leave two names. They are sorted before comparing, so the order in which
        // List returns them does not matter.
        Assert.Equal(["Level_2024_03_09_03_04_05", "Level_2024_03_09_15_04_05"], SaveSlots.List()!.Order());
    }

    [Fact]
    public void A_missing_or_foreign_file_loads_nothing_and_deleting_a_missing_slot_is_harmless()
    {
        // File.WriteAllText does not create folders, so the slot folder has to be ready before the
        // stray file is written.
        SaveSlots.CheckPath();
        File.WriteAllText(Path.Combine(SaveSlots.GetPath(), "notes"), "not a player");
        Assert.Null(SaveSlots.Load("notes"));
        Assert.Null(SaveSlots.Load("Level_gone"));
        SaveSlots.Delete("Level_gone");
        // The stray file is still listed: List does not check that an entry can be loaded, so
        // callers must expect null from Load.
        Assert.Equal(["notes"], SaveSlots.List());
    }
}

/// <summary>The developer menu through the real boot: absent without --dev, and with it the panels change the running game.</summary>
public sealed class DevToolsBootTests : DevToolsBootWorld
{
    /// <summary>
    /// Boots with BootToMainPage instead of BootDev, so this test never turns the switch on. The
    /// manager, its drawn buttons and the menu panel must all be absent, not just hidden.
    /// </summary>
    [Fact]
    public void Without_the_developer_switch_nothing_of_the_developer_menu_exists()
    {
        BootToMainPage();
        Assert.False(FrameworkManager.IsExist<DebugUiManager>());
        Assert.Null(DebugUiManager.Existing);
        Assert.DoesNotContain(ImmediateGui.Existing?.Items ?? [], i => i.Text is DebugUiManager.DebugText or DebugUiManager.CloseText);
        Assert.Null(CanvasControl.Instance!.FindPanel<DefaultDebugUiMain>());
    }

    [Fact]
    public void The_switch_shows_the_frame_rate_and_Debug_and_the_game_panel_adds_gold_at_once()
    {
        BootDev();
        Frames(60);
        var items = ImmediateGui.Current.Items;
        Assert.Contains(items, i => i.IsButton && i.Text == DebugUiManager.DebugText);
        // Relies on the frame rate being the first drawn item that is not a button.
        var fps = items.First(i => !i.IsButton);
        Assert.Equal(DebugUiManager.Existing!.FPS.ToString("0.00", CultureInfo.InvariantCulture), fps.Text);
        Assert.True(DebugUiManager.Existing.FPS > 0, "the frame rate was never measured");

        var panel = OpenPanel<DebugGamePanel>();
        var before = Gold;
        panel.InputGold!.text = "1000";
        // Looks beside the gold field because other controls on this panel can carry the same
        // label. The amount is checked straight after the tap, without waiting for the counter's
        // animation.
        Tap(panel.InputGold.transform.parent!.GetComponentsInChildren<Button>().First(b => b.GetComponentInChildren<Text>()?.text == "Add"));
        Assert.Equal(before + 1000, Gold);

        // the top bar's counter rolls up to the new amount: a text between the two, then the new one
        panel.InputGold.text = "2.5C";
        var counter = Brightvale.Screens.Menu.MainMenuPanel.Instance!.CountGold!;
        // Taken before the tap, as both the wait and the final check need the old text to compare
        // with.
        var shown = counter.TextNumber!.text;
        Tap(PanelButton(panel, "Add"));
        var texts = new HashSet<string>();
        // Collects the text seen on each check. Both conditions are needed: a counter that has not
        // started yet is also not counting, so the wait could otherwise end before anything
        // changed.
        Assert.True(RunUntil(() =>
        {
            texts.Add(counter.TextNumber.text);
            return !counter.IsCounting && counter.TextNumber.text != shown;
        }, 300), "the top bar's gold never changed");
        var final = counter.TextNumber.text;
        Assert.Equal(Brightvale.Framework.Numbers.KcimalHelper.BigNumToLocalize(Player.Data.Gold, counter.UseComma), final);
        // At least one text other than the start and the end proves that the number rolled instead
        // of jumping.
        Assert.Contains(texts, t => t != shown && t != final);

        // Close hides the panel and the menu comes back
        TapGui(DebugUiManager.CloseText);
        Assert.True(RunUntil(() => !PanelShown<DebugGamePanel>() && PanelShown<DefaultDebugUiMain>(), 120), "Close did not bring the menu back");
    }

    [Fact]
    public void A_panel_hidden_by_a_conversation_keeps_its_Close_when_the_menu_is_opened_and_closed_meanwhile()
    {
        BootDev();
        var panel = OpenPanel<DebugGamePanel>();
        panel.DropdownConversation!.value = 0;
        // Picked by object name, and by Single, so a second button of that name would fail the
        // test instead of being tapped by chance.
        TapPanel(panel, panel.GetComponentsInChildren<Button>(true).Single(b => b.name == "ButtonConversation"));
        // the conversation hides every panel as it is; the open panel is not closed, only hidden
        Assert.True(RunUntil(() => PanelShown<Brightvale.Tutorial.Conversation.ConversationPanel>() && !panel.gameObject.activeSelf, 300), "the conversation did not start");
        Frames(2);
        // While the panel is hidden the drawn button reads Debug, not Close, although the panel
        // has not been closed.
        Assert.Contains(ImmediateGui.Current.Items, i => i.IsButton && i.Text == DebugUiManager.DebugText);
        TapGui(DebugUiManager.DebugText);
        Assert.True(RunUntil(() => PanelShown<DefaultDebugUiMain>(), 120), "Debug did not open the menu over the conversation");
        TapGui(DebugUiManager.DebugText);
        Assert.True(RunUntil(() => !PanelShown<DefaultDebugUiMain>(), 120), "Debug did not close the menu");

        // the conversation ends and gives the panel back: it is still the one Close closes
        Assert.True(RunUntil(() => GameObject.Find("ButtonSkip") is not null, 600));
        Frames(10);
        Assert.True(PointerDriver.Click("ButtonSkip"));
        Assert.True(RunUntil(() => !PanelShown<Brightvale.Tutorial.Conversation.ConversationPanel>() && panel.isActiveAndEnabled, 600), "the panel did not come back");
        Frames(2);
        // Opening and closing the menu in between must not make the manager forget its open panel:
        // Close has to be offered again as soon as the panel is back.
        Assert.Contains(ImmediateGui.Current.Items, i => i.IsButton && i.Text == DebugUiManager.CloseText);
        TapGui(DebugUiManager.CloseText);
        Assert.True(RunUntil(() => !PanelShown<DebugGamePanel>() && PanelShown<DefaultDebugUiMain>(), 120), "Close did not bring the menu back");
    }

    [Fact]
    public void A_save_slot_round_trip_restores_the_whole_player()
    {
        BootDev();
        var panel = OpenPanel<DebugGamePanel>();
        TapPanel(panel, "Save slots");
        var box = panel.SaveLoadUi!;
        Assert.True(box.gameObject.activeInHierarchy);
        // Before anything is saved one row is active, and its Save button makes the first slot.
        // Saving then brings the active rows to two.
        Assert.Single(box.Uis, r => r.isActiveAndEnabled);
        // Keeps the reference to the running player. Loading replaces the object, so a different
        // reference is the sign that the restart took place.
        var before = Player;
        Player.Data.AddGold(new BigNum(1234, ""), false);
        // Every item gets 3 before the snapshot and 77 after it, so finding 3 at the end can only
        // come from the slot.
        Player.Items.Infos.ForEach(i => i?.SetAmount(3));
        var gold = Gold;
        var level = Player.Data.Level;
        var saved = JsonUtility.ToJson(Player);
        Tap(box.Uis[0].ButtonSave);
        Assert.Equal(2, box.Uis.Count(r => r.isActiveAndEnabled));

        // the player moves on after the snapshot
        Player.Data.AddGold(new BigNum(5, "B"), false);
        Player.Data.SetLevel(level + 3);
        Player.Items.Infos.ForEach(i => i?.SetAmount(77));
        // Makes sure the state really differs from the snapshot, since otherwise a load that did
        // nothing would look like a success.
        Assert.NotEqual(saved, JsonUtility.ToJson(Player));

        Tap(box.Uis[0].ButtonLoad);
        // Waits for a new player object and for the entry panel together. The object alone could
        // appear while the game is still starting.
        Assert.True(RunUntil(() => PlayerManager.Player is { } p && !ReferenceEquals(p, before) && EntryPanelShown(), 3000), "the game did not start again");
        Assert.Equal(level, Player.Data.Level);
        Assert.Equal(gold, Gold);
        Assert.All(Player.Items.Infos, i => Assert.Equal(3, i.Amount));
        Assert.NotEqual(saved, JsonUtility.ToJson(before)); // the running record had moved on, the restored one had not
        Assert.NotNull(DebugUiManager.Existing); // the developer menu is back after the restart
    }
}

/// <summary>The account panel through the real boot, on the local backend: what it shows, its sign-ins, and a log that never sees what was typed.</summary>
public sealed class DevAccountPanelBootTests : DevToolsBootWorld
{
    /// <summary>
    /// These two values are typed into the panels and later searched for in the captured log, so
    /// they should be distinctive enough not to turn up there by coincidence.
    /// </summary>
    private const string Mail = "dev.panel@brightvale.test";
    private const string Password = "lantern-stall-42";

    private static string Shown(Text? inText) => inText!.text;

    [Fact]
    public void The_account_panel_signs_in_saves_and_signs_out_and_no_address_or_password_reaches_the_log()
    {
        BootDev();
        var panel = OpenPanel<DebugAuthPanel>();
        var firebase = FirebaseManager.Instance!;
        Assert.True(firebase.IsInitialized);
        Assert.Equal("Initialized", Shown(panel.TextInitialState));
        // The backend is already initialized by the boot, so the button that would start it must
        // be disabled.
        Assert.False(panel.ButtonInitial!.interactable);
        Assert.Equal("User Name:null", Shown(panel.TextUserName));
        Assert.Equal("IsAnonymous:True", Shown(panel.TextIsAnonymous));
        Assert.Equal("EmailVerified:False", Shown(panel.TextEmailVerified));
        Assert.Equal("", panel.InputFieldUserId!.text);

        // Attached before anything is typed, so the sink hears whatever is logged from the first
        // sign-up on. The finally block detaches it even when an assertion fails, and its
        // collected lines stay readable afterwards.
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            // a new account from the panel's own fields
            panel.InputFieldEmail!.text = Mail;
            panel.InputFieldPassword!.text = Password;
            TapPanel(panel, "New e-mail user");
            // Waits for the backend's user and for the panel's text, because the panel may show
            // the account later than the backend has it.
            Assert.True(RunUntil(() => firebase.CurrentUser is not null && panel.InputFieldUserId.text.Length > 0, 600), "the account was not made");
            var uid = firebase.Uid;
            Assert.Equal(uid, panel.InputFieldUserId.text);
            Assert.Equal("Email:" + Mail, Shown(panel.TextEmail));
            Assert.Equal("IsAnonymous:False", Shown(panel.TextIsAnonymous));

            // the cloud save binds the player to it; signing out unbinds it
            TapPanel(panel, "Save to cloud");
            // The mask must be gone as well as the player bound: while it covers the panel, the
            // tap on the next button would not reach it.
            Assert.True(RunUntil(() => Player.BoundUid == uid && !panel.FrontMask!.gameObject.activeSelf, 600), "the cloud save did not bind the player");
            TapPanel(panel, "Sign out");
            Assert.Null(firebase.CurrentUser);
            Assert.Equal("", Player.BoundUid);
            Assert.Equal("User Name:null", Shown(panel.TextUserName));

            // signing in again through the e-mail dialog
            TapPanel(panel, "E-mail");
            Assert.True(RunUntil(() => CanvasControl.Instance!.GetComponentsInChildren<DialogEmailLoginUI>(false).Length == 1, 120), "the e-mail dialog did not come");
            Frames(30);
            var login = CanvasControl.Instance!.GetComponentsInChildren<DialogEmailLoginUI>(false).Single();
            login.InputEmail!.text = Mail;
            login.InputPassword!.text = Password;
            Tap(login.GetComponentsInChildren<Button>(false).First(b => b.name == "ButtonOk"));
            // Here the captured log also serves as the signal that the asynchronous sign-in has
            // finished.
            Assert.True(RunUntil(() => log.Contains("Sign up email Result:True"), 600), "the e-mail sign-in did not finish");
            Frames(5);
            // The same uid as before shows that the existing account was opened and no second one
            // was made.
            Assert.Equal(uid, panel.InputFieldUserId.text);

            // the game panel's e-mail dialog tells the log only that it was confirmed
            TapGui(DebugUiManager.CloseText);
            Assert.True(RunUntil(() => PanelShown<DefaultDebugUiMain>() && !PanelShown<DebugAuthPanel>(), 120));
            var game = OpenPanel<DebugGamePanel>();
            TapPanel(game, "E-mail dialog");
            Assert.True(RunUntil(() => CanvasControl.Instance!.GetComponentsInChildren<DialogEmailLoginUI>(false).Length == 1, 120), "the game panel's e-mail dialog did not come");
            Frames(30);
            login = CanvasControl.Instance!.GetComponentsInChildren<DialogEmailLoginUI>(false).Single();
            login.InputEmail!.text = Mail;
            login.InputPassword!.text = Password;
            Tap(login.GetComponentsInChildren<Button>(false).First(b => b.name == "ButtonOk"));
            // This dialog signs nobody in as far as the test can see, so the logged confirmation
            // is what it waits for.
            Assert.True(RunUntil(() => log.Contains("Email Dialog result ok"), 120), "the dialog's answer was not logged");
        }
        finally { Log.RemoveSink(log); }
        // The front part of the address is searched for on its own too, so a shortened or partly
        // masked address is also caught.
        Assert.False(log.Contains(Mail) || log.Contains("dev.panel"), "an e-mail address reached the log");
        Assert.False(log.Contains(Password), "a password reached the log");
    }
}

/// <summary>The game panel's market, camera, VIP, festival and sign-in controls through the real boot, each showing its change.</summary>
public sealed class DevGamePanelLiveBootTests : DevToolsBootWorld
{
    /// <summary>
    /// Types into a field and taps the button with that label under the same parent. Labels such as
    /// "Set" are shared by several controls, so a search through the whole panel could reach the
    /// wrong one.
    /// </summary>
    private static void TapBeside(DebugGamePanel inPanel, InputField inField, string inLabel, string inText)
    {
        inField.text = inText;
        TapPanel(inPanel, inField.transform.parent!.GetComponentsInChildren<Button>().First(b => b.GetComponentInChildren<Text>()?.text == inLabel));
    }

    [Fact]
    public void The_tuning_controls_change_the_running_market_camera_and_player_and_their_texts_follow()
    {
        BootDev();
        var panel = OpenPanel<DebugGamePanel>();
        var market = Brightvale.Market.Scene.GameMarketManager.Instance!;
        var camera = Brightvale.Market.Cameras.CameraController.Instance!;
        // The fields must open with the values in use. Numbers are formatted with the invariant
        // culture, so a machine that writes decimal commas gives the same text.
        Assert.Equal(market.Param.CustomerSpawnInterval.ToString(CultureInfo.InvariantCulture), panel.InputSpawnInterval!.text);
        Assert.Equal(camera.SpeedParamDevice.ZoomSpeed.ToString(CultureInfo.InvariantCulture), panel.InputZoomSpeed!.text);

        TapBeside(panel, panel.InputSpawnInterval, "Set", "7.5");
        Assert.Equal(7.5f, market.Param.CustomerSpawnInterval);
        TapBeside(panel, panel.InputZoomSpeed, "Set", "55");
        Assert.Equal(55f, camera.SpeedParamDevice.ZoomSpeed);
        // Text that is no number is taken as 0 and the field is rewritten to match, so what is
        // shown never differs from what was applied.
        TapBeside(panel, panel.InputSmoothLerp!, "Set", "not a number");
        Assert.Equal(0f, camera.SmoothLerp);
        Assert.Equal("0", panel.InputSmoothLerp!.text);

        // the switches' labels name what a tap does next
        Assert.True(market.IsVendorCheck);
        Assert.Equal("Vendor\nOff", panel.TextVendorCheck!.text);
        TapPanel(panel, panel.TextVendorCheck.GetComponentInParent<Button>()!);
        Assert.False(market.IsVendorCheck);
        Assert.Equal("Vendor\nOn", panel.TextVendorCheck.text);
        var models = market.CustomerManager!.ModelShow;
        TapPanel(panel, panel.TextModelShow!.GetComponentInParent<Button>()!);
        Assert.Equal(!models, market.CustomerManager.ModelShow);
        // If the models were shown before the tap they are now hidden, so the label offers "Show",
        // and the other way round.
        Assert.Equal("Model\n" + (models ? "Show" : "Hide"), panel.TextModelShow.text);

        TapBeside(panel, panel.InputVipDays!, "Days", "3");
        // A little time passes between the tap and this check, so slightly less than 3 days is
        // left. The lower limit of 2.99 allows about 14 minutes.
        Assert.InRange(Player.Data.GetVipLeftTime().TotalDays, 2.99, 3.0);
        Frames(1);
        Assert.Contains("剩餘:<color=yellow>", panel.TextVipEndTime!.text);
        Assert.Contains(Player.Data.VipEndUtcTime.ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture), panel.TextVipEndTime.text);

        // Compared with the count from before the tap, so the test does not depend on how many
        // days a new player starts with.
        var days = Player.SignInReward.Days;
        TapPanel(panel, "Days +1");
        Assert.Equal(days + 1, Player.SignInReward.Days);
        Assert.Equal($"每日登入天數:\n{days + 1}", panel.TextSignInRewardDays!.text);

        // The forced id is static and would outlive this test, so it is set back to 0 even if a
        // check fails. With -1 forced, the panel reports that no festival is running.
        try
        {
            TapBeside(panel, panel.InputFestivalId!, "Force", "-1");
            Assert.Equal(-1, Brightvale.Player.Festivals.PlayerFestivals.ForceFestivalId);
            Assert.Equal("當前活動:無", panel.TextWorkingFestival!.text);
        }
        finally { Brightvale.Player.Festivals.PlayerFestivals.ForceFestivalId = 0; }
    }
}
