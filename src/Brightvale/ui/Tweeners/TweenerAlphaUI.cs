using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Tweeners;

/// <summary>Shows and hides an element by fading its canvas group.</summary>
public class TweenerAlphaUI : SingleTweenerUI<TweenerAlphaParam, float>
{
    private CanvasGroup? _canvasGroup;

    /// <summary>The target's canvas group, added when missing; a fresh lookup resets it to opaque and interactive.</summary>
    public CanvasGroup CanvasGroup
    {
        get
        {
            if (_canvasGroup) return _canvasGroup!;
            _canvasGroup = TweenerLookups.FreshCanvasGroup(TargetObject);
            return _canvasGroup;
        }
    }

    protected override Tween? StartTween(float inValue, float inDuration) => CanvasGroup.DoFade(inValue, inDuration);

    protected override void ApplyValue(float inValue) => CanvasGroup.alpha = inValue;

    public void DoAlpha(TweenerAlphaParam inParam, Action? inCallback) => Animate(inParam, inCallback);

    public void DoAlpha(float inAlpha) => SetNow(inAlpha);

    public void DoAlpha(float inDuration, bool inShowHide, Action? inCallback) => Animate(inDuration, inShowHide, inCallback);
}
