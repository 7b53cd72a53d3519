namespace Brightvale.Engine.UI;

/// <summary>Receives the event: the drag of the element ended.</summary>
public interface IEndDragHandler
{
    /// <summary>Handles the event.</summary>
    void OnEndDrag(PointerEventData eventData);
}
