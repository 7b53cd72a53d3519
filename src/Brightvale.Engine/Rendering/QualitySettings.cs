using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// How much 3D detail the cameras draw: the window's 3D render scale, the point lights per camera and
/// the draw distance. Multisampling is the window's own and is fixed when it opens.
/// </summary>
public static class QualitySettings
{
    /// <summary>Smallest render scale taken; below it the picture is mush.</summary>
    public const float MinRenderScale = 0.1f;

    /// <summary>The fraction of the window's size the 3D is drawn at, then scaled up (1: full size).</summary>
    public static float renderScale
    {
        get => World.Current.RenderScale;
        set => World.Current.SetRenderScale(float.IsFinite(value) ? Math.Clamp(value, MinRenderScale, 1f) : 1f);
    }

    /// <summary>Point lights each camera passes on, nearest first.</summary>
    public static int pixelLightCount
    {
        get => World.Current.PixelLightCount;
        set => World.Current.PixelLightCount = Math.Clamp(value, 0, Light.MaxPointLights);
    }

    /// <summary>Nothing farther than this from a camera is drawn (0: no limit).</summary>
    public static float drawDistance
    {
        get => World.Current.DrawDistance;
        set => World.Current.DrawDistance = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }
}
