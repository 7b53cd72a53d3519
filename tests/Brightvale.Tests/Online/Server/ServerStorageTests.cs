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

    [Fact]
    public void AnAccountsDeletionHoldsEveryAccountWhoseFriendTreesItClearsAsAWriteWould()
    {
        using var folder = new TempDataFolder();
        var options = new ServerOptions { DataFolder = folder.Path, FriendLimits = new Dictionary<int, int> { [1] = 5 } };
        using var store = ServerStore.Open(options);
        var tree = new TreeStore(store, new FriendLimitTable(options, NullLogger<FriendLimitTable>.Instance));
        const string gone = "uid-gone", friend = "uid-friend";
        Dictionary<string, string> Leaves(string path, string json) => Brightvale.Online.Backend.Local.TreeJson.Flatten(path, json);
        // the friend asked the leaving account, in its own list, and the leaving account left its card there
        var request = $"FriendStates/{friend}/{gone}";
        BackendFixture.Wait(tree.WriteAsync(friend, [(request, Leaves(request, $$"""{"BindUid":"{{gone}}","IsSender":true,"Accepted":false}"""))]));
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
