/*
 * Each test is a theory that runs once for every backend kind the rig lists, with the same
 * expectations throughout. A BackendRig opens clients by name: different names are separate
 * sessions on one shared database, and a name opened again after its client was disposed picks up
 * the session it kept. BackendFixture.Wait yields a task's result and Fault the text of its
 * failure, so refusals are checked by a word in the message. Listener events are collected while
 * the rig is pumped.
 */
using Brightvale.Online.Backend.Client;

namespace Brightvale.Tests.Online.Server;

/// <summary>
/// What the game relies on of its backend client, run against the local backend file and against
/// the hosted server (on SQLite, and on PostgreSQL when one is given): one suite, every backend.
/// </summary>
public sealed class BackendContractTests
{
    public static TheoryData<string> Kinds => BackendRig.Kinds();

    /// <summary>
    /// Creating an account also signs the client in, and the tests rely on that for their later
    /// writes. The password is the same for all accounts made here, so a second client can sign in
    /// with it.
    /// </summary>
    private static BackendUser SignUp(IBackendClient client, string email) =>
        BackendFixture.Wait(client.Auth.CreateUserWithEmailAndPasswordAsync(email, "secret-pass"));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void AccountsSignUpSignInAndKeepTheirSessionAcrossARestart(string kind)
    {
        using var rig = new BackendRig(kind);
        var a = rig.Open("A");
        var user = SignUp(a, " Owner@Example.org ");
        // The address was given with spaces around it and a capital; it is kept trimmed and in
        // lower case, which is why the lower-case form below counts as already used.
        Assert.Equal("owner@example.org", user.Email);
        Assert.Equal(user, a.Auth.CurrentUser);
        // the same address again, a wrong password, a short password, a bad address: each a clear refusal
        var b = rig.Open("B");
        Assert.Contains("already used", BackendFixture.Fault(b.Auth.CreateUserWithEmailAndPasswordAsync("owner@example.org", "another-pass")));
        Assert.Contains("wrong", BackendFixture.Fault(b.Auth.SignInWithEmailAndPasswordAsync("owner@example.org", "not-the-pass")));
        Assert.Contains("at least", BackendFixture.Fault(b.Auth.CreateUserWithEmailAndPasswordAsync("new@example.org", "123")));
        // A name without an account is refused with the same word as a wrong password for an
        // existing one.
        Assert.Contains("wrong", BackendFixture.Fault(b.Auth.SignInWithEmailAndPasswordAsync("nobody", "secret-pass")));
        // None of the four refusals may leave a half-made session behind.
        Assert.Null(b.Auth.CurrentUser);
        Assert.Equal(user.UserId, BackendFixture.Wait(b.Auth.SignInWithEmailAndPasswordAsync("OWNER@example.org", "secret-pass")).UserId);

        // A's next start is signed in again; after a sign-out it is not
        a.Dispose();
        var again = rig.Open("A");
        Assert.Equal(user.UserId, again.Auth.CurrentUser?.UserId);
        again.Auth.SignOut();
        // The client is closed before the name is opened again, so the next one can only know what
        // the sign-out left behind.
        again.Dispose();
        Assert.Null(rig.Open("A").Auth.CurrentUser);
        Assert.Equal(user.UserId, b.Auth.CurrentUser?.UserId); // B's session is its own
    }

