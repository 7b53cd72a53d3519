namespace Brightvale.Engine.Audio;

/// <summary>
/// The sound output of a backend, driven by the audio sources through voices (one playing copy
/// of a clip each). Without a device every call is harmless: voices are 0 and nothing plays, while
/// the sources keep their own playing state.
/// </summary>
public interface IAudioDevice
{
    /// <summary>Whether a real device plays sound.</summary>
    bool IsAvailable { get; }

    /// <summary>Makes a voice for a clip; 0 when none can be made.</summary>
    int CreateVoice(AudioClip clip);

    /// <summary>Frees a voice.</summary>
    void DestroyVoice(int voice);

    /// <summary>Starts a voice from the beginning.</summary>
    void Play(int voice, float volume, float pitch, bool loop);

    /// <summary>Stops a voice.</summary>
    void Stop(int voice);

    /// <summary>Holds a voice where it is.</summary>
    void Pause(int voice);

    /// <summary>Goes on from where the voice was held.</summary>
    void Resume(int voice);

    /// <summary>Changes a voice's volume (0..1).</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Changes a voice's pitch (1 normal).</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Whether the device is playing the voice.</summary>
    bool IsPlaying(int voice);

    /// <summary>Called once a frame (restarts loops, feeds streams).</summary>
    void Update();

    /// <summary>Decodes a sound file (by its extension, ".ogg", ".wav") into a clip, or null.</summary>
    AudioClip? Decode(string name, byte[] data, string extension);
}
