/*
 * Starts loading the main scene with its activation held back, starts the table services in the
 * meantime, and lets the scene take over only once the panel has opened, so BeforeOpen has to run
 * before AfterOpen.
 */
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.UI.Panels;
using Brightvale.Framework;

namespace Brightvale.Startup;

/// <summary>The logo: loads the tables and the main scene, which replaces the first scene as soon as it has loaded.</summary>
public sealed class LogoPanel : BaseUiPanel
{
    public const string ResourcePath = "UIPrefabs/LogoPanel";

    public AsyncOperation? LoadSceneOperation;

    protected override void BeforeOpen()
    {
        DebugUiHelper.Log("[LogoPanel] BeforeOpen");
        LoadSceneOperation = World.Current.Scenes.LoadSceneAsync(GameHelper.MainGameSceneName);
        // Held back until AfterOpen releases it, so the main scene cannot activate while the table
        // services below are still being started.
        LoadSceneOperation.allowSceneActivation = false;
        GameBase.StartServices(GameBase.EStartupPoint.Tables);
        GameDataManager.Instance?.Initial();
        StartupProgress.Reach(StartupProgress.EStep.Tables);
    }

    protected override void AfterOpen()
    {
        DebugUiHelper.Log("[LogoPanel] AfterOpen");
        Log.Info("[LogoPanel ]DEBUG_UI Model, Skip SocialSign");
        DebugUiHelper.Log("[LogoPanel] AfterSocialSignIn: Go MainGameScene");
        if (LoadSceneOperation is not null) LoadSceneOperation.allowSceneActivation = true;
        StartupProgress.Reach(StartupProgress.EStep.MainScene);
    }
}
