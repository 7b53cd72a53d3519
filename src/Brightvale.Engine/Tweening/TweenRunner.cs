using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tweening;

/// <summary>The hidden component whose update advances every tween.</summary>
internal sealed class TweenRunner : Behaviour
{
    protected override void Update() => TweenManager.Update(Time.deltaTime, Time.unscaledDeltaTime);
}
