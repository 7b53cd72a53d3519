using Brightvale.UI.Panels;

namespace Brightvale.Screens.Profile;

/// <summary>
/// The older player panel: the same card, counts and pages as the live one, opened by its own
/// <see cref="Show"/> with its own close callback, and without the options button.
/// </summary>
public class PlayerPanel : PlayerPanelV2
{
    public new const string Name = "UIPrefabs/PlayerPanel";

    /// <summary>Run when this panel closes; each <see cref="Show"/> replaces it, apart from the live panel's.</summary>
    public static new Action? CloseCallback;

    public PlayerLevelUI? LevelUi
    {
        get => LevelUI;
        set => LevelUI = value;
    }

    public EPlayerPageType CurrentPageType => CurrenPageType;

    public static new PlayerPanel? Show(Action? inCloseCallback)
    {
        CloseCallback = inCloseCallback;
        return CanvasControl.Instance?.ShowPanel<PlayerPanel>(Name);
    }

    public override void OnButtonClose() => ClosePanel(() => CloseCallback?.Invoke());
}
