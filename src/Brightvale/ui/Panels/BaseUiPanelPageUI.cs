using System.Collections;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Panels;

/// <summary>
/// A sub-screen inside a panel (the main menu's pages). Like a panel but simpler: no sort
/// order, no top notification, no show or hide events; it refreshes its red dots after every
/// open. Only its panel tells it of a language change.
/// </summary>
public class BaseUiPanelPageUI : Behaviour, ILocalizeListener
{
    /// <summary>Open and close run the tween steps.</summary>
    public bool UseDoTweenAnimation;

    /// <summary>After opening, play "Loop" and keep the animator running.</summary>
    public bool UseAnimatorOpenLoop;

    /// <summary>Not read by the page (pages refresh their red dots after every open).</summary>
    public bool IsRefreshRedDots;

    /// <summary>Plays "Open", "Loop" and "Close"; the animator on the page's own object when not wired.</summary>
    public Animator? UiAnimator;

    /// <summary>Input-blocking cover, active only during the animation steps; the child "FrontMask" when not wired.</summary>
    public GameObject? FrontMask;

    /// <summary>The open or close routine in progress.</summary>
    protected Coroutine? ShowHideCoroutine;

    /// <summary>The hosting panel.</summary>
    public BaseUiPanel? Panel { get; private set; }

    /// <summary>The page's alpha and input blocking.</summary>
    public CanvasGroup? CanvasGroup { get; private set; }

    public bool IsOpening { get; protected set; }

    public bool IsClosing { get; protected set; }

    /// <summary>Whether the front mask is shown.</summary>
    public bool MaskShow
    {
        get => FrontMask && FrontMask!.activeSelf;
        set { if (FrontMask) FrontMask!.SetActive(value); }
    }

    private bool IsAnimated => UseDoTweenAnimation || UiAnimator;

    public void Initial(BaseUiPanel? inPanel)
    {
        Panel = inPanel;
        CanvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        if (!UiAnimator) UiAnimator = GetComponent<Animator>();
        if (UiAnimator) UiAnimator!.enabled = true;
        if (!FrontMask) FrontMask = transform.Find("FrontMask")?.gameObject;
        MaskShow = false;
        if (inPanel) gameObject.SetLayer(inPanel!.gameObject.layer, true);
    }

    /// <summary>Empty: only a panel that forwards the back key gives it meaning.</summary>
    public virtual void OnBackButtonClicked() { }

    protected virtual void BeforeOpen() { }
    protected virtual void AfterOpen() { }
    protected virtual void BeforeClose() { }
    protected virtual void AfterClose() { }

    /// <summary>The hosting panel became the top panel again.</summary>
    public virtual void PanelOnTop() { }

    public virtual void OpenPage(Action? inFinishedCallback = null)
    {
        BeforeOpen();
        IsOpening = true;
        IsClosing = false;
        gameObject.SetActive(true);
        if (!IsAnimated)
        {
            IsOpening = false;
            AfterOpen();
            RefreshRedDots();
            MaskShow = false;
            inFinishedCallback?.Invoke();
            return;
        }
        StopShowHideCoroutine();
        Run(OpenRoutine(inFinishedCallback));
    }

    public virtual void ClosePage(Action? inFinishedCallback = null)
    {
        BeforeClose();
        IsOpening = false;
        IsClosing = true;
        if (!IsAnimated)
        {
            DoUiClose();
            inFinishedCallback?.Invoke();
            return;
        }
        StopShowHideCoroutine();
        Run(CloseRoutine(inFinishedCallback));
    }

    private void Run(IEnumerator inRoutine)
    {
        var routine = StartCoroutine(inRoutine);
        if (!routine.IsDone) ShowHideCoroutine = routine;
    }

    private IEnumerator OpenRoutine(Action? inCallback)
    {
        yield return ProcessOpenAni();
        ShowHideCoroutine = null;
        IsOpening = false;
        AfterOpen();
        RefreshRedDots();
        inCallback?.Invoke();
    }

    private IEnumerator CloseRoutine(Action? inCallback)
    {
        yield return ProcessCloseAni();
        ShowHideCoroutine = null;
        IsClosing = false;
        DoUiClose();
        inCallback?.Invoke();
    }

    private IEnumerator ProcessOpenAni()
    {
        MaskShow = true;
        if (UseDoTweenAnimation)
        {
            yield return ProcessDoTweenOpen();
            MaskShow = false;
            yield break;
        }
        if (UiAnimator)
        {
            UiAnimator!.enabled = true;
            if (UiAnimator.HasState(BaseUiPanel.OpenState)) UiAnimator.Play(BaseUiPanel.OpenState, 0, 0f);
            // Also without an "Open" state: the page waits for whatever its animator plays.
            yield return AnimatorHelper.WaitAnimationEnd(UiAnimator);
            if (!UseAnimatorOpenLoop) UiAnimator.enabled = false;
            else if (UiAnimator.HasState(BaseUiPanel.LoopState)) UiAnimator.Play(BaseUiPanel.LoopState, 0, 0f);
        }
        MaskShow = false;
    }

    private IEnumerator ProcessCloseAni()
    {
        MaskShow = true;
        if (UseDoTweenAnimation) yield return ProcessDoTweenClose();
        else if (UiAnimator)
        {
            UiAnimator!.enabled = true;
            if (UiAnimator.HasState(BaseUiPanel.CloseState)) UiAnimator.Play(BaseUiPanel.CloseState, 0, 0f);
            yield return AnimatorHelper.WaitAnimationEnd(UiAnimator);
        }
        MaskShow = false;
    }

    protected virtual IEnumerator ProcessDoTweenOpen()
    {
        yield break;
    }

    protected virtual IEnumerator ProcessDoTweenClose()
    {
        yield break;
    }

    /// <summary>The end of every close: deactivate, clear the flags, AfterClose, tell the panel.</summary>
    public void DoUiClose()
    {
        gameObject.SetActive(false);
        if (UiAnimator) UiAnimator!.enabled = false;
        IsOpening = false;
        IsClosing = false;
        AfterClose();
        if (Panel) Panel!.OnPanelPageClose(this);
    }

    /// <summary>Cuts the running open or close short without running its end.</summary>
    public void StopShowHideCoroutine()
    {
        if (ShowHideCoroutine is null) return;
        StopCoroutine(ShowHideCoroutine);
        if (UiAnimator && !UseDoTweenAnimation) UiAnimator!.enabled = false;
        ShowHideCoroutine = null;
    }

    public void PlayOpenAni()
    {
        StopShowHideCoroutine();
        Run(ProcessOpenAni());
    }

    public void PlayCloseAni()
    {
        StopShowHideCoroutine();
        Run(ProcessCloseAni());
    }

    /// <summary>Tells every red dot under the page whose own object is active to refresh.</summary>
    public virtual void RefreshRedDots() => BaseUiPanel.RefreshRedDotsUnder(gameObject);

    /// <summary>Empty: localised labels refresh themselves.</summary>
    public virtual void OnLanguageChanged() { }
}
