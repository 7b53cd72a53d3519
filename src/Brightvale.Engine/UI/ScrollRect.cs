/*
 * Scrolls by writing the content's anchoredPosition, with each decision based on Bounds, which
 * measures view and content in the viewport's local space. Drag and wheel handlers compute a
 * position, correct it through Offset and hand it to Move, while the normalised setters and the
 * scrollbars go through SetNormalized. Both routes end in AfterMove, which updates the bars and
 * then raises the event. LateUpdate runs the spring and inertia when nothing is dragged, and
 * during a drag it measures the velocity that inertia uses after release.
 */
using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// Moves its content inside a viewport by dragging and the wheel, with inertia and an elastic
/// (or clamped) edge; the normalised position is 0..1 over the scrollable range (horizontal 0
/// at the left end, vertical 0 at the bottom). Clipping comes from a mask on the viewport.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>What happens at the content's edges.</summary>
    public enum MovementType { Unrestricted, Elastic, Clamped }

    /// <summary>
    /// Measured from the content's motion while dragging, then used up by inertia or the spring in
    /// LateUpdate.
    /// </summary>
    private Vector2 _velocity;
    private bool _dragging;
    /// <summary>
    /// Pointer (viewport space) and content position at the start of the drag. OnDrag works from
    /// these two, so edge resistance isn't compounded from one event to the next.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _prevPosition;
    /// <summary>
    /// False until LateUpdate has stored a first position, so no velocity is measured against an
    /// unset _prevPosition.
    /// </summary>
    private bool _hasPrev;
    /// <summary>
    /// Reused by each Bounds call to avoid an allocation.
    /// </summary>
    private readonly Vector3[] _corners = new Vector3[4];
    private Scrollbar? _hBar, _vBar;

    /// <summary>The moving content.</summary>
    public RectTransform? content { get; set; }

    /// <summary>The visible area (its own rectangle when not set).</summary>
    public RectTransform? viewport { get; set; }

    /// <summary>Whether it scrolls sideways.</summary>
    public bool horizontal { get; set; } = true;

    /// <summary>Whether it scrolls up and down.</summary>
    public bool vertical { get; set; } = true;

    /// <summary>What happens at the content's edges.</summary>
    public MovementType movementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds-ish the content takes to spring back from past an edge.</summary>
    public float elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after a drag.</summary>
    public bool inertia { get; set; } = true;

    /// <summary>Part of the speed kept after one second.</summary>
    public float decelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 60f;

    /// <summary>Raised with the normalised position whenever the content moved.</summary>
    public UiEvent<Vector2> onValueChanged { get; private set; } = new();

    /// <summary>The speed of the content in canvas units a second.</summary>
    public Vector2 velocity { get => _velocity; set => _velocity = value; }

    /// <summary>The horizontal scrollbar, kept in step.</summary>
    public Scrollbar? horizontalScrollbar
    {
        get => _hBar;
        set
        {
            // The old bar is unsubscribed before the field changes; otherwise it would go on
            // moving this content.
            _hBar?.onValueChanged.RemoveListener(SetHorizontalFromBar);
            _hBar = value;
            _hBar?.onValueChanged.AddListener(SetHorizontalFromBar);
        }
    }

    /// <summary>The vertical scrollbar, kept in step.</summary>
    public Scrollbar? verticalScrollbar
    {
        get => _vBar;
        set
        {
            _vBar?.onValueChanged.RemoveListener(SetVerticalFromBar);
            _vBar = value;
            _vBar?.onValueChanged.AddListener(SetVerticalFromBar);
        }
    }

    /// <summary>
    /// The bar's value moves the content, and UpdateBars then writes back without notifying, which
    /// keeps the two from calling each other endlessly.
    /// </summary>
    private void SetHorizontalFromBar(float v) => SetNormalized(v, 0);
    private void SetVerticalFromBar(float v) => SetNormalized(v, 1);

    private RectTransform ViewRect => viewport ?? (RectTransform)transform;

    /// <summary>Both normalised positions.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        // Each axis is applied on its own, so setting both can raise onValueChanged twice.
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    /// <summary>Horizontal position, 0 at the left end.</summary>
    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    /// <summary>Vertical position, 0 at the bottom.</summary>
    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    /// <summary>Stops the content where it is.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <summary>
    /// Returns both rectangles in the viewport's local space. Without content the view stands in
    /// for it, which gives a scroll range of zero.
    /// </summary>
    private (Rect View, Rect Content) Bounds()
    {
        var view = ViewRect.rect;
        if (content is null) return (view, view);
        // Pending layout has to run first, or the corners would reflect sizes from before the
        // latest change.
        LayoutRebuilder.ProcessPending();
        content.GetWorldCorners(_corners);
        var vt = ViewRect;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var c in _corners)
        {
            var p = vt.InverseTransformPoint(c);
            x0 = Math.Min(x0, p.X); y0 = Math.Min(y0, p.Y);
            x1 = Math.Max(x1, p.X); y1 = Math.Max(y1, p.Y);
        }
        var cr = Rect.MinMaxRect(x0, y0, x1, y1);
        // content smaller than the view sits at its pivot's side
        if (cr.width < view.width)
        {
            // The missing width is added according to the pivot. With a view of 100 and content of
            // 40, 60 is added: on the right for pivot 0, on the left for pivot 1, 30 on each side
            // for 0.5. The range on this axis then becomes zero, and Offset aligns the content on
            // its pivot's side.
            var px = content.pivot.X;
            var grow = view.width - cr.width;
            cr = new Rect(cr.x - grow * px, cr.y, view.width, cr.height);
        }
        if (cr.height < view.height)
        {
            var py = content.pivot.Y;
            var grow = view.height - cr.height;
            cr = new Rect(cr.x, cr.y - grow * py, cr.width, view.height);
        }
        return (view, cr);
    }

    /// <summary>
    /// Measures how far the view's lower edge lies inside the content, as a part of the hidden
    /// length. View 0..100 over content -50..250 has a range of 200 and gives 50 / 200 = 0.25.
    /// </summary>
    private float GetNormalized(int axis)
    {
        var (view, c) = Bounds();
        var viewMin = axis == 0 ? view.xMin : view.yMin;
        var contentMin = axis == 0 ? c.xMin : c.yMin;
        var range = axis == 0 ? c.width - view.width : c.height - view.height;
        // With nothing to scroll the division would blow up, so the answer is one of the two ends,
        // chosen by whether the content starts before the view.
        if (range <= 0.001f) return viewMin > contentMin + 0.001f ? 1 : 0;
        return (viewMin - contentMin) / range;
    }

    /// <summary>
    /// Inverse of GetNormalized. For view 0..100 and content -50..250, v = 0.5 wants the content's
    /// lower edge at -100, a shift of -50. The value isn't clamped, so one outside 0..1 places the
    /// content past its edge.
    /// </summary>
    private void SetNormalized(float v, int axis)
    {
        if (content is null) return;
        var (view, c) = Bounds();
        var range = axis == 0 ? c.width - view.width : c.height - view.height;
        var viewMin = axis == 0 ? view.xMin : view.yMin;
        var contentMin = axis == 0 ? c.xMin : c.yMin;
        var desiredMin = viewMin - v * range;
        var delta = desiredMin - contentMin;
        // A negligible shift counts as already there: no move, no event, and the velocity stays.
        if (Math.Abs(delta) < 0.001f) return;
        var ap = content.anchoredPosition;
        if (axis == 0) ap.X += delta; else ap.Y += delta;
        content.anchoredPosition = ap;
        // Leftover inertia would carry the content away from the position just set.
        _velocity = Vector2.Zero;
        AfterMove();
    }

    /// <summary>
    /// Returns the correction to add once the content has moved by delta, so that it covers the
    /// view again; zero if it already does, or on an axis that doesn't scroll. View 0..100 and
    /// content 0..300 moved by +20 leave a gap of 20 at the left, so X is -20.
    /// </summary>
    private Vector2 Offset(Vector2 delta)
    {
        var (view, c) = Bounds();
        var off = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return off;
        var min = c.min + delta;
        var max = c.max + delta;
        if (horizontal)
        {
            if (min.X > view.xMin) off.X = view.xMin - min.X;
            else if (max.X < view.xMax) off.X = view.xMax - max.X;
        }
        if (vertical)
        {
            if (max.Y < view.yMax) off.Y = view.yMax - max.Y;
            else if (min.Y > view.yMin) off.Y = view.yMin - min.Y;
        }
        return off;
    }

    /// <summary>
    /// Turns the distance pulled past an edge into the smaller distance shown, keeping its sign and
    /// approaching viewSize without reaching it. In a view of 100, a pull of 50 shows about 21.6.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (Math.Abs(overStretching) * 0.55f / Math.Max(1, viewSize) + 1)) * viewSize * Math.Sign(overStretching);

    /// <inheritdoc />
    public void OnInitializePotentialDrag(PointerEventData eventData) => _velocity = Vector2.Zero;

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (content is null) return;
        _pointerStart = Local(eventData.position);
        _contentStart = content.anchoredPosition;
        _dragging = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || content is null) return;
        var delta = Local(eventData.position) - _pointerStart;
        var pos = _contentStart + delta;
        // An axis that doesn't scroll keeps its present coordinate, whatever the pointer does.
        if (!horizontal) pos.X = content.anchoredPosition.X;
        if (!vertical) pos.Y = content.anchoredPosition.Y;
        // The correction first puts the content exactly on the edge. Elastic then lets part of the
        // excess back out: off has the opposite sign to the pull, so subtracting its rubber value
        // moves past the edge again.
        var off = Offset(pos - content.anchoredPosition);
        pos += off;
        if (movementType == MovementType.Elastic)
        {
            var view = ViewRect.rect;
            if (off.X != 0) pos.X -= RubberDelta(off.X, view.width);
            if (off.Y != 0) pos.Y -= RubberDelta(off.Y, view.height);
        }
        Move(pos);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        if (content is null) return;
        var d = eventData.scrollDelta;
        // A one-axis view takes the larger wheel component, so a sideways wheel also scrolls a
        // vertical list: (3, 1) becomes (0, 3).
        if (vertical && !horizontal) { if (Math.Abs(d.X) > Math.Abs(d.Y)) d.Y = d.X; d.X = 0; }
        if (horizontal && !vertical) { if (Math.Abs(d.Y) > Math.Abs(d.X)) d.X = d.Y; d.Y = 0; }
        // wheel up (positive) shows what lies above: the content moves down
        var pos = content.anchoredPosition + new Vector2(d.X, -d.Y) * scrollSensitivity;
        // Only Clamped is corrected here. Elastic content may pass the edge, and LateUpdate
        // springs it back.
        if (movementType == MovementType.Clamped) pos += Offset(pos - content.anchoredPosition);
        Move(pos);
    }

    /// <summary>
    /// Uses the viewport's space, not the content's, because the content moves under the pointer
    /// during a drag.
    /// </summary>
    private Vector2 Local(Vector2 screen)
    {
        var p = ViewRect.InverseTransformPoint(new Vector3(screen, 0));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// An unchanged position returns early, so listeners hear only of real moves.
    /// </summary>
    private void Move(Vector2 pos)
    {
        if (content is null || pos == content.anchoredPosition) return;
        content.anchoredPosition = pos;
        AfterMove();
    }

    private void AfterMove()
    {
        // Bars come first, so listeners of the event find them already in step.
        UpdateBars();
        onValueChanged.Invoke(normalizedPosition);
    }

    private void UpdateBars()
    {
        var (view, c) = Bounds();
        if (_hBar is not null)
        {
            // The handle's length is the visible share: a view of 100 over content of 300 gives
            // about 0.33.
            _hBar.size = c.width > 0 ? Math.Clamp(view.width / c.width, 0f, 1f) : 1;
            _hBar.SetValueWithoutNotify(horizontalNormalizedPosition);
        }
        if (_vBar is not null)
        {
            _vBar.size = c.height > 0 ? Math.Clamp(view.height / c.height, 0f, 1f) : 1;
            _vBar.SetValueWithoutNotify(verticalNormalizedPosition);
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (content is null) return;
        // Unscaled time keeps scrolling alive when game time is slowed or paused.
        var dt = Time.unscaledDeltaTime;
        var pos = content.anchoredPosition;
        // With no movement proposed, this is how far the content lies past an edge now.
        var off = Offset(Vector2.Zero);
        if (!_dragging && (off != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0)
        {
            for (var axis = 0; axis < 2; axis++)
            {
                var o = axis == 0 ? off.X : off.Y;
                var v = axis == 0 ? _velocity.X : _velocity.Y;
                var p = axis == 0 ? pos.X : pos.Y;
                // Past an edge the spring replaces inertia on that axis, starting from the current
                // velocity so the motion stays smooth.
                if (movementType == MovementType.Elastic && o != 0)
                {
                    p = SmoothDamp(p, p + o, ref v, elasticity, dt);
                    // Speeds under one unit a second are cut to zero so that the motion comes to
                    // rest.
                    if (Math.Abs(v) < 1) v = 0;
                }
                else if (inertia)
                {
                    // Raising the rate to dt makes the slowdown independent of frame rate: at
                    // 0.135, a speed of 100 falls to about 37 after half a second.
                    v *= MathF.Pow(decelerationRate, dt);
                    if (Math.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { pos.X = p; _velocity.X = v; } else { pos.Y = p; _velocity.Y = v; }
            }
            if (movementType == MovementType.Clamped) pos += Offset(pos - content.anchoredPosition);
            Move(pos);
        }
        if (_dragging && inertia && _hasPrev && dt > 0)
        {
            // Blends in the speed of the last frame to smooth out jitter: a 0.016 s frame counts
            // for 16 percent, and one of 0.1 s or longer replaces the old value.
            var newVel = (content.anchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, newVel, Math.Min(1f, dt * 10));
        }
        // Stored outside drags too, so the first sample of a new drag covers one frame and not the
        // time since the previous drag.
        _prevPosition = content.anchoredPosition;
        _hasPrev = true;
    }

    /// <summary>
    /// Critically damped spring step: moves current toward target and updates velocity for the next
    /// frame. The polynomial in exp approximates e^-x. The caller must pass a dt above zero, since
    /// the overshoot branch divides by it.
    /// </summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // The floor keeps an elasticity of zero from dividing by zero.
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // True when the step reached or passed the target from either side; the result then lands
        // on the target with zero velocity, so it can't swing back.
        if (target - current > 0 == result > target) { result = target; velocity = (result - target) / dt; }
        return result;
    }

    /// <inheritdoc />
    protected override void OnEnable() => UpdateBars();

    /// <inheritdoc />
    protected internal override void OnCloned(Component original, CloneContext context) =>
        onValueChanged = ((ScrollRect)original).onValueChanged.CopyForClone(context);
}
