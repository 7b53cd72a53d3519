namespace Brightvale.Engine.UI;

/// <summary>Receives the event: the pointer was pressed on the element.</summary>
public interface IPointerDownHandler
{
    /// <summary>Handles the event.</summary>
    void OnPointerDown(PointerEventData eventData);
}
