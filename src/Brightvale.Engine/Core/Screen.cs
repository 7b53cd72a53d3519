using System.Numerics;

namespace Brightvale.Engine.Core;

/// <summary>
/// The game's viewport: the portrait area of the window the game draws in (letterboxed to the
/// design aspect when the window's shape differs). Screen coordinates have their origin at the
/// viewport's bottom-left, y up.
/// </summary>
public static class Screen
{
    /// <summary>Design width of the game, in its own units.</summary>
    public const int DesignWidth = 1080;
    /// <summary>Design height of the game.</summary>
    public const int DesignHeight = 1920;

    /// <summary>Viewport width in pixels.</summary>
    public static int width { get; private set; } = 540;
    /// <summary>Viewport height in pixels.</summary>
    public static int height { get; private set; } = 960;
    /// <summary>Window width in pixels.</summary>
    public static int WindowWidth { get; private set; } = 540;
    /// <summary>Window height in pixels.</summary>
    public static int WindowHeight { get; private set; } = 960;
    /// <summary>Left edge of the viewport in the window.</summary>
    public static int ViewportX { get; private set; }
    /// <summary>Top edge of the viewport in the window.</summary>
    public static int ViewportY { get; private set; }
    /// <summary>Dots per inch of the display (a desktop's usual value).</summary>
    public static float dpi => 96f;
    /// <summary>The safe area (the whole viewport on a desktop).</summary>
    public static (float X, float Y, float Width, float Height) safeArea => (0, 0, width, height);

    /// <summary>Whether the viewport keeps the design aspect with bars (true) or fills the window.</summary>
    public static bool Letterbox { get; set; } = true;

    internal static void Update(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        if (!Letterbox)
        {
            width = WindowWidth; height = WindowHeight; ViewportX = 0; ViewportY = 0;
            return;
        }
        const float aspect = DesignWidth / (float)DesignHeight;
        var w = WindowWidth;
        var h = (int)MathF.Round(w / aspect);
        if (h > WindowHeight)
        {
            h = WindowHeight;
            w = (int)MathF.Round(h * aspect);
        }
        width = Math.Max(1, w);
        height = Math.Max(1, h);
        ViewportX = (WindowWidth - width) / 2;
        ViewportY = (WindowHeight - height) / 2;
    }

    /// <summary>The window's bottom-left corner in screen coordinates (zero or negative beside the letterbox).</summary>
    public static (float X, float Y) WindowOriginInScreen => (-ViewportX, -(WindowHeight - ViewportY - height));

    /// <summary>Window pixels (y down) to screen coordinates (viewport, y up).</summary>
    public static Vector2 WindowToViewport(Vector2 window) =>
        new(window.X - ViewportX, height - (window.Y - ViewportY));

    /// <summary>Screen coordinates (viewport, y up) to window pixels (y down).</summary>
    public static Vector2 ViewportToWindow(Vector2 screen) =>
        new(screen.X + ViewportX, ViewportY + height - screen.Y);
}
