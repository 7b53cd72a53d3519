/*
 * Turns a cell index into a normalised scroll position through ScrollRectHelper and moves the view
 * there. FocusElement computes the position at once, FocusElementV2 a frame later; a positive
 * duration then runs PlayNormalPos, any other value jumps. PlayNormalPos holds one animation at a
 * time in the shared coroutine and tween fields, so a new one replaces the last. With no view, the
 * callback is invoked right away.
 */
using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.Framework;

namespace Brightvale.UI.Layout;

/// <summary>Scrolls its scroll view so that a cell comes into view, at once or animated.</summary>
public class ScrollRectFocus : Behaviour
{
    public ScrollRect? Target;
    public float Duration = 0.3f;
    public Ease EaseMode = Ease.OutQuad;

    private Coroutine? _routine;
    private Tween? _tween;

    protected override void Awake()
    {
        // A view wired beforehand wins; otherwise the one on the same object is used.
        if (!Target) Target = GetComponent<ScrollRect>();
    }

    public void FocusElement(int inElementIndex, EScrollAxis inAxis, Action? inCallback) =>
        FocusElement(inElementIndex, inAxis, Duration, 0, inCallback);

    public void FocusElement(int inElementIndex, EScrollAxis inAxis, float inDuration, int inExcludeElementCount, Action? inCallback)
    {
        if (!Target)
        {
            inCallback?.Invoke();
            return;
        }
        // Measured from the layout as it is now, so cells added in this frame may not count yet;
        // FocusElementV2 suits a list that was just filled.
        var p = ScrollRectHelper.CalculateElementNormalPosition(Target, inElementIndex, inAxis, inExcludeElementCount);
        if (inDuration > 0)
        {
            PlayNormalPos(inAxis, p, inDuration, inCallback);
            return;
        }
        FrameworkManager.Instance?.DelayOneFrame(() =>
        {
            SetPosition(inAxis, p);
            inCallback?.Invoke();
        });
    }

    public void FocusElementV2(int inElementIndex, EScrollAxis inAxis, bool inInverseNormal, Action? inCallback) =>
        FocusElementV2(inElementIndex, inAxis, inInverseNormal, Duration, 0, inCallback);

    public void FocusElementV2(int inElementIndex, EScrollAxis inAxis, bool inInverseNormal, float inDuration, int inExcludeElementCount, Action? inCallback)
    {
        if (!Target)
        {
            inCallback?.Invoke();
            return;
        }
        // One frame later the list has been laid out.
        FrameworkManager.Instance?.DelayOneFrame(() =>
        {
            var p = ScrollRectHelper.GetElementNormalPosition(Target, inElementIndex, inAxis, inExcludeElementCount);
            // Flips the end the position is measured from, 0.2 becoming 0.8. The helper has
            // already inverted a vertical list that has a VerticalLayoutGroup, so passing true
            // there undoes that.
            if (inInverseNormal) p = 1f - p;
            if (inDuration > 0) PlayNormalPos(inAxis, p, inDuration, inCallback);
            else
            {
                SetPosition(inAxis, p);
                inCallback?.Invoke();
            }
        });
    }

    public void PlayNormalPos(EScrollAxis inAxis, float inNormalPosition, Action? inCallback) => PlayNormalPos(inAxis, inNormalPosition, Duration, inCallback);

    public void PlayNormalPos(EScrollAxis inAxis, float inNormalPosition, float inDuration, Action? inCallback)
    {
        // Stopping the earlier coroutine also drops its callback, which will not be invoked;
        // killing the tween keeps two animations from writing the position at once.
        if (_routine is not null) StopCoroutine(_routine);
        _routine = null;
        _tween?.Kill();
        _tween = null;
        if (!Target)
        {
            inCallback?.Invoke();
            return;
        }
        _routine = StartCoroutine(Playing(inAxis, inNormalPosition, inDuration, inCallback));
    }

    private IEnumerator Playing(EScrollAxis inAxis, float inTarget, float inDuration, Action? inCallback)
    {
        var view = Target!;
        _tween = Tweens.To(() => GetPosition(inAxis), v => SetPosition(inAxis, v), inTarget, inDuration).SetEase(EaseMode).SetTarget(view);
        yield return new WaitForSeconds(inDuration);
        // The wait and the tween run separately, so the exact end value is written here in case
        // the last tween step fell short.
        SetPosition(inAxis, inTarget);
        // Cleared before the callback, which may start another scroll; clearing afterwards would
        // wipe the new coroutine's handle.
        _routine = null;
        inCallback?.Invoke();
    }

    private float GetPosition(EScrollAxis inAxis) =>
        !Target ? 0f : inAxis == EScrollAxis.Vertical ? Target!.verticalNormalizedPosition : Target!.horizontalNormalizedPosition;

    private void SetPosition(EScrollAxis inAxis, float inValue)
    {
        // Delayed actions and tween steps may arrive after the view is destroyed.
        if (!Target) return;
        if (inAxis == EScrollAxis.Vertical) Target!.verticalNormalizedPosition = inValue;
        else Target!.horizontalNormalizedPosition = inValue;
    }
}
