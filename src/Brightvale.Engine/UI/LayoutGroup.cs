using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// Base of the layout groups: places the active children (those not ignoring layout) inside
/// the padding, aligned by the child alignment, and reports its own sizes to the layout above.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    private RectOffset _padding = new();
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private readonly float[] _totalMin = new float[2], _totalPreferred = new float[2], _totalFlexible = new float[2];
    private int _childrenKey;

    /// <summary>The active children being laid out, in sibling order.</summary>
    protected List<RectTransform> rectChildren { get; } = new();

    /// <summary>Insets inside the group.</summary>
    public RectOffset padding
    {
        get => _padding;
        set { _padding = value ?? new RectOffset(); SetDirty(); }
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor childAlignment
    {
        get => _childAlignment;
        set { _childAlignment = value; SetDirty(); }
    }

    /// <summary>The group's rectangle.</summary>
    protected RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Marks the layout for rebuilding.</summary>
    protected void SetDirty()
    {
        if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    /// <inheritdoc />
    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        foreach (var t in transform.Children)
        {
            if (t is not RectTransform rt || !rt.gameObject.activeInHierarchy) continue;
            var ignore = false;
            foreach (var c in rt.gameObject.Components)
                if (c is ILayoutIgnorer { ignoreLayout: true } && c is Behaviour { isActiveAndEnabled: true }) { ignore = true; break; }
            if (!ignore) rectChildren.Add(rt);
        }
    }

    /// <inheritdoc />
    public abstract void CalculateLayoutInputVertical();
    /// <inheritdoc />
    public abstract void SetLayoutHorizontal();
    /// <inheritdoc />
    public abstract void SetLayoutVertical();

    /// <inheritdoc />
    public virtual float minWidth => _totalMin[0];
    /// <inheritdoc />
    public virtual float preferredWidth => _totalPreferred[0];
    /// <inheritdoc />
    public virtual float flexibleWidth => _totalFlexible[0];
    /// <inheritdoc />
    public virtual float minHeight => _totalMin[1];
    /// <inheritdoc />
    public virtual float preferredHeight => _totalPreferred[1];
    /// <inheritdoc />
    public virtual float flexibleHeight => _totalFlexible[1];
    /// <inheritdoc />
    public virtual int layoutPriority => 0;

    /// <summary>Total smallest size along an axis.</summary>
    protected float GetTotalMinSize(int axis) => _totalMin[axis];
    /// <summary>Total preferred size along an axis.</summary>
    protected float GetTotalPreferredSize(int axis) => _totalPreferred[axis];
    /// <summary>Total flexible share along an axis.</summary>
    protected float GetTotalFlexibleSize(int axis) => _totalFlexible[axis];

    /// <summary>Stores the sizes the group reports along an axis.</summary>
    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        _totalMin[axis] = min;
        _totalPreferred[axis] = preferred;
        _totalFlexible[axis] = flexible;
    }

    /// <summary>0, 0.5 or 1: the child alignment along an axis (vertical measured from the top).</summary>
    protected float GetAlignmentOnAxis(int axis) => axis == 0 ? (int)_childAlignment % 3 * 0.5f : (int)_childAlignment / 3 * 0.5f;

    /// <summary>Where content of a size starts along an axis (from the left or the top).</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.horizontal : _padding.vertical);
        var available = axis == 0 ? rectTransform.rect.width : rectTransform.rect.height;
        var surplus = available - required;
        return (axis == 0 ? _padding.left : _padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child along an axis at a position from the left or top edge, with a size.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size) =>
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, size);

    /// <summary>Places a child along an axis keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos) =>
        rect.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, pos, axis == 0 ? rect.sizeDelta.X : rect.sizeDelta.Y);

    /// <inheritdoc />
    protected override void OnEnable() => SetDirty();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (transform.parent is RectTransform p) LayoutRebuilder.MarkLayoutForRebuild(p);
        SetDirty();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // children switched on or off (with nothing of theirs noticing) change the layout
        var key = 17;
        foreach (var t in transform.Children)
            key = key * 31 + (t.gameObject.activeSelf ? t.GetHashCode() : 0);
        if (key == _childrenKey) return;
        _childrenKey = key;
        SetDirty();
    }
}
