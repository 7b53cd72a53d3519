using Brightvale.Framework.Renew;
using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Widgets;

/// <summary>
/// A value in a text that counts toward its new target over a short time (game time, so it
/// stands still while the game is paused). The target is the widget's value; at most one count
/// runs, and starting one drops the previous one and its callback.
/// </summary>
public abstract class CountValueUi<T> : Behaviour, IRenewCounter<T>
{
    public float FinishSeconds = 0.5f;
    public Text? TextNumber;
    public T CurrentNumber = default!;
    public T TargetNumber = default!;
    public bool UseComma;

    private Coroutine? _count;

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
        CurrentNumber = TargetNumber = inNumber;
        RefreshText(inNumber);
    }

    public void AddNumber(T inNumber)
    {
        TargetNumber = Add(TargetNumber, inNumber);
        CurrentNumber = TargetNumber;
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
        if (_count is not null)
        {
            StopCoroutine(_count);
            _count = null;
        }
        if (!Differs(CurrentNumber, TargetNumber)) return;
        // A hidden counter cannot run a routine; it shows the value at once instead of never.
        if (!gameObject.activeInHierarchy)
        {
            CurrentNumber = TargetNumber;
            RefreshText(CurrentNumber);
            inCallback?.Invoke();
            return;
        }
        _count = StartCoroutine(Count(inSeconds, inCallback));
    }

    private IEnumerator Count(float inSeconds, Action? inCallback)
    {
        var start = CurrentNumber;
        var end = TargetNumber;
        var startTime = Time.time;
        var endTime = startTime + inSeconds;
        while (Time.time < endTime)
        {
            CurrentNumber = ValueAt(start, end, (Time.time - startTime) / inSeconds);
            RefreshText(CurrentNumber);
            yield return new WaitForEndOfFrame();
        }
        CurrentNumber = TargetNumber;
        RefreshText(CurrentNumber);
        _count = null;
        inCallback?.Invoke();
    }
}
