using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Engine.UI;
using UiCanvasScaler = Brightvale.Engine.UI.CanvasScaler;

namespace Brightvale.UI.Panels;

/// <summary>
/// The root interface canvas of a scene and its panel manager: loads each screen from its
/// template the first time it is asked for and keeps it (one panel per type), shows and hides
/// panels through their open and close sequences, stacks the sort orders of every panel and
/// dialog under it, decides the top panel and routes the back key to it. It also fits the
/// canvas to the screen and converts coordinates.
/// </summary>
public partial class CanvasControl : Behaviour
{
    /// <summary>The root canvas of the running scene.</summary>
    public static CanvasControl? Instance { get; private set; }

    /// <summary>Called with the template path after every show that found a panel.</summary>
    public Action<string>? OnShowPanelCallback;

    /// <summary>Called after every hide that started a close.</summary>
    public Action? OnHidePanelCallback;

    /// <summary>The sort order below the first panel.</summary>
    public int StartSortOrder;

    /// <summary>
    /// Sort order of the full-screen covers (the loading cover) over every panel. Dialogs and
    /// message boxes stack above it: a start-up error under the cover would look like a hang.
    /// </summary>
    public const int CoverSortOrder = 30000;

    public Canvas? Canvas;
    public UiCanvasScaler? Scaler;
    public RectTransform? CanvasRect;

    /// <summary>Whether this component becomes <see cref="Instance"/>.</summary>
    public bool IsSingleton = true;

    /// <summary>Every panel loaded through this manager, by the type that was asked for.</summary>
    protected readonly Dictionary<Type, BaseUiPanel> PanelMap = new();

    /// <summary>Visibility saved by <see cref="SavePanelState"/>.</summary>
    protected Dictionary<Type, bool>? PanelStateMap;

    /// <summary>The sort order given out last by a restack or <see cref="InitPanelCanvas"/>.</summary>
    public int LastSortOrder { get; protected set; }

    /// <summary>The panel that receives the back key and the top notification.</summary>
    public BaseUiPanel? TopPanel { get; protected set; }

    /// <summary>Alpha and input of the whole interface.</summary>
    public CanvasGroup? MyCanvasGroup { get; protected set; }

    /// <summary>The root canvas group's alpha; 1 (and writes ignored) without one.</summary>
    public float Alpha
    {
        get => MyCanvasGroup ? MyCanvasGroup!.alpha : 1f;
        set { if (MyCanvasGroup) MyCanvasGroup!.alpha = value; }
    }

    protected override void Awake()
    {
        if (IsSingleton) Instance = this;
        Canvas = GetComponent<Canvas>();
        Scaler = GetComponent<UiCanvasScaler>();
        CanvasRect = transform as RectTransform;
        MyCanvasGroup = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
        MyCanvasGroup.alpha = 1f;
        MyCanvasGroup.blocksRaycasts = true;
        MyCanvasGroup.interactable = true;
        ApplyMatch(Scaler, Match);
        UpdateFit();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void Update()
    {
        Text.minimumFontSize = ReadableText.MinimumFontSize(Screen.width);
        // The back key is Escape released.
        if (Input.GetKeyUp(KeyCode.Escape) && TopPanel) TopPanel!.OnBackButtonClicked();
    }

    /// <summary>The root canvas's size in design units.</summary>
    internal Vector2 CanvasSize => CanvasRect ? CanvasRect!.rect.size : new Vector2(Screen.DesignWidth, Screen.DesignHeight);
}
