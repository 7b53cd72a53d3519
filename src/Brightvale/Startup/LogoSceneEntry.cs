/*
 * Runs the first scene as one coroutine: it clears what an earlier run left, restores the
 * preference store, loads the sprite atlases, then applies the options and opens the logo panel.
 * The services come up in stages through GameBase.StartServices, and none is started before the
 * frame in which the teardown completes. The atlas load reports through a callback that sets a
 * flag, which the coroutine polls once a frame.
 */
using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Cameras;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Options;
using Brightvale.UI.Audio;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;
using Brightvale.UI.Widgets;
using Brightvale.Framework;

namespace Brightvale.Startup;

/// <summary>The first scene's entry: tears down what a previous run left, loads the atlases, applies the options and opens the logo.</summary>
public sealed class LogoSceneEntry : Behaviour
{
    protected override void Awake()
    {
        TimerUi.ForceCheckUtc = true;
        DefaultScreenRes.Instance.Initial();
    }

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        StartupProgress.Reach(StartupProgress.EStep.Start);
        DebugUiHelper.LogReset();
        DebugUiHelper.Log("Game Start");
        DialogBox.ReleaseCache();
        FrameworkManager.Destroy();
        DebugUiHelper.Initialized = false;
        yield return null; // the teardown completes at the end of the frame

        PrefsHelper.RestoreHeldStore();
        FrameworkManager.WasDestroy = false;
        // Taken before anything below sets a language: a store without the key means that no
        // language has been kept yet.
        var firstLaunch = !PrefsHelper.HasKey(LocalizeManager.LanguageSettingKey);
        DebugUiHelper.Log("Start SpriteAtlasManager Initial");
        GameBase.StartServices(GameBase.EStartupPoint.Atlases);
        var atlasDone = false;
        var atlases = SpriteAtlasManager.Instance;
        // Without an atlas manager no callback would come, so the flag is set here and the wait
        // below ends at once.
        if (atlases is null) atlasDone = true;
        else atlases.InitialAsync(SpriteAtlasManager.AllAtlasNames, () => atlasDone = true);
        while (!atlasDone) yield return null;

        DebugUiHelper.Log("SpriteAtlasManager Initial done.");
        StartupProgress.Reach(StartupProgress.EStep.Atlases);
        GameBase.StartServices(GameBase.EStartupPoint.SoundsAndLanguage);
        UIAudioHelper.Instance?.Initialize();
        var options = OptionData.Load();
        options.Apply();
        // the first launch takes the desktop's language; --lang chooses one for good
        if (firstLaunch || !string.IsNullOrWhiteSpace(LaunchOptions.Current.Language))
            options.SelectedLanguage = (int)LocalizeManager.GetSystemLanguage();
        StartupProgress.Reach(StartupProgress.EStep.Sounds);
        CanvasControl.Instance?.ShowPanel<LogoPanel>(LogoPanel.ResourcePath);
    }
}
