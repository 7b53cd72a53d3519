namespace Brightvale.Engine.UI;

/// <summary>
/// What the interface needs of the machine beyond drawing: font faces rasterised on the CPU
/// (the same in the window and headless, so layout matches), decoded pictures and the clipboard.
/// </summary>
public interface IUiDevice
{
    /// <summary>Line height in pixels at which glyphs are rasterised (the atlas resolution).</summary>
    int RasterSize { get; }
    /// <summary>Loads a font file; null (with a warning) when it cannot be read.</summary>
    FontFaceInfo? LoadFace(string path);
    /// <summary>Rasterises glyphs of a face; one result per codepoint.</summary>
    void RasterizeGlyphs(int faceId, ReadOnlySpan<int> codepoints, Span<GlyphRaster> results);
    /// <summary>Decodes a picture file (PNG); null when it cannot be read.</summary>
    ImageData? LoadImage(string path);
    /// <summary>The system clipboard's text.</summary>
    string Clipboard { get; set; }
}
