using System.Buffers.Binary;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Raylib_cs;
using R = Raylib_cs.Raylib;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// Fonts rasterised by raylib's CPU path (LoadFontData works without a window), pictures
/// decoded by raylib, and the clipboard (the system's in the window, in memory headless).
/// The window and the headless backend share this code, so text measures the same in both.
/// </summary>
internal sealed class RaylibUiDevice(bool systemClipboard) : IUiDevice
{
    private readonly List<byte[]> _faces = new();
    private readonly Dictionary<string, FontFaceInfo> _byPath = new(StringComparer.Ordinal);
    private string _memoryClipboard = "";

    /// <inheritdoc />
    public int RasterSize => 72;

    /// <inheritdoc />
    public FontFaceInfo? LoadFace(string path)
    {
        if (_byPath.TryGetValue(path, out var known)) return known;
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Font] Cannot read {path}: {e.Message}");
            return null;
        }
        if (!TryReadLineMetrics(data, out var ascent, out var descent, out var gap))
        {
            Log.Warning($"[Font] {path} is not a TrueType or OpenType font");
            return null;
        }
        _faces.Add(data);
        var info = new FontFaceInfo(_faces.Count, ascent, descent, gap);
        _byPath[path] = info;
        return info;
    }

    /// <inheritdoc />
    public unsafe void RasterizeGlyphs(int faceId, ReadOnlySpan<int> codepoints, Span<GlyphRaster> results)
    {
        if (faceId < 1 || faceId > _faces.Count || codepoints.Length == 0)
        {
            for (var i = 0; i < results.Length; i++) results[i] = default;
            return;
        }
        var data = _faces[faceId - 1];
        fixed (byte* d = data)
        fixed (int* cps = codepoints)
        {
            var glyphs = R.LoadFontData(d, data.Length, RasterSize, cps, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                for (var i = 0; i < results.Length; i++) results[i] = default;
                return;
            }
            for (var i = 0; i < codepoints.Length; i++)
            {
                var g = glyphs[i];
                var img = g.Image;
                var hasBitmap = img.Data != null && img.Width > 0 && img.Height > 0;
                var r = new GlyphRaster
                {
                    Found = hasBitmap || codepoints[i] == ' ',
                    Advance = g.AdvanceX,
                    OffsetX = g.OffsetX,
                    OffsetY = g.OffsetY,
                };
                if (hasBitmap && codepoints[i] != ' ')
                {
                    r.Width = img.Width;
                    r.Height = img.Height;
                    r.Alpha = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height).ToArray();
                }
                results[i] = r;
            }
            R.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    /// <inheritdoc />
    public unsafe ImageData? LoadImage(string path)
    {
        if (!File.Exists(path)) return null;
        var img = R.LoadImage(path);
        if (img.Data == null || img.Width <= 0 || img.Height <= 0) return null;
        R.ImageFormat(&img, PixelFormat.UncompressedR8G8B8A8);
        var bytes = new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4).ToArray();
        var result = new ImageData(img.Width, img.Height, bytes);
        R.UnloadImage(img);
        return result;
    }

    /// <inheritdoc />
    public string Clipboard
    {
        get => systemClipboard ? R.GetClipboardText_() ?? "" : _memoryClipboard;
        set
        {
            if (systemClipboard) R.SetClipboardText(value ?? "");
            else _memoryClipboard = value ?? "";
        }
    }

    /// <summary>Reads the line metrics raylib scales by (the hhea table) in em units.</summary>
    internal static bool TryReadLineMetrics(ReadOnlySpan<byte> font, out float ascent, out float descent, out float lineGap)
    {
        ascent = descent = lineGap = 0;
        if (font.Length < 12) return false;
        var tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        int head = -1, hhea = -1;
        for (var i = 0; i < tables; i++)
        {
            var rec = 12 + i * 16;
            if (rec + 16 > font.Length) return false;
            var tag = font.Slice(rec, 4);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font[(rec + 8)..]);
            if (tag.SequenceEqual("head"u8)) head = offset;
            else if (tag.SequenceEqual("hhea"u8)) hhea = offset;
        }
        if (head < 0 || hhea < 0 || head + 20 > font.Length || hhea + 10 > font.Length) return false;
        var upm = BinaryPrimitives.ReadUInt16BigEndian(font[(head + 18)..]);
        if (upm == 0) return false;
        ascent = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 4)..]) / (float)upm;
        descent = -BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 6)..]) / (float)upm;
        lineGap = BinaryPrimitives.ReadInt16BigEndian(font[(hhea + 8)..]) / (float)upm;
        return ascent + descent > 0;
    }
}
