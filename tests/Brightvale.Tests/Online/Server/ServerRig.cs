extern alias server;
using System.Collections.Concurrent;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;
using Brightvale.Online.Backend.Remote;
using Microsoft.AspNetCore.Builder;
using Npgsql;
using HostedServer = server::Brightvale.Server.ServerHost;
using ServerOptions = server::Brightvale.Server.ServerOptions;

namespace Brightvale.Tests.Online.Server;

/// <summary>
/// The hosted server, started in this process on a free loopback port with its own certificate,
/// over SQLite in a temporary folder or, when BRIGHTVALE_TEST_POSTGRES names a server, over a
/// fresh PostgreSQL database made for it.
/// </summary>
public sealed class TestBackendServer : IDisposable
{
    public const string PostgresVariable = "BRIGHTVALE_TEST_POSTGRES";

    private readonly string? _database;
    private WebApplication? _app;
    private readonly Action<ServerOptions>? _configure;

    public TestBackendServer(string folder, bool postgres = false, Action<ServerOptions>? configure = null)
    {
        DataFolder = folder;
        _configure = configure;
        if (postgres)
        {
            var admin = PostgresConnection ?? throw new InvalidOperationException(PostgresVariable + " is not set");
            _database = "bv_test_" + Guid.NewGuid().ToString("N");
            using (var c = new NpgsqlConnection(admin))
            {
                c.Open();
                using var cmd = c.CreateCommand();
                cmd.CommandText = $"CREATE DATABASE {_database}"; // a name made here, never input
                cmd.ExecuteNonQuery();
            }
            ConnectionString = new NpgsqlConnectionStringBuilder(admin) { Database = _database, Pooling = true }.ToString();
        }
        Start(0);
    }

    /// <summary>The PostgreSQL server the tests may use, or null.</summary>
    public static string? PostgresConnection => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } cs ? cs : null;

    public string DataFolder { get; }

    public string? ConnectionString { get; }

    public int Port { get; private set; }

    public Uri Address => new($"https://127.0.0.1:{Port}/");

    public string Fingerprint { get; private set; } = "";

    /// <summary>The SQLite file, when the server uses one.</summary>
    public string SqliteFile => Path.Combine(DataFolder, server::Brightvale.Server.Storage.ServerStore.SqliteFileName);

    /// <summary>Starts (again) on the port; 0 picks a free one.</summary>
    public void Start(int port)
    {
        var options = default(ServerOptions);
        _app = HostedServer.Build(["--Logging:LogLevel:Default=Warning"], o =>
        {
            o.DataFolder = DataFolder;
            o.Port = port;
            o.ConnectionString = ConnectionString ?? "";
            o.PasswordIterations = PasswordHasher.MinIterations;
            o.RemoteConfig["android_version"] = "3.2.1";
            _configure?.Invoke(o);
            options = o;
        });
        Assert.True(_app.StartAsync().Wait(TimeSpan.FromSeconds(60)), "the server did not start");
        Port = new Uri(_app.Urls.Single()).Port;
        Fingerprint = HostedServer.Fingerprint(options!);
    }

    /// <summary>Stops the server (its data stays), as when it goes away mid-game.</summary>
    public void Stop()
    {
        if (_app is null) return;
        _app.StopAsync().Wait(TimeSpan.FromSeconds(30));
        ((IDisposable)_app).Dispose();
        _app = null;
    }

    public void Dispose()
    {
        Stop();
        if (_database is not null)
        {
            NpgsqlConnection.ClearAllPools();
            using var c = new NpgsqlConnection(PostgresConnection);
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = $"DROP DATABASE IF EXISTS {_database} WITH (FORCE)";
            cmd.ExecuteNonQuery();
        }
    }
}

/// <summary>One backend for the client contract: the local file, or the server on SQLite or PostgreSQL.</summary>
public sealed class BackendRig : IDisposable
{
    public const string Local = "local";
    public const string Sqlite = "server-sqlite";
    public const string Postgres = "server-postgresql";

    private readonly BackendFixture _local = new();
    private readonly List<RemoteBackendClient> _remotes = new();

    public BackendRig(string kind, Action<ServerOptions>? configure = null)
    {
        Kind = kind;
        if (kind != Local) Server = new TestBackendServer(Path.Combine(_local.Folder, "server"), kind == Postgres, configure);
    }

    /// <summary>The kinds this machine can run: the server on PostgreSQL only when one is given.</summary>
    public static TheoryData<string> Kinds()
    {
        var kinds = new TheoryData<string> { Local, Sqlite };
        if (TestBackendServer.PostgresConnection is not null) kinds.Add(Postgres);
        return kinds;
    }

    public string Kind { get; }

    public TestBackendServer? Server { get; }

    public string Folder => _local.Folder;

    /// <summary>A started client for one profile (its own session file).</summary>
    public IBackendClient Open(string profile)
    {
        if (Server is null) return _local.Open(profile);
        var client = Remote(profile, Server.Fingerprint);
        Assert.Equal(EDependencyStatus.Available, BackendFixture.Wait(client.CheckAndFixDependenciesAsync()));
        return client;
    }

    /// <summary>A client of the server, not started, trusting <paramref name="pin"/>.</summary>
    public RemoteBackendClient Remote(string profile, string pin, Uri? address = null)
    {
        var client = new RemoteBackendClient(new RemoteBackendOptions
        {
            Server = address ?? Server!.Address,
            CertificatePin = pin,
            SessionFile = _local.SessionFile(profile),
            Post = _local.MainThread.Enqueue,
            ReconnectDelay = TimeSpan.FromMilliseconds(50),
            RequestTimeout = TimeSpan.FromSeconds(30),
        });
        _remotes.Add(client);
        return client;
    }

    public void PumpUntil(Func<bool> done) => _local.PumpUntil(done);

    public int Pump() => _local.Pump();

    /// <summary>Every row the backend's database keeps of the account (tree paths naming it, its account and sessions).</summary>
    public List<string> RowsOf(string uid)
    {
        if (Server is null) return BackendFixture.RowsOf(_local.DatabaseFile, uid);
        if (Server.ConnectionString is null) return BackendFixture.RowsOf(Server.SqliteFile, uid);
        var rows = new List<string>();
        using var c = new NpgsqlConnection(Server.ConnectionString);
        c.Open();
        using (var cmd = new NpgsqlCommand("SELECT path FROM tree", c))
        using (var r = cmd.ExecuteReader())
            while (r.Read())
                if (r.GetString(0).Split('/').Contains(uid)) rows.Add(r.GetString(0));
        foreach (var (table, name) in new[] { ("accounts", "account"), ("sessions", "session") })
        {
            using var cmd = new NpgsqlCommand($"SELECT count(*) FROM {table} WHERE uid = @u", c);
            cmd.Parameters.AddWithValue("u", uid);
            for (var n = Convert.ToInt64(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture); n > 0; n--) rows.Add(name);
        }
        return rows;
    }

    public void Dispose()
    {
        foreach (var r in _remotes) r.Dispose();
        Server?.Dispose();
        _local.Dispose();
    }
}
