using System.Buffers;
using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// Light worked out once for meshes that do not move (floors, merged scenery): the ambient, the
/// strongest directional light and every point light are summed into a copy of the vertex
/// colours, the same way the scene shader sums them, and the copy is drawn unlit. It is worked
/// out again only when a light, the ambient, the mesh or the placement changes.
/// </summary>
internal static class StaticLighting
{
    /// <summary>The most light a surface takes (backends cap their lighting the same way).</summary>
    public const float MaxLight = 1.4f;

    private static int _frame = -1;
    private static long _stamp;

    /// <summary>A number that changes whenever anything a bake depends on changes.</summary>
    public static long Stamp
    {
        get
        {
            if (_frame == Time.frameCount) return _stamp;
            _frame = Time.frameCount;
            var h = new HashCode();
            h.Add(RenderSettings.ambientLight);
            foreach (var l in Light.All.Items)
            {
                if (!l.IsShining) continue;
                h.Add(l.type);
                h.Add(l.color);
                h.Add(l.intensity);
                h.Add(l.range);
                h.Add(l.cullingMask);
                h.Add(l.transform.position);
                h.Add(l.transform.forward);
            }
            _stamp = h.ToHashCode();
            return _stamp;
        }
    }

    /// <summary>The source mesh with its colours lit for a placement by the lights of a layer (sharing the other arrays).</summary>
    public static Mesh Bake(Mesh source, Matrix4x4 model, int layer, Mesh? reuse)
    {
        var v = source.vertices;
        var n = source.normals;
        var c = source.colors;
        var normalMatrix = Matrix4x4.Invert(model, out var inv) ? Matrix4x4.Transpose(inv) : model;
        var (sunDir, sunColor) = Sun(layer);
        var lights = Light.All.Items;
        // scratch from the shared pool: a light moving through the market re-bakes every frame, and
        // the list of lamps must not be garbage each time
        var pool = ArrayPool<(Vector3 Pos, float Range, Color Col)>.Shared;
        var points = pool.Rent(lights.Count);
        var count = 0;
        foreach (var l in lights)
            if (l.IsShining && l.type == LightType.Point && Physics.LayerMask.Contains(l.cullingMask, layer))
                points[count++] = (l.transform.position, l.range, l.color * l.intensity);
        var ambient = RenderSettings.ambientLight;
        // lit again into the last bake's colours: a light moving through the market re-bakes every frame
        var lit = reuse is not null && reuse.colors.Length == v.Length && !ReferenceEquals(reuse.colors, c) ? reuse.colors : new Color[v.Length];
        for (var i = 0; i < v.Length; i++)
        {
            var p = Vector3.Transform(v[i], model);
            var nn = MathUtil.SafeNormalize(Vector3.TransformNormal(n.Length == v.Length ? n[i] : Vector3.UnitY, normalMatrix));
            var r = ambient.R;
            var g = ambient.G;
            var b = ambient.B;
            var sd = MathF.Max(Vector3.Dot(nn, -sunDir), 0f);
            r += sunColor.R * sd; g += sunColor.G * sd; b += sunColor.B * sd;
            foreach (var (pos, range, col) in points.AsSpan(0, count))
            {
                var d = pos - p;
                var d2 = d.LengthSquared();
                if (d2 >= range * range) continue;
                var dist = MathF.Sqrt(d2);
                var att = 1f - dist / range;
                var ndl = MathF.Max(Vector3.Dot(nn, d) / MathF.Max(dist, 1e-4f), 0f) * 0.7f + 0.3f;
                var k = att * att * ndl;
                r += col.R * k; g += col.G * k; b += col.B * k;
            }
            // the same soft ceiling the scene shader puts on light
            r = MathF.Min(r, MaxLight); g = MathF.Min(g, MaxLight); b = MathF.Min(b, MaxLight);
            var baseColor = c.Length == v.Length ? c[i] : Color.White;
            lit[i] = new Color(MathF.Min(1f, baseColor.R * r), MathF.Min(1f, baseColor.G * g), MathF.Min(1f, baseColor.B * b), baseColor.A);
        }
        pool.Return(points);
        var mesh = reuse ?? new Mesh { name = source.name + " (lit)" };
        if (!ReferenceEquals(mesh.vertices, v)) mesh.vertices = v;
        if (!ReferenceEquals(mesh.normals, n)) mesh.normals = n;
        if (!ReferenceEquals(mesh.uv, source.uv)) mesh.uv = source.uv;
        if (!ReferenceEquals(mesh.triangles, source.triangles)) mesh.triangles = source.triangles;
        mesh.colors = lit;
        mesh.bounds = source.bounds;
        return mesh;
    }

    private static (Vector3 Dir, Color Col) Sun(int layer)
    {
        Light? sun = null;
        foreach (var l in Light.All.Items)
            if (l.IsShining && l.type == LightType.Directional && Physics.LayerMask.Contains(l.cullingMask, layer) && (sun is null || l.intensity > sun.intensity)) sun = l;
        return sun is null ? (Vector3.Zero, Color.Black) : (MathUtil.SafeNormalize(sun.transform.forward), sun.color * sun.intensity);
    }
}
