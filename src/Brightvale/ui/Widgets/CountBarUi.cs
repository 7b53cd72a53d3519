/*
 * Animates a bar toward a target value and reports whole units crossed on the way. SetValue places
 * the bar at once and fixes OriginalValue, the base from which carries are counted. UpdateValue
 * sets a new target and DoUpdate runs at most one coroutine toward it, stopping an earlier one
 * first. RefreshBar turns each value into a fill.
 */
using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>
/// A float shown as a bar: the fraction is the fill and every whole unit passed on the way is
/// reported as a carry (a full bar).
/// </summary>
public class CountBarUi : Behaviour
{
    public const float MinDiff = 0.0001f;

    public float Speed = 1f;
    public float MaxSeconds = 1f;
    public Image? ImageBar;
    public float CurrentValue;
    public float TargetValue;
    public float CurrentBarValue;
    public float OriginalValue;
    public bool AutoCarry;

    private Coroutine? _count;

    public void SetValue(float inValue)
    {
        OriginalValue = CurrentValue = TargetValue = inValue;
        RefreshBar(inValue);
    }

    public void UpdateValue(float inTarget, Action<int>? inCarry, Action? inFinished) =>
        UpdateValue(inTarget, Speed, MaxSeconds, inCarry, inFinished);

    public void UpdateValue(float inTarget, float inSpeed, float inMaxSeconds, Action<int>? inCarry, Action? inFinished)
    {
        TargetValue = inTarget;
        DoUpdate(inSpeed, inMaxSeconds, inCarry, inFinished);
    }

    public void DoTest(Action<int>? inCarry, Action? inFinished) => DoUpdate(Speed, MaxSeconds, inCarry, inFinished);

    public void DoUpdate(float inSpeed, float inMaxSeconds, Action<int>? inCarry, Action? inFinished)
    {
        if (_count is not null)
        {
            StopCoroutine(_count);
            _count = null;
        }
        // A difference of up to 0.01 snaps to the target without a carry. On an inactive object
        // the count is skipped, so a larger difference reports its carry here in one call.
        if (Math.Abs(CurrentValue - TargetValue) <= 0.01f || !gameObject.activeInHierarchy)
        {
            var whole = Math.Abs(CurrentValue - TargetValue) > 0.01f;
            CurrentValue = TargetValue;
            RefreshBar(CurrentValue);
            if (whole) inCarry?.Invoke(CarryCount());
            inFinished?.Invoke();
            return;
        }
        _count = StartCoroutine(Count(inSpeed, inMaxSeconds, inCarry, inFinished));
    }

    /// <summary>
    /// Counts from the last SetValue, not from the previous report: from 0.5, reaching 2.25 gives
    /// 2.
    /// </summary>
    private int CarryCount() => (int)(MathF.Floor(CurrentValue) - MathF.Floor(OriginalValue));

    private IEnumerator Count(float inSpeed, float inMaxSeconds, Action<int>? inCarry, Action? inFinished)
    {
        var start = CurrentValue;
        var end = TargetValue;
        // A speed of zero or less takes the full maximum time. Otherwise distance over speed is
        // capped: 0.5 to 2.25 at speed 1 needs 1.75 s, cut to 1 s by the default maximum.
        var duration = inSpeed > 0 ? Math.Abs(end - start) / inSpeed : inMaxSeconds;
        duration = Math.Max(0f, Math.Min(duration, inMaxSeconds));
        var startTime = Time.time;
        var endTime = startTime + duration;
        var lastFloor = MathF.Floor(CurrentValue);
        // With a duration of 0 the loop is skipped, so the division by it is not reached.
        while (Time.time < endTime)
        {
            var t = Math.Clamp((Time.time - startTime) / duration, 0f, 1f);
            CurrentValue = start + (end - start) * t;
            var floor = MathF.Floor(CurrentValue);
            if (floor != lastFloor)
            {
                lastFloor = floor;
                inCarry?.Invoke(CarryCount());
            }
            RefreshBar(CurrentValue);
            yield return new WaitForEndOfFrame();
        }
        CurrentValue = TargetValue;
        RefreshBar(CurrentValue);
        // Cleared before the callbacks, so one that starts a new count keeps that count's handle.
        _count = null;
        // Reports the total once more at the end, even when it is unchanged or 0.
        inCarry?.Invoke(CarryCount());
        inFinished?.Invoke();
    }

    /// <summary>The value's fraction as the fill; a whole value of at least 1 is a full bar unless it carries over.</summary>
    public void RefreshBar(float inValue)
    {
        // 2.25 fills 0.25; exactly 2 fills 1, or 0 with AutoCarry; 0 stays empty.
        var fill = inValue - MathF.Floor(inValue);
        if (fill < MinDiff && inValue >= 1f && !AutoCarry) fill = 1f;
        CurrentBarValue = fill;
        UIHelper.SetFillAmount(ImageBar, fill);
    }
}
