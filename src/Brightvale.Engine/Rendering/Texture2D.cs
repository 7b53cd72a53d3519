using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>Pixel layout of a <see cref="Texture2D"/>.</summary>
public enum TextureFormat
{
    /// <summary>Four bytes a pixel: red, green, blue, alpha.</summary>
    RGBA32,
    /// <summary>Two bytes a pixel: grey, alpha (glyphs and white shapes tinted by colour).</summary>
    GrayAlpha,
}

/// <summary>How a texture is sampled when drawn larger or smaller than its pixels.</summary>
public enum FilterMode
{
    /// <summary>Nearest pixel.</summary>
    Point,
    /// <summary>Linear between pixels.</summary>
    Bilinear,
    /// <summary>Linear between pixels and mipmap levels.</summary>
    Trilinear,
}

/// <summary>
/// A texture whose pixels live on the CPU (rows from the top). The backend uploads it on first
/// draw and again after <see cref="Apply"/>; headless nothing is uploaded.
/// </summary>
public class Texture2D : Texture
{
    private byte[]? _pixels;
    private int _version;
    private Action<Texture2D>? _painter;
    private Action<Texture2D>? _repainter;
    private bool _written, _released;
    private Func<Texture2D, byte[]?>? _readBack;
    private List<PixelPatch>? _patches;

