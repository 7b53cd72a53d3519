using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tweening;

/// <summary>
/// A timed change: a delay, then a duration eased by a curve, repeated by loops (restart, back
/// and forth, incremental; -1 loops forever). Advanced once a frame by game time, or by real
/// time when set independent of the time scale. Killing it stops it where it is; its completion
/// callback then runs only when killed with completing. A tween whose target (an engine object)
/// is destroyed is killed with it.
/// </summary>
public abstract class Tween
{
    private double _position;     // time into the loops, after the delay
    private double _delayElapsed;
    private bool _started;
    private int _completedLoops;

    /// <summary>Seconds of one loop.</summary>
    public float duration { get; internal set; }
    /// <summary>Seconds before it starts.</summary>
    public float delay { get; internal set; }
    /// <summary>Number of loops (-1: forever).</summary>
    public int loops { get; internal set; } = 1;
    /// <summary>How loops repeat.</summary>
    public LoopType loopType { get; internal set; }
    /// <summary>The easing curve.</summary>
    public Ease ease { get; internal set; } = Ease.OutQuad;
    /// <summary>A custom easing curve (overrides <see cref="ease"/>).</summary>
    public Func<float, float>? customEase { get; internal set; }
    /// <summary>Runs on real time, ignoring the time scale.</summary>
    public bool isIndependentUpdate { get; internal set; }
    /// <summary>Killed when it completes (otherwise it stays, paused at its end, until killed).</summary>
    public bool autoKill { get; internal set; } = true;
    /// <summary>What the tween belongs to (kills by target; an engine object's death kills it).</summary>
    public object? target { get; internal set; }
    /// <summary>A free id for kills by id.</summary>
    public object? id { get; internal set; }
    /// <summary>The end value is an offset from the start value.</summary>
    public bool isRelative { get; internal set; }
    /// <summary>Plays from the end value to the current one.</summary>
    public bool isFrom { get; internal set; }

    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;
    internal Sequence? Parent;

    /// <summary>Whether it has not been killed.</summary>
    public bool IsActive() => !Killed;
    /// <summary>Whether it advances.</summary>
    public bool IsPlaying() => !Killed && Playing;
    /// <summary>Whether every loop has run.</summary>
    public bool IsComplete() => Completed;
    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops() => _completedLoops;
    /// <summary>Seconds played into the loops (not counting the delay).</summary>
    public float Elapsed() => (float)_position;
    /// <summary>Duration of one loop, or of all loops (infinite loops give infinity).</summary>
    public float Duration(bool includeLoops = true) =>
        !includeLoops ? duration : loops < 0 ? float.PositiveInfinity : duration * Math.Max(1, loops);

    internal bool Killed { get; private set; }
    internal bool Playing { get; private set; } = true;
    internal bool Completed { get; private set; }

    /// <summary>Stops the tween. With <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Killed) return;
        if (complete) Complete();
        if (Killed) return;
        Killed = true;
        if (this is Sequence s) s.KillChildren();
        Safe(onKill);
    }

    /// <summary>Jumps to the end (infinite loops: the end of the current loop) and runs the completion.</summary>
    public void Complete()
    {
        if (Killed || Completed) return;
        var end = loops < 0 ? (Math.Floor(_position / Math.Max(1e-6, duration)) + 1) * duration : Duration();
        _delayElapsed = delay;
        GotoTime(end, fire: true);
        Finish();
    }

    /// <summary>Stops advancing.</summary>
    public void Pause() => Playing = false;

    /// <summary>Advances again.</summary>
    public void Play() => Playing = true;

    /// <summary>Starts over from the beginning (the delay included).</summary>
    public void Restart()
    {
        if (Killed) return;
        Completed = false;
        _delayElapsed = 0;
        _completedLoops = 0;
        GotoTime(0, fire: false);
        Playing = true;
    }

    /// <summary>Jumps to a time (seconds into the loops) and optionally keeps playing from there.</summary>
    public void Goto(float time, bool andPlay = false)
    {
        if (Killed) return;
        _delayElapsed = delay;
        GotoTime(Math.Clamp(time, 0, Duration()), fire: false);
        Playing = andPlay;
    }

    /// <summary>Advances by a frame's time; called by the tween runner (and by sequences for their children).</summary>
    internal void Advance(double dt)
    {
        if (Killed || !Playing || Completed) return;
        if (_delayElapsed < delay)
        {
            _delayElapsed += dt;
            if (_delayElapsed < delay) return;
            dt = _delayElapsed - delay;
        }
        var next = _position + dt;
        GotoTime(next, fire: true);
        if (loops >= 0 && _position >= Duration() - 1e-9) Finish();
    }

    private void Finish()
    {
        Completed = true;
        Safe(onComplete);
        if (autoKill && Parent is null) Kill();
    }

    /// <summary>Places the tween at a time into its loops.</summary>
    internal void GotoTime(double time, bool fire)
    {
        if (!_started)
        {
            _started = true;
            Startup();
            if (fire) Safe(onStart);
        }
        var d = Math.Max(1e-6, duration);
        var total = loops < 0 ? double.PositiveInfinity : d * Math.Max(1, loops);
        time = Math.Clamp(time, 0, total);
        _position = time;
        int loop;
        double local;
        if (duration <= 0)
        {
            loop = Math.Max(1, loops) - 1;
            local = 1;
        }
        else if (time >= total)
        {
            loop = Math.Max(1, loops) - 1;
            local = 1;
        }
        else
        {
            loop = (int)Math.Floor(time / d);
            local = (time - loop * d) / d;
        }
        if (fire)
        {
            var finished = duration <= 0 ? Math.Max(1, loops) : (int)Math.Min(int.MaxValue, Math.Floor(time / d + 1e-9));
            if (loops >= 0) finished = Math.Min(finished, loops);
            while (_completedLoops < finished)
            {
                _completedLoops++;
                if (_completedLoops < Math.Max(1, loops) || loops < 0) Safe(onStepComplete);
            }
        }
        var forward = loopType != LoopType.Yoyo || loop % 2 == 0;
        var t = (float)(forward ? local : 1 - local);
        var eased = customEase?.Invoke(t) ?? EaseFunctions.Evaluate(ease, t);
        Apply(eased, loopType == LoopType.Incremental ? loop : 0);
        if (fire) Safe(onUpdate);
    }

    /// <summary>Captures the start (the first time the tween moves, after its delay).</summary>
    protected abstract void Startup();

    /// <summary>Sets the animated value for an eased progress of a loop.</summary>
    protected abstract void Apply(float easedProgress, int incrementalLoop);

    internal static void Safe(Action? a)
    {
        if (a is null) return;
        try { a(); }
        catch (Exception e) { Log.Exception("[Tween] Callback failed", e); }
    }

    internal bool TargetGone => target is EngineObject eo && eo.IsDestroyed;

    internal bool StartedFlag => _started;

    internal void MarkCompleted()
    {
        if (Completed) return;
        Completed = true;
        Safe(onComplete);
    }
}
