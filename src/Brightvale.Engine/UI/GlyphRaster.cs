namespace Brightvale.Engine.UI;

/// <summary>
/// One glyph rasterised at the device's raster size: its advance and the bitmap's placement
/// from the pen position at the top of the line (pixels, y down). <see cref="Alpha"/> holds
/// Width x Height coverage bytes, row by row; it is null for blank glyphs.
/// </summary>
public struct GlyphRaster
{
    /// <summary>Whether the face has the glyph.</summary>
    public bool Found;
    /// <summary>Horizontal advance in raster pixels.</summary>
    public float Advance;
    /// <summary>Bitmap's left edge from the pen.</summary>
    public int OffsetX;
    /// <summary>Bitmap's top edge from the top of the line.</summary>
    public int OffsetY;
    /// <summary>Bitmap width.</summary>
    public int Width;
    /// <summary>Bitmap height.</summary>
    public int Height;
    /// <summary>Coverage bytes, or null.</summary>
    public byte[]? Alpha;
}
