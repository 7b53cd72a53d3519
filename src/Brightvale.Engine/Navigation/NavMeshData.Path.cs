using System.Numerics;

namespace Brightvale.Engine.Navigation;

public sealed partial class NavMeshData
{
    // search scratch, reused between searches (one search at a time, main thread)
    private float[]? _g;
    private int[]? _parent;
    private int[]? _stamp;
    private int[]? _closed;
    private Vector3[]? _entry;
    private readonly List<int> _corridor = [];
    private readonly List<Vector3> _lefts = [];
    private readonly List<Vector3> _rights = [];
    private int _search;
    private readonly TriangleQueue _open = new();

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
        StringPull(start, goal, corridor, clearance, corners);
        Straighten(corners, startTri);
        return true;
    }

    /// <summary>
    /// The search measures between edge middles, so a corridor can bend round a point in the open;
    /// such corners (inner mesh points, not wall corners) are dropped where the line past them is clear.
    /// Points on one straight line are merged too.
    /// </summary>
    private void Straighten(List<Vector3> corners, int startTri)
    {
        var tri = startTri;
        for (var i = 1; i + 1 < corners.Count;)
        {
            var prev = corners[i - 1];
            var next = corners[i + 1];
            var straight = MathF.Abs(Cross2(prev, corners[i], next)) < 1e-6f * MathF.Max(1f, Vector3.DistanceSquared(prev, next));
            if (straight || (IsInnerVertex(corners[i]) && IsClear(FindTriangleNear(prev, tri), prev, next)))
            {
                corners.RemoveAt(i);
                continue;
            }
            tri = FindTriangleNear(corners[i], tri);
            i++;
        }
    }

    private bool IsInnerVertex(Vector3 p)
    {
        var t = FindTriangle(p);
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
            if (Contains(tri, to)) return true;
            var exit = ExitEdge(tri, from, to);
            if (exit < 0) return true;
            var next = _neighbours[tri * 3 + exit];
            if (next < 0) return false;
            tri = next;
        }
        return false;
    }

    private List<int> FindCorridor(int startTri, Vector3 goal, int goalTri, int areaMask, out int reached)
    {
        var n = TriangleCount;
        if (_g is null || _g.Length < n)
        {
            _g = new float[n];
            _parent = new int[n];
            _stamp = new int[n];
            _closed = new int[n];
            _entry = new Vector3[n];
        }
        _search++;
        var g = _g;
        var parent = _parent!;
        var stamp = _stamp!;
        var entry = _entry!;
        var closed = _closed!;
        _open.Clear();
        var startCentre = Centre(startTri);
        Visit(startTri, -1, 0f, startCentre);
        _open.Enqueue(startTri, Vector3.Distance(startCentre, goal));
        reached = startTri;
        var bestH = Vector3.Distance(startCentre, goal);
        while (_open.TryDequeue(out var t))
        {
            if (closed[t] == _search) continue;
            closed[t] = _search;
            if (t == goalTri)
            {
                reached = t;
                break;
            }
            var from = entry[t];
            var h = Vector3.Distance(from, goal);
            if (h < bestH) { bestH = h; reached = t; }
            for (var e = 0; e < 3; e++)
            {
                var nb = _neighbours[t * 3 + e];
                if (nb < 0 || closed[nb] == _search || !InMask(nb, areaMask)) continue;
                // cost measured between the middles of the edges walked through
                var mid = _edgeMiddles[t * 3 + e];
                var cost = g[t] + Vector3.Distance(from, mid);
                if (stamp[nb] == _search && cost >= g[nb]) continue;
                Visit(nb, t, cost, mid);
                _open.Enqueue(nb, cost + Vector3.Distance(mid, goal));
            }
        }
        // the same list every search: the caller is done with it before the next one
        var corridor = _corridor;
        corridor.Clear();
        for (var t = reached; t >= 0; t = parent[t]) corridor.Add(t);
        corridor.Reverse();
        return corridor;

        void Visit(int tri, int from, float cost, Vector3 at)
        {
            stamp[tri] = _search;
            g[tri] = cost;
            parent[tri] = from;
            entry[tri] = at;
        }
    }

    private Vector3 Centre(int t)
    {
        var (a, b, c) = Corners(t);
        return (a + b + c) / 3f;
    }

    private void StringPull(Vector3 start, Vector3 goal, List<int> corridor, float clearance, List<Vector3> corners)
    {
        // portals: the shared edge between each pair of triangles, left and right as walked
        var lefts = _lefts;
        var rights = _rights;
        lefts.Clear();
        rights.Clear();
        lefts.Add(start);
        rights.Add(start);
        for (var i = 0; i + 1 < corridor.Count; i++)
        {
            var t = corridor[i];
            var next = corridor[i + 1];
            for (var e = 0; e < 3; e++)
            {
                if (_neighbours[t * 3 + e] != next) continue;
                var a = _vertices[_triangles[t * 3 + e]];
                var b = _vertices[_triangles[t * 3 + (e + 1) % 3]];
                // leaving a counter-clockwise triangle through a->b: b lies on the left
                Shrink(ref b, ref a, _border[_triangles[t * 3 + (e + 1) % 3]] ? clearance : 0f, _border[_triangles[t * 3 + e]] ? clearance : 0f);
                lefts.Add(b);
                rights.Add(a);
                break;
            }
        }
        lefts.Add(goal);
        rights.Add(goal);

        corners.Add(start);
        var apex = start;
        var left = lefts[0];
        var right = rights[0];
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        for (var i = 1; i < lefts.Count; i++)
        {
            var l = lefts[i];
            var r = rights[i];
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
                    Add(left);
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
                    Add(right);
                    apex = right;
                    apexIndex = rightIndex;
                    left = right = apex;
                    leftIndex = rightIndex = apexIndex;
                    i = apexIndex;
                }
            }
        }
        Add(goal);

        void Add(Vector3 p)
        {
            if (corners.Count == 0 || Vector3.DistanceSquared(corners[^1], p) > 1e-8f) corners.Add(p);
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
