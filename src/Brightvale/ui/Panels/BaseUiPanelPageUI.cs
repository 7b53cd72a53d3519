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
public class BaseUiPanelPageUI : Behaviour, ILocalizeListener, IShowHideSteps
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

    private ShowHideSequence? _showHide;

    /// <summary>The open or close routine in progress.</summary>
    protected Coroutine? ShowHideCoroutine => ShowHide.Routine;

    private ShowHideSequence ShowHide => _showHide ??= new ShowHideSequence(this);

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
        ShowHide.Open(inFinishedCallback);
    }

    public virtual void ClosePage(Action? inFinishedCallback = null)
    {
        BeforeClose();
        IsOpening = false;
        IsClosing = true;
        ShowHide.Close(inFinishedCallback);
    }

    protected virtual IEnumerator ProcessDoTweenOpen()
    {
        yield break;
    }

    protected virtual IEnumerator ProcessDoTweenClose()
    {
        yield break;
    }

    // A page has no sort order, no top notification and no show or hide events; it always waits for
    // its animator and refreshes its red dots after every open.
    Behaviour IShowHideSteps.Host => this;
    bool IShowHideSteps.UseTween => UseDoTweenAnimation;
    Animator? IShowHideSteps.Animator => UiAnimator;
    bool IShowHideSteps.OpenLoop => UseAnimatorOpenLoop;
    bool IShowHideSteps.WaitWithoutState => true;
    bool IShowHideSteps.DisableAnimatorWhenStopped => true;
    void IShowHideSteps.Mask(bool inShow) => MaskShow = inShow;
    void IShowHideSteps.OpenAnimationStarts() { }
    IEnumerator IShowHideSteps.TweenOpen() => ProcessDoTweenOpen();
    IEnumerator IShowHideSteps.TweenClose() => ProcessDoTweenClose();

    void IShowHideSteps.Opened()
    {
        IsOpening = false;
        AfterOpen();
        RefreshRedDots();
    }

    void IShowHideSteps.Shown() { }

    void IShowHideSteps.Closed() => DoUiClose();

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
    public void StopShowHideCoroutine() => ShowHide.Stop();

    public void PlayOpenAni() => ShowHide.PlayOpenAnimation();

    public void PlayCloseAni() => ShowHide.PlayCloseAnimation();

    /// <summary>Tells every red dot under the page whose own object is active to refresh.</summary>
    public virtual void RefreshRedDots() => BaseUiPanel.RefreshRedDotsUnder(gameObject);

    /// <summary>Empty: localised labels refresh themselves.</summary>
    public virtual void OnLanguageChanged() { }
}
