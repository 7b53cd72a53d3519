using Brightvale.Market.Scene;
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Panels;
using Brightvale.UI.Templates;
using Brightvale.Framework;

namespace Brightvale.Startup;

/// <summary>The two scenes of the game: the small first scene and the main scene with the market.</summary>
public static class StartupScenes
{
    public static void Register(SceneManager inScenes)
    {
        inScenes.Register(GameHelper.LogoSceneName, BuildLogoScene);
        inScenes.Register(GameHelper.MainGameSceneName, BuildMainGameScene);
    }

    public static void BuildLogoScene(Scene inScene)
    {
        World.Current.ClearColor = UiStyle.Night;
        UiRootCanvas.Create();
        new GameObject("LogoSceneEntry").AddComponent<LogoSceneEntry>();
    }

    public static void BuildMainGameScene(Scene inScene)
    {
        World.Current.ClearColor = UiStyle.Night;
        MarketSceneBuilder.Build();
        Brightvale.Modes.Gacha.GachaSetup.BuildScene();
        UiRootCanvas.Create();

        var entryObject = new GameObject("MainGameSceneEntry");
        entryObject.SetActive(false); // its fields are set before it wakes
        var entry = entryObject.AddComponent<MainGameSceneEntry>();
        entry.WhitePanel = BuildWhitePanel();
        var border = new GameObject("iPhoneBoarder");
        border.transform.SetParent(entryObject.transform, false);
        entry.iPhoneBoarder = border;
        entryObject.SetActive(true);
    }

    /// <summary>The cover shown while the main scene starts: the logo's own look, its loading bar running on.</summary>
    private static GameObject BuildWhitePanel()
    {
        var canvas = UiFactory.CreateCanvas("WhitePanel", CanvasControl.CoverSortOrder);
        StartupTemplates.Cover(canvas.transform);
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }
}
