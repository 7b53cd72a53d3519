namespace Brightvale.Engine.UI;

/// <summary>Receives the event: the wheel turned over the element.</summary>
public interface IScrollHandler
{
    /// <summary>Handles the event.</summary>
    void OnScroll(PointerEventData eventData);
}
