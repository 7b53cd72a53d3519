namespace Brightvale.Engine.UI;

/// <summary>Receives the event: the pointer left the element.</summary>
public interface IPointerExitHandler
{
    /// <summary>Handles the event.</summary>
    void OnPointerExit(PointerEventData eventData);
}
