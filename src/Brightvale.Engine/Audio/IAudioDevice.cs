namespace Brightvale.Engine.Audio;

/// <summary>The sound output of a backend. Without a device every call is harmless.</summary>
public interface IAudioDevice
{
    /// <summary>Whether a real device plays sound.</summary>
    bool IsAvailable { get; }
}

/// <summary>No sound device: nothing plays, nothing fails.</summary>
public sealed class NullAudioDevice : IAudioDevice
{
    /// <inheritdoc />
    public bool IsAvailable => false;
}
