using System.Globalization;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Helpers;
using Brightvale.Framework.Prefs;
using Brightvale.Online.Backend;
using Brightvale.Online.Network;
using Brightvale.Player;
using Brightvale.Tests.Framework.Web;
using Brightvale.UI.Dialogs;

namespace Brightvale.Tests.Online.Network;

public sealed class PauseCheckManagerTests : OnlineTestWorld
{
    // Just before a UTC midnight: any absence below crosses it, so a reset check that runs is seen.
    private static readonly DateTime Start = new(2030, 3, 1, 23, 59, 30, DateTimeKind.Utc);
    private static readonly DateTime LocalBackup = new(2030, 2, 1, 0, 0, 0);
    private readonly TestPlayerStore _store = new();
    private DateTime _now = Start;

    public PauseCheckManagerTests()
    {
        SystemClock.SetOverride(() => _now);
        DateTimeHelper.TimeZone = TimeZoneInfo.Utc;
        Recompose(p => p with { PlayerStore = _store });
        GameDataManager.ResetClassCaches();
    }

    public override void Dispose()
    {
        GameDataManager.ResetClassCaches();
        base.Dispose();
    }

    private string SignIn(bool inWithAccount)
    {
        Assert.True(StartBackend());
        if (!inWithAccount) return "";
        bool? made = null;
        Firebase.CreateEmailNewUser("resume@example.org", "resume-pass", ok => made = ok);
        RunUntil(() => made is not null);
        Assert.True(made);
        Firebase.AuthType = EFirebaseAuth.Email;
        return Firebase.Uid;
    }

    private void SeedCloud(string inUid, DateTime inBackup)
    {
        var cloud = TestPlayerStore.Make(inUid, inBackup, "cloud", rank: 4);
        BackendFixture.Wait(Firebase.Db!.RootReference.UpdateChildrenAsync(new Dictionary<string, string?>
        {
            ["Players/" + inUid] = System.Text.Json.JsonSerializer.Serialize(GameDataHelper.Compress(cloud.ToJson())),
            ["BackupInfos/" + inUid] = JsonUtility.ToJson(cloud.ToBackupInfo()),
        }));
    }

    /// <summary>The player loaded as the main scene loads it, with its day's reset already done.</summary>
    private static Brightvale.Player.Player StartPlayer()
    {
        GameDataManager.Instance!.Initial();
        GameBase.StartServices(GameBase.EStartupPoint.Player);
        PlayerManager.Instance!.Initial();
        var player = PlayerManager.Player!;
        player.CheckDateChanged(false, out _, out _);
        player.Data.LastBackupUtcTime = LocalBackup;
        return player;
    }

    private void Online() =>
        NetworkSettings.Current.Transport = ScriptedTransport.Replying(204, "", _now.ToString("ddd, dd MMM yyyy HH:mm:ss 'GMT'", CultureInfo.InvariantCulture));

    [Theory]
    // network, account, cloud save, seconds away, the player's answer | newer-data question, restart, reset check, version check
    [InlineData(false, true, "newer", 600, null, false, false, true, false)]   // offline: no dialog, no restart, the day still turns
    [InlineData(false, false, "none", 45, null, false, false, true, false)]
    [InlineData(true, false, "none", 600, null, false, false, true, true)]     // anonymous: straight to the reset and version checks
    [InlineData(true, true, "newer", 600, true, true, true, false, false)]     // takes the newer cloud save: the game restarts with it
    [InlineData(true, true, "newer", 600, false, true, false, true, true)]    // declines it: plays on
    [InlineData(true, true, "equal", 600, null, false, false, true, true)]    // as old as the local save: not newer
    [InlineData(true, true, "newer", 60, null, false, false, true, false)]    // a short absence asks the cloud nothing
    public void OnResumeTheChecksFollowTheNetworkTheAbsenceAndTheCloudSave(bool online, bool account, string cloud, int away, bool? answer,
        bool asked, bool restarts, bool resetChecked, bool versionChecked)
    {
        var uid = SignIn(account);
        if (cloud != "none") SeedCloud(uid, cloud == "newer" ? LocalBackup.AddDays(1) : LocalBackup);
        var player = StartPlayer();
        var resetDate = player.Daily.DailyResetDate;
        if (answer is { } a) Ui.Answers.Enqueue(a);

        World.SendApplicationPause(true);
        _now = Start.AddSeconds(away);
        if (online) Online();
        World.SendApplicationPause(false);

        var settled = () => restarts ? Ui.Calls.Contains("restart") : versionChecked ? LogLines.Contains(", Remote:") : true;
        RunUntil(settled);
        Frames(3); // anything more would have started by now

        Assert.DoesNotContain(Ui.Messages, m => m.Key == "Msg_InternetDisable");
        Assert.Equal(asked ? 1 : 0, Ui.Messages.Count(m => m.Key == PauseCheckManager.NewerDataFoundKey));
        Assert.Equal(restarts, Ui.Calls.Contains("restart"));
        Assert.Equal(restarts ? "cloud" : "", TestPlayerStore.Note);
        Assert.Equal(resetChecked, player.Daily.DailyResetDate > resetDate);
        Assert.Equal(versionChecked, LogLines.Contains(", Remote:"));
        Assert.Equal(online && away > PauseCheckManager.LongAbsenceSeconds && account, LogLines.Contains("[Db] ProcessLoadBackInfo Uid:"));
        if (restarts) Assert.Equal((int)EFirebaseAuth.Email, PreferenceStore.GetInt(FirebaseManager.KeyAuthType)); // still signed in
    }

