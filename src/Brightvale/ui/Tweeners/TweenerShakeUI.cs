/*
 * Runs one shake at a time on the target's anchored position. The DoShake overloads all end in the
 * one taking a parameter object, which calls Stop to kill the previous tween and then starts a new
 * one that recentres the element before it calls back.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Tweeners;

/// <summary>A shake of the anchored position; the element rests at (0, 0).</summary>
public class TweenerShakeUI : Behaviour
{
    public GameObject? Target;
    public Tween? TweenerShake;
    public TweenerShakeParam ShakeParam = new();

    private RectTransform? _rectTrans;

    public RectTransform? RectTrans
    {
        get
        {
            if (!Target) Target = gameObject;
            return _rectTrans ??= Target!.transform as RectTransform;
        }
    }

    public void Stop()
    {
        TweenerShake?.Kill();
        TweenerShake = null;
        // A tween killed midway leaves the element at a shaken offset, so the rest position is
        // written back.
        if (RectTrans is { } rt) rt.anchoredPosition = Vector2.Zero;
    }

    public void DoShake(Action? inCallback) => DoShake(ShakeParam, inCallback);

    public void DoShake(float inDuration, Action? inCallback)
    {
        // The duration goes onto a clone, so ShakeParam keeps its own for later calls.
        var copy = ShakeParam.Clone();
        copy.Duration = inDuration;
        DoShake(copy, inCallback);
    }

    public void DoShake(TweenerShakeParam inParam, Action? inCallback)
    {
        Stop();
        var rt = RectTrans;
        if (rt is null) return;
        TweenerShake = rt.DoShakeAnchorPos(inParam.Duration, inParam.Strength, inParam.Vibrato, inParam.Randomness, inParam.Snap, inParam.Fade)
            .OnComplete(() =>
            {
                rt.anchoredPosition = Vector2.Zero;
                inCallback?.Invoke();
            });
    }
}
