/*
 * Gives widget tests a started framework and a fixed set of colours, so that expected colours can
 * be written as constants instead of being read from project settings. The constructor installs
 * the palette and Dispose removes it; a derived class that overrides Dispose has to call the base.
 * Element and With build the objects under test, and Seconds advances the world frame by frame.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Tests.Framework;
using Brightvale.UI.Widgets;
using Brightvale.Framework.Colors;

namespace Brightvale.Tests.UI.Widgets;

/// <summary>A headless world with a live framework, a known palette and helpers to make elements.</summary>
public abstract class WidgetTestWorld : FrameworkTestWorld
{
    protected static readonly Color Red = new(1, 0, 0);
    protected static readonly Color Green = new(0, 1, 0);
    protected static readonly Color Blue = new(0, 0, 1);

    protected WidgetTestWorld()
    {
        _ = FrameworkManager.Instance;
        // Names and colours pair up by position, so Color_Enough is Green and Color_NotEnough is
        // Blue. Keep both lists the same length and order.
        ColorSetting.Override(new ColorSetting
        {
            ColorNames = ["Red", "Color_Enough", "Color_NotEnough"],
            Colors = [Red, Green, Blue],
            TextColorNames = ["T0", "T1", "T2", "T3"],
            TextColors = [new Color(0.1f, 0.1f, 0.1f), new Color(0.2f, 0.2f, 0.2f), new Color(0.3f, 0.3f, 0.3f), new Color(0.4f, 0.4f, 0.4f)],
        });
    }

    public override void Dispose()
    {
        ColorSetting.Override(null);
        base.Dispose();
    }

    /// <summary>A live element with a rectangle transform.</summary>
    protected static GameObject Element(string inName, Transform? inParent = null)
    {
        var go = new GameObject(inName, typeof(RectTransform));
        if (inParent is not null) go.transform.SetParent(inParent, false);
        return go;
    }

    protected static T With<T>(string inName, Transform? inParent = null) where T : Component => Element(inName, inParent).AddComponent<T>();

    /// <summary>Runs frames until the game clock has moved by at least the seconds.</summary>
    protected void Seconds(float inSeconds)
    {
        // The small slack in the loop keeps float rounding from costing an extra frame. The clock
        // must advance with each step, or the loop does not end.
        var end = Time.time + inSeconds;
        while (Time.time < end - 1e-5f) World.Step();
    }

    /// <summary>
    /// The default z of 1 suits scales; pass z for a position at depth zero.
    /// </summary>
    protected static Vector3 V(float x, float y, float z = 1f) => new(x, y, z);
}
