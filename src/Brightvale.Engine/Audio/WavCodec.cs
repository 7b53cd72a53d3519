/*
 * Converts between WAV bytes and clips of interleaved float samples. Reading walks the RIFF chunks
 * in file order, keeps the format fields in locals and returns at the first data chunk, so the
 * format chunk has to come before it. Writing fills a fixed 44-byte header and then the samples,
 * with no state kept between calls.
 */
using System.Buffers.Binary;
using System.Text;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Audio;

/// <summary>Reads PCM WAV files (8, 16, 24, 32-bit integers and 32-bit floats) and writes 16-bit ones.</summary>
public static class WavCodec
{
    /// <summary>A clip from WAV bytes, or null (with a warning) when they are not a WAV file this can read.</summary>
    public static AudioClip? Read(string name, ReadOnlySpan<byte> data)
    {
        if (data.Length < 12 || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE"))
        {
            Log.Warning($"[Audio] {name} is not a WAV file");
            return null;
        }
        int format = 0, channels = 0, rate = 0, bits = 0;
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(data[(pos + 4)..]);
            var body = pos + 8;
            // A size that is negative or runs past the end is cut to the bytes left, so a
            // truncated file still gives the samples it has: 1000 declared with 600 left reads
            // 600.
            if (size < 0 || body + size > data.Length) size = data.Length - body;
            if (Tag(data, pos, "fmt ") && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(data[body..]);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(data[(body + 4)..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 14)..]);
                // 0xFFFE marks the extensible header, whose real format code is the first two
                // bytes of the sub-format at offset 24, hence the need for 26 bytes.
                if (format == 0xFFFE && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(data[(body + 24)..]);
            }
            else if (Tag(data, pos, "data"))
            {
                // Format 1 is integer PCM and 3 is float. The fields are still zero if no format
                // chunk came first, so that case ends here too, before the division by the sample
                // width.
                if (channels <= 0 || rate <= 0 || !(format == 1 && bits is 8 or 16 or 24 or 32 || format == 3 && bits == 32))
                {
                    Log.Warning($"[Audio] {name}: a WAV of format {format}, {bits} bits, {channels} channels is not supported");
                    return null;
                }
                var step = bits / 8;
                // Counts samples across all channels; a partial one at the end is dropped, so 7
                // bytes at 16 bits give 3.
                var count = size / step;
                var samples = new float[count];
                var d = data.Slice(body, count * step);
                for (var i = 0; i < count; i++)
                {
                    var s = d[(i * step)..];
                    // 8-bit samples are unsigned around 128. The 24-bit shifts carry the sign down
                    // from bit 23: FF FF FF becomes -1, not 16777215.
                    samples[i] = format == 3 ? BinaryPrimitives.ReadSingleLittleEndian(s) : bits switch
                    {
                        8 => (s[0] - 128) / 128f,
                        16 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                        24 => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                        _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                    };
                }
                return AudioClip.FromSamples(name, samples, channels, rate);
            }
            // Chunks are padded to an even length, so a 5-byte body moves on by 6.
            pos = body + size + (size & 1);
        }
        Log.Warning($"[Audio] {name}: the WAV file has no sound data");
        return null;
    }

    /// <summary>A 16-bit PCM WAV file of a clip.</summary>
    public static byte[] Write(AudioClip clip)
    {
        var samples = clip.Samples;
        var dataBytes = samples.Length * 2;
        var bytes = new byte[44 + dataBytes];
        var b = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(b);
        // The RIFF size leaves out the first 8 bytes of the file: 44 - 8 = 36, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(b[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(b[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(b[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(b[22..], (short)clip.channels);
        BinaryPrimitives.WriteInt32LittleEndian(b[24..], clip.frequency);
        BinaryPrimitives.WriteInt32LittleEndian(b[28..], clip.frequency * clip.channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(b[32..], (short)(clip.channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(b[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(b[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(b[40..], dataBytes);
        // Clamping comes before the cast, which could otherwise wrap: 1.5 scales to about 49150
        // and is stored as 32767.
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(b[(44 + i * 2)..], (short)Math.Clamp(MathF.Round(samples[i] * 32767f), -32768f, 32767f));
        return bytes;
    }

    private static bool Tag(ReadOnlySpan<byte> d, int at, string tag) =>
        at + 4 <= d.Length && d[at] == tag[0] && d[at + 1] == tag[1] && d[at + 2] == tag[2] && d[at + 3] == tag[3];
}
