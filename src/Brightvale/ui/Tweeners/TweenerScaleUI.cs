/*
 * Supplies the scale steps for SingleTweenerUI, which keeps the mask, the callbacks and the held
 * tween.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Engine.Tweening;

namespace Brightvale.UI.Tweeners;

/// <summary>Shows and hides an element by scaling it.</summary>
public class TweenerScaleUI : SingleTweenerUI<TweenerScaleParam, Vector3>
{
    public RectTransform? RectTrans => TargetObject.transform as RectTransform;

    /// <summary>
    /// Null without a RectTransform, which Animate treats as already finished: the mask goes down
    /// and the callback runs.
    /// </summary>
    protected override Tween? StartTween(Vector3 inValue, float inDuration) => RectTrans?.DoScale(inValue, inDuration);

    protected override void ApplyValue(Vector3 inValue)
    {
        if (RectTrans is { } rt) rt.localScale = inValue;
    }

    public void DoScale(TweenerScaleParam inParam, Action? inCallback) => Animate(inParam, inCallback);

    public void DoScale(Vector3 inScale) => SetNow(inScale);

    /// <summary>
    /// Uses the stored show or hide scale and ease, replacing just the duration.
    /// </summary>
    public void DoScale(float inDuration, bool inShowHide, Action? inCallback) => Animate(inDuration, inShowHide, inCallback);
}
