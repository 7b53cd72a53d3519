/*
 * Starts the game over by loading the logo scene, after wiping the local prefs in the two resets,
 * and runs the shared set-up of audio, atlases and game data. One reset also signs the account
 * out; the other writes a given player back after the wipe.
 */
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Prefs;
using Brightvale.Online.Backend;
using Brightvale.Player.Options;
using Brightvale.UI.Audio;
using Brightvale.UI.Dialogs;
using Brightvale.Framework;

namespace Brightvale.Startup;

/// <summary>Restart, reset and quit, used by every failure path and the account screens; a restart always goes through the first scene.</summary>
public static class GameHelper
{
    public const string LogoSceneName = "LogoScene";
    public const string MainGameSceneName = "MainGameScene";

    /// <summary>
    /// Each timing line restarts the stopwatch, so the atlas figure also covers the audio step and
    /// whatever ran since the line before. Straight after LogReset the watch is stopped and that
    /// first line reads 0 ms.
    /// </summary>
    public static void CommonManagerInitial()
    {
        UIAudioHelper.Instance?.Initialize();
        SpriteAtlasManager.Instance?.Initial(SpriteAtlasManager.AllAtlasNames);
        DebugUiHelper.Log("[Entry]SpriteAtlas Initial done");
        GameDataManager.Instance?.Initial();
        DebugUiHelper.Log("[Entry]GameDataManger Initial done");
    }

    public static void RestartGame() => World.Current.Scenes.LoadSceneAsync(LogoSceneName);

    public static void ResetGame()
    {
        PrefsHelper.RemoveAllKeys();
        FirebaseManager.Instance?.SignOut(true);
        // Comes after the wipe and the sign-out, and before the scene load.
        PrefsHelper.HoldStoreForRestart();
        World.Current.Scenes.LoadSceneAsync(LogoSceneName);
    }

    /// <summary>
    /// A null player returns before anything is removed, and no restart follows.
    /// </summary>
    public static void ResetGame(Brightvale.Player.Player? inPlayer, bool inKeepOptionData, bool inDbForceLoadPlayer)
    {
        if (inPlayer is null) return;
        // Language and options are taken before the wipe, so they can be saved again after it.
        var language = LocalizeManager.Instance?.CurrentLanguage ?? ELanguage.ChineseTraditional;
        var options = OptionManager.Data;
        PrefsHelper.RemoveAllKeys();
        FirebaseManager.Instance?.ForceSaveAuthType();
        // Must follow RemoveAllKeys, or the player just saved could be wiped with the old keys.
        inPlayer.SaveLocal();
        if (inKeepOptionData)
        {
            var localize = LocalizeManager.Instance;
            if (localize is not null)
            {
                localize.SetLanguage(language);
                localize.SaveSetting();
            }
            options.Language = (int)language;
            OptionData.Save(options);
        }
        _ = inDbForceLoadPlayer;
        World.Current.Scenes.LoadSceneAsync(LogoSceneName);
    }

    public static void QuitGame()
    {
        // Quitting happens only on OK; the empty cancel action just lets the player stay.
        DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Question, "Dialog_Label_QuitGame"),
            Application.Quit, () => { });
    }

    /// <summary>The version text: the app's version, ":" and "A" on iOS, "G" elsewhere.</summary>
    public static string Version => Application.version + ":" + (Application.platform == "iOS" ? "A" : "G");
}
