/*
 * Boots the whole game on a clock the tests move by hand, sends its window away and back, and
 * reads the log, the daily reset date and the shown dialogs to see what the resume check did. One
 * test minimises a returning player's window across midnight, offline and online; the other takes
 * focus from a new player still in the opening. The clock override reads the _now field, so
 * assigning that field moves time for the running game. Time must change while the window is away,
 * between the pause and the return.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Localization;
using Brightvale.Online.Network;
using Brightvale.Player;
using Brightvale.Startup;
using Brightvale.Tests.Framework.Web;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The booted game's resume check, driven by the window being minimised and restored.</summary>
public class ResumeCheckBootTests : BootTestWorld
{
    // A few minutes before a UTC midnight, so that the absence below crosses it.
    private static readonly DateTime Start = new(2031, 7, 9, 23, 50, 0, DateTimeKind.Utc);
    private DateTime _now = Start;

    public ResumeCheckBootTests() => SystemClock.SetOverride(() => _now);

    /// <summary>
    /// The clock override and the server offset are static, so both are put back here; left set,
    /// they would carry this test's time into the tests that follow.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        SystemClock.SetOverride(null);
        DateTimeHelper.ResetServerTime();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the network came back while the player was away
    public void ComingBackToTheWindowChecksTheDayAndOfflineShowsNoDialog(bool online)
    {
        MakeReturningPlayer();
        SettleToday();
        // Puts the next reset at 10 July, the first midnight after Start. It is stored before Boot
        // so that the game loads it, which the assertion after the start-up confirms.
        PreferenceStore.SetString("DailyResetDate", Start.Date.AddDays(1).ToString(DateTimeHelper.DateFormat, CultureInfo.InvariantCulture));
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            Boot();
            Assert.True(RunUntil(EntryPanelShown), "the entry panel never opened");
            Frames(60);
            var manager = FrameworkManager.Instance!;
            var player = PlayerManager.Player!;
            Assert.NotNull(PauseCheckManager.Instance); // the main scene carries the check
            Assert.Equal(Start.Date.AddDays(1), player.Daily.DailyResetDate);

            var window = (NullBackend)World.Current.Backend;
            window.IsMinimized = true;
            Frames(2);
            Assert.True(log.Contains("[PauseCheck] Application Pause:true"));
            // 23:50 plus 30 minutes is 00:20 on 10 July, past the stored reset; the pretended
            // server stands an hour further on, at 01:20.
            _now = Start.AddMinutes(30);
            var server = _now.AddHours(1);
            if (online)
                NetworkSettings.Current.Transport = ScriptedTransport.Replying(204, "", server.ToString("ddd, dd MMM yyyy HH:mm:ss 'GMT'", CultureInfo.InvariantCulture));
            window.IsMinimized = false;
            Frames(60);

            Assert.True(log.Contains(online ? "[PauseCheck] Application Pause:false pass seconds:" : "[PauseCheck] Application Pause:false offline"));
            Assert.Equal(online ? TimeSpan.FromHours(1) : TimeSpan.Zero, DateTimeHelper.ServerDiff);
            // Offline at 00:20 or online at 01:20, the date is 10 July, so the next reset must
            // have moved to 11 July.
            Assert.Equal(DateTimeHelper.UtcNow.Date.AddDays(1), player.Daily.DailyResetDate); // the day turned while away
            Assert.Equal(online, log.Contains(", Remote:")); // a long absence online asks for the newest version
            var offlineText = LocalizeManager.Localize("Msg_InternetDisable");
            Assert.DoesNotContain(CanvasControl.Instance!.GetComponentsInChildren<DialogBox>(false),
                d => d.GetComponentsInChildren<Text>().Any(t => t.text.Contains(offlineText, StringComparison.Ordinal)));
            Assert.Same(manager, FrameworkManager.Instance); // nothing restarted
            Assert.Equal(GameHelper.MainGameSceneName, World.Current.Scenes.ActiveScene.name);
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void ComingBackDuringTheOpeningLessonShowsNoResetNotice()
    {
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            Boot(); // a new player: the opening lesson runs
            Assert.True(RunUntil(OpeningShown), "the opening never started");
            Frames(60);
            var window = (NullBackend)World.Current.Backend;
            window.IsFocused = false; // the player looks at another window past midnight
            Frames(2);
            _now = Start.AddMinutes(30);
            window.IsFocused = true;
            Frames(30);

            // This line proves the check ran and stopped at the lessons; without it, the empty
            // dialog list below could also mean that the return was never noticed.
            Assert.True(log.Contains("[PauseCheck] The main menu's lessons are not done"));
            Assert.Empty(CanvasControl.Instance!.GetComponentsInChildren<DialogBox>(false));
            Assert.True(OpeningShown());
        }
        finally { Log.RemoveSink(log); }
    }

    // the opening begins with its story, then its lesson panel
    private static bool OpeningShown() => PanelShown<Brightvale.Tutorial.TutorialPanel>() || PanelShown<Brightvale.Tutorial.Conversation.ConversationPanel>();
}
