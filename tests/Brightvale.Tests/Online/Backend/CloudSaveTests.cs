/*
 * Drives cloud saving against a running local backend and then compares the preference store, the
 * running player and the database file. The constructor fixes the clock, puts in its own player
 * store and follower, starts the backend and makes an account. SeedCloud can then plant a save
 * that competes with the running one, and AutoSave runs a save until it answers. A save that is
 * declined or fails must leave the local state and the cool-down as they were, which
 * AssertNothingChangedLocally checks.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Helpers;
using Brightvale.Framework.Numbers;
using Brightvale.Online.Backend;

namespace Brightvale.Tests.Online.Backend;

public sealed class CloudSaveTests : OnlineTestWorld
{
    /// <summary>
    /// A fixed time lets the stamps be compared as text: a successful save writes 2030/03/01
    /// 12:00:00.
    /// </summary>
    private static readonly DateTime Now = new(2030, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime RunningBackup = new(2030, 2, 1, 0, 0, 0);
    private readonly TestPlayerStore _store = new();
    private readonly Follower _follower = new();
    private string _uid = "";

    private sealed class Follower : ICloudSaveFollower
    {
        public readonly List<(string Uid, string BoundTo)> Heard = new();

        /// <summary>
        /// BindUid is read during the call and not afterwards, so a player handed over still
        /// unbound would be recorded with an empty second half.
        /// </summary>
        public void OnCloudSaved(string inUid, ICloudPlayer inSaved) => Heard.Add((inUid, inSaved.BindUid));
    }

    public CloudSaveTests()
    {
        SystemClock.SetOverride(() => Now);
        Recompose(p => p with { PlayerStore = _store, AfterCloudSave = _follower });
        Assert.True(StartBackend());
        bool? made = null;
        Firebase.CreateEmailNewUser("saver@example.org", "saver-pass", ok => made = ok);
        RunUntil(() => made is not null);
        Assert.True(made);
        _uid = Firebase.Uid;
        // The running game: unbound so far, last backed up a month ago.
        _store.RunningPlayer = TestPlayerStore.Make("", RunningBackup, "running", rank: 3);
        // Clears what the setup stored, so that a BindUid or LastBackUpUtcTime key found later
        // comes from the save under test.
        PreferenceStore.DeleteAll();
    }

    private static RealTimeDatabaseManager Db => RealTimeDatabaseManager.Instance!;

    private void SeedCloud(DateTime inBackup)
    {
        // Rank 5 and the note "cloud" set this save apart from the running player's rank 3 and
        // "running". The player is stored as a JSON string around compressed data, the summary as
        // plain JSON.
        var cloud = TestPlayerStore.Make(_uid, inBackup, "cloud", rank: 5);
        BackendFixture.Wait(Firebase.Db!.RootReference.UpdateChildrenAsync(new Dictionary<string, string?>
        {
            ["Players/" + _uid] = System.Text.Json.JsonSerializer.Serialize(GameDataHelper.Compress(cloud.ToJson())),
            ["BackupInfos/" + _uid] = JsonUtility.ToJson(cloud.ToBackupInfo()),
        }));
    }

    /// <summary>
    /// Undoes the layers of SeedCloud in reverse: JSON string, compression, record. Null means that
    /// the account has no save in the database.
    /// </summary>
    private string? CloudNote()
    {
        var json = BackendFixture.ValueAt(DatabaseFile, "Players/" + _uid);
        return json is null ? null : JsonUtility.FromJson<TestPlayerStore.Record>(GameDataHelper.Decompress(System.Text.Json.JsonSerializer.Deserialize<string>(json)!))!.Note;
    }

    private bool AutoSave(bool inDialog)
    {
        // Stays null until the callback comes, which keeps an answer of false apart from no answer
        // yet.
        bool? saved = null;
        Db.AutoSavePlayer(inDialog, s => saved = s);
        RunUntil(() => saved is not null);
        return saved!.Value;
    }

    private void AssertNothingChangedLocally()
    {
        Assert.False(PreferenceStore.HasKey("BindUid"));
        Assert.False(PreferenceStore.HasKey("LastBackUpUtcTime"));
        Assert.Equal(("", "2030/02/01 00:00:00"), (_store.RunningPlayer!.R.BindUid, _store.RunningPlayer.R.LastBackup));
        Assert.Empty(_follower.Heard);
        Assert.True(Db.IsSaveAllowed); // no cool-down
    }

    /// <summary>
    /// In the last row the question flag is off and a dialog still appears: the warning about a
    /// newer save does not depend on that flag.
    /// </summary>
    [Theory]
    // what the cloud holds, the question flag, the player's answers, saved, the dialogs shown
    [InlineData("none", false, new bool[0], true, new string[0])]
    [InlineData("none", true, new[] { true }, true, new[] { RealTimeDatabaseManager.KeyCloudSaveQuestion })]
    [InlineData("none", true, new[] { false }, false, new[] { RealTimeDatabaseManager.KeyCloudSaveQuestion })]
    [InlineData("same time", true, new[] { true }, true, new[] { RealTimeDatabaseManager.KeyCloudSaveQuestion })] // equal is not newer
    [InlineData("newer", true, new[] { true }, true, new[] { RealTimeDatabaseManager.KeyCloudSaveNewer })]       // OK overwrites, no second question
    [InlineData("newer", false, new[] { false }, false, new[] { RealTimeDatabaseManager.KeyCloudSaveNewer })]
    public void TheCloudSaveAsksWhereItMustAndBindsOnlyOnceBothWritesSucceeded(string cloud, bool dialog, bool[] answers, bool saved, string[] asked)
    {
        if (cloud != "none") SeedCloud(cloud == "newer" ? RunningBackup.AddDays(3) : RunningBackup);
        foreach (var a in answers) Ui.Answers.Enqueue(a);

        Assert.Equal(saved, AutoSave(dialog));

        Assert.Equal(asked, Ui.Messages.Select(m => m.Key));
        if (!saved)
        {
            AssertNothingChangedLocally();
            // After a refusal the cloud holds what it held before, either nothing or the seeded
            // note.
            Assert.Equal(cloud == "none" ? null : "cloud", CloudNote());
            return;
        }
        // The account and the backup time reach the store and the running game together, after the upload.
        Assert.Equal(_uid, PreferenceStore.GetString("BindUid"));
        Assert.Equal("2030/03/01 12:00:00", PreferenceStore.GetString("LastBackUpUtcTime"));
        Assert.Equal((_uid, "2030/03/01 12:00:00"), (_store.RunningPlayer!.R.BindUid, _store.RunningPlayer.R.LastBackup));
        Assert.Equal("running", CloudNote());
        Assert.Equal("\"2030/03/01 12:00:00\"", BackendFixture.ValueAt(DatabaseFile, $"BackupInfos/{_uid}/_strBackupUtcTime"));
        Assert.Equal("\"" + _uid + "\"", BackendFixture.ValueAt(DatabaseFile, $"BackupInfos/{_uid}/BindUid"));
        Assert.Equal([(_uid, _uid)], _follower.Heard);
        // The clock stands still at Now, so the next permitted moment can be compared exactly.
        Assert.Equal(Now.AddSeconds(RealTimeDatabaseManager.SaveIntervalSec), Db.NextSaveAllowUtc);
        Assert.False(Db.IsSaveAllowed);
    }

    [Fact]
    public void TheNewerCloudSaveIsShownBeforeItIsOverwritten()
    {
        SeedCloud(RunningBackup.AddDays(3));
        // No answer is queued here, and the save comes back as not done.
        Assert.False(AutoSave(true));
        var warning = Ui.Messages.Single();
        Assert.Equal(("Warning", true), (warning.Title, warning.WithCancel));
        // The first argument is the seeded backup time, 2030-02-01 plus three days. Elements are
        // compared with their types, so 10 has to arrive as an int, but "5" and "50" as strings.
        Assert.Equal(new object?[] { "2030/02/04 00:00:00", "5", 10, "50", KcimalHelper.BigNumToLocalize(new BigNum(1.5, 5), false) }, warning.Args);
    }

    [Theory]
    [InlineData("write refused")]      // another account's save: the backend says no
    [InlineData("summary unreadable")]
    [InlineData("backend closed")]
    [InlineData("signed out")]
    public void ASaveThatFailsChangesNothingHereAndStartsNoCoolDown(string how)
    {
        bool? saved = null;
        switch (how)
        {
            case "write refused":
                // SavePlayer is called directly because AutoSave offers no way to name another
                // account.
                Db.SavePlayer("someone-else", _store.RunningPlayer!, true, (ok, _) => saved = ok);
                RunUntil(() => saved is not null);
                Assert.Null(BackendFixture.ValueAt(DatabaseFile, "Players/someone-else"));
                break;
            case "summary unreadable":
                // A JSON string where an object is expected: the summary exists but cannot be
                // read, and the save must stop instead of treating the cloud as empty.
                BackendFixture.Wait(Firebase.Db!.GetReference("BackupInfos/" + _uid).SetRawJsonValueAsync("\"not a summary\""));
                saved = AutoSave(false);
                break;
            case "backend closed":
                Firebase.Client!.Dispose();
                saved = AutoSave(false);
                break;
            default:
                Firebase.SignOut(false);
                saved = AutoSave(false);
                break;
        }
        Assert.False(saved);
        Assert.Empty(Ui.Messages);
        // The uid was captured in the constructor, so this looks up the right path even after the
        // sign-out.
        Assert.Null(CloudNote());
        AssertNothingChangedLocally();
    }
}
