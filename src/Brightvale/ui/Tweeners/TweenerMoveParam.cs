/*
 * Carries the anchored position, duration and ease that TweenerMoveUI reads through ITweenerParam
 * for a show, hide or one-off move.
 */
using Brightvale.Engine.Tweening;

namespace Brightvale.UI.Tweeners;

/// <summary>A stored state of a tweener: the anchored position to reach.</summary>
[Serializable]
public class TweenerMoveParam : ITweenerParam<TweenerMoveParam, System.Numerics.Vector2>
{
    /// <summary>
    /// Starts at (0, 0) with a duration of 0 until set.
    /// </summary>
    public System.Numerics.Vector2 Position;
    public float Duration;
    public Ease EaseMode = Ease.OutQuad;

    public void Set(TweenerMoveParam inOther)
    {
        Position = inOther.Position;
        Duration = inOther.Duration;
        EaseMode = inOther.EaseMode;
    }

    /// <summary>
    /// Vector2 is a value type, so the copy shares nothing with this state, and the timed Animate
    /// overload can change its duration freely.
    /// </summary>
    public TweenerMoveParam Clone() => new() { Position = Position, Duration = Duration, EaseMode = EaseMode };

    System.Numerics.Vector2 ITweenerParam<TweenerMoveParam, System.Numerics.Vector2>.TargetValue => Position;

    float ITweenerParam<TweenerMoveParam, System.Numerics.Vector2>.TweenDuration
    {
        get => Duration;
        set => Duration = value;
    }

    Ease ITweenerParam<TweenerMoveParam, System.Numerics.Vector2>.TweenEase => EaseMode;
}
