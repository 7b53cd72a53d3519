using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tweening;

/// <summary>A tween of one value through a getter and a setter, from its value at the start to an end value.</summary>
public sealed class Tweener<T> : Tween
{
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly Func<T, T, float, T> _lerp;
    private readonly Func<T, T, T> _add;
    private readonly Func<T, T, T> _subtract;
    private T _end;
    private T _start = default!;
    private T _change = default!;
    private Func<T, float, T>? _evaluate;

    internal Tweener(Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T> subtract)
    {
        _get = get;
        _set = set;
        _end = end;
        _lerp = lerp;
        _add = add;
        _subtract = subtract;
        this.duration = Math.Max(0, duration);
    }

    /// <summary>Uses a custom shape instead of the straight change (punch, shake, path): value from the start and progress.</summary>
    internal Tweener<T> WithEvaluator(Func<T, float, T> evaluate)
    {
        _evaluate = evaluate;
        return this;
    }

    /// <summary>The value at the start.</summary>
    public T startValue => _start;

    /// <summary>The value at the end.</summary>
    public T endValue => _end;

    /// <summary>Changes the end value (a running tween heads for the new one).</summary>
    public void ChangeEndValue(T end)
    {
        _end = end;
        _change = _subtract(_end, _start);
    }

    /// <inheritdoc />
    protected override void Startup()
    {
        T current;
        try { current = _get(); }
        catch (Exception e) { Log.Exception("[Tween] Reading the start value failed", e); current = default!; }
        var end = isRelative ? _add(current, _end) : _end;
        if (isFrom) { _start = end; _end = current; }
        else { _start = current; _end = end; }
        _change = _subtract(_end, _start);
    }

    /// <inheritdoc />
    protected override void Apply(float p, int incrementalLoop)
    {
        T v;
        if (_evaluate is not null) v = _evaluate(_start, p);
        else
        {
            var from = _start;
            for (var i = 0; i < incrementalLoop; i++) from = _add(from, _change);
            v = _lerp(from, _add(from, _change), p);
        }
        try { _set(v); }
        catch (Exception e)
        {
            Log.Exception("[Tween] Setting the value failed; the tween is killed", e);
            Kill();
        }
    }
}
