namespace Brightvale.Engine.UI;

/// <summary>Receives the event: a drag started on the element.</summary>
public interface IBeginDragHandler
{
    /// <summary>Handles the event.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
