using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>Reads an element's layout sizes from its layout components (the highest priority that answers wins, the largest value on a tie).</summary>
public static class LayoutUtility
{
    /// <summary>Smallest size along an axis (0 horizontal, 1 vertical).</summary>
    public static float GetMinSize(RectTransform rect, int axis) =>
        axis == 0 ? Get(rect, static e => e.minWidth, 0) : Get(rect, static e => e.minHeight, 0);

    /// <summary>Preferred size along an axis (never below the minimum).</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0
        ? Math.Max(Get(rect, static e => e.minWidth, 0), Get(rect, static e => e.preferredWidth, 0))
        : Math.Max(Get(rect, static e => e.minHeight, 0), Get(rect, static e => e.preferredHeight, 0));

    /// <summary>Flexible share along an axis.</summary>
    public static float GetFlexibleSize(RectTransform rect, int axis) =>
        axis == 0 ? Get(rect, static e => e.flexibleWidth, 0) : Get(rect, static e => e.flexibleHeight, 0);

    /// <summary>Preferred width.</summary>
    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);

    /// <summary>Preferred height.</summary>
    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    private static float Get(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        var result = fallback;
        var max = int.MinValue;
        foreach (var c in rect.gameObject.Components)
        {
            if (c is not ILayoutElement e || c is Behaviour { isActiveAndEnabled: false }) continue;
            var p = e.layoutPriority;
            if (p < max) continue;
            var v = read(e);
            if (v < 0) continue;
            if (p > max) { max = p; result = v; }
            else if (v > result) result = v;
        }
        return result;
    }
}
