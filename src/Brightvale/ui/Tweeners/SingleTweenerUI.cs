using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Tweeners;

/// <summary>
/// Shows and hides an element by animating one property between a show and a hide state. A
/// front mask, when wired, covers the element while it animates and while it is hidden at once.
/// Starting an animation kills the held one without completing it, so its callback is dropped.
/// </summary>
public abstract class SingleTweenerUI<TParam, TValue> : Behaviour where TParam : class, ITweenerParam<TParam, TValue>, new()
{
    public GameObject? Target;
    public TParam ShowParam = new();
    public TParam HideParam = new();
    public GameObject? FrontMask;
    public Tween? Tweener;

    /// <summary>The animated element; its own object when not wired.</summary>
    protected GameObject TargetObject
    {
        get
        {
            if (!Target) Target = gameObject;
            return Target!;
        }
    }

    /// <summary>Starts the property's tween toward a value.</summary>
    protected abstract Tween? StartTween(TValue inValue, float inDuration);

    /// <summary>Sets the property at once.</summary>
    protected abstract void ApplyValue(TValue inValue);

    public void Show(bool inImmediately, Action? inCallback = null)
    {
        if (inImmediately)
        {
            UIHelper.SetActive(FrontMask, false);
            SetNow(ShowParam.TargetValue);
            inCallback?.Invoke();
            return;
        }
        Animate(ShowParam, inCallback);
    }

    public void Hide(bool inImmediately, Action? inCallback = null)
    {
        UIHelper.SetActive(FrontMask, true);
        if (inImmediately)
        {
            SetNow(HideParam.TargetValue);
            inCallback?.Invoke();
            return;
        }
        Animate(HideParam, inCallback);
    }

    public void Show(float inDuration, Action? inCallback) => Animate(inDuration, true, inCallback);

    public void Hide(float inDuration, Action? inCallback) => Animate(inDuration, false, inCallback);

    /// <summary>Animates to a copy of the show or hide state with another duration.</summary>
    protected void Animate(float inDuration, bool inShowHide, Action? inCallback)
    {
        var copy = (inShowHide ? ShowParam : HideParam).Clone();
        copy.TweenDuration = inDuration;
        Animate(copy, inCallback);
    }

    /// <summary>The animated step: mask on, tween, then mask off and the callback.</summary>
    protected void Animate(TParam inParam, Action? inCallback)
    {
        KillTween();
        UIHelper.SetActive(FrontMask, true);
        var tween = StartTween(inParam.TargetValue, inParam.TweenDuration);
        if (tween is null)
        {
            UIHelper.SetActive(FrontMask, false);
            inCallback?.Invoke();
            return;
        }
        tween.SetEase(inParam.TweenEase).OnComplete(() =>
        {
            UIHelper.SetActive(FrontMask, false);
            inCallback?.Invoke();
        });
        Tweener = tween;
    }

    /// <summary>Kills the held tween without completing it and sets the value at once.</summary>
    protected void SetNow(TValue inValue)
    {
        KillTween();
        ApplyValue(inValue);
    }

    protected void KillTween()
    {
        Tweener?.Kill();
        Tweener = null;
    }
}
