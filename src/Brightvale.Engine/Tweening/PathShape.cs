/*
 * Turns waypoints into a polyline of samples with running lengths, once, in the constructor. At
 * then maps progress to a distance along it, finds the segment by binary search and interpolates
 * inside it. Both arrays share their indexes and stay unchanged after construction, so At can be
 * called in any order.
 */
using System.Numerics;

namespace Brightvale.Engine.Tweening;

/// <summary>A path through points, sampled by length so a tween moves along it at an even speed.</summary>
internal sealed class PathShape
{
    private readonly Vector3[] _samples;
    private readonly float[] _lengths;

    public PathShape(Vector3 start, Vector3[] waypoints, PathType type)
    {
        var pts = new List<Vector3> { start };
        foreach (var w in waypoints)
            if (pts.Count == 0 || Vector3.DistanceSquared(pts[^1], w) > 1e-10f) pts.Add(w);
        var samples = new List<Vector3>();
        if (type == PathType.Linear || pts.Count < 3) samples.AddRange(pts);
        else
        {
            const int perSegment = 10;
            for (var i = 0; i < pts.Count - 1; i++)
            {
                var p0 = pts[Math.Max(0, i - 1)];
                var p1 = pts[i];
                var p2 = pts[i + 1];
                var p3 = pts[Math.Min(pts.Count - 1, i + 2)];
                for (var k = 0; k < perSegment; k++) samples.Add(CatmullRom(p0, p1, p2, p3, k / (float)perSegment));
            }
            // The inner loop stops at 0.9 of a segment, so the last point is added here; three
            // points give 21 samples.
            samples.Add(pts[^1]);
        }
        _samples = samples.ToArray();
        _lengths = new float[_samples.Length];
        for (var i = 1; i < _samples.Length; i++) _lengths[i] = _lengths[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
    }

    public Vector3 At(float p)
    {
        if (_samples.Length == 1) return _samples[0];
        var total = _lengths[^1];
        if (total <= 0) return _samples[^1];
        // The clamp holds eases that overshoot, such as OutBack, at the path's ends.
        var d = Math.Clamp(p, 0f, 1f) * total;
        var i = Array.BinarySearch(_lengths, d);
        if (i >= 0) return _samples[i];
        // A miss gives the complement of the first larger index: with lengths 0, 2, 6 and d = 3, i
        // becomes 2 and t is 0.25.
        i = ~i;
        if (i >= _samples.Length) return _samples[^1];
        var seg = _lengths[i] - _lengths[i - 1];
        var t = seg <= 0 ? 0 : (d - _lengths[i - 1]) / seg;
        return Vector3.Lerp(_samples[i - 1], _samples[i], t);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var t2 = t * t;
        var t3 = t2 * t;
        return 0.5f * (2 * p1 + (-p0 + p2) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (-p0 + 3 * p1 - 3 * p2 + p3) * t3);
    }
}
