using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tests.Core;

public class TransformPositionTests
{
    public TransformPositionTests() => World.Create(new NullBackend(), new ManualFrameClock());

    // local position, local rotation (Euler degrees, or "zero" for a zero quaternion), local scale
    public static TheoryData<Vector3, string, Vector3> Poses => new()
    {
        { new Vector3(1.25f, 0.1f, -7.3f), "10,35,0", Vector3.One },
        { new Vector3(-3.7f, 2.2f, 0.3f), "0,-120,15", new Vector3(0.5f, 2f, 3f) },
        { new Vector3(0f, 0f, 0f), "0,0,0", Vector3.One },
        { new Vector3(-0f, 1f, -0f), "0,90,0", Vector3.One },       // -0 parts are +0 in the local matrix
        { new Vector3(12345.678f, -0.0001f, 987.65f), "33,44,55", new Vector3(float.PositiveInfinity, 1f, 1f) },
        { new Vector3(2f, 3f, 4f), "zero", Vector3.One },           // a zero turn is NaN after normalizing
        { new Vector3(float.NaN, 3f, 4f), "5,5,5", Vector3.One },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_moved_child_reads_the_position_its_world_matrix_gives_to_the_bit(Vector3 inPosition, string inTurn, Vector3 inScale)
    {
        var top = new GameObject("Top").transform;
        var mid = new GameObject("Mid").transform;
        var leaf = new GameObject("Leaf").transform;
        mid.SetParent(top, false);
        leaf.SetParent(mid, false);
        top.SetLocalPose(new Vector3(10.3f, -0.7f, 4.1f), MathUtil.FromEuler(0, 37, 0), new Vector3(1.5f, 1.5f, 1.5f));
        mid.SetLocalPose(new Vector3(-2.9f, 0.25f, 8.6f), MathUtil.FromEuler(12, -64, 3), new Vector3(0.8f, 1.1f, 0.9f));
        _ = leaf.localToWorldMatrix;

        var turn = inTurn == "zero" ? new Quaternion(0, 0, 0, 0)
            : MathUtil.FromEuler(new Vector3(Array.ConvertAll(inTurn.Split(","), s => float.Parse(s, System.Globalization.CultureInfo.InvariantCulture))));
        leaf.SetLocalPose(inPosition, turn, inScale);
        var read = leaf.position;
        var fromMatrix = leaf.localToWorldMatrix.Translation;

        Assert.Equal(Bits(fromMatrix), Bits(read));
    }

    [Fact]
    public void A_position_read_under_a_parent_leaves_the_world_matrix_to_its_first_reader()
    {
        var parent = new GameObject("Parent").transform;
        parent.SetLocalPose(new Vector3(1, 2, 3), MathUtil.FromEuler(0, 30, 0), Vector3.One);
        var walker = new GameObject("Walker").transform;
        walker.SetParent(parent, false);
        var other = new GameObject("Other").transform;
        other.SetParent(parent, false);
        _ = walker.WorldStamp;

        walker.localPosition = new Vector3(4, 0, 5);
        _ = walker.position;
        other.localPosition = new Vector3(1, 0, 1);
        var otherStamp = other.WorldStamp;

        // built after the other's, so not by the position read
        Assert.True(walker.WorldStamp > otherStamp);
        Assert.Equal(Bits(walker.localToWorldMatrix.Translation), Bits(walker.position));
    }

    // the parent a child is placed under: at the origin at the top or below such a top, with -0s in its place,
    // a little off the origin, or placed at the origin first and moved (it or its top) once the child was placed,
    // its matrix read again before the child is placed
    public static TheoryData<string> Parents => new() { "root", "underRoot", "negativeZero", "slightlyMoved", "movedAfter", "movedAndReadAfter", "topMovedAfter", "turnedAfter" };

    [Theory]
    [MemberData(nameof(Parents))]
    public void A_world_position_given_under_a_parent_is_its_inverse_times_the_position_to_the_bit_whatever_the_parts(string inParent)
    {
        var top = new GameObject("Top").transform;
        var parent = new GameObject("Parent").transform;
        var child = new GameObject("Child").transform;
        if (inParent is "underRoot" or "topMovedAfter") parent.SetParent(top, false);
        child.SetParent(parent, false);
        if (inParent == "negativeZero") parent.localPosition = new Vector3(-0f, 0f, -0f);
        if (inParent == "slightlyMoved") parent.localPosition = new Vector3(0f, 1e-7f, 0f);
        child.position = new Vector3(1f, 2f, 3f); // the parent's inverse is worked out and kept
        if (inParent is "movedAfter" or "movedAndReadAfter") parent.localPosition = new Vector3(0.5f, 0f, 0f);
        if (inParent == "movedAndReadAfter") _ = parent.localToWorldMatrix;
        if (inParent == "topMovedAfter") top.localPosition = new Vector3(0f, 0f, 0.25f);
        if (inParent == "turnedAfter") parent.localRotation = MathUtil.FromEuler(0, 1, 0);
        // normalised and not, -0, tiny and huge, infinite and NaN parts
        float[] parts = { 0f, -0f, 0.5f, -0.75f, 1e-40f, 3e38f, float.NaN, float.PositiveInfinity, float.NegativeInfinity };
        var other = new Vector3(7f, 8f, 9f);
        foreach (var x in parts)
        foreach (var y in parts)
        foreach (var z in parts)
        {
            var v = new Vector3(x, y, z);
            // a set equal to the one before keeps the old bits (a -0 is +0): each starts from another place
            child.localPosition = other;
            child.position = v;
            Assert.True(Matrix4x4.Invert(parent.localToWorldMatrix, out var inverse));
            var local = Vector3.Transform(v, inverse);
            Assert.True(Bits(local) == Bits(child.localPosition), $"{inParent}: set {v} gave local {child.localPosition}, not {local}");
        }
    }

    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
