using Brightvale.Engine.Tweening;

namespace Brightvale.UI.Tweeners;

/// <summary>One stored state of a single-property tweener: the value to reach and how.</summary>
public interface ITweenerParam<TParam, TValue>
{
    TValue TargetValue { get; }
    float TweenDuration { get; set; }
    Ease TweenEase { get; }
    TParam Clone();
}
