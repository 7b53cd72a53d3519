using System.Collections.Concurrent;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Local;

namespace Brightvale.Tests.Online;

/// <summary>A temporary folder with a shared backend file and one session file per profile; removed when disposed.</summary>
public sealed class BackendFixture : IDisposable
{
    private readonly List<LocalBackendClient> _clients = new();

    public BackendFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "brightvale-online-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }

    public string DatabaseFile => Path.Combine(Folder, "shared", "backend.db");

    /// <summary>Events posted to the "main thread"; the test runs them with <see cref="Pump"/>.</summary>
    public ConcurrentQueue<Action> MainThread { get; } = new();

    public string SessionFile(string profile) => Path.Combine(Folder, profile, "backend-session");

    /// <summary>A started client for one profile.</summary>
    public LocalBackendClient Open(string profile = "p1", string? databaseFile = null, TimeSpan? watch = null,
        IReadOnlyDictionary<int, int>? friendLimits = null)
    {
        var client = Create(profile, databaseFile, watch, friendLimits);
        Assert.Equal(EDependencyStatus.Available, Wait(client.CheckAndFixDependenciesAsync()));
        return client;
    }

    public LocalBackendClient Create(string profile = "p1", string? databaseFile = null, TimeSpan? watch = null,
        IReadOnlyDictionary<int, int>? friendLimits = null)
    {
        var client = new LocalBackendClient(new LocalBackendOptions
        {
            DatabaseFile = databaseFile ?? DatabaseFile,
            SessionFile = SessionFile(profile),
            Post = MainThread.Enqueue,
            PasswordIterations = PasswordHasher.MinIterations,
            WatchInterval = watch ?? TimeSpan.FromMilliseconds(50),
            FriendLimits = friendLimits,
        });
        _clients.Add(client);
        return client;
    }

    /// <summary>Runs what was posted to the main thread; the number run.</summary>
    public int Pump()
    {
        var n = 0;
        while (MainThread.TryDequeue(out var a))
        {
            a();
            n++;
        }
        return n;
    }

    // How long a wait for the worker threads may last before it counts as a hang: far beyond what a busy
    // machine needs, so no outcome depends on it.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>Pumps until <paramref name="done"/> holds (listeners of other processes poll).</summary>
    public void PumpUntil(Func<bool> done)
    {
        var deadline = Environment.TickCount64 + (long)Patience.TotalMilliseconds;
        while (!done())
        {
            if (Environment.TickCount64 > deadline) throw new TimeoutException("the expected events did not arrive");
            Pump();
            Thread.Sleep(5);
        }
    }

    public static T Wait<T>(Task<T> task)
    {
        Assert.True(task.Wait(Patience), "the backend task did not finish");
        return task.Result;
    }

    public static void Wait(Task task) => Assert.True(task.Wait(Patience), "the backend task did not finish");

    /// <summary>The message of a task that must fault.</summary>
    public static string Fault(Task task)
    {
        var e = Assert.ThrowsAny<AggregateException>(() => task.Wait(Patience));
        return Assert.IsType<BackendException>(e.InnerException).Message;
    }

    /// <summary>
    /// What the database file holds of an account, read past the client and its rules: every tree
    /// path with the id as a key, then "account" and "session" for its rows there.
    /// </summary>
    public static List<string> RowsOf(string databaseFile, string uid)
    {
        var rows = new List<string>();
        using var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={databaseFile};Pooling=False");
        c.Open();
        using (var cmd = c.CreateCommand())
        {
            cmd.CommandText = "SELECT path FROM tree;";
            using var r = cmd.ExecuteReader();
            while (r.Read())
                if (r.GetString(0).Split('/').Contains(uid)) rows.Add(r.GetString(0));
        }
        foreach (var (table, name) in new[] { ("accounts", "account"), ("sessions", "session") })
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = $"SELECT count(*) FROM {table} WHERE uid = $uid;";
            cmd.Parameters.AddWithValue("$uid", uid);
            for (var n = Convert.ToInt32(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture); n > 0; n--) rows.Add(name);
        }
        return rows;
    }

    /// <summary>The plain value stored at a path (its JSON), read past the client and its rules; null when none.</summary>
    public static string? ValueAt(string databaseFile, string path)
    {
        using var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={databaseFile};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT value FROM tree WHERE path = $path;";
        cmd.Parameters.AddWithValue("$path", path);
        return cmd.ExecuteScalar() as string;
    }

    public void Dispose()
    {
        foreach (var c in _clients) c.Dispose();
        try { Directory.Delete(Folder, true); }
        catch (IOException) { }
    }
}
