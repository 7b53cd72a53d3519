using Brightvale.Data.Enums;
using Brightvale.Engine.UI;

namespace Brightvale.Framework.Components;

/// <summary>The handlers of an animation's custom event, wired in the scene or added by code.</summary>
public sealed class AnimationCustomEvent : UiEvent<EAnimationEvent>
{
}
