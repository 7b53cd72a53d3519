extern alias server;
using Microsoft.Extensions.Logging.Abstractions;
using server::Brightvale.Server.Storage;
using ServerOptions = server::Brightvale.Server.ServerOptions;

namespace Brightvale.Tests.Online.Server;

/// <summary>A test that needs a PostgreSQL server: skipped, saying why, when none is given.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (TestBackendServer.PostgresConnection is null)
            Skip = $"No PostgreSQL server: set {TestBackendServer.PostgresVariable} to a connection string (.ci/run starts one).";
    }
}

/// <summary>The server's storage across restarts, on both engines.</summary>
public sealed class ServerStorageTests
{
    private static void RestartKeepsEverything(BackendRig rig)
    {
        var a = rig.Open("A");
        var uid = BackendFixture.Wait(a.Auth.CreateUserWithEmailAndPasswordAsync("a@example.org", "secret-pass")).UserId;
        BackendFixture.Wait(a.Database.GetReference("Players/" + uid).SetValueAsync("the save"));
        var port = rig.Server!.Port;
        var fingerprint = rig.Server.Fingerprint;
        rig.Server.Stop();
        rig.Server.Start(port); // the schema is there already: brought up to date, nothing lost
        Assert.Equal(fingerprint, rig.Server.Fingerprint); // the same certificate, so the pin still holds
        var again = rig.Open("A");
        Assert.Equal(uid, again.Auth.CurrentUser?.UserId);
        Assert.Equal("the save", BackendFixture.Wait(again.Database.GetReference("Players/" + uid).GetValueAsync()).ValueText);
        BackendFixture.Wait(again.RemoteConfig.FetchAsync(TimeSpan.Zero));
        BackendFixture.Wait(again.RemoteConfig.ActivateAsync());
        Assert.Equal("3.2.1", again.RemoteConfig.GetString("android_version"));
    }

    [Fact]
    public void ARestartOnSqliteKeepsAccountsSessionsTreesAndTheCertificate()
    {
        using var rig = new BackendRig(BackendRig.Sqlite);
        RestartKeepsEverything(rig);
    }

    [PostgresFact]
    public void ARestartOnPostgresqlKeepsAccountsSessionsTreesAndTheCertificate()
    {
        using var rig = new BackendRig(BackendRig.Postgres);
        RestartKeepsEverything(rig);
    }

    private static ServerOptions Options(string folder, string connection = "") =>
        new() { DataFolder = folder, ConnectionString = connection, FriendLimits = new Dictionary<int, int> { [1] = 5 } };

    private static TreeStore Tree(ServerStore store, ServerOptions options) => new(store, new FriendLimitTable(options, NullLogger<FriendLimitTable>.Instance));

    private static Dictionary<string, string> Leaves(string path, string json) => Brightvale.Online.Backend.Local.TreeJson.Flatten(path, json);

    /// <summary>The friend's request to the leaving account, in the friend's own list (three values).</summary>
    private static Task Ask(TreeStore tree, string friend, string gone)
    {
        var request = $"FriendStates/{friend}/{gone}";
        return tree.WriteAsync(friend, [(request, Leaves(request, $$"""{"BindUid":"{{gone}}","IsSender":true,"Accepted":false}"""))]);
    }

    [Fact]
    public void AnAccountsDeletionHoldsEveryAccountWhoseFriendTreesItClearsAsAWriteWould()
    {
        using var folder = new TempDataFolder();
        var options = Options(folder.Path);
        using var store = ServerStore.Open(options);
        var tree = Tree(store, options);
        const string gone = "uid-gone", friend = "uid-friend";
        // the friend asked the leaving account, in its own list, and the leaving account left its card there
        BackendFixture.Wait(Ask(tree, friend, gone));
        var save = $"Players/{gone}";
        BackendFixture.Wait(tree.WriteAsync(gone, [(save, Leaves(save, "\"the save\""))]));

        var heldInside = new List<string>();
        var removed = BackendFixture.Wait(tree.PurgeAsync(gone, (_, _) =>
            heldInside.AddRange(new[] { gone, friend }.Where(tree.IsHeld))));

        // the same holds a write to those trees takes, while the rows go
        Assert.Equal([gone, friend], heldInside);
        Assert.False(tree.IsHeld(gone) || tree.IsHeld(friend));
        Assert.True(removed >= 4);
        Assert.Null(tree.Read(friend, "FriendStates/" + friend));
        Assert.Null(tree.Read(gone, save));
    }

