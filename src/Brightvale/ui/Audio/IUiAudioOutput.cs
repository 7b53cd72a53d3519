namespace Brightvale.UI.Audio;

/// <summary>
/// Where the interface sounds go: the audio service's pooled sounds and music. The sounds are
/// named as their packaged resources are ("UIClick" is "AudioPrefabs/UIClick").
/// </summary>
public interface IUiAudioOutput
{
    /// <summary>Plays a short sound from the pool after a delay, at a pitch.</summary>
    void PlayPool(string inSoundName, float inDelay, float inPitch);

    /// <summary>Whether the named music is the one playing.</summary>
    bool IsSameMusic(string inMusicName);

    /// <summary>Starts a music, looping or not, cross-blending over the seconds.</summary>
    void PlayMusic(string inMusicName, bool inLoop, bool inIsDefault, float inBlendSeconds);

    /// <summary>Fades the music out over the seconds.</summary>
    void MusicKill(float inFadeSeconds);
}
