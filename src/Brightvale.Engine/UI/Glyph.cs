namespace Brightvale.Engine.UI;

/// <summary>
/// A glyph ready for layout, in em units of its face: advance, the bitmap's left edge from the
/// pen, its top edge above the baseline, its size, and where it sits in the atlas (pixels).
/// </summary>
public readonly record struct Glyph(bool Found, float Advance, float Left, float Top, float Width, float Height, Rect AtlasRect)
{
    /// <summary>Whether the glyph has a bitmap to draw.</summary>
    public bool HasBitmap => AtlasRect.width > 0 && AtlasRect.height > 0;
}
