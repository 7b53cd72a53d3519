/*
 * Checks how clips are synthesised by ToneBuilder, carried through WAV bytes by WavCodec and
 * ToWav, and loaded by name through Resources. Expected values follow from sample rate times
 * seconds, while MakeWav builds files by hand so that the reader is tested independently of the
 * engine's own writer. Log sinks and the Resources root are shared static state, so the tests that
 * change them undo it in finally blocks.
 */
using System.Buffers.Binary;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Audio;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tests.Audio;

public class AudioClipTests
{
    public AudioClipTests() => World.Create(new NullBackend(), new ManualFrameClock());

    [Fact]
    public void A_tone_has_its_length_pitch_and_a_clean_ending()
    {
        var clip = new ToneBuilder(22050).Note(0f, 0.5f, 441f, Waveform.Sine, Envelope.Flat, 0.8f).Build("Beep");
        Assert.Equal(11025, clip.samples);
        Assert.Equal(0.5f, clip.length, 4);
        var s = clip.Samples;
        var crossings = 0;
        // Counts upward zero crossings, one per cycle of a sine: 441 Hz × 0.5 s is 220.5 cycles,
        // and the range allows two or so either way for the edges.
        for (var i = 1; i < s.Length; i++)
            if (s[i - 1] < 0f && s[i] >= 0f) crossings++;
        Assert.InRange(crossings, 218, 222); // 441 Hz for half a second
        Assert.True(MathF.Abs(s[^1]) < 0.01f, "the release brings it to silence");
        Assert.True(s.ToArray().Max() < 1f);
    }

    [Fact]
    public void Notes_mix_in_time_and_silence_pads_a_loop()
    {
        // The first note covers 0 to 0.25 s with the noise mixed inside it, the second 0.5 to 0.75
        // s, and PadTo stretches the clip to 2 s. The probes at 0.4, 0.6 and 1.5 s therefore fall
        // in the gap, in the second note and in the padding.
        var b = new ToneBuilder(8000)
            .Note(0f, 0.25f, ToneBuilder.Pitch(0), Waveform.Square, Envelope.Pluck)
            .Note(0.5f, 0.25f, ToneBuilder.Pitch(12), Waveform.Triangle, Envelope.Soft)
            .Noise(0.1f, 0.1f, Envelope.Flat)
            .PadTo(2f);
        var clip = b.Build("Tune");
        Assert.Equal(2f, clip.length, 3);
        Assert.Equal(880f, ToneBuilder.Pitch(12), 2);
        var s = clip.Samples;
        Assert.Equal(0f, s[(int)(0.4f * 8000)]);   // between the notes
        Assert.NotEqual(0f, s[(int)(0.6f * 8000)]);
        Assert.Equal(0f, s[(int)(1.5f * 8000)]);   // the padding
    }

