using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Audio;

/// <summary>
/// A sound: float samples in [-1, 1], interleaved by channel, at a sample rate. Made in code
/// (see <see cref="ToneBuilder"/>) or loaded from a WAV or OGG file.
/// </summary>
public sealed class AudioClip : NamedObject
{
    private float[] _data;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        this.name = name;
        this.channels = Math.Max(1, channels);
        this.frequency = Math.Max(1, frequency);
        _data = data;
    }

    /// <summary>A silent clip of a number of samples per channel.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency) =>
        new(name, new float[Math.Max(0, lengthSamples) * Math.Max(1, channels)], channels, frequency);

    /// <summary>A clip over interleaved samples (used as given).</summary>
    public static AudioClip FromSamples(string name, float[] interleaved, int channels, int frequency) =>
        new(name, interleaved, channels, frequency);

    /// <summary>Channels (1 mono, 2 stereo).</summary>
    public int channels { get; }

    /// <summary>Samples a second.</summary>
    public int frequency { get; }

    /// <summary>Samples per channel.</summary>
    public int samples => _data.Length / channels;

    /// <summary>Seconds.</summary>
    public float length => samples / (float)frequency;

    /// <summary>Grows when the samples change; a device makes its voices again.</summary>
    public int Version { get; private set; }

    /// <summary>The interleaved samples (read-only view).</summary>
    public ReadOnlySpan<float> Samples => _data;

    /// <summary>Copies samples out, from a sample offset per channel.</summary>
    public bool GetData(float[] data, int offsetSamples)
    {
        var start = offsetSamples * channels;
        if (start < 0 || start > _data.Length) return false;
        Array.Copy(_data, start, data, 0, Math.Min(data.Length, _data.Length - start));
        return true;
    }

    /// <summary>Copies samples in, from a sample offset per channel.</summary>
    public bool SetData(float[] data, int offsetSamples)
    {
        var start = offsetSamples * channels;
        if (start < 0 || start > _data.Length) return false;
        Array.Copy(data, 0, _data, start, Math.Min(data.Length, _data.Length - start));
        Version++;
        return true;
    }

    /// <summary>The clip as a 16-bit WAV file.</summary>
    public byte[] ToWav() => WavCodec.Write(this);

    /// <summary>
    /// Loads a clip from a file: WAV is read here, other kinds (OGG) are decoded by the backend's
    /// sound device. Null, with a warning, when the file is missing or cannot be read.
    /// </summary>
    public static AudioClip? Load(string path)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Audio] Cannot read {path}: {e.Message}");
            return null;
        }
        var name = Path.GetFileNameWithoutExtension(path);
        var ext = Path.GetExtension(path);
        var clip = ext.Equals(".wav", StringComparison.OrdinalIgnoreCase) ? WavCodec.Read(name, bytes)
            : World.Exists ? World.Current.Backend.Audio.Decode(name, bytes, ext) : null;
        if (clip is null) Log.Warning($"[Audio] {path} is not a sound that can be played here");
        return clip;
    }

    /// <summary>Lets Resources.Load find clips as "path" + ".wav" or ".ogg" under the resource folder.</summary>
    public static void RegisterResourceLoader() => Resources.RegisterLoader(path =>
    {
        foreach (var ext in new[] { ".wav", ".ogg" })
        {
            var file = Resources.FilePath(path + ext);
            if (File.Exists(file)) return Load(file);
        }
        return null;
    });
}
