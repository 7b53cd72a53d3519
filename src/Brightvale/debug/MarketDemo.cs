using System.Numerics;
using Brightvale.Data;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Cameras;
using Brightvale.Framework.Effects;
using Brightvale.Market;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Market.Models;
using Brightvale.Market.Scene;
using Brightvale.Market.Templates;
using Brightvale.Player;
using Brightvale.UI.Panels;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;

namespace Brightvale.Debug;

/// <summary>
/// The market as the main scene builds it, for a throwaway player kept in a temporary folder (never the
/// player's real save): a dozen vendors of every kind and tier on their slots, and the customers walking,
/// sitting and paying. Open with --scene market.
/// </summary>
[DevScene("market")]
public static class MarketDemo
{
    /// <summary>The player's rank in the demo: twelve slots open.</summary>
    public const int DemoRank = 6;

    public static void Build(Scene scene)
    {
        UseThrowawayStore();
        RandomSource.InitState(2026);
        GameDataManager.Instance?.Initial();
        SpriteAtlasManager.Instance?.Initial(SpriteAtlasManager.AllAtlasNames);
        PlayerManager.Instance?.Initial();
        if (PlayerManager.Player is { } player) StockTheMarket(player);
        MarketNight.Apply();

        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        cam.nearClipPlane = 0.5f;
        cam.farClipPlane = 400f;
        cam.backgroundColor = KitPalette.NightTop;
        var control = camera.AddComponent<CameraController>();
        control.PanRadius = PanRadius;
        camera.AddComponent<CameraAnchorTour>();

        var market = new GameObject("GameMarketManager");
        var manager = market.AddComponent<GameMarketManager>();
        manager.MarketModelRoot = new GameObject("MarketModelRoot").transform;
        manager.CustomerManager = new GameObject("GameCustomerManager").AddComponent<GameCustomerManager>();
        CustomerTemplates.Equip(manager.CustomerManager);
        UiRootCanvas.Create();
        CustomerStatusTemplates.BuildLayer().Visible = true;
        FloatTexts();
        var start = new GameObject("StartAnchor");
        start.transform.position = new Vector3(0, 6f, -4f);
        start.transform.rotation = MathUtil.LookRotation(new Vector3(0, 0.35f, -1f), Vector3.UnitY);
        manager.StartAnchor = start.AddComponent<CameraAnchor>();
        manager.StartAnchor.Distance = 40f;
        MarketTemplates.Register();
        manager.PrefabLevelUpFx = Resources.Load<GameObject>(StallEffectTemplates.LevelUpPath)?.GetComponent<PlayVfxObject>();
        manager.PrefabRankUpFx = Resources.Load<GameObject>(StallEffectTemplates.RankUpPath)?.GetComponent<PlayVfxObject>();
        manager.PrefabTierUpAni = Resources.Load<GameObject>(StallEffectTemplates.TierUpPath)?.GetComponent<Animator>();
        manager.GoStartAnchor();
        manager.Initial();
        // Once at the entry view the mouse pans (left drag), rotates (right drag) and zooms (wheel); Tab and
        // the arrow keys tour the stalls' views.
        manager.PlayStartToEntry(() => control.SetMode(ECameraMode.Free, false));
    }

    /// <summary>How far the view may pan from the plaza.</summary>
    public const float PanRadius = 26f;

    /// <summary>The "+gold" texts, shown over the market where the main menu would show them.</summary>
    private static void FloatTexts()
    {
        var canvas = CanvasControl.Instance;
        var parent = canvas is not null && canvas ? canvas.transform : null;
        var receiver = new GameObject("FloatTexts").AddComponent<FloatTextReceiver>();
        receiver.Texts = FloatTextTemplates.Build("FloatGoldText", false, parent);
        receiver.CriticalTexts = FloatTextTemplates.Build("FloatCriticalText", true, parent);
        // Built live, the caches woke before their template text was set: hide the templates now.
        foreach (var cache in new[] { receiver.Texts, receiver.CriticalTexts })
            if (cache.DefaultText is { } template && template) template.gameObject.SetActive(false);
    }

    /// <summary>Preferences go to a fresh temporary folder, so the demo neither reads nor touches a real save.</summary>
    private static void UseThrowawayStore()
    {
        var folder = Path.Combine(Path.GetTempPath(), "brightvale-market-demo-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        PreferenceStore.Open(Path.Combine(folder, PreferenceStore.FileName));
        Application.quitting += () =>
        {
            PreferenceStore.Close();
            try { Directory.Delete(folder, true); }
            catch (IOException) { }
        };
    }

    /// <summary>Twelve vendors of every kind on the open slots, at levels that show every tier.</summary>
    private static void StockTheMarket(Brightvale.Player.Player inPlayer)
    {
        inPlayer.Data.SetRank(DemoRank);
        var slots = inPlayer.Data.MaxPlacedVendors;
        var vendors = inPlayer.Vendors.Infos;
        for (var i = 0; i < vendors.Count && i < slots; i++)
        {
            var info = vendors[i];
            if (!info.Owned) info.AddCount(1, true);
            info.Level = 1 + (i * 37) % 120;
            info.Rank = 1 + i % 6;
            inPlayer.Vendors.SetPlaceVendor(info, i + 1);
        }
        // A crowd of a dozen kinds, placed as far as the rank allows.
        foreach (var customer in inPlayer.Customers.Infos.Take(DemoCustomerKinds)) inPlayer.Customers.AddCustomer(customer, 2);
    }

    /// <summary>How many customer kinds the demo invites, two of each.</summary>
    public const int DemoCustomerKinds = 12;
}
