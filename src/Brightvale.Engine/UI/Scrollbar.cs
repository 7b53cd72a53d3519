/*
 * Turns pointer input into a value and shows it by placing the handle's anchors within its parent.
 * Every value change runs through Set, which clamps, snaps to steps and redraws; the public value
 * setter also raises the event, while SetValueWithoutNotify and numberOfSteps stay silent. A press
 * on the track pages the value, and a drag uses the grab offset stored by OnBeginDrag to place the
 * handle. ScrollRect listens to the event and writes back through the silent setter.
 */
using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>A handle over a track: value 0..1 for the position, size 0..1 for the handle's length; dragged or tapped.</summary>
public class Scrollbar : Selectable, IDragHandler, IBeginDragHandler, IInitializePotentialDragHandler
{
    /// <summary>Direction the value grows in.</summary>
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    private float _value;
    private float _size = 0.2f;
    private int _steps;
    private RectTransform? _handle;
    private Direction _direction;
    /// <summary>
    /// From the handle's centre to the pressed point, in the handle's local units. Subtracting it
    /// while dragging keeps the handle from jumping to centre itself on the pointer.
    /// </summary>
    private Vector2 _grabOffset;

    /// <summary>The handle.</summary>
    public RectTransform? handleRect { get => _handle; set { _handle = value; UpdateVisuals(); } }

    /// <summary>Direction the value grows in.</summary>
    public Direction direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>Position 0..1.</summary>
    public float value { get => _value; set => Set(value, true); }

    /// <summary>Handle length as a part of the track, 0..1.</summary>
    public float size { get => _size; set { _size = Math.Clamp(value, 0f, 1f); UpdateVisuals(); } }

    /// <summary>Number of steps (0 or 1: continuous).</summary>
    public int numberOfSteps { get => _steps; set { _steps = value; Set(_value, false); } }

    /// <summary>Raised with the new value.</summary>
    public UiEvent<float> onValueChanged { get; private set; } = new();

    /// <summary>Sets the value without raising the event.</summary>
    public void SetValueWithoutNotify(float v) => Set(v, false);

    private bool Vertical => _direction is Direction.BottomToTop or Direction.TopToBottom;
    /// <summary>
    /// True when the value grows toward smaller coordinates, so positions are mirrored as 1 -
    /// value.
    /// </summary>
    private bool Reversed => _direction is Direction.RightToLeft or Direction.TopToBottom;

    private void Set(float v, bool notify)
    {
        v = Math.Clamp(v, 0f, 1f);
        // Snaps to evenly spaced values including both ends. With 5 steps, 0.6 becomes 2.4, rounds
        // to 2 and gives 0.5.
        if (_steps > 1) v = MathF.Round(v * (_steps - 1)) / (_steps - 1);
        // An unchanged value raises no event, but the handle is still placed again.
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) onValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        if (_handle is null) return;
        var axis = Vertical ? 1 : 0;
        // The value covers only the track the handle leaves free. Value 0.5 with size 0.2 starts
        // at 0.4 and ends at 0.6; reversed, value 0 starts at 0.8.
        var start = (Reversed ? 1 - _value : _value) * (1 - _size);
        Vector2 min = Vector2.Zero, max = Vector2.One;
        if (axis == 0) { min.X = start; max.X = start + _size; } else { min.Y = start; max.Y = start + _size; }
        _handle.anchorMin = min;
        _handle.anchorMax = max;
    }

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        // Stays zero if the press missed the handle, and the handle's centre then follows the
        // pointer.
        _grabOffset = Vector2.Zero;
        if (_handle is null) return;
        var local = _handle.InverseTransformPoint(new Vector3(eventData.pressPosition, 0));
        if (_handle.rect.Contains(new Vector2(local.X, local.Y))) _grabOffset = new Vector2(local.X, local.Y) - _handle.rect.center;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        // The handle's anchors are fractions of its parent, so the pointer is measured in that
        // same rectangle.
        var area = (_handle?.parent ?? transform) as RectTransform;
        if (area is null || _handle is null) return;
        var local = area.InverseTransformPoint(new Vector3(eventData.position, 0));
        var r = area.rect;
        var p = new Vector2(local.X, local.Y) - _grabOffset;
        var len = Vertical ? r.height : r.width;
        var travel = len * (1 - _size);
        // A handle as long as the track has nowhere to go, and the division below needs a positive
        // travel.
        if (travel <= 0) return;
        var pos = Vertical ? p.Y - r.yMin : p.X - r.xMin;
        // Finds where the handle's centre lies along its travel. On a track of 200 with size 0.2,
        // the handle is 40 and the travel 160, so position 100 gives (100 - 20) / 160 = 0.5. The
        // setter clamps results outside 0..1.
        var t = (pos - len * _size * 0.5f) / travel;
        value = Reversed ? 1 - t : t;
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable() || _handle is null) return;
        var local = _handle.InverseTransformPoint(new Vector3(eventData.position, 0));
        // A press on the handle leaves the value alone, ready for a drag.
        if (_handle.rect.Contains(new Vector2(local.X, local.Y))) return;
        // a tap on the track pages toward it
        var before = Vertical ? local.Y < _handle.rect.yMin : local.X < _handle.rect.xMin;
        // One page is the handle's length, but at least 0.1. A tap before the handle lowers the
        // value, or raises it when the direction is reversed.
        var step = Math.Max(_size, 0.1f) * (before != Reversed ? -1 : 1);
        value = _value + step;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    /// <inheritdoc />
    protected internal override void OnCloned(Component original, CloneContext context) =>
        onValueChanged = ((Scrollbar)original).onValueChanged.CopyForClone(context);
}
