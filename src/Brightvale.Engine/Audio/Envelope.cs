namespace Brightvale.Engine.Audio;

/// <summary>How a note's loudness moves: rise (attack), fall (decay) to a held level (sustain), fade (release); seconds and 0..1.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A plucked note: quick rise, falls away.</summary>
    public static Envelope Pluck => new(0.005f, 0.12f, 0.25f, 0.08f);

    /// <summary>A soft pad: slow rise and fade.</summary>
    public static Envelope Soft => new(0.05f, 0.1f, 0.8f, 0.15f);

    /// <summary>Even loudness with short edges (no clicks).</summary>
    public static Envelope Flat => new(0.005f, 0f, 1f, 0.005f);

    /// <summary>The level at a time into a note of a duration.</summary>
    public float At(float t, float duration)
    {
        if (t < 0f || t > duration) return 0f;
        var release = MathF.Min(Release, duration);
        var held = duration - release;
        float level;
        if (t < Attack) level = Attack <= 0f ? 1f : t / Attack;
        else if (t < Attack + Decay) level = 1f - (1f - Sustain) * ((t - Attack) / MathF.Max(Decay, 1e-6f));
        else level = Sustain;
        if (t > held && release > 0f) level *= MathF.Max(0f, (duration - t) / release);
        return level;
    }
}
