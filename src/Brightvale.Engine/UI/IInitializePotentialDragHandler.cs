namespace Brightvale.Engine.UI;

/// <summary>Receives the event: a press that may turn into a drag began on the element.</summary>
public interface IInitializePotentialDragHandler
{
    /// <summary>Handles the event.</summary>
    void OnInitializePotentialDrag(PointerEventData eventData);
}
