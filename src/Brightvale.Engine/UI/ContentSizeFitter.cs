using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>Sizes its own rectangle to its content's minimum or preferred size (a list's content, a text).</summary>
public sealed class ContentSizeFitter : Behaviour, ILayoutController
{
    /// <summary>How an axis is fitted.</summary>
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    private FitMode _h, _v;

    /// <summary>Horizontal fit.</summary>
    public FitMode horizontalFit { get => _h; set { _h = value; Dirty(); } }

    /// <summary>Vertical fit.</summary>
    public FitMode verticalFit { get => _v; set { _v = value; Dirty(); } }

    /// <inheritdoc />
    public void SetLayoutHorizontal() => Fit(0, _h);

    /// <inheritdoc />
    public void SetLayoutVertical() => Fit(1, _v);

    private void Fit(int axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained || transform is not RectTransform rt) return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical, size);
    }

    private void Dirty()
    {
        if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    /// <inheritdoc />
    protected override void OnEnable() => Dirty();
}
