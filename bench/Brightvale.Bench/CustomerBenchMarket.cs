using System.Numerics;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.UI.Templates;

namespace Brightvale.Bench;

/// <summary>
/// A headless market of the shipped tables and templates for the customer benchmarks: the lantern lanes
/// (36 places) with 30 vendors placed, 300 customers of every kind placed and the camera on the market's
/// entry view. Nothing is drawn (the render steps are taken out), so a frame is the simulation. With their
/// looks the customers wear their figures (and play their clips) and show their overlays; a fast-forward
/// leaves the looks out: simple dummies for figures (the developer switch) and the overlay layer hidden.
/// </summary>
public sealed class CustomerBenchMarket
{
    public const int Stalls = 30;
    public const int PlacedCustomers = 300;
    private const int LanternLanes = 1; // the second market row

    public World World { get; }
    public ManualFrameClock Clock { get; } = new();
    public GameCustomerManager Customers { get; }
    public GameMarketManager Market { get; }
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brightvale-customer-bench-" + Guid.NewGuid().ToString("N"));

    public CustomerBenchMarket(bool inLooks = true, int inCustomers = PlacedCustomers, IEngineBackend? inWindow = null)
    {
        MemTrace.Mark("world");
        World = World.Create(inWindow ?? new NullBackend(), Clock);
        FrameworkManager.WasDestroy = false;
        RandomSource.InitState(300);
        Directory.CreateDirectory(_folder);
        PreferenceStore.Open(Path.Combine(_folder, PreferenceStore.FileName));
        var tables = GameDataManager.Instance!;
        MemTrace.Mark("tables");
        tables.Initial();
        MemTrace.Mark("player");
        PlayerManager.Instance!.Initial();
        var player = PlayerManager.Player!;
        player.Data.SetRank(tables.PlayerRankDatas.Count);
        var rank = player.Data.RankData;
        rank.MaxPlacedVendors = Stalls;
        rank.MaxPlacedCustomers = inCustomers;
        rank.CustomerChestMax = int.MaxValue;
        player.Markets.MarketAppliedId = tables.MarketDatas[LanternLanes].Id;
        for (var i = 0; i < Stalls; i++)
        {
            var vendor = player.Vendors.Infos[i % player.Vendors.Infos.Count];
            if (!vendor.Owned) vendor.AddCount(1, true);
            vendor.Level = 1 + i * 3;
            player.Vendors.SetPlaceVendor(vendor, i + 1);
        }
        var kinds = player.Customers.Infos;
        foreach (var info in kinds) info.PlacedCount = 0;
        for (var i = 0; i < inCustomers; i++) kinds[i % kinds.Count].PlacedCount++;

        CameraController control;
        if (inWindow is null)
        {
            var camera = new GameObject("Main Camera") { tag = "MainCamera" };
            camera.AddComponent<Engine.Rendering.Camera>();
            control = camera.AddComponent<CameraController>();
            control.PanRadius = 30f;
            UiRootCanvas.Create();
            CustomerStatusTemplates.BuildLayer().Visible = inLooks;
            Market = new GameObject("GameMarketManager").AddComponent<GameMarketManager>();
            Market.MarketModelRoot = new GameObject("MarketModelRoot").transform;
            Customers = new GameObject("GameCustomerManager").AddComponent<GameCustomerManager>();
            CustomerTemplates.Equip(Customers);
            Market.StartAnchor = new GameObject("StartAnchor").AddComponent<CameraAnchor>();
        }
        else
        {
            // the market scene as the game builds it, drawn, its overlays shown
            MemTrace.Mark("atlas");
            Framework.Atlas.SpriteAtlasManager.Instance?.Initial(Framework.Atlas.SpriteAtlasManager.AllAtlasNames);
            MemTrace.Mark("scene");
            Market = MarketSceneBuilder.Build();
            Customers = Market.CustomerManager!;
            control = CameraController.Instance!;
            UiRootCanvas.Create();
            CustomerStatusManager.Instance!.Visible = Environment.GetEnvironmentVariable("OVERLAY") != "0";
        }
        Customers.ModelShow = inLooks;
        Market.CustomerManager = Customers;
        MemTrace.Mark("market initial");
        Market.Initial();
        Market.GoEntryAnchor(() => control.SetMode(ECameraMode.Free, false));
        if (inWindow is null)
            foreach (var step in World.RenderSteps.ToArray()) World.RemoveRenderStep(step);
        // The first roaming check spawns everyone; let them spread over the street.
        MemTrace.Mark("spawn run");
        Run(20f);
        MemTrace.Mark("after spawn run");
        if (Customers.ListActives.Count < inCustomers * 9 / 10)
            throw new InvalidOperationException($"only {Customers.ListActives.Count} customers in the market");
    }

    /// <summary>Runs frames of the clock's step until that much game time has passed.</summary>
    public int Run(float inSeconds)
    {
        var frames = 0;
        var end = Time.time + inSeconds;
        while (Time.time < end)
        {
            World.Step();
            frames++;
            MemTrace.Frame("run frame", frames);
        }
        return frames;
    }

    public void Close()
    {
        PreferenceStore.Close();
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }
}
