using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// Base of the controls: interactable (also through the canvas groups above), and a visual
/// transition between the normal, highlighted, pressed, selected and disabled states by
/// colour tint or sprite swap on the target graphic.
/// </summary>
public class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler, IDeselectHandler
{
    /// <summary>How the state shows.</summary>
    public enum Transition { None, ColorTint, SpriteSwap }

    /// <summary>The visual states.</summary>
    protected enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private bool _groupsAllow = true;
    private SelectionState _shown = (SelectionState)(-1);

    /// <summary>Whether the control takes input.</summary>
    public bool interactable
    {
        get => _interactable;
        set { if (_interactable == value) return; _interactable = value; Refresh(false); }
    }

    /// <summary>How the state shows.</summary>
    public Transition transition { get; set; } = Transition.ColorTint;

    /// <summary>The graphic tinted or swapped (the graphic on the same object by default).</summary>
    public Graphic? targetGraphic
    {
        get => _targetGraphic ??= GetComponent<Graphic>();
        set { _targetGraphic = value; Refresh(true); }
    }

    /// <summary>The image of the target graphic, if it is one.</summary>
    public Image? image
    {
        get => targetGraphic as Image;
        set => targetGraphic = value;
    }

    /// <summary>The tints.</summary>
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>The sprites of the sprite swap.</summary>
    public SpriteState spriteState { get; set; }

    /// <summary>Whether the pointer is over the control.</summary>
    protected bool isPointerInside { get; private set; }

    /// <summary>Whether the pointer is held on the control.</summary>
    protected bool isPointerDown { get; private set; }

    /// <summary>Whether the control is the selected one.</summary>
    protected bool hasSelection { get; private set; }

    /// <summary>Interactable itself and allowed by every canvas group above.</summary>
    public virtual bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(gameObject);

    /// <summary>Whether the control is enabled on an active object.</summary>
    public bool IsActive() => isActiveAndEnabled;

    /// <summary>The state shown now.</summary>
    protected SelectionState currentSelectionState
    {
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (isPointerDown) return SelectionState.Pressed;
            if (hasSelection) return SelectionState.Selected;
            return isPointerInside ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Refresh(true);

    /// <inheritdoc />
    protected override void OnDisable()
    {
        isPointerDown = isPointerInside = hasSelection = false;
        Refresh(true);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // canvas groups above can change at any time
        var allow = CanvasGroup.AllowsInteraction(gameObject);
        if (allow != _groupsAllow)
        {
            _groupsAllow = allow;
            Refresh(false);
        }
    }

    /// <summary>Shows the current state.</summary>
    protected void Refresh(bool instant)
    {
        var s = currentSelectionState;
        if (s == _shown && !instant) return;
        _shown = s;
        DoStateTransition(s, instant);
    }

    /// <summary>Applies a state's look.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        var g = targetGraphic;
        if (g is null) return;
        switch (transition)
        {
            case Transition.ColorTint:
                var cb = colors;
                var c = state switch
                {
                    SelectionState.Highlighted => cb.highlightedColor,
                    SelectionState.Pressed => cb.pressedColor,
                    SelectionState.Selected => cb.selectedColor,
                    SelectionState.Disabled => cb.disabledColor,
                    _ => cb.normalColor,
                } * cb.colorMultiplier;
                g.CrossFadeColor(c, instant ? 0 : cb.fadeDuration, true, true);
                break;
            case Transition.SpriteSwap when g is Image img:
                var ss = spriteState;
                img.overrideSprite = state switch
                {
                    SelectionState.Highlighted => ss.highlightedSprite,
                    SelectionState.Pressed => ss.pressedSprite,
                    SelectionState.Selected => ss.selectedSprite,
                    SelectionState.Disabled => ss.disabledSprite,
                    _ => null,
                };
                break;
        }
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData) { isPointerInside = true; Refresh(false); }

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData) { isPointerInside = false; Refresh(false); }

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        isPointerDown = true;
        Refresh(false);
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData) { isPointerDown = false; Refresh(false); }

    /// <inheritdoc />
    public virtual void OnSelect(BaseEventData eventData) { hasSelection = true; Refresh(false); }

    /// <inheritdoc />
    public virtual void OnDeselect(BaseEventData eventData) { hasSelection = false; Refresh(false); }

    /// <summary>Makes this the selected element of the event system.</summary>
    public virtual void Select() => EventSystem.current?.SetSelectedGameObject(gameObject);
}
