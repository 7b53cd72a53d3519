/*
 * Plays a punch on Target, or on its own object, using PunchParam or a given set of values. One
 * tween is held at a time, and a new punch replaces it without running its callback.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Tweeners;

/// <summary>A scale punch that always rests at scale 1.</summary>
public class TweenerPunchUI : Behaviour
{
    public GameObject? Target;
    public Tween? TweenerPunch;
    public TweenerPunchParam PunchParam = new();

    private RectTransform? _rectTrans;

    public RectTransform? RectTrans
    {
        get
        {
            if (!Target) Target = gameObject;
            // Cached on first use, so a later change of Target is not followed.
            return _rectTrans ??= Target!.transform as RectTransform;
        }
    }

    public void PunchScale(Action? inCallback) => PunchScale(PunchParam, inCallback);

    public void PunchScale(TweenerPunchParam inParam, Action? inCallback)
    {
        TweenerPunch?.Kill();
        TweenerPunch = null;
        var rt = RectTrans;
        // Without a RectTransform nothing plays and inCallback is not called.
        if (rt is null) return;
        // A killed punch can stop off scale, so the next one starts again from 1.
        rt.localScale = Vector3.One;
        TweenerPunch = rt.DoPunchScale(inParam.Punch, inParam.Duration, inParam.Vibrato, inParam.Elasticity).OnComplete(() =>
        {
            rt.localScale = Vector3.One;
            inCallback?.Invoke();
        });
    }
}
