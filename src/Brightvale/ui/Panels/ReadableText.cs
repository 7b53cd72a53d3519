using Brightvale.Engine.Core;
using Brightvale.UI.Templates;

namespace Brightvale.UI.Panels;

/// <summary>
/// The smallest em size the interface lays texts out at for a viewport. The canvas keeps the
/// design width, so a short window (a wide one with its portrait column at full height) scales
/// every text down with it; below the tiny size as drawn on a 720-high portrait window texts
/// stop being readable, and there they stop shrinking.
/// </summary>
public static class ReadableText
{
    /// <summary>The tiny size's pixels on a 720-high portrait window.</summary>
    public const float MinimumPixels = UiStyle.TinySize * 720f / Screen.DesignHeight;

    /// <summary>The minimum in design units for a viewport of this width in pixels (0 for no viewport).</summary>
    public static int MinimumFontSize(float inViewportWidth)
    {
        if (inViewportWidth <= 0f) return 0;
        var pixelsPerUnit = inViewportWidth / Screen.DesignWidth;
        return (int)MathF.Ceiling(MinimumPixels / pixelsPerUnit - 0.001f);
    }
}
