namespace Brightvale.Engine.Rendering;

/// <summary>Which sides of triangles are drawn.</summary>
public enum CullMode
{
    /// <summary>Front faces only (the usual).</summary>
    Back,
    /// <summary>Both sides (leaves, flags, paper).</summary>
    Off,
}
