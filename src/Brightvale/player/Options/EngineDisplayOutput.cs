using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Audio;

namespace Brightvale.Player.Options;

/// <summary>
/// The options applied to the running game: the frame rate to the engine's clock, the mute switches to
/// the audio service, the resolution as the window's 3D render scale (the desktop window stays a window
/// and the interface stays full size) and the quality as the 3D detail.
/// </summary>
public sealed class EngineDisplayOutput : IDisplayOutput
{
    /// <summary>
    /// What each quality level draws: point lights per camera, draw distance (0: no limit) and whether the
    /// window opens with 4x multisampling. The default level (High) is drawn without it, since a software
    /// renderer holds 60 fps only that way; the level above it adds it.
    /// </summary>
    public static readonly (int Lights, float DrawDistance, bool AntiAliasing)[] Levels =
    {
        (4, 60f, false),
        (12, 120f, false),
        (Light.MaxPointLights, 0f, false),
        (Light.MaxPointLights, 0f, true),
    };

    /// <summary>Whether a quality level opens the window multisampled (levels past the table count as its last).</summary>
    public static bool WantsAntiAliasing(int inLevel) => Levels[Math.Clamp(inLevel, 0, Levels.Length - 1)].AntiAliasing;

    public void ApplyTargetFrameRate(int inFps) => Time.targetFrameRate = inFps;

    /// <summary>The size asked for over the size first seen is the share of the window the 3D is drawn at.</summary>
    public void ApplyResolution(int inWidth, int inHeight)
    {
        var (firstWidth, firstHeight) = FirstScreenSize();
        var scale = firstWidth > 0 ? inWidth / (float)firstWidth : firstHeight > 0 ? inHeight / (float)firstHeight : 1f;
        QualitySettings.renderScale = scale > 0f ? scale : 1f;
    }

    public void ApplyQualityLevel(int inLevel)
    {
        var (lights, distance, _) = Levels[Math.Clamp(inLevel, 0, Levels.Length - 1)];
        QualitySettings.pixelLightCount = lights;
        QualitySettings.drawDistance = distance;
    }

    public void ApplyAudioMuted(bool inMuted) => AudioManager.Instance?.SetAudioMuted(inMuted);

    public void ApplyMusicMuted(bool inMuted) => AudioManager.Instance?.SetMusicMuted(inMuted);

    public (int Width, int Height) FirstScreenSize() => OptionDisplay.RecordedScreenSize();
}
