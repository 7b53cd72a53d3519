using System.Numerics;

namespace Brightvale.Engine.Navigation;

/// <summary>
/// Builds a navigation mesh from walkable polygons: edges that meet other polygons' corners are
/// split so touching polygons join, each polygon is triangulated around its holes, shared points
/// are welded, long edges are halved until no edge exceeds the limit (even triangles make evenly
/// spread random points and smooth paths), and edges are flipped toward fair triangles.
/// </summary>
public static class NavMeshBuilder
{
    private const float Weld = 1e-3f;

    /// <summary>The mesh of the polygons; a max edge length of 0 or less keeps the triangles as they come.</summary>
    public static NavMeshData Build(IEnumerable<NavMeshPolygon> polygons, float maxEdgeLength = 0f)
    {
        var polys = polygons.Where(p => p.Outline.Count >= 3).ToList();
        var rings = new List<List<Vector2>>();
        foreach (var p in polys)
        {
            rings.Add(p.Outline);
            rings.AddRange(p.Holes.Where(h => h.Count >= 3));
        }
        var allPoints = rings.SelectMany(r => r).ToList();

        var verts = new List<Vector3>();
        var index = new Dictionary<(long, long), int>();
        var tris = new List<int>();
        var areas = new List<int>();
        foreach (var p in polys)
        {
            var outline = SplitAtPoints(p.Outline, allPoints);
            var holes = p.Holes.Where(h => h.Count >= 3).Select(h => (IReadOnlyList<Vector2>)SplitAtPoints(h, allPoints)).ToList();
            var t = PolygonTriangulator.Triangulate(outline, holes, keepStraightPoints: true, out var pts);
            var map = new int[pts.Length];
            for (var i = 0; i < pts.Length; i++) map[i] = WeldPoint(new Vector3(pts[i].X, p.Height, pts[i].Y));
            for (var i = 0; i + 2 < t.Length; i += 3)
            {
                int a = map[t[i]], b = map[t[i + 1]], c = map[t[i + 2]];
                if (a == b || b == c || a == c) continue;
                tris.Add(a); tris.Add(b); tris.Add(c);
                areas.Add(p.Area);
            }
        }
        if (maxEdgeLength > 0f) Refine(verts, tris, areas, maxEdgeLength);
        var flat = verts.Select(v => new Vector2(v.X, v.Z)).ToList();
        PolygonTriangulator.Delaunay(flat, tris, (t, u) => areas[t] == areas[u]);
        return new NavMeshData(verts.ToArray(), tris.ToArray(), areas.ToArray());

        int WeldPoint(Vector3 v)
        {
            var key = ((long)MathF.Round(v.X / Weld), (long)MathF.Round(v.Z / Weld));
            if (index.TryGetValue(key, out var i)) return i;
            index[key] = verts.Count;
            verts.Add(v);
            return verts.Count - 1;
        }
    }

    /// <summary>Inserts, into every edge of a ring, the points of other rings that lie on it.</summary>
    private static List<Vector2> SplitAtPoints(List<Vector2> ring, List<Vector2> points)
    {
        var result = new List<Vector2>(ring.Count);
        for (var i = 0; i < ring.Count; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % ring.Count];
            result.Add(a);
            var ab = b - a;
            var len2 = ab.LengthSquared();
            if (len2 < 1e-12f) continue;
            var on = new List<(float T, Vector2 P)>();
            foreach (var p in points)
            {
                var t = Vector2.Dot(p - a, ab) / len2;
                if (t <= 1e-4f || t >= 1f - 1e-4f) continue;
                if (Vector2.DistanceSquared(a + ab * t, p) > Weld * Weld) continue;
                on.Add((t, p));
            }
            foreach (var (_, p) in on.OrderBy(x => x.T))
                if (Vector2.DistanceSquared(result[^1], p) > Weld * Weld) result.Add(p);
        }
        return result;
    }

    /// <summary>Halves every edge longer than the limit (in both triangles that share it), pass by pass.</summary>
    private static void Refine(List<Vector3> verts, List<int> tris, List<int> areas, float maxEdge)
    {
        var max2 = maxEdge * maxEdge;
        for (var pass = 0; pass < 24; pass++)
        {
            var marked = new HashSet<(int, int)>();
            for (var t = 0; t < tris.Count; t += 3)
            {
                // the longest edge of each long triangle; splitting it keeps the shapes fair
                var best = -1;
                var bestLen = max2;
                for (var e = 0; e < 3; e++)
                {
                    var l = FlatDist2(verts[tris[t + e]], verts[tris[t + (e + 1) % 3]]);
                    if (l > bestLen) { bestLen = l; best = e; }
                }
                if (best >= 0) marked.Add(Key(tris[t + best], tris[t + (best + 1) % 3]));
            }
            if (marked.Count == 0) return;
            var mids = new Dictionary<(int, int), int>();
            var next = new List<int>(tris.Count * 2);
            var nextAreas = new List<int>(areas.Count * 2);
            for (var t = 0; t < tris.Count; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                var ab = Mid(a, b);
                var bc = Mid(b, c);
                var ca = Mid(c, a);
                var area = areas[t / 3];
                var count = (ab >= 0 ? 1 : 0) + (bc >= 0 ? 1 : 0) + (ca >= 0 ? 1 : 0);
                if (count == 0) Emit(a, b, c);
                else if (count == 3)
                {
                    Emit(a, ab, ca); Emit(ab, b, bc); Emit(ca, bc, c); Emit(ab, bc, ca);
                }
                else if (count == 1)
                {
                    if (ab >= 0) { Emit(a, ab, c); Emit(ab, b, c); }
                    else if (bc >= 0) { Emit(b, bc, a); Emit(bc, c, a); }
                    else { Emit(c, ca, b); Emit(ca, a, b); }
                }
                else
                {
                    // two split edges: cut off the corner between them, halve the rest
                    if (ca < 0) { Emit(ab, b, bc); Emit(a, ab, bc); Emit(a, bc, c); }
                    else if (ab < 0) { Emit(bc, c, ca); Emit(b, bc, ca); Emit(b, ca, a); }
                    else { Emit(ca, a, ab); Emit(c, ca, ab); Emit(c, ab, b); }
                }

                void Emit(int x, int y, int z)
                {
                    next.Add(x); next.Add(y); next.Add(z);
                    nextAreas.Add(area);
                }
            }
            tris.Clear();
            tris.AddRange(next);
            areas.Clear();
            areas.AddRange(nextAreas);

            int Mid(int x, int y)
            {
                var k = Key(x, y);
                if (!marked.Contains(k)) return -1;
                if (mids.TryGetValue(k, out var m)) return m;
                mids[k] = verts.Count;
                verts.Add((verts[x] + verts[y]) * 0.5f);
                return verts.Count - 1;
            }
        }
    }

    private static (int, int) Key(int a, int b) => a < b ? (a, b) : (b, a);

    private static float FlatDist2(Vector3 a, Vector3 b) => (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z);
}
