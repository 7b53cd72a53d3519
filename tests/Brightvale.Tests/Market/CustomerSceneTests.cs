/*
 * Builds the market demo scene and steps it frame by frame, so tables, templates, walking, seats,
 * payment and overlays work together. The first test watches two minutes of game time from
 * outside, gathering who sat, who left and which texts floated up. The second changes market
 * settings and checks that the debug overlay follows, then simulates a pointer press. Clock, time
 * zone, table caches and navigation data are shared statics, so they are prepared before a test,
 * and the caches and navigation data are cleared after it.
 */
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Debug;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Framework;
using Brightvale.Framework.Clock;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.Tests.Framework;
using Brightvale.UI.Effects;

namespace Brightvale.Tests.Market;

/// <summary>The market developer scene over the shipped tables and templates: customers walk, sit, pay and leave.</summary>
public class CustomerSceneTests : PreferenceTestWorld
{
    public CustomerSceneTests()
    {
        // A fixed UTC instant and zone keep date-dependent behaviour the same on whichever machine
        // runs the tests.
        SystemClock.SetOverride(() => new DateTime(2024, 5, 1, 3, 0, 0, DateTimeKind.Utc));
        DateTimeHelper.TimeZone = TimeZoneInfo.Utc;
        GameDataManager.ResetClassCaches();
        Resources.ClearCaches();
    }

    public override void Dispose()
    {
        // Navigation data belongs to the process, not to this world, so it would otherwise stay
        // for the next test.
        NavMesh.RemoveAllNavMeshData();
        GameDataManager.ResetClassCaches();
        base.Dispose();
    }

    [Fact]
    public void TheMarketSceneFillsWithCustomersWhoSitPayAndLeave()
    {
        MarketDemo.Build(World.Scenes.ActiveScene);
        var texts = new List<FloatShowParam>();
        FrameworkManager.Register(nameof(EGameEvent.MainMenuPanelFloatText), this, (_, d) => texts.Add((FloatShowParam)d!));
        var customers = GameMarketManager.Instance!.CustomerManager!;
        var gold = PlayerManager.PlayerData!.Gold;
        var sat = new HashSet<CustomerAI>();
        var left = 0;
        Clock.Step = 0.05;
        var end = Time.time + 120f;
        while (Time.time < end)
        {
            var before = customers.ListCaches.Count;
            World.Step();
            // Growth of the pool counts as departures; Max drops the steps where reuse shrinks it.
            // From 3 to 5 adds 2, from 5 to 4 adds 0, and one leaving while another is reused adds
            // 0, so the figure is a lower bound.
            left += Math.Max(0, customers.ListCaches.Count - before);
            foreach (var customer in customers.ListActives)
                if (customer.Action == ECustomerAction.DoVendorIdle) sat.Add(customer);
        }
        var placed = PlayerManager.Player!.Customers.GetTotalPlaced();
        Assert.True(placed > 0);
        Assert.InRange(customers.ListActives.Count, 1, placed + 5);
        Assert.NotEmpty(sat);
        Assert.True(PlayerManager.PlayerData!.Gold > gold, "nobody paid");
        Assert.True(left > 0, "nobody left");
        Assert.NotEmpty(texts);
        Assert.All(texts, t => Assert.Equal("+", t.SignText));
        // Every live customer wears its own figure and carries an overlay.
        Assert.All(customers.ListActives, c =>
        {
            Assert.NotNull(c.Model);
            Assert.StartsWith(c.Data!.ModelPrefab, c.Model!.name);
            Assert.NotNull(c.ModelCollider);
            Assert.NotNull(c.StatusUI);
        });
        // Equal counts mean a recycled customer has not left its overlay behind.
        Assert.Equal(customers.ListActives.Count, CustomerStatusManager.Instance!.ListActiveUI.Count);
    }

    [Fact]
    public void The_overlay_follows_the_market_settings_each_second_and_a_press_logs_the_pointer_test_cost()
    {
        MarketDemo.Build(World.Scenes.ActiveScene);
        Clock.Step = 0.25;
        for (var i = 0; i < 6; i++) World.Step(); // a second goes by

        var overlay = GameObject.FindObjectOfType<TestPanel>()!;
        var market = GameMarketManager.Instance!;
        Assert.Equal($"Spawn Interval(s):{market.Param.CustomerSpawnInterval.ToString(System.Globalization.CultureInfo.InvariantCulture)}", overlay.TextSpawnInterval!.text);
        Assert.Equal($"Vendor Check(s):{market.Param.BaseVendorTurnSec.ToString(System.Globalization.CultureInfo.InvariantCulture)}", overlay.TextVendorCheck!.text);
        Assert.Equal("Model:Show", overlay.TextModel!.text);

        market.IsVendorCheck = false;
        market.CustomerManager!.ModelShow = false;
        // Six steps of 0.25 s make 1.5 s, enough to cross the overlay's one-second refresh.
        for (var i = 0; i < 6; i++) World.Step();
        Assert.Equal("Vendor Check(s):Off", overlay.TextVendorCheck.text);
        Assert.Equal("Model:Hide", overlay.TextModel.text);

        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            // The press and the release get a frame each, and the two together must log a single
            // line.
            Brightvale.Engine.Input.Input.SimulatePointer(new System.Numerics.Vector2(100, 100), true);
            World.Step();
            Brightvale.Engine.Input.Input.SimulatePointer(new System.Numerics.Vector2(100, 100), false);
            World.Step();
        }
        finally { Log.RemoveSink(log); }
        Assert.Equal(1, log.Count("Pointer 10000 times, Spend:"));
    }
}
