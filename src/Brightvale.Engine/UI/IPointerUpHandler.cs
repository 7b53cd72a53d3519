namespace Brightvale.Engine.UI;

/// <summary>Receives the event: the pointer pressed on the element was released.</summary>
public interface IPointerUpHandler
{
    /// <summary>Handles the event.</summary>
    void OnPointerUp(PointerEventData eventData);
}
