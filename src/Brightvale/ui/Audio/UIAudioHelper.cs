using Brightvale.Data;
using Brightvale.UI.Widgets;
using FrameworkBase = Brightvale.Framework.Framework;
using FrameworkManager = Brightvale.Framework.FrameworkManager;
using PlayerManager = Brightvale.Player.PlayerManager;

namespace Brightvale.UI.Audio;

/// <summary>
/// The interface sounds (taps, opening and closing, the shutter) and the market's background
/// music. A tap on any button with click feedback sounds through the "ButtonClicked" event.
/// </summary>
public class UIAudioHelper : FrameworkBase
{
    /// <summary>The sound names by <see cref="EAudioType"/> value.</summary>
    public static readonly string[] NameList = ["UICancel", "UIClick", "UIClosed", "UIEnter", "UIOpen", "TakePhoto"];

    public const float MusicFadeSeconds = 2f;

    /// <summary>Where the sounds go; silent until the audio service takes its place.</summary>
    public static IUiAudioOutput Output { get; set; } = new SilentUiAudioOutput();

    public bool Initialized { get; private set; }

    public static UIAudioHelper? Instance => FrameworkManager.GetFramework<UIAudioHelper>();

    public void Initialize() => Initialized = true;

    protected override void Awake() => FrameworkManager.Register(ClickFeedback.ButtonClickedEvent, this, OnButtonClicked);

    protected override void OnDestroy()
    {
        if (FrameworkManager.IsAvailable) FrameworkManager.UnRegister(ClickFeedback.ButtonClickedEvent, this);
    }

    /// <summary>Plays a typed sound; a value beyond the list plays "UICancel".</summary>
    public static void Play(EAudioType inType, float inDelay = 0f, float inPitch = 1f)
    {
        var index = (int)inType;
        Play(index >= 0 && index < NameList.Length ? NameList[index] : NameList[0], inDelay, inPitch);
    }

    /// <summary>Plays any named sound (table-driven ones such as a boss's entrance).</summary>
    public static void Play(string inSoundName, float inDelay = 0f, float inPitch = 1f) => Output.PlayPool(inSoundName, inDelay, inPitch);

    /// <summary>The music of the market the player has applied.</summary>
    public static void PlayBackgroundMusic(float inBlendSeconds)
    {
        var player = PlayerManager.Player;
        if (player is not null) PlayBackgroundMusic(player.Markets.MarketAppliedId, inBlendSeconds);
    }

    /// <summary>A market's music, looping; nothing for a market without a row, or when its music already plays.</summary>
    public static void PlayBackgroundMusic(int inMarketId, float inBlendSeconds)
    {
        var row = GameDataManager.Instance?.GetMarketData(inMarketId);
        if (row is null || string.IsNullOrEmpty(row.MusicName)) return;
        if (Output.IsSameMusic(row.MusicName)) return;
        Output.PlayMusic(row.MusicName, true, false, inBlendSeconds);
    }

    public static void StopBackgroundMusic() => Output.MusicKill(MusicFadeSeconds);

    /// <summary>A button with click feedback was pressed: its own sound when it asks for one, else the click.</summary>
    public void OnButtonClicked(string inEventName, object? inData)
    {
        if (inData is not ClickFeedback feedback || !feedback) return;
        if (feedback.UseCustomSound) Play(feedback.CustomSound);
        else Play(EAudioType.UIClick);
    }

    /// <summary>Not bound to any event: panels open and close without sound.</summary>
    public void OnUIPanelShow(string inEventName, object? inData) => Play(EAudioType.UIOpen);

    public void OnUIPanelHide(string inEventName, object? inData) => Play(EAudioType.UIClosed);
}
