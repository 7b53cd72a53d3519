using System.Numerics;
using System.Runtime.CompilerServices;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Navigation;

/// <summary>
/// A built navigation mesh: triangles over the walkable ground (counter-clockwise on X-Z),
/// their neighbours across each edge, and a grid for finding the triangle under a point. Made by
/// <see cref="NavMeshBuilder"/>; queries go through <see cref="NavMesh"/>.
/// </summary>
public sealed partial class NavMeshData
{
    private readonly Vector3[] _vertices;
    private readonly int[] _triangles;
    private readonly int[] _areas;
    private readonly int[] _neighbours;
    // each triangle's corners side by side (t * 3 + k), and twice its signed area on X-Z: read by every
    // step of every agent, so one run of memory instead of a look-up through the vertex indices
    private readonly Vector3[] _corners;
    private readonly float[] _twiceArea;
    // each triangle edge (t * 3 + e) as the path search reads it: the triangle across and the edge's middle,
    // where costs are measured; a triangle's three side by side in one run of memory
    private readonly SearchEdge[] _searchEdges;
    // the walk across a triangle entered by edge t * 3 + e, from that edge's middle to each of the next
    // triangle's edge middles ((t * 3 + e) * 3 + its edge): the search's steps, measured once
    private readonly float[] _hops;
    private readonly bool[] _border;
    private readonly float[] _cumulativeArea;
    // the triangles overlapping each grid cell: cell c's run is _cellTriangles[_cellStart[c] .. _cellStart[c + 1]]
    private readonly int[] _cellStart;
    private readonly int[] _cellTriangles;
    private readonly Vector2 _gridMin;
    private readonly float _cellSize;
    private readonly int _cellsX, _cellsZ;

    internal NavMeshData(Vector3[] vertices, int[] triangles, int[] areas)
    {
        _vertices = vertices;
        _triangles = triangles;
        _areas = areas;
        var n = triangles.Length / 3;
        _corners = new Vector3[n * 3];
        for (var i = 0; i < n * 3; i++) _corners[i] = vertices[triangles[i]];
        _twiceArea = new float[n];
        for (var t = 0; t < n; t++) _twiceArea[t] = Cross2(_corners[t * 3], _corners[t * 3 + 1], _corners[t * 3 + 2]);
        _neighbours = new int[n * 3];
        Array.Fill(_neighbours, -1);
        var edges = new Dictionary<(int, int), int>();
        for (var t = 0; t < n; t++)
            for (var e = 0; e < 3; e++)
                edges[(triangles[t * 3 + e], triangles[t * 3 + (e + 1) % 3])] = t * 3 + e;
        for (var t = 0; t < n; t++)
            for (var e = 0; e < 3; e++)
                if (edges.TryGetValue((triangles[t * 3 + (e + 1) % 3], triangles[t * 3 + e]), out var other))
                    _neighbours[t * 3 + e] = other / 3;
        _searchEdges = new SearchEdge[n * 3];
        for (var t = 0; t < n; t++)
            for (var e = 0; e < 3; e++)
                _searchEdges[t * 3 + e] = new SearchEdge
                {
                    Neighbour = _neighbours[t * 3 + e],
                    Middle = (vertices[triangles[t * 3 + e]] + vertices[triangles[t * 3 + (e + 1) % 3]]) * 0.5f,
                };
        _hops = new float[n * 9];
        for (var i = 0; i < n * 3; i++)
        {
            var into = _neighbours[i];
            if (into < 0) continue;
            for (var e = 0; e < 3; e++) _hops[i * 3 + e] = Vector3.Distance(_searchEdges[i].Middle, _searchEdges[into * 3 + e].Middle);
        }
        _border = new bool[vertices.Length];
        _innerAt = new Dictionary<Vector3, (bool, int)>(vertices.Length * 2);
        _vertexInner = new byte[vertices.Length];
        _vertexTriangle = new int[vertices.Length];
        for (var i = 0; i < n * 3; i++)
            if (_neighbours[i] < 0)
            {
                _border[triangles[i]] = true;
                _border[triangles[i / 3 * 3 + (i % 3 + 1) % 3]] = true;
            }
        _cumulativeArea = new float[n];
        var total = 0f;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        for (var t = 0; t < n; t++)
        {
            var (a, b, c) = Corners(t);
            total += MathF.Abs(Cross2(a, b, c)) * 0.5f;
            _cumulativeArea[t] = total;
            foreach (var p in new[] { a, b, c })
            {
                lo = Vector2.Min(lo, Flat(p));
                hi = Vector2.Max(hi, Flat(p));
            }
        }
        TotalArea = total;
        if (n == 0)
        {
            _cellStart = Array.Empty<int>();
            _cellTriangles = Array.Empty<int>();
            _cellSize = 1f;
            return;
        }
        _gridMin = lo;
        var size = hi - lo;
        _cellSize = Math.Clamp(MathF.Sqrt(MathF.Max(total, 1e-3f) / n) * 1.5f, 0.25f, MathF.Max(MathF.Max(size.X, size.Y), 0.25f));
        _cellsX = Math.Clamp((int)MathF.Ceiling(size.X / _cellSize) + 1, 1, 1024);
        _cellsZ = Math.Clamp((int)MathF.Ceiling(size.Y / _cellSize) + 1, 1, 1024);
        // counted first, then filled: each cell's triangles in their own order
        var cellCount = _cellsX * _cellsZ;
        _cellStart = new int[cellCount + 1];
        ForEachCellOfEach(n, cell => _cellStart[cell + 1]++);
        for (var c = 0; c < cellCount; c++) _cellStart[c + 1] += _cellStart[c];
        _cellTriangles = new int[_cellStart[cellCount]];
        var fill = (int[])_cellStart.Clone();
        var triangle = 0;
        ForEachCellOfEach(n, cell => _cellTriangles[fill[cell]++] = triangle, t => triangle = t);
    }

