extern alias server;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Extensions.Logging.Abstractions;
using server::Brightvale.Server.Storage;
using ServerOptions = server::Brightvale.Server.ServerOptions;

namespace Brightvale.Bench;

/// <summary>
/// Account deletion in a full server database: N accounts, each with F friends in its friend list
/// and F visitors' cards, written as the server writes them; then D accounts deleted one after
/// another, each clearing its children under its friends' trees. Prints the time to fill (the
/// write cost of what the tree keeps per row) and each deletion's time.
/// dotnet run -c Release --project bench/Brightvale.Bench -- server-delete [accounts] [friends] [deletions]
/// (BRIGHTVALE_BENCH_POSTGRES: a PostgreSQL connection string to store in instead of SQLite)
/// </summary>
internal static class ServerDeletion
{
    public static int Run(string[] args)
    {
        int Arg(int i, int fallback) => args.Length > i ? int.Parse(args[i], CultureInfo.InvariantCulture) : fallback;
        var (accounts, friends, deletions) = (Arg(1, 10_000), Arg(2, 10), Arg(3, 20));
        var folder = Path.Combine(Path.GetTempPath(), "bv-delete-" + Guid.NewGuid().ToString("N"));
        var admin = Environment.GetEnvironmentVariable("BRIGHTVALE_BENCH_POSTGRES");
        var options = new ServerOptions
        {
            DataFolder = folder,
            ConnectionString = admin is { Length: > 0 } ? ServerLoad.NewDatabase(admin) : "",
            FriendLimits = new Dictionary<int, int> { [0] = friends, [1] = friends },
        };
        try
        {
            using var store = ServerStore.Open(options);
            var tree = new TreeStore(store, new FriendLimitTable(options, NullLogger<FriendLimitTable>.Instance));
            static string Uid(int i) => "bench" + i.ToString("D8", CultureInfo.InvariantCulture);
            var clock = Stopwatch.StartNew();
            Parallel.For(0, accounts, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i =>
            {
                var me = Uid(i);
                var states = new Dictionary<string, string>();
                var visits = new Dictionary<string, string>();
                for (var k = 1; k <= friends; k++)
                {
                    var other = Uid((i + k * 7919) % accounts);
                    states[$"FriendStates/{me}/{other}/BindUid"] = $"\"{other}\"";
                    states[$"FriendStates/{me}/{other}/IsSender"] = "false";
                    states[$"FriendStates/{me}/{other}/Accepted"] = "false";
                    visits[$"FriendVisits/{me}/{other}/BindUid"] = $"\"{other}\"";
                    visits[$"FriendVisits/{me}/{other}/PlayerName"] = $"\"Player {k}\"";
                    visits[$"FriendVisits/{me}/{other}/PlayerRank"] = "1";
                    visits[$"FriendVisits/{me}/{other}/_strLastPlayUtcTime"] = "\"2026/12/29 06:00:00\"";
                }
                tree.WriteAsync(me, [($"FriendStates/{me}", states), ($"FriendVisits/{me}", visits)]).GetAwaiter().GetResult();
            });
            var rows = accounts * friends * 7;
            Console.WriteLine($"storage: {store.Kind}; {accounts} accounts x {friends} friends: {rows} rows filled in {clock.Elapsed.TotalSeconds:F1} s ({rows / clock.Elapsed.TotalSeconds:F0} rows/s)");
            var times = new List<double>();
            for (var d = 0; d < deletions; d++)
            {
                var one = Stopwatch.StartNew();
                var removed = tree.PurgeAsync(Uid(d * (accounts / deletions)), (_, _) => { }).GetAwaiter().GetResult();
                times.Add(one.Elapsed.TotalMilliseconds);
                if (removed < friends * 7) throw new InvalidOperationException($"only {removed} values removed");
            }
            times.Sort();
            Console.WriteLine($"{deletions} deletions: median {times[times.Count / 2]:F1} ms, max {times[^1]:F1} ms, mean {times.Average():F1} ms");
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        }
    }
}
