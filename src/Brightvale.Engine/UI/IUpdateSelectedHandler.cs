namespace Brightvale.Engine.UI;

/// <summary>Receives the event: once a frame while the element is selected.</summary>
public interface IUpdateSelectedHandler
{
    /// <summary>Handles the event.</summary>
    void OnUpdateSelected(BaseEventData eventData);
}
