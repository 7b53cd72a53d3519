using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// One camera's drawing as the backend receives it: where to draw, what to clear, the matrices
/// and the light that reaches the scene. World space is left-handed, +Z forward; the view looks
/// along +Z and the projection maps depth to [-1, 1] (row-vector matrices, v * M).
/// </summary>
public sealed class RenderPass
{
    /// <summary>The texture drawn into, or null for the window.</summary>
    public RenderTexture? Target;
    /// <summary>Pixels of the target (the window when none), origin bottom-left.</summary>
    public (int X, int Y, int Width, int Height) Viewport;
    /// <summary>What is cleared first.</summary>
    public CameraClearFlags ClearFlags = CameraClearFlags.SolidColor;
    /// <summary>
    /// Whether a screen pass may draw with the window's multisampling. When false the backend may
    /// draw into a single-sample buffer and copy it over (cheaper on a software renderer).
    /// </summary>
    public bool AllowMsaa = true;
    /// <summary>The clear colour.</summary>
    public Color ClearColor;
    /// <summary>World to camera.</summary>
    public Matrix4x4 View = Matrix4x4.Identity;
    /// <summary>Camera to clip.</summary>
    public Matrix4x4 Projection = Matrix4x4.Identity;
    /// <summary>The camera's world position.</summary>
    public Vector3 CameraPosition;
    /// <summary>Light reaching every surface.</summary>
    public Color AmbientColor = new(0.3f, 0.3f, 0.35f);
    /// <summary>Direction the directional light shines along (unit), or zero for none.</summary>
    public Vector3 SunDirection;
    /// <summary>Colour times intensity of the directional light.</summary>
    public Color SunColor = Color.Black;
    /// <summary>The point lights that reach the view, nearest first.</summary>
    public readonly List<PointLightData> PointLights = new();
    /// <summary>Distance fog.</summary>
    public bool Fog;
    /// <summary>Colour far surfaces fade to.</summary>
    public Color FogColor;
    /// <summary>Where the fog starts and where it is complete.</summary>
    public float FogStart, FogEnd;

    /// <summary>View times projection.</summary>
    public Matrix4x4 ViewProjection => View * Projection;
}
