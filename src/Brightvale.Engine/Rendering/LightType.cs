namespace Brightvale.Engine.Rendering;

/// <summary>Kinds of light.</summary>
public enum LightType
{
    /// <summary>Parallel light along the object's forward axis (sun, moon).</summary>
    Directional,
    /// <summary>Light from the object's position fading out at its range (lanterns).</summary>
    Point,
}