    /// <summary>A transparent texture of the given size.</summary>
    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipChain = false)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        this.format = format;
        mipmaps = mipChain;
        filterMode = mipChain ? FilterMode.Trilinear : FilterMode.Bilinear;
    }

    /// <summary>The pixel layout.</summary>
    public TextureFormat format { get; }

    /// <summary>Whether the backend builds mipmaps (crisp when drawn much smaller).</summary>
    public bool mipmaps { get; set; }

    /// <summary>Sampling filter.</summary>
    public FilterMode filterMode { get; set; }

    /// <summary>Bumped by <see cref="Apply"/>; the backend re-uploads when it changed.</summary>
    public int Version
    {
        get
        {
            Paint();
            return _version;
        }
    }

    /// <summary>
    /// Leaves the pixels to a painter run the first time they (or the version) are asked for: a picture
    /// painted in code costs nothing in a run that never draws or reads it.
    /// </summary>
    /// <remarks>
    /// With <paramref name="inRepaintable"/> the painter gives the same pixels every time it runs: once
    /// uploaded they may be let go (<see cref="ReleasePixels"/>) and are painted again when read.
    /// </remarks>
    public void PaintOnFirstUse(Action<Texture2D> inPainter, bool inRepaintable = false)
    {
        _painter = inPainter;
        _repainter = inRepaintable ? inPainter : null;
    }

    private void Paint()
    {
        if (_painter is not { } painter) return;
        _painter = null;
        painter(this);
        _written = false;
    }

    private byte[] ReadablePixels
    {
        get
        {
            Paint();
            if (_released && _repainter is { } repaint)
            {
                _released = false;
                // the same pixels as the upload's: no change for the backend to send
                var version = _version;
                _pixels = new byte[width * height * BytesPerPixel];
                repaint(this);
                _version = version;
                _written = false;
            }
            if (_pixels is null && _readBack is { } readBack) TakeBackFromDevice(readBack);
            // made on first use: a sheet that is never drawn nor read holds no pixels
            return _pixels ??= new byte[width * height * BytesPerPixel];
        }
    }

    private byte[] Pixels
    {
        get
        {
            var pixels = ReadablePixels;
            _written = true;
            return pixels;
        }
    }

    /// <summary>The pixel bytes (rows from the top) for reading only, as the backend uploads them.</summary>
    public ReadOnlySpan<byte> ReadPixels() => ReadablePixels;

    /// <summary>
    /// Lets go of the CPU pixels once the backend holds them, when a repaintable painter can make them
    /// again and nothing has written to them since; true when they were let go.
    /// </summary>
    public bool ReleasePixels()
    {
        if (_repainter is null || _written || _pixels is null || _painter is not null) return false;
        _pixels = null;
        _released = true;
        return true;
    }

    /// <summary>Bytes per pixel of the format.</summary>
    public int BytesPerPixel => format == TextureFormat.RGBA32 ? 4 : 2;

    /// <summary>The raw pixel bytes (rows from the top); call <see cref="Apply"/> after writing.</summary>
    public byte[] RawPixels => Pixels;

    /// <summary>Marks the pixels changed so the backend uploads them again.</summary>
    public void Apply()
    {
        Paint();
        _version++;
    }

    /// <summary>Replaces every pixel from RGBA bytes (rows from the top).</summary>
    public void SetPixelsRgba(byte[] rgba)
    {
        var n = width * height;
        var pixels = Pixels;
        if (rgba.Length < n * 4) { Log.Warning($"[Texture] {name}: {rgba.Length} bytes is too few for {width}x{height}"); return; }
        if (format == TextureFormat.RGBA32) Buffer.BlockCopy(rgba, 0, pixels, 0, n * 4);
        else
            for (var i = 0; i < n; i++)
            {
                pixels[i * 2] = (byte)((rgba[i * 4] + rgba[i * 4 + 1] + rgba[i * 4 + 2]) / 3);
                pixels[i * 2 + 1] = rgba[i * 4 + 3];
            }
    }

    /// <summary>The colour of a pixel (x from the left, y from the top); clear outside.</summary>
    public Color GetPixel(int x, int y)
    {
        if (x < 0 || y < 0 || x >= width || y >= height) return Color.Clear;
        var i = (y * width + x) * BytesPerPixel;
        var pixels = ReadablePixels;
        if (format == TextureFormat.GrayAlpha)
        {
            var g = pixels[i] / 255f;
            return new Color(g, g, g, pixels[i + 1] / 255f);
        }
        return new Color(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    /// <summary>Sets a pixel (x from the left, y from the top); ignored outside.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if (x < 0 || y < 0 || x >= width || y >= height) return;
        var i = (y * width + x) * BytesPerPixel;
        var (r, g, b, a) = c.ToBytes();
        var pixels = Pixels;
        if (format == TextureFormat.GrayAlpha)
        {
            pixels[i] = (byte)((r + g + b) / 3);
            pixels[i + 1] = a;
            return;
        }
        pixels[i] = r; pixels[i + 1] = g; pixels[i + 2] = b; pixels[i + 3] = a;
    }

    /// <summary>Grows or shrinks the texture, keeping the pixels that still fit at their place.</summary>
    public void Resize(int newWidth, int newHeight)
    {
        newWidth = Math.Max(1, newWidth);
        newHeight = Math.Max(1, newHeight);
        var bpp = BytesPerPixel;
        var next = new byte[newWidth * newHeight * bpp];
        var rowBytes = Math.Min(width, newWidth) * bpp;
        for (var y = 0; y < Math.Min(height, newHeight); y++)
            Buffer.BlockCopy(ReadablePixels, y * width * bpp, next, y * newWidth * bpp, rowBytes);
        _pixels = next;
        _written = true;
        width = newWidth;
        height = newHeight;
        Apply();
    }

    /// <summary>A rectangle of pixel bytes (rows from the top) written while the backend held the only copy.</summary>
    public readonly record struct PixelPatch(int X, int Y, int Width, int Height, byte[] Bytes);

    /// <summary>
    /// Lets the backend keep the only copy once uploaded (<see cref="LetDeviceHoldPixels"/>): for a large
    /// texture that is written in small pieces and seldom read, such as the glyph atlas.
    /// </summary>
    public bool DeviceMayHoldPixels { get; set; }

    /// <summary>True while the backend holds the only copy; <see cref="WritePatch"/> queues writes for it then.</summary>
    public bool PixelsOnDevice => _readBack is not null;

    /// <summary>
    /// Lets go of the CPU pixels just uploaded; a reader gets them back through <paramref name="inReadBack"/>
    /// (null when the device could not give them) with the queued patches written over; true when let go.
    /// </summary>
    public bool LetDeviceHoldPixels(Func<Texture2D, byte[]?> inReadBack)
    {
        if (!DeviceMayHoldPixels || _pixels is null || _painter is not null || _repainter is not null) return false;
        _pixels = null;
        _readBack = inReadBack;
        _written = false;
        return true;
    }

    /// <summary>Writes a rectangle of pixel bytes (rows from the top, clipped to the texture); call <see cref="Apply"/> after.</summary>
    public void WritePatch(int x, int y, int w, int h, byte[] bytes)
    {
        if (_readBack is not null) (_patches ??= new()).Add(new PixelPatch(x, y, w, h, bytes));
        else WriteInto(Pixels, new PixelPatch(x, y, w, h, bytes));
    }

    /// <summary>The patches written since the device last took them (the backend sends these instead of every pixel).</summary>
    public List<PixelPatch>? TakePatches()
    {
        var p = _patches;
        _patches = null;
        return p;
    }

    private void TakeBackFromDevice(Func<Texture2D, byte[]?> readBack)
    {
        _readBack = null;
        var n = width * height * BytesPerPixel;
        var px = readBack(this);
        if (px is null || px.Length != n)
        {
            Log.Warning($"[Texture] {name}: the device did not give back its {width}x{height} pixels; they start clear");
            px = new byte[n];
        }
        if (_patches is { } patches)
            foreach (var p in patches) WriteInto(px, p);
        _patches = null;
        _pixels = px;
        // patches are followed by Apply, so the device, lacking them, is sent every pixel next
        _written = true;
    }

    private void WriteInto(byte[] pixels, PixelPatch p)
    {
        var bpp = BytesPerPixel;
        var w = Math.Min(p.Width, width - p.X);
        if (w <= 0 || p.X < 0 || p.Y < 0) return;
        for (var row = 0; row < p.Height && p.Y + row < height; row++)
            Buffer.BlockCopy(p.Bytes, row * p.Width * bpp, pixels, ((p.Y + row) * width + p.X) * bpp, w * bpp);
    }

    /// <summary>A texture from a decoded picture.</summary>
    public static Texture2D FromRgba(string name, int w, int h, byte[] rgba)
    {
        var t = new Texture2D(w, h) { name = name };
        t.SetPixelsRgba(rgba);
        t.Apply();
        return t;
    }
}
