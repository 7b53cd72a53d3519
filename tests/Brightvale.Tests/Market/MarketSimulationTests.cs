using Brightvale.Data;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Framework.Cameras;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;
using Brightvale.Player;
using Brightvale.Tests.Framework;

namespace Brightvale.Tests.Market;

/// <summary>
/// A whole market over the shipped tables, seeded and headless: eight stalls, forty placed customers
/// walking the real street's navigation mesh, ten game minutes. What the player earns must be exactly
/// what the customers paid, every emptied customer must leave one chest, and no stall may ever hold more
/// customers than its rank allows, and every walk must arrive.
/// </summary>
public class MarketSimulationTests : PreferenceTestWorld
{
    private const int Stalls = 8;
    private const int PlacedCustomers = 40;

    public MarketSimulationTests()
    {
        SystemClock.SetOverride(() => new DateTime(2024, 5, 1, 3, 0, 0, DateTimeKind.Utc)); // outside the daily visit window
        DateTimeHelper.TimeZone = TimeZoneInfo.Utc;
        GameDataManager.ResetClassCaches();
        Resources.ClearCaches();
        RandomSource.InitState(20240501);
        GameDataManager.Instance!.Initial();
        PlayerManager.Instance!.Initial();
    }

    public override void Dispose()
    {
        NavMesh.RemoveAllNavMeshData();
        GameDataManager.ResetClassCaches();
        base.Dispose();
    }

    /// <summary>A plain customer object: the agent and the state machine, no model of its own.</summary>
    private static CustomerAI CustomerTemplate()
    {
        const string path = "Tests/MarketSimulationCustomer";
        Resources.RegisterTemplate(path, () =>
        {
            var go = new GameObject("Customer");
            var customer = go.AddComponent<CustomerAI>();
            customer.Agent = go.AddComponent<NavMeshAgent>();
            return go;
        });
        return Resources.Load<GameObject>(path)!.GetComponent<CustomerAI>()!;
    }

    [Fact]
    public void TenMinutesOfAMarketPayExactlyWhatTheCustomersSpent()
    {
        var player = PlayerManager.Player!;
        player.Data.SetRank(3);
        GameDataManager.Instance!.GetPlayerRankData(3).CustomerChestMax = 1_000_000; // count every chest, uncapped
        Assert.True(player.Data.MaxPlacedVendors >= Stalls);
        for (var i = 0; i < Stalls; i++)
        {
            var vendor = player.Vendors.Infos[i];
            if (!vendor.Owned) vendor.AddCount(1, true);
            vendor.Level = 1 + i * 7;
            player.Vendors.SetPlaceVendor(vendor, i + 1);
        }
        var kinds = player.Customers.Infos.Take(8).ToList();
        foreach (var info in player.Customers.Infos) info.PlacedCount = 0;
        for (var i = 0; i < PlacedCustomers; i++) kinds[i % kinds.Count].PlacedCount++;

        var manager = new GameObject("GameMarketManager").AddComponent<GameMarketManager>();
        manager.MarketModelRoot = new GameObject("MarketModelRoot").transform;
        var customers = new GameObject("GameCustomerManager").AddComponent<GameCustomerManager>();
        customers.PrefabCustomer = CustomerTemplate();
        customers.CustomerRoot = new GameObject("Customers").transform;
        customers.CustomerCacheRoot = new GameObject("CustomerCache").transform;
        manager.CustomerManager = customers;
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Engine.Rendering.Camera>();
        camera.AddComponent<CameraController>();
        manager.StartAnchor = new GameObject("StartAnchor").AddComponent<CameraAnchor>();
        manager.GoStartAnchor();
        manager.Initial();
        Assert.Equal(Stalls, manager.MarketModel!.GetPlacedVendorCount());

        var goldBefore = Value(player.Data.Gold);
        var chestsBefore = player.Data.CustomerChestCount;
        var spent = 0L;
        var emptied = 0;
        var lastHp = new Dictionary<CustomerAI, (int Serial, int Hp)>();
        var mostSeated = 0;
        Clock.Step = 0.05;
        var end = Time.time + 600f;
        while (Time.time < end)
        {
            World.Step();
            foreach (var customer in customers.ListActives)
            {
                var hp = customer.Values?.Hp ?? 0;
                if (lastHp.TryGetValue(customer, out var seen) && seen.Serial == customer.SerialId)
                {
                    spent += seen.Hp - hp;
                    if (seen.Hp > 0 && hp == 0) emptied++;
                }
                lastHp[customer] = (customer.SerialId, hp);
            }
            foreach (var unit in manager.MarketModel.ListVendorUnit)
            {
                if (unit.Info is null) continue;
                var seated = unit.CustomerOperator!.Seats.Count(s => !s.IsFree);
                Assert.True(seated <= unit.Info.RankData.Seats, $"{unit.name} holds {seated} of {unit.Info.RankData.Seats}");
                mostSeated = Math.Max(mostSeated, seated);
            }
        }

        Assert.True(spent > 0, "nobody was served");
        Assert.True(mostSeated >= 1);
        Assert.Equal(goldBefore + spent, Value(player.Data.Gold), 3);
        Assert.Equal(emptied, player.Data.CustomerChestCount - chestsBefore);
        Assert.InRange(customers.ListActives.Count, PlacedCustomers - 5, PlacedCustomers + 5);
        // every walk arrives: none is held at a corner of the street until the time limit lets it go
        Assert.Equal(0, customers.WalkGiveUpCount);
    }

    private static double Value(BigNum inNumber) => inNumber.NumPart * Math.Pow(1000, inNumber.KcimalPart);
}
