using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Storage;

/// <summary>
/// Gzip and Base64, and the text form that carries a save to the cloud: UTF-8 (no byte-order mark),
/// one gzip member, standard Base64 with padding on one line. Bad input is logged with "[Compression]"
/// and gives null; nothing throws.
/// </summary>
public static class Compression
{
    // Header (deflate, no flags, no time, Unix), an empty final deflate block, CRC-32 0 and length 0.
    private static readonly byte[] EmptyMember =
        [0x1F, 0x8B, 0x08, 0, 0, 0, 0, 0, 0, 0x03, 0x03, 0x00, 0, 0, 0, 0, 0, 0, 0, 0];

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>The bytes as one gzip member (header, deflate data, CRC-32 and length trailer).</summary>
    public static byte[] GzipCompress(byte[] data)
    {
        // The platform's gzip writer writes nothing at all for no input; a reader wants a member.
        if (data is null || data.Length == 0) return (byte[])EmptyMember.Clone();
        using var output = new MemoryStream(data.Length / 2 + 32);
        // The gzip writer must be closed before the output is taken, or the trailer is missing.
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true))
            gzip.Write(data);
        return output.ToArray();
    }

    /// <summary>
    /// The bytes inside a gzip member; null (logged) for anything that is not a complete member. The
    /// trailer's CRC-32 and length are checked, since a cut-off stream otherwise inflates to part of the
    /// data without complaint.
    /// </summary>
    public static byte[]? GzipDecompress(byte[] data)
    {
        if (data is null || data.Length < 18 || data[0] != 0x1F || data[1] != 0x8B)
        {
            Log.Warning("[Compression] The data is not gzip");
            return null;
        }
        try
        {
            using var output = new MemoryStream(data.Length * 3);
            using (var gzip = new GZipStream(new MemoryStream(data, writable: false), CompressionMode.Decompress))
                gzip.CopyTo(output);
            var bytes = output.ToArray();
            var trailer = data.AsSpan(data.Length - 8);
            if (BinaryPrimitives.ReadUInt32LittleEndian(trailer) != Crc32.Compute(bytes)
                || BinaryPrimitives.ReadUInt32LittleEndian(trailer[4..]) != (uint)bytes.Length)
            {
                Log.Warning("[Compression] The gzip data is cut off or damaged (its check does not match)");
                return null;
            }
            return bytes;
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            Log.Warning($"[Compression] The gzip data is damaged: {e.Message}");
            return null;
        }
    }

    /// <summary>Standard Base64 with "=" padding, on one line.</summary>
    public static string ToBase64(byte[] data) => Convert.ToBase64String(data ?? []);

    /// <summary>The bytes of a Base64 text; null (logged) when the text is not Base64.</summary>
    public static byte[]? FromBase64(string? text)
    {
        if (text is null)
        {
            Log.Warning("[Compression] No Base64 text (null)");
            return null;
        }
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            Log.Warning($"[Compression] Not a Base64 text ({text.Length} characters)");
            return null;
        }
    }

    /// <summary>Text to UTF-8, gzip, Base64: the cloud form of a save.</summary>
    public static string CompressStringToBase64(string? text) =>
        ToBase64(GzipCompress(Utf8.GetBytes(text ?? "")));

    /// <summary>The inverse of <see cref="CompressStringToBase64"/>; null (logged) for bad Base64, gzip or UTF-8.</summary>
    public static string? DecompressBase64ToString(string? text)
    {
        var compressed = FromBase64(text);
        if (compressed is null) return null;
        var bytes = GzipDecompress(compressed);
        if (bytes is null) return null;
        try
        {
            return Utf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            Log.Warning("[Compression] The data is not UTF-8 text");
            return null;
        }
    }
}
