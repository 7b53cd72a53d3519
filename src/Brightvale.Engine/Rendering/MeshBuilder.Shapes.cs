using System.Numerics;
using Brightvale.Engine.Navigation;

namespace Brightvale.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A box around a centre, flat-shaded, each face textured 0..1.</summary>
    public MeshBuilder AddBox(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        QuadOut(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), -Vector3.UnitZ);
        QuadOut(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), Vector3.UnitZ);
        QuadOut(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), Vector3.UnitX);
        QuadOut(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), -Vector3.UnitX);
        QuadOut(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), Vector3.UnitY);
        QuadOut(P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), P(-1, -1, -1), -Vector3.UnitY);
        return this;
    }

    /// <summary>
    /// A box with rounded edges and corners of the given radius; <paramref name="segments"/> steps
    /// per quarter circle. Smooth shading looks soft, flat shading keeps the low-poly facets. The
    /// optional mapping gives texture coordinates from the surface direction (a face on a head).
    /// </summary>
    public MeshBuilder AddRoundedBox(Vector3 center, Vector3 size, float radius, int segments = 3, bool smooth = true, Func<Vector3, Vector2>? uvFromNormal = null)
    {
        var half = Vector3.Abs(size) * 0.5f;
        var r = Math.Clamp(radius, 0f, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        var core = half - new Vector3(r);
        var seg = Math.Max(1, segments);
        var cols = 4 * (seg + 1);
        var rows = 2 * (seg + 1);
        var pos = new Vector3[rows, cols];
        var nrm = new Vector3[rows, cols];
        var latLong = new Vector2[rows, cols];
        for (var row = 0; row < rows; row++)
        {
            var north = row <= seg;
            var i = north ? row : row - (seg + 1);
            var thetaDeg = north ? 90f - i * 90f / seg : -i * 90f / seg;
            var theta = thetaDeg * MathF.PI / 180f;
            var sy = north ? 1f : -1f;
            for (var col = 0; col < cols; col++)
            {
                var q = col / (seg + 1);
                var j = col % (seg + 1);
                var phi = (q + j / (float)seg) * MathF.PI / 2f;
                var n = new Vector3(MathF.Cos(theta) * MathF.Sin(phi), MathF.Sin(theta), MathF.Cos(theta) * MathF.Cos(phi));
                // each quarter keeps to its own corner of the core; the doubled seams become the flat sides
                var sx = q is 0 or 1 ? 1f : -1f;
                var sz = q is 0 or 3 ? 1f : -1f;
                nrm[row, col] = n;
                pos[row, col] = center + new Vector3(sx * core.X, sy * core.Y, sz * core.Z) + n * r;
                latLong[row, col] = new Vector2(phi / (2f * MathF.PI), 0.5f - thetaDeg / 180f);
            }
        }
        Vector2 Uv(Vector3 n) => uvFromNormal?.Invoke(n) ?? new Vector2(0.5f + MathF.Atan2(n.X, n.Z) / (2f * MathF.PI), 0.5f - MathF.Asin(Math.Clamp(n.Y, -1f, 1f)) / MathF.PI);
        if (smooth)
        {
            // smooth: one shared vertex per grid point, so each is shaded once
            var idx = new int[rows, cols];
            for (var row = 0; row < rows; row++)
                for (var col = 0; col < cols; col++)
                    idx[row, col] = AddVertex(pos[row, col], nrm[row, col], uvFromNormal?.Invoke(nrm[row, col]) ?? latLong[row, col]);
            for (var row = 0; row + 1 < rows; row++)
                for (var col = 0; col < cols; col++)
                {
                    var c2 = (col + 1) % cols;
                    SharedTri(pos, nrm, idx, (row + 1, col), (row, col), (row, c2));
                    SharedTri(pos, nrm, idx, (row + 1, col), (row, c2), (row + 1, c2));
                }
        }
        else
        {
            for (var row = 0; row + 1 < rows; row++)
                for (var col = 0; col < cols; col++)
                {
                    var c2 = (col + 1) % cols;
                    Patch(pos, nrm, (row + 1, col), (row, col), (row, c2), (row + 1, c2), false, Uv);
                }
        }
        // the flat top and bottom between the four pole corners
        var top = new[] { 0, seg + 1, 2 * (seg + 1), 3 * (seg + 1) };
        if (core.X < 1e-5f || core.Z < 1e-5f) return this; // spheres and capsules close at a point
        QuadOut(pos[0, top[0]], pos[0, top[1]], pos[0, top[2]], pos[0, top[3]], Vector3.UnitY, smooth, Uv);
        QuadOut(pos[rows - 1, top[0]], pos[rows - 1, top[1]], pos[rows - 1, top[2]], pos[rows - 1, top[3]], -Vector3.UnitY, smooth, Uv);
        return this;
    }

    /// <summary>A sphere; <paramref name="segments"/> steps per quarter circle.</summary>
    public MeshBuilder AddSphere(Vector3 center, float radius, int segments = 4, bool smooth = true, Func<Vector3, Vector2>? uvFromNormal = null) =>
        AddRoundedBox(center, new Vector3(radius * 2f), radius, segments, smooth, uvFromNormal);

    /// <summary>An upright capsule (rounded ends) of a radius and a whole height around a centre.</summary>
    public MeshBuilder AddCapsule(Vector3 center, float radius, float height, int segments = 3, bool smooth = true) =>
        AddRoundedBox(center, new Vector3(radius * 2f, MathF.Max(height, radius * 2f), radius * 2f), radius, segments, smooth);

    /// <summary>An upright cylinder standing on a base centre.</summary>
    public MeshBuilder AddCylinder(Vector3 baseCenter, float radius, float height, int sides = 12, bool caps = true, bool smooth = false) =>
        AddFrustum(baseCenter, radius, radius, height, sides, caps, smooth);

    /// <summary>An upright cone standing on a base centre.</summary>
    public MeshBuilder AddCone(Vector3 baseCenter, float radius, float height, int sides = 12, bool cap = true, bool smooth = false) =>
        AddFrustum(baseCenter, radius, 0f, height, sides, cap, smooth);

    /// <summary>An upright cut cone from a bottom radius to a top radius, standing on a base centre.</summary>
    public MeshBuilder AddFrustum(Vector3 baseCenter, float bottomRadius, float topRadius, float height, int sides = 12, bool caps = true, bool smooth = false)
    {
        var n = Math.Max(3, sides);
        var slope = (bottomRadius - topRadius) / MathF.Max(height, 1e-6f);
        Vector3 Dir(int i)
        {
            var a = i * MathF.PI * 2f / n;
            return new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
        }
        for (var i = 0; i < n; i++)
        {
            Vector3 d0 = Dir(i), d1 = Dir(i + 1);
            var b0 = baseCenter + d0 * bottomRadius;
            var b1 = baseCenter + d1 * bottomRadius;
            var t0 = baseCenter + d0 * topRadius + Vector3.UnitY * height;
            var t1 = baseCenter + d1 * topRadius + Vector3.UnitY * height;
            var u0 = i / (float)n;
            var u1 = (i + 1) / (float)n;
            var outward = Vector3.Normalize(d0 + d1);
            if (smooth)
            {
                Vector3 N(Vector3 d) => Vector3.Normalize(d + Vector3.UnitY * slope);
                var ia = AddVertex(b0, N(d0), new Vector2(u0, 1));
                AddVertex(t0, N(d0), new Vector2(u0, 0));
                AddVertex(t1, N(d1), new Vector2(u1, 0));
                AddVertex(b1, N(d1), new Vector2(u1, 1));
                OrientedIndices(ia, ia + 1, ia + 2, ia + 3, b0, t0, t1, outward);
            }
            else if (topRadius <= 0f)
            {
                TriOut(b0, t0, b1, outward + Vector3.UnitY * slope);
            }
            else
            {
                QuadOut(b0, t0, t1, b1, outward, false, null, new Vector2(u0, 1), new Vector2(u0, 0), new Vector2(u1, 0), new Vector2(u1, 1));
            }
        }
        if (!caps) return this;
        var top = baseCenter + Vector3.UnitY * height;
        for (var i = 0; i < n; i++)
        {
            TriOut(baseCenter, baseCenter + Dir(i) * bottomRadius, baseCenter + Dir(i + 1) * bottomRadius, -Vector3.UnitY);
            if (topRadius > 0f) TriOut(top, top + Dir(i) * topRadius, top + Dir(i + 1) * topRadius, Vector3.UnitY);
        }
        return this;
    }

    /// <summary>
    /// A flat rectangle facing up (+Y), split into a grid of shared vertices (fine grids catch
    /// light pools); texture coordinates repeat every <paramref name="uvTile"/> units, or span
    /// the rectangle once when it is 0.
    /// </summary>
    public MeshBuilder AddPlane(Vector3 center, Vector2 size, int divisionsX = 1, int divisionsZ = 1, float uvTile = 0f)
    {
        var nx = Math.Max(1, divisionsX);
        var nz = Math.Max(1, divisionsZ);
        var x0 = center.X - size.X * 0.5f;
        var z0 = center.Z - size.Y * 0.5f;
        Vector2 Uv(float x, float z) => uvTile > 0f ? new Vector2(x / uvTile, -z / uvTile) : new Vector2((x - x0) / size.X, 1f - (z - z0) / size.Y);
        var first = _pos.Count;
        for (var k = 0; k <= nz; k++)
            for (var i = 0; i <= nx; i++)
            {
                var x = x0 + size.X * i / nx;
                var z = z0 + size.Y * k / nz;
                AddVertex(new Vector3(x, center.Y, z), Vector3.UnitY, Uv(x, z));
            }
        for (var k = 0; k < nz; k++)
            for (var i = 0; i < nx; i++)
            {
                var a = first + k * (nx + 1) + i;
                var b = a + (nx + 1);
                // clockwise seen from above: (x, z) -> (x, z + 1) -> (x + 1, z + 1)
                AddTriangleIndices(a, b, b + 1);
                AddTriangleIndices(a, b + 1, a + 1);
            }
        return this;
    }

    /// <summary>
    /// A rectangle in the XY plane around a centre, its front facing -Z (toward a viewer on -Z, as
    /// a camera sees sprites and billboards); texture top at +Y.
    /// </summary>
    public MeshBuilder AddQuad(Vector3 center, Vector2 size)
    {
        var h = size * 0.5f;
        AddQuad(center + new Vector3(-h.X, -h.Y, 0), center + new Vector3(-h.X, h.Y, 0), center + new Vector3(h.X, h.Y, 0), center + new Vector3(h.X, -h.Y, 0));
        return this;
    }

    /// <summary>A flat polygon (points on X and Z) with optional holes, at a height, facing up (or down).</summary>
    public MeshBuilder AddPolygon(IReadOnlyList<Vector2> outline, float y, IReadOnlyList<IReadOnlyList<Vector2>>? holes = null, bool facingUp = true, float uvTile = 1f)
    {
        var tris = PolygonTriangulator.Triangulate(outline, holes, out var pts);
        var n = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        var baseIndex = _pos.Count;
        foreach (var p in pts) AddVertex(new Vector3(p.X, y, p.Y), n, new Vector2(p.X / uvTile, -p.Y / uvTile));
        for (var t = 0; t + 2 < tris.Length; t += 3)
        {
            // counter-clockwise on X-Z seen from above is counter-clockwise on screen: reverse it for an up face
            if (facingUp) AddTriangleIndices(baseIndex + tris[t], baseIndex + tris[t + 2], baseIndex + tris[t + 1]);
            else AddTriangleIndices(baseIndex + tris[t], baseIndex + tris[t + 1], baseIndex + tris[t + 2]);
        }
        return this;
    }

    /// <summary>A prism: a polygon on X-Z (with optional holes) raised from a bottom height to a top height, flat-shaded.</summary>
    public MeshBuilder AddExtrudedPolygon(IReadOnlyList<Vector2> outline, float bottom, float top, IReadOnlyList<IReadOnlyList<Vector2>>? holes = null)
    {
        AddPolygon(outline, top, holes, true);
        AddPolygon(outline, bottom, holes, false);
        Walls(outline, bottom, top, outward: true);
        if (holes is not null)
            foreach (var h in holes) Walls(h, bottom, top, outward: false);
        return this;
    }

    private void Walls(IReadOnlyList<Vector2> ring, float bottom, float top, bool outward)
    {
        if (ring.Count < 3) return;
        var ccw = PolygonTriangulator.SignedArea(ring) > 0f;
        for (var i = 0; i < ring.Count; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % ring.Count];
            var e = q - p;
            if (e.LengthSquared() < 1e-12f) continue;
            // for a counter-clockwise ring the outside lies to the right of each edge
            var right = new Vector3(e.Y, 0, -e.X);
            var dir = (ccw == outward) ? right : -right;
            QuadOut(new Vector3(p.X, bottom, p.Y), new Vector3(p.X, top, p.Y), new Vector3(q.X, top, q.Y), new Vector3(q.X, bottom, q.Y), dir);
        }
    }

    /// <summary>A flat quad turned so its front faces the given direction.</summary>
    private void QuadOut(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward, bool smooth = false, Func<Vector3, Vector2>? uv = null,
        Vector2? uvA = null, Vector2? uvB = null, Vector2? uvC = null, Vector2? uvD = null)
    {
        var ua = uvA ?? new Vector2(0, 1);
        var ub = uvB ?? new Vector2(0, 0);
        var uc = uvC ?? new Vector2(1, 0);
        var ud = uvD ?? new Vector2(1, 1);
        if (uv is not null)
        {
            var n = MathUtilNormal(outward);
            ua = ub = uc = ud = uv(n);
        }
        var face = Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a);
        if (Vector3.Dot(face, outward) < 0f)
        {
            (b, d) = (d, b);
            (ub, ud) = (ud, ub);
        }
        if (smooth) AddQuad(a, b, c, d, MathUtilNormal(outward), ua, ub, uc, ud);
        else AddQuad(a, b, c, d, ua, ub, uc, ud);
    }

    private void TriOut(Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) < 0f) (b, c) = (c, b);
        AddTriangle(a, b, c);
    }

    private void OrientedIndices(int ia, int ib, int ic, int id, Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), outward) >= 0f)
        {
            AddTriangleIndices(ia, ib, ic);
            AddTriangleIndices(ia, ic, id);
        }
        else
        {
            AddTriangleIndices(ia, ic, ib);
            AddTriangleIndices(ia, id, ic);
        }
    }

    private void Patch(Vector3[,] pos, Vector3[,] nrm, (int, int) a, (int, int) b, (int, int) c, (int, int) d, bool smooth, Func<Vector3, Vector2> uv)
    {
        var pa = pos[a.Item1, a.Item2];
        var pb = pos[b.Item1, b.Item2];
        var pc = pos[c.Item1, c.Item2];
        var pd = pos[d.Item1, d.Item2];
        var na = nrm[a.Item1, a.Item2];
        var nb = nrm[b.Item1, b.Item2];
        var nc = nrm[c.Item1, c.Item2];
        var nd = nrm[d.Item1, d.Item2];
        var outward = na + nb + nc + nd;
        // two triangles; either may be empty where the patch collapses (poles, seams)
        Tri(pa, pb, pc, na, nb, nc);
        Tri(pa, pc, pd, na, nc, nd);

        void Tri(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 n0, Vector3 n1, Vector3 n2)
        {
            var face = Vector3.Cross(p1 - p0, p2 - p0);
            if (face.LengthSquared() < 1e-10f) return;
            if (Vector3.Dot(face, outward) < 0f)
            {
                (p1, p2) = (p2, p1);
                (n1, n2) = (n2, n1);
                face = -face;
            }
            if (smooth)
            {
                var i = AddVertex(p0, n0, uv(n0));
                AddVertex(p1, n1, uv(n1));
                AddVertex(p2, n2, uv(n2));
                AddTriangleIndices(i, i + 1, i + 2);
            }
            else
            {
                var fn = Vector3.Normalize(face);
                var i = AddVertex(p0, fn, uv(n0));
                AddVertex(p1, fn, uv(n1));
                AddVertex(p2, fn, uv(n2));
                AddTriangleIndices(i, i + 1, i + 2);
            }
        }
    }

    private void SharedTri(Vector3[,] pos, Vector3[,] nrm, int[,] idx, (int R, int C) a, (int R, int C) b, (int R, int C) c)
    {
        var pa = pos[a.R, a.C];
        var pb = pos[b.R, b.C];
        var pc = pos[c.R, c.C];
        var face = Vector3.Cross(pb - pa, pc - pa);
        if (face.LengthSquared() < 1e-10f) return; // collapsed at a pole or a seam
        var outward = nrm[a.R, a.C] + nrm[b.R, b.C] + nrm[c.R, c.C];
        if (Vector3.Dot(face, outward) < 0f) AddTriangleIndices(idx[a.R, a.C], idx[c.R, c.C], idx[b.R, b.C]);
        else AddTriangleIndices(idx[a.R, a.C], idx[b.R, b.C], idx[c.R, c.C]);
    }

    private static Vector3 MathUtilNormal(Vector3 v) => Core.MathUtil.SafeNormalize(v);
}
