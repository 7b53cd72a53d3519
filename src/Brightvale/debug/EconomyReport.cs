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
    public static int Run(double inHours, TextWriter inOut, int inSeed = 1)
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
            Play(inHours, policy, inOut);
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

    private static void Play(double inHours, EconomyPolicy inPolicy, TextWriter inOut)
    {
        var player = inPolicy.Player;
        inOut.WriteLine($"Economy report: {inHours:0.##} game hour(s), a new player, {FrameSeconds:0.00} s frames, no token taps.");
        // an hour a row; a short run shows five-minute rows
        var period = inHours <= 1 ? 300f : 3600f;
        inOut.WriteLine($"{(period < 3600f ? "min" : "hour"),4} {"gold",10} {"income/min",11} {"level",5} {"rank",4} {"vendors",9} {"customers",10} {"chests",6} {"level-ups",9} {"attack",8} {"offline/min",11}");
        var end = Time.time + (float)(inHours * 3600);
        var nextPolicy = Time.time;
        var hour = 1;
        var earnedAtHour = Earned(player);
        var levelUpsAtHour = 0;
        var chestsAtHour = 0;
        while (Time.time < end)
        {
            World.Current.Step();
            if (Time.time >= nextPolicy)
            {
                inPolicy.Act();
                nextPolicy = Time.time + EconomyPolicy.ActInterval;
            }
            if (Time.time >= hour * period || Time.time >= end)
            {
                var earned = Earned(player);
                var minutes = Math.Max(1.0 / 60, Math.Min(period / 60.0, (Time.time - (hour - 1) * period) / 60.0));
                inOut.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "{0,4} {1,10} {2,11} {3,5} {4,4} {5,9} {6,10} {7,6} {8,9} {9,8} {10,11}",
                    period < 3600f ? hour * 5 : hour, Short(Value(player.Data.Gold)), Short((earned - earnedAtHour) / minutes),
                    player.Data.Level, player.Data.Rank, $"{player.Vendors.GetTotalOwned()}/{player.Vendors.GetPlacedList().Count}",
                    $"{player.Customers.GetTotalInvited(ECustomerType.Common)}/{player.Customers.GetTotalPlaced()}",
                    inPolicy.ChestsOpened - chestsAtHour, inPolicy.LevelUps - levelUpsAtHour, Short(Value(player.Vendors.GetTotalAvgAttack())),
                    Short(Value(player.Vendors.GetTotalFinalOfflineIncomePerMin()))));
                earnedAtHour = earned;
                levelUpsAtHour = inPolicy.LevelUps;
                chestsAtHour = inPolicy.ChestsOpened;
                hour++;
            }
        }
        inOut.WriteLine("Time to reach each rank:");
        foreach (var (rank, seconds) in inPolicy.RankTimes)
            inOut.WriteLine($"  rank {rank,2}: {TimeSpan.FromSeconds(seconds):hh\\:mm\\:ss}");
        if (inPolicy.RankTimes.Count == 0) inOut.WriteLine("  (no rank-up)");
        if (player.Data.Rank < GameDataManager.Instance!.PlayerMaxRank)
            inOut.WriteLine($"  next rank blocked by: {string.Join(", ", inPolicy.RankUpBlockers())}");
    }

    /// <summary>All gold the player has earned, as the missions count it.</summary>
    private static double Earned(PlayerRecord inPlayer) => Value(inPlayer.MissionRecords.GetRecord(EMissionType.CountGoldGet, 0, 0).BigNumTotal);

    internal static double Value(BigNum inNumber) => inNumber.NumPart * Math.Pow(1000, inNumber.KcimalPart);

    /// <summary>A number in the report's own short form (K, M, B, T), the same in every language.</summary>
    internal static string Short(double inValue)
    {
        foreach (var (unit, size) in new[] { ("T", 1e12), ("B", 1e9), ("M", 1e6), ("K", 1e3) })
            if (Math.Abs(inValue) >= size) return (inValue / size).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + unit;
        return Math.Floor(inValue).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
    }
}
