/*
 * Tests which save is played after sign-in: the local one, the account's cloud copy or a new game.
 * A typical test signs in with a new account, seeds a local save and often a cloud save, then runs
 * Check, which calls CheckAfterSignIn and turns frames until the callback answers. True means the
 * game must restart on a changed save, false that it plays on. Seeding needs _uid, so
 * SignInWithAccount has to come first. Results are read from the preferences, the recorded
 * questions and the database file.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Helpers;
using Brightvale.Online;
using Brightvale.Online.Backend;
using Brightvale.UI.Dialogs;

namespace Brightvale.Tests.Online.Backend;

public sealed class PlayerDataBindManagerTests : OnlineTestWorld
{
    /// <summary>
    /// Cloud saves are dated relative to this time, while Now is two months later, so an upload
    /// stamped with the current time cannot be mistaken for a seeded one.
    /// </summary>
    private static readonly DateTime LocalBackup = new(2030, 1, 1, 0, 0, 0);
    private static readonly DateTime Now = new(2030, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly TestPlayerStore _store = new();
    private string _uid = "";

    /// <summary>
    /// Language and Option are given recognisable values here so that tests can tell whether a wipe
    /// spared them.
    /// </summary>
    public PlayerDataBindManagerTests()
    {
        SystemClock.SetOverride(() => Now);
        Recompose(p => p with { PlayerStore = _store });
        PreferenceStore.SetInt("Language", 3);
        PreferenceStore.SetString("Option", "{\"Music\":0.5}");
    }

    /// <summary>
    /// Creates the account through the manager, then sets AuthType by hand and keeps the uid, on
    /// which the seeding helpers and the cloud paths depend.
    /// </summary>
    private void SignInWithAccount()
    {
        Assert.True(StartBackend());
        bool? made = null;
        Firebase.CreateEmailNewUser("bind@example.org", "bind-pass", ok => made = ok);
        RunUntil(() => made is not null);
        Assert.True(made);
        Firebase.AuthType = EFirebaseAuth.Email;
        _uid = Firebase.Uid;
    }

    private void SeedLocal(string bound, string note)
    {
        // Words become uids here because InlineData cannot hold the account's uid, which is
        // created at run time; "unbound" falls through to an empty uid.
        var uid = bound switch { "same" => _uid, "other" => "another-account-uid", _ => "" };
        _store.SaveLocal(TestPlayerStore.Make(uid, LocalBackup, note));
    }

    /// <summary>
    /// Writes the save and its summary in one update so the two agree. The save is compressed and
    /// then serialized as a JSON string, whereas the summary goes in as a plain object.
    /// </summary>
    private void SeedCloud(DateTime backup, string note)
    {
        var cloud = TestPlayerStore.Make(_uid, backup, note, rank: 4);
        BackendFixture.Wait(Firebase.Db!.RootReference.UpdateChildrenAsync(new Dictionary<string, string?>
        {
            ["Players/" + _uid] = System.Text.Json.JsonSerializer.Serialize(GameDataHelper.Compress(cloud.ToJson())),
            ["BackupInfos/" + _uid] = JsonUtility.ToJson(cloud.ToBackupInfo()),
        }));
    }

    // Read from the file itself: a player who declined is signed out and may read nothing.
    private string? CloudNote()
    {
        var json = BackendFixture.ValueAt(DatabaseFile, "Players/" + _uid);
        // Undoes the steps of SeedCloud in reverse: unquote the JSON string, decompress it, parse
        // the record. Null means that no save is stored for the account.
        return json is null ? null : JsonUtility.FromJson<TestPlayerStore.Record>(GameDataHelper.Decompress(System.Text.Json.JsonSerializer.Deserialize<string>(json)!))!.Note;
    }

    private bool Check()
    {
        bool? answer = null;
        PlayerDataBindManager.Instance!.CheckAfterSignIn(r => answer = r);
        RunUntil(() => answer is not null);
        return answer!.Value;
    }

    private const string Unbound = PlayerDataBindManager.QuestionReplaceLocal;
    private const string OtherCloud = PlayerDataBindManager.QuestionReplaceOtherAccount;
    private const string OtherNew = PlayerDataBindManager.QuestionNewGameForAccount;

    [Theory]
    // local save, cloud save, the player's answer, restart, save played afterwards, question asked, signed out afterwards
    [InlineData("unbound", "none", null, false, "local", null, false)]
    [InlineData("same", "none", null, false, "local", null, false)]
    [InlineData("same", "newer", null, true, "cloud", null, false)]
    [InlineData("same", "equal", null, false, "local", null, false)]
    [InlineData("same", "older", null, false, "local", null, false)]
    [InlineData("unbound", "newer", true, true, "cloud", Unbound, false)]
    [InlineData("unbound", "older", true, true, "cloud", Unbound, false)]   // once asked, the cloud wins whatever the times
    [InlineData("unbound", "newer", false, false, "local", Unbound, false)] // never replaced without asking
    // another account's save is never wiped without a yes; a no keeps it and signs out
    [InlineData("other", "none", true, true, "", OtherNew, false)]
    [InlineData("other", "none", false, false, "local", OtherNew, true)]
    [InlineData("other", "older", true, true, "cloud", OtherCloud, false)]
    [InlineData("other", "newer", false, false, "local", OtherCloud, true)]
    public void TheSaveToPlayIsDecidedByBindingAndBackupTime(string local, string cloud, bool? answer, bool restart, string played, string? question, bool signedOut)
    {
        SignInWithAccount();
        SeedLocal(local, "local");
        // With the local backup at 2030/01/01, "newer" gives 2030/01/02, "older" gives 2029/12/31
        // and "equal" the same moment.
        if (cloud != "none")
            SeedCloud(cloud switch { "newer" => LocalBackup.AddDays(1), "older" => LocalBackup.AddDays(-1), _ => LocalBackup }, "cloud");
        // Rows without an answer queue none, since they expect that no question is asked.
        if (answer is { } a) Ui.Answers.Enqueue(a);

        Assert.Equal(restart, Check());

        Assert.Equal(played, TestPlayerStore.Note);
        // The complete list is compared, so a second question or an unexpected one fails the row
        // as well.
        Assert.Equal(question is null ? [] : [question], Ui.Messages.Select(m => m.Key));
        Assert.Equal(!signedOut, Firebase.IsSignUp());
        if (signedOut)
        {
            // Kept as it was: bound to the other account, nothing uploaded, the next start plays locally.
            Assert.Equal("another-account-uid", PreferenceStore.GetString("BindUid"));
            Assert.Equal((int)EFirebaseAuth.None, PreferenceStore.GetInt(FirebaseManager.KeyAuthType));
            // Two more frames give a late upload the chance to show itself before the cloud is
            // checked.
            Frames(2);
            Assert.Equal(cloud == "none" ? null : "cloud", CloudNote());
            // The declining row with a cloud save uses "newer", hence one day after the local
            // backup; an upload would have stamped it 2030/03/01.
            Assert.Equal(cloud == "none" ? null : "\"2030/01/02 00:00:00\"", BackendFixture.ValueAt(DatabaseFile, $"BackupInfos/{_uid}/_strBackupUtcTime"));
        }
        else if (cloud == "none")
        {
            // The save played on is uploaded under the account and bound to it, before the answer.
            Assert.Equal(played, CloudNote());
            // When another account's save is given up for a new game, the note is empty both
            // locally and in the cloud, and the binding moves to the signed-in account.
            Assert.Equal(_uid, PreferenceStore.GetString("BindUid"));
            Assert.Equal("2030/03/01 12:00:00", PreferenceStore.GetString("LastBackUpUtcTime"));
            Assert.Equal("\"2030/03/01 12:00:00\"", BackendFixture.ValueAt(DatabaseFile, $"BackupInfos/{_uid}/_strBackupUtcTime"));
        }
        else
        {
            Frames(2);
            Assert.Equal("cloud", CloudNote()); // a found cloud save is never overwritten here
        }
        if (restart || local == "other")
        {
            // What a wipe must keep.
            Assert.Equal(3, PreferenceStore.GetInt("Language"));
            Assert.Equal("{\"Music\":0.5}", PreferenceStore.GetString("Option"));
        }
        // The sign-in method has to outlive the wipe, or the restarted game would no longer know
        // that it was using the email account.
        if (restart) Assert.Equal((int)EFirebaseAuth.Email, PreferenceStore.GetInt(FirebaseManager.KeyAuthType));
    }

    [Fact]
    public void TheQuestionShowsBothSavesAndNobodyAnsweringKeepsTheLocalOne()
    {
        SignInWithAccount();
        SeedLocal("unbound", "local");
        SeedCloud(LocalBackup.AddDays(2), "cloud");
        Recompose(p => p with { OnlineUi = new UnattendedOnlineUi() }); // no dialog box: closed without OK
        // Declining leaves an unbound save in place and the account signed in, so the same
        // question can be asked again below.
        Assert.False(Check());
        Assert.Equal("local", TestPlayerStore.Note);

        Recompose(p => p with { OnlineUi = Ui });
        // Hold keeps the question open: its callback waits in Pending until the test calls it,
        // which makes the time before an answer observable.
        Ui.Hold = true;
        bool? answer = null;
        PlayerDataBindManager.Instance!.CheckAfterSignIn(r => answer = r);
        RunUntil(() => Ui.Pending.Count == 1);
        // The arguments start with the cloud save's time, two days after the local backup, then
        // its rank 4, level 8, diamonds and gold. The local save's rank 1, level 2, diamonds and
        // gold follow, without a time.
        var q = Ui.Messages.Single();
        Assert.Equal(("Question", true), (q.Title, q.WithCancel));
        // gold as the player reads it elsewhere (the test runs in the first language), not its stored form "1.500D"
        Assert.Equal(new object?[] { "2030/01/03 00:00:00", 4, 8, 40, "1.5兆", 1, 2, 10, "1500" }, q.Args);
        Frames(3);
        Assert.Null(answer); // waits for the player
        Ui.Pending[0](true);
        RunUntil(() => answer is not null);
        Assert.True(answer);
        Assert.Equal(["loading on", "loading off"], Ui.Calls);
    }

    [Fact]
    public void WithoutAnAccountNothingIsReadOrWritten()
    {
        Assert.True(StartBackend());
        Assert.True(SignUp(EFirebaseAuth.Anonymous));
        SeedLocal("unbound", "local");
        Assert.False(Check());
        Assert.True(LogLines.Contains("[PlayerBind] CheckAfterSignIn, fail, Data not linked."));
        // Database work would leave lines with this tag, so their absence shows that an anonymous
        // player's check stops before reaching the cloud.
        Assert.False(LogLines.Contains("[Db]"));
        Assert.Equal("local", TestPlayerStore.Note);
        Assert.Equal(0, _store.Clears);
    }

    [Fact]
    public void ASaveWithoutTheOfficialFlagIsWipedOnceFirst()
    {
        Assert.True(StartBackend());
        // The note is put straight into the preferences, bypassing the store's SaveLocal, to give
        // a save that lacks the flag.
        PreferenceStore.SetString("Note", "test build save");
        Assert.False(Check());
        Assert.Equal(1, _store.Clears);
        Assert.Equal("", TestPlayerStore.Note);
        Assert.Equal(3, PreferenceStore.GetInt("Language"));
        // The second check must leave the count at 1: the first one marks the save as official, so
        // a player's later progress is not wiped at every check.
        Assert.False(Check());
        Assert.Equal(1, _store.Clears);
    }

    [Theory]
    [InlineData("BackupInfos", "\"not a summary\"", "[PlayerBind] Backup read Exception")]  // the summary does not parse
    [InlineData("Players", "\"not compressed\"", "[PlayerBind] Load Cloud Player Failed!")] // the summary is fine, the save is not
    [InlineData("backend", "", "[PlayerBind] Backup read Faulted")]                           // the read itself fails
    // a local save bound to another account, asked nothing, is kept too
    [InlineData("backend, another account's save", "", "[PlayerBind] Backup read Faulted")]
    public void AnUnreadableCloudSaveChangesNothing(string broken, string value, string logged)
    {
        SignInWithAccount();
        SeedLocal(broken.Contains("another", StringComparison.Ordinal) ? "other" : "same", "local");
        // A newer cloud save would normally replace a local one bound to the same account, so
        // keeping the local save here is due to the failed read.
        SeedCloud(LocalBackup.AddDays(1), "cloud");
        var seeded = BackendFixture.ValueAt(DatabaseFile, "Players/" + _uid);
        // Disposing the client makes the read itself fail. The other rows replace one of the two
        // stored values with a string that is valid JSON but has the wrong content.
        if (broken.StartsWith("backend", StringComparison.Ordinal)) Firebase.Client!.Dispose();
        else BackendFixture.Wait(Firebase.Db!.GetReference(broken + "/" + _uid).SetRawJsonValueAsync(value));

        Assert.False(Check());
        Assert.Equal("local", TestPlayerStore.Note);
        Assert.Empty(Ui.Messages);
        Assert.Equal(0, _store.Clears);
        Frames(2);
        // The stored save must stay as the test left it, broken or not: uploading the local save
        // after a failed read could destroy the sole cloud copy.
        Assert.Equal(broken == "Players" ? "\"not compressed\"" : seeded, BackendFixture.ValueAt(DatabaseFile, "Players/" + _uid));
        Assert.True(LogLines.Contains(logged));
    }
}
