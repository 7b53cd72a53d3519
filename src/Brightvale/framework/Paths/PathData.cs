using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Paths;

/// <summary>
/// A chain of cubic Bezier segments through way points; segment i runs from point i to point
/// (i + 1) mod count. Time is spread over the segments by the shares of their measured lengths,
/// for the open path (<see cref="SegmentRate"/>) and the closed one (<see cref="SegmentRateLoop"/>).
/// Getters take and give world values; the points are stored in the path object's local space.
/// </summary>
public sealed class PathData : Behaviour
{
    public const int LengthSamples = 25;

    public List<PathPoint> Points = new();
    public PathVisual Visual = new();
    public bool Looped;
    public bool AlwaysShow = true;
    public float SegmentPointSize = 0.5f;
    public List<float> SegmentRateLoop = new();
    public List<float> SegmentRate = new();
    public List<List<Vector3>> SegmentPoints = new();

    private bool Has(int i) => i >= 0 && i < Points.Count;

    public Vector3 GetPointPos(int i) => Has(i) ? transform.TransformPoint(Points[i].Position) : Vector3.Zero;

    public void SetPointPos(int i, Vector3 inPosition)
    {
        if (Has(i)) Points[i].Position = transform.InverseTransformPoint(inPosition);
    }

    public Quaternion GetPointRot(int i) => Has(i) ? Quaternion.Normalize(transform.rotation * Points[i].Rotation) : Quaternion.Identity;

    public void SetPointRot(int i, Quaternion inRotation)
    {
        if (Has(i)) Points[i].Rotation = Quaternion.Normalize(Quaternion.Inverse(transform.rotation) * inRotation);
    }

    public Vector3 GetHandlePrev(int i) => Has(i) ? transform.TransformPoint(Points[i].Position + Points[i].HandlePrev) : Vector3.Zero;

    public void SetHandlePrev(int i, Vector3 inPosition)
    {
        if (Has(i)) Points[i].HandlePrev = transform.InverseTransformPoint(inPosition) - Points[i].Position;
    }

    public Vector3 GetHandleNext(int i) => Has(i) ? transform.TransformPoint(Points[i].Position + Points[i].HandleNext) : Vector3.Zero;

    public void SetHandleNext(int i, Vector3 inPosition)
    {
        if (Has(i)) Points[i].HandleNext = transform.InverseTransformPoint(inPosition) - Points[i].Position;
    }

    public int GetNextIndex(int i) => Points.Count == 0 ? 0 : (i + 1) % Points.Count;

    /// <summary>Point i, its next handle's end, the next point's previous handle's end and the next point.</summary>
    public Vector3[] GetBezierPoints(int i)
    {
        var next = GetNextIndex(i);
        return [GetPointPos(i), GetHandleNext(i), GetHandlePrev(next), GetPointPos(next)];
    }

    public Vector3 GetBezierPosition(int i, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var p = GetBezierPoints(i);
        var a = p[0] + (p[1] - p[0]) * t;
        var b = p[1] + (p[2] - p[1]) * t;
        var c = p[2] + (p[3] - p[2]) * t;
        var d = a + (b - a) * t;
        var e = b + (c - b) * t;
        return d + (e - d) * t;
    }

    /// <summary>A short step forward along the curve; at a segment's very end it is taken from the next segment's start.</summary>
    public Vector3 GetBezierDirection(int i, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        if (MathF.Abs(t - 1f) < 1e-5f)
        {
            i = GetNextIndex(i);
            t = 0f;
        }
        return GetBezierPosition(i, t + 0.05f) - GetBezierPosition(i, t);
    }

    /// <summary>The sampled length of a segment in world units, with the sample points in local space.</summary>
    public float GetBezierLength(int i, int inSamples, out List<Vector3> outPoints)
    {
        outPoints = new List<Vector3>();
        var prev = GetBezierPosition(i, 0f);
        if (inSamples <= 0 || !Has(i)) return 0f;
        var curve = Points[i].AniCurvePosition;
        var step = 1f / inSamples;
        var s = 0f;
        var length = 0f;
        for (var n = 0; n < inSamples; n++)
        {
            s += step;
            var p = GetBezierPosition(i, curve.Evaluate(s));
            outPoints.Add(transform.InverseTransformPoint(p));
            length += Vector3.Distance(prev, p);
            prev = p;
        }
        return length;
    }

