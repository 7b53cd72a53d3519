using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.DebugDraw;
using Brightvale.UI.Panels;

namespace Brightvale.Debug.Panels;

using Brightvale.Framework;

/// <summary>
/// The developer menu's service: draws the frame rate and the Debug / Close button over the game
/// and opens the menu and the developer panels it lists. Only a developer run creates it.
/// </summary>
public sealed class DebugUiManager : Framework
{
    public const string DebugText = "Debug";
    public const string CloseText = "Close";

    private readonly FrameRateMeter _meter = new();

    public readonly List<DebugUiData> Datas = new();
    public readonly DebugUiData MainUiData = new() { Title = "", UiType = typeof(DefaultDebugUiMain), UiPrefabPath = DefaultDebugUiMain.Name };
    public DebugUiData? CurrentUiData;
    public bool Pause;

    /// <summary>The service, created on first request.</summary>
    public static DebugUiManager? Instance => FrameworkManager.GetFramework<DebugUiManager>();

    /// <summary>The service when something created it, else null (never creates one).</summary>
    public static DebugUiManager? Existing => FrameworkManager.IsExist<DebugUiManager>() ? FrameworkManager.GetFramework<DebugUiManager>() : null;

    public float FPS => _meter.FPS;

    protected override void Awake() => _meter.Begin(Time.realtimeSinceStartup);

    protected override void OnEnable() => ImmediateGui.Current.Add(OnGui);

    protected override void OnDisable() => ImmediateGui.Existing?.Remove(OnGui);

    protected override void Update() => _meter.Frame(Time.realtimeSinceStartup);

    /// <summary>Adds a menu entry; none, or a second one for the same panel type, is ignored.</summary>
    public void AddUi(DebugUiData? inData)
    {
        if (inData is null || Datas.Any(d => d.UiType == inData.UiType)) return;
        Datas.Add(inData);
    }

    public void OnButtonMenuClicked(DebugUiButton inButton)
    {
        var canvas = CanvasControl.Instance;
        if (canvas is null || inButton.Data?.UiType is not { } type) return;
        canvas.HidePanel(typeof(DefaultDebugUiMain));
        CurrentUiData = inButton.Data;
        if (canvas.ShowPanel(type, inButton.Data.UiPrefabPath) is BaseDebugUiPanel panel) panel.Refresh(inButton.Data, []);
    }

    public void OnDebugUiClose(BaseDebugUiPanel? inPanel)
    {
        var canvas = CanvasControl.Instance;
        if (canvas is null || inPanel is null) return;
        // only the chosen panel's own close ends the entry: the menu may open and close while that panel is
        // merely hidden (a conversation hides every panel and gives them back after)
        if (ReferenceEquals(inPanel.Data, CurrentUiData)) CurrentUiData = null;
        if (ReferenceEquals(inPanel.Data, MainUiData)) return;
        ShowMenu(canvas);
    }

    /// <summary>The developer panel opened from the menu, while it is showing.</summary>
    public BaseDebugUiPanel? OpenPanel()
    {
        if (CurrentUiData?.UiType is not { } type) return null;
        return CanvasControl.Instance?.FindPanel(type) is BaseDebugUiPanel p && p.isActiveAndEnabled ? p : null;
    }

    private void ShowMenu(CanvasControl inCanvas)
    {
        if (inCanvas.ShowPanel(typeof(DefaultDebugUiMain), DefaultDebugUiMain.Name) is DefaultDebugUiMain menu) menu.Refresh(MainUiData, []);
    }

    /// <summary>The Debug button: opens the menu, or closes it when it is open.</summary>
    public void OnDebugButton()
    {
        var canvas = CanvasControl.Instance;
        if (canvas is null) return;
        if (!canvas.gameObject.activeSelf) canvas.gameObject.SetActive(true);
        var menu = canvas.FindPanel(typeof(DefaultDebugUiMain));
        if (menu is null || !menu.isActiveAndEnabled || menu.IsClosing) ShowMenu(canvas);
        else canvas.HidePanel(typeof(DefaultDebugUiMain));
    }

    private void OnGui()
    {
        if (Pause) return;
        var gui = ImmediateGui.Current;
        var alpha = DebugUiSetting.Instance.DebugButtonTransparent ? 0f : 1f;
        gui.Color = new Color(0f, 1f, 0f, alpha);
        gui.Label(GuiHelper.GUIRect(10, 100, 240, 80), FPS.ToString("0.00", CultureInfo.InvariantCulture), Style(GuiHelper.LabelStyle, false));
        var canvas = CanvasControl.Instance;
        if (canvas is null) return;
        gui.Color = new Color(1f, 1f, 1f, alpha);
        var rect = GuiHelper.GUIRect(10, 10, 240, 80);
        if (OpenPanel() is { } open)
        {
            if (gui.Button(rect, CloseText, Style(GuiHelper.ButtonStyle, true))) canvas.HidePanel(open.GetType());
        }
        else if (gui.Button(rect, DebugText, Style(GuiHelper.ButtonStyle, true))) OnDebugButton();
    }

    private static ImmediateStyle Style(GuiStyle inStyle, bool inButton)
    {
        var style = inButton ? ImmediateStyle.Button : ImmediateStyle.Label;
        style.FontSize = inStyle.fontSize;
        style.TextColor = inStyle.normalTextColor;
        if (!inButton) style.Alignment = TextAnchor.MiddleLeft;
        return style;
    }
}
