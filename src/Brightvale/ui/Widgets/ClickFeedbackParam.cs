/*
 * Plain data for a button press: two scales, a duration and an easing; the defaults leave z
 * unscaled.
 */
using System.Numerics;
using Brightvale.Engine.Tweening;

namespace Brightvale.UI.Widgets;

/// <summary>The press animation of a button.</summary>
[Serializable]
public class ClickFeedbackParam
{
    public Vector3 DownScale = new(0.9f, 0.9f, 1f);
    public Vector3 UpScale = Vector3.One;
    public float Duration = 0.3f;
    public Ease EaseType = Ease.OutElastic;
}
