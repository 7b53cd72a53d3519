using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Market.Models;

namespace Brightvale.Market.Templates;

/// <summary>The market scene's night: violet ambient light and fog, and one low warm light like the last of the sunset.</summary>
public static class MarketNight
{
    public static Light Apply()
    {
        RenderSettings.ambientLight = new Color(0.36f, 0.33f, 0.52f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = KitPalette.NightHorizon;
        RenderSettings.fogStartDistance = 30f;
        RenderSettings.fogEndDistance = 120f;
        var sun = new GameObject("Warm light");
        sun.transform.eulerAngles = new Vector3(52f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = Color.FromHex("#FFD6A0");
        light.intensity = 0.42f;
        return light;
    }
}
