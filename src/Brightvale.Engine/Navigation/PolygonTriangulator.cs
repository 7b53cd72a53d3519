using System.Numerics;

namespace Brightvale.Engine.Navigation;

/// <summary>
/// Splits a polygon with holes into triangles (ear clipping with bridges into the holes), then
/// flips edges toward a Delaunay triangulation so thin slivers become fair triangles. Points are
/// 2D; every output triangle winds counter-clockwise (x right, y up).
/// </summary>
public static class PolygonTriangulator
{
    /// <summary>Twice the signed area: positive for counter-clockwise rings.</summary>
    public static float SignedArea(IReadOnlyList<Vector2> ring)
    {
        var a = 0f;
        for (int i = 0, j = ring.Count - 1; i < ring.Count; j = i++)
            a += (ring[j].X - ring[i].X) * (ring[j].Y + ring[i].Y);
        return a;
    }

    /// <summary>
    /// Triangulates an outline with optional holes. Returns indices into <paramref name="points"/>,
    /// three per triangle; an outline of fewer than three points gives none.
    /// </summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> outline, IReadOnlyList<IReadOnlyList<Vector2>>? holes, out Vector2[] points) =>
        Triangulate(outline, holes, keepStraightPoints: false, out points);

    /// <summary>
    /// As <see cref="Triangulate(IReadOnlyList{Vector2}, IReadOnlyList{IReadOnlyList{Vector2}}, out Vector2[])"/>;
    /// points on a straight stretch of an edge are kept when asked (where another floor joins).
    /// </summary>
    public static int[] Triangulate(IReadOnlyList<Vector2> outline, IReadOnlyList<IReadOnlyList<Vector2>>? holes, bool keepStraightPoints, out Vector2[] points)
    {
        var pts = new List<Vector2>();
        var ring = AddRing(pts, Clean(outline, keepStraightPoints), ccw: true);
        if (ring.Count < 3)
        {
            points = pts.ToArray();
            return Array.Empty<int>();
        }
        if (holes is not null)
        {
            var holeRings = new List<List<int>>();
            foreach (var h in holes)
            {
                var r = AddRing(pts, Clean(h, keepStraightPoints), ccw: false);
                if (r.Count >= 3) holeRings.Add(r);
            }
            // bridge the holes reaching furthest right first, so later bridges never cross earlier ones
            holeRings.Sort((a, b) => MaxX(pts, b).CompareTo(MaxX(pts, a)));
            foreach (var h in holeRings) ring = Bridge(pts, ring, h);
        }
        var tris = EarClip(pts, ring);
        Delaunay(pts, tris);
        points = pts.ToArray();
        return tris.ToArray();
    }

    /// <summary>Flips shared edges until no triangle's circumcircle holds the far corner of its neighbour.</summary>
    public static void Delaunay(IReadOnlyList<Vector2> pts, List<int> tris) => Delaunay(pts, tris, null);

    /// <summary>As <see cref="Delaunay(IReadOnlyList{Vector2}, List{int})"/>, flipping only between triangles (first index of each) the test allows.</summary>
    public static void Delaunay(IReadOnlyList<Vector2> pts, List<int> tris, Func<int, int, bool>? canFlip)
    {
        for (var pass = 0; pass < 64; pass++)
        {
            var flipped = false;
            var edges = new Dictionary<(int, int), int>();
            for (var t = 0; t < tris.Count; t += 3)
                for (var e = 0; e < 3; e++)
                    edges[(tris[t + e], tris[t + (e + 1) % 3])] = t;
            var touched = new HashSet<int>();
            for (var t = 0; t < tris.Count; t += 3)
            {
                if (touched.Contains(t)) continue;
                for (var e = 0; e < 3; e++)
                {
                    int a = tris[t + e], b = tris[t + (e + 1) % 3], c = tris[t + (e + 2) % 3];
                    if (!edges.TryGetValue((b, a), out var u) || touched.Contains(u)) continue;
                    var d = Opposite(tris, u, b, a);
                    if (d < 0 || !InCircle(pts[a], pts[b], pts[c], pts[d])) continue;
                    if (canFlip is not null && !canFlip(t / 3, u / 3)) continue;
                    // the quad a-d-b-c must be convex for the flip to stay inside it
                    if (Cross(pts[c], pts[a], pts[d]) <= 1e-9f || Cross(pts[d], pts[b], pts[c]) <= 1e-9f) continue;
                    tris[t] = c; tris[t + 1] = a; tris[t + 2] = d;
                    tris[u] = d; tris[u + 1] = b; tris[u + 2] = c;
                    touched.Add(t);
                    touched.Add(u);
                    flipped = true;
                    break;
                }
            }
            if (!flipped) return;
        }
    }

