using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Panels;

/// <summary>
/// The base of every screen: a component on the root of a screen template that owns the
/// screen's own drawing order (a canvas sorting itself), its hit testing and fading (a canvas
/// group and a ray caster), its open and close animation, an input-blocking front mask and a
/// root for pages. The root canvas (<see cref="CanvasControl"/>) loads, stacks and orders panels.
/// </summary>
public partial class BaseUiPanel : Behaviour, ILocalizeListener
{
    /// <summary>Open and close run <see cref="ProcessDoTweenOpen"/> / <see cref="ProcessDoTweenClose"/>.</summary>
    public bool UseDoTweenAnimation;

    /// <summary>After "Open", play "Loop" and keep the animator running.</summary>
    public bool UseOpenLoop;

    /// <summary>Refresh the red dots every time the panel is told it is on top.</summary>
    public bool IsRefreshRedDots;

    /// <summary>Plays the states "Open", "Loop" and "Close"; the animator on the panel's own object when not wired.</summary>
    public Animator? PanelAnimator;

    /// <summary>A full-screen cover, active only while an open or close animation runs; the child "FrontMask" when not wired.</summary>
    public Transform? FrontMask;

    /// <summary>The panel's tutorial button.</summary>
    public Button? BaseButtonTutorial;

    /// <summary>Whether <see cref="BaseButtonTutorial"/> is shown while the panel is open.</summary>
    public bool ShowTutorialButton;

    /// <summary>How far above the panel's canvas its renderers (particles, meshes) are sorted.</summary>
    public int ParticelSortOffset = 1;

    /// <summary>Use <see cref="CustomSortOccupy"/> instead of 1 as the panel's own share of sort orders.</summary>
    public bool UseCustomSortOccupy;

    public int CustomSortOccupy = 1;

    /// <summary>The parent of the panel's pages; made on initialisation when not wired.</summary>
    public GameObject? SubPageRoot;

    private Canvas? _panelCanvas;
    private GraphicRaycaster? _rayCaster;
    private CanvasGroup? _panelCanvasGroup;
    private bool _isFirstTimeOnTop = true;

    /// <summary>The open or close routine in progress; at most one per panel.</summary>
    protected Coroutine? ShowHideCoroutine => ShowHide.Routine;

    private static Action<BaseUiPanel>? _beforeUiOpen;
    private static Action<BaseUiPanel>? _beforeUiClose;

    /// <summary>The pages loaded into this panel, by the type they were asked for.</summary>
    protected readonly Dictionary<Type, BaseUiPanelPageUI> PageMap = new();

    /// <summary>True while the open sequence runs.</summary>
    public bool IsOpening { get; protected set; }

    /// <summary>True while the close sequence runs.</summary>
    public bool IsClosing { get; protected set; }

    public Canvas PanelCanvas
    {
        get
        {
            if (!_panelCanvas) InitialPanel();
            return _panelCanvas!;
        }
    }

    public GraphicRaycaster RayCaster
    {
        get
        {
            if (!_rayCaster) InitialPanel();
            return _rayCaster!;
        }
    }

    public CanvasGroup PanelCanvasGroup
    {
        get
        {
            if (!_panelCanvasGroup) InitialPanel();
            return _panelCanvasGroup!;
        }
    }

    /// <summary>Prepares the panel's components; safe to call again.</summary>
    public void InitialPanel()
    {
        _panelCanvas = GetComponent<Canvas>();
        if (!_panelCanvas)
        {
            _panelCanvas = gameObject.AddComponent<Canvas>();
            _panelCanvas.overrideSorting = true;
        }
        _panelCanvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        _rayCaster = GetComponent<GraphicRaycaster>() ?? gameObject.AddComponent<GraphicRaycaster>();
        if (!PanelAnimator) PanelAnimator = GetComponent<Animator>();
        // A panel's animator runs only while it opens, closes or loops.
        if (PanelAnimator) PanelAnimator!.enabled = false;
        if (!FrontMask) FrontMask = transform.Find("FrontMask");
        if (!SubPageRoot) SubPageRoot = MakeSubPageRoot();
        Mask(false);
        _panelCanvas!.overrideSorting = true;
        var root = CanvasControl.Instance;
        if (root)
        {
            gameObject.SetLayer(root!.gameObject.layer, true);
            if (root.Canvas) _panelCanvas.sortingLayerID = root.Canvas!.sortingLayerID;
        }
    }

    private GameObject MakeSubPageRoot()
    {
        var go = new GameObject("SubPageRoot", typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(transform, false);
        // Pages lay themselves out against the whole panel.
        UiFactory.Stretch(rt);
        return go;
    }

    /// <summary>The panel canvas's sorting order.</summary>
    public int GetSortOrder() => PanelCanvas.sortingOrder;

    /// <summary>The panel canvas's sorting layer id.</summary>
    public int GetSortID() => PanelCanvas.sortingLayerID;

    /// <summary>The panel canvas's sorting layer name.</summary>
    public string GetSortName() => PanelCanvas.sortingLayerName;

    /// <summary>Replaces the one global hook run at the start of every panel's open.</summary>
    public static void RegisterBeforeUiOpen(Action<BaseUiPanel>? inCallback) => _beforeUiOpen = inCallback;

    /// <summary>Replaces the one global hook run at the start of every panel's close.</summary>
    public static void RegisterBeforeUiClose(Action<BaseUiPanel>? inCallback) => _beforeUiClose = inCallback;

    /// <summary>Shows or hides the front mask.</summary>
    public void Mask(bool inOnOff)
    {
        if (FrontMask) FrontMask!.gameObject.SetActive(inOnOff);
    }

    protected override void Start()
    {
        if (!_panelCanvas) InitialPanel();
        LocalizeManager.Instance?.AddListener(this);
    }

    protected override void OnDestroy()
    {
        // During teardown nothing is done, so that destruction does not bring the framework back.
        if (FrameworkManager.IsAvailable && FrameworkManager.IsExist<LocalizeManager>())
            LocalizeManager.Instance?.RemoveListener(this);
    }

    /// <summary>The back key reached this panel as the top panel.</summary>
    public virtual void OnBackButtonClicked() { }

    /// <summary>Tells the active pages that the language changed.</summary>
    public virtual void OnLanguageChanged()
    {
        foreach (var page in PageMap.Values.ToArray())
            if (page && page.gameObject.activeSelf) page.OnLanguageChanged();
    }

    /// <summary>Tells every red dot under the panel whose own object is active to refresh.</summary>
    public virtual void RefreshRedDots() => RefreshRedDotsUnder(gameObject);

    internal static void RefreshRedDotsUnder(GameObject inRoot)
    {
        foreach (var dot in inRoot.GetComponentsInChildren<IRedDotRefresh>(true))
            if (dot is Component c && c.gameObject.activeSelf) dot.RefreshRedDot();
    }
}
