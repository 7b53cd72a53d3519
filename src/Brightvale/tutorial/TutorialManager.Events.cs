using System.Collections;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;

namespace Brightvale.Tutorial;

using Brightvale.Framework;

public partial class TutorialManager
{
    // In the order the records were first made, which is the order their callbacks run in.
    private readonly List<TutorialEvent> _tutorialEvents = new();
    private long _eventSerial;

    /// <summary>The flag now waits for the named game event (replacing what it waited for before).</summary>
    public virtual void RegisterGameEvent(ETutorialFlag inFlag, string inEventName, Action? inCallback)
    {
        var record = _tutorialEvents.Find(e => e.Flag == inFlag);
        if (record is null)
        {
            record = new TutorialEvent { Flag = inFlag };
            _tutorialEvents.Add(record);
        }
        record.Name = inEventName;
        record.Callback = inCallback;
        record.Serial = ++_eventSerial;
        if (FrameworkManager.IsAvailable) FrameworkManager.Register(inEventName, this, OnGameManagerEventReceived);
    }

    /// <summary>No flag waits for the event any more.</summary>
    public virtual void UnRegisterGameEvent(string inEventName)
    {
        foreach (var record in _tutorialEvents)
        {
            if (record.Name != inEventName) continue;
            record.Name = "";
            record.Callback = null;
        }
        if (FrameworkManager.IsAvailable) FrameworkManager.UnRegister(inEventName, this);
    }

    /// <summary>Calls back every flag waiting for the event; the waits are cleared at the end of the frame.</summary>
    public virtual void OnGameManagerEventReceived(string inEvent, object? inObject)
    {
        StartCoroutine(ProcessUnRegister(inEvent));
        foreach (var record in _tutorialEvents.ToArray())
            if (record.Name == inEvent) record.Callback?.Invoke();
    }

    /// <summary>At the end of the frame, clears the waits for the event that were there when it arrived.</summary>
    public virtual IEnumerator ProcessUnRegister(string inEvent)
    {
        // A step that ends on this event may start another wait for the same event at once; that
        // newer wait is not the one the event answered, so it stays.
        var answered = _eventSerial;
        yield return new WaitForEndOfFrame();
        var renewed = false;
        foreach (var record in _tutorialEvents)
        {
            if (record.Name != inEvent) continue;
            if (record.Serial > answered)
            {
                renewed = true;
                continue;
            }
            record.Name = "";
            record.Callback = null;
        }
        if (!renewed) UnRegisterGameEvent(inEvent);
    }
}
