using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>A control that runs its click listeners when pressed and released on it.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click listeners.</summary>
    public UiEvent onClick { get; private set; } = new();

    /// <inheritdoc />
    public virtual void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks in code: runs the listeners when the button is active and interactable.</summary>
    public void Press()
    {
        if (!IsActive() || !IsInteractable()) return;
        onClick.Invoke();
    }

    /// <inheritdoc />
    protected internal override void OnCloned(Component original, CloneContext context)
    {
        // the copy gets its own listener list: the element's wiring, not the original's run-time listeners
        onClick = ((Button)original).onClick.CopyForClone(context);
    }
}
