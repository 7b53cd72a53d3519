namespace Brightvale.Engine.UI;

/// <summary>
/// Fixed-width metrics without native code: every glyph exists, wide (East Asian) characters
/// advance one em and the rest half an em; bitmaps are solid boxes. The clipboard is in memory.
/// </summary>
public sealed class NullUiDevice : IUiDevice
{
    private int _faces;

    /// <summary>Ascent of the made-up faces, in em.</summary>
    public const float Ascent = 0.9f;
    /// <summary>Descent of the made-up faces, in em.</summary>
    public const float Descent = 0.3f;

    /// <inheritdoc />
    public int RasterSize => 48;

    /// <inheritdoc />
    public FontFaceInfo? LoadFace(string path) => new FontFaceInfo(++_faces, Ascent, Descent, 0f);

    /// <inheritdoc />
    public void RasterizeGlyphs(int faceId, ReadOnlySpan<int> codepoints, Span<GlyphRaster> results)
    {
        var em = RasterSize / (Ascent + Descent);
        for (var i = 0; i < codepoints.Length; i++)
        {
            var cp = codepoints[i];
            var adv = IsWide(cp) ? em : em * 0.5f;
            var blank = cp == ' ' || cp == 0x3000 || cp == 0xA0;
            var w = blank ? 0 : Math.Max(1, (int)(adv * 0.8f));
            var h = blank ? 0 : (int)(em * 0.7f);
            results[i] = new GlyphRaster
            {
                Found = true,
                Advance = adv,
                OffsetX = (int)(adv * 0.1f),
                OffsetY = (int)(RasterSize - Descent * em - h),
                Width = w,
                Height = h,
                Alpha = blank ? null : Solid(w * h),
            };
        }
    }

    /// <inheritdoc />
    public ImageData? LoadImage(string path) => null;

    /// <inheritdoc />
    public string Clipboard { get; set; } = "";

    /// <summary>Whether a codepoint is drawn one em wide (CJK, kana, Hangul, full-width forms).</summary>
    public static bool IsWide(int cp) =>
        cp is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3
            or >= 0xF900 and <= 0xFAFF or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60
            or >= 0xFFE0 and <= 0xFFE6 or >= 0x20000 and <= 0x3FFFD;

    private static byte[] Solid(int n)
    {
        var a = new byte[n];
        Array.Fill(a, (byte)255);
        return a;
    }
}
