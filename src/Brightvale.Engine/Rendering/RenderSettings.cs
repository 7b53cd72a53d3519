using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>The scene-wide look: ambient light and distance fog.</summary>
public static class RenderSettings
{
    /// <summary>Light reaching every surface from everywhere.</summary>
    public static Color ambientLight { get; set; } = new(0.35f, 0.35f, 0.4f);

    /// <summary>Whether distant surfaces fade into the fog colour.</summary>
    public static bool fog { get; set; }

    /// <summary>The colour of the fog.</summary>
    public static Color fogColor { get; set; } = Color.FromHex("#2E2A5C");

    /// <summary>Distance where the fog starts.</summary>
    public static float fogStartDistance { get; set; } = 20f;

    /// <summary>Distance where only fog remains.</summary>
    public static float fogEndDistance { get; set; } = 120f;
}
