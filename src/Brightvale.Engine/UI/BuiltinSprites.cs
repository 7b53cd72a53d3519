using System.Numerics;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.UI;

/// <summary>
/// Shapes drawn on the CPU into the interface atlas: rounded rectangles (nine-sliced), soft
/// shadows, circles and a check mark. White with alpha, so an image's colour tints them; all
/// share the glyph atlas and so draw in the same batch as text.
/// </summary>
public static class BuiltinSprites
{
    private static readonly Dictionary<(string Kind, int A, int B), Sprite> Cache = new();
    private static UiAtlas? _atlas;

    /// <summary>A plain white sprite (solid fills).</summary>
    public static Sprite White => Get(("white", 0, 0), atlas =>
        Sprite.Create(atlas.Texture, atlas.White, new Vector2(0.5f), 100f, new Vector4(2)));

    /// <summary>A rounded rectangle with the corner radius in pixels, nine-sliced at the radius.</summary>
    public static Sprite RoundedRect(int radius) => Get(("round", radius, 0), atlas =>
    {
        radius = Math.Max(1, radius);
        var size = radius * 2 + 4;
        var region = atlas.Allocate(size, size);
        var a = new byte[size * size];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
                a[y * size + x] = Coverage(RoundedBoxDistance(x + 0.5f, y + 0.5f, size, size, radius));
        atlas.Write(region, a, size, size);
        return Sprite.Create(atlas.Texture, region, new Vector2(0.5f), 100f, new Vector4(radius + 1));
    });

