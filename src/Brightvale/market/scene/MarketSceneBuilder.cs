using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Cameras;
using Brightvale.Framework.Effects;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Market.Models;
using Brightvale.Market.Templates;

namespace Brightvale.Market.Scene;

/// <summary>
/// Puts the market's scene objects in place: the night light, the camera with its controller, the
/// market manager with its customer manager, start anchor and stall effects. Building the market
/// model itself is the manager's Initial, which the start-up calls in its turn.
/// </summary>
public static class MarketSceneBuilder
{
    /// <summary>How far the view may pan from the plaza.</summary>
    public const float PanRadius = 26f;

    public static GameMarketManager Build()
    {
        MarketNight.Apply();

        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camera.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        cam.nearClipPlane = 0.5f;
        cam.farClipPlane = 400f;
        cam.backgroundColor = KitPalette.NightTop;
        // in a window wider than the portrait interface the market fills it behind the column
        cam.fillWindow = true;
        // multisampled only when the player turned anti-aliasing on (the window is single-sampled otherwise)
        cam.allowMSAA = true;
        camera.AddComponent<CameraController>().PanRadius = PanRadius;
        // the camera carries the equipped camera-effect decoration
        var effects = new GameObject("DecorationCameraEffect");
        effects.transform.SetParent(camera.transform, false);
        effects.AddComponent<Brightvale.Player.Items.DecorationCameraEffect>().EffectRoot = effects.transform;

        var market = new GameObject("GameMarketManager");
        var manager = market.AddComponent<GameMarketManager>();
        manager.MarketModelRoot = new GameObject("MarketModelRoot").transform;
        manager.CustomerManager = new GameObject("GameCustomerManager").AddComponent<GameCustomerManager>();
        CustomerTemplates.Equip(manager.CustomerManager);
        CustomerStatusTemplates.BuildLayer(); // hidden until the player turns the overlays on in the options
        var start = new GameObject("StartAnchor");
        start.transform.position = new Vector3(0, 6f, -4f);
        start.transform.rotation = MathUtil.LookRotation(new Vector3(0, 0.35f, -1f), Vector3.UnitY);
        manager.StartAnchor = start.AddComponent<CameraAnchor>();
        manager.StartAnchor.Distance = 40f;
        MarketTemplates.Register();
        manager.PrefabLevelUpFx = Resources.Load<GameObject>(StallEffectTemplates.LevelUpPath)?.GetComponent<PlayVfxObject>();
        manager.PrefabRankUpFx = Resources.Load<GameObject>(StallEffectTemplates.RankUpPath)?.GetComponent<PlayVfxObject>();
        manager.PrefabTierUpAni = Resources.Load<GameObject>(StallEffectTemplates.TierUpPath)?.GetComponent<Animator>();
        return manager;
    }
}
