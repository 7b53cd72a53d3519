namespace Brightvale.Engine.UI;

/// <summary>Receives the event: the element became the selected one.</summary>
public interface ISelectHandler
{
    /// <summary>Handles the event.</summary>
    void OnSelect(BaseEventData eventData);
}
