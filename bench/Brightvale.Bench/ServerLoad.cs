extern alias server;
using System.Diagnostics;
using System.Globalization;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Backend.Remote;
using HostedServer = server::Brightvale.Server.ServerHost;
using ServerOptions = server::Brightvale.Server.ServerOptions;

namespace Brightvale.Bench;

/// <summary>
/// Load on one hosted server over loopback, run as its own process: N game clients, each listening to its own friend
/// trees and saving once a minute (the save, its summary and its public card in one request, as the
/// game writes them), reading friends' cards meanwhile. Prints the save latency percentiles at that pace, then
/// the saves and card reads per second when every client goes as fast as it can.
/// dotnet run -c Release --project bench/Brightvale.Bench -- server-load [seconds] [clients...]
/// (BRIGHTVALE_BENCH_POSTGRES: a PostgreSQL connection string to store in instead of SQLite)
/// </summary>
internal static class ServerLoad
{
    private const int SaveBytes = 48 * 1024; // about a long-played save, compressed and in Base64

    public static int Run(string[] args)
    {
        var seconds = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 60;
        var counts = args.Length > 2 ? args.Skip(2).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray() : [100, 1000];
        Console.WriteLine(Environment.GetEnvironmentVariable("BRIGHTVALE_BENCH_POSTGRES") is { Length: > 0 } ? "storage: PostgreSQL" : "storage: SQLite");
        Console.WriteLine($"clients | saves at pace | p50 ms | p99 ms | max ms | saves/s flat out | card reads/s flat out");
        foreach (var n in counts) Measure(n, seconds);
        return 0;
    }

