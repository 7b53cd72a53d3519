using System.Numerics;
using System.Runtime.CompilerServices;

namespace Brightvale.Engine.Navigation;

public sealed partial class NavMeshData
{
    // search scratch, reused between searches (one search at a time, main thread)
    private SearchNode[]? _nodes;
    private readonly List<int> _corridor = [];
    // the portals of the last string pulled, side by side: each end, and the mesh vertex it is (-1 when pulled
    // off it or not one); plain arrays, grown to the longest corridor, as the funnel reads them back and forth
    private Portal[] _portals = new Portal[64];
    // the mesh vertex each path corner is (-1 when not one)
    private readonly List<int> _cornerVertices = [];

    private struct Portal
    {
        public Vector3 Left;
        public Vector3 Right;
        public int LeftVertex;
        public int RightVertex;
    }

    /// <summary>The mesh vertex each corner of the last path found is (-1 when it is not one).</summary>
    internal IReadOnlyList<int> LastCornerVertices => _cornerVertices;
    private int _search;
    private readonly TriangleQueue _open = new();

    /// <summary>
    /// A triangle's state in the search that last reached it: its stamp is the search's number once reached and
    /// the number negated once taken from the open list (stale when it is another search's). Four to a cache line.
    /// </summary>
    private struct SearchNode
    {
        public int Stamp;
        public float Cost;
        // the edge (t * 3 + e of the triangle before, so t is the one it was reached from) it was entered by, -1 for
        // the start; and that point's distance to the goal
        public int EntryEdge;
        public float EntryToGoal;

        public readonly int Parent => EntryEdge < 0 ? -1 : EntryEdge / 3;
    }

    /// <summary>A triangle edge as the search reads it: the triangle across (-1 at the border) and the edge's middle.</summary>
    private struct SearchEdge
    {
        public int Neighbour;
        public Vector3 Middle;
    }

    /// <summary>
    /// Finds a way from a start triangle to a goal: A* over triangles, then the string pulled
    /// tight through the shared edges (kept a clearance away from the corners). When the goal
    /// cannot be reached, the way leads to the reachable point nearest it and partial is set.
    /// </summary>
    public bool FindPath(Vector3 start, int startTri, Vector3 goal, int goalTri, int areaMask, float clearance, List<Vector3> corners, out bool partial)
    {
        corners.Clear();
        partial = false;
        if (startTri < 0) return false;
        var corridor = FindCorridor(startTri, goal, goalTri, areaMask, out var reached);
        if (corridor.Count == 0) return false;
        if (reached != goalTri)
        {
            partial = true;
            var (a, b, c) = Corners(reached);
            goal = ClosestOnTriangle(goal, a, b, c);
        }
        var cornerVertices = _cornerVertices;
        cornerVertices.Clear();
        StringPull(start, goal, corridor, clearance, corners, cornerVertices);
        Straighten(corners, cornerVertices, startTri);
        return true;
    }

    /// <summary>
    /// The search measures between edge middles, so a corridor can bend round a point in the open;
    /// such corners (inner mesh points, not wall corners) are dropped where the line past them is clear.
    /// Points on one straight line are merged too.
    /// </summary>
    private void Straighten(List<Vector3> corners, List<int> cornerVertices, int startTri)
    {
        var tri = startTri;
        for (var i = 1; i + 1 < corners.Count;)
        {
            var prev = corners[i - 1];
            var next = corners[i + 1];
            var straight = MathF.Abs(Cross2(prev, corners[i], next)) < 1e-6f * MathF.Max(1f, Vector3.DistanceSquared(prev, next));
            var under = -1;
            if (straight || (IsInnerCorner(corners[i], cornerVertices[i], out under) && IsClear(FindTriangleNear(prev, tri), prev, next)))
            {
                corners.RemoveAt(i);
                cornerVertices.RemoveAt(i);
                continue;
            }
            // a kept corner is not straight, so the inner-vertex check has just found its triangle
            tri = tri >= 0 && Contains(tri, corners[i]) ? tri : under;
            i++;
        }
    }

    // Paths keep turning at the same mesh points (an hour asks some half a million times about under 1500 of
    // them) and the mesh never changes: each answer is kept, by vertex for a corner that is one, else by its point
    // (dropped all at once should they pile up). Sized with the mesh for about as many points as it has vertices,
    // so walking the market does not grow it.
    private readonly Dictionary<Vector3, (bool Inner, int Triangle)> _innerAt;
    private const int MaxKnown = 1 << 16;
    // by vertex: 0 not asked yet, 1 inner, 2 not; and the triangle found under it
    private readonly byte[] _vertexInner;
    private readonly int[] _vertexTriangle;

