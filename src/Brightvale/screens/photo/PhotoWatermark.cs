using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Screens.Photo;

/// <summary>
/// The photo's watermark: the game's name in block letters on a dark translucent plate, made once in
/// code, and how it is fitted to and blended into a picture's bottom-right corner.
/// </summary>
public static class PhotoWatermark
{
    private const string Word = "BRIGHTVALE";
    private const int Scale = 4;
    private const int Pad = 12;

    // 5 x 7 block letters, one string per row, for the letters of the name
    private static readonly Dictionary<char, string[]> Glyphs = new()
    {
        ['A'] = [".###.", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['B'] = ["####.", "#...#", "#...#", "####.", "#...#", "#...#", "####."],
        ['E'] = ["#####", "#....", "#....", "####.", "#....", "#....", "#####"],
        ['G'] = [".####", "#....", "#....", "#.###", "#...#", "#...#", ".###."],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['I'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "#####"],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['T'] = ["#####", "..#..", "..#..", "..#..", "..#..", "..#..", "..#.."],
        ['V'] = ["#...#", "#...#", "#...#", "#...#", "#...#", ".#.#.", "..#.."],
    };

    private static Texture2D? _default;

    /// <summary>The default watermark, made on first use.</summary>
    public static Texture2D Default => _default is not null && _default ? _default : _default = Make();

    private static Texture2D Make()
    {
        var width = Word.Length * 6 * Scale - Scale + 2 * Pad;
        var height = 7 * Scale + 2 * Pad;
        var tex = new Texture2D(width, height) { name = "PhotoWatermark" };
        var plate = new Color(0.106f, 0.122f, 0.231f, 0.55f);
        var ink = new Color(1f, 0.788f, 0.235f, 0.95f);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            tex.SetPixel(x, y, plate);
        for (var i = 0; i < Word.Length; i++)
        {
            var glyph = Glyphs[Word[i]];
            for (var row = 0; row < 7; row++)
            for (var col = 0; col < 5; col++)
            {
                if (glyph[row][col] != '#') continue;
                for (var sy = 0; sy < Scale; sy++)
                for (var sx = 0; sx < Scale; sx++)
                    tex.SetPixel(Pad + (i * 6 + col) * Scale + sx, Pad + row * Scale + sy, ink);
            }
        }
        tex.Apply();
        return tex;
    }

    /// <summary>
    /// The drawn size: the watermark's own, narrowed to the picture's width and then lowered to its
    /// height, each time keeping the proportions (truncated).
    /// </summary>
    public static (int Width, int Height) FitSize(int inMarkWidth, int inMarkHeight, int inPictureWidth, int inPictureHeight)
    {
        int w = inMarkWidth, h = inMarkHeight;
        if (inPictureWidth < w)
        {
            h = (int)((float)inPictureWidth / w * h);
            w = inPictureWidth;
        }
        if (inPictureHeight < h)
        {
            w = (int)((float)inPictureHeight / h * w);
            h = inPictureHeight;
        }
        return (w, h);
    }

    /// <summary>The watermark's colour for a drawn pixel, scaled by nearest sample when drawn at another size.</summary>
    public static Color GetTexturePixel(Texture2D inMark, int inDrawWidth, int inDrawHeight, int inX, int inY)
    {
        if (inDrawWidth == inMark.width && inDrawHeight == inMark.height) return inMark.GetPixel(inX, inY);
        return inMark.GetPixel((int)((float)inMark.width / inDrawWidth * inX), (int)((float)inMark.height / inDrawHeight * inY));
    }

    /// <summary>
    /// Blends the watermark into the picture's bottom-right corner by its alpha; the picture stays opaque.
    /// Pictures keep their rows from the top, as they are written to a file.
    /// </summary>
    public static void Blend(Texture2D inPicture, Texture2D inMark)
    {
        var (w, h) = FitSize(inMark.width, inMark.height, inPicture.width, inPicture.height);
        for (var j = 0; j < h; j++)
        for (var i = 0; i < w; i++)
        {
            var mark = GetTexturePixel(inMark, w, h, i, j);
            var x = inPicture.width - w + i;
            var y = inPicture.height - h + j;
            var under = inPicture.GetPixel(x, y);
            var a = mark.A;
            inPicture.SetPixel(x, y, new Color(mark.R * a + under.R * (1 - a), mark.G * a + under.G * (1 - a), mark.B * a + under.B * (1 - a), 1f));
        }
        inPicture.Apply();
    }
}
