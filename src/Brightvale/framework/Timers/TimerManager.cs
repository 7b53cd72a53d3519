using Brightvale.Engine.Core;
using Brightvale.Framework.Pools;

namespace Brightvale.Framework.Timers;

/// <summary>
/// Hands out pooled timers numbered by serial (or keyed by a text), and drives one shared
/// one-second tick for any number of listeners.
/// </summary>
public sealed class TimerManager : Framework
{
    public delegate void TickEventHandler();

    private readonly List<TickEventHandler> _secondTickHandlers = new();
    private readonly HashSet<TimerControl> _handedOut = new();
    private TimerControl? _secondTickTimer;

    /// <summary>Parent of every timer handed out.</summary>
    public GameObject TimerRoot { get; private set; } = null!;

    /// <summary>The last serial number given out.</summary>
    public int Serial { get; private set; }

    public RecyclableCache<TimerControl> TimerControlPool { get; private set; } = null!;

    public static TimerManager? Instance => FrameworkManager.GetFramework<TimerManager>();

    protected override void Awake()
    {
        TimerRoot = new GameObject("TimerRoot");
        TimerRoot.transform.SetParent(transform, false);
        TimerControlPool = new RecyclableCache<TimerControl>(MakeNewTimerControl);
        TimerControlPool.CacheRoot.transform.SetParent(transform, false);
    }

    /// <summary>The one-second tick: raised every second of game time while it has handlers.</summary>
    public event TickEventHandler SecondTickEvent
    {
        add => RegisterSecondTickEvent(value);
        remove => UnregisterSecondTickEvent(value);
    }

    /// <summary>A one-shot timer: one tick after the interval, then back to the pool.</summary>
    public TimerControl? StartTimer(float inTickInterval, Action? inOnTickCallback) =>
        StartTimer(inTickInterval, 1, inOnTickCallback, null);

    public TimerControl? StartTimer(float inTickInterval, int inRepeat, Action? inOnTickCallback, Action? inOnFinishedCallback)
    {
        var timer = HandOut();
        if (timer is null) return null;
        timer.StartTimer(inTickInterval, inRepeat, inOnTickCallback, () =>
        {
            GiveBack(timer);
            inOnFinishedCallback?.Invoke();
        });
        return timer;
    }

    /// <summary>A timer that finishes once the game clock (local, or UTC) has passed the end time.</summary>
    public TimerControl? StartTimer(DateTime inEndTime, Action? inOnFinishedCallback, bool inUseUtcTime) =>
        StartEndTimer("", inEndTime, inOnFinishedCallback, inUseUtcTime);

    /// <summary>A keyed end-time timer; an earlier timer of the same key is stopped without its finish.</summary>
    public TimerControl? StartTimer(string inUniqueKey, DateTime inEndTime, Action? inOnFinishedCallback, bool inUseUtcTime)
    {
        if (!string.IsNullOrEmpty(inUniqueKey)) StopTimer(inUniqueKey);
        return StartEndTimer(inUniqueKey ?? "", inEndTime, inOnFinishedCallback, inUseUtcTime);
    }

    private TimerControl? StartEndTimer(string key, DateTime endTime, Action? finished, bool useUtc)
    {
        var timer = HandOut();
        if (timer is null) return null;
        timer.UniqueKey = key;
        timer.StartTimer(endTime, () =>
        {
            GiveBack(timer);
            finished?.Invoke();
        }, useUtc);
        return timer;
    }

    /// <summary>Stops and returns every handed-out timer of the key; their finishes are not called.</summary>
    public void StopTimer(string inUniqueKey) => StopWhere(t => t.UniqueKey == inUniqueKey);

    /// <summary>Stops and returns the handed-out timer of the serial number.</summary>
    public void StopTimer(int inSerial) => StopWhere(t => t.Serial == inSerial);

    public void RegisterSecondTickEvent(TickEventHandler? inEventHandler)
    {
        if (inEventHandler is not null && !_secondTickHandlers.Contains(inEventHandler)) _secondTickHandlers.Add(inEventHandler);
        if (_secondTickHandlers.Count == 0) return;
        if (_secondTickTimer is null || !_secondTickTimer.IsAlive)
        {
            _secondTickTimer = TimerControlPool.Generator();
            if (_secondTickTimer is null) return;
            _secondTickTimer.transform.SetParent(TimerRoot.transform, false);
        }
        if (!_secondTickTimer.IsTicking) _secondTickTimer.StartTimer(1f, -1, RaiseSecondTick, null);
    }

    public void UnregisterSecondTickEvent(TickEventHandler? inEventHandler)
    {
        if (inEventHandler is not null) _secondTickHandlers.Remove(inEventHandler);
        if (_secondTickHandlers.Count == 0 && _secondTickTimer is not null && _secondTickTimer.IsAlive && _secondTickTimer.IsTicking)
            _secondTickTimer.StopTimer();
    }

    /// <summary>The pool's creation: a new "TimeControl" object with a timer.</summary>
    public TimerControl MakeNewTimerControl() => new GameObject("TimeControl").AddComponent<TimerControl>();

    /// <summary>Destroys the pool's root and forgets its free list (free timers stay under the timer root).</summary>
    public void DestroyAllTimerControl() => TimerControlPool.Destroy();

    private void RaiseSecondTick()
    {
        foreach (var handler in _secondTickHandlers.ToArray())
        {
            try { handler(); }
            catch (Exception e) { Log.Exception("[Timer] Second tick handler failed", e); }
        }
    }

    private TimerControl? HandOut()
    {
        var timer = TimerControlPool.Generator();
        if (timer is null) return null;
        timer.transform.SetParent(TimerRoot.transform, false);
        timer.Serial = ++Serial;
        _handedOut.Add(timer);
        return timer;
    }

    private void GiveBack(TimerControl timer)
    {
        timer.Reset();
        _handedOut.Remove(timer);
        TimerControlPool.Recycle(timer);
    }

    private void StopWhere(Func<TimerControl, bool> match)
    {
        foreach (var timer in TimerRoot.GetComponentsInChildren<TimerControl>(true))
        {
            if (!_handedOut.Contains(timer) || !match(timer)) continue;
            timer.StopTimer();
            GiveBack(timer);
        }
    }
}
