/*
 * Drives an element's alpha and, with AutoMove, its anchored position, both on Root or on its own
 * object when Root is not set. Show and Hide write the end state at once; the FadeIn and FadeOut
 * overloads tween to it through Fade, and MoveIn and MoveOut slide at full alpha. UiFrontMask is
 * raised while a fade runs and stays up after a fade-out, until a fade-in ends or Show or Hide is
 * called. IsShow changes as soon as a request is made, so code that must wait for the end should
 * use the callback.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Tweeners;

/// <summary>
/// Shows and hides an element by fading its canvas group, optionally sliding it between a
/// shown and a hidden anchored position. Fades are not held: a new fade does not stop one
/// still running.
/// </summary>
public class DotweenUI : Behaviour
{
    public bool AutoMove;
    public float DurationShow = 0.25f;
    public Ease EaseShow = Ease.OutQuad;
    public Vector2 PositionShow;
    public float DurationHide = 0.18f;
    public Ease EaseHide = Ease.InQuad;
    public Vector2 PositionHide;
    public GameObject? UiFrontMask;
    public GameObject? Root;

    /// <summary>
    /// Holds the slide alone, so that a new animated MoveTo can kill the one before it.
    /// </summary>
    protected Tween? _tweener;
    protected CanvasGroup? _canvasGroup;

    /// <summary>The last requested state, not whether a fade has ended.</summary>
    public bool IsShow { get; protected set; }

    private GameObject RootObject
    {
        get
        {
            if (!Root) Root = gameObject;
            return Root!;
        }
    }

    /// <summary>
    /// The first read, or a read after the group was destroyed, goes through FreshCanvasGroup and
    /// so sets alpha to 1 and turns input back on. Later reads return the cached group unchanged.
    /// </summary>
    public CanvasGroup CanvasGroup => _canvasGroup ? _canvasGroup! : _canvasGroup = TweenerLookups.FreshCanvasGroup(RootObject);

    protected override void Awake()
    {
        if (!Root) Root = gameObject;
        UIHelper.SetActive(UiFrontMask, false);
    }

    public virtual void Show()
    {
        CanvasGroup.alpha = 1f;
        if (AutoMove) MoveTo(PositionShow);
        IsShow = true;
        UIHelper.SetActive(UiFrontMask, false);
    }

    public virtual void Hide()
    {
        CanvasGroup.alpha = 0f;
        if (AutoMove) MoveTo(PositionHide);
        IsShow = false;
        UIHelper.SetActive(UiFrontMask, false);
    }

    public virtual void MoveHide() => MoveTo(PositionHide);

    public virtual void MoveShow() => MoveTo(PositionShow);

    public virtual void MoveIn()
    {
        CanvasGroup.alpha = 1f;
        MoveTo(PositionShow, DurationShow, EaseShow, null);
    }

    public virtual void MoveOut()
    {
        CanvasGroup.alpha = 1f;
        MoveTo(PositionHide, DurationHide, EaseHide, null);
    }

    /// <summary>
    /// The fade and the slide start together with the same duration and ease; inCallback is tied to
    /// the fade.
    /// </summary>
    public virtual void FadeIn(Action? inCallback)
    {
        Fade(1f, DurationShow, EaseShow, true, inCallback);
        if (AutoMove) MoveTo(PositionShow, DurationShow, EaseShow, null);
        IsShow = true;
    }

    public virtual void FadeOut(Action? inCallback)
    {
        Fade(0f, DurationHide, EaseHide, false, inCallback);
        if (AutoMove) MoveTo(PositionHide, DurationHide, EaseHide, null);
        IsShow = false;
    }

    /// <summary>
    /// Leaves the position alone even when AutoMove is set, unlike the overload that takes just a
    /// callback.
    /// </summary>
    public virtual void FadeIn(float inDuration, Ease inEase, Action? inCallback)
    {
        Fade(1f, inDuration, inEase, true, inCallback);
        IsShow = true;
    }

    public virtual void FadeOut(float inDuration, Ease inEase, Action? inCallback)
    {
        Fade(0f, inDuration, inEase, false, inCallback);
        IsShow = false;
    }

    /// <summary>
    /// Raises the mask before the tween starts. At the end the callback runs first and the mask is
    /// lowered after it, so the element is still covered while the callback works.
    /// </summary>
    private void Fade(float inAlpha, float inDuration, Ease inEase, bool inUnmaskAtEnd, Action? inCallback)
    {
        UIHelper.SetActive(UiFrontMask, true);
        CanvasGroup.DoFade(inAlpha, inDuration).SetEase(inEase).OnComplete(() =>
        {
            inCallback?.Invoke();
            if (inUnmaskAtEnd) UIHelper.SetActive(UiFrontMask, false);
        });
    }

    public void MoveTo(Vector2 inPos)
    {
        if (RootObject.transform is RectTransform rt) rt.anchoredPosition = inPos;
    }

    /// <summary>
    /// Kills the previous slide before starting, so two slides do not write the position together.
    /// Without a RectTransform it returns early and inCallback is not called.
    /// </summary>
    public void MoveTo(Vector2 inPos, float inDuration, Ease inEase, Action? inCallback)
    {
        _tweener?.Kill();
        _tweener = null;
        if (RootObject.transform is not RectTransform rt) return;
        _tweener = rt.DoAnchorPos(inPos, inDuration).SetEase(inEase);
        if (inCallback is not null) _tweener.OnComplete(inCallback);
    }
}
