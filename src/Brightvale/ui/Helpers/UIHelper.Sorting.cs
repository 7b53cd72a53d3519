using System.Globalization;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Helpers;

public static partial class UIHelper
{
    /// <summary>The order that stands for "the canvas's own sorting order" in <see cref="SetSort(GameObject?, Canvas, int)"/>.</summary>
    public const int CanvasOwnOrder = int.MinValue;

    /// <summary>
    /// Puts the 3D renderers of an object (and its active descendants) into a panel canvas's
    /// sorting: the canvas object's layer and the given order, or the canvas's own order for
    /// <see cref="CanvasOwnOrder"/>.
    /// </summary>
    public static void SetSort(GameObject? inTarget, Canvas inCanvas, int inOrder)
    {
        if (!inTarget) return;
        var own = inTarget!.GetComponent<Renderer>();
        if (own is not null) SortRenderer(own, inCanvas, inOrder);
        foreach (var r in inTarget.GetComponentsInChildren<Renderer>()) SortRenderer(r, inCanvas, inOrder);
        foreach (var e in inTarget.GetComponentsInChildren<ParticleEmitter>())
        {
            e.gameObject.SetLayer(inCanvas.gameObject.layer, false);
            e.sortingOrder = inOrder == CanvasOwnOrder ? inCanvas.sortingOrder : inOrder;
        }
    }

    public static void SetSort(Component? inTarget, Canvas inCanvas, int inOrder)
    {
        if (inTarget) SetSort(inTarget!.gameObject, inCanvas, inOrder);
    }

    private static void SortRenderer(Renderer inRenderer, Canvas inCanvas, int inOrder)
    {
        inRenderer.gameObject.SetLayer(inCanvas.gameObject.layer, false);
        inRenderer.sortingOrder = inOrder == CanvasOwnOrder ? inCanvas.sortingOrder : inOrder;
    }

    /// <summary>A short amount text: "2B", "1M", "5K" (with showThousand), truncated, sign kept.</summary>
    public static string NumberToShortString(int inNumber, bool inShowThousand)
    {
        // The magnitude as unsigned, so the smallest integer keeps its full size.
        var m = inNumber < 0 ? (uint)(-(long)inNumber) : (uint)inNumber;
        var sign = inNumber < 0 ? "-" : "";
        if (m >= 1_000_000_000u) return sign + (m / 1_000_000_000u).ToString(CultureInfo.InvariantCulture) + "B";
        if (m >= 1_000_000u) return sign + (m / 1_000_000u).ToString(CultureInfo.InvariantCulture) + "M";
        if (m >= 1_000u && inShowThousand) return sign + (m / 1_000u).ToString(CultureInfo.InvariantCulture) + "K";
        return inNumber.ToString(CultureInfo.InvariantCulture);
    }
}
