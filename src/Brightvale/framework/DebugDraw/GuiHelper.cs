/*
 * Fits developer GUI sizes, written for a reference screen width, to the actual screen.
 * `ScreenRatio` gives one factor, which `ResizeGUI` applies to rectangles and `Scaled` to font
 * sizes.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Framework.DebugDraw;

/// <summary>Scales developer GUI rectangles and fonts to the screen from a reference width.</summary>
public static class GuiHelper
{
    public const float LandscapeWidth = 2436f;
    public const float PortraitWidth = 1125f;
    public const float BaseFontSize = 60f;

    /// <summary>
    /// A square screen counts as landscape. A landscape width of 1218 gives 0.5.
    /// </summary>
    public static float ScreenRatio =>
        Screen.width >= Screen.height ? Screen.width / LandscapeWidth : Screen.width / PortraitWidth;

    public static GuiStyle ButtonStyle => Scaled(GuiStyle.Button);

    public static GuiStyle LabelStyle => Scaled(GuiStyle.LabelDefault);

    public static GuiStyle TextStyle => Scaled(GuiStyle.TextField);

    /// <summary>
    /// Works on a copy, so the shared skin keeps its own size and colour. The cast drops the
    /// fraction: a landscape width of 1920 gives 47.
    /// </summary>
    private static GuiStyle Scaled(GuiStyle skin)
    {
        var style = skin.Copy();
        style.fontSize = (int)(ScreenRatio * BaseFontSize);
        style.normalTextColor = Color.White;
        return style;
    }

    public static Rect ResizeGUI(Rect rect)
    {
        var r = ScreenRatio;
        // Height uses the width's factor too, which keeps the rectangle's proportions.
        return new Rect(rect.x * r, rect.y * r, rect.width * r, rect.height * r);
    }

    public static Rect GUIRect(float x, float y, float width, float height) => ResizeGUI(new Rect(x, y, width, height));
}
