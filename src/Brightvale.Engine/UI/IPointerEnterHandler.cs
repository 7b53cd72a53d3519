namespace Brightvale.Engine.UI;

/// <summary>Receives the event: the pointer moved onto the element.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Handles the event.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
