namespace Brightvale.Engine.UI;

/// <summary>How a canvas is placed on the screen.</summary>
public enum RenderMode
{
    /// <summary>Drawn over everything in screen pixels.</summary>
    ScreenSpaceOverlay,
    /// <summary>Drawn by an interface camera at a plane distance (fills the screen like an overlay).</summary>
    ScreenSpaceCamera,
    /// <summary>A rectangle placed in the world.</summary>
    WorldSpace,
}
