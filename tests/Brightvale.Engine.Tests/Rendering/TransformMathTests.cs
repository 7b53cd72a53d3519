/*
 * Checks the rotation helpers in MathUtil and the placement rules of transforms. Rotations are
 * mostly compared through Same, by the angle between them, and positions through Near, by
 * distance, because rounding rules out exact equality. The rotate-toward test is deliberately
 * exact, since it compares two routes to one result. The cases fix the convention used throughout:
 * +Z is forward, +Y is up, and a yaw of 90 degrees turns forward to +X.
 */
using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tests.Rendering;

public class TransformMathTests
{
    /// <summary>
    /// The test framework makes a new instance for each test, so each starts in a fresh world that
    /// its GameObjects can be created in.
    /// </summary>
    public TransformMathTests() => World.Create(new NullBackend(), new ManualFrameClock());

    /// <summary>
    /// The tolerance is in degrees. Comparing the turn between the two avoids asking for equal
    /// components.
    /// </summary>
    private static void Same(Quaternion a, Quaternion b, float degrees = 0.01f) =>
        Assert.True(MathUtil.Angle(a, b) < degrees, $"{a} and {b} differ by {MathUtil.Angle(a, b)} degrees");

    private static void Near(Vector3 a, Vector3 b, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(a, b) < eps, $"{a} is not {b}");

    /// <summary>
    /// Different angle triples can name one rotation, above all with pitch at 270, straight along
    /// the vertical. The angles are therefore turned back into a rotation and not compared with the
    /// inputs.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 10f, 200f)]
    [InlineData(89f, 120f, 0f)]
    [InlineData(270f, 0f, 0f)]
    public void Euler_angles_come_back_as_the_same_rotation(float x, float y, float z)
    {
        var q = MathUtil.FromEuler(x, y, z);
        var e = MathUtil.ToEuler(q);
        Assert.All(new[] { e.X, e.Y, e.Z }, v => Assert.InRange(v, 0f, 360f));
        Same(q, MathUtil.FromEuler(e));
    }

    [Fact]
    public void Yaw_turns_forward_toward_right_and_look_rotation_points_forward()
    {
        Near(Vector3.Transform(Vector3.UnitZ, MathUtil.FromEuler(0, 90, 0)), Vector3.UnitX);
        var look = MathUtil.LookRotation(new Vector3(1, 0, 0), Vector3.UnitY);
        Assert.Equal(90f, MathUtil.ToEuler(look).Y, 3);
        var dir = Vector3.Normalize(new Vector3(1, 2, -3));
        var q = MathUtil.LookRotation(dir, Vector3.UnitY);
        Near(MathUtil.Forward(q), dir);
        Assert.True(Vector3.Transform(Vector3.UnitY, q).Y > 0f, "up stays up");
        // A zero direction has no heading, and normalising it would give NaN, so the result must
        // be exactly no turn.
        Assert.Equal(Quaternion.Identity, MathUtil.LookRotation(Vector3.Zero, Vector3.UnitY));
        // straight up still gives a rotation, not garbage
        Near(MathUtil.Forward(MathUtil.LookRotation(Vector3.UnitY, Vector3.UnitY)), Vector3.UnitY);
    }

