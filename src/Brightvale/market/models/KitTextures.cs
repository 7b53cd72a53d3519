using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Market.Models;

/// <summary>
/// The kit's pictures, painted in code once, the first time they are drawn or read (a headless run
/// never pays for them): a sheet of faces, a sheet of dish icons, paving stones and a soft glow. Faces
/// and icons are cells of one texture each, so every head (and every sign) draws in one batch.
/// </summary>
public static class KitTextures
{
    /// <summary>Faces per row and column of the face sheet.</summary>
    public const int FaceGrid = 4;

    /// <summary>Icons per row of the icon sheet.</summary>
    public const int IconColumns = 8;

    /// <summary>Rows of the icon sheet.</summary>
    public const int IconRows = 4;

    private const int Cell = 128;
    private const int PavingSize = 256;
    private const int GlowSize = 64;
    private static Texture2D? _faces, _icons, _paving, _path, _glow;

    /// <summary>The face sheet: white skin (tinted by the head colour) with eyes, mouths and cheeks.</summary>
    public static Texture2D Faces => _faces ??= Sheet("Faces", Cell * FaceGrid, Cell * FaceGrid, PaintFaces);

    /// <summary>The icon sheet: one round picture per dish.</summary>
    public static Texture2D Icons => _icons ??= Sheet("DishIcons", Cell * IconColumns, Cell * IconRows, PaintIcons);

    /// <summary>Grey paving stones.</summary>
    public static Texture2D Paving => _paving ??= Sheet("Paving", PavingSize, PavingSize, t => PaintPaving(t, KitPalette.Stone, 0x5EED));

    /// <summary>Warm paving for the walks.</summary>
    public static Texture2D PathPaving => _path ??= Sheet("Paving", PavingSize, PavingSize, t => PaintPaving(t, KitPalette.PathStone, 0xBEEF));

    /// <summary>A soft round glow (white, alpha falling off).</summary>
    public static Texture2D Glow => _glow ??= Sheet("Glow", GlowSize, GlowSize, PaintGlow);

    /// <summary>Texture offset and scale of a face cell (for a material's main texture).</summary>
    public static (Vector2 Offset, Vector2 Scale) FaceCell(int index)
    {
        index = ((index % (FaceGrid * FaceGrid)) + FaceGrid * FaceGrid) % (FaceGrid * FaceGrid);
        var s = 1f / FaceGrid;
        return (new Vector2(index % FaceGrid * s, index / FaceGrid * s), new Vector2(s));
    }

    /// <summary>Texture offset and scale of an icon cell.</summary>
    public static (Vector2 Offset, Vector2 Scale) IconCell(int index)
    {
        index = Math.Clamp(index, 0, IconColumns * IconRows - 1);
        return (new Vector2(index % IconColumns / (float)IconColumns, index / IconColumns / (float)IconRows), new Vector2(1f / IconColumns, 1f / IconRows));
    }

    private static Texture2D Sheet(string inName, int inWidth, int inHeight, Action<Texture2D> inPaint)
    {
        var t = new Texture2D(inWidth, inHeight, mipChain: true) { name = inName, filterMode = FilterMode.Bilinear };
        // every painter gives the same pixels each time: once uploaded, they need not stay on this side
        t.PaintOnFirstUse(inPaint, inRepaintable: true);
        return t;
    }

