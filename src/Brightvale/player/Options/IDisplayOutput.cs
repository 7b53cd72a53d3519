namespace Brightvale.Player.Options;

/// <summary>What the display and sound options are applied to.</summary>
public interface IDisplayOutput
{
    void ApplyTargetFrameRate(int inFps);

    void ApplyResolution(int inWidth, int inHeight);

    void ApplyQualityLevel(int inLevel);

    /// <summary>The sound effects' mute switch.</summary>
    void ApplyAudioMuted(bool inMuted);

    /// <summary>The music's mute switch.</summary>
    void ApplyMusicMuted(bool inMuted);

    /// <summary>The screen size first seen at start, before any scaling.</summary>
    (int Width, int Height) FirstScreenSize();
}
