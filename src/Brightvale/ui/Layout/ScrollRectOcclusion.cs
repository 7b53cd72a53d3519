/*
 * Culls the cells of a scroll view by switching their objects on and off. Init gathers the cells
 * and layout components and hooks OnScroll; the first scroll event after it measures the margins
 * and turns the layout off, and later events reuse those margins. The layout must be off before a
 * cell is hidden, because a running layout group skips inactive children and would move the rest.
 * Call Init again when cells or sizes change.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Layout;

/// <summary>
/// Keeps long lists cheap: once laid out it freezes the content's layout and, on every scroll,
/// activates exactly the cells whose pivot lies within half a view plus one cell of the view's pivot.
/// </summary>
public class ScrollRectOcclusion : Behaviour, IScrollRectOcclusion
{
    /// <summary>
    /// Set before Awake when the list is filled later and its owner calls Init itself.
    /// </summary>
    public bool InitByUser;

    private ScrollRect? _scrollRect;
    private ContentSizeFitter? _contentSizeFitter;
    private VerticalLayoutGroup? _verticalLayoutGroup;
    private HorizontalLayoutGroup? _horizontalLayoutGroup;
    private GridLayoutGroup? _gridLayoutGroup;
    private bool _isVertical;
    private bool _isHorizontal;
    private float _disableMarginX;
    private float _disableMarginY;
    private bool _hasDisabledGridComponents;
    private readonly List<RectTransform> _items = new();
    private bool _subscribed;

    public bool IsOcclusionActive => isActiveAndEnabled;

    /// <summary>The cells under occlusion, in child order.</summary>
    public IReadOnlyList<RectTransform> Items => _items;

    protected override void Awake()
    {
        if (!InitByUser) Init(false);
    }

    public void Init(bool isSort)
    {
        var scroll = GetComponent<ScrollRect>();
        if (scroll is null)
        {
            Log.Error("[UI] " + name + " ScrollRectOcclusion: no ScrollRect component found");
            return;
        }
        // Turns the layout back on and clears the flag, so the next scroll measures the margins
        // anew.
        EnableGridComponents();
        _scrollRect = scroll;
        // Init can run repeatedly; the flag keeps OnScroll from being added twice.
        if (!_subscribed)
        {
            scroll.onValueChanged.AddListener(OnScroll);
            _subscribed = true;
        }
        _isHorizontal = scroll.horizontal;
        _isVertical = scroll.vertical;
        // A sort keeps the known cells and wakes them so the layout can place them; otherwise the
        // list is gathered afresh, from children active at this moment only.
        if (isSort)
        {
            foreach (var item in _items) if (item) item.gameObject.SetActive(true);
        }
        else
        {
            _items.Clear();
            if (scroll.content is { } c)
                foreach (var child in c.Children)
                    if (child.gameObject.activeSelf && child is RectTransform rt) _items.Add(rt);
        }
        if (scroll.content is not { } content) return;
        if (content.GetComponent<VerticalLayoutGroup>() is { } v) _verticalLayoutGroup = v;
        if (content.GetComponent<HorizontalLayoutGroup>() is { } h) _horizontalLayoutGroup = h;
        if (content.GetComponent<GridLayoutGroup>() is { } g) _gridLayoutGroup = g;
        if (content.GetComponent<ContentSizeFitter>() is { } f) _contentSizeFitter = f;
    }

    public void Refresh()
    {
        gameObject.SetActive(false);
        gameObject.SetActive(true);
        Init(false);
    }

    public void EnableGridComponents()
    {
        if (!_hasDisabledGridComponents) return;
        SetLayoutEnabled(true);
        _hasDisabledGridComponents = false;
    }

    public void DisableGridComponents()
    {
        var own = transform as RectTransform;
        // A view 600 high with a first cell 100 high gives 300 + 100 = 400: a pivot at -390 stays
        // active, one at -410 does not. The first cell's size stands for all.
        if (_isVertical) _disableMarginY = (own?.rect.height ?? 0f) / 2f + (_items.Count > 0 ? _items[0].sizeDelta.Y : 0f);
        if (_isHorizontal) _disableMarginX = (own?.rect.width ?? 0f) / 2f + (_items.Count > 0 ? _items[0].sizeDelta.X : 0f);
        SetLayoutEnabled(false);
        _hasDisabledGridComponents = true;
    }

    private void SetLayoutEnabled(bool inOn)
    {
        if (_verticalLayoutGroup) _verticalLayoutGroup!.enabled = inOn;
        if (_horizontalLayoutGroup) _horizontalLayoutGroup!.enabled = inOn;
        if (_contentSizeFitter) _contentSizeFitter!.enabled = inOn;
        if (_gridLayoutGroup) _gridLayoutGroup!.enabled = inOn;
    }

    public void OnScroll(Vector2 inPosition)
    {
        if (!_hasDisabledGridComponents) DisableGridComponents();
        if (!_isVertical && !_isHorizontal) return;
        foreach (var item in _items)
        {
            // Cells destroyed since Init are still listed.
            if (!item) continue;
            // In this object's own space its pivot is the origin, so the margins apply
            // symmetrically.
            var p = transform.InverseTransformPoint(item.position);
            if (_isVertical)
            {
                if (p.Y < -_disableMarginY || p.Y > _disableMarginY)
                {
                    item.gameObject.SetActive(false);
                    continue;
                }
                // When both axes scroll, a cell that passed the vertical test must also pass the
                // horizontal one below.
                if (!_isHorizontal)
                {
                    item.gameObject.SetActive(true);
                    continue;
                }
            }
            item.gameObject.SetActive(!(p.X < -_disableMarginX || p.X > _disableMarginX));
        }
    }

    /// <summary>
    /// Leaves the layout and its flag alone, so the next scroll event hides cells out of range
    /// again.
    /// </summary>
    public void EnableAllItems()
    {
        foreach (var item in _items) if (item) item.gameObject.SetActive(true);
    }
}
