/*
 * Supplies the position steps for SingleTweenerUI, which runs the mask, the callbacks and the held
 * tween.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Engine.Tweening;

namespace Brightvale.UI.Tweeners;

/// <summary>Shows and hides an element by moving its anchored position.</summary>
public class TweenerMoveUI : SingleTweenerUI<TweenerMoveParam, Vector2>
{
    /// <summary>The target's rect transform (never added).</summary>
    public RectTransform? RectTrans => TargetObject.transform as RectTransform;

    /// <summary>
    /// Returns null when the target has no RectTransform; Animate then lowers the mask and runs the
    /// callback at once, so callers are not left waiting.
    /// </summary>
    protected override Tween? StartTween(Vector2 inValue, float inDuration) => RectTrans?.DoAnchorPos(inValue, inDuration, false);

    protected override void ApplyValue(Vector2 inValue)
    {
        if (RectTrans is { } rt) rt.anchoredPosition = inValue;
    }

    public void DoMove(TweenerMoveParam inParam, Action? inCallback) => Animate(inParam, inCallback);

    /// <summary>
    /// Kills a running move first, and that move's callback is not run.
    /// </summary>
    public void DoMove(Vector2 inPosition) => SetNow(inPosition);

    public void DoMove(float inDuration, bool inShowHide, Action? inCallback) => Animate(inDuration, inShowHide, inCallback);
}
