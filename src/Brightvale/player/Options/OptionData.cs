using Brightvale.Engine.Storage;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Options;

/// <summary>
/// The device's settings: language, sound and music switches, frame rate, rendering resolution and
/// quality. Stored as one JSON text under "Option", apart from the player's progress; each setting is
/// stored and applied the moment it is written.
/// </summary>
[Serializable]
public class OptionData
{
    public const string KeyOption = "Option";
    public const string EventOptionScreenScaleChanged = "EventOptionScreenScaleChanged";

    /// <summary>Carried in the record; the game does not read it.</summary>
    public bool FbHead = true;

    /// <summary>The selected <see cref="ELanguage"/>.</summary>
    public int Language;

    [SerializeField] private bool _soundSetting = true;
    [SerializeField] private bool _musicSetting = true;
    [SerializeField] private int _fpsSetting = (int)EOptionFps.Fps30;
    [SerializeField] private int _resolutionSetting = (int)EOptionResolution.High;
    [SerializeField] private int _quality = 2;

    [NonSerialized] public float ScreenScale = 1f;
    [NonSerialized] public (int Width, int Height) GameResolution;
    [NonSerialized] public bool UseShadow;
    [NonSerialized] public bool UseAA;

    public static OptionData Load() => StoredRecords.Read<OptionData>(KeyOption);

    /// <summary>
    /// Whether the stored quality asks for a multisampled window; read before the window opens, since
    /// multisampling cannot change after that.
    /// </summary>
    public static bool StoredQualityWantsAntiAliasing() => EngineDisplayOutput.WantsAntiAliasing(OfferedQuality(Load()._quality));

    public static void Save(OptionData? inData)
    {
        if (inData is not null) PrefsHelper.SetData(KeyOption, inData);
    }

    public int SelectedLanguage
    {
        get => Language;
        set
        {
            Language = value;
            Save(this);
            ApplyLanguage();
        }
    }

    public int FpsSetting
    {
        get => _fpsSetting;
        set
        {
            _fpsSetting = value;
            Save(this);
            ApplyFps();
        }
    }

    public int ResolutionSetting
    {
        get => _resolutionSetting;
        set
        {
            _resolutionSetting = value;
            Save(this);
            UpdateResolutionSetting();
            ApplyResolution();
        }
    }

    public int QualitySetting
    {
        get => _quality;
        set
        {
            _quality = value;
            ApplyQuality();
            Save(this);
        }
    }

    public bool SoundSetting
    {
        get => _soundSetting;
        set
        {
            _soundSetting = value;
            Save(this);
            ApplyAudio();
        }
    }

    public bool MusicSetting
    {
        get => _musicSetting;
        set
        {
            _musicSetting = value;
            Save(this);
            ApplyMusic();
        }
    }

    public void Apply()
    {
        UpdateResolutionSetting();
        ApplyAudio();
        ApplyMusic();
        ApplyLanguage();
        ApplyFps();
        ApplyResolution();
        ApplyQuality();
    }

    public void ApplyLanguage() => LocalizeManager.Instance?.SetLanguage((ELanguage)Language);

    public void ApplyFps() => OptionDisplay.SetTargetFrameRate(_fpsSetting == (int)EOptionFps.Fps60 ? 60 : 30);

    public void ApplyAudio() => OptionDisplay.SetAudioMuted(!_soundSetting);

    public void ApplyMusic() => OptionDisplay.SetMusicMuted(!_musicSetting);

    public void UpdateResolutionSetting()
    {
        switch (_resolutionSetting)
        {
            case (int)EOptionResolution.Low: ScreenScale = 0.33f; break;
            case (int)EOptionResolution.Middle: ScreenScale = 0.66f; break;
            case (int)EOptionResolution.High: ScreenScale = 1f; break;
        }
        // Always from the size first seen, never from a resolution already scaled down.
        var (width, height) = OptionDisplay.FirstScreenSize;
        float scaledWidth = ScreenScale * width;
        float scaledHeight = ScreenScale * height;
        GameResolution = ((int)MathF.Round(scaledWidth, MidpointRounding.ToEven),
            (int)MathF.Round(scaledHeight, MidpointRounding.ToEven));
    }

    public void ApplyResolution()
    {
        OptionDisplay.SetResolution(GameResolution.Width, GameResolution.Height);
        FrameworkManager.Send(EventOptionScreenScaleChanged);
    }

    public void ApplyQuality()
    {
        _quality = OfferedQuality(_quality);
        OptionDisplay.SetQualityLevel(_quality);
    }

    private static int OfferedQuality(int inLevel) => Math.Clamp(inLevel, 0, Math.Max(0, OptionDisplay.QualityLevelCount - 1));
}
