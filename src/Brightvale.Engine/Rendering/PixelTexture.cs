using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// A texture whose RGBA pixels live in memory (rows top first): made in code (faces, icons,
/// glows) or read back from a camera. Change the pixels and call <see cref="Apply"/>; the
/// backend uploads the new pixels before the next draw that uses them.
/// </summary>
public sealed class PixelTexture : Texture
{
    /// <summary>A texture of the size, transparent black.</summary>
    public PixelTexture(int width, int height)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        Pixels = new byte[this.width * this.height * 4];
    }

    /// <summary>A texture over existing RGBA pixels (rows top first); the array is used as given.</summary>
    public PixelTexture(int width, int height, byte[] rgba) : this(width, height)
    {
        if (rgba.Length == Pixels.Length) Pixels = rgba;
        else Log.Warning($"[Render] Pixel data of {rgba.Length} bytes does not fit {width}x{height}; the texture stays blank");
    }

    /// <summary>RGBA bytes, rows top first.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>Grows with every <see cref="Apply"/>; the backend re-uploads when it changes.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>How coordinates outside [0, 1] sample.</summary>
    public TextureWrap wrapMode { get; set; } = TextureWrap.Clamp;

    /// <summary>Smooth sampling (true) or nearest pixel.</summary>
    public bool Bilinear { get; set; } = true;

    /// <summary>Whether smaller copies are made for distant, minified drawing.</summary>
    public bool Mipmaps { get; set; } = true;

    /// <summary>Marks the pixels changed.</summary>
    public void Apply() => Version++;

    /// <summary>One pixel (x from the left, y from the top); transparent outside.</summary>
    public Color GetPixel(int x, int y)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return Color.Clear;
        var i = (y * width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>Sets one pixel (x from the left, y from the top); outside is ignored.</summary>
    public void SetPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height) return;
        var i = (y * width + x) * 4;
        var (r, g, b, a) = c.ToBytes();
        Pixels[i] = r; Pixels[i + 1] = g; Pixels[i + 2] = b; Pixels[i + 3] = a;
    }

    /// <summary>Paints a colour over one pixel with its alpha (source over).</summary>
    public void BlendPixel(int x, int y, Color c)
    {
        if ((uint)x >= (uint)width || (uint)y >= (uint)height || c.A <= 0f) return;
        var d = GetPixel(x, y);
        var a = c.A + d.A * (1f - c.A);
        if (a <= 0f) return;
        SetPixel(x, y, new Color(
            (c.R * c.A + d.R * d.A * (1f - c.A)) / a,
            (c.G * c.A + d.G * d.A * (1f - c.A)) / a,
            (c.B * c.A + d.B * d.A * (1f - c.A)) / a, a));
    }

    /// <summary>Fills every pixel.</summary>
    public void Fill(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        for (var i = 0; i < Pixels.Length; i += 4)
        {
            Pixels[i] = r; Pixels[i + 1] = g; Pixels[i + 2] = b; Pixels[i + 3] = a;
        }
    }

    /// <summary>The pixels as a PNG file.</summary>
    public byte[] EncodeToPNG() => PngEncoder.Encode(width, height, Pixels);
}
