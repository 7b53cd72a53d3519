using System.Numerics;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Online.Friends;
using Brightvale.Screens.Main;
using Brightvale.Screens.Menu;

namespace Brightvale.Startup;

/// <summary>
/// The main scene holds the visitor board: it is built into the main page, over the market between the
/// function bar and the right-hand buttons, so it shows, hides and fades with the page.
/// </summary>
public static class FriendBoardWiring
{
    private const float Left = 190f;
    private const float Width = 866f;
    private const float AbovePageBar = 270f;

    public static void Register() => Resources.RegisterTemplate(MainMenuMainPage.Name, BuildMainPage);

    private static GameObject BuildMainPage()
    {
        var page = MainPageTemplates.BuildMainPage();
        var board = FriendBoardTemplates.Build(page.transform, new Vector2(Left, MainMenuTemplates.PageBarHeight + AbovePageBar), Width);
        // under the float texts and the page's mask
        var floats = page.transform.Find("FloatTexts");
        if (floats is not null) board.transform.SetSiblingIndex(floats.GetSiblingIndex());
        return page;
    }
}
