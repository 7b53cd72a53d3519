using System.Numerics;
using Brightvale.Engine.Raylib;
using Brightvale.Engine.Rendering;

namespace Brightvale.Tests.Rendering;

/// <summary>
/// Still meshes' triangles found covered by others are left out only while every mesh they were found against is
/// drawn from the same kept corners, in the same view: were one of them gone or shaded anew, what it covered would
/// be a hole.
/// </summary>
public class CoveredStillTests
{
    private static readonly (int, int) Screen = (540, 960);

    private static (CoveredStill Covered, StillDrawMemo.Entry[] Entries) Found()
    {
        var covered = new CoveredStill();
        var entries = new[] { new StillDrawMemo.Entry(), new StillDrawMemo.Entry(), new StillDrawMemo.Entry() };
        // found only once the same meshes were told two passes running
        covered.Begin();
        foreach (var e in entries) covered.Tell(e);
        Assert.False(covered.Settle(5, Screen));
        covered.Begin();
        foreach (var e in entries) covered.Tell(e);
        Assert.True(covered.Settle(5, Screen));
        covered.Found(5, Screen);
        return (covered, entries);
    }

    public static TheoryData<string, bool, bool> Passes => new()
    {
        // what differs in the next pass, whether the finding holds, whether it is found again once steady
        { "nothing", true, false },
        { "told twice", true, false },
        { "one more mesh", true, true },
        { "one mesh not drawn", false, true },
        { "one mesh kept anew", false, true },
        { "another view", false, true },
        { "another viewport", false, true },
        { "another buffer", false, true },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void AFindingHoldsOnlyWhileAllItsMeshesAreDrawnAlike(string inChange, bool inHolds, bool inFindAgain)
    {
        var (covered, entries) = Found();
        var extra = new StillDrawMemo.Entry();
        var stamp = inChange == "another view" ? 6 : 5;
        var viewport = inChange == "another viewport" ? (960, 540) : Screen;
        var buffer = inChange == "another buffer" ? (7u, false) : default;
        if (inChange == "one mesh kept anew") entries[1].Generation++;
        for (var pass = 0; pass < 2; pass++)
        {
            covered.Begin();
            foreach (var e in entries.Skip(inChange == "one mesh not drawn" ? 1 : 0)) covered.Tell(e);
            if (inChange == "told twice") covered.Tell(entries[0]);
            if (inChange == "one more mesh") covered.Tell(extra);
            var findAgain = covered.Settle(stamp, viewport, buffer);
            Assert.Equal(inHolds, covered.Holds);
            // the first pass after a change is not steady yet
            Assert.Equal(pass == 1 && inFindAgain, findAgain);
        }
        var finding = covered.Finding;
        covered.Found(stamp, viewport, buffer);
        Assert.True(covered.Holds);
        Assert.NotEqual(finding, covered.Finding);
    }

    [Fact]
    public void AForgottenFindingNoLongerHolds()
    {
        var (covered, entries) = Found();
        covered.Forget();
        covered.Begin();
        foreach (var e in entries) covered.Tell(e);
        covered.Settle(5, Screen);
        Assert.False(covered.Holds);
    }

    [Fact]
    public void OnlyMarkedTrianglesAreLeft()
    {
        ushort[] indices = [0, 1, 2, 2, 1, 3, 4, 5, 6, 6, 5, 7];
        uint[] seen = [0, 1, 0, 1];
        var into = new ushort[indices.Length];
        var n = CoveredStill.Shown(indices, seen, into);
        Assert.Equal(new ushort[] { 2, 1, 3, 6, 5, 7 }, into[..n]);
        Assert.Equal(0, CoveredStill.Shown(indices, new uint[4], into));
    }

    public static TheoryData<BlendMode, int, int, bool> Batches => new()
    {
        // blend, copies, corners, may hide others
        { BlendMode.Opaque, 1, 64, true },
        { BlendMode.Cutout, 1, 64, false },
        { BlendMode.Transparent, 1, 64, false },
        { BlendMode.Additive, 1, 64, false },
        { BlendMode.Opaque, 2, 64, false },
        { BlendMode.Opaque, 1, 63, false },
    };

    [Theory]
    [MemberData(nameof(Batches))]
    public void OnlyASolidLoneCopyOfABigMeshMayHideOthers(BlendMode inBlend, int inCopies, int inCorners, bool inMay)
    {
        var mesh = new Mesh { vertices = new Vector3[inCorners] };
        Assert.Equal(inMay, RaylibDraw3D.MayCover(mesh, new Material { blendMode = inBlend }, inCopies));
    }
}
