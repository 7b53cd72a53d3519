namespace Brightvale.Engine.UI;

/// <summary>Receives the event: the pointer moved while dragging the element.</summary>
public interface IDragHandler
{
    /// <summary>Handles the event.</summary>
    void OnDrag(PointerEventData eventData);
}
