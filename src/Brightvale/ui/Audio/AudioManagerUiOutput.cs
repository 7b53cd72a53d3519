/*
 * Passes the interface sounds on to the AudioManager instance, looked up again at each call;
 * without an instance a sound or music request does nothing and IsSameMusic answers false.
 */
using Brightvale.UI.Audio;
using Brightvale.Framework.Audio;

namespace Brightvale.UI.Audio;

/// <summary>The interface sounds' way into the audio service.</summary>
public sealed class AudioManagerUiOutput : IUiAudioOutput
{
    public void PlayPool(string inSoundName, float inDelay, float inPitch) => AudioManager.Instance?.PlayPool(inSoundName, inDelay, inPitch);

    public bool IsSameMusic(string inMusicName) => AudioManager.Instance?.IsSameMusic(inMusicName) ?? false;

    /// <summary>
    /// The manager takes the default flag before the loop flag, the reverse of this method's order.
    /// </summary>
    public void PlayMusic(string inMusicName, bool inLoop, bool inIsDefault, float inBlendSeconds) =>
        AudioManager.Instance?.PlayMusic(inMusicName, inIsDefault, inLoop, inBlendSeconds);

    public void MusicKill(float inFadeSeconds) => AudioManager.Instance?.MusicKill(inFadeSeconds);
}