    /// <summary>A soft shadow of a rounded rectangle: radius and blur in pixels, nine-sliced.</summary>
    public static Sprite Shadow(int radius, int blur) => Get(("shadow", radius, blur), atlas =>
    {
        radius = Math.Max(0, radius);
        blur = Math.Max(1, blur);
        var edge = radius + blur;
        var size = edge * 2 + 4;
        var region = atlas.Allocate(size, size);
        var a = new byte[size * size];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // distance from the blurred box's core; a smooth fall-off over the blur width
                var d = RoundedBoxDistance(x + 0.5f, y + 0.5f, size, size, edge) + blur;
                var t = Math.Clamp(1f - d / blur, 0f, 1f);
                t = t * t * (3 - 2 * t);
                a[y * size + x] = (byte)(t * 255);
            }
        atlas.Write(region, a, size, size);
        return Sprite.Create(atlas.Texture, region, new Vector2(0.5f), 100f, new Vector4(edge + 1));
    });

    /// <summary>A filled circle of the given diameter in pixels.</summary>
    public static Sprite Circle(int diameter) => Get(("circle", diameter, 0), atlas =>
    {
        diameter = Math.Max(2, diameter);
        var region = atlas.Allocate(diameter, diameter);
        var a = new byte[diameter * diameter];
        var r = diameter / 2f;
        for (var y = 0; y < diameter; y++)
            for (var x = 0; x < diameter; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) - (r - 1);
                a[y * diameter + x] = Coverage(d);
            }
        atlas.Write(region, a, diameter, diameter);
        return Sprite.Create(atlas.Texture, region, new Vector2(0.5f));
    });

    /// <summary>A check mark in a square of the given size in pixels.</summary>
    public static Sprite Check(int size) => Get(("check", size, 0), atlas =>
    {
        size = Math.Max(8, size);
        var region = atlas.Allocate(size, size);
        var a = new byte[size * size];
        var p0 = new Vector2(0.18f, 0.52f) * size;
        var p1 = new Vector2(0.42f, 0.76f) * size;
        var p2 = new Vector2(0.84f, 0.26f) * size;
        var half = size * 0.075f;
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = MathF.Min(SegmentDistance(p, p0, p1), SegmentDistance(p, p1, p2)) - half;
                a[y * size + x] = Coverage(d);
            }
        atlas.Write(region, a, size, size);
        return Sprite.Create(atlas.Texture, region, new Vector2(0.5f));
    });

    /// <summary>
    /// A vertical fade: opaque at the bottom, clear at the top, in the given number of steps; an
    /// image stretched over a plain one draws a seamless two-colour gradient.
    /// </summary>
    public static Sprite VerticalFade(int steps) => Get(("fade", steps, 0), atlas =>
    {
        steps = Math.Clamp(steps, 2, 256);
        // two columns to spare on each side and a row at each end, so filtering never reaches a neighbour
        const int width = 6;
        var height = steps + 2;
        var region = atlas.Allocate(width, height);
        var a = new byte[width * height];
        for (var y = 0; y < height; y++)
        {
            var t = Math.Clamp((y - 1) / (float)(steps - 1), 0f, 1f);
            t = t * t * (3 - 2 * t);
            for (var x = 0; x < width; x++) a[y * width + x] = (byte)MathF.Round(t * 255);
        }
        atlas.Write(region, a, width, height);
        var inner = new Rect(region.x + 2, region.y + 1, width - 4, height - 2);
        return Sprite.Create(atlas.Texture, inner, new Vector2(0.5f));
    });

    /// <summary>A round glow of the given diameter in pixels: full at the middle, fading smoothly to nothing at the rim.</summary>
    public static Sprite Glow(int diameter) => Get(("glow", diameter, 0), atlas =>
    {
        diameter = Math.Max(4, diameter);
        var region = atlas.Allocate(diameter, diameter);
        var a = new byte[diameter * diameter];
        var r = diameter / 2f;
        for (var y = 0; y < diameter; y++)
            for (var x = 0; x < diameter; x++)
            {
                var d = MathF.Sqrt((x + 0.5f - r) * (x + 0.5f - r) + (y + 0.5f - r) * (y + 0.5f - r)) / (r - 1);
                var t = Math.Clamp(1f - d, 0f, 1f);
                a[y * diameter + x] = (byte)MathF.Round(t * t * 255);
            }
        atlas.Write(region, a, diameter, diameter);
        return Sprite.Create(atlas.Texture, region, new Vector2(0.5f));
    });

    /// <summary>A downward triangle (drop-down arrows) in a square of the given size in pixels.</summary>
    public static Sprite ArrowDown(int size) => Get(("arrow", size, 0), atlas =>
    {
        size = Math.Max(8, size);
        var region = atlas.Allocate(size, size);
        var a = new byte[size * size];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                // rows from the top: the triangle narrows toward the bottom
                var fy = (y + 0.5f) / size;
                var half = (0.75f - fy) * 0.7f;
                var dx = MathF.Abs((x + 0.5f) / size - 0.5f);
                var inside = fy >= 0.3f && fy <= 0.75f && dx <= half;
                a[y * size + x] = inside ? (byte)255 : (byte)0;
            }
        atlas.Write(region, a, size, size);
        return Sprite.Create(atlas.Texture, region, new Vector2(0.5f));
    });

    private static Sprite Get((string, int, int) key, Func<UiAtlas, Sprite> make)
    {
        var atlas = TextSystem.Current.Atlas;
        if (!ReferenceEquals(atlas, _atlas))
        {
            Cache.Clear();
            _atlas = atlas;
        }
        if (Cache.TryGetValue(key, out var s)) return s;
        s = make(atlas);
        Cache[key] = s;
        return s;
    }

    private static byte Coverage(float distance) => (byte)(Math.Clamp(0.5f - distance, 0f, 1f) * 255);

    private static float RoundedBoxDistance(float x, float y, float w, float h, float r)
    {
        var qx = MathF.Abs(x - w / 2) - (w / 2 - 1 - r);
        var qy = MathF.Abs(y - h / 2) - (h / 2 - 1 - r);
        var ox = MathF.Max(qx, 0);
        var oy = MathF.Max(qy, 0);
        return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(qx, qy), 0) - r;
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
