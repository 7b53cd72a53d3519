using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Widgets;

/// <summary>
/// Repeats a click while the pointer is held on the button, after a hold time, with an interval
/// that shrinks toward a final one. Real time, so it works while the game is paused.
/// </summary>
public class ContinuousClickButton : Behaviour, IPointerDownHandler, IPointerExitHandler, IPointerUpHandler
{
    public UiEvent EventContinuousClick = new();
    public float RequiredHoldTime = 0.5f;
    public bool InvokeOnFirstDown;
    public float InitialInterval = 0.3f;
    public float DecreasingInterval = 0.05f;
    public float FinalInterval = 0.1f;

    private bool _pointerDown;
    private float _triggerInterval;
    private float _nextTriggerTime;

    private void Reset()
    {
        _pointerDown = false;
        _triggerInterval = Math.Max(0f, InitialInterval);
        _nextTriggerTime = Time.realtimeSinceStartup + RequiredHoldTime;
    }

    public void ContinuousReset() => Reset();

    public void OnPointerDown(PointerEventData eventData)
    {
        Reset();
        _pointerDown = true;
        Log.Info("OnPointerDown");
        if (InvokeOnFirstDown) Triggered();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        Reset();
        Log.Info("OnPointerExist");
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        Reset();
        Log.Info("OnPointerUp");
    }

    protected override void Update()
    {
        var now = Time.realtimeSinceStartup;
        if (!_pointerDown || !(now > _nextTriggerTime)) return;
        Triggered();
        _nextTriggerTime = now + _triggerInterval;
        if (_triggerInterval > 0 && DecreasingInterval > 0)
            _triggerInterval = Math.Max(0f, Math.Max(_triggerInterval - DecreasingInterval, FinalInterval));
    }

    protected override void OnDisable()
    {
        Reset();
        Log.Info("On Disable");
    }

    public void Triggered() => EventContinuousClick.Invoke();

    // A copy gets its own events, so listeners added to one never fire for the other.
    protected override void OnCloned(Component original, CloneContext context)
    {
        EventContinuousClick = EventContinuousClick.CopyForClone(context);
    }
}
