namespace Brightvale.UI.Audio;

/// <summary>Plays nothing: what the interface sounds use while the game has no audio service. It remembers the music it was asked for.</summary>
public sealed class SilentUiAudioOutput : IUiAudioOutput
{
    /// <summary>The music last asked for (none after a fade-out).</summary>
    public string? CurrentMusic { get; private set; }

    public void PlayPool(string inSoundName, float inDelay, float inPitch) { }

    public bool IsSameMusic(string inMusicName) => CurrentMusic == inMusicName;

    public void PlayMusic(string inMusicName, bool inLoop, bool inIsDefault, float inBlendSeconds) => CurrentMusic = inMusicName;

    public void MusicKill(float inFadeSeconds) => CurrentMusic = null;
}
