/*
 * Carries the alpha, duration and ease that TweenerAlphaUI reads for its show or hide state
 * through ITweenerParam.
 */
using Brightvale.Engine.Tweening;

namespace Brightvale.UI.Tweeners;

/// <summary>A stored state of a tweener: the alpha to reach.</summary>
[Serializable]
public class TweenerAlphaParam : ITweenerParam<TweenerAlphaParam, float>
{
    /// <summary>
    /// Alpha and duration start at 0, so a show state needs its alpha set.
    /// </summary>
    public float Alpha;
    public float Duration;
    public Ease EaseMode = Ease.OutQuad;

    public void Set(TweenerAlphaParam inOther)
    {
        Alpha = inOther.Alpha;
        Duration = inOther.Duration;
        EaseMode = inOther.EaseMode;
    }

    /// <summary>
    /// Gives the timed Animate overload its own copy, so a one-off duration does not alter the
    /// stored state.
    /// </summary>
    public TweenerAlphaParam Clone() => new() { Alpha = Alpha, Duration = Duration, EaseMode = EaseMode };

    float ITweenerParam<TweenerAlphaParam, float>.TargetValue => Alpha;

    float ITweenerParam<TweenerAlphaParam, float>.TweenDuration
    {
        get => Duration;
        set => Duration = value;
    }

    Ease ITweenerParam<TweenerAlphaParam, float>.TweenEase => EaseMode;
}