    private static void Measure(int clients, int seconds)
    {
        var folder = Path.Combine(Path.GetTempPath(), "bv-load-" + Guid.NewGuid().ToString("N"));
        var port = FreePort();
        var store = Environment.GetEnvironmentVariable("BRIGHTVALE_BENCH_POSTGRES") is { Length: > 0 } admin ? NewDatabase(admin) : "";
        using var server = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Brightvale.Server"))
        {
            ArgumentList =
            {
                "--Brightvale:DataFolder=" + folder, "--Brightvale:Port=" + port, "--Brightvale:ConnectionString=" + store,
                "--Brightvale:PasswordIterations=100000", "--Brightvale:RequestsPerMinute=1000000", "--Logging:LogLevel:Default=Warning",
            },
            RedirectStandardOutput = true,
            WorkingDirectory = AppContext.BaseDirectory,
        })!;
        server.OutputDataReceived += (_, _) => { };
        server.BeginOutputReadLine();
        var address = new Uri($"https://127.0.0.1:{port}/");
        var pin = WaitForServer(folder, address);
        var players = new List<(RemoteBackendClient Client, string Uid)>();
        try
        {
            Parallel.For(0, clients, new ParallelOptions { MaxDegreeOfParallelism = 32 }, i =>
            {
                var client = new RemoteBackendClient(new RemoteBackendOptions
                {
                    Server = address, CertificatePin = pin, SessionFile = Path.Combine(folder, "profiles", i + ".session"),
                    RequestTimeout = TimeSpan.FromSeconds(60),
                });
                if (client.CheckAndFixDependenciesAsync().GetAwaiter().GetResult() != EDependencyStatus.Available) throw new InvalidOperationException("no server");
                var uid = client.Auth.CreateUserWithEmailAndPasswordAsync($"player{i}@load.test", "load-test-pass").GetAwaiter().GetResult().UserId;
                client.Database.GetReference("FriendStates/" + uid).ChildAdded += (_, _) => { };
                client.Database.GetReference("FriendVisits/" + uid).ChildAdded += (_, _) => { };
                lock (players) players.Add((client, uid));
            });
            var save = new string('s', SaveBytes);

            // At the game's pace: every client saves once per minute, spread over it.
            var latencies = new List<double>();
            var clock = Stopwatch.StartNew();
            var rounds = Math.Max(1, seconds / 60.0);
            var tasks = players.Select(async (p, i) =>
            {
                var start = TimeSpan.FromSeconds(60.0 * i / players.Count);
                for (var r = 0; r < rounds; r++)
                {
                    var due = start + TimeSpan.FromSeconds(60 * r);
                    if (due > clock.Elapsed) await Task.Delay(due - clock.Elapsed);
                    var took = await Save(p.Client, p.Uid, save);
                    lock (latencies) latencies.Add(took);
                    await ReadCard(p.Client, players[(i + 1) % players.Count].Uid);
                }
            }).ToArray();
            Task.WaitAll(tasks);
            latencies.Sort();

            // Flat out: saves, then card reads, for a few seconds each.
            var saves = FlatOut(players, p => Save(p.Client, p.Uid, save));
            var reads = FlatOut(players, p => ReadCard(p.Client, players[Random.Shared.Next(players.Count)].Uid));
            Console.WriteLine($"{clients,7} | {latencies.Count,13} | {Pct(latencies, 0.5),6:F1} | {Pct(latencies, 0.99),6:F1} | {latencies[^1],6:F1} | {saves,16:F0} | {reads,21:F0}");
        }
        finally
        {
            foreach (var (c, _) in players) c.Dispose();
            server.Kill(true);
            server.WaitForExit();
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    // A database of its own for each measure, on the given PostgreSQL server.
    internal static string NewDatabase(string admin)
    {
        var name = "bv_load_" + Guid.NewGuid().ToString("N");
        using (var c = new Npgsql.NpgsqlConnection(admin))
        {
            c.Open();
            using var cmd = new Npgsql.NpgsqlCommand("CREATE DATABASE " + name, c); // a name made here
            cmd.ExecuteNonQuery();
        }
        return new Npgsql.NpgsqlConnectionStringBuilder(admin) { Database = name }.ToString();
    }

    private static int FreePort()
    {
        using var socket = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        socket.Start();
        return ((System.Net.IPEndPoint)socket.LocalEndpoint).Port;
    }

    // The certificate is made at the server's first start; a client that trusts it answers once the server is up.
    private static string WaitForServer(string folder, Uri address)
    {
        var clock = Stopwatch.StartNew();
        for (; clock.Elapsed < TimeSpan.FromSeconds(60); Thread.Sleep(200))
        {
            if (File.Exists(Path.Combine(folder, server::Brightvale.Server.ServerCertificate.FileName)))
            {
                string pin;
                try { pin = HostedServer.Fingerprint(new ServerOptions { DataFolder = folder }); }
                catch (System.Security.Cryptography.CryptographicException) { continue; } // still being written
                using var probe = new RemoteBackendClient(new RemoteBackendOptions { Server = address, CertificatePin = pin, SessionFile = Path.Combine(folder, "probe") });
                if (probe.CheckAndFixDependenciesAsync().GetAwaiter().GetResult() == EDependencyStatus.Available) return pin;
            }
        }
        throw new InvalidOperationException("the server did not start");
    }

    private static double Pct(List<double> sorted, double q) => sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(q * sorted.Count) - 1)];

    // The cloud save's three values (the save, its summary and the public card) in one request, as the game writes them.
    private static async Task<double> Save(IBackendClient client, string uid, string save)
    {
        var watch = Stopwatch.StartNew();
        await client.Database.RootReference.UpdateChildrenAsync(new Dictionary<string, string?>
        {
            ["Players/" + uid] = System.Text.Json.JsonSerializer.Serialize(save),
            ["BackupInfos/" + uid] =
                $$"""{"BindUid":"{{uid}}","PlayerRank":3,"PlayerLevel":20,"Diamond":120,"Gold":{"NumPart":1.25,"KcimalPart":3},"_strBackupUtcTime":"2026/12/29 04:00:00"}""",
            ["FriendInfos/" + uid] =
                $$"""{"PlayerName":"Load","PlayerIcon":1,"BindUid":"{{uid}}","PlayerLevel":20,"PlayerRank":3,"VendorOwnedCount":12,"CustomerOwnedCount":30,"TotalAttack":"1.2K","_strLastPlayUtcTime":"2026/12/29 04:00:00"}""",
        });
        return watch.Elapsed.TotalMilliseconds;
    }

    private static async Task<double> ReadCard(IBackendClient client, string uid)
    {
        await client.Database.GetReference("FriendInfos/" + uid).GetValueAsync();
        return 0;
    }

    private static double FlatOut(List<(RemoteBackendClient Client, string Uid)> players, Func<(RemoteBackendClient Client, string Uid), Task<double>> work)
    {
        var done = 0;
        var clock = Stopwatch.StartNew();
        var span = TimeSpan.FromSeconds(5);
        Task.WaitAll(players.Select(async p =>
        {
            while (clock.Elapsed < span)
            {
                await work(p);
                Interlocked.Increment(ref done);
            }
        }).ToArray());
        return done / clock.Elapsed.TotalSeconds;
    }
}