    /// <summary>
    /// The steps build on each other: the summary written first is then changed in part, and the
    /// save written first is removed at the end.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void ValuesAreWrittenReadUpdatedAndRemovedAsTheGameStoresThem(string kind)
    {
        using var rig = new BackendRig(kind);
        var client = rig.Open("A");
        var uid = SignUp(client, "a@example.org").UserId;
        var db = client.Database;
        var save = db.GetReference("Players/" + uid);
        // Reading a path that holds nothing succeeds with an empty snapshot; it does not fault.
        Assert.False(BackendFixture.Wait(save.GetValueAsync()).Exists); // no save yet
        BackendFixture.Wait(save.SetValueAsync("H4sIAAAAAAAA/+s=")); // Base64 text, kept exactly
        Assert.Equal("H4sIAAAAAAAA/+s=", BackendFixture.Wait(save.GetValueAsync()).ValueText);

        var info = db.GetReference("BackupInfos").Child(uid);
        const string Summary = """{"BindUid":"x","PlayerRank":3,"PlayerLevel":12,"Diamond":40,"Gold":{"NumPart":1.5,"KcimalPart":2},"_strBackupUtcTime":"2026/12/29 03:00:00"}""";
        BackendFixture.Wait(info.SetRawJsonValueAsync(Summary));
        var read = BackendFixture.Wait(info.GetValueAsync());
        // GetInt32 throws on a JSON string, so this also proves that the number was not turned
        // into text on its way through the store.
        Assert.Equal(12, System.Text.Json.JsonDocument.Parse(read.GetRawJsonValue()!).RootElement.GetProperty("PlayerLevel").GetInt32());
        Assert.Equal("2026/12/29 03:00:00", read.Child("_strBackupUtcTime").ValueText);
        // Only direct children count: Gold is one of the six although it holds two values itself.
        Assert.Equal(6, read.ChildrenCount);

        // one update of several paths, a null removing one of them
        BackendFixture.Wait(db.RootReference.UpdateChildrenAsync(new Dictionary<string, string?>
        {
            ["BackupInfos/" + uid + "/Diamond"] = "41",
            ["BackupInfos/" + uid + "/BindUid"] = null,
            ["FriendInfos/" + uid] = """{"PlayerName":"Mei","BindUid":"u"}""",
        }));
        read = BackendFixture.Wait(info.GetValueAsync());
        // The update named single paths below the summary, so its other members stay; had it
        // replaced the whole summary, the earlier values would be lost.
        Assert.Equal("41", read.Child("Diamond").ValueText);
        Assert.False(read.HasChild("BindUid"));
        // An object written as one piece can be read by the path of a single member.
        Assert.Equal("Mei", BackendFixture.Wait(db.GetReference("FriendInfos/" + uid + "/PlayerName").GetValueAsync()).ValueText);

        BackendFixture.Wait(save.RemoveValueAsync());
        Assert.False(BackendFixture.Wait(save.GetValueAsync()).Exists);
        // a bad key faults the operation, never the caller
        Assert.Contains("may not", BackendFixture.Fault(db.GetReference("Players/a.b").SetValueAsync("x")));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ListenersHearChildrenAddedChangedAndRemovedByAnotherProfile(string kind)
    {
        using var rig = new BackendRig(kind);
        var a = rig.Open("A");
        var b = rig.Open("B");
        var ua = SignUp(a, "a@example.org").UserId;
        var ub = SignUp(b, "b@example.org").UserId;
        var own = a.Database.GetReference("FriendStates/" + ua);
        BackendFixture.Wait(own.Child("early").SetRawJsonValueAsync("""{"BindUid":"early","IsSender":true,"Accepted":false}"""));
        var heard = new List<string>();
        // The handlers are held in variables because unsubscribing needs the same delegate; a
        // lambda written out again would be another one and remove nothing.
        EventHandler<ChildEventArgs> added = (_, e) => heard.Add("added " + e.Snapshot.Key);
        // Accepted is read from the event's own snapshot, so the entry "changed ... true" shows
        // that the event carries the new content and not the old.
        EventHandler<ChildEventArgs> changed = (_, e) => heard.Add("changed " + e.Snapshot.Key + " " + e.Snapshot.Child("Accepted").ValueText);
        EventHandler<ChildEventArgs> removed = (_, e) => heard.Add("removed " + e.Snapshot.Key);
        own.ChildAdded += added;
        own.ChildChanged += changed;
        own.ChildRemoved += removed;
        // Every write is followed by a wait for its event before the next one starts, so the order
        // in the final list does not depend on timing.
        rig.PumpUntil(() => heard.Count == 1);
        Assert.Equal("added early", heard[0]); // what was there is reported first

        // A asks B (its own list); B accepts in A's list, then ends the friendship
        BackendFixture.Wait(own.Child(ub).SetRawJsonValueAsync($$"""{"BindUid":"{{ub}}","IsSender":true,"Accepted":false}"""));
        rig.PumpUntil(() => heard.Count == 2);
        var mine = b.Database.GetReference("FriendStates/" + ua + "/" + ub);
        // B may set Accepted only because A's request already stands under this key; the access
        // table below has the same write refused where no request exists.
        BackendFixture.Wait(mine.SetRawJsonValueAsync($$"""{"BindUid":"{{ub}}","IsSender":false,"Accepted":true}"""));
        rig.PumpUntil(() => heard.Count == 3);
        BackendFixture.Wait(mine.RemoveValueAsync());
        rig.PumpUntil(() => heard.Count == 4);
        Assert.Equal(["added early", "added " + ub, "changed " + ub + " true", "removed " + ub], heard);

        // unsubscribed: silence
        own.ChildAdded -= added;
        own.ChildChanged -= changed;
        own.ChildRemoved -= removed;
        // After the removal this would be a new child, so a handler still attached would add a
        // fifth entry.
        BackendFixture.Wait(mine.SetRawJsonValueAsync($$"""{"BindUid":"{{ub}}","IsSender":false,"Accepted":false}"""));
        BackendFixture.Wait(b.Database.GetReference("Players/" + ub).SetValueAsync("after")); // a later write, pumped through
        rig.Pump();
        Assert.Equal(4, heard.Count);
    }

    /// <summary>Who may do what: the same table on every backend.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheAccessRulesRefuseWhatIsNotTheClientsOwn(string kind)
    {
        using var rig = new BackendRig(kind);
        var a = rig.Open("A");
        var b = rig.Open("B");
        var signedOut = rig.Open("C");
        var ua = SignUp(a, "a@example.org").UserId;
        var ub = SignUp(b, "b@example.org").UserId;
        BackendFixture.Wait(a.Database.GetReference("Players/" + ua).SetValueAsync("A's save"));
        BackendFixture.Wait(a.Database.GetReference("FriendInfos/" + ua).SetRawJsonValueAsync("""{"PlayerName":"A"}"""));

        // Sent by every write row that brings no Json of its own. It names B, so B's row keyed by
        // its own id is valid in content, and the acceptance below differs from it in the Accepted
        // flag alone.
        var request = $$"""{"BindUid":"{{ub}}","IsSender":false,"Accepted":false}""";
        var acceptance = $$"""{"BindUid":"{{ub}}","IsSender":false,"Accepted":true}""";
        var visit = $$"""{"PlayerName":"B","BindUid":"{{ub}}"}""";
        // The rows run in this order on one database, and some depend on it: B's request is
        // written, then removed, and only then is the acceptance tried, when no entry is left that
        // it could answer.
        var cases = new (IBackendClient Who, string Op, string Path, bool Allowed, string? Json)[]
        {
            (a, "read", "Players/" + ua, true, null),
            (b, "read", "Players/" + ua, false, null), // another's save
            (b, "write", "Players/" + ua, false, null),
            (b, "write", "BackupInfos/" + ua, false, null),
            (b, "read", "FriendInfos/" + ua, true, null), // a public card, by id
            (b, "read", "FriendInfos", false, null), // never a listing
            (a, "read", "Players", false, null),
            (a, "read", "", false, null),
            (b, "write", "FriendInfos/" + ua, false, null),
            (b, "write", "FriendStates/" + ua + "/" + ub, true, null), // the child keyed by its own id
            (b, "write", "FriendStates/" + ua + "/someone-else", false, null),
            (b, "write", "FriendStates/" + ua, false, null),
            (b, "read", "FriendStates/" + ua, false, null),
            (b, "remove", "FriendStates/" + ua + "/" + ub, true, null),
            (signedOut, "read", "FriendInfos/" + ua, false, null),
            (signedOut, "write", "Players/x", false, null),
            (a, "write", "Elsewhere/" + ua, false, null), // unknown trees are closed
            (b, "write", "FriendStates/" + ua + "/" + ub, false, acceptance), // accepting a request that was never sent
            (b, "write", "FriendStates/" + ua + "/" + ub, false, """{"BindUid":"someone","IsSender":false,"Accepted":false}"""), // a link naming another
            (b, "write", "FriendStates/" + ua + "/" + ub + "/Accepted", false, "true"), // a part of an entry
            (b, "write", "FriendVisits/" + ua + "/" + ub, false, visit), // visiting a non-friend
        };
        foreach (var (who, op, path, allowed, json) in cases)
        {
            var reference = who.Database.GetReference(path);
            // Rows run one at a time, since each task is waited for before the next begins. Any
            // operation other than read and remove counts as a write.
            Task task = op switch
            {
                "read" => reference.GetValueAsync(),
                "remove" => reference.RemoveValueAsync(),
                _ => reference.SetRawJsonValueAsync(json ?? request),
            };
            if (allowed) BackendFixture.Wait(task);
            else Assert.True(BackendFixture.Fault(task).Contains("denied", StringComparison.OrdinalIgnoreCase), $"{op} /{path} was not refused");
        }
        // A write that was reported as denied but stored all the same would show here, as B tried
        // to overwrite this very save.
        Assert.Equal("A's save", BackendFixture.Wait(a.Database.GetReference("Players/" + ua).GetValueAsync()).ValueText);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void DeletingAnAccountLeavesNothingOfItAndTellsItsOtherSessionsAtTheirNextStart(string kind)
    {
        using var rig = new BackendRig(kind);
        var a = rig.Open("A");
        var b = rig.Open("B");
        var ua = SignUp(a, "a@example.org").UserId;
        var ub = SignUp(b, "b@example.org").UserId;
        // A second session of A's account under its own name; it is not the one that deletes, so
        // it has to find out at its next start.
        var a2 = rig.Open("A2");
        BackendFixture.Wait(a2.Auth.SignInWithEmailAndPasswordAsync("a@example.org", "secret-pass"));
        foreach (var tree in new[] { "Players", "BackupInfos", "FriendInfos" })
            BackendFixture.Wait(a.Database.GetReference(tree + "/" + ua).SetRawJsonValueAsync("""{"BindUid":"a"}"""));
        // This entry lies in B's tree but is keyed by A's id, so deleting only the trees under A's
        // own id would leave it behind.
        BackendFixture.Wait(a.Database.GetReference("FriendStates/" + ub + "/" + ua).SetRawJsonValueAsync($$"""{"BindUid":"{{ua}}","IsSender":false,"Accepted":false}"""));
        // The key is A's id with one letter more. A clean-up that matched the start of a key
        // instead of the whole key would take this entry too.
        BackendFixture.Wait(b.Database.GetReference("FriendStates/" + ub + "/" + ua + "x").SetRawJsonValueAsync("""{"BindUid":"other"}"""));
        // Without this the empty result after the deletion would prove nothing, as it would also
        // hold if no row had ever been found.
        Assert.NotEmpty(rig.RowsOf(ua));

        BackendFixture.Wait(a.Auth.DeleteCurrentUserAsync());
        Assert.Null(a.Auth.CurrentUser);
        Assert.Empty(rig.RowsOf(ua));
        // Rows are listed by the path of each single value, hence the BindUid at the end.
        Assert.Contains("FriendStates/" + ub + "/" + ua + "x/BindUid", rig.RowsOf(ub)); // B's own entries stay

        a2.Dispose();
        var restarted = rig.Open("A2");
        Assert.Null(restarted.Auth.CurrentUser);
        // CurrentUser is null after an ordinary sign-out too; the kept id is what tells a deleted
        // account apart from that.
        Assert.Equal(ua, restarted.Auth.KeptSessionDeletedUid);
    }
}
