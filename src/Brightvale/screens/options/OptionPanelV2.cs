/*
 * Fills a popup from OptionManager.Data as it opens, then carries the player's taps back into that
 * data. BeforeOpen runs Refresh, which reads the data first and sets the toggles, step buttons and
 * icons from it. Later the flow turns round: the widget changes first, and its handler stores the
 * new value in Data. OptionTemplates builds the widgets, fills the public fields and registers the
 * handlers, so the names and value order used there must match what is read here.
 */
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.Market.Customer;
using Brightvale.Player;
using Brightvale.Player.Options;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Options;

/// <summary>
/// The player's settings: sound and music, and four step buttons (resolution, quality, frame rate,
/// language), each stored and applied the moment it changes; the community links, the credits and the
/// status bubbles' switch. The account block's place is kept for the account service.
/// </summary>
public class OptionPanelV2 : PopupScreenPanel
{
    public const string Name = "UIPrefabs/OptionPanelV2";
    /// <summary>
    /// The event's key is the enum member's name, so sender and listeners must derive it from the
    /// same member. ToString is a run-time call, so this cannot be a const.
    /// </summary>
    public static readonly string LanguageRefreshEvent = EGameEvent.OnLanguageChangeRefreshInfo.ToString();

    public Toggle? ToggleSoundEffect;
    public Toggle? ToggleSoundMusic;
    public EnumIcon? SoundEffectIcon;
    public EnumIcon? SoundMusiocIcon;
    public EnumColor? SoundEffectTint;
    public EnumColor? SoundMusicTint;
    public Text? LabelSoundEffect;
    public Text? LabelSoundMusic;
    public GameObject? SocialStatus;
    public EnumIcon? EnumStatus;
    public ButtonCycleOption? ButtonResolution;
    public ButtonCycleOption? ButtonQuality;
    public ButtonCycleOption? ButtonFps;
    public ButtonCycleOption? ButtonLanguage;
    /// <summary>
    /// Starts as a blank instance so the handlers have an object to write to; Refresh replaces it
    /// with OptionManager.Data.
    /// </summary>
    public OptionData Data = new();

    /// <summary>
    /// True only while Refresh sets the two toggles; their handlers return at once when they see
    /// it.
    /// </summary>
    private bool _refreshing;

    protected override void BeforeOpen() => Refresh();

    /// <summary>
    /// Data is taken first because the steps below read it. RefreshToggles has to come last: it
    /// draws from the toggles' isOn, and the handlers that would have redrawn were held back by
    /// _refreshing. With sound stored as off, isOn becomes false, the handler returns early, and
    /// RefreshToggles then sets icon 0 and moves the knob to -37.
    /// </summary>
    public void Refresh()
    {
        Data = OptionManager.Data;
        _refreshing = true; // setting the toggles must not write them back
        if (EngineObject.IsLive(ToggleSoundEffect)) ToggleSoundEffect.isOn = Data.SoundSetting;
        if (EngineObject.IsLive(ToggleSoundMusic)) ToggleSoundMusic.isOn = Data.MusicSetting;
        _refreshing = false;
        RefreshScreenSettings();
        RefreshQualitySettings();
        RefreshFpsSettings();
        RefreshLanguageSetting();
        // the bubbles' switch shows where the bubbles stand, not a blank until the first tap
        if (EngineObject.IsLive(CustomerStatusManager.Instance)) UIHelper.SetEnum(EnumStatus, CustomerStatusManager.Instance.Visible ? 1 : 0);
        RefreshToggles();
    }

    /// <summary>
    /// The stored value goes into the button unchanged, so its numbering must follow the order of
    /// OptionTemplates.ResolutionTexts.
    /// </summary>
    public void RefreshScreenSettings()
    {
        if (EngineObject.IsLive(ButtonResolution)) ButtonResolution.Option = Data.ResolutionSetting;
    }

    /// <summary>The level the renderer runs at now, not the stored one.</summary>
    public void RefreshQualitySettings()
    {
        if (EngineObject.IsLive(ButtonQuality)) ButtonQuality.Option = OptionDisplay.QualityLevel;
    }

    public void RefreshFpsSettings()
    {
        if (EngineObject.IsLive(ButtonFps)) ButtonFps.Option = Data.FpsSetting;
    }

    public void RefreshLanguageSetting()
    {
        if (EngineObject.IsLive(ButtonLanguage)) ButtonLanguage.Option = Data.SelectedLanguage;
    }

