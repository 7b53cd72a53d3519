/*
 * Measures and places the children of a row or column, one axis per call, with isVertical telling
 * which of the two axes the children follow. CalcAlongAxis folds the children's sizes into group
 * totals and hands them to SetLayoutInputForAxis. SetChildrenAlongAxis then reads those totals
 * back to share out the real size, so the measuring call for an axis has to come before the
 * placing call. Both get their per-child figures from ChildSizes, which keeps measuring and
 * placing in agreement.
 */
namespace Brightvale.Engine.UI;

/// <summary>Lays children out in a row or a column with spacing; can size them and let them expand into spare room.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _expandWidth = true, _expandHeight = true, _controlWidth = true, _controlHeight = true;
    private bool _reverse;

    /// <summary>Gap between children.</summary>
    public float spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    /// <summary>Children take a share of spare width.</summary>
    public bool childForceExpandWidth { get => _expandWidth; set { _expandWidth = value; SetDirty(); } }
    /// <summary>Children take a share of spare height.</summary>
    public bool childForceExpandHeight { get => _expandHeight; set { _expandHeight = value; SetDirty(); } }
    /// <summary>The group sets the children's widths.</summary>
    public bool childControlWidth { get => _controlWidth; set { _controlWidth = value; SetDirty(); } }
    /// <summary>The group sets the children's heights.</summary>
    public bool childControlHeight { get => _controlHeight; set { _controlHeight = value; SetDirty(); } }
    /// <summary>Places the last child first.</summary>
    public bool reverseArrangement { get => _reverse; set { _reverse = value; SetDirty(); } }

    /// <summary>Works out the group's sizes along an axis.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        float pad = axis == 0 ? padding.horizontal : padding.vertical;
        var control = axis == 0 ? _controlWidth : _controlHeight;
        var expand = axis == 0 ? _expandWidth : _expandHeight;
        float totalMin = pad, totalPreferred = pad, totalFlexible = 0;
        // True on the cross axis: height for a row, width for a column. There the largest child
        // decides the totals; on the main axis the children add up.
        var alongOther = isVertical ^ (axis == 1);
        foreach (var child in rectChildren)
        {
            ChildSizes(child, axis, control, expand, out var min, out var pref, out var flex);
            if (alongOther)
            {
                totalMin = Math.Max(min + pad, totalMin);
                totalPreferred = Math.Max(pref + pad, totalPreferred);
                totalFlexible = Math.Max(flex, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += pref + _spacing;
                totalFlexible += flex;
            }
        }
        if (!alongOther && rectChildren.Count > 0)
        {
            // The loop adds a gap after each child, the last included, so one is taken back. Three
            // children of 20 with spacing 5 and padding 10 give 10 + 75 - 5 = 80.
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }
        // Keeps preferred from falling below minimum, so the min-to-preferred range used when
        // placing is not negative.
        totalPreferred = Math.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    /// <summary>Sizes and places the children along an axis.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        var control = axis == 0 ? _controlWidth : _controlHeight;
        var expand = axis == 0 ? _expandWidth : _expandHeight;
        var align = GetAlignmentOnAxis(axis);
        var alongOther = isVertical ^ (axis == 1);
        var n = rectChildren.Count;
        if (alongOther)
        {
            var inner = size - (axis == 0 ? padding.horizontal : padding.vertical);
            for (var i = 0; i < n; i++)
            {
                var child = rectChildren[i];
                ChildSizes(child, axis, control, expand, out var min, out var pref, out var flex);
                // A child without flex stops at its preferred size, while one with flex may fill
                // the inner space. With inner 100, min 20 and preferred 60, the first gets 60 and
                // the second 100.
                var required = Math.Clamp(inner, min, flex > 0 ? size : pref);
                var start = GetStartOffset(axis, required);
                if (control) SetChildAlongAxis(child, axis, start, required);
                else
                {
                    var own = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
                    // The child keeps its own size, and align shares out the rest of its slot: 0
                    // leaves it at the start, 0.5 centres it.
                    SetChildAlongAxis(child, axis, start + (required - own) * align);
                }
            }
            return;
        }
        float pos = axis == 0 ? padding.left : padding.top;
        var multiplier = 0f;
        var surplus = size - GetTotalPreferredSize(axis);
        if (surplus > 0)
        {
            // No child can absorb the surplus, so the whole block is shifted by the alignment
            // instead. Padding is subtracted because the stored totals include it.
            if (GetTotalFlexibleSize(axis) == 0) pos = GetStartOffset(axis, GetTotalPreferredSize(axis) - (axis == 0 ? padding.horizontal : padding.vertical));
            else multiplier = surplus / GetTotalFlexibleSize(axis);
        }
        var lerp = 0f;
        // Equal totals would divide by zero. Otherwise lerp says how far children grow from
        // minimum to preferred: totals of 100 and 200 in a size of 150 give 0.5, so a child of 20
        // to 60 gets 40.
        if (GetTotalMinSize(axis) != GetTotalPreferredSize(axis))
            lerp = Math.Clamp((size - GetTotalMinSize(axis)) / (GetTotalPreferredSize(axis) - GetTotalMinSize(axis)), 0f, 1f);
        for (var k = 0; k < n; k++)
        {
            // Reversing changes only which child is taken next; positions still advance from the
            // start edge.
            var child = rectChildren[_reverse ? n - 1 - k : k];
            ChildSizes(child, axis, control, expand, out var min, out var pref, out var flex);
            var childSize = min + (pref - min) * lerp + flex * multiplier;
            if (control) SetChildAlongAxis(child, axis, pos, childSize);
            else
            {
                var own = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
                SetChildAlongAxis(child, axis, pos + (childSize - own) * align);
            }
            // Advances by the slot, not the child's own size, so an uncontrolled child that is
            // smaller or larger does not move the ones after it.
            pos += childSize + _spacing;
        }
    }

    private static void ChildSizes(RectTransform child, int axis, bool control, bool expand, out float min, out float pref, out float flex)
    {
        if (!control)
        {
            min = axis == 0 ? child.sizeDelta.X : child.sizeDelta.Y;
            pref = min;
            flex = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(child, axis);
            pref = LayoutUtility.GetPreferredSize(child, axis);
            flex = LayoutUtility.GetFlexibleSize(child, axis);
        }
        // Applies to uncontrolled children too: their slot grows while their own size stays. A
        // flex already above 1 is kept.
        if (expand) flex = Math.Max(flex, 1);
    }
}
