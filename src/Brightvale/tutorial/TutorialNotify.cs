using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Tutorial;

/// <summary>Takes over the click of the cloned button a tutorial step highlights.</summary>
public class TutorialNotify : Behaviour
{
    private Button? _button;

    public void RegisterButtonClickedEvent(Action inCallback)
    {
        _button = GetComponent<Button>() ?? GetComponentInChildren<Button>(true);
        if (_button is null)
        {
            Log.Warning("TutorialNotify try get button, but button not found.");
            return;
        }
        Log.Info("TutorialNotify found button:" + _button.name);
        // The copy carries the source's own action: that one runs through the source instead.
        if (_button.onClick.GetPersistentEventCount() > 0) _button.onClick.SetPersistentListenerState(0, false);
        _button.onClick.RemoveAllListeners();
        _button.onClick.AddListener(inCallback);
    }

    public void UnRegisterButtonClickedEvent()
    {
        if (EngineObject.IsLive(_button)) _button.onClick.RemoveAllListeners();
    }
}
