/*
 * Supplies the colour steps for SingleTweenerUI, which handles the mask, the callbacks and the
 * held tween; the DoColor overloads pass straight to that base.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Tweeners;

/// <summary>Shows and hides an element by tweening its image's colour.</summary>
public class TweenerColorUI : SingleTweenerUI<TweenerColorParam, Color>
{
    private Image? _imageTarget;

    /// <summary>
    /// Adds an Image when the target has none, so even a read can change the object. The result is
    /// cached until it is destroyed.
    /// </summary>
    public Image ImageTarget => _imageTarget ? _imageTarget! : _imageTarget = TweenerLookups.GetOrAdd<Image>(TargetObject);

    protected override Tween? StartTween(Color inValue, float inDuration) => ImageTarget.DoColor(inValue, inDuration);

    protected override void ApplyValue(Color inValue) => ImageTarget.color = inValue;

    public void DoColor(TweenerColorParam inParam, Action? inCallback) => Animate(inParam, inCallback);

    public void DoColor(Color inColor) => SetNow(inColor);

    public void DoColor(float inDuration, bool inShowHide, Action? inCallback) => Animate(inDuration, inShowHide, inCallback);
}
