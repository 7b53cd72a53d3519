/*
 * Carries the local scale, duration and ease that TweenerScaleUI reads through ITweenerParam for
 * its show and hide states.
 */
using Brightvale.Engine.Tweening;

namespace Brightvale.UI.Tweeners;

/// <summary>A stored state of a tweener: the local scale to reach.</summary>
[Serializable]
public class TweenerScaleParam : ITweenerParam<TweenerScaleParam, System.Numerics.Vector3>
{
    /// <summary>
    /// Starts at (0, 0, 0), so a show state needs its scale set.
    /// </summary>
    public System.Numerics.Vector3 Scale;
    public float Duration;
    public Ease EaseMode = Ease.OutQuad;

    public void Set(TweenerScaleParam inOther)
    {
        Scale = inOther.Scale;
        Duration = inOther.Duration;
        EaseMode = inOther.EaseMode;
    }

    /// <summary>
    /// A separate copy, so the timed Animate overload can replace the duration without touching the
    /// stored state.
    /// </summary>
    public TweenerScaleParam Clone() => new() { Scale = Scale, Duration = Duration, EaseMode = EaseMode };

    System.Numerics.Vector3 ITweenerParam<TweenerScaleParam, System.Numerics.Vector3>.TargetValue => Scale;

    float ITweenerParam<TweenerScaleParam, System.Numerics.Vector3>.TweenDuration
    {
        get => Duration;
        set => Duration = value;
    }

    Ease ITweenerParam<TweenerScaleParam, System.Numerics.Vector3>.TweenEase => EaseMode;
}
