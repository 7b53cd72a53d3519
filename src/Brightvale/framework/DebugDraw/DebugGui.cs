using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Framework.DebugDraw;

/// <summary>
/// Immediate-mode developer labels on the screen (rectangles in window pixels, y down), drawn
/// over everything at the end of the frame in which they were given.
/// </summary>
public static class DebugGui
{
    internal readonly record struct LabelItem(Rect Rect, string Text, int FontSize, Color Color, Color Background);

    internal static readonly List<LabelItem> Labels = new();

    /// <summary>Labels queued this frame (tests read it).</summary>
    public static int LabelCount => Labels.Count;

    /// <summary>A text in a rectangle.</summary>
    public static void Label(Rect rect, string text, int fontSize = 14) => Label(rect, text, fontSize, Color.White, Color.Clear);

    /// <summary>A text in a rectangle over a filled background.</summary>
    public static void Label(Rect rect, string text, int fontSize, Color color, Color background)
    {
        GizmosRenderStep.Ensure();
        Labels.Add(new LabelItem(rect, text ?? "", Math.Max(1, fontSize), color, background));
    }
}
