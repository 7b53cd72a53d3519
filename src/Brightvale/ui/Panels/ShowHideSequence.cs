using System.Collections;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Panels;

/// <summary>What a panel or a page lends to the open and close sequence they share.</summary>
internal interface IShowHideSteps
{
    /// <summary>The component the routines run on.</summary>
    Behaviour Host { get; }

    bool UseTween { get; }

    Animator? Animator { get; }

    /// <summary>After "Open", play "Loop" and keep the animator running.</summary>
    bool OpenLoop { get; }

    /// <summary>Wait for the animator also when it has no "Open" or "Close" state (a page does).</summary>
    bool WaitWithoutState { get; }

    /// <summary>A cut-short routine leaves the animator disabled (a page's does).</summary>
    bool DisableAnimatorWhenStopped { get; }

    void Mask(bool inShow);

    /// <summary>Start of the open animation step (a panel logs it).</summary>
    void OpenAnimationStarts();

    IEnumerator TweenOpen();

    IEnumerator TweenClose();

    /// <summary>The open is over: flags, AfterOpen and what follows it, before the callback.</summary>
    void Opened();

    /// <summary>After the open callback (a panel queues its show events).</summary>
    void Shown();

    /// <summary>The end of every close, before the callback.</summary>
    void Closed();
}

/// <summary>
/// The open and close sequence of panels and pages: without an animation it completes inside the call;
/// otherwise one routine at a time plays the tween steps or the animator's "Open", "Loop" and "Close",
/// with the front mask up while it plays. A new open or close cuts the running one short without its end.
/// </summary>
internal sealed class ShowHideSequence(IShowHideSteps inSteps)
{
    /// <summary>The open or close routine in progress.</summary>
    public Coroutine? Routine { get; private set; }

    private bool IsAnimated => inSteps.UseTween || inSteps.Animator;

    public void Open(Action? inCallback)
    {
        if (!IsAnimated)
        {
            inSteps.Opened();
            inSteps.Mask(false);
            inCallback?.Invoke();
            inSteps.Shown();
            return;
        }
        Stop();
        Run(OpenRoutine(inCallback));
    }

    public void Close(Action? inCallback)
    {
        if (!IsAnimated)
        {
            inSteps.Closed();
            inCallback?.Invoke();
            return;
        }
        Stop();
        Run(CloseRoutine(inCallback));
    }

    /// <summary>Only the open animation step: no hooks, flags or events.</summary>
    public void PlayOpenAnimation()
    {
        Stop();
        Run(OpenAnimation());
    }

    /// <summary>Only the close animation step: no hooks, flags or events.</summary>
    public void PlayCloseAnimation()
    {
        Stop();
        Run(CloseAnimation());
    }

    /// <summary>Stops the running routine without running its end.</summary>
    public void Stop()
    {
        if (Routine is null) return;
        inSteps.Host.StopCoroutine(Routine);
        var animator = inSteps.Animator;
        if (inSteps.DisableAnimatorWhenStopped && animator && !inSteps.UseTween) animator!.enabled = false;
        Routine = null;
    }

    private void Run(IEnumerator inRoutine)
    {
        var routine = inSteps.Host.StartCoroutine(inRoutine);
        // A routine that ended inside the call may have started the next one from its callback.
        if (!routine.IsDone) Routine = routine;
    }

    private IEnumerator OpenRoutine(Action? inCallback)
    {
        yield return OpenAnimation();
        Routine = null;
        inSteps.Opened();
        inCallback?.Invoke();
        inSteps.Shown();
    }

    private IEnumerator CloseRoutine(Action? inCallback)
    {
        yield return CloseAnimation();
        Routine = null;
        inSteps.Closed();
        inCallback?.Invoke();
    }

    private IEnumerator OpenAnimation()
    {
        inSteps.OpenAnimationStarts();
        inSteps.Mask(true);
        if (inSteps.UseTween)
        {
            yield return inSteps.TweenOpen();
            inSteps.Mask(false);
            yield break;
        }
        if (inSteps.Animator is { } animator && animator)
        {
            yield return PlayState(animator, BaseUiPanel.OpenState);
            if (!inSteps.OpenLoop) animator.enabled = false;
            else if (animator.HasState(BaseUiPanel.LoopState)) animator.Play(BaseUiPanel.LoopState, 0, 0f);
        }
        inSteps.Mask(false);
    }

    private IEnumerator CloseAnimation()
    {
        inSteps.Mask(true);
        var animator = inSteps.Animator;
        if (inSteps.UseTween) yield return inSteps.TweenClose();
        else if (animator) yield return PlayState(animator!, BaseUiPanel.CloseState);
        inSteps.Mask(false);
    }

    private IEnumerator PlayState(Animator inAnimator, string inState)
    {
        inAnimator.enabled = true;
        var hasState = inAnimator.HasState(inState);
        if (hasState) inAnimator.Play(inState, 0, 0f);
        if (hasState || inSteps.WaitWithoutState) yield return AnimatorHelper.WaitAnimationEnd(inAnimator);
    }
}
