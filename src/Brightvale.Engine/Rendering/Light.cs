using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// A light while enabled on an active object. A pass takes the strongest directional light and
/// the point lights nearest the camera that reach the view (up to <see cref="MaxPointLights"/>),
/// among the lights whose <see cref="cullingMask"/> shares a layer with the camera's.
/// </summary>
public sealed class Light : Component
{
    internal static readonly SceneList<Light> All = new();

    /// <summary>The most point lights one pass lights with.</summary>
    public const int MaxPointLights = 32;

    /// <summary>Whether the light shines.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>Directional or point.</summary>
    public LightType type { get; set; } = LightType.Point;

    /// <summary>Colour.</summary>
    public Color color { get; set; } = Color.White;

    /// <summary>Brightness multiplier.</summary>
    public float intensity { get; set; } = 1f;

    /// <summary>Reach of a point light in world units (no light beyond it).</summary>
    public float range { get; set; } = 10f;

    /// <summary>
    /// The layers it lights, as bits: a camera uses the lights that share a layer with what it
    /// draws (a model preview can have a light of its own that the street never gets).
    /// </summary>
    public int cullingMask { get; set; } = -1;

    /// <summary>Enabled and on an active object.</summary>
    public bool IsShining => enabled && !IsDestroyed && gameObject.activeInHierarchy && intensity > 0f;

    internal override void InternalAwake() => All.Add(this);
}
