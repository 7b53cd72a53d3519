using Brightvale.Framework.Renew;
using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Widgets;

/// <summary>
/// A value in a text that counts toward its new target over a short time (game time, so it
/// stands still while the game is paused). The target is the widget's value; at most one count
/// runs: a new target while it runs takes it over (and replaces its callback).
/// </summary>
public abstract class CountValueUi<T> : Behaviour, IRenewCounter<T>
{
    public float FinishSeconds = 0.5f;
    public Text? TextNumber;
    public T CurrentNumber = default!;
    public T TargetNumber = default!;
    public bool UseComma;

    private Coroutine? _count;
    private T _rollFrom = default!;
    private float _rollStart;
    private float _rollEnd;
    private Action? _rollCallback;

    public T Number => TargetNumber;

    /// <summary>Whether a count is in progress.</summary>
    public bool IsCounting => _count is { IsDone: false };

    protected abstract bool Differs(T inA, T inB);

    protected abstract T Add(T inA, T inB);

    /// <summary>The value shown at a fraction of the count's time.</summary>
    protected abstract T ValueAt(T inStart, T inEnd, float inRatio);

    public abstract void RefreshText(T inNumber);

    public void SetNumber(T inNumber)
    {
        // A running roll holds the set value to its end.
        _rollFrom = CurrentNumber = TargetNumber = inNumber;
        RefreshText(inNumber);
    }

    public void AddNumber(T inNumber)
    {
        TargetNumber = Add(TargetNumber, inNumber);
        _rollFrom = CurrentNumber = TargetNumber;
        RefreshText(TargetNumber);
    }

    public void UpdateNumber(T inNumber, Action? inCallback = null) => UpdateNumber(inNumber, FinishSeconds, inCallback);

    public void UpdateNumber(T inNumber, float inSeconds, Action? inCallback)
    {
        TargetNumber = inNumber;
        DoUpdate(inSeconds, inCallback);
    }

    public void AddNumberOverTime(T inNumber, Action? inCallback = null) => AddNumberOverTime(inNumber, FinishSeconds, inCallback);

    public void AddNumberOverTime(T inNumber, float inSeconds, Action? inCallback)
    {
        TargetNumber = Add(TargetNumber, inNumber);
        DoUpdate(inSeconds, inCallback);
    }

    public void DoTest(Action? inCallback) => DoUpdate(FinishSeconds, inCallback);

    public void DoUpdate(float inSeconds, Action? inCallback)
    {
        if (!Differs(CurrentNumber, TargetNumber))
        {
            StopCount();
            return;
        }
        // A hidden counter cannot run a routine; it shows the value at once instead of never.
        if (!gameObject.activeInHierarchy)
        {
            StopCount();
            CurrentNumber = TargetNumber;
            RefreshText(CurrentNumber);
            inCallback?.Invoke();
            return;
        }
        var now = Time.time;
        var end = now + inSeconds;
        // A running roll is retargeted, not restarted: under a stream of changes a restart every
        // frame showed the value it started from and the counter stood still. It rolls on from the
        // shown value to the newest one and ends no later than it would have, so it catches up.
        if (IsCounting && _rollEnd < end) end = _rollEnd;
        _rollFrom = CurrentNumber;
        _rollStart = now;
        _rollEnd = end;
        _rollCallback = inCallback;
        if (!IsCounting) _count = StartCoroutine(Count());
    }

    private void StopCount()
    {
        if (_count is not null) StopCoroutine(_count);
        _count = null;
        _rollCallback = null;
    }

    private IEnumerator Count()
    {
        while (Time.time < _rollEnd)
        {
            CurrentNumber = ValueAt(_rollFrom, TargetNumber, (Time.time - _rollStart) / (_rollEnd - _rollStart));
            RefreshText(CurrentNumber);
            yield return new WaitForEndOfFrame();
        }
        CurrentNumber = TargetNumber;
        RefreshText(CurrentNumber);
        var callback = _rollCallback;
        _count = null;
        _rollCallback = null;
        callback?.Invoke();
    }
}
