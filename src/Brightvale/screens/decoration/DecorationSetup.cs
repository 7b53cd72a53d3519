using Brightvale.Engine.Assets;
using Brightvale.Screens.Menu;

namespace Brightvale.Screens.Decoration;

/// <summary>Registers the decoration page and gives the menu its decoration page.</summary>
public static class DecorationSetup
{
    public static void RegisterAll()
    {
        Resources.RegisterTemplate(MainMenuDecorationPage.Name, DecorationScreenTemplates.BuildPage);
        MainMenuPanel.RegisterPage(EMainMenuPage.Decoration, typeof(MainMenuDecorationPage), MainMenuDecorationPage.Name);
    }
}
