using Brightvale.Online;
using Brightvale.Online.Ads;
using Brightvale.Online.Backend;
using Brightvale.Engine.Core;
using Brightvale.Framework.Audio;
using Brightvale.Player.Hooks;
using Brightvale.Player.Options;
using Brightvale.UI.Audio;
using Brightvale.UI.Dialogs;
using Brightvale.Screens;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using Brightvale.Market.Models;
using Brightvale.Market.Scene;
using Brightvale.Framework;

namespace Brightvale.Startup;

/// <summary>Registers the game's templates and connects the services that reach each other through hooks; the boot runs it once.</summary>
public static class GameWiring
{
    private static bool _done;

    public static void WireAll()
    {
        if (_done) return;
        _done = true;
        UiTemplates.RegisterAll();
        StartupTemplates.RegisterAll();
        WidgetTemplates.RegisterAll();
        ModelKit.RegisterTemplates();
        ScreensSetup.RegisterAll();
        StartupScenes.BuildMarket = () => MarketSceneBuilder.Build();
        OnlineUi.Current = new DialogOnlineUi();
        RealTimeDatabaseManager.PlayerStore = new PlayerCloudStore();
        PlayerUiHooks.ShowAds = AdsHelper.ShowAds;
        PlayerUiHooks.AskPayConfirm = AskPayConfirm;
        OptionDisplay.OnTargetFrameRate = fps => Time.targetFrameRate = fps;
        // the options' mute switches and the interface sounds go to the audio service
        OptionDisplay.OnAudioMuted = muted => AudioManager.Instance?.SetAudioMuted(muted);
        OptionDisplay.OnMusicMuted = muted => AudioManager.Instance?.SetMusicMuted(muted);
        UIAudioHelper.Output = new AudioManagerUiOutput();
        Framework.Prefs.PrefsHelper.SaveFailedNotice = (error, file) => DialogBox.Show(EDialogType.Message,
            DialogMessage.MakeLocalize(EDialogTitle.Error, "Msg_SaveFailed", error, Path.GetDirectoryName(file) ?? file)) is not null;
    }

    /// <summary>The pay question with the price on its pay button; a dialog that cannot open answers no.</summary>
    internal static void AskPayConfirm(string inKey, object[] inParams, Brightvale.Data.Records.PriceData inPrice, Action<bool> inAnswer)
    {
        var answered = false;
        void Answer(bool ok)
        {
            if (answered) return;
            answered = true;
            inAnswer(ok);
        }
        var data = new PayConfirmData { Message = DialogMessage.MakeLocalize(EDialogTitle.Question, inKey, inParams), Price = inPrice };
        var box = DialogBox.Show(EDialogType.PayConfirm, data, () => Answer(true), () => Answer(false));
        if (box is null) Answer(false);
    }
}
