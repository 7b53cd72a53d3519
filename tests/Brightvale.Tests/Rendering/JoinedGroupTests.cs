using System.Numerics;
using Brightvale.Engine.Raylib;
using Brightvale.Engine.Rendering;

namespace Brightvale.Tests.Rendering;

/// <summary>
/// Groups of added-light copies join one instanced draw only when each would have been one alone:
/// a group the backend merges, or a lone copy it may draw from kept corners, comes out otherwise.
/// </summary>
public class JoinedGroupTests
{
    // corners: 4, 121 (kept when alone) and 676 (too many to merge)
    private static Mesh Plane(int inDivisions) => new MeshBuilder().AddPlane(Vector3.Zero, Vector2.One, inDivisions, inDivisions).ToMesh("Plane" + inDivisions);

    public static TheoryData<int, int, float, bool, bool> Groups => new()
    {
        { 1, 1, 0, true, false },
        { 1, 3, 0, true, false },
        { 1, 4, 0, true, true },
        { 1, 4, 200, true, false },
        { 10, 1, 0, true, true },
        { 10, 1, 0, false, false },
        { 10, 2, 0, true, false },
        { 25, 4, 0, true, false },
        { 25, 1, 0, true, true },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void OnlyGroupsThatWouldBeOnePlainInstancedDrawJoin(int inDivisions, int inCopies, float inLamp, bool inKeeping, bool inAlone)
    {
        var mesh = Plane(inDivisions);
        var copies = Enumerable.Repeat(new MeshInstance { Lights = new Vector4(inLamp, -1, -1, -1) }, inCopies).ToArray();

        Assert.Equal(inAlone, RaylibDraw3D.DrawnAlone(mesh, copies, inKeeping));
    }

    [Fact]
    public void GroupsMergedByTheSameProgramJoinOneMergedDraw()
    {
        var mesh = Plane(1);
        MeshInstance[] Copies(int inCount, float inLamp) => Enumerable.Repeat(new MeshInstance { Lights = new Vector4(inLamp, -1, -1, -1) }, inCount).ToArray();
        bool? listed = null;

        // too few to merge: not joined, and the program is not chosen by it
        Assert.False(RaylibDraw3D.JoinsMerged(mesh, Copies(3, 0), ref listed));
        Assert.Null(listed);
        // the first merged group picks the program of copies bringing their own lamps, and others like it follow
        Assert.True(RaylibDraw3D.JoinsMerged(mesh, Copies(4, 0), ref listed));
        Assert.True(RaylibDraw3D.JoinsMerged(mesh, Copies(6, 2), ref listed));
        // copies taking every lamp are merged by the other program: drawn alone
        Assert.False(RaylibDraw3D.JoinsMerged(mesh, Copies(4, MeshInstance.AllLights.X), ref listed));
        Assert.True(listed);
    }
}