    // A friend writes a child for the leaving account after the owners were gathered and before they
    // are held: the scan inside the hold finds it, gives the hold up, gathers again and holds that friend too.
    private static void AFriendWritingBetweenTheScansIsHeldOnTheNextGathering(ServerStore store, ServerOptions options)
    {
        var tree = Tree(store, options);
        const string gone = "uid-gone", early = "uid-early", late = "uid-late";
        BackendFixture.Wait(Ask(tree, early, gone));
        var gatherings = 0;
        var heldInside = new List<string>();
        var removed = BackendFixture.Wait(tree.PurgeAsync(gone,
            (_, _) => heldInside.AddRange(new[] { gone, early, late }.Where(tree.IsHeld)),
            () => gatherings++ == 0 ? Ask(tree, late, gone) : Task.CompletedTask));

        Assert.Equal(2, gatherings);
        Assert.Equal([gone, early, late], heldInside);
        Assert.Equal(6, removed); // both requests, nothing left half-done by the given-up hold
        Assert.Null(tree.Read(early, "FriendStates/" + early));
        Assert.Null(tree.Read(late, "FriendStates/" + late));
    }

    [Fact]
    public void OnSqliteAFriendWritingBetweenTheDeletionsScansIsHeldOnTheNextGathering()
    {
        using var folder = new TempDataFolder();
        var options = Options(folder.Path);
        using var store = ServerStore.Open(options);
        AFriendWritingBetweenTheScansIsHeldOnTheNextGathering(store, options);
    }

    [PostgresFact]
    public void OnPostgresqlAFriendWritingBetweenTheDeletionsScansIsHeldOnTheNextGathering()
    {
        using var rig = new BackendRig(BackendRig.Postgres); // a database of its own, its schema made
        var options = Options(Path.Combine(rig.Folder, "store"), rig.Server!.ConnectionString!);
        using var store = ServerStore.Open(options);
        AFriendWritingBetweenTheScansIsHeldOnTheNextGathering(store, options);
    }

    // A database the server before the child key made: its friend rows get their key at the upgrade,
    // so the deletion still finds the leaving account's children under its friends' trees.
    private static void AnUpgradedDatabaseKeepsItsFriendRowsFindable(ServerOptions options)
    {
        const string gone = "uid-gone", friend = "uid-friend";
        using (var store = ServerStore.Open(options))
        {
            BackendFixture.Wait(Ask(Tree(store, options), friend, gone));
            using var c = store.OpenConnection();
            foreach (var sql in new[] { "DROP INDEX tree_child", "ALTER TABLE tree DROP COLUMN child", "UPDATE schema_version SET version = 1" })
                ServerStore.Execute(c, null, sql);
        }
        using var upgraded = ServerStore.Open(options);
        var tree = Tree(upgraded, options);
        Assert.Equal(3, BackendFixture.Wait(tree.PurgeAsync(gone, (_, _) => { }))); // the request's three values; its own trees were empty
        Assert.Null(tree.Read(friend, "FriendStates/" + friend));
    }

    [Fact]
    public void OnSqliteAnUpgradedDatabaseKeepsItsFriendRowsFindable()
    {
        using var folder = new TempDataFolder();
        AnUpgradedDatabaseKeepsItsFriendRowsFindable(Options(folder.Path));
    }

    [PostgresFact]
    public void OnPostgresqlAnUpgradedDatabaseKeepsItsFriendRowsFindable()
    {
        using var rig = new BackendRig(BackendRig.Postgres);
        AnUpgradedDatabaseKeepsItsFriendRowsFindable(Options(Path.Combine(rig.Folder, "store"), rig.Server!.ConnectionString!));
    }

    [Fact]
    public void ADatabaseOfANewerServerIsNotTouched()
    {
        using var rig = new BackendRig(BackendRig.Sqlite);
        rig.Server!.Stop();
        using (var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={rig.Server.SqliteFile};Pooling=False"))
        {
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = "UPDATE schema_version SET version = 99;";
            Assert.Equal(1, cmd.ExecuteNonQuery());
        }
        var e = Assert.Throws<InvalidOperationException>(() => rig.Server.Start(0));
        Assert.Contains("newer server", e.Message);
    }
}