    [Theory]
    [InlineData(8)]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(32)]
    public void Wav_files_of_each_integer_depth_read_back(int bits)
    {
        // Six interleaved values over two channels make three samples per channel, which is why
        // clip.samples is 3 while the loop below compares all six.
        var values = new[] { 0f, 0.5f, -0.5f, 0.25f, -1f, 0.99f };
        var bytes = MakeWav(bits, 2, 16000, values);
        var clip = WavCodec.Read("Test", bytes)!;
        Assert.Equal(2, clip.channels);
        Assert.Equal(16000, clip.frequency);
        Assert.Equal(3, clip.samples);
        // One 8-bit step is about 1/127 = 0.008, so rounding alone would break the tighter bound;
        // a 16-bit step is about 0.00003 and fits within it.
        var tolerance = bits == 8 ? 1f / 100f : 1e-4f;
        for (var i = 0; i < values.Length; i++) Assert.InRange(clip.Samples[i], values[i] - tolerance, values[i] + tolerance);
    }

    [Fact]
    public void Written_wav_round_trips_and_broken_files_give_none()
    {
        var clip = new ToneBuilder(11025).Note(0f, 0.2f, 300f, Waveform.Saw, Envelope.Flat).Build("Saw");
        var back = WavCodec.Read("Saw", clip.ToWav())!;
        Assert.Equal(clip.samples, back.samples);
        // Checks every 97th sample, with a tolerance because writing to integer samples rounds the
        // floats.
        for (var i = 0; i < clip.samples; i += 97) Assert.InRange(back.Samples[i], clip.Samples[i] - 1e-4f, clip.Samples[i] + 1e-4f);
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            Assert.Null(WavCodec.Read("Junk", new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }));
            // A file that starts correctly but is cut off after 40 bytes must also give null
            // rather than throw.
            Assert.Null(WavCodec.Read("Truncated", clip.ToWav().AsSpan(0, 40)));
            Assert.True(log.Contains("[Audio] Junk is not a WAV file"));
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void Clips_load_from_resource_files()
    {
        var dir = Path.Combine(Path.GetTempPath(), "bv-audio-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dir, "Sounds"));
        var old = Resources.RootPath;
        try
        {
            Resources.RootPath = dir;
            var clip = new ToneBuilder(8000).Note(0f, 0.1f, 500f, Waveform.Sine, Envelope.Flat).Build("Click");
            File.WriteAllBytes(Path.Combine(dir, "Sounds", "Click.wav"), clip.ToWav());
            // The loader has to be registered before Load can turn the .wav file into an
            // AudioClip; the resource path carries no extension.
            AudioClip.RegisterResourceLoader();
            var loaded = Resources.Load<AudioClip>("Sounds/Click");
            Assert.NotNull(loaded);
            Assert.Equal("Click", loaded!.name);
            Assert.Equal(800, loaded.samples);
            Assert.Null(Resources.TryLoad<AudioClip>("Sounds/Missing"));
        }
        finally
        {
            Resources.RootPath = old;
            // Drops what was loaded from the temporary folder, so that later tests cannot be
            // handed a clip cached under the same path.
            Resources.ClearCaches();
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// Builds a PCM WAV file: a 44-byte header, then the samples in little-endian order. Values are
    /// expected within -1 to 1, and any depth other than 8, 16 or 24 is written as 32-bit, so bits
    /// must be one of those four.
    /// </summary>
    private static byte[] MakeWav(int bits, int channels, int rate, float[] interleaved)
    {
        var step = bits / 8;
        var data = new byte[interleaved.Length * step];
        for (var i = 0; i < interleaved.Length; i++)
        {
            var v = interleaved[i];
            var at = data.AsSpan(i * step);
            switch (bits)
            {
                // 8-bit WAV samples are unsigned around 128: 0 becomes 128 and -1 becomes 1.
                case 8: at[0] = (byte)Math.Clamp(MathF.Round(v * 127f + 128f), 0, 255); break;
                case 16: BinaryPrimitives.WriteInt16LittleEndian(at, (short)MathF.Round(v * 32767f)); break;
                case 24:
                    var x = (int)MathF.Round(v * 8388607f);
                    // The casts keep the low byte of each shift, which preserves two's complement:
                    // -0.5 rounds to -4194304 and is stored as 00 00 C0.
                    at[0] = (byte)x; at[1] = (byte)(x >> 8); at[2] = (byte)(x >> 16);
                    break;
                // Scaled in double, because a float cannot hold 2147483647 exactly and would round
                // it up past the int range.
                default: BinaryPrimitives.WriteInt32LittleEndian(at, (int)Math.Round(v * 2147483647.0)); break;
            }
        }
        var b = new byte[44 + data.Length];
        "RIFF"u8.CopyTo(b);
        // The RIFF size leaves out its own first 8 bytes: 44 + data - 8 = 36 + data.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4), 36 + data.Length);
        "WAVEfmt "u8.CopyTo(b.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(24), rate);
        // Bytes per second, then bytes per frame: 16-bit stereo at 16000 Hz gives 64000 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(28), rate * channels * step);
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(32), (short)(channels * step));
        BinaryPrimitives.WriteInt16LittleEndian(b.AsSpan(34), (short)bits);
        "data"u8.CopyTo(b.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(40), data.Length);
        data.CopyTo(b.AsSpan(44));
        return b;
    }
}