    private static int Opposite(List<int> tris, int t, int a, int b)
    {
        for (var e = 0; e < 3; e++)
            if (tris[t + e] == a && tris[t + (e + 1) % 3] == b) return tris[t + (e + 2) % 3];
        return -1;
    }

    private static bool InCircle(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // a, b, c counter-clockwise: d strictly inside the circumcircle gives a positive determinant
        double adx = a.X - d.X, ady = a.Y - d.Y;
        double bdx = b.X - d.X, bdy = b.Y - d.Y;
        double cdx = c.X - d.X, cdy = c.Y - d.Y;
        var det = (adx * adx + ady * ady) * (bdx * cdy - cdx * bdy)
                  - (bdx * bdx + bdy * bdy) * (adx * cdy - cdx * ady)
                  + (cdx * cdx + cdy * cdy) * (adx * bdy - bdx * ady);
        return det > 1e-9;
    }

    /// <summary>Cross product of (b - a) and (c - a): positive when a, b, c turn left.</summary>
    internal static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static List<Vector2> Clean(IReadOnlyList<Vector2> ring, bool keepStraight)
    {
        var list = new List<Vector2>(ring.Count);
        foreach (var p in ring)
            if (list.Count == 0 || Vector2.DistanceSquared(list[^1], p) > 1e-12f) list.Add(p);
        if (list.Count > 1 && Vector2.DistanceSquared(list[0], list[^1]) <= 1e-12f) list.RemoveAt(list.Count - 1);
        // drop points on a straight line between their neighbours
        for (var i = 0; !keepStraight && i < list.Count && list.Count > 3;)
        {
            var prev = list[(i + list.Count - 1) % list.Count];
            var next = list[(i + 1) % list.Count];
            if (MathF.Abs(Cross(prev, list[i], next)) < 1e-9f) list.RemoveAt(i);
            else i++;
        }
        return list;
    }

    private static List<int> AddRing(List<Vector2> pts, List<Vector2> ring, bool ccw)
    {
        var idx = new List<int>(ring.Count);
        if (ring.Count < 3) return idx;
        var isCcw = SignedArea(ring) > 0f;
        if (isCcw != ccw) ring.Reverse();
        foreach (var p in ring)
        {
            idx.Add(pts.Count);
            pts.Add(p);
        }
        return idx;
    }

    private static float MaxX(List<Vector2> pts, List<int> ring) => ring.Max(i => pts[i].X);

