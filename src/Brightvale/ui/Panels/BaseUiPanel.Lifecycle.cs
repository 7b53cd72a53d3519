using System.Collections;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Panels;

public partial class BaseUiPanel : IShowHideSteps
{
    /// <summary>Event queued after every panel's own "{name}_Show".</summary>
    public const string PanelShowEvent = "UIPanelShow";

    /// <summary>Event queued after every panel's own "{name}_Hide".</summary>
    public const string PanelHideEvent = "UIPanelHide";

    protected virtual void BeforeOpen() { }
    protected virtual void BeforeClose() { }
    protected virtual void AfterOpen() { }
    protected virtual void AfterClose() { }

    /// <summary>One of the panel's pages finished closing.</summary>
    public virtual void OnPanelPageClose(BaseUiPanelPageUI inPageUi) { }

    /// <summary>Another panel is being shown.</summary>
    public virtual void AfterOtherPanelShow() { }

    private ShowHideSequence? _showHide;

    private ShowHideSequence ShowHide => _showHide ??= new ShowHideSequence(this);

    /// <summary>
    /// Opens the panel. Without an animation it completes inside the call: AfterOpen, the
    /// callback, then "{name}_Show" and "UIPanelShow" are queued. Opening an open panel replays it.
    /// </summary>
    public virtual void OpenPanel(Action? inCallback = null)
    {
        UIHelper.SetActive(BaseButtonTutorial, ShowTutorialButton);
        _beforeUiOpen?.Invoke(this);
        BeforeOpen();
        IsOpening = true;
        gameObject.SetActive(true);
        ShowHide.Open(inCallback);
    }

    /// <summary>
    /// Closes the panel, also one that is already inactive. Without an animation it completes
    /// inside the call: the object is deactivated, AfterClose, the hide events, then the callback.
    /// </summary>
    public virtual void ClosePanel(Action? inCallback = null)
    {
        UIHelper.SetActive(BaseButtonTutorial, false);
        _beforeUiClose?.Invoke(this);
        BeforeClose();
        IsClosing = true;
        ShowHide.Close(inCallback);
    }

    Behaviour IShowHideSteps.Host => this;
    bool IShowHideSteps.UseTween => UseDoTweenAnimation;
    Animator? IShowHideSteps.Animator => PanelAnimator;
    bool IShowHideSteps.OpenLoop => UseOpenLoop;
    bool IShowHideSteps.WaitWithoutState => false;
    bool IShowHideSteps.DisableAnimatorWhenStopped => false;
    void IShowHideSteps.Mask(bool inShow) => Mask(inShow);
    void IShowHideSteps.OpenAnimationStarts() => Log.Info(name + " ProcessOpenAni");
    IEnumerator IShowHideSteps.TweenOpen() => ProcessDoTweenOpen();
    IEnumerator IShowHideSteps.TweenClose() => ProcessDoTweenClose();

    void IShowHideSteps.Opened()
    {
        IsOpening = false;
        AfterOpen();
    }

    void IShowHideSteps.Shown() => SendShowMessage();

    void IShowHideSteps.Closed() => OnPanelClosed();

    public const string OpenState = "Open";
    public const string LoopState = "Loop";
    public const string CloseState = "Close";

    /// <summary>Enables the animator and sets the trigger; nothing without an animator.</summary>
    public static void SetAnimatorTrigger(Animator? inAnimator, string inTriggerName)
    {
        if (!inAnimator) return;
        inAnimator!.enabled = true;
        inAnimator.SetTrigger(inTriggerName);
    }

    /// <summary>The same with the animator on the panel's own object.</summary>
    public void SetAnimatorTrigger(string inTriggerName) => SetAnimatorTrigger(GetComponent<Animator>(), inTriggerName);

    /// <summary>The tween step of the open; ends at once in the base.</summary>
    protected virtual IEnumerator ProcessDoTweenOpen()
    {
        yield break;
    }

    /// <summary>The tween step of the close; ends at once in the base.</summary>
    protected virtual IEnumerator ProcessDoTweenClose()
    {
        yield break;
    }

    /// <summary>The end of every close: deactivate, AfterClose, a top-panel check a frame later, the hide events.</summary>
    public void OnPanelClosed()
    {
        gameObject.SetActive(false);
        if (PanelAnimator) PanelAnimator!.enabled = false;
        IsClosing = false;
        AfterClose();
        var root = CanvasControl.Instance;
        if (root) root!.OnPanelClosed();
        SendHideMessage();
    }

    /// <summary>Stops the running open or close routine without running its end.</summary>
    public void StopShowHideCoroutine() => ShowHide.Stop();

    /// <summary>Runs only the open animation step: no hooks, flags or events.</summary>
    public void PlayOpenAni() => ShowHide.PlayOpenAnimation();

    /// <summary>Runs only the close animation step: no hooks, flags or events.</summary>
    public void PlayCloseAni() => ShowHide.PlayCloseAnimation();

    public void SendShowMessage()
    {
        Log.Info("[UI] SendMessage:[" + name + "_Show]");
        FrameworkManager.Send(name + "_Show");
        FrameworkManager.Send(PanelShowEvent);
    }

    public void SendHideMessage()
    {
        Log.Info("[UI] SendMessage:[" + name + "_Hide]");
        FrameworkManager.Send(name + "_Hide");
        FrameworkManager.Send(PanelHideEvent);
    }
}
