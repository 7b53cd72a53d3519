using Brightvale.Framework.Cameras;

namespace Brightvale.Player.Options;

/// <summary>
/// What the options apply to: the target frame rate, the full-screen rendering resolution, the quality
/// level, the two mute switches of the audio service and the screen size first seen at start. The host and
/// the start-up set these to the window's controls and the audio service; until they do, the values asked
/// for are only remembered.
/// </summary>
public static class OptionDisplay
{
    /// <summary>The number of quality levels the renderer offers.</summary>
    public static int QualityLevelCount { get; set; } = 3;

    public static int TargetFrameRate { get; private set; } = 30;

    public static int QualityLevel { get; private set; } = 2;

    public static (int Width, int Height) Resolution { get; private set; }

    public static Action<int>? OnTargetFrameRate { get; set; }

    public static Action<int, int>? OnResolution { get; set; }

    public static Action<int>? OnQualityLevel { get; set; }

    /// <summary>Mutes or unmutes the sound effects (the audio service's switch).</summary>
    public static Action<bool>? OnAudioMuted { get; set; }

    /// <summary>Mutes or unmutes the music (the audio service's switch).</summary>
    public static Action<bool>? OnMusicMuted { get; set; }

    /// <summary>Replaces the screen size recorded once at the first start of the process, before any scaling.</summary>
    public static Func<(int Width, int Height)>? DefaultScreenSize { get; set; }

    public static bool AudioMuted { get; private set; }

    public static bool MusicMuted { get; private set; }

    internal static (int Width, int Height) FirstScreenSize
    {
        get
        {
            if (DefaultScreenSize is { } size) return size();
            var first = DefaultScreenRes.Instance;
            first.Initial(); // recorded at the first scene's start; this only covers a start that skipped it
            return first.Res;
        }
    }

    internal static void SetAudioMuted(bool inMuted)
    {
        AudioMuted = inMuted;
        OnAudioMuted?.Invoke(inMuted);
    }

    internal static void SetMusicMuted(bool inMuted)
    {
        MusicMuted = inMuted;
        OnMusicMuted?.Invoke(inMuted);
    }

    internal static void SetTargetFrameRate(int inFps)
    {
        TargetFrameRate = inFps;
        OnTargetFrameRate?.Invoke(inFps);
    }

    internal static void SetResolution(int inWidth, int inHeight)
    {
        Resolution = (inWidth, inHeight);
        OnResolution?.Invoke(inWidth, inHeight);
    }

    internal static void SetQualityLevel(int inLevel)
    {
        QualityLevel = inLevel;
        OnQualityLevel?.Invoke(inLevel);
    }
}
