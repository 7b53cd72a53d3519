/*
 * Checks the geometry of PathData, a chain of way points joined by Bezier segments.
 * CalculateSegmentRate measures the segments and stores their shares of the whole length;
 * GetLerpInfoByTime uses such shares to turn a play time into a segment, a position and a
 * direction. Most tests build straight paths, where the right answer can be worked out by hand,
 * and compare within small tolerances. Points are stored in the path's own space while lengths,
 * getters and setters work in world space, so some tests move, turn or scale the path to tell the
 * two apart.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Framework.Paths;

namespace Brightvale.Tests.Framework.Paths;

public class PathDataTests : FrameworkTestWorld
{
    /// <summary>A path of straight segments: each handle a third of the way to its neighbour.</summary>
    internal static PathData Straight(params Vector3[] points)
    {
        // Handles a third of the way along space the four control points of a segment evenly, so
        // the curve runs at constant speed and t is also the share of the distance covered. Tests
        // that expect exact positions rely on this.
        var path = new GameObject("Path").AddComponent<PathData>();
        for (var i = 0; i < points.Length; i++)
        {
            var p = points[i];
            // The index wraps round, so the closing segment from the last point to the first is
            // straight as well. A single point is its own neighbour and gets zero handles.
            var prev = points[(i - 1 + points.Length) % points.Length];
            var next = points[(i + 1) % points.Length];
            path.Points.Add(new PathPoint(p, Quaternion.Identity) { HandlePrev = (prev - p) / 3f, HandleNext = (next - p) / 3f });
        }
        // The shares are computed from the points, so this has to come after the last one is added
        // and again after later changes to positions or handles.
        path.CalculateSegmentRate();
        return path;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// t is limited to the range 0 to 1, so values outside it give the end points and do not extend
    /// the line.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.5f, 5f)]
    [InlineData(1f, 10f)]
    [InlineData(2f, 10f)]
    public void AStraightSegmentStaysOnItsLine(float t, float x)
    {
        var path = Straight(Vector3.Zero, new Vector3(10, 0, 0));
        Near(new Vector3(x, 0, 0), path.GetBezierPosition(0, t));
    }

    [Fact]
    public void LengthsAreMeasuredInWorldUnitsWithLocalSamples()
    {
        var path = Straight(Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 5));
        // The scale doubles the measured length from 10 to 20, yet the last sample stays at 10
        // because samples are in local space. Zero samples give a length of 0 and an empty list.
        path.transform.localScale = new Vector3(2f);
        path.transform.position = new Vector3(100, 0, 0);
        Assert.Equal(20f, path.GetBezierLength(0, 25, out var samples), 3);
        Assert.Equal(25, samples.Count);
        Near(new Vector3(10, 0, 0), samples[^1]); // local space
        Assert.Equal(0f, path.GetBezierLength(0, 0, out var none));
        Assert.Empty(none);

        // a curved segment: its sampled length is close to the true arc
        var curve = new GameObject("Curve").AddComponent<PathData>();
        curve.Points.Add(new PathPoint(Vector3.Zero, Quaternion.Identity) { HandleNext = new Vector3(0, 0, 5) });
        curve.Points.Add(new PathPoint(new Vector3(10, 0, 0), Quaternion.Identity) { HandlePrev = new Vector3(0, 0, 5) });
        // Ten thousand tiny chords stand in for the true arc. A chord is never longer than the
        // curve it spans, so the coarse measure with 25 samples may fall short by up to one
        // percent but not exceed it.
        var exact = 0f;
        for (var i = 0; i < 10000; i++)
            exact += Vector3.Distance(curve.GetBezierPosition(0, i / 10000f), curve.GetBezierPosition(0, (i + 1) / 10000f));
        Assert.InRange(curve.GetBezierLength(0, 25, out _), exact * 0.99f, exact);
    }

    [Fact]
    public void SharesFollowTheMeasuredLengths()
    {
        var two = Straight(Vector3.Zero, new Vector3(4, 0, 0));
        // The open path has one segment and so a share of 1, while the loop also counts the way
        // back to the first point.
        Assert.Equal([1f], two.SegmentRate);
        Assert.Equal(2, two.SegmentRateLoop.Count);
        Assert.Equal(1f, two.SegmentRateLoop.Sum(), 4);

        // The points form a 3-4-5 triangle. The open path is 3 + 4 = 7 long and the loop adds the
        // closing side of 5, which makes 12.
        var three = Straight(Vector3.Zero, new Vector3(3, 0, 0), new Vector3(3, 0, 4));
        Assert.Equal(3f / 7f, three.SegmentRate[0], 3);
        Assert.Equal(4f / 7f, three.SegmentRate[1], 3);
        Assert.Equal([3f / 12f, 4f / 12f, 5f / 12f], three.SegmentRateLoop.Select(r => MathF.Round(r, 4)).ToArray(),
            new FloatNear(1e-3f));
        Assert.Equal(3, three.SegmentPoints.Count);

        // The first segment ends at 3/7, about 0.429, so a rate of 0.5 lies in the second. The
        // value inside is what is left of the rate, about 0.071, and not a 0 to 1 position;
        // dividing it by the share gives that position.
        var index = three.GetSegmentByRate(0.5f, false, out var inside, out var share);
        Assert.Equal(1, index);
        Assert.Equal(0.5f - 3f / 7f, inside, 3);
        Assert.Equal(4f / 7f, share, 3);
        // a rate just past the sum of the shares lands at the end of the last segment
        Assert.Equal(1, three.GetSegmentByRate(1.0001f, false, out inside, out share));
        Assert.Equal(share, inside);
    }

    private sealed class FloatNear(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) <= tolerance;
        /// <summary>
        /// Two values within the tolerance count as equal and so must share a hash, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }

    /// <summary>
    /// One pass takes 2 seconds. Continue wraps, so 5 gives 1 and -0.5 gives 1.5. Yoyo runs every
    /// second pass backwards: 3 is one second into the second pass, so 2 - 1 = 1 with the flag set,
    /// while 5 is in the third and runs forwards. Stop clamps to 0 and 2.
    /// </summary>
    [Theory]
    [InlineData(EPathAfterLoop.Continue, 5f, 1f, false)]
    [InlineData(EPathAfterLoop.Continue, -0.5f, 1.5f, false)]
    [InlineData(EPathAfterLoop.Yoyo, 3f, 1f, true)]
    [InlineData(EPathAfterLoop.Yoyo, 5f, 1f, false)]
    [InlineData(EPathAfterLoop.Yoyo, 2.5f, 1.5f, true)]
    [InlineData(EPathAfterLoop.Stop, 3f, 2f, false)]
    [InlineData(EPathAfterLoop.Stop, -1f, 0f, false)]
    public void PlayTimeByAfterLoopMode(EPathAfterLoop mode, float time, float playTime, bool inverted)
    {
        var path = Straight(Vector3.Zero, new Vector3(10, 0, 0));
        var info = path.GetLerpInfoByTime(time, 2f, false, mode);
        Assert.Equal(playTime, info.PlayTime, 4);
        Assert.Equal(inverted, info.IsYoyoInvers);
        Assert.Equal(time, info.TotalPlayTime);
        Near(new Vector3(10 * playTime / 2f, 0, 0), info.Position);
    }

    [Fact]
    public void SamplesSpreadTimeByLengthAndFaceTheWayAhead()
    {
        var path = Straight(Vector3.Zero, new Vector3(3, 0, 0), new Vector3(3, 0, 4));
        var info = path.GetLerpInfoByTime(5f, 7f, false, EPathAfterLoop.Continue); // 5 of 7 units
        // Three units are used up on the first segment, which leaves 2 of the 4 on the second. The
        // direction is a rotation that turns the Z axis to the way of travel.
        Assert.Equal(1, info.WayPointIndex);
        Near(new Vector3(3, 0, 2), info.Position);
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, info.PathDirection));

        // at the very end of a segment the direction comes from the next one
        var dir = path.GetBezierDirection(0, 1f);
        // The first segment runs along X, so a direction along Z shows that the second one was
        // used.
        Assert.True(dir.Z > 0 && MathF.Abs(dir.X) < 1e-4f, dir.ToString());
    }

    [Fact]
    public void RotationsBlendBetweenWayPointsInWorldSpace()
    {
        var path = Straight(Vector3.Zero, new Vector3(10, 0, 0));
        path.Points[1].Rotation = MathUtil.FromEuler(0, 90, 0);
        path.transform.rotation = MathUtil.FromEuler(0, 90, 0);
        // The path's own 90 degrees are added to both points, so the blend runs from 90 to 180
        // degrees and is at 135 halfway.
        Assert.Equal(135f, MathUtil.ToEuler(path.GetLerpRotation(0, 0.5f)).Y, 1);
        // The setter takes a world rotation and removes the path's turn: 0 - 90 is stored as -90,
        // which reads back as 270.
        path.SetPointRot(0, Quaternion.Identity);
        Assert.Equal(270f, MathUtil.ToEuler(path.Points[0].Rotation).Y, 1);
        path.SetHandleNext(0, path.GetPointPos(0) + new Vector3(0, 0, -2));
        Near(new Vector3(2, 0, 0), path.Points[0].HandleNext); // turned into the path's space
    }

    /// <summary>
    /// The position curve returns t itself. The rotation curve follows 3t^2 - 2t^3, so 0.25 gives
    /// 0.1875 - 0.03125 = 0.15625. Both hold their end values outside 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0.25f, 0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.9f, 0.9f, 0.972f)]
    [InlineData(3f, 1f, 1f)]
    public void APointsCurvesDefaultToAStraightLineAndASmoothEase(float t, float linear, float eased)
    {
        var point = new PathPoint();
        Assert.Equal(linear, point.AniCurvePosition.Evaluate(t), 4);
        Assert.Equal(eased, point.AniCurveRotation.Evaluate(t), 4);
    }

    [Fact]
    public void AnEmptyPathAnswersNeutrally()
    {
        // Without points the getters return zero and identity for any index asked here, and the
        // setter adds no point. A path of one point has no length to divide by and still has to
        // give that point's position.
        var path = new GameObject("Empty").AddComponent<PathData>();
        path.CalculateSegmentRate();
        Assert.Empty(path.SegmentRate);
        Assert.Equal(Vector3.Zero, path.GetPointPos(0));
        Assert.Equal(Quaternion.Identity, path.GetPointRot(3));
        path.SetPointPos(0, Vector3.One);
        Assert.Empty(path.Points);
        var single = Straight(new Vector3(1, 2, 3));
        Near(new Vector3(1, 2, 3), single.GetLerpInfoByTime(0.3f, 1f, false, EPathAfterLoop.Continue).Position);
    }
}