    /// <summary>Every grid cell each triangle's X-Z bounds overlap, triangle by triangle.</summary>
    private void ForEachCellOfEach(int inTriangles, Action<int> inCell, Action<int>? inTriangle = null)
    {
        for (var t = 0; t < inTriangles; t++)
        {
            inTriangle?.Invoke(t);
            var (a, b, c) = Corners(t);
            var tlo = Vector2.Min(Flat(a), Vector2.Min(Flat(b), Flat(c)));
            var thi = Vector2.Max(Flat(a), Vector2.Max(Flat(b), Flat(c)));
            var (x0, z0) = Cell(tlo);
            var (x1, z1) = Cell(thi);
            for (var x = x0; x <= x1; x++)
                for (var z = z0; z <= z1; z++)
                    inCell(z * _cellsX + x);
        }
    }

    /// <summary>Vertex positions.</summary>
    public IReadOnlyList<Vector3> Vertices => _vertices;

    /// <summary>Vertex indices, three per triangle, counter-clockwise on X-Z.</summary>
    public IReadOnlyList<int> Triangles => _triangles;

    /// <summary>The area type of each triangle.</summary>
    public IReadOnlyList<int> Areas => _areas;

    /// <summary>Number of triangles.</summary>
    public int TriangleCount => _triangles.Length / 3;

    /// <summary>Walkable area in square units.</summary>
    public float TotalArea { get; }

    /// <summary>The triangle across edge e (0: corner 0 to 1, 1: 1 to 2, 2: 2 to 0), or -1 at the mesh's border.</summary>
    public int Neighbour(int triangle, int edge) => _neighbours[triangle * 3 + edge];

    /// <summary>The three corners of a triangle.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public (Vector3 A, Vector3 B, Vector3 C) Corners(int t) => (_corners[t * 3], _corners[t * 3 + 1], _corners[t * 3 + 2]);