    private static List<int> Bridge(List<Vector2> pts, List<int> outer, List<int> hole)
    {
        // the hole's right-most point
        var hi = 0;
        for (var i = 1; i < hole.Count; i++)
            if (pts[hole[i]].X > pts[hole[hi]].X) hi = i;
        var m = pts[hole[hi]];
        // nearest edge crossed by the ray from m toward +x
        var bestX = float.PositiveInfinity;
        var bestEdge = -1;
        for (var i = 0; i < outer.Count; i++)
        {
            var a = pts[outer[i]];
            var b = pts[outer[(i + 1) % outer.Count]];
            if ((a.Y > m.Y) == (b.Y > m.Y) && a.Y != m.Y && b.Y != m.Y) continue;
            if (MathF.Abs(b.Y - a.Y) < 1e-12f)
            {
                if (MathF.Abs(a.Y - m.Y) > 1e-9f) continue;
                var x0 = MathF.Min(a.X, b.X);
                if (x0 >= m.X && x0 < bestX) { bestX = x0; bestEdge = i; }
                continue;
            }
            var t = (m.Y - a.Y) / (b.Y - a.Y);
            if (t < 0f || t > 1f) continue;
            var x = a.X + t * (b.X - a.X);
            if (x >= m.X - 1e-9f && x < bestX) { bestX = x; bestEdge = i; }
        }
        if (bestEdge < 0) return outer; // the hole lies outside: ignore it
        var ea = outer[bestEdge];
        var eb = outer[(bestEdge + 1) % outer.Count];
        var p = pts[ea].X > pts[eb].X ? bestEdge : (bestEdge + 1) % outer.Count;
        var hit = new Vector2(bestX, m.Y);
        // a reflex point inside the triangle (m, hit, p) would block the view: take the one at the smallest angle
        var pp = pts[outer[p]];
        var bestAngle = float.PositiveInfinity;
        for (var i = 0; i < outer.Count; i++)
        {
            var q = pts[outer[i]];
            if (i == p || q.X < m.X) continue;
            var prev = pts[outer[(i + outer.Count - 1) % outer.Count]];
            var next = pts[outer[(i + 1) % outer.Count]];
            if (Cross(prev, q, next) > 0f) continue; // convex
            if (!InTriangle(q, m, hit, pp) && !InTriangle(q, m, pp, hit)) continue;
            var angle = MathF.Abs(MathF.Atan2(q.Y - m.Y, q.X - m.X));
            if (angle < bestAngle) { bestAngle = angle; p = i; }
        }
        var result = new List<int>(outer.Count + hole.Count + 2);
        for (var i = 0; i <= p; i++) result.Add(outer[i]);
        for (var k = 0; k <= hole.Count; k++) result.Add(hole[(hi + k) % hole.Count]);
        for (var i = p; i < outer.Count; i++) result.Add(outer[i]);
        return result;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(a, b, p);
        var d2 = Cross(b, c, p);
        var d3 = Cross(c, a, p);
        var neg = d1 < 0 || d2 < 0 || d3 < 0;
        var pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    private static List<int> EarClip(List<Vector2> pts, List<int> ring)
    {
        var tris = new List<int>((ring.Count - 2) * 3);
        var poly = new List<int>(ring);
        var guard = 0;
        while (poly.Count > 3 && guard++ < 100000)
        {
            var clipped = false;
            for (var i = 0; i < poly.Count; i++)
            {
                int ia = poly[(i + poly.Count - 1) % poly.Count], ib = poly[i], ic = poly[(i + 1) % poly.Count];
                Vector2 a = pts[ia], b = pts[ib], c = pts[ic];
                if (Cross(a, b, c) <= 1e-9f) continue;
                if (ContainsOther(pts, poly, ia, ib, ic)) continue;
                tris.Add(ia); tris.Add(ib); tris.Add(ic);
                poly.RemoveAt(i);
                clipped = true;
                break;
            }
            if (clipped) continue;
            // degenerate left-overs (straight or doubled points): drop the flattest corner and go on
            var worst = 0;
            var worstArea = float.PositiveInfinity;
            for (var i = 0; i < poly.Count; i++)
            {
                var area = MathF.Abs(Cross(pts[poly[(i + poly.Count - 1) % poly.Count]], pts[poly[i]], pts[poly[(i + 1) % poly.Count]]));
                if (area < worstArea) { worstArea = area; worst = i; }
            }
            poly.RemoveAt(worst);
        }
        if (poly.Count == 3 && Cross(pts[poly[0]], pts[poly[1]], pts[poly[2]]) > 1e-9f)
        {
            tris.Add(poly[0]); tris.Add(poly[1]); tris.Add(poly[2]);
        }
        return tris;
    }

    private static bool ContainsOther(List<Vector2> pts, List<int> poly, int ia, int ib, int ic)
    {
        Vector2 a = pts[ia], b = pts[ib], c = pts[ic];
        foreach (var j in poly)
        {
            if (j == ia || j == ib || j == ic) continue;
            var p = pts[j];
            // bridge copies of the corners themselves do not block the ear
            if (p == a || p == b || p == c) continue;
            if (InTriangle(p, a, b, c)) return true;
        }
        return false;
    }
}
