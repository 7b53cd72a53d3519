namespace Brightvale.Engine.UI;

/// <summary>Receives the event: the pointer was pressed and released on the element.</summary>
public interface IPointerClickHandler
{
    /// <summary>Handles the event.</summary>
    void OnPointerClick(PointerEventData eventData);
}
