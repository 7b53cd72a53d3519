using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// A list of listeners. Persistent listeners belong to the element as built (a template's
/// wiring): they can be switched off one by one, are kept by copies of the element and are
/// not removed by <see cref="RemoveAllListeners"/>. Listeners added at run time are not copied.
/// A copied persistent listener whose target lies in the copied tree calls the copy's object.
/// </summary>
public abstract class UiEventBase<TAction> where TAction : Delegate
{
    private readonly List<(TAction Action, bool On)> _persistent = new();
    private readonly List<TAction> _runtime = new();

    /// <summary>Adds a run-time listener.</summary>
    public void AddListener(TAction action) => _runtime.Add(action);

    /// <summary>Removes a run-time listener.</summary>
    public void RemoveListener(TAction action) => _runtime.Remove(action);

    /// <summary>Removes every run-time listener (persistent ones stay).</summary>
    public void RemoveAllListeners() => _runtime.Clear();

    /// <summary>Adds a listener that is part of the element as built.</summary>
    public void AddPersistentListener(TAction action) => _persistent.Add((action, true));

    /// <summary>Number of persistent listeners.</summary>
    public int GetPersistentEventCount() => _persistent.Count;

    /// <summary>Switches a persistent listener on or off.</summary>
    public void SetPersistentListenerState(int index, bool on)
    {
        if (index < 0 || index >= _persistent.Count) return;
        _persistent[index] = (_persistent[index].Action, on);
    }

    /// <summary>Number of run-time listeners.</summary>
    public int ListenerCount => _runtime.Count;

    /// <summary>
    /// Copies the persistent listeners into another event (an element's copy gets its own list).
    /// With a clone context, listeners on objects of the copied tree are moved to their copies.
    /// </summary>
    protected void CopyPersistentTo(UiEventBase<TAction> other, CloneContext? context = null)
    {
        other._persistent.Clear();
        foreach (var (action, on) in _persistent)
            other._persistent.Add((context is null ? action : context.Retarget(action), on));
    }

    /// <summary>Calls every listener; a failing one is logged and the rest still run.</summary>
    protected void InvokeAll(Action<TAction> call)
    {
        foreach (var (a, on) in _persistent.ToArray())
            if (on) Safe(a, call);
        foreach (var a in _runtime.ToArray()) Safe(a, call);
    }

    private static void Safe(TAction a, Action<TAction> call)
    {
        try { call(a); }
        catch (Exception e) { Log.Exception("[UI] Listener failed", e); }
    }
}