    [Theory]
    // headings all round, straight behind and a hair off it (where the half-angle cancels), and a height to leave out
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0f, -1f)]
    [InlineData(-3f, 0f, 4f)]
    [InlineData(2f, 0f, -5f)]
    [InlineData(1e-5f, 0f, -1f)]
    [InlineData(-1e-5f, 0f, -1f)]
    [InlineData(-0.7f, 5f, -0.2f)]
    [InlineData(250f, 0f, 0.001f)]
    public void A_yaw_is_the_level_look_rotation(float x, float y, float z)
    {
        // The height must drop out: (-0.7, 5, -0.2) has to turn like (-0.7, 0, -0.2).
        var q = MathUtil.YawRotation(new Vector3(x, y, z));
        Assert.Equal(1f, q.Length(), 5);
        // X and Z must be exactly zero, as a turn about Y alone has no part on the other axes.
        Assert.Equal(0f, q.X);
        Assert.Equal(0f, q.Z);
        Same(q, MathUtil.LookRotation(new Vector3(x, 0f, z), Vector3.UnitY), 0.001f);
        Near(MathUtil.Forward(q), Vector3.Normalize(new Vector3(x, 0f, z)));
    }

    /// <summary>
    /// Zero and straight up both have a level part of length zero, so there is nothing to turn
    /// toward.
    /// </summary>
    [Fact]
    public void A_yaw_without_a_heading_is_no_turn()
    {
        Assert.Equal(Quaternion.Identity, MathUtil.YawRotation(Vector3.Zero));
        Assert.Equal(Quaternion.Identity, MathUtil.YawRotation(new Vector3(0f, 3f, 0f)));
    }

    [Fact]
    public void Rotating_toward_turns_as_the_angle_then_the_slerp_would()
    {
        // the turn shares its arc cosine between the angle and the slerp: the same bits as doing them apart
        var rng = new Random(7);
        // Subtracting 0.5 gives components of either sign before normalising, so rotations fall in
        // all directions.
        Quaternion Any() => Quaternion.Normalize(new Quaternion(rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f, rng.NextSingle() - 0.5f));
        for (var i = 0; i < 2000; i++)
        {
            var from = Any();
            // near ones too, where the slerp falls back to the plain blend, and far ones the other way round
            var to = (i % 4) switch
            {
                0 => Quaternion.Normalize(from + new Quaternion(0.01f, 0f, -0.005f, 0f)),
                1 => Quaternion.Negate(Any()),
                2 => from,
                _ => Any(),
            };
            // Steps run from 0.5 to 90.5 degrees. Cycles of 7 and 4 share no factor, so every step
            // meets every kind of pair within 28 rounds.
            var step = (i % 7) * 15f + 0.5f;
            var angle = MathUtil.Angle(from, to);
            // The tiny-angle branch avoids dividing by almost nothing. Otherwise the step becomes
            // a fraction capped at 1: 15.5 of 62 degrees gives 0.25, while 15.5 of 10 lands on the
            // target.
            var apart = angle < 1e-4f ? to : MathUtil.SlerpUnclamped(from, to, MathF.Min(1f, step / angle));
            // Compared with no tolerance, so even a reordering of the arithmetic in RotateTowards
            // can fail here.
            Assert.Equal(apart, MathUtil.RotateTowards(from, to, step));
        }
    }

    [Fact]
    public void Slerp_and_nlerp_go_the_short_way_and_clamp()
    {
        // The two are 90 degrees apart, so half way is 55. A factor of 2 stops at 100 when clamped
        // and reaches 10 + 2 * 90 = 190 when not.
        var a = MathUtil.FromEuler(0, 10, 0);
        var b = MathUtil.FromEuler(0, 100, 0);
        Same(MathUtil.Slerp(a, b, 0.5f), MathUtil.FromEuler(0, 55, 0));
        Same(MathUtil.Slerp(a, b, 2f), b);
        Same(MathUtil.SlerpUnclamped(a, b, 2f), MathUtil.FromEuler(0, 190, 0));
        // Negating a quaternion keeps its rotation, so the blend must flip the sign back or it
        // would go the long way round.
        Same(MathUtil.Slerp(a, Quaternion.Negate(b), 0.5f), MathUtil.FromEuler(0, 55, 0));
        Same(MathUtil.Nlerp(a, b, 0f), a);
        Same(MathUtil.Nlerp(a, b, 1f), b);
        // Blending and normalising does not turn at an even rate, but by symmetry the middle is
        // still half of 90 degrees.
        Assert.InRange(MathUtil.Angle(a, MathUtil.Nlerp(a, b, 0.5f)), 44.9f, 45.1f);
        // 30 of the 90 degrees are used, giving 40; a step larger than the gap stops at the
        // target.
        Same(MathUtil.RotateTowards(a, b, 30f), MathUtil.FromEuler(0, 40, 0));
        Same(MathUtil.RotateTowards(a, b, 500f), b);
    }

    [Fact]
    public void From_to_maps_one_direction_onto_another_even_when_opposite()
    {
        // The pairs are a right angle, exact opposites, where the cross product is zero and gives
        // no axis, and two directions that are not of unit length.
        foreach (var (from, to) in new[] { (Vector3.UnitX, Vector3.UnitY), (Vector3.UnitZ, -Vector3.UnitZ), (new Vector3(1, 1, 0), new Vector3(0, -1, 1)) })
            Near(Vector3.Transform(Vector3.Normalize(from), MathUtil.FromToRotation(from, to)), Vector3.Normalize(to));
    }

    [Fact]
    public void Parenting_keeps_world_or_local_placement_as_asked()
    {
        var parent = new GameObject("Parent").transform;
        parent.position = new Vector3(10, 0, 0);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("Child").transform;
        child.position = new Vector3(1, 2, 3);
        child.eulerAngles = new Vector3(0, 30, 0);

        // Keeping the world placement means the local values are worked out again: under a parent
        // scaled by 2 the child's local scale has to halve for lossyScale to stay at one.
        child.SetParent(parent, true);
        Near(child.position, new Vector3(1, 2, 3));
        Same(child.rotation, MathUtil.FromEuler(0, 30, 0));
        Near(child.lossyScale, Vector3.One);

        child.SetParent(null, true);
        // Without a parent, local and world position are the same; the next call keeps these
        // numbers and lets the world position change.
        child.localPosition = new Vector3(1, 0, 0);
        child.SetParent(parent, false);
        Near(child.localPosition, new Vector3(1, 0, 0));
        Near(child.position, new Vector3(10, 0, -2)); // scaled by 2, the parent's +X turned to -Z
        // A vector takes the parent's scale and turn but not its position, so the 10 on X does not
        // appear.
        Near(parent.TransformVector(Vector3.UnitX), new Vector3(0, 0, -2));
        Near(parent.InverseTransformVector(new Vector3(0, 0, -2)), Vector3.UnitX);
    }

    [Fact]
    public void Rotating_around_a_point_moves_and_turns()
    {
        var t = new GameObject("Orbiter").transform;
        t.position = new Vector3(5, 1, 0);
        // The offset from the pivot is (1, 1, 0). A quarter turn about Y makes it (0, 1, -1), and
        // adding the pivot gives (4, 1, -1).
        t.RotateAround(new Vector3(4, 0, 0), Vector3.UnitY, 90f);
        Near(t.position, new Vector3(4, 1, -1));
        Assert.Equal(90f, t.eulerAngles.Y, 3);
        // The reset must clear the turn as well, or the local step along Z below would move the
        // object along +X.
        t.ResetLocal();
        Assert.Equal(Vector3.Zero, t.localPosition);
        t.TranslateLocal(Vector3.UnitZ);
        Near(t.position, Vector3.UnitZ);
    }

    /// <summary>
    /// From 350 to 10 the plain difference is -340, and one full turn added makes 20. An exact half
    /// turn from -90 to 90 comes out as +180.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f)]
    [InlineData(10f, 3f, -7f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(-90f, 90f, 180f)]
    public void Angle_differences_go_the_short_way(float from, float to, float expected)
    {
        Assert.Equal(expected, MathUtil.DeltaAngle(from, to), 3);
        // Both midpoints are wrapped into one turn first, because the blend may give 360 where the
        // other side gives 0.
        Assert.Equal(MathUtil.Repeat(from + expected / 2f, 360f), MathUtil.Repeat(MathUtil.LerpAngle(from, to, 0.5f), 360f), 3);
    }
}
