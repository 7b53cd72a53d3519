using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Market.Models;

/// <summary>Paints simple soft-edged shapes into a texture (faces, icons, paving), in pixels from the top-left.</summary>
public sealed class PixelPainter
{
    private readonly Texture2D _tex;

    /// <summary>A painter over a texture.</summary>
    public PixelPainter(Texture2D texture) => _tex = texture;

    /// <summary>The texture painted on.</summary>
    public Texture2D Texture => _tex;

    /// <summary>Paints a colour over a pixel with a coverage (0..1).</summary>
    public void Blend(int x, int y, Color c, float coverage = 1f)
    {
        if (coverage <= 0f || x < 0 || y < 0 || x >= _tex.width || y >= _tex.height) return;
        var a = c.A * Math.Clamp(coverage, 0f, 1f);
        var d = _tex.GetPixel(x, y);
        var outA = a + d.A * (1f - a);
        if (outA <= 0f) return;
        _tex.SetPixel(x, y, new Color(
            (c.R * a + d.R * d.A * (1f - a)) / outA,
            (c.G * a + d.G * d.A * (1f - a)) / outA,
            (c.B * a + d.B * d.A * (1f - a)) / outA, outA));
    }

    /// <summary>Fills a rectangle.</summary>
    public void Rect(float x, float y, float w, float h, Color c)
    {
        for (var py = (int)MathF.Floor(y); py < (int)MathF.Ceiling(y + h); py++)
            for (var px = (int)MathF.Floor(x); px < (int)MathF.Ceiling(x + w); px++)
            {
                var cov = Overlap(px, px + 1, x, x + w) * Overlap(py, py + 1, y, y + h);
                Blend(px, py, c, cov);
            }
    }

    /// <summary>Fills a rounded rectangle.</summary>
    public void RoundRect(float x, float y, float w, float h, float r, Color c) =>
        Shape(x, y, x + w, y + h, c, (px, py) =>
        {
            var qx = MathF.Max(MathF.Abs(px - (x + w / 2)) - (w / 2 - r), 0f);
            var qy = MathF.Max(MathF.Abs(py - (y + h / 2)) - (h / 2 - r), 0f);
            return MathF.Sqrt(qx * qx + qy * qy) - r;
        });

    /// <summary>Fills an ellipse around a centre.</summary>
    public void Ellipse(float cx, float cy, float rx, float ry, Color c) =>
        Shape(cx - rx, cy - ry, cx + rx, cy + ry, c, (px, py) =>
        {
            var dx = (px - cx) / rx;
            var dy = (py - cy) / ry;
            return (MathF.Sqrt(dx * dx + dy * dy) - 1f) * MathF.Min(rx, ry);
        });

    /// <summary>Fills a circle.</summary>
    public void Circle(float cx, float cy, float r, Color c) => Ellipse(cx, cy, r, r, c);

    /// <summary>A thick line with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color c) =>
        Shape(MathF.Min(a.X, b.X) - width, MathF.Min(a.Y, b.Y) - width, MathF.Max(a.X, b.X) + width, MathF.Max(a.Y, b.Y) + width, c, (px, py) =>
        {
            var p = new Vector2(px, py);
            var ab = b - a;
            var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            return Vector2.Distance(p, a + ab * t) - width / 2f;
        });

    /// <summary>A thick arc of a circle between two angles (degrees, 0 to the right, growing downward).</summary>
    public void Arc(float cx, float cy, float r, float fromDeg, float toDeg, float width, Color c)
    {
        var steps = Math.Max(4, (int)(MathF.Abs(toDeg - fromDeg) / 8f));
        for (var i = 0; i < steps; i++)
        {
            var a0 = (fromDeg + (toDeg - fromDeg) * i / steps) * MathUtil.Deg2Rad;
            var a1 = (fromDeg + (toDeg - fromDeg) * (i + 1) / steps) * MathUtil.Deg2Rad;
            Line(new Vector2(cx + MathF.Cos(a0) * r, cy + MathF.Sin(a0) * r), new Vector2(cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r), width, c);
        }
    }

    /// <summary>Fills a triangle.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c2, Color c)
    {
        var lo = Vector2.Min(a, Vector2.Min(b, c2));
        var hi = Vector2.Max(a, Vector2.Max(b, c2));
        Shape(lo.X, lo.Y, hi.X, hi.Y, c, (px, py) =>
        {
            var p = new Vector2(px, py);
            // distance inside each edge, measured toward the opposite corner
            float Edge(Vector2 u, Vector2 v, Vector2 w)
            {
                var e = v - u;
                var n = Vector2.Normalize(new Vector2(-e.Y, e.X));
                if (Vector2.Dot(w - u, n) < 0f) n = -n;
                return Vector2.Dot(p - u, n);
            }
            return -MathF.Min(Edge(a, b, c2), MathF.Min(Edge(b, c2, a), Edge(c2, a, b)));
        });
    }


    /// <summary>Fills where a signed distance (negative inside) says, with a one-pixel soft edge.</summary>
    private void Shape(float x0, float y0, float x1, float y1, Color c, Func<float, float, float> distance)
    {
        for (var py = (int)MathF.Floor(y0) - 1; py <= (int)MathF.Ceiling(y1) + 1; py++)
            for (var px = (int)MathF.Floor(x0) - 1; px <= (int)MathF.Ceiling(x1) + 1; px++)
            {
                var d = distance(px + 0.5f, py + 0.5f);
                Blend(px, py, c, Math.Clamp(0.5f - d, 0f, 1f));
            }
    }

    private static float Overlap(float a0, float a1, float b0, float b1) => MathF.Max(0f, MathF.Min(a1, b1) - MathF.Max(a0, b0));
}