    /// <summary><see cref="IsInnerVertex"/> for a corner, looked up by its vertex when it is one (v >= 0).</summary>
    private bool IsInnerCorner(Vector3 p, int v, out int t)
    {
        if (v < 0) return IsInnerVertex(p, out t);
        var known = _vertexInner[v];
        if (known == 0)
        {
            // the same answer as by the point: the corner is that vertex's position to the bit
            known = FindInnerVertex(_vertices[v], out var found) ? (byte)1 : (byte)2;
            _vertexInner[v] = known;
            _vertexTriangle[v] = found;
        }
        t = _vertexTriangle[v];
        return known == 1;
    }

    /// <summary>Whether a point is an inner mesh vertex (not on the border), with the triangle found under it.</summary>
    internal bool IsInnerVertex(Vector3 p, out int t)
    {
        if (_innerAt.TryGetValue(p, out var known))
        {
            t = known.Triangle;
            return known.Inner;
        }
        if (_innerAt.Count >= MaxKnown) _innerAt.Clear();
        var inner = FindInnerVertex(p, out t);
        _innerAt[p] = (inner, t);
        return inner;
    }

    private bool FindInnerVertex(Vector3 p, out int t)
    {
        t = FindTriangle(p);
        if (t < 0) return false;
        for (var k = 0; k < 3; k++)
        {
            var v = _triangles[t * 3 + k];
            if (Vector3.DistanceSquared(_vertices[v], p) < 1e-10f) return !_border[v];
        }
        return false;
    }

    private int FindTriangleNear(Vector3 p, int hint) => hint >= 0 && Contains(hint, p) ? hint : FindTriangle(p);

    /// <summary>Whether the straight line between two points stays on the mesh.</summary>
    public bool IsClear(int fromTri, Vector3 from, Vector3 to)
    {
        if (fromTri < 0) return false;
        var tri = fromTri;
        for (var iter = 0; iter < 4096; iter++)
        {
            var exit = Leave(tri, from, to, out _, out _);
            if (exit < 0) return true;
            var next = _neighbours[tri * 3 + exit];
            if (next < 0) return false;
            tri = next;
        }
        return false;
    }

    /// <summary>
    /// How much the search trusts the straight line to the goal over the way walked so far. Measured between
    /// edge middles a way zig-zags, so the plain distance promises far less than is left and the search
    /// widens over some six times the triangles it ends up using. Leaning half again on the distance keeps
    /// it to under one and a half times (a market hour: 48 triangles taken a search for corridors of 35; a
    /// fifth more took 75), for a way at most that much longer before the string is pulled tight (in
    /// practice the same way round the same stalls; twice as much starts to pick longer ways).
    /// </summary>
    internal const float GoalWeight = 1.5f;

    /// <summary>Triangles the last search took from its open list (a measure of how wide it looked).</summary>
    internal int LastSearchTaken { get; private set; }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private List<int> FindCorridor(int startTri, Vector3 goal, int goalTri, int areaMask, out int reached)
    {
        var n = TriangleCount;
        if (_nodes is null || _nodes.Length < n) _nodes = new SearchNode[n];
        var search = ++_search;
        var nodes = _nodes;
        var edges = _searchEdges;
        var hops = _hops;
        var open = _open;
        var anyArea = areaMask == NavMesh.AllAreas;
        open.Clear();
        var startCentre = Centre(startTri);
        var startToGoal = Vector3.Distance(startCentre, goal);
        nodes[startTri] = new SearchNode { Stamp = search, Cost = 0f, EntryEdge = -1, EntryToGoal = startToGoal };
        open.Enqueue(startTri, startToGoal);
        reached = startTri;
        var bestH = startToGoal;
        var taken = 0;
        while (open.TryDequeue(out var t))
        {
            taken++;
            ref var node = ref nodes[t];
            if (node.Stamp == -search) continue;
            node.Stamp = -search;
            if (t == goalTri)
            {
                reached = t;
                break;
            }
            var h = node.EntryToGoal;
            if (h < bestH) { bestH = h; reached = t; }
            var g = node.Cost;
            var entry = node.EntryEdge;
            for (var e = 0; e < 3; e++)
            {
                var edge = t * 3 + e;
                ref readonly var across = ref edges[edge];
                var nb = across.Neighbour;
                if (nb < 0) continue;
                ref var next = ref nodes[nb];
                if (next.Stamp == -search || (!anyArea && !InMask(nb, areaMask))) continue;
                // cost measured between the middles of the edges walked through
                var mid = across.Middle;
                var cost = g + (entry < 0 ? Vector3.Distance(startCentre, mid) : hops[entry * 3 + e]);
                if (next.Stamp == search && cost >= next.Cost) continue;
                var toGoal = Vector3.Distance(mid, goal);
                next.Stamp = search;
                next.Cost = cost;
                next.EntryEdge = edge;
                next.EntryToGoal = toGoal;
                open.Enqueue(nb, cost + toGoal * GoalWeight);
            }
        }
        LastSearchTaken = taken;
        // the same list every search: the caller is done with it before the next one
        var corridor = _corridor;
        corridor.Clear();
        for (var t = reached; t >= 0; t = nodes[t].Parent) corridor.Add(t);
        corridor.Reverse();
        return corridor;
    }

