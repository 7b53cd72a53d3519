using Brightvale.Framework.Cameras;

namespace Brightvale.Player.Options;

/// <summary>
/// What the options apply to: the target frame rate, the full-screen rendering resolution, the quality
/// level, the two mute switches of the audio service and the screen size first seen at start. Until the
/// game base hands in an <see cref="Output"/>, the values asked for are only remembered.
/// </summary>
public static class OptionDisplay
{
    /// <summary>The number of quality levels the renderer offers.</summary>
    public static int QualityLevelCount { get; set; } = 3;

    public static int TargetFrameRate { get; private set; } = 30;

    public static int QualityLevel { get; private set; } = 2;

    public static (int Width, int Height) Resolution { get; private set; }

    private static IDisplayOutput _output = new RememberOnly();

    /// <summary>Where the values go: the game base hands in the window's controls and the audio service.</summary>
    public static IDisplayOutput Output
    {
        get => _output;
        set => _output = value ?? new RememberOnly();
    }

    public static bool AudioMuted { get; private set; }

    public static bool MusicMuted { get; private set; }

    internal static (int Width, int Height) FirstScreenSize
    {
        get
        {
            return _output.FirstScreenSize();
        }
    }

    /// <summary>The screen size recorded once at the first start of the process, before any scaling.</summary>
    public static (int Width, int Height) RecordedScreenSize()
    {
        var first = DefaultScreenRes.Instance;
        first.Initial(); // recorded at the first scene's start; this only covers a start that skipped it
        return first.Res;
    }

    internal static void SetAudioMuted(bool inMuted)
    {
        AudioMuted = inMuted;
        _output.ApplyAudioMuted(inMuted);
    }

    internal static void SetMusicMuted(bool inMuted)
    {
        MusicMuted = inMuted;
        _output.ApplyMusicMuted(inMuted);
    }

    internal static void SetTargetFrameRate(int inFps)
    {
        TargetFrameRate = inFps;
        _output.ApplyTargetFrameRate(inFps);
    }

    internal static void SetResolution(int inWidth, int inHeight)
    {
        Resolution = (inWidth, inHeight);
        _output.ApplyResolution(inWidth, inHeight);
    }

    internal static void SetQualityLevel(int inLevel)
    {
        QualityLevel = inLevel;
        _output.ApplyQualityLevel(inLevel);
    }

    /// <summary>Keeps the values and applies none: a run without the game base.</summary>
    public sealed class RememberOnly : IDisplayOutput
    {
        public void ApplyTargetFrameRate(int inFps) { }

        public void ApplyResolution(int inWidth, int inHeight) { }

        public void ApplyQualityLevel(int inLevel) { }

        public void ApplyAudioMuted(bool inMuted) { }

        public void ApplyMusicMuted(bool inMuted) { }

        public (int Width, int Height) FirstScreenSize() => RecordedScreenSize();
    }
}
