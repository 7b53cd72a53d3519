using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>Overrides the layout sizes of its element (-1 leaves a value to the other components), or takes it out of the layout.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement, ILayoutIgnorer
{
    private bool _ignore;
    private float _minW = -1, _minH = -1, _prefW = -1, _prefH = -1, _flexW = -1, _flexH = -1;
    private int _priority = 1;

    /// <inheritdoc />
    public bool ignoreLayout { get => _ignore; set { _ignore = value; Dirty(); } }
    /// <inheritdoc />
    public float minWidth { get => _minW; set { _minW = value; Dirty(); } }
    /// <inheritdoc />
    public float minHeight { get => _minH; set { _minH = value; Dirty(); } }
    /// <inheritdoc />
    public float preferredWidth { get => _prefW; set { _prefW = value; Dirty(); } }
    /// <inheritdoc />
    public float preferredHeight { get => _prefH; set { _prefH = value; Dirty(); } }
    /// <inheritdoc />
    public float flexibleWidth { get => _flexW; set { _flexW = value; Dirty(); } }
    /// <inheritdoc />
    public float flexibleHeight { get => _flexH; set { _flexH = value; Dirty(); } }
    /// <inheritdoc />
    public int layoutPriority { get => _priority; set { _priority = value; Dirty(); } }

    /// <inheritdoc />
    public void CalculateLayoutInputHorizontal() { }
    /// <inheritdoc />
    public void CalculateLayoutInputVertical() { }

    private void Dirty()
    {
        if (transform is not RectTransform rt) return;
        LayoutRebuilder.MarkLayoutForRebuild(rt);
        if (rt.parent is RectTransform p) LayoutRebuilder.MarkLayoutForRebuild(p);
    }

    /// <inheritdoc />
    protected override void OnEnable() => Dirty();

    /// <inheritdoc />
    protected override void OnDisable() => Dirty();
}