    public Quaternion GetLerpRotation(int i, float t) =>
        Engine.Core.MathUtil.NlerpUnclamped(GetPointRot(i), GetPointRot(GetNextIndex(i)), t);

    /// <summary>Measures every segment and rebuilds the open and closed shares.</summary>
    public void CalculateSegmentRate()
    {
        SegmentRate = new List<float>();
        SegmentRateLoop = new List<float>();
        if (Points.Count == 0) return;
        SegmentPoints = new List<List<Vector3>>();
        var count = Points.Count;
        var lengths = new float[count];
        for (var i = 0; i < count; i++)
        {
            lengths[i] = GetBezierLength(i, LengthSamples, out var samples);
            SegmentPoints.Add(samples);
        }
        var open = 0f;
        for (var i = 0; i < count - 1; i++) open += lengths[i];
        var closed = open + lengths[count - 1];
        var openDivisor = open <= 0f ? 1f : open;
        var closedDivisor = closed <= 0f ? 1f : closed;
        for (var i = 0; i < count; i++)
        {
            SegmentRateLoop.Add(lengths[i] / closedDivisor);
            if (i < count - 1) SegmentRate.Add(lengths[i] / openDivisor);
        }
    }

    /// <summary>
    /// The segment a rate (0..1 of the whole path) falls in, with the rate left inside it and its
    /// share. When float error leaves the rate past the last share, the end of the last segment.
    /// </summary>
    public int GetSegmentByRate(float inRate, bool inLoop, out float outRateInSegment, out float outSegmentRate)
    {
        var list = inLoop ? SegmentRateLoop : SegmentRate;
        var remaining = inRate;
        outSegmentRate = 1f;
        for (var index = 0; index < list.Count; index++)
        {
            outSegmentRate = list[index];
            if (outSegmentRate >= remaining)
            {
                outRateInSegment = remaining;
                return index;
            }
            remaining -= outSegmentRate;
        }
        if (list.Count == 0)
        {
            // no segment (an open path of one point): stay on the first point
            outRateInSegment = 0f;
            outSegmentRate = 1f;
            return 0;
        }
        outRateInSegment = outSegmentRate;
        return list.Count - 1;
    }

    /// <summary>The whole sample of the path at a time.</summary>
    public PathLerpInfo GetLerpInfoByTime(float inTime, float inTotalTime, bool inLoop, EPathAfterLoop inAfterLoop)
    {
        // a zero or negative pass time cannot spread time over the path
        if (!(inTotalTime > 0f)) inTotalTime = 0.001f;
        var info = new PathLerpInfo
        {
            TotalTime = inTotalTime,
            TotalPlayTime = inTime,
            IsLoopPath = inLoop,
            AfterLoop = inAfterLoop,
        };
        switch (inAfterLoop)
        {
            case EPathAfterLoop.Continue:
                info.PlayTime = inTime % inTotalTime;
                if (info.PlayTime < 0f) info.PlayTime += inTotalTime;
                break;
            case EPathAfterLoop.Yoyo:
                var k = MathF.Floor(inTime / inTotalTime);
                info.IsYoyoInvers = (int)k % 2 == 1;
                info.PlayTime = inTime % inTotalTime;
                if (info.IsYoyoInvers) info.PlayTime = inTotalTime - info.PlayTime;
                break;
            case EPathAfterLoop.Stop:
                info.PlayTime = Math.Clamp(inTime, 0f, inTotalTime);
                break;
        }
        info.WayPointIndex = GetSegmentByRate(info.PlayTime / inTotalTime, inLoop, out info.RateInWayPoint, out info.WayPointRate);
        info.LerpRateInWayPoint = info.WayPointRate > 0f ? info.RateInWayPoint / info.WayPointRate : 0f;
        var segment = info.WayPointIndex;
        info.AniLerpRateInWayPoint = Has(segment) ? Points[segment].AniCurvePosition.Evaluate(info.LerpRateInWayPoint) : info.LerpRateInWayPoint;
        info.Position = GetBezierPosition(segment, info.AniLerpRateInWayPoint);
        info.Rotation = GetLerpRotation(segment, info.AniLerpRateInWayPoint);
        info.PathDirection = Engine.Core.MathUtil.LookRotation(GetBezierDirection(segment, info.AniLerpRateInWayPoint), Vector3.UnitY);
        return info;
    }
}