    /// <summary>The triangle whose X-Z outline holds the point (the one nearest in height when several do), or -1.</summary>
    public int FindTriangle(Vector3 p, int areaMask = NavMesh.AllAreas)
    {
        if (_cellStart.Length == 0) return -1;
        var (cx, cz) = Cell(Flat(p));
        var cell = cz * _cellsX + cx;
        var best = -1;
        var bestDy = float.MaxValue;
        var cellTriangles = _cellTriangles;
        for (var k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
        {
            var t = cellTriangles[k];
            if (!InMask(t, areaMask) || !Contains(t, p)) continue;
            var dy = MathF.Abs(HeightAt(t, p) - p.Y);
            if (dy < bestDy) { bestDy = dy; best = t; }
        }
        return best;
    }

    /// <summary>The nearest point of the mesh within a distance, with its triangle; false when none is that near.</summary>
    public bool ClosestPoint(Vector3 p, float maxDistance, int areaMask, out Vector3 point, out int triangle)
    {
        point = p;
        triangle = -1;
        if (_cellStart.Length == 0) return false;
        var inside = FindTriangle(p, areaMask);
        if (inside >= 0)
        {
            point = new Vector3(p.X, HeightAt(inside, p), p.Z);
            triangle = inside;
            return Vector3.Distance(point, p) <= maxDistance;
        }
        var best = float.MaxValue;
        var (cx, cz) = Cell(Flat(p));
        var maxRing = float.IsFinite(maxDistance) ? (int)MathF.Ceiling(maxDistance / _cellSize) + 1 : Math.Max(_cellsX, _cellsZ);
        maxRing = Math.Min(maxRing, Math.Max(_cellsX, _cellsZ));
        // triangles spanning several cells are measured once: marked with this lookup's number
        var look = ++_looks;
        var seen = _looked ??= new int[TriangleCount];
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // once something is found, a ring further out cannot hold anything nearer
            if (triangle >= 0 && (ring - 1) * _cellSize > MathF.Sqrt(best)) break;
            for (var x = cx - ring; x <= cx + ring; x++)
                for (var z = cz - ring; z <= cz + ring; z++)
                {
                    if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring) continue;
                    if (x < 0 || z < 0 || x >= _cellsX || z >= _cellsZ) continue;
                    var cell = z * _cellsX + x;
                    for (var k = _cellStart[cell]; k < _cellStart[cell + 1]; k++)
                    {
                        var t = _cellTriangles[k];
                        if (seen[t] == look) continue;
                        seen[t] = look;
                        if (!InMask(t, areaMask)) continue;
                        var (a, b, c) = Corners(t);
                        var q = ClosestOnTriangle(p, a, b, c);
                        var d = Vector3.DistanceSquared(p, q);
                        if (d < best) { best = d; point = q; triangle = t; }
                    }
                }
        }
        return triangle >= 0 && MathF.Sqrt(best) <= maxDistance;
    }

    private int[]? _looked;
    private int _looks;

    /// <summary>Height of a triangle's plane under a point.</summary>
    public float HeightAt(int t, Vector3 p)
    {
        var (a, b, c) = Corners(t);
        return HeightAt(t, Cross2(b, c, p), Cross2(c, a, p));
    }

    /// <summary>Height of a triangle's plane under a point, from the point's cross products with edges b-c and c-a.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float HeightAt(int t, float inCrossBc, float inCrossCa)
    {
        var d = _twiceArea[t];
        var a = _corners[t * 3];
        if (MathF.Abs(d) < 1e-12f) return a.Y;
        var wa = inCrossBc / d;
        var wb = inCrossCa / d;
        return a.Y * wa + _corners[t * 3 + 1].Y * wb + _corners[t * 3 + 2].Y * (1f - wa - wb);
    }

    // how far outside an edge a point may lie and still count as inside (the edges belong to the triangle)
    private const float InsideSlack = -1e-5f;

    /// <summary>Whether the triangle's X-Z outline holds the point (edges included).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Contains(int t, Vector3 p)
    {
        var (a, b, c) = Corners(t);
        return Cross2(a, b, p) >= InsideSlack && Cross2(b, c, p) >= InsideSlack && Cross2(c, a, p) >= InsideSlack;
    }

    /// <summary>A point spread evenly over the walkable area (x, y, z uniform in [0, 1)).</summary>
    internal Vector3 PointAtUniform(double pick, double u, double v)
    {
        var n = TriangleCount;
        if (n == 0) return Vector3.Zero;
        var target = (float)(pick * TotalArea);
        var t = Array.BinarySearch(_cumulativeArea, target);
        if (t < 0) t = ~t;
        t = Math.Clamp(t, 0, n - 1);
        var (a, b, c) = Corners(t);
        // folding the square onto the triangle keeps the spread even
        var su = (float)Math.Sqrt(u);
        var w = (float)v;
        return a * (1f - su) + b * (su * (1f - w)) + c * (su * w);
    }

    internal bool InMask(int t, int areaMask) => areaMask == NavMesh.AllAreas || ((areaMask >> Math.Clamp(_areas[t], 0, 31)) & 1) != 0;

    internal static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    /// <summary>Twice the signed area of a, b, c on X-Z: positive when counter-clockwise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static float Cross2(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X);

    private (int X, int Z) Cell(Vector2 p) =>
        (Math.Clamp((int)((p.X - _gridMin.X) / _cellSize), 0, _cellsX - 1), Math.Clamp((int)((p.Y - _gridMin.Y) / _cellSize), 0, _cellsZ - 1));

    /// <summary>The point of a triangle nearest to p (in 3D).</summary>
    internal static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return a;
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return b;
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f) return a + ab * (d1 / (d1 - d3));
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return c;
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f) return a + ac * (d2 / (d2 - d6));
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f) return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        var denom = 1f / (va + vb + vc);
        return a + ab * (vb * denom) + ac * (vc * denom);
    }

    /// <summary>Moves a point on the mesh toward a goal, sliding along the border instead of leaving it.</summary>
    internal Vector3 MoveAlongSurface(int startTri, Vector3 start, Vector3 goal, out int endTri) =>
        MoveAlongSurface(startTri, start, goal, out endTri, out _);

    /// <summary>
    /// Moves a point on the mesh toward a goal, sliding along the border instead of leaving it;
    /// blocked tells whether a wall took part of the move.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal Vector3 MoveAlongSurface(int startTri, Vector3 start, Vector3 goal, out int endTri, out bool blocked)
    {
        endTri = startTri;
        blocked = false;
        if (startTri < 0) return start;
        var tri = startTri;
        var from = Flat(start);
        var target = Flat(goal);
        for (var iter = 0; iter < 32; iter++)
        {
            var exit = Leave(tri, At(from), At(target), out var crossBc, out var crossCa);
            if (exit < 0)
            {
                endTri = tri;
                return new Vector3(target.X, HeightAt(tri, crossBc, crossCa), target.Y);
            }
            var next = _neighbours[tri * 3 + exit];
            if (next >= 0 && InMask(next, NavMesh.AllAreas))
            {
                tri = next;
                continue;
            }
            // a wall: keep the part of the move along its line. The slide is not cut at the wall's
            // end: past a corner that juts into the floor the line runs on over open ground, and
            // stopping at the corner point would hold the agent there for good.
            blocked = true;
            var wallA = _corners[tri * 3 + exit];
            var wallB = _corners[tri * 3 + (exit == 2 ? 0 : exit + 1)];
            var a = Flat(wallA);
            var edge = Flat(wallB) - a;
            var len2 = edge.LengthSquared();
            if (len2 < 1e-12f) break;
            var dir = edge / MathF.Sqrt(len2);
            // triangles run counter-clockwise, so the floor lies left of a -> b; keep a hair off the wall
            var inward = new Vector2(-dir.Y, dir.X) * WallGap;
            var hit = Vector2.Lerp(from, target, Math.Clamp(SegmentParam(At(from), At(target), wallA, wallB), 0f, 1f));
            var hitOnWall = a + dir * Vector2.Dot(hit - a, dir) + inward;
            var slid = a + dir * Vector2.Dot(target - a, dir) + inward;
            // the slide starts where the move met the wall, so it is walked from inside this triangle
            if (Contains(tri, At(hitOnWall))) from = hitOnWall;
            if (Vector2.DistanceSquared(slid, from) < 1e-10f || Vector2.DistanceSquared(slid, target) < 1e-10f) break;
            target = slid;
        }
        if (!Contains(tri, At(from)))
        {
            var (ta, tb, tc) = Corners(tri);
            from = Flat(ClosestOnTriangle(new Vector3(from.X, HeightAt(tri, At(from)), from.Y), ta, tb, tc));
        }
        return Land(tri, from, out endTri);

        Vector3 Land(int t, Vector2 p, out int landed)
        {
            landed = t;
            return new Vector3(p.X, HeightAt(t, At(p)), p.Y);
        }
    }

    private static Vector3 At(Vector2 flat) => new(flat.X, 0f, flat.Y);

    /// <summary>How far off a wall a slide keeps, so the next step starts inside the floor.</summary>
    private const float WallGap = 1e-3f;

    /// <summary>
    /// Where a straight move leaves a triangle: -1 when the goal is inside (edges included, as in
    /// <see cref="Contains"/>), else the edge the goal lies beyond that is crossed first (0: corner 0 to 1,
    /// 1: 1 to 2, 2: 2 to 0; -1 should none be crossed ahead). The goal's cross products with the edges
    /// 1-2 and 2-0 come back, for its height in the triangle.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal int Leave(int tri, Vector3 from, Vector3 to, out float crossBc, out float crossCa)
    {
        var corners = _corners;
        var a = corners[tri * 3];
        var b = corners[tri * 3 + 1];
        var c = corners[tri * 3 + 2];
        var crossAb = Cross2(a, b, to);
        crossBc = Cross2(b, c, to);
        crossCa = Cross2(c, a, to);
        if (crossAb >= InsideSlack && crossBc >= InsideSlack && crossCa >= InsideSlack) return -1;
        var exit = -1;
        var bestT = float.MaxValue;
        // edges the goal is not beyond (written so a NaN cross still counts as beyond) are not left by
        if (!(crossAb >= 0f)) Nearer(SegmentParam(from, to, a, b), 0, ref bestT, ref exit);
        if (!(crossBc >= 0f)) Nearer(SegmentParam(from, to, b, c), 1, ref bestT, ref exit);
        if (!(crossCa >= 0f)) Nearer(SegmentParam(from, to, c, a), 2, ref bestT, ref exit);
        return exit;

        static void Nearer(float inT, int inEdge, ref float bestT, ref int exit)
        {
            if (inT < bestT)
            {
                bestT = inT;
                exit = inEdge;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float SegmentParam(Vector3 p0, Vector3 p1, Vector3 a, Vector3 b)
    {
        var r = Flat(p1) - Flat(p0);
        var s = Flat(b) - Flat(a);
        var denom = r.X * s.Y - r.Y * s.X;
        if (MathF.Abs(denom) < 1e-12f) return float.MaxValue - 1f;
        var q = Flat(a) - Flat(p0);
        return (q.X * s.Y - q.Y * s.X) / denom;
    }

    /// <summary>The triangulation as plain arrays (copies).</summary>
    internal NavMeshTriangulation ToTriangulation() => new((Vector3[])_vertices.Clone(), (int[])_triangles.Clone(), (int[])_areas.Clone());

    internal static void Warn(string message) => Log.Warning("[Nav] " + message);
}
