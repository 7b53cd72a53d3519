using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;

namespace Brightvale.Engine.UI;

/// <summary>
/// Routes the pointer (the mouse stands in for touch) to interface elements every frame:
/// enter and exit, down, up and click (released on the element that took the press), drags
/// past a small threshold (a drag taken by a parent, such as a scroll view, cancels the
/// press's click), the wheel, and keeps the selected element.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private readonly List<RaycastResult> _hits = new();
    private PointerEventData? _pointer;
    private readonly BaseEventData _baseData;
    private GameObject? _selected;
    private Vector2 _lastPosition;
    private bool _hadPosition;

    /// <summary>Makes the event system (added as a component).</summary>
    public EventSystem() => _baseData = new BaseEventData(this);

    /// <summary>The event system of the scene.</summary>
    public static EventSystem? current { get; private set; }

    /// <summary>Pixels the pointer must move before a press becomes a drag.</summary>
    public int pixelDragThreshold { get; set; } = 10;

    /// <summary>Whether input is routed.</summary>
    public bool sendNavigationEvents { get; set; } = true;

    /// <summary>The selected element (input fields take keys while selected).</summary>
    public GameObject? currentSelectedGameObject => _selected && _selected!.activeInHierarchy ? _selected : null;

    /// <summary>The pointer's state of this frame.</summary>
    public PointerEventData Pointer => _pointer ??= new PointerEventData(this);

    /// <summary>Makes an event system when none exists.</summary>
    public static EventSystem EnsureExists()
    {
        if (current && current!.isActiveAndEnabled) return current;
        var found = FindObjectOfType<EventSystem>();
        if (found is not null) return found;
        return new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    /// <summary>Whether the pointer is over an interface element that takes it.</summary>
    public bool IsPointerOverGameObject() => UiSystem.Current.IsPointerOverAny(Input.Input.mousePosition);

    /// <summary>Whether a screen point is over an interface element that takes the pointer.</summary>
    public static bool IsPointerOverUi(Vector2 screen) => UiSystem.Current.IsPointerOverAny(screen);

    /// <summary>The back key: Escape released this frame.</summary>
    public static bool BackKeyReleased => Input.Input.GetKeyUp(KeyCode.Escape);

    /// <summary>Every element under a screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screen, List<RaycastResult> results) => UiSystem.Current.RaycastAll(screen, results);

    /// <summary>Selects an element (null clears), sending deselect and select.</summary>
    public void SetSelectedGameObject(GameObject? go)
    {
        if (go == _selected) return;
        var old = _selected;
        _selected = go;
        _baseData.Reset();
        if (old) ExecuteEvents.Execute<IDeselectHandler>(old, _baseData, static (h, d) => h.OnDeselect(d));
        _baseData.Reset();
        if (go) ExecuteEvents.Execute<ISelectHandler>(go, _baseData, static (h, d) => h.OnSelect(d));
    }

    /// <inheritdoc />
    protected override void OnEnable() => current = this;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (current == this) current = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (current != this) return;
        var data = Pointer;
        data.Reset();
        var pos = Input.Input.mousePosition;
        data.delta = _hadPosition ? pos - _lastPosition : Vector2.Zero;
        _lastPosition = pos;
        _hadPosition = true;
        data.position = pos;
        RaycastAll(pos, _hits);
        if (ImmediateGui.Existing?.Covers(pos) == true) _hits.Clear(); // the immediate-mode pass is drawn on top
        var hit = _hits.Count > 0 ? _hits[0] : default;
        data.pointerCurrentRaycast = hit;
        var over = hit.gameObject;

        ProcessHover(data, over);
        if (Input.Input.GetMouseButtonDown(0)) ProcessPress(data, over, hit);
        ProcessDrag(data);
        if (Input.Input.GetMouseButtonUp(0)) ProcessRelease(data, over);

        var wheel = Input.Input.mouseScrollDelta;
        if (wheel != Vector2.Zero && over is not null)
        {
            data.scrollDelta = wheel;
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(over, data, static (h, d) => h.OnScroll((PointerEventData)d));
            data.scrollDelta = Vector2.Zero;
        }

        if (currentSelectedGameObject is { } sel)
        {
            _baseData.Reset();
            ExecuteEvents.Execute<IUpdateSelectedHandler>(sel, _baseData, static (h, d) => h.OnUpdateSelected(d));
        }
    }

    private void ProcessHover(PointerEventData data, GameObject? over)
    {
        if (data.pointerEnter == over && (over is null || data.hovered.Count > 0)) return;
        var next = new List<GameObject>();
        for (var t = over?.transform; t is not null; t = t.parent) next.Add(t.gameObject);
        foreach (var old in data.hovered.ToArray())
            if (!next.Contains(old) && old)
                ExecuteEvents.Execute<IPointerExitHandler>(old, data, static (h, d) => h.OnPointerExit((PointerEventData)d));
        var before = data.hovered.ToArray();
        data.hovered.Clear();
        data.hovered.AddRange(next);
        data.pointerEnter = over;
        for (var i = next.Count - 1; i >= 0; i--)
            if (!before.Contains(next[i]))
                ExecuteEvents.Execute<IPointerEnterHandler>(next[i], data, static (h, d) => h.OnPointerEnter((PointerEventData)d));
    }

    private void ProcessPress(PointerEventData data, GameObject? over, RaycastResult hit)
    {
        data.eligibleForClick = true;
        data.delta = Vector2.Zero;
        data.dragging = false;
        data.useDragThreshold = true;
        data.pressPosition = data.position;
        data.pointerPressRaycast = hit;
        data.rawPointerPress = over;
        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(over, data, static (h, d) => h.OnPointerDown((PointerEventData)d))
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // pressing elsewhere moves the selection (or clears it)
        var selectable = ExecuteEvents.GetEventHandler<ISelectHandler>(over);
        if (selectable != _selected) SetSelectedGameObject(selectable);
        var now = Time.unscaledTime;
        data.clickCount = pressed == data.pointerPress && now - data.clickTime < 0.3f ? data.clickCount + 1 : 1;
        data.clickTime = now;
        data.pointerPress = pressed;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.pointerDrag is not null)
            ExecuteEvents.Execute<IInitializePotentialDragHandler>(data.pointerDrag, data, static (h, d) => h.OnInitializePotentialDrag((PointerEventData)d));
    }

    private void ProcessDrag(PointerEventData data)
    {
        if (data.pointerDrag is null || !Input.Input.GetMouseButton(0) && !Input.Input.GetMouseButtonUp(0)) return;
        if (!data.dragging)
        {
            var moved = (data.position - data.pressPosition).Length();
            if (data.useDragThreshold && moved < pixelDragThreshold) return;
            ExecuteEvents.Execute<IBeginDragHandler>(data.pointerDrag, data, static (h, d) => h.OnBeginDrag((PointerEventData)d));
            data.dragging = true;
        }
        if (data.pointerPress != data.pointerDrag && data.pointerPress is not null)
        {
            // the drag belongs to someone else (a scroll view): the press no longer clicks
            ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp((PointerEventData)d));
            data.eligibleForClick = false;
            data.pointerPress = null;
            data.rawPointerPress = null;
        }
        if (data.delta != Vector2.Zero || !data.IsPointerMoving())
            ExecuteEvents.Execute<IDragHandler>(data.pointerDrag, data, static (h, d) => h.OnDrag((PointerEventData)d));
    }

    private void ProcessRelease(PointerEventData data, GameObject? over)
    {
        if (data.pointerPress is not null)
            ExecuteEvents.Execute<IPointerUpHandler>(data.pointerPress, data, static (h, d) => h.OnPointerUp((PointerEventData)d));
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        if (data.pointerPress is not null && data.pointerPress == clickHandler && data.eligibleForClick)
            ExecuteEvents.Execute<IPointerClickHandler>(data.pointerPress, data, static (h, d) => h.OnPointerClick((PointerEventData)d));
        if (data.pointerDrag is not null && data.dragging)
            ExecuteEvents.Execute<IEndDragHandler>(data.pointerDrag, data, static (h, d) => h.OnEndDrag((PointerEventData)d));
        data.eligibleForClick = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.dragging = false;
        // a touch ends with the finger lifted: what it was over is left
        if (over != data.pointerEnter) ProcessHover(data, over);
    }
}
