/*
 * Deletes an account through RealTimeDatabaseManager and checks what is left in the database file,
 * for other accounts and for a second profile signed in to the same account. The profiles are
 * separate LocalBackendClient objects that share the world's database file but keep their own
 * session files, as separate installs on one machine would. SignedIn creates the account to be
 * deleted and Delete waits for the answer; BackendFixture.RowsOf then lists the rows that mention
 * a user id.
 */
using Brightvale.Online.Backend;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;

namespace Brightvale.Tests.Online.Backend;

public sealed class AccountDeletionTests : OnlineTestWorld
{
    /// <summary>
    /// Clients made by Other, kept open for the whole test because their databases are still read
    /// after the deletion.
    /// </summary>
    private readonly List<LocalBackendClient> _others = new();

    /// <summary>Another profile of the machine, signed in to its own new account.</summary>
    private (IBackendDatabase Db, string Uid, LocalBackendClient Client) Other(string inName)
    {
        var client = new LocalBackendClient(new LocalBackendOptions
        {
            DatabaseFile = DatabaseFile,
            SessionFile = Path.Combine(Folder, inName, "session"),
            PasswordIterations = PasswordHasher.MinIterations,
        });
        _others.Add(client);
        BackendFixture.Wait(client.CheckAndFixDependenciesAsync());
        var user = BackendFixture.Wait(client.Auth.CreateUserWithEmailAndPasswordAsync(inName + "@example.org", "password-" + inName));
        return (client.Database, user.UserId, client);
    }

    /// <summary>
    /// Writes through the given client's database. The test passes the client whose own id comes
    /// first below the top node, so each account writes its own branch.
    /// </summary>
    private static void Set(IBackendDatabase inDb, string inPath, string inJson) =>
        BackendFixture.Wait(inDb.GetReference(inPath).SetRawJsonValueAsync(inJson));

    /// <summary>
    /// Creates the account in the world's own profile and returns its id. The answer comes through
    /// a callback, so frames run until made is no longer null.
    /// </summary>
    private string SignedIn()
    {
        Assert.True(StartBackend());
        bool? made = null;
        Firebase.CreateEmailNewUser("leaving@example.org", "leaving-pass", ok => made = ok);
        RunUntil(() => made is not null);
        Assert.True(made);
        return Firebase.Uid;
    }

    /// <summary>
    /// Null means no answer yet and false means refused, so a refusal ends the wait just as a
    /// success does.
    /// </summary>
    private bool Delete(string inUid)
    {
        bool? done = null;
        RealTimeDatabaseManager.Instance!.DeleteAccount(inUid, ok => done = ok);
        RunUntil(() => done is not null);
        return done!.Value;
    }

    [Fact]
    public void DeletingAnAccountLeavesNoRowOfItAnywhereAndSparesTheOthers()
    {
        var me = SignedIn();
        var friend = Other("friend");
        var stranger = Other("stranger");
        var db = Firebase.Db!;
        Set(db, "Players/" + me, "\"H4sI\"");
        Set(db, "BackupInfos/" + me, """{"BindUid":"x","PlayerRank":2}""");
        Set(db, "FriendInfos/" + me, """{"PlayerName":"Me"}""");
        Set(db, $"FriendStates/{me}/{friend.Uid}", """{"BindUid":"f","Accepted":true}""");
        Set(friend.Db, $"FriendStates/{friend.Uid}/{me}", """{"BindUid":"m","Accepted":true}""");
        Set(db, $"FriendVisits/{me}/{friend.Uid}", """{"PlayerName":"Friend"}""");
        Set(stranger.Db, $"FriendVisits/{stranger.Uid}/{me}", """{"PlayerName":"Me"}"""); // a visit with no link to find it by
        Set(friend.Db, "FriendInfos/" + friend.Uid, """{"PlayerName":"Friend"}""");
        Set(friend.Db, $"FriendVisits/{friend.Uid}/{stranger.Uid}", """{"PlayerName":"Stranger"}""");
        // One row is stored per single value: 1 for Players, 2 for BackupInfos, 1 for FriendInfos,
        // 2 for each of the two FriendStates and 1 for each of the two FriendVisits, 10 in all.
        // The slash filter leaves out the account and session rows.
        Assert.Equal(10, BackendFixture.RowsOf(DatabaseFile, me).Count(r => r.Contains('/')));

        Assert.False(Delete(friend.Uid)); // only the account signed in here
        Assert.False(Delete(""));
        // The two refused calls must not have removed anything before they were turned down.
        Assert.Equal(10, BackendFixture.RowsOf(DatabaseFile, me).Count(r => r.Contains('/')));

        Assert.True(Delete(me));

        Assert.Empty(BackendFixture.RowsOf(DatabaseFile, me)); // no value, no account, no session
        Assert.False(Firebase.IsSignUp());
        var friendRows = BackendFixture.RowsOf(DatabaseFile, friend.Uid);
        // The friend keeps its own name, its visit from the stranger, its account and its session.
        // Its FriendStates row named the deleted account and is gone with it.
        Assert.Equal(["FriendInfos/" + friend.Uid + "/PlayerName", $"FriendVisits/{friend.Uid}/{stranger.Uid}/PlayerName", "account", "session"], friendRows);
        Assert.Equal("Friend", BackendFixture.Wait(friend.Db.GetReference("FriendInfos/" + friend.Uid + "/PlayerName").GetValueAsync()).ValueText);

        // The address is free again; the old password opens nothing.
        Assert.Contains("wrong", BackendFixture.Fault(Firebase.Auth!.SignInWithEmailAndPasswordAsync("leaving@example.org", "leaving-pass")));
    }

    [Fact]
    public void AnotherProfileSignedInToTheAccountIsSignedOutAndLearnsAtItsNextStartWhy()
    {
        var me = SignedIn();
        var twin = new LocalBackendClient(new LocalBackendOptions
        {
            DatabaseFile = DatabaseFile,
            SessionFile = Path.Combine(Folder, "twin", "session"),
            PasswordIterations = PasswordHasher.MinIterations,
        });
        BackendFixture.Wait(twin.CheckAndFixDependenciesAsync());
        // The same account is now open in two profiles, each with its own session file.
        BackendFixture.Wait(twin.Auth.SignInWithEmailAndPasswordAsync("leaving@example.org", "leaving-pass"));

        Assert.True(Delete(me));

        // Still running there, it can no longer bring the account's save back.
        Assert.Contains("signed out", BackendFixture.Fault(twin.Database.GetReference("Players/" + me).SetValueAsync("H4sI")));
        // Closed before the next client opens the same session file, which stands for a restart of
        // that profile.
        twin.Dispose();

        using var again = new LocalBackendClient(new LocalBackendOptions
        {
            DatabaseFile = DatabaseFile,
            SessionFile = Path.Combine(Folder, "twin", "session"),
            PasswordIterations = PasswordHasher.MinIterations,
        });
        BackendFixture.Wait(again.CheckAndFixDependenciesAsync());
        // The kept session is not resumed. Its user id is reported as deleted, so the reason can
        // be shown, and the session file is removed.
        Assert.Null(again.Auth.CurrentUser);
        Assert.Equal(me, again.Auth.KeptSessionDeletedUid);
        Assert.False(File.Exists(Path.Combine(Folder, "twin", "session")));
        // Checked again at the end, since neither the refused write nor the restart may bring a
        // row back.
        Assert.Empty(BackendFixture.RowsOf(DatabaseFile, me));
    }

    public override void Dispose()
    {
        // These clients use the world's database file and folder, so they are closed before the
        // base class takes the world down.
        foreach (var c in _others) c.Dispose();
        base.Dispose();
    }
}
