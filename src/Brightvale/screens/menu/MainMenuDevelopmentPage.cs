namespace Brightvale.Screens.Menu;

/// <summary>A page with no content of its own.</summary>
public class MainMenuDevelopmentPage : BaseMainMenuPage
{
    public const string Name = "UIPrefabs/MainMenuDevelopmentPage";

    public override void OnPlayerPanelClose() { }
}
