using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;

namespace Brightvale.Debug.Panels;

/// <summary>
/// The developer menu of a developer run: its templates, and the service brought up with every
/// scene (the start-up tears the framework down and builds it again) with one entry per panel.
/// </summary>
public static class DevTools
{
    /// <summary>The developer panels the menu lists, in its order.</summary>
    public static readonly IReadOnlyList<(string Title, Type Panel, string Path, Func<GameObject> Build)> Panels =
    [
        ("Game", typeof(DebugGamePanel), DebugGamePanel.Name, DebugGamePanelTemplate.Build),
        ("Account", typeof(DebugAuthPanel), DebugAuthPanel.Name, DebugAuthPanelTemplate.Build),
        ("Boss stage", typeof(DebugBossStagePanel), DebugBossStagePanel.Name, DebugSmallPanelTemplates.BuildBossStage),
        ("Database", typeof(DebugDatabasePanel), DebugDatabasePanel.Name, DebugSmallPanelTemplates.BuildDatabase),
        ("Message board", typeof(DebugMessageBoardPanel), DebugMessageBoardPanel.Name, DebugSmallPanelTemplates.BuildMessageBoard),
        ("Code scanner", typeof(DebugQRCodePanel), DebugQRCodePanel.Name, DebugSmallPanelTemplates.BuildQrCode),
        ("Mission records", typeof(DebugMissionRecordsPanel), DebugMissionRecordsPanel.Name, DebugMissionRecordsPanelTemplate.Build),
        ("Calculator", typeof(DebugKcimalCalculatorPanel), DebugKcimalCalculatorPanel.Name, DebugSmallPanelTemplates.BuildCalculator),
    ];

    /// <summary>Registers the templates and brings the service up on each scene of this world.</summary>
    public static void Install(SceneManager inScenes)
    {
        Resources.RegisterTemplate(DefaultDebugUiMain.Name, DebugMenuTemplate.Build);
        foreach (var p in Panels) Resources.RegisterTemplate(p.Path, p.Build);
        inScenes.SceneLoaded += _ => Start();
    }

    /// <summary>Brings the service up with its entries; one already up stays as it is.</summary>
    public static DebugUiManager? Start()
    {
        var manager = DebugUiManager.Instance;
        if (manager is null) return null;
        foreach (var p in Panels) manager.AddUi(new DebugUiData { Title = p.Title, UiType = p.Panel, UiPrefabPath = p.Path });
        return manager;
    }
}
