using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Atlas;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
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
        var manager = MarketSceneBuilder.Build();
        CustomerStatusManager.Instance!.Visible = true; // the developer's view shows every overlay
        var control = CameraController.Instance!;
        control.gameObject.AddComponent<CameraAnchorTour>();
        UiRootCanvas.Create();
        FloatTexts();
        if (CanvasControl.Instance is { } canvas && canvas) SceneTestOverlays.AddTo(canvas.transform);
        manager.GoStartAnchor();
        manager.Initial();
        // Once at the entry view the mouse pans (left drag), rotates (right drag) and zooms (wheel); Tab and
        // the arrow keys tour the stalls' views.
        manager.PlayStartToEntry(() => control.SetMode(ECameraMode.Free, false));
    }

    /// <summary>The "+gold" texts, shown over the market where the main menu would show them.</summary>
    private static void FloatTexts()
    {
        var canvas = CanvasControl.Instance;
        var parent = EngineObject.IsLive(canvas) ? canvas.transform : null;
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
