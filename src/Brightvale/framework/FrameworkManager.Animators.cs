using System.Collections;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;

namespace Brightvale.Framework;

public sealed partial class FrameworkManager
{
    /// <summary>
    /// Calls back once the animator's current state has played through (normalised time 1), after at
    /// least one frame so a state just asked for has begun; an absent animator ends the wait after that frame.
    /// </summary>
    public void WaitAnimatorFinished(Animator? inAnimator, Action? inFinished) =>
        StartCoroutine(WaitAnimator(inAnimator, inFinished));

    private static IEnumerator WaitAnimator(Animator? animator, Action? finished)
    {
        yield return null;
        while (EngineObject.IsLive(animator) && animator.GetCurrentAnimatorStateInfo(0).normalizedTime < 1f)
            yield return null;
        finished?.Invoke();
    }
}
