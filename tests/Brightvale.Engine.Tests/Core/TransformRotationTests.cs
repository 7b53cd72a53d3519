/*
 * Checks Transform's world rotation against one worked out by hand from the local rotations up the
 * parent chain, after turns, moves, scales, resets and changes of parent. WorkedOut is the
 * yardstick: it reads only localRotation and parent, so a stale value behind the rotation getter
 * cannot hide in it. The tests of changes read rotations first, so that something may be kept,
 * then alter the chain and read again. Others give a child a world rotation and check the local
 * one that results. The bit comparisons hold only while WorkedOut multiplies in the same order and
 * normalises at the same levels as the getter.
 */
using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tests.Core;

public class TransformRotationTests
{
    /// <summary>
    /// xUnit builds the class anew for each case, so this runs before any test body makes its first
    /// GameObject.
    /// </summary>
    public TransformRotationTests() => World.Create(new NullBackend(), new ManualFrameClock());

    // level 0 is the root, 2 the leaf; each way of changing a level's rotation
    public static TheoryData<int, string> Changes => new()
    {
        { 0, "local" }, { 1, "local" }, { 2, "local" },
        { 0, "world" }, { 1, "world" }, { 2, "world" },
        { 1, "pose" }, { 2, "reset" }, { 1, "reparent" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_world_rotation_read_before_follows_a_change_anywhere_up_the_branch(int inLevel, string inHow)
    {
        // The index is the level: inLevel 0 changes the root, two levels above the leaf that is
        // checked, and 2 changes the leaf itself.
        var chain = new[] { new GameObject("Root").transform, new GameObject("Mid").transform, new GameObject("Leaf").transform };
        chain[1].SetParent(chain[0], false);
        chain[2].SetParent(chain[1], false);
        chain[0].localRotation = MathUtil.FromEuler(0, 20, 0);
        chain[1].localRotation = MathUtil.FromEuler(10, 30, 0);
        chain[2].localRotation = MathUtil.FromEuler(0, 40, 5);
        var other = new GameObject("Other").transform;
        other.localRotation = MathUtil.FromEuler(0, -70, 0);
        // everything fresh and read once, as a drawn walker's parts are
        foreach (var t in chain)
        {
            // Matrix first, then rotation: the same order the kept-rotation test uses to get a
            // rotation that is kept. Without a kept value the change below would have nothing to
            // make stale.
            _ = t.localToWorldMatrix;
            _ = t.rotation;
        }
        var before = chain[2].rotation;

        var changed = chain[inLevel];
        var turn = MathUtil.FromEuler(0, 50, 0);
        switch (inHow)
        {
            case "local": changed.localRotation = turn * changed.localRotation; break;
            case "world": changed.rotation = turn * changed.rotation; break;
            // The pose sets the turn outright instead of multiplying it on, so Mid goes from (10,
            // 30, 0) to (0, 50, 0) degrees.
            case "pose": changed.SetLocalPose(changed.localPosition, turn, changed.localScale); break;
            case "reset": changed.ResetLocal(); break;
            case "reparent": changed.SetParent(other, false); break;
        }

        // Climbs from the leaf, putting each parent on the left, so three levels end as root * mid
        // * leaf. It follows parent as it now stands, so after "reparent" it passes through Other
        // and not Root. Nothing is normalised on the way, hence the comparison by angle and not by
        // bits.
        var fresh = Quaternion.Identity;
        for (var t = chain[2]; t is not null; t = t.parent) fresh = t.localRotation * fresh;
        // Guards the next check: if the change had left the leaf as it was, a stale rotation would
        // pass too. The 1 degree asked for here is a hundred times the 0.01 allowed below.
        Assert.True(MathUtil.Angle(before, fresh) > 1f, "the change should turn the leaf");
        Assert.True(MathUtil.Angle(chain[2].rotation, fresh) < 0.01f, $"{chain[2].rotation} is not {fresh}");
        // and the same once its matrix is fresh again
        _ = chain[2].localToWorldMatrix;
        Assert.True(MathUtil.Angle(chain[2].rotation, fresh) < 0.01f);
    }

    [Fact]
    public void A_kept_world_rotation_is_the_one_worked_out_to_the_bit()
    {
        var root = new GameObject("Root").transform;
        var leaf = new GameObject("Leaf").transform;
        leaf.SetParent(root, false);
        root.localRotation = MathUtil.FromEuler(3, 17, 0);
        leaf.localRotation = MathUtil.FromEuler(0, 41, 7);
        // One level deep, the root's world rotation is its local one, so a single product,
        // normalised once, is the whole sum.
        var worked = Quaternion.Normalize(root.localRotation * leaf.localRotation);
        Assert.Equal(worked, leaf.rotation); // stale: worked out
        _ = leaf.localToWorldMatrix;
        Assert.Equal(worked, leaf.rotation); // fresh: worked out and kept
        Assert.Equal(worked, leaf.rotation); // kept
    }

    // Root > Mid > Leaf and a second root, Other, each turned a little; every step is followed by reading every
    // rotation, so what is kept from before meets each change
    public static TheoryData<string> Sequences => new()
    {
        "move:Leaf turn:Root",
        "move:Mid scale:Mid turn:Mid",
        "turn:Root move:Root move:Leaf turn:Mid",
        "scale:Root turn:Root scale:Mid",
        "world:Leaf move:Leaf turn:Root",
        "leafToOther turn:Other turn:Mid",
        "leafToOther move:Other leafToRootKeep turn:Root",
        "midToNone turn:Root turn:Mid",
        "pose:Mid move:Mid poseMidSame turn:Root",
        "resetMid turn:Root",
        "midToElement turn:Mid turn:Root",
        "midToElement leafToOther turn:Mid",
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Every_world_rotation_read_after_moves_turns_scales_and_new_parents_is_the_one_worked_out_afresh_to_the_bit(string inSteps)
    {
        var root = new GameObject("Root").transform;
        var mid = new GameObject("Mid").transform;
        var leaf = new GameObject("Leaf").transform;
        var other = new GameObject("Other").transform;
        mid.SetParent(root, false);
        leaf.SetParent(mid, false);
        root.localRotation = MathUtil.FromEuler(0, 20, 0);
        mid.localRotation = MathUtil.FromEuler(10, 30, 0);
        leaf.localRotation = MathUtil.FromEuler(0, 40, 5);
        other.localRotation = MathUtil.FromEuler(0, -70, 0);
        // Looks the variables up when called, so after "midToElement" has put a new transform in
        // mid, a later "turn:Mid" turns that one. A name other than the first three gives other.
        Transform Named(string inName) => inName switch { "Root" => root, "Mid" => mid, "Leaf" => leaf, _ => other };
        var turn = MathUtil.FromEuler(0, 50, 3);
        // Without this the first step of a sequence would meet transforms whose rotation had not
        // been read yet.
        ReadAll(root, mid, leaf, other);
        // In "leafToOther turn:Other turn:Mid" the leaf hangs under Other after the first step, so
        // the second must turn it and the third must not.
        foreach (var step in inSteps.Split(' '))
        {
            switch (step)
            {
                case "leafToOther": leaf.SetParent(other, false); break;
                case "leafToRootKeep": leaf.SetParent(root, true); break;
                case "midToNone": mid.SetParent(null, true); break;
                // mid has to take the returned transform, since the later steps and the check
                // below go through this variable.
                case "midToElement": mid = mid.gameObject.AddComponent<Engine.UI.RectTransform>(); break;
                // Moves by 1 along X and hands back the rotation it already has, so the pose is
                // new but its turn is not.
                case "poseMidSame": mid.SetLocalPose(mid.localPosition + Vector3.UnitX, mid.localRotation, mid.localScale); break;
                case "resetMid": mid.ResetLocal(); break;
                default:
                    var verb = step.Split(':');
                    var t = Named(verb[1]);
                    switch (verb[0])
                    {
                        case "move": t.localPosition += new Vector3(1.5f, 0.25f, -2f); break;
                        case "scale": t.localScale *= 1.7f; break;
                        case "turn": t.localRotation = turn * t.localRotation; break;
                        case "world": t.rotation = turn * t.rotation; break;
                        case "pose": t.SetLocalPose(t.localPosition, turn * t.localRotation, t.localScale); break;
                        default: throw new ArgumentException(step);
                    }
                    break;
            }
            // The array is made afresh after each step so that it holds the present mid.
            // Transforms the step did not touch are checked as well, which catches a change that
            // reaches too far.
            foreach (var t in new[] { root, mid, leaf, other })
                Assert.True(MathUtil.SameBits(AsVector(WorkedOut(t)), AsVector(t.rotation)), $"{t.name} after {step}: {t.rotation}, worked out {WorkedOut(t)}");
        }
    }

    [Fact]
    public void A_move_or_a_scale_keeps_the_world_rotation_and_its_stamp_and_a_turn_above_changes_both()
    {
        var root = new GameObject("Root").transform;
        var leaf = new GameObject("Leaf").transform;
        leaf.SetParent(root, false);
        leaf.localRotation = MathUtil.FromEuler(0, 40, 5);
        // Taken after the leaf's own turn, so only the two moves and the scale lie between it and
        // the first checks.
        var stamp = leaf.RotationStamp;
        leaf.position += Vector3.UnitX;
        root.localScale = new Vector3(2f);
        root.position += Vector3.UnitZ;
        Assert.True(leaf.RotationKeptSince(stamp));
        Assert.Equal(stamp, leaf.RotationStamp);
        root.localRotation = MathUtil.FromEuler(0, 10, 0);
        // Asked before the stamp is read again, so the turn above must be noticed without a read
        // of the leaf in between.
        Assert.False(leaf.RotationKeptSince(stamp));
        Assert.NotEqual(stamp, leaf.RotationStamp);
    }

    [Theory]
    // what turns the parent's world rotation between two world rotations given to its child
    [InlineData("none")]
    [InlineData("parent")]
    [InlineData("root")]
    [InlineData("parentWorld")]
    [InlineData("reparent")]
    [InlineData("sameBack")]
    public void A_world_rotation_given_under_a_parent_is_divided_by_that_parent_s_rotation_as_it_stands(string inHow)
    {
        var root = new GameObject("Root").transform;
        var parent = new GameObject("Parent").transform;
        var other = new GameObject("Other").transform;
        var leaf = new GameObject("Leaf").transform;
        parent.SetParent(root, false);
        leaf.SetParent(parent, false);
        root.localRotation = MathUtil.FromEuler(0, 20, 0);
        parent.localRotation = MathUtil.FromEuler(10, 30, 0);
        other.localRotation = MathUtil.FromEuler(0, -70, 0);
        var first = MathUtil.FromEuler(0, 80, 0);
        var wanted = MathUtil.FromEuler(5, -35, 0);
        // Makes the setter divide by the parent's rotation once, so that anything kept from that
        // is out of date after the change below.
        leaf.rotation = first;
        var start = parent.localRotation;
        switch (inHow)
        {
            case "parent": parent.localRotation = MathUtil.FromEuler(0, 50, 3) * parent.localRotation; break;
            case "root": root.localRotation = MathUtil.FromEuler(0, 50, 3); break;
            case "parentWorld": parent.rotation = MathUtil.FromEuler(0, -10, 0); break;
            case "reparent": parent.SetParent(other, false); break;
            // The parent is turned away, the leaf is set under it, and the parent then gets its
            // first rotation back. Dividing by the middle rotation would now be wrong, though the
            // parent looks as it did at the start.
            case "sameBack":
                parent.localRotation = MathUtil.FromEuler(0, 50, 3);
                leaf.rotation = first;
                parent.localRotation = start;
                break;
        }
        leaf.rotation = wanted;
        var expected = Quaternion.Normalize(Quaternion.Inverse(WorkedOut(parent)) * wanted);
        Assert.True(MathUtil.SameBits(AsVector(expected), AsVector(leaf.localRotation)), $"after {inHow}: {leaf.localRotation}, worked out {expected}");
        // For unit quaternions the dot is the cosine of half the angle between them, so 0.99999
        // allows about half a degree. It also asks for the same sign, as the negated quaternion
        // would give -1.
        Assert.True(Quaternion.Dot(wanted, leaf.rotation) > 0.99999f, $"after {inHow}: faces {leaf.rotation}, not {wanted}");
    }

    // the parent a child is turned under: at the top, or below an unturned top (its rotation read or not yet),
    // or turned in ways close to unturned
    public static TheoryData<string> Parents => new() { "root", "underRoot", "underRootRead", "negativeZero", "slightlyTurned" };

    [Theory]
    [MemberData(nameof(Parents))]
    public void A_child_s_world_and_local_rotation_are_the_products_with_its_parent_to_the_bit_whatever_the_parts(string inParent)
    {
        var top = new GameObject("Top").transform;
        var parent = new GameObject("Parent").transform;
        var child = new GameObject("Child").transform;
        // The prefix takes in "underRootRead" too; in the other cases top stays apart from the
        // pair.
        if (inParent.StartsWith("underRoot")) parent.SetParent(top, false);
        child.SetParent(parent, false);
        // -0 equals 0 when compared but has other bits, so this parent compares equal to the
        // identity and may still give products with other bits.
        if (inParent == "negativeZero") parent.localRotation = new Quaternion(-0f, 0f, -0f, 1f);
        // Not equal to the identity, yet 1e-7 squared is lost beside 1 in a float, so its length
        // still comes out as 1.
        if (inParent == "slightlyTurned") parent.localRotation = new Quaternion(1e-7f, 0f, 0f, 1f);
        if (inParent == "underRootRead") _ = parent.rotation;
        // normalised and not, -0, tiny and huge, infinite and NaN parts
        float[] parts = { 0f, -0f, 0.5f, -0.75f, 1e-40f, 3e38f, float.NaN, float.PositiveInfinity, float.NegativeInfinity };
        var other = MathUtil.FromEuler(1, 2, 3);
        // Nine parts in four places make 6561 quaternions for each parent. Zero and infinite ones
        // give NaN when normalised, and NaN is not equal to itself, so the checks below compare
        // bits.
        foreach (var x in parts)
        foreach (var y in parts)
        foreach (var z in parts)
        foreach (var w in parts)
        {
            var q = new Quaternion(x, y, z, w);
            var above = WorkedOut(parent);
            // a set equal to the one before keeps the old bits (a -0 is +0): each starts from another rotation
            child.localRotation = other;
            child.rotation = q;
            var local = Quaternion.Normalize(Quaternion.Inverse(above) * q);
            Assert.True(MathUtil.SameBits(AsVector(local), AsVector(child.localRotation)), $"{inParent}: set {q} gave local {child.localRotation}, not {local}");
            child.localRotation = other;
            child.localRotation = q;
            // Built from the local rotation read back and not from q, so whatever the setter made
            // of q, the world rotation must fit what it stored.
            var world = Quaternion.Normalize(above * child.localRotation);
            Assert.True(MathUtil.SameBits(AsVector(world), AsVector(child.rotation)), $"{inParent}: local {child.localRotation} read {child.rotation}, not {world}");
        }
    }

    // as the getter works it out: a root's is its own, below it the parent's times its own, normalised
    private static Quaternion WorkedOut(Transform t) =>
        t.parent is null ? t.localRotation : Quaternion.Normalize(WorkedOut(t.parent) * t.localRotation);

    private static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// The values are thrown away; running the getter is the point, so that the next change meets
    /// rotations already read.
    /// </summary>
    private static void ReadAll(params Transform[] inAll)
    {
        foreach (var t in inAll) _ = t.rotation;
    }
}
