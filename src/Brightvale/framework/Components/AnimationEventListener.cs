using Brightvale.Data.Enums;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Components;

/// <summary>Forwards an animation clip's event key to the handlers of <see cref="CustomEvent"/>.</summary>
public sealed class AnimationEventListener : Behaviour
{
    public AnimationCustomEvent? CustomEvent = new();

    /// <summary>Called by the clip's event key.</summary>
    public void OnAnimationEventCall(EAnimationEvent inAniEvent) => CustomEvent?.Invoke(inAniEvent);
}