    /// <summary>
    /// Draws both switches from the toggles themselves, not from Data; a missing toggle counts as
    /// off. The number 0 or 1 picks the entry for off or on in the lists that SoundSwitch fills.
    /// </summary>
    public void RefreshToggles()
    {
        var sound = EngineObject.IsLive(ToggleSoundEffect) && ToggleSoundEffect.isOn;
        var music = EngineObject.IsLive(ToggleSoundMusic) && ToggleSoundMusic.isOn;
        UIHelper.SetEnum(SoundEffectIcon, sound ? 1 : 0);
        UIHelper.SetEnum(SoundMusiocIcon, music ? 1 : 0);
        UIHelper.SetEnum(SoundEffectTint, sound ? 1 : 0);
        UIHelper.SetEnum(SoundMusicTint, music ? 1 : 0);
        MoveKnob(ToggleSoundEffect, sound);
        MoveKnob(ToggleSoundMusic, music);
        UIHelper.SetText(LabelSoundEffect, LocalizeManager.Localize("Label_SoundEffects") + "\n" + LocalizeManager.Localize(sound ? "Label_On" : "Label_Off"));
        UIHelper.SetText(LabelSoundMusic, LocalizeManager.Localize("Label_SoundMusic") + "\n" + LocalizeManager.Localize(music ? "Label_On" : "Label_Off"));
    }

    /// <summary>
    /// Finds the knob by the path of object names that SoundSwitch gives; if either name changes,
    /// the pattern fails and the knob silently stays put. The pill is 150 wide and the knob 64, so
    /// at 37 from the centre the knob ends 75 - 37 - 32 = 6 short of the pill's edge.
    /// </summary>
    private static void MoveKnob(Toggle? inToggle, bool inOn)
    {
        if (inToggle?.transform.Find("State/Knob") is RectTransform knob) knob.anchoredPosition = new System.Numerics.Vector2(inOn ? 37 : -37, 0);
    }

    /// <summary>
    /// The two sound labels are put together in code from two localized strings each, so they have
    /// to be composed again in the new language.
    /// </summary>
    public override void OnLanguageChanged()
    {
        base.OnLanguageChanged();
        RefreshToggles();
    }

    public void OnToggleSoundEffect(bool inOn)
    {
        if (_refreshing) return;
        Data.SoundSetting = inOn;
        RefreshToggles();
    }

    public void OnToggleSoundMusic(bool inOn)
    {
        if (_refreshing) return;
        Data.MusicSetting = inOn;
        RefreshToggles();
    }

    /// <summary>
    /// Switch moves the button on before Option is read, so the value stored is the new one. When
    /// it returns false, the setting is left as it was.
    /// </summary>
    public void OnButtonResolutionClicked()
    {
        if (EngineObject.IsLive(ButtonResolution) && ButtonResolution.Switch()) Data.ResolutionSetting = ButtonResolution.Option;
    }

    /// <summary>
    /// The step starts from the level the renderer runs at, because RefreshQualitySettings put that
    /// level into Option. If 2 is stored but 0 is running, the tap steps from 0.
    /// </summary>
    public void OnButtonQualityClicked()
    {
        if (EngineObject.IsLive(ButtonQuality) && ButtonQuality.Switch()) Data.QualitySetting = ButtonQuality.Option;
    }

    public void OnButtonFpsClicked()
    {
        if (EngineObject.IsLive(ButtonFps) && ButtonFps.Switch()) Data.FpsSetting = ButtonFps.Option;
    }

    /// <summary>
    /// The language is stored before the event goes out, so a listener that reads the setting
    /// already finds the new one. The event carries the player's rank data, or null when there is
    /// no player data.
    /// </summary>
    public void OnButtonLanguageClicked()
    {
        if (!EngineObject.IsLive(ButtonLanguage) || !ButtonLanguage.Switch()) return;
        Data.SelectedLanguage = ButtonLanguage.Option;
        FrameworkManager.Send(LanguageRefreshEvent, PlayerManager.PlayerData?.RankData);
    }

    public void OnButtonThanksClicked() => CanvasControl.Instance?.ShowPanel<ThanksPanel>(ThanksPanel.Name);

    public void OnButtonFacebookFansClicked() => ScreenServices.Current.OpenUrl(GameDataManager.GameSetting.FacebookFansUrl);

    public void OnButtonDiscordClicked() => ScreenServices.Current.OpenUrl(GameDataManager.GameSetting.DiscordUrl);

    public void OnButtonLineClicked() => ScreenServices.Current.OpenUrl(GameDataManager.GameSetting.LineUrl);

    /// <summary>Shows or hides the customers' status bubbles over the market.</summary>
    public void OnButtonStatusUIClicked()
    {
        var overlays = CustomerStatusManager.Instance;
        // Without a live manager the tap changes neither the bubbles nor the icon.
        if (!EngineObject.IsLive(overlays)) return;
        overlays.Visible = !overlays.Visible;
        UIHelper.SetEnum(EnumStatus, overlays.Visible ? 1 : 0);
    }

    /// <summary>The account block: sign-in, the cloud save, the account's deletion and photo mode.</summary>
    public void OnButtonAccountClicked() => CanvasControl.Instance?.ShowPanel<AccountPanel>(AccountPanel.Name);

    public void OnButtonCloseClicked() => ClosePanel();

    public override void OnBackButtonClicked() => ClosePanel();
}
