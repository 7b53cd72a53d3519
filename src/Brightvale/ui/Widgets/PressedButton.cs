using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Widgets;

/// <summary>Reports pointer down, exit and up and keeps a pressed flag that others poll.</summary>
public class PressedButton : Behaviour, IPointerDownHandler, IPointerExitHandler, IPointerUpHandler
{
    public UiEvent EventOnDown = new();
    public UiEvent EventOnExit = new();
    public UiEvent EventOnUp = new();

    public bool IsPressed { get; private set; }

    protected override void Awake() => IsPressed = false;

    public void OnPointerDown(PointerEventData eventData)
    {
        IsPressed = true;
        EventOnDown.Invoke();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        IsPressed = false;
        EventOnExit.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        EventOnUp.Invoke();
    }

    // A copy gets its own events, so listeners added to one never fire for the other.
    protected override void OnCloned(Component original, CloneContext context)
    {
        EventOnDown = EventOnDown.CopyForClone(context);
        EventOnExit = EventOnExit.CopyForClone(context);
        EventOnUp = EventOnUp.CopyForClone(context);
    }
}