    [Fact]
    public void TheNewerDataQuestionShowsTheCloudSave()
    {
        var uid = SignIn(true);
        SeedCloud(uid, LocalBackup.AddDays(1));
        StartPlayer();
        World.SendApplicationPause(true);
        _now = Start.AddSeconds(600);
        Online();
        World.SendApplicationPause(false);
        RunUntil(() => Ui.Messages.Count > 0);

        var shown = Assert.Single(Ui.Messages);
        Assert.Equal(("Info", PauseCheckManager.NewerDataFoundKey, true), (shown.Title, shown.Key, shown.WithCancel));
        Assert.Equal(new object?[] { "2030/02/02 00:00:00", GameDataManager.Instance!.GetPlayerRankName(4), 8, "40", shown.Args[4] }, shown.Args);
        Assert.False(string.IsNullOrEmpty(shown.Args[4] as string)); // the gold, as the game writes big numbers
    }

    private void AwayFor(int inSeconds)
    {
        World.SendApplicationPause(true);
        _now = _now.AddSeconds(inSeconds);
        Online();
        World.SendApplicationPause(false);
    }

    [Fact]
    public void OneCloudSaveCheckAtATimeAndASupersededOneStopsCounting()
    {
        var uid = SignIn(true);
        SeedCloud(uid, LocalBackup.AddDays(1));
        StartPlayer();
        Ui.Hold = true;
        AwayFor(600);
        RunUntil(() => Ui.Pending.Count == 1);
        AwayFor(600); // back again while the question is still open
        Frames(5);
        Assert.Single(Ui.Messages);
        Assert.True(LogLines.Contains("[PauseCheck] The last cloud save check is still running"));
        Ui.Pending[0](false);
        RunUntil(() => LogLines.Contains(", Remote:")); // declined: the version check follows

        // Another caller's read of the summary stops this check's read, which then never answers.
        Ui.Pending.Clear();
        AwayFor(600);
        RealTimeDatabaseManager.Instance!.LoadBackupInfo(uid, null);
        Frames(5);
        Assert.Single(Ui.Messages);
        AwayFor(600); // long after: the lost check no longer holds the next one back
        RunUntil(() => Ui.Messages.Count == 2);
        Assert.Equal(PauseCheckManager.NewerDataFoundKey, Ui.Messages[1].Key);
    }

    [Fact]
    public void ATakenCloudSaveOutlastsWhatTheGameStoresBeforeTheSceneGoes()
    {
        var uid = SignIn(true);
        SeedCloud(uid, LocalBackup.AddDays(1));
        StartPlayer();
        Ui.Answers.Enqueue(true);
        AwayFor(600);
        RunUntil(() => Ui.Calls.Contains("restart"));
        Assert.Equal("cloud", TestPlayerStore.Note);

        // the market pays out in the frames before the restart's scene load
        PreferenceStore.SetString("Note", "earned meanwhile");
        PreferenceStore.SetInt("StrayKey", 7);
        // once the old game is torn down, the first scene puts the held store back
        PrefsHelper.RestoreHeldStore();
        Assert.Equal("cloud", TestPlayerStore.Note);
        Assert.False(PreferenceStore.HasKey("StrayKey"));
        Assert.Equal((int)EFirebaseAuth.Email, PreferenceStore.GetInt(FirebaseManager.KeyAuthType));

        PreferenceStore.SetString("Note", "the next run's");
        PrefsHelper.RestoreHeldStore();
        Assert.Equal("the next run's", TestPlayerStore.Note); // once only
    }

    [Fact]
    public void MinimiseAndFocusLossAreOneAbsenceThatEndsWhenBothAreOver()
    {
        SignIn(false);
        StartPlayer();
        var backend = (NullBackend)World.Backend;
        backend.IsFocused = false;
        Frames(1);
        backend.IsMinimized = true;
        Frames(1);
        backend.IsFocused = true; // restored to the task bar's focus, still minimised
        Frames(1);
        Assert.Equal(1, LogLines.Count("[PauseCheck] Application Pause:true"));
        Assert.Equal(0, LogLines.Count("[PauseCheck] Application Pause:false"));

        backend.IsMinimized = false;
        Frames(1);
        Assert.Equal(1, LogLines.Count("[PauseCheck] Application Pause:false"));
        Assert.Empty(Ui.Messages);
    }
}
