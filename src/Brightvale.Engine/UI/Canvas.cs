using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// The root of a drawn interface tree. Root canvases are sorted by sorting layer, then
/// sorting order; a nested canvas with <see cref="overrideSorting"/> draws in its own slot of
/// that sort, otherwise it draws with its parent canvas in hierarchy order.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int _sortingOrder;
    private int _sortingLayerId;
    private bool _overrideSorting;
    private RenderMode _renderMode = RenderMode.ScreenSpaceOverlay;

    /// <summary>How the canvas is placed (camera space fills the screen like an overlay).</summary>
    public RenderMode renderMode
    {
        get => _renderMode;
        set { _renderMode = value; UiSystem.MarkHierarchyChanged(); }
    }

    /// <summary>Order within the sorting layer; higher draws later (on top).</summary>
    public int sortingOrder
    {
        get => _sortingOrder;
        set { _sortingOrder = value; UiSystem.MarkHierarchyChanged(); }
    }

    /// <summary>The sorting layer by id (see <see cref="SortingLayers"/>).</summary>
    public int sortingLayerID
    {
        get => _sortingLayerId;
        set { _sortingLayerId = value; UiSystem.MarkHierarchyChanged(); }
    }

    /// <summary>The sorting layer by name.</summary>
    public string sortingLayerName
    {
        get => SortingLayers.IdToName(_sortingLayerId);
        set => sortingLayerID = SortingLayers.NameToId(value);
    }

    /// <summary>A nested canvas with its own place in the sort instead of its parent's.</summary>
    public bool overrideSorting
    {
        get => _overrideSorting;
        set { _overrideSorting = value; UiSystem.MarkHierarchyChanged(); }
    }

    /// <summary>Screen pixels per canvas unit (set by a <see cref="CanvasScaler"/>).</summary>
    public float scaleFactor { get; set; } = 1f;

    /// <summary>Sprite pixels per canvas unit at a sprite's own pixels-per-unit.</summary>
    public float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The interface camera of a camera-space canvas (any component; none draws as an overlay).</summary>
    public Component? worldCamera { get; set; }

    /// <summary>Distance of a camera-space canvas from its camera.</summary>
    public float planeDistance { get; set; } = 100f;

    /// <summary>Whether no canvas lies above this one.</summary>
    public bool isRootCanvas => FindParentCanvas() is null;

    /// <summary>The top canvas of this tree.</summary>
    public Canvas rootCanvas
    {
        get
        {
            var c = this;
            while (c.FindParentCanvas() is { } p) c = p;
            return c;
        }
    }

    /// <summary>Whether this canvas takes its own place in the sort.</summary>
    public bool IsSortingRoot => isRootCanvas || _overrideSorting;

    /// <summary>The sorting order used: its own when it sorts itself, else its parent's.</summary>
    public int EffectiveSortingOrder => IsSortingRoot ? _sortingOrder : FindParentCanvas()!.EffectiveSortingOrder;

    /// <summary>Position of the canvas in last frame's drawing order (0 drawn first).</summary>
    public int renderOrder { get; internal set; }

    /// <summary>The canvas's rectangle transform.</summary>
    public RectTransform rectTransform => (RectTransform)transform;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (transform is not RectTransform) gameObject.AddComponent<RectTransform>();
    }

    /// <inheritdoc />
    protected override void OnEnable() => UiSystem.Current.Register(this);

    /// <inheritdoc />
    protected override void OnDisable() => UiSystem.Current.Unregister(this);

    internal Canvas? FindParentCanvas()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<Canvas>();
            if (c is not null && c.isActiveAndEnabled) return c;
        }
        return null;
    }

    /// <summary>Places a root overlay canvas over the viewport at its scale.</summary>
    internal void FitToScreen()
    {
        if (!isRootCanvas || _renderMode == RenderMode.WorldSpace) return;
        var scaler = GetComponent<CanvasScaler>();
        if (scaler is not null && scaler.enabled) scaler.Apply(this);
        var s = scaleFactor <= 0 ? 1f : scaleFactor;
        var rt = rectTransform;
        var size = new Vector2(Screen.width / s, Screen.height / s);
        if (rt.anchorMin != Vector2.Zero) rt.anchorMin = Vector2.Zero;
        if (rt.anchorMax != Vector2.Zero) rt.anchorMax = Vector2.Zero;
        if (rt.pivot != new Vector2(0.5f)) rt.pivot = new Vector2(0.5f);
        if (rt.sizeDelta != size) rt.sizeDelta = size;
        var scale = new Vector3(s, s, 1f);
        if (rt.localScale != scale) rt.localScale = scale;
        var pos = new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f);
        if (rt.position != pos) rt.position = pos;
        if (rt.localRotation != Quaternion.Identity) rt.localRotation = Quaternion.Identity;
    }
}