    private static void PaintFaces(Texture2D t)
    {
        var p = new PixelPainter(t);
        p.Rect(0, 0, t.width, t.height, Color.White);
        var ink = Color.FromHex("#2B2233");
        var blush = Color.FromHex("#FF9FB8").WithAlpha(0.75f);
        var tongue = Color.FromHex("#FF6F8A");
        for (var i = 0; i < FaceGrid * FaceGrid; i++)
        {
            float ox = i % FaceGrid * Cell, oy = i / FaceGrid * Cell;
            float cx = ox + Cell / 2f, cy = oy + Cell / 2f;
            var eyes = i % 4;
            var mouth = i / 4 % 4;
            const float ex = 17f, ey = -6f;
            switch (eyes)
            {
                case 0: // round eyes with a shine
                    foreach (var s in new[] { -1, 1 })
                    {
                        p.Ellipse(cx + s * ex, cy + ey, 6.5f, 8f, ink);
                        p.Circle(cx + s * ex + 2f, cy + ey - 3f, 2.2f, Color.White);
                    }
                    break;
                case 1: // happy arcs
                    foreach (var s in new[] { -1, 1 }) p.Arc(cx + s * ex, cy + ey + 3f, 7f, 200f, 340f, 3.5f, ink);
                    break;
                case 2: // big sparkly eyes
                    foreach (var s in new[] { -1, 1 })
                    {
                        p.Ellipse(cx + s * ex, cy + ey, 8.5f, 10f, ink);
                        p.Circle(cx + s * ex + 2.5f, cy + ey - 4f, 3f, Color.White);
                        p.Circle(cx + s * ex - 2.5f, cy + ey + 3f, 1.5f, Color.White);
                    }
                    break;
                default: // calm closed lines
                    foreach (var s in new[] { -1, 1 }) p.Line(new Vector2(cx + s * ex - 6, cy + ey), new Vector2(cx + s * ex + 6, cy + ey), 3.5f, ink);
                    break;
            }
            if (i % 3 != 2)
                foreach (var s in new[] { -1, 1 }) p.Ellipse(cx + s * 27f, cy + 8f, 8f, 5f, blush);
            switch (mouth)
            {
                case 0:
                    p.Arc(cx, cy + 6f, 8f, 20f, 160f, 3.5f, ink);
                    break;
                case 1:
                    p.Ellipse(cx, cy + 12f, 7f, 6f, ink);
                    p.Ellipse(cx, cy + 14.5f, 4f, 2.5f, tongue);
                    break;
                case 2: // cat mouth
                    p.Arc(cx - 4.5f, cy + 9f, 4.5f, 0f, 180f, 3f, ink);
                    p.Arc(cx + 4.5f, cy + 9f, 4.5f, 0f, 180f, 3f, ink);
                    break;
                default:
                    p.Circle(cx, cy + 12f, 4f, ink);
                    break;
            }
        }
        t.Apply();
    }

    private static void PaintIcons(Texture2D t)
    {
        var p = new PixelPainter(t);
        for (var i = 0; i < IconColumns * IconRows; i++)
        {
            float ox = i % IconColumns * Cell, oy = i / IconColumns * Cell;
            p.Circle(ox + Cell / 2f, oy + Cell / 2f, Cell / 2f - 3f, KitPalette.Cream);
            p.Arc(ox + Cell / 2f, oy + Cell / 2f, Cell / 2f - 5f, 0f, 360f, 4f, Color.FromHex("#E8C99A"));
            if (i < Dishes.All.Count) DishIcons.Paint(p, Dishes.All[i].Icon, ox, oy, Cell);
        }
        t.Apply();
    }

    private static void PaintPaving(Texture2D t, Color stone, uint seed)
    {
        const int n = PavingSize;
        var p = new PixelPainter(t);
        p.Rect(0, 0, n, n, KitPalette.Shade(stone, -0.55f));
        var rng = seed;
        float Next()
        {
            rng ^= rng << 13; rng ^= rng >> 17; rng ^= rng << 5;
            return (rng & 0xFFFF) / 65536f;
        }
        // running bond: rows of stones, every other row shifted by half a stone
        const int rows = 8, cols = 4;
        const float h = n / (float)rows, w = n / (float)cols;
        for (var r = 0; r < rows; r++)
            for (var c = -1; c <= cols; c++)
            {
                var x = c * w + (r % 2) * w / 2f;
                var shade = (Next() - 0.5f) * 0.28f;
                var col = KitPalette.Shade(stone, shade);
                p.RoundRect(x + 2.5f, r * h + 2.5f, w - 5f, h - 5f, 5f, col);
                p.RoundRect(x + 5f, r * h + 4f, w - 12f, 3f, 1.5f, KitPalette.Shade(col, 0.12f));
            }
        t.Apply();
    }

    private static void PaintGlow(Texture2D t)
    {
        const int n = GlowSize;
        for (var y = 0; y < n; y++)
            for (var x = 0; x < n; x++)
            {
                var dx = (x + 0.5f) / n * 2f - 1f;
                var dy = (y + 0.5f) / n * 2f - 1f;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                var a = MathF.Pow(Math.Clamp(1f - r, 0f, 1f), 1.6f);
                t.SetPixel(x, y, new Color(1, 1, 1, a));
            }
        t.Apply();
    }
}
