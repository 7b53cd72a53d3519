using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;

namespace Brightvale.UI.Helpers;

/// <summary>Clip lookup and a guarded state play.</summary>
public static class AnimatorExtensions
{
    /// <summary>The first clip of the animator's controller with the exact name, or none.</summary>
    public static AnimationClip? GetClip(this Animator? inAnimator, string inClipName)
    {
        var controller = inAnimator ? inAnimator!.runtimeAnimatorController : null;
        if (controller is null) return null;
        foreach (var state in controller.states)
            if (state.motion is { } clip && clip.name == inClipName) return clip;
        return null;
    }

    /// <summary>The clip's length in seconds; 0 without such a clip.</summary>
    public static float GetClipLength(this Animator? inAnimator, string inClipName) => inAnimator.GetClip(inClipName)?.length ?? 0f;

    /// <summary>Whether layer 0 has a state of the name.</summary>
    public static bool HasState(this Animator? inAnimator, string inStateName) =>
        inAnimator && inAnimator!.HasState(0, Animator.StringToHash(inStateName));

    /// <summary>Switches to the state when layer 0 has it; otherwise logs which animator misses which state.</summary>
    public static void Play(this Animator? inAnimator, string inStateName, string inAnimatorName)
    {
        if (inAnimator.HasState(inStateName)) inAnimator!.Play(inStateName, 0);
        else Log.Warning(inAnimatorName + " Animator missing State <" + inStateName + ">");
    }
}
