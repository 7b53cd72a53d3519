/*
 * Carries the colour, duration and ease that TweenerColorUI reads, through ITweenerParam, when it
 * shows, hides or runs DoColor.
 */
using Brightvale.Engine.Tweening;

namespace Brightvale.UI.Tweeners;

/// <summary>A stored state of a tweener: the colour to reach.</summary>
[Serializable]
public class TweenerColorParam : ITweenerParam<TweenerColorParam, Brightvale.Engine.Core.Color>
{
    public Brightvale.Engine.Core.Color Color;
    public float Duration;
    public Ease EaseMode = Ease.OutQuad;

    /// <summary>
    /// Overwrites this instance in place, so holders of the reference see the new state; inOther
    /// must not be null.
    /// </summary>
    public void Set(TweenerColorParam inOther)
    {
        Color = inOther.Color;
        Duration = inOther.Duration;
        EaseMode = inOther.EaseMode;
    }

    public TweenerColorParam Clone() => new() { Color = Color, Duration = Duration, EaseMode = EaseMode };

    /// <summary>
    /// Implemented explicitly, so this name is reached through the interface, as the shared base
    /// class does, while direct users see the Color field.
    /// </summary>
    Brightvale.Engine.Core.Color ITweenerParam<TweenerColorParam, Brightvale.Engine.Core.Color>.TargetValue => Color;

    float ITweenerParam<TweenerColorParam, Brightvale.Engine.Core.Color>.TweenDuration
    {
        get => Duration;
        set => Duration = value;
    }

    Ease ITweenerParam<TweenerColorParam, Brightvale.Engine.Core.Color>.TweenEase => EaseMode;
}
