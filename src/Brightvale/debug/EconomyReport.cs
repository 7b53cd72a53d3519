using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Engine.Storage;
using Brightvale.Framework;
using Brightvale.Framework.Cameras;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Player;
using PlayerRecord = Brightvale.Player.Player;

namespace Brightvale.Debug;

/// <summary>
/// Plays a new player headless on the real market for some game hours, with a simple sensible policy
/// (<see cref="EconomyPolicy"/>), and prints per game hour the gold, the income per minute, the player's
/// level and rank, the vendors owned and placed and the customers invited and placed, then the time each
/// rank was reached. The designers tune the tables with it. It plays in a preference store of its own, so
/// the player's real save is never touched.
/// </summary>
public static class EconomyReport
{
    /// <summary>Seconds of game time per simulated frame.</summary>
    public const double FrameSeconds = 0.05;

    /// <summary>The game clock's start: a quiet night hour, so the first hours pass no day boundary.</summary>
    public static readonly DateTime StartUtc = new(2027, 1, 11, 2, 0, 0, DateTimeKind.Utc);

    /// <summary>Plays <paramref name="inHours"/> game hours and writes the report; the exit code is 0 when it ran.</summary>
    public static int Run(double inHours, TextWriter inOut, int inSeed = 1, TextWriter? inCsv = null, TextWriter? inProgress = null)
    {
        if (inHours <= 0)
        {
            inOut.WriteLine("economy report: give a number of game hours above 0");
            return 2;
        }
        var folder = Path.Combine(Path.GetTempPath(), "bv-economy-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var clock = new ManualFrameClock { Step = FrameSeconds };
        World.Create(new NullBackend(), clock);
        FrameworkManager.WasDestroy = false;
        DateTimeHelper.ResetServerTime();
        DateTimeHelper.TimeZone = TimeZoneInfo.Utc;
        SystemClock.SetOverride(() => StartUtc.AddSeconds(Time.time));
        PreferenceStore.Open(Path.Combine(folder, PreferenceStore.FileName));
        PrefsHelper.NextSaveTime = 0;
        RandomSource.InitState(inSeed);
        var logLevel = Log.MinimumLevel;
        Log.MinimumLevel = LogLevel.Error; // the market's notices would drown the report
        try
        {
            GameDataManager.ResetClassCaches();
            Resources.ClearCaches();
            GameDataManager.Instance!.Initial();
            PlayerManager.Instance!.Initial();
            var market = BuildMarket();
            var policy = new EconomyPolicy(PlayerManager.Player!, market);
            // nothing reads the report's own store back while it plays: the game's many forced flushes
            // (every reward) are held and it is written once, at the end
            PrefsHelper.SaveTogether(() => Play(inHours, policy, market, inOut, inCsv, inProgress));
            return 0;
        }
        finally
        {
            Log.MinimumLevel = logLevel;
            PreferenceStore.Close();
            NavMesh.RemoveAllNavMeshData();
            GameDataManager.ResetClassCaches();
            SystemClock.SetOverride(null);
            DateTimeHelper.ResetServerTime();
            DateTimeHelper.TimeZone = null!;
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    private static GameMarketManager BuildMarket()
    {
        var manager = new GameObject("GameMarketManager").AddComponent<GameMarketManager>();
        manager.MarketModelRoot = new GameObject("MarketModelRoot").transform;
        var customers = new GameObject("GameCustomerManager").AddComponent<GameCustomerManager>();
        customers.PrefabCustomer = PlainCustomer();
        customers.CustomerRoot = new GameObject("Customers").transform;
        customers.CustomerCacheRoot = new GameObject("CustomerCache").transform;
        manager.CustomerManager = customers;
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Engine.Rendering.Camera>();
        camera.AddComponent<CameraController>();
        manager.StartAnchor = new GameObject("StartAnchor").AddComponent<CameraAnchor>();
        manager.GoStartAnchor();
        manager.Initial();
        return manager;
    }

    /// <summary>A customer with its agent and state machine only: the report needs no figures.</summary>
    private static CustomerAI PlainCustomer()
    {
        const string path = "Economy/PlainCustomer";
        if (!Resources.HasTemplate(path))
            Resources.RegisterTemplate(path, () =>
            {
                var go = new GameObject("Customer");
                var customer = go.AddComponent<CustomerAI>();
                customer.Agent = go.AddComponent<NavMeshAgent>();
                return go;
            });
        return Resources.Load<GameObject>(path)!.GetComponent<CustomerAI>()!;
    }

    /// <summary>The report's own targets, checked at its end.</summary>
    public const double FirstRankUpMinutes = 10;
    public const double MinStallsPerCustomer = 2, MaxStallsPerCustomer = 4;
    public const int SteadyClimbHours = 8;
    public const double TopRankHours = 30, TopRankEarliestHours = 20, TopRankLatestHours = 40;

    /// <summary>Seconds of game time between two rows of the CSV file.</summary>
    public const float CsvPeriod = 300f;

    /// <summary>One row of figures, taken at the end of a period.</summary>
    public sealed record Row(double Minutes, double Gold, double IncomePerMin, double OfflinePerMin, int Level, int Rank,
        int VendorsOwned, int VendorsPlaced, int CustomersInvited, int CustomersPlaced, int Chests, int LevelUps,
        double Attack, int Served, int Emptied, double StallsPerCustomer);

    private sealed class Period(PlayerRecord inPlayer, EconomyPolicy inPolicy, MarketSeatCounter inSeats)
    {
        private double _earned = Earned(inPlayer);
        private int _levelUps, _chests, _paid, _emptied, _stalls;
        private float _start;

        public Row Close(float inNow)
        {
            var player = inPlayer;
            var earned = Earned(player);
            var minutes = Math.Max(1.0 / 60, (inNow - _start) / 60.0);
            var emptied = inSeats.Emptied - _emptied;
            var row = new Row(inNow / 60.0, Value(player.Data.Gold), (earned - _earned) / minutes,
                Value(player.Vendors.GetTotalFinalOfflineIncomePerMin()), player.Data.Level, player.Data.Rank,
                player.Vendors.GetTotalOwned(), player.Vendors.GetPlacedList().Count,
                player.Customers.GetTotalInvited(ECustomerType.Common), player.Customers.GetTotalPlaced(),
                inPolicy.ChestsOpened - _chests, inPolicy.LevelUps - _levelUps, Value(player.Vendors.GetTotalAvgAttack()),
                inSeats.Paid - _paid, emptied, emptied > 0 ? (inSeats.StallsOfEmptied - _stalls) / (double)emptied : 0);
            _earned = earned;
            _levelUps = inPolicy.LevelUps;
            _chests = inPolicy.ChestsOpened;
            _paid = inSeats.Paid;
            _emptied = inSeats.Emptied;
            _stalls = inSeats.StallsOfEmptied;
            _start = inNow;
            return row;
        }
    }

    private static void Play(double inHours, EconomyPolicy inPolicy, GameMarketManager inMarket, TextWriter inOut, TextWriter? inCsv, TextWriter? inProgress)
    {
        var player = inPolicy.Player;
        var seats = new MarketSeatCounter(inMarket);
        inOut.WriteLine($"Economy report: {inHours:0.##} game hour(s), a new player, {FrameSeconds:0.00} s frames, no token taps.");
        // an hour a row; a short run shows five-minute rows
        var period = inHours <= 1 ? 300f : 3600f;
        inOut.WriteLine($"{(period < 3600f ? "min" : "hour"),4} {"gold",10} {"income/min",11} {"offline/min",11} {"level",5} {"rank",4} {"vendors",9} {"customers",10} {"chests",6} {"level-ups",9} {"attack",8} {"stalls/cust",11}");
        inCsv?.WriteLine("minutes,gold,income_per_min,offline_per_min,level,rank,vendors_owned,vendors_placed,customers_invited,customers_placed,chests,level_ups,attack,served,emptied,stalls_per_customer");
        var rows = new Period(player, inPolicy, seats);
        var windows = new Period(player, inPolicy, seats);
        var hourly = new List<Row>();
        var hourEnds = new List<Row>();
        Row? lastWindow = null;
        var end = Time.time + (float)(inHours * 3600);
        var nextPolicy = Time.time;
        var next = 1;
        var nextCsv = 1;
        var totalHours = (int)Math.Ceiling(inHours);
        var lastRow = Time.time;
        var lastCsv = Time.time;
        while (Time.time < end)
        {
            World.Current.Step();
            seats.Look();
            if (Time.time >= nextPolicy)
            {
                inPolicy.Act();
                nextPolicy = Time.time + EconomyPolicy.ActInterval;
            }
            if (Time.time >= nextCsv * CsvPeriod || (Time.time >= end && Time.time - lastCsv >= 1f))
            {
                lastCsv = Time.time;
                lastWindow = windows.Close(Time.time);
                if (inCsv is not null) WriteCsv(inCsv, lastWindow);
                nextCsv++;
            }
            // a last sliver of time after a whole row (the frames overshoot the end) makes no row of its own
            if (Time.time >= next * period || (Time.time >= end && Time.time - lastRow >= 1f))
            {
                lastRow = Time.time;
                var row = rows.Close(Time.time);
                if (period >= 3600f) hourly.Add(row);
                if (period >= 3600f && lastWindow is not null) hourEnds.Add(lastWindow);
                inOut.WriteLine(string.Format(CultureInfo.InvariantCulture,
                    "{0,4} {1,10} {2,11} {3,11} {4,5} {5,4} {6,9} {7,10} {8,6} {9,9} {10,8} {11,11:0.00}",
                    period < 3600f ? (int)Math.Round(row.Minutes) : (int)Math.Round(row.Minutes / 60), Short(row.Gold), Short(row.IncomePerMin), Short(row.OfflinePerMin),
                    row.Level, row.Rank, $"{row.VendorsOwned}/{row.VendorsPlaced}", $"{row.CustomersInvited}/{row.CustomersPlaced}",
                    row.Chests, row.LevelUps, Short(row.Attack), row.StallsPerCustomer));
                if (period >= 3600f && totalHours > 2) inProgress?.WriteLine($"economy report: hour {next} of {totalHours} done");
                next++;
            }
        }
        inOut.WriteLine("Time to reach each rank:");
        foreach (var (rank, seconds) in inPolicy.RankTimes)
            inOut.WriteLine($"  rank {rank,2}: {(int)(seconds / 3600):00}:{TimeSpan.FromSeconds(seconds):mm\\:ss}");
        if (inPolicy.RankTimes.Count == 0) inOut.WriteLine("  (no rank-up)");
        if (player.Data.Rank < GameDataManager.Instance!.PlayerMaxRank)
            inOut.WriteLine($"  next rank blocked by: {string.Join(", ", inPolicy.RankUpBlockers())}");
        var stalls = seats.Emptied > 0 ? seats.StallsOfEmptied / (double)seats.Emptied : 0;
        var firstStall = seats.Emptied > 0 ? 100.0 * seats.EmptiedAtFirstStall / seats.Emptied : 0;
        inOut.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "Customers: {0} served, {1} left spent after {2:0.00} stalls on average, {3:0}% of them at their first stall.",
            seats.Paid, seats.Emptied, stalls, firstStall));
        WriteTargets(inOut, Targets(inHours, inPolicy.RankTimes, hourly, hourEnds, stalls, seats.Emptied, GameDataManager.Instance!.PlayerMaxRank));
    }

    /// <summary>A target of the report: what it asks and whether the run met it (null: the run was too short to tell).</summary>
    public sealed record Target(string Name, bool? Met, string Detail);

    /// <summary>The designers' targets, checked on a run's figures.</summary>
    /// <param name="inHourEnds">Each hour's last five minutes: what playing earns a minute then, against being away then.</param>
    public static List<Target> Targets(double inHours, IReadOnlyList<(int Rank, float Seconds)> inRankTimes, IReadOnlyList<Row> inHourly,
        IReadOnlyList<Row> inHourEnds, double inStallsPerCustomer, int inEmptied, int inTopRank)
    {
        var list = new List<Target>();
        var first = inRankTimes.Count > 0 ? inRankTimes[0].Seconds / 60.0 : (double?)null;
        list.Add(new Target($"the first rank-up within {FirstRankUpMinutes:0} minutes",
            first is { } m ? m <= FirstRankUpMinutes : inHours * 60 >= FirstRankUpMinutes ? false : null,
            first is { } f ? $"at {f:0.0} min" : "none"));
        var behind = inHourEnds.Where(r => r.IncomePerMin < r.OfflinePerMin).Select(r => (int)Math.Round(r.Minutes / 60)).ToList();
        var lead = inHourEnds.Count == 0 ? 0 : inHourEnds.Min(r => r.IncomePerMin / Math.Max(1, r.OfflinePerMin));
        list.Add(new Target("playing earns more a minute than being away, at the end of every hour",
            inHourEnds.Count == 0 ? null : behind.Count == 0,
            behind.Count == 0 ? string.Format(CultureInfo.InvariantCulture, "{0} hour(s), at least {1:0.00}x", inHourEnds.Count, lead)
                : "behind at the end of hour(s) " + string.Join(", ", behind)));
        list.Add(new Target($"a spent customer was served by {MinStallsPerCustomer:0} to {MaxStallsPerCustomer:0} stalls",
            inEmptied == 0 ? null : inStallsPerCustomer >= MinStallsPerCustomer && inStallsPerCustomer <= MaxStallsPerCustomer,
            string.Format(CultureInfo.InvariantCulture, "{0:0.00} on average", inStallsPerCustomer)));
        var climb = inHourly.Take(SteadyClimbHours).ToList();
        var flat = new List<int>();
        for (var i = 0; i < climb.Count; i++)
        {
            var (level, rank) = i == 0 ? (1, 1) : (climb[i - 1].Level, climb[i - 1].Rank);
            if (climb[i].Level <= level && climb[i].Rank <= rank) flat.Add(i + 1);
        }
        list.Add(new Target($"a level or a rank gained in each of the first {SteadyClimbHours} hours",
            flat.Count > 0 ? false : climb.Count >= SteadyClimbHours ? true : null,
            flat.Count == 0 ? $"{climb.Count} hour(s) climbed" : "flat in hour(s) " + string.Join(", ", flat)));
        var topAt = inRankTimes.Where(r => r.Rank >= inTopRank).Select(r => r.Seconds / 3600.0).Cast<double?>().FirstOrDefault();
        list.Add(new Target($"the top rank in about {TopRankHours:0} hours ({TopRankEarliestHours:0}-{TopRankLatestHours:0})",
            topAt is { } h ? h >= TopRankEarliestHours && h <= TopRankLatestHours : inHours >= TopRankLatestHours ? false : null,
            topAt is { } t ? $"at {t:0.0} h" : $"not reached in {inHours:0.#} h"));
        return list;
    }

    private static void WriteTargets(TextWriter inOut, List<Target> inTargets)
    {
        inOut.WriteLine("Targets:");
        foreach (var target in inTargets)
            inOut.WriteLine($"  {(target.Met switch { true => "met ", false => "MISS", null => "n/a " })}  {target.Name}: {target.Detail}");
    }

    private static void WriteCsv(TextWriter inCsv, Row inRow) =>
        inCsv.WriteLine(string.Join(',', new object[]
        {
            inRow.Minutes, inRow.Gold, inRow.IncomePerMin, inRow.OfflinePerMin, inRow.Level, inRow.Rank, inRow.VendorsOwned,
            inRow.VendorsPlaced, inRow.CustomersInvited, inRow.CustomersPlaced, inRow.Chests, inRow.LevelUps, inRow.Attack,
            inRow.Served, inRow.Emptied, inRow.StallsPerCustomer,
        }.Select(v => Convert.ToString(v is double d ? Math.Round(d, 3) : v, CultureInfo.InvariantCulture))));

    /// <summary>All gold the player has earned, as the missions count it.</summary>
    private static double Earned(PlayerRecord inPlayer) => Value(inPlayer.MissionRecords.GetRecord(EMissionType.CountGoldGet, 0, 0).BigNumTotal);

    internal static double Value(BigNum inNumber) => inNumber.NumPart * Math.Pow(1000, inNumber.KcimalPart);

    /// <summary>A number in the report's own short form (K, M, B, T), the same in every language.</summary>
    internal static string Short(double inValue)
    {
        foreach (var (unit, size) in new[] { ("T", 1e12), ("B", 1e9), ("M", 1e6), ("K", 1e3) })
            if (Math.Abs(inValue) >= size) return (inValue / size).ToString("0.0", CultureInfo.InvariantCulture) + unit;
        return Math.Floor(inValue).ToString("0", CultureInfo.InvariantCulture);
    }
}
