using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tests.Core;

public class TransformRotationTests
{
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
            case "pose": changed.SetLocalPose(changed.localPosition, turn, changed.localScale); break;
            case "reset": changed.ResetLocal(); break;
            case "reparent": changed.SetParent(other, false); break;
        }

        var fresh = Quaternion.Identity;
        for (var t = chain[2]; t is not null; t = t.parent) fresh = t.localRotation * fresh;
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
        var worked = Quaternion.Normalize(root.localRotation * leaf.localRotation);
        Assert.Equal(worked, leaf.rotation); // stale: worked out
        _ = leaf.localToWorldMatrix;
        Assert.Equal(worked, leaf.rotation); // fresh: worked out and kept
        Assert.Equal(worked, leaf.rotation); // kept
    }
}
