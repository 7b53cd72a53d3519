using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Panels;

/// <summary>Fades of a canvas group; each returns the running tween so callers can chain completions.</summary>
public static class CanvasGroupExtensions
{
    public static Tweener<float> FadeOut(this CanvasGroup inGroup, float inDuration, Ease inEase) =>
        inGroup.DoFade(0f, inDuration).SetEase(inEase);

    public static Tweener<float> FadeIn(this CanvasGroup inGroup, float inDuration, Ease inEase) =>
        inGroup.DoFade(1f, inDuration).SetEase(inEase);

    /// <summary>From the current alpha to the target, reading and writing the alpha each step.</summary>
    public static Tweener<float> FadeTo(this CanvasGroup inGroup, float inTarget, float inDuration, Ease inEase) =>
        Tweens.To(() => inGroup.alpha, v => inGroup.alpha = v, inTarget, inDuration).SetEase(inEase).SetTarget(inGroup);

    /// <summary>Sets the alpha to the start value, then fades to the target.</summary>
    public static Tweener<float> FadeFromTo(this CanvasGroup inGroup, float inStart, float inTarget, float inDuration, Ease inEase)
    {
        inGroup.alpha = inStart;
        return inGroup.FadeTo(inTarget, inDuration, inEase);
    }
}
