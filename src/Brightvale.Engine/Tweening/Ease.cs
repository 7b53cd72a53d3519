/*
 * Selects the curve that EaseFunctions.Evaluate applies to a loop's progress when no customEase is
 * set; tweens default to OutQuad, sequences to Linear.
 */
namespace Brightvale.Engine.Tweening;

/// <summary>Easing curves (the Penner set).</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}
