using Brightvale.Engine.Core;
using Brightvale.Framework.Audio;

namespace Brightvale.Player.Options;

/// <summary>
/// The options applied to the running game: the frame rate to the engine's clock and the mute switches
/// to the audio service. The desktop window has one resolution and one quality, so those stay remembered.
/// </summary>
public sealed class EngineDisplayOutput : IDisplayOutput
{
    public void ApplyTargetFrameRate(int inFps) => Time.targetFrameRate = inFps;

    public void ApplyResolution(int inWidth, int inHeight) { }

    public void ApplyQualityLevel(int inLevel) { }

    public void ApplyAudioMuted(bool inMuted) => AudioManager.Instance?.SetAudioMuted(inMuted);

    public void ApplyMusicMuted(bool inMuted) => AudioManager.Instance?.SetMusicMuted(inMuted);

    public (int Width, int Height) FirstScreenSize() => OptionDisplay.RecordedScreenSize();
}
