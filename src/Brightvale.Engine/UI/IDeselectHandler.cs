namespace Brightvale.Engine.UI;

/// <summary>Receives the event: the element stopped being the selected one.</summary>
public interface IDeselectHandler
{
    /// <summary>Handles the event.</summary>
    void OnDeselect(BaseEventData eventData);
}
