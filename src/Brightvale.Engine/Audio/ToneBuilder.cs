using Brightvale.Engine.Core;

namespace Brightvale.Engine.Audio;

/// <summary>
/// Makes sounds in code: notes of a waveform with an envelope (and an optional slide in pitch)
/// and bursts of noise, mixed into one mono clip. Effects like a click, a coin or a fanfare, and
/// simple looping tunes, are a handful of notes.
/// </summary>
public sealed class ToneBuilder
{
    private readonly List<float> _samples = new();
    private uint _noise = 0x12345678u;

    /// <summary>A builder at a sample rate.</summary>
    public ToneBuilder(int frequency = 22050) => Frequency = Math.Max(8000, frequency);

    /// <summary>Samples a second.</summary>
    public int Frequency { get; }

    /// <summary>Seconds written so far.</summary>
    public float Length => _samples.Count / (float)Frequency;

    /// <summary>Mixes in a note starting at a time (seconds), sliding from one pitch to another over it.</summary>
    public ToneBuilder Note(float start, float duration, float hz, Waveform wave, Envelope envelope, float volume = 0.5f, float? slideToHz = null)
    {
        if (duration <= 0f || volume <= 0f) return this;
        var first = (int)MathF.Round(start * Frequency);
        var count = (int)MathF.Round(duration * Frequency);
        Grow(first + count);
        var phase = 0.0;
        var endHz = slideToHz ?? hz;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Frequency;
            var f = hz + (endHz - hz) * (t / duration);
            phase += f / Frequency;
            var p = (float)(phase - Math.Floor(phase));
            var s = wave switch
            {
                Waveform.Sine => MathF.Sin(p * MathF.PI * 2f),
                Waveform.Square => p < 0.5f ? 0.7f : -0.7f,
                Waveform.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
                Waveform.Saw => (2f * p - 1f) * 0.7f,
                _ => NextNoise(),
            };
            _samples[first + i] += s * envelope.At(t, duration) * volume;
        }
        return this;
    }

    /// <summary>Mixes in a burst of noise.</summary>
    public ToneBuilder Noise(float start, float duration, Envelope envelope, float volume = 0.3f) =>
        Note(start, duration, 0f, Waveform.Noise, envelope, volume);

    /// <summary>Adds silence to reach a length (loops keep their beat).</summary>
    public ToneBuilder PadTo(float seconds)
    {
        Grow((int)MathF.Round(seconds * Frequency));
        return this;
    }

    /// <summary>The clip; samples beyond [-1, 1] are softly limited.</summary>
    public AudioClip Build(string name)
    {
        var data = new float[_samples.Count];
        for (var i = 0; i < data.Length; i++) data[i] = MathF.Tanh(_samples[i]);
        return AudioClip.FromSamples(name, data, 1, Frequency);
    }

    /// <summary>The frequency of a note by semitones from A4 (440 Hz).</summary>
    public static float Pitch(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    private void Grow(int n)
    {
        while (_samples.Count < n) _samples.Add(0f);
    }

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise & 0xFFFF) / 32768f - 1f;
    }
}
