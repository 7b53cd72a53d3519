using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Framework.Clock;

namespace Brightvale.Framework.Timers;

/// <summary>
/// One timer: an interval timer (a tick every <see cref="Interval"/> game seconds, <see cref="Repeat"/>
/// times, then a finish) or an end-time timer (a finish once the game clock passes <see cref="EndTime"/>).
/// </summary>
public class TimerControl : Behaviour
{
    public string UniqueKey = "";
    public int Serial;
    /// <summary>Ticks still to come; negative runs until stopped.</summary>
    public int Repeat;
    public float Interval;
    public bool IsTicking { get; private set; }
    public bool UseUtcTime;
    public DateTime EndTime;

    private Coroutine? _routine;
    private Action? _tickCallback;
    private Action? _finishCallback;
    // Bumped whenever the timer is stopped or started, so a callback that restarts or returns the
    // timer leaves the new run alone when the old routine carries on.
    private int _run;

    protected override void Awake() => IsTicking = false;

    protected override void OnDestroy()
    {
        StopRoutine();
        IsTicking = false;
    }

    public void StartTimer(float inInterval, int inRepeat, Action? inTickCallback, Action? inFinishCallback)
    {
        StopRoutine();
        IsTicking = false;
        Repeat = inRepeat;
        Interval = inInterval;
        _tickCallback = inTickCallback;
        _finishCallback = inFinishCallback;
        _routine = StartCoroutine(IntervalRoutine(_run));
    }

    public void StartTimer(DateTime inEndTime, Action? inFinishCallback, bool inUseUtcTime)
    {
        StopRoutine();
        EndTime = inEndTime;
        UseUtcTime = inUseUtcTime;
        _finishCallback = inFinishCallback;
        _routine = StartCoroutine(EndTimeRoutine(_run));
    }

    public void StopTimer()
    {
        StopRoutine();
        IsTicking = false;
    }

    /// <summary>Stops and clears the timer; its key and serial stay.</summary>
    public void Reset()
    {
        StopRoutine();
        IsTicking = false;
        Repeat = 0;
        Interval = 0;
        _tickCallback = null;
        _finishCallback = null;
    }

    private void StopRoutine()
    {
        _run++;
        if (_routine is not null) StopCoroutine(_routine);
        _routine = null;
    }

    private IEnumerator IntervalRoutine(int run)
    {
        IsTicking = true;
        while (true)
        {
            if (Repeat == 0)
            {
                var finish = _finishCallback;
                _finishCallback = null;
                finish?.Invoke();
                if (run == _run) IsTicking = false;
                yield break;
            }
            if (_tickCallback is null) yield break;
            yield return new WaitForSeconds(Interval);
            if (Repeat > 0) Repeat--;
            _tickCallback?.Invoke();
            if (run != _run) yield break;
        }
    }

    private IEnumerator EndTimeRoutine(int run)
    {
        while ((UseUtcTime ? DateTimeHelper.UtcNow : DateTimeHelper.Now) <= EndTime)
            yield return new WaitForEndOfFrame();
        if (run != _run) yield break;
        var finish = _finishCallback;
        _finishCallback = null;
        finish?.Invoke();
    }
}
