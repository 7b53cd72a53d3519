using System.Buffers.Binary;
using System.IO.MemoryMappedFiles;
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
internal sealed class RaylibUiDevice(bool systemClipboard) : IUiDevice, IDisposable
{
    // Font files are mapped, not read: the fallback chain is about 48 MB of files of which drawing
    // touches a few pages, and read into the heap they made up most of the window's text cost.
    private readonly List<MappedFace> _faces = new();
    private readonly Dictionary<string, FontFaceInfo> _byPath = new(StringComparer.Ordinal);
    private string _memoryClipboard = "";

    /// <inheritdoc />
    public int RasterSize => 72;

    /// <inheritdoc />
    public FontFaceInfo? LoadFace(string path)
    {
        if (_byPath.TryGetValue(path, out var known)) return known;
        MappedFace face;
        try { face = MappedFace.Open(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Font] Cannot read {path}: {e.Message}");
            return null;
        }
        float ascent = 0, descent = 0, gap = 0;
        var valid = face.Length > 0 && face.Use(d => TryReadLineMetrics(d, out ascent, out descent, out gap));
        if (!valid)
        {
            face.Dispose();
            Log.Warning($"[Font] {path} is not a TrueType or OpenType font");
            return null;
        }
        _faces.Add(face);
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
        var face = _faces[faceId - 1];
        var d = face.Acquire();
        try
        {
            Rasterize(d, face.Length, codepoints, results);
        }
        finally
        {
            face.Release();
        }
    }

    private unsafe void Rasterize(byte* d, int length, ReadOnlySpan<int> codepoints, Span<GlyphRaster> results)
    {
        fixed (int* cps = codepoints)
        {
            var glyphs = R.LoadFontData(d, length, RasterSize, cps, codepoints.Length, FontType.Default);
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

    /// <summary>Unmaps the font files.</summary>
    public void Dispose()
    {
        foreach (var f in _faces) f.Dispose();
        _faces.Clear();
        _byPath.Clear();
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

/// <summary>A font file mapped read-only; its bytes are borrowed only while in use.</summary>
internal sealed class MappedFace : IDisposable
{
    private readonly MemoryMappedFile? _file;
    private readonly MemoryMappedViewAccessor? _view;

    private MappedFace(MemoryMappedFile? file, MemoryMappedViewAccessor? view, int length)
    {
        _file = file;
        _view = view;
        Length = length;
    }

    /// <summary>The file's length in bytes (0 for an empty file, which maps nothing).</summary>
    public int Length { get; }

    /// <summary>Maps a file (an empty or over-long file maps nothing and reads as empty).</summary>
    public static MappedFace Open(string path)
    {
        var size = new FileInfo(path).Length;
        if (size <= 0 || size > int.MaxValue)
        {
            // still fails on a missing or unreadable file, as reading it would
            using (File.OpenRead(path)) { }
            return new MappedFace(null, null, 0);
        }
        var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
        try
        {
            return new MappedFace(file, file.CreateViewAccessor(0, size, MemoryMappedFileAccess.Read), (int)size);
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>The first byte, held until <see cref="Release"/>.</summary>
    public unsafe byte* Acquire()
    {
        if (_view is null) return null;
        byte* p = null;
        _view.SafeMemoryMappedViewHandle.AcquirePointer(ref p);
        return p + _view.PointerOffset;
    }

    /// <summary>Lets go of the bytes taken by <see cref="Acquire"/>.</summary>
    public void Release() => _view?.SafeMemoryMappedViewHandle.ReleasePointer();

    /// <summary>Runs a reader over the bytes.</summary>
    public unsafe bool Use(SpanReader inRead)
    {
        var p = Acquire();
        try { return inRead(new ReadOnlySpan<byte>(p, Length)); }
        finally { Release(); }
    }

    /// <summary>Reads bytes.</summary>
    public delegate bool SpanReader(ReadOnlySpan<byte> inBytes);

    /// <inheritdoc />
    public void Dispose()
    {
        _view?.Dispose();
        _file?.Dispose();
    }
}
