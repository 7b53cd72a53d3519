namespace Brightvale.Engine.Tweening;

/// <summary>Tweens and callbacks placed on one timeline: appended one after another, joined to the last, or inserted at a time.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(Tween Tween, float Start)> _items = new();
    private readonly List<(float Time, Action Call, bool Done)> _callbacks = new();
    private float _lastStart;
    private double _lastTime;

    internal Sequence() => ease = Ease.Linear;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween t) => Insert(duration, t);

    /// <summary>Adds a tween starting with the last one added.</summary>
    public Sequence Join(Tween t) => Insert(_lastStart, t);

    /// <summary>Adds a tween before everything (moving the rest later).</summary>
    public Sequence Prepend(Tween t)
    {
        var shift = t.delay + t.Duration();
        for (var i = 0; i < _items.Count; i++) _items[i] = (_items[i].Tween, _items[i].Start + shift);
        for (var i = 0; i < _callbacks.Count; i++) _callbacks[i] = (_callbacks[i].Time + shift, _callbacks[i].Call, false);
        duration += shift;
        Adopt(t);
        _items.Insert(0, (t, 0));
        _lastStart = 0;
        return this;
    }

    /// <summary>Adds a tween at a time.</summary>
    public Sequence Insert(float atTime, Tween t)
    {
        Adopt(t);
        _items.Add((t, atTime));
        _lastStart = atTime;
        var end = atTime + t.delay + (float.IsInfinity(t.Duration()) ? t.duration : t.Duration());
        if (end > duration) duration = end;
        return this;
    }

    /// <summary>Adds a pause after everything so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Adds a pause before everything.</summary>
    public Sequence PrependInterval(float seconds)
    {
        seconds = Math.Max(0, seconds);
        for (var i = 0; i < _items.Count; i++) _items[i] = (_items[i].Tween, _items[i].Start + seconds);
        for (var i = 0; i < _callbacks.Count; i++) _callbacks[i] = (_callbacks[i].Time + seconds, _callbacks[i].Call, false);
        duration += seconds;
        return this;
    }

    /// <summary>Adds a call after everything so far.</summary>
    public Sequence AppendCallback(Action call) => InsertCallback(duration, call);

    /// <summary>Adds a call at a time.</summary>
    public Sequence InsertCallback(float atTime, Action call)
    {
        _callbacks.Add((atTime, call, false));
        if (atTime > duration) duration = atTime;
        return this;
    }

    private void Adopt(Tween t)
    {
        TweenManager.Remove(t);
        t.Parent = this;
    }

    /// <inheritdoc />
    protected override void Startup() { }

    /// <inheritdoc />
    protected override void Apply(float p, int incrementalLoop)
    {
        var time = (double)p * duration;
        if (time < _lastTime) for (var i = 0; i < _callbacks.Count; i++) _callbacks[i] = (_callbacks[i].Time, _callbacks[i].Call, false);
        _lastTime = time;
        foreach (var (t, start) in _items)
        {
            if (t.Killed) continue;
            var local = time - start - t.delay;
            if (local < 0 && !t.StartedFlag) continue;
            t.GotoTime(Math.Max(0, local), fire: true);
            if (!t.Completed && t.loops >= 0 && local >= t.Duration()) t.MarkCompleted();
        }
        for (var i = 0; i < _callbacks.Count; i++)
        {
            var (at, call, done) = _callbacks[i];
            if (done || time < at) continue;
            _callbacks[i] = (at, call, true);
            Safe(call);
        }
    }

    internal void KillChildren()
    {
        foreach (var (t, _) in _items) t.Kill();
    }
}