    private Vector3 Centre(int t)
    {
        var (a, b, c) = Corners(t);
        return (a + b + c) / 3f;
    }

    private void StringPull(Vector3 start, Vector3 goal, List<int> corridor, float clearance, List<Vector3> corners, List<int> cornerVertices)
    {
        // portals: the shared edge between each pair of triangles, left and right as walked
        var count = corridor.Count + 1;
        if (_portals.Length < count) _portals = new Portal[Math.Max(count, _portals.Length * 2)];
        var portals = _portals;
        portals[0] = new Portal { Left = start, Right = start, LeftVertex = -1, RightVertex = -1 };
        var nodes = _nodes!;
        for (var i = 0; i + 1 < corridor.Count; i++)
        {
            // the search reached each triangle of the corridor through the edge it shares with the one before
            var edge = nodes[corridor[i + 1]].EntryEdge;
            var t = edge / 3;
            var e = edge - t * 3;
            var ia = _triangles[edge];
            var ib = _triangles[t * 3 + (e == 2 ? 0 : e + 1)];
            var va = _vertices[ia];
            var vb = _vertices[ib];
            var a = va;
            var b = vb;
            // leaving a counter-clockwise triangle through a->b: b lies on the left
            Shrink(ref b, ref a, _border[ib] ? clearance : 0f, _border[ia] ? clearance : 0f);
            portals[i + 1] = new Portal { Left = b, Right = a, LeftVertex = b == vb ? ib : -1, RightVertex = a == va ? ia : -1 };
        }
        portals[count - 1] = new Portal { Left = goal, Right = goal, LeftVertex = -1, RightVertex = -1 };

        corners.Add(start);
        cornerVertices.Add(-1);
        var apex = start;
        var left = portals[0].Left;
        var right = portals[0].Right;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (var i = 1; i < count; i++)
        {
            ref readonly var portal = ref portals[i];
            var l = portal.Left;
            var r = portal.Right;
            // tighten the right side
            if (Cross2(apex, right, r) >= 0f)
            {
                if (Near(apex, right) || Cross2(apex, left, r) < 0f)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    Add(left, portals[leftIndex].LeftVertex);
                    apex = left;
                    apexIndex = leftIndex;
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                    continue;
                }
            }
            // tighten the left side
            if (Cross2(apex, left, l) <= 0f)
            {
                if (Near(apex, left) || Cross2(apex, right, l) > 0f)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    Add(right, portals[rightIndex].RightVertex);
                    apex = right;
                    apexIndex = rightIndex;
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
        Add(goal, -1);

        void Add(Vector3 p, int v)
        {
            if (corners.Count != 0 && Vector3.DistanceSquared(corners[^1], p) <= 1e-8f) return;
            corners.Add(p);
            cornerVertices.Add(v);
        }
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector2.DistanceSquared(Flat(a), Flat(b)) < 1e-10f;

    /// <summary>Pulls a portal's ends in from the walls (only ends on the mesh border keep a clearance).</summary>
    private static void Shrink(ref Vector3 left, ref Vector3 right, float leftClearance, float rightClearance)
    {
        if (leftClearance <= 0f && rightClearance <= 0f) return;
        var d = right - left;
        var len = d.Length();
        if (len < 1e-6f) return;
        if (len <= leftClearance + rightClearance)
        {
            var mid = left + d * (leftClearance / (leftClearance + rightClearance));
            left = right = mid;
            return;
        }
        var dir = d / len;
        left += dir * leftClearance;
        right -= dir * rightClearance;
    }
}
