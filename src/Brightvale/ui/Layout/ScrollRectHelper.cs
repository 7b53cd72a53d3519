using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Layout;

/// <summary>
/// The normalised scroll position (0 the start, 1 the end; vertically 0 is the bottom) that
/// puts a cell's centre at the view's centre, all cells taken to be equal.
/// </summary>
public static class ScrollRectHelper
{
    /// <summary>
    /// The position of a cell. <paramref name="inActiveOnly"/> counts only the content's active
    /// children and turns grid cells into rows; otherwise every child counts.
    /// </summary>
    internal static float Calculate(ScrollRect? inScrollRect, int inElementIndex, bool inHorizontal, int inExcludeElementCount, bool inActiveOnly) =>
        Calculate(inScrollRect, inElementIndex, inHorizontal, inExcludeElementCount, inActiveOnly, out _);

    /// <summary><paramref name="outEarly"/> tells a list that cannot be placed (it gives 0 before any inversion).</summary>
    private static float Calculate(ScrollRect? inScrollRect, int inElementIndex, bool inHorizontal, int inExcludeElementCount, bool inActiveOnly, out bool outEarly)
    {
        outEarly = true;
        if (!inScrollRect || inScrollRect!.content is not { } content || inScrollRect.transform is not RectTransform view) return 0f;
        var contentLength = inHorizontal ? content.rect.width : content.rect.height;
        var viewLength = inHorizontal ? view.rect.width : view.rect.height;
        float startPad = 0, endPad = 0, spacing = 0;
        var line = content.GetComponent<HorizontalOrVerticalLayoutGroup>();
        var grid = content.GetComponent<GridLayoutGroup>();
        if (line is not null)
        {
            startPad = inHorizontal ? line.padding.left : line.padding.top;
            endPad = inHorizontal ? line.padding.right : line.padding.bottom;
            spacing = line.spacing;
        }
        else if (grid is not null)
        {
            startPad = inHorizontal ? grid.padding.left : grid.padding.top;
            endPad = inHorizontal ? grid.padding.right : grid.padding.bottom;
            spacing = inHorizontal ? grid.spacing.X : grid.spacing.Y;
        }
        if (contentLength <= viewLength) return 0f;
        var n = content.gameObject.GetChildCount(!inActiveOnly) - inExcludeElementCount;
        if (n <= 0) return 0f;
        var index = inElementIndex;
        if (inActiveOnly && grid is not null)
        {
            n /= grid.constraintCount;
            index /= grid.constraintCount;
            if (n == 0) return 0f;
        }
        outEarly = false;
        var e = (contentLength - (endPad + startPad + spacing * (n - 1))) / n;
        var p = startPad + e / 2 + (spacing + e) * index - viewLength / 2;
        if (p < 0) return 0f;
        if (p > contentLength - viewLength) return 1f;
        return Math.Clamp(p / (contentLength - viewLength), 0f, 1f);
    }

    public static float CalculateElementNormalPosition(ScrollRect? inScrollRect, int inElementIndex, EScrollAxis inAxis, int inExcludeElementCount) =>
        Calculate(inScrollRect, inElementIndex, inAxis == EScrollAxis.Horizontal, inExcludeElementCount, true);

    /// <summary>As <see cref="CalculateElementNormalPosition"/>, inverted for vertical lists (their first cell is at the top).</summary>
    public static float GetElementNormalPosition(ScrollRect? inScrollRect, int inElementIndex, EScrollAxis inAxis, int inExcludeElementCount)
    {
        var p = Calculate(inScrollRect, inElementIndex, inAxis == EScrollAxis.Horizontal, inExcludeElementCount, true, out var early);
        if (early) return p;
        if (inAxis == EScrollAxis.Vertical && inScrollRect!.content!.GetComponent<VerticalLayoutGroup>() is not null) p = 1f - p;
        return Math.Clamp(p, 0f, 1f);
    }
}
