namespace Brightvale.Engine.Audio;

/// <summary>No sound device: nothing plays, nothing fails.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    /// <inheritdoc />
    public bool IsAvailable => false;
    /// <inheritdoc />
    public int CreateVoice(AudioClip clip) => 0;
    /// <inheritdoc />
    public void DestroyVoice(int voice) { }
    /// <inheritdoc />
    public void Play(int voice, float volume, float pitch, bool loop) { }
    /// <inheritdoc />
    public void Stop(int voice) { }
    /// <inheritdoc />
    public void Pause(int voice) { }
    /// <inheritdoc />
    public void Resume(int voice) { }
    /// <inheritdoc />
    public void SetVolume(int voice, float volume) { }
    /// <inheritdoc />
    public void SetPitch(int voice, float pitch) { }
    /// <inheritdoc />
    public bool IsPlaying(int voice) => false;
    /// <inheritdoc />
    public void Update() { }
    /// <inheritdoc />
    public AudioClip? Decode(string name, byte[] data, string extension) =>
        extension.Equals(".wav", StringComparison.OrdinalIgnoreCase) ? WavCodec.Read(name, data) : null;
}
