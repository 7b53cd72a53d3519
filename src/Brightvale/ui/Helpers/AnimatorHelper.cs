using System.Collections;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;

namespace Brightvale.UI.Helpers;

/// <summary>Routines that wait for an animation, resuming once per frame.</summary>
public static class AnimatorHelper
{
    /// <summary>Whether layer 0's current state has not reached normalised time 1.</summary>
    public static bool IsAnimationPlaying(Animator? inAnimator) =>
        inAnimator && inAnimator!.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f;

    /// <summary>One frame (so a state just asked for has started), then until the state has played out.</summary>
    public static IEnumerator WaitAnimationEnd(Animator? inAnimator)
    {
        yield return null;
        while (IsAnimationPlaying(inAnimator)) yield return null;
    }

    /// <summary>One frame, then the length in seconds of layer 0's current state on that frame.</summary>
    public static IEnumerator WaitCurrentStateDuration(Animator? inAnimator)
    {
        yield return null;
        if (!inAnimator) yield break;
        yield return new WaitForSeconds(inAnimator!.GetCurrentAnimatorStateInfo(0).length);
    }
}
