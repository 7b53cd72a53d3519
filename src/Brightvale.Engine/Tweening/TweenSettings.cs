namespace Brightvale.Engine.Tweening;

/// <summary>Chainable settings of a tween (each returns the tween).</summary>
public static class TweenSettings
{
    /// <summary>Sets the easing curve.</summary>
    public static T SetEase<T>(this T t, Ease ease) where T : Tween { t.ease = ease; t.customEase = null; return t; }
    /// <summary>Sets a custom easing curve (progress 0..1 in, eased out).</summary>
    public static T SetEase<T>(this T t, Func<float, float> curve) where T : Tween { t.customEase = curve; return t; }
    /// <summary>Waits before starting.</summary>
    public static T SetDelay<T>(this T t, float seconds) where T : Tween { t.delay = Math.Max(0, seconds); return t; }
    /// <summary>Repeats (-1: forever).</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        t.loops = loops == 0 ? 1 : loops;
        t.loopType = type;
        return t;
    }
    /// <summary>Runs on real time (ignoring the time scale) when true.</summary>
    public static T SetUpdate<T>(this T t, bool independentOfTimeScale) where T : Tween { t.isIndependentUpdate = independentOfTimeScale; return t; }
    /// <summary>Sets what the tween belongs to.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween { t.target = target; return t; }
    /// <summary>Sets an id for kills by id.</summary>
    public static T SetId<T>(this T t, object? id) where T : Tween { t.id = id; return t; }
    /// <summary>Keeps the tween after it completed (false) or kills it (true, the default).</summary>
    public static T SetAutoKill<T>(this T t, bool autoKill) where T : Tween { t.autoKill = autoKill; return t; }
    /// <summary>Makes the end value an offset from the start.</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween { t.isRelative = relative; return t; }
    /// <summary>Plays from the end value to the current value.</summary>
    public static T From<T>(this T t) where T : Tween { t.isFrom = true; return t; }
    /// <summary>Runs when the tween first moves.</summary>
    public static T OnStart<T>(this T t, Action a) where T : Tween { t.onStart = a; return t; }
    /// <summary>Runs after every update.</summary>
    public static T OnUpdate<T>(this T t, Action a) where T : Tween { t.onUpdate = a; return t; }
    /// <summary>Runs at the end of each loop but the last.</summary>
    public static T OnStepComplete<T>(this T t, Action a) where T : Tween { t.onStepComplete = a; return t; }
    /// <summary>Runs once when every loop has run (or when killed with completing); never on a plain kill.</summary>
    public static T OnComplete<T>(this T t, Action a) where T : Tween { t.onComplete = a; return t; }
    /// <summary>Runs when the tween is killed.</summary>
    public static T OnKill<T>(this T t, Action a) where T : Tween { t.onKill = a; return t; }
    /// <summary>A wait for routines: done when the tween completed or was killed.</summary>
    public static Core.CustomYieldInstruction WaitForCompletion(this Tween t) => new TweenWait(t);

    private sealed class TweenWait(Tween t) : Core.CustomYieldInstruction
    {
        public override bool KeepWaiting => t.IsActive() && !t.IsComplete();
    }
}
