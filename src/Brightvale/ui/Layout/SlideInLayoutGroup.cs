/*
 * Animates a list in two independent ways, each with its own coroutine and tween. PlayAni widens
 * the layout group's spacing to the view's width and tweens it back; FocusElement turns a cell
 * index into a normalized scroll position and moves there through PlayNormalPos. In both, the
 * tween does the motion while the coroutine waits out the same duration, sets the exact end value
 * and runs the callback. A new run cancels the previous one of its kind, whose callback then never
 * runs.
 */
using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Layout;

/// <summary>
/// Plays a list's slide-in (the cells fly in from the side, each one view further than the
/// last, and settle) and scrolls a cell into view, both behind a front mask.
/// </summary>
public class SlideInLayoutGroup : Behaviour
{
    public ScrollRect? ScrollRect;
    public HorizontalOrVerticalLayoutGroup? LayoutGroup;
    public GameObject? EmptyObject;
    public float Duration = 0.35f;
    public float FocusDuration = 0.3f;
    public Ease EaseMode = Ease.OutCubic;
    public GameObject? FrontMask;

    /// <summary>
    /// The spacing every slide ends on, read once in Awake; a spacing set later is overwritten by
    /// the next slide.
    /// </summary>
    private float _defaultSpace;
    private Coroutine? _slide, _focus;
    private Tween? _slideTween, _focusTween;

    public GameObject? ContentRoot => LayoutGroup ? LayoutGroup!.gameObject : null;

    public float HNormalizedPosition
    {
        get => ScrollRect ? ScrollRect!.horizontalNormalizedPosition : 0f;
        set { if (ScrollRect) ScrollRect!.horizontalNormalizedPosition = value; }
    }

    public float VNormalizedPosition
    {
        get => ScrollRect ? ScrollRect!.verticalNormalizedPosition : 0f;
        set { if (ScrollRect) ScrollRect!.verticalNormalizedPosition = value; }
    }

    /// <summary>
    /// Compares the exact type, so a subclass or a missing group counts as vertical.
    /// </summary>
    public bool IsHorizontal => LayoutGroup && LayoutGroup!.GetType() == typeof(HorizontalLayoutGroup);

    protected override void Awake()
    {
        if (LayoutGroup) _defaultSpace = LayoutGroup!.spacing;
    }

    public void SetMask(bool inOnOff) => UIHelper.SetActive(FrontMask, inOnOff);

    public void PlayAni(Action? inCallback) => PlayAni(Duration, inCallback);

    public void PlayAni(float inDuration, Action? inCallback)
    {
        if (_slide is not null) StopCoroutine(_slide);
        _slide = null;
        // The tween is separate from the coroutine; left alive, it would keep writing the spacing
        // against the new one.
        _slideTween?.Kill();
        _slideTween = null;
        // On an inactive object nothing starts and the callback is not run.
        if (!gameObject.activeInHierarchy) return;
        _slide = StartCoroutine(Sliding(inDuration, inCallback));
    }

    private IEnumerator Sliding(float inDuration, Action? inCallback)
    {
        SetMask(true);
        var width = ScrollRect && ScrollRect!.transform is RectTransform rt ? rt.rect.width : 0f;
        // As the list's first child it puts a gap before the first real cell, so that one flies in
        // too.
        UIHelper.SetActive(EmptyObject, true);
        var group = LayoutGroup;
        // With a width of 400 and a default of 10, a cell with two gaps before it starts 2 * 390 =
        // 780 beyond its resting place.
        if (group) group!.spacing = width;
        if (group) _slideTween = Tweens.To(() => group!.spacing, v => group!.spacing = v, _defaultSpace, inDuration).SetEase(EaseMode).SetTarget(group);
        yield return new WaitForSeconds(inDuration);
        // The wait and the tween need not end on the same frame, so the final value is set
        // outright.
        if (group) group!.spacing = _defaultSpace;
        SetMask(false);
        // Cleared before the callback, so a callback that calls PlayAni starts a new run instead
        // of stopping the one it is called from.
        _slide = null;
        inCallback?.Invoke();
    }

    public void FocusElement(int inElementIndex, bool inInvertOrder, Action? inCallback) =>
        FocusElement(inElementIndex, inInvertOrder, FocusDuration, inCallback);

    public void FocusElement(int inElementIndex, bool inInvertOrder, float inDuration, Action? inCallback)
    {
        var p = CalculateElementNormalPosition(inElementIndex);
        // Mirrors the position for lists counted from the other end: 0.25 becomes 0.75.
        if (inInvertOrder) p = 1f - p;
        // Zero or less jumps without mask or tween, one frame later. Without a FrameworkManager
        // instance neither the jump nor the callback happens.
        if (inDuration <= 0)
        {
            FrameworkManager.Instance?.DelayOneFrame(() =>
            {
                if (IsHorizontal) HNormalizedPosition = p;
                else VNormalizedPosition = p;
                inCallback?.Invoke();
            });
            return;
        }
        PlayNormalPos(p, inDuration, inCallback);
    }

    public void PlayNormalPos(float inNormalPosition, float inDuration, Action? inCallback)
    {
        if (_focus is not null) StopCoroutine(_focus);
        _focus = null;
        _focusTween?.Kill();
        _focusTween = null;
        if (!gameObject.activeInHierarchy) return;
        _focus = StartCoroutine(Focusing(inNormalPosition, inDuration, inCallback));
    }

    private IEnumerator Focusing(float inTarget, float inDuration, Action? inCallback)
    {
        SetMask(true);
        // Read once, so the tween and the final value use the same axis.
        var horizontal = IsHorizontal;
        _focusTween = Tweens.To(() => horizontal ? HNormalizedPosition : VNormalizedPosition,
            v => { if (horizontal) HNormalizedPosition = v; else VNormalizedPosition = v; }, inTarget, inDuration).SetEase(EaseMode);
        yield return new WaitForSeconds(inDuration);
        if (horizontal) HNormalizedPosition = inTarget;
        else VNormalizedPosition = inTarget;
        _focus = null;
        inCallback?.Invoke();
        SetMask(false);
    }

    /// <summary>The focus position of a cell, the empty first child not counted.</summary>
    public float CalculateElementNormalPosition(int inElementIndex) => CalculateElementNormalPosition(IsHorizontal, inElementIndex, ScrollRect, 1);

    /// <summary>
    /// Needs no instance, so any scroll view can be asked; note that the helper takes its arguments
    /// in a different order.
    /// </summary>
    public static float CalculateElementNormalPosition(bool inIsHorizontal, int inElementIndex, ScrollRect? inScrollRect, int inExcludeElementCount) =>
        ScrollRectHelper.Calculate(inScrollRect, inElementIndex, inIsHorizontal, inExcludeElementCount, false);
}
