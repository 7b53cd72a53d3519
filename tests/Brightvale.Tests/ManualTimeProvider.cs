namespace Brightvale.Tests;

/// <summary>
/// A real-time clock that moves only when the test says so: time-outs built on it fire inside
/// <see cref="Advance"/>, on the test's thread, each at its own moment and in order. What a
/// time-out ends (an awaited request) has also finished when <see cref="Advance"/> returns.
/// </summary>
public sealed class ManualTimeProvider : TimeProvider
{
    private readonly object _gate = new();
    private readonly List<ManualTimer> _timers = new();
    private readonly DateTimeOffset _start;
    private long _ticks;

    public ManualTimeProvider(DateTimeOffset? start = null) => _start = start ?? new DateTimeOffset(2031, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp()
    {
        lock (_gate) return _ticks;
    }

    public override DateTimeOffset GetUtcNow()
    {
        lock (_gate) return _start.AddTicks(_ticks);
    }

    /// <summary>The timers still waiting to fire.</summary>
    public int PendingTimers
    {
        get
        {
            lock (_gate) return _timers.Count(t => t.Due is not null);
        }
    }

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, callback, state);
        timer.Change(dueTime, period);
        return timer;
    }

    /// <summary>Moves the clock on, firing every timer that falls due on the way.</summary>
    public void Advance(TimeSpan inBy)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(inBy, TimeSpan.Zero);
        long end;
        lock (_gate) end = _ticks + inBy.Ticks;
        while (true)
        {
            ManualTimer? next;
            lock (_gate)
            {
                next = _timers.Where(t => t.Due <= end).MinBy(t => t.Due);
                if (next is null)
                {
                    _ticks = end;
                    return;
                }
                _ticks = next.Due!.Value;
                next.Due = next.Period > 0 ? _ticks + next.Period : null;
            }
            Fire(next);
        }
    }

    // A timer thread has no synchronisation context; without one, the awaits that a time-out ends
    // go on inline here instead of being queued to the thread pool for later.
    private static void Fire(ManualTimer inTimer)
    {
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try { inTimer.Callback(inTimer.State); }
        finally { SynchronizationContext.SetSynchronizationContext(context); }
    }

    private sealed class ManualTimer(ManualTimeProvider inOwner, TimerCallback inCallback, object? inState) : ITimer
    {
        public readonly TimerCallback Callback = inCallback;
        public readonly object? State = inState;
        public long? Due;
        public long Period;
        private bool _disposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (inOwner._gate)
            {
                if (_disposed) return false;
                if (!inOwner._timers.Contains(this)) inOwner._timers.Add(this);
                Due = dueTime == Timeout.InfiniteTimeSpan ? null : inOwner._ticks + dueTime.Ticks;
                Period = period == Timeout.InfiniteTimeSpan ? 0 : period.Ticks;
            }
            return true;
        }

        public void Dispose()
        {
            lock (inOwner._gate)
            {
                _disposed = true;
                inOwner._timers.Remove(this);
            }
        }

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
