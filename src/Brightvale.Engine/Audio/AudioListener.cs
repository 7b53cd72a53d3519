namespace Brightvale.Engine.Audio;

/// <summary>The ears of the game: a master volume and a pause for every source.</summary>
public static class AudioListener
{
    private static float _volume = 1f;

    /// <summary>Master volume, 0..1.</summary>
    public static float volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>While true every source holds still.</summary>
    public static bool pause { get; set; }
}
