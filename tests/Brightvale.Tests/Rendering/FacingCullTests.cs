using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Raylib;
using Brightvale.Engine.Rendering;
using Batch = Brightvale.Engine.Raylib.RaylibMergedBatch;

namespace Brightvale.Tests.Rendering;

/// <summary>
/// The merged crowd leaves out the triangles the driver would cull as turned away. One left out that the driver
/// would have drawn, even in part, is a hole in the picture, so only triangles whose turn is sure go: anything
/// clipped by the driver or too thin to be sure of is kept for the driver to decide.
/// </summary>
public class FacingCullTests
{
    // eye space straight to clip space: depth 1 is the near plane, 100 the far one (clip w is the depth)
    private static readonly Matrix4x4 Perspective = new(
        1, 0, 0, 0,
        0, 1, 0, 0,
        0, 0, 1.0202020f, 1,
        0, 0, -2.0202020f, 0);

    private static FacingCull Aimed()
    {
        var cull = new FacingCull();
        cull.Aim(Perspective, 200, 100);
        return cull;
    }

    private static bool TurnedAway(Vector3 a, Vector3 b, Vector3 c)
    {
        var cull = Aimed();
        cull.Hold(3);
        cull.Corner(0, a);
        cull.Corner(1, b);
        cull.Corner(2, c);
        return cull.TurnedAway(0, 1, 2);
    }

    public static TheoryData<string, Vector3, Vector3, Vector3, bool> Triangles => new()
    {
        { "counter-clockwise on the screen", new(0, 0, 10), new(2, 0, 10), new(0, 2, 10), true },
        { "the same corners clockwise", new(0, 0, 10), new(0, 2, 10), new(2, 0, 10), false },
        { "counter-clockwise, leaning away in depth", new(0, 0, 10), new(2, 0, 10), new(0, 4, 20), true },
        { "too thin to be sure of its turn", new(0, 0, 10), new(2, 0, 10), new(2, 0.0005f, 10), false },
        { "a corner behind the eye", new(0, 0, 10), new(2, 0, 10), new(0, -2, -10), false },
        { "a corner nearer than the near plane", new(0, 0, 10), new(2, 0, 10), new(0, 0.1f, 0.5f), false },
        { "a corner past the far plane", new(0, 0, 10), new(2, 0, 10), new(0, 40, 200), false },
        { "a corner far off to the side", new(0, 0, 10), new(50, 0, 10), new(0, 2, 10), false },
        { "a corner far off above", new(0, 0, 10), new(2, 0, 10), new(0, 50, 10), false },
    };

    [Theory]
    [MemberData(nameof(Triangles))]
    public void OnlyTrianglesSurelyTurnedAwayAreLeftOut(string inCase, Vector3 inA, Vector3 inB, Vector3 inC, bool inLeftOut)
    {
        Assert.True(inLeftOut == TurnedAway(inA, inB, inC), inCase);
    }

    // a square card with both sides: two triangles wound each way
    private static Mesh Card() => new()
    {
        vertices = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 1, 0) },
        normals = new[] { Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ },
        colors = new[] { Color.White, Color.White, Color.White, Color.White },
        triangles = new[] { 0, 1, 2, 0, 2, 1, 1, 3, 2, 1, 2, 3 },
    };

    // every other copy mirrored, which turns its triangles the other way round on the screen
    private static MeshInstance[] Row() => Enumerable.Range(0, 4).Select(i => new MeshInstance
    {
        Model = (i % 2 == 1 ? Matrix4x4.CreateScale(-1, 1, 1) : Matrix4x4.Identity) * Matrix4x4.CreateTranslation(2 * i - 3, 0, 10),
        Tint = Vector4.One,
        UvRect = new Vector4(0, 0, 1, 1),
        Lights = new Vector4(-1),
    }).ToArray();

    private static (int Placed, Batch.Vertex[] Vertices, ushort[] Indices) Place(FacingCull? inCull)
    {
        var cpu = Batch.CpuMesh.From(Card());
        var copies = Row();
        var colors = copies.Select(c => (ReadOnlyMemory<uint>)MergedPlacementTests.Fresh(cpu, c.Tint)).ToArray();
        var vertices = new Batch.Vertex[copies.Length * 4];
        var indices = new ushort[copies.Length * 12];
        var placed = Batch.PlaceCopies(cpu, copies, colors, new Batch.Turner(), vertices, indices, inCull);
        return (placed, vertices, indices);
    }

    [Fact]
    public void ACopyKeepsTheTrianglesThatFaceTheEyeCountedFromItsOwnCorners()
    {
        var (placed, vertices, indices) = Place(Aimed());

        // a plain copy keeps its clockwise pair, a mirrored one the other pair, in the mesh's order
        ushort[] expected = [0, 2, 1, 1, 2, 3, 4, 5, 6, 5, 7, 6, 8, 10, 9, 9, 10, 11, 12, 13, 14, 13, 15, 14];
        Assert.Equal(expected, indices[..placed]);
        // every corner is still placed, wherever its copy is
        var copies = Row();
        for (var c = 0; c < copies.Length; c++)
            for (var i = 0; i < 4; i++)
                Assert.Equal(Vector3.Transform(Card().vertices[i], copies[c].Model), vertices[c * 4 + i].Position);
    }

    [Fact]
    public void WithoutCullingOrWhenStoppedEveryTriangleIsKept()
    {
        var card = Card().triangles;
        var all = Enumerable.Range(0, 4).SelectMany(c => card.Select(i => (ushort)(c * 4 + i))).ToArray();
        var stopped = Aimed();
        stopped.Stop();

        foreach (var cull in new[] { null, stopped })
        {
            var (placed, _, indices) = Place(cull);
            Assert.Equal(all, indices[..placed]);
        }
    }

    [Fact]
    public void AMeshLargerThanTheRoomHeldSoFarGetsRoomForEveryCorner()
    {
        var cull = Aimed();
        cull.Hold(3);
        cull.Hold(300);
        cull.Corner(299, new Vector3(0, 2, 10));
        cull.Corner(0, new Vector3(0, 0, 10));
        cull.Corner(150, new Vector3(2, 0, 10));

        Assert.True(cull.TurnedAway(0, 150, 299));
    }

    // the card's corners as the keeping program writes them: clip position first, then the other outputs
    private static byte[] KeptCard(float inDepth = 10, float inRight = 0)
    {
        var kept = new byte[4 * RaylibVertexCapture.KeptStride];
        kept.AsSpan().Fill(0x7f);
        var corners = Card().vertices;
        for (var i = 0; i < corners.Length; i++)
        {
            var clip = Vector4.Transform(corners[i] + new Vector3(inRight - 0.5f, -0.5f, inDepth), Perspective);
            System.Runtime.InteropServices.MemoryMarshal.Write(kept.AsSpan(i * RaylibVertexCapture.KeptStride), in clip);
        }
        return kept;
    }

    [Fact]
    public void KeptCornersKeepTheTrianglesFacingTheEyeInTheMeshesOrder()
    {
        var into = new ushort[12];

        var n = RaylibVertexCapture.TrianglesShown(KeptCard(), Card().triangles, Aimed(), into);
        Assert.Equal(new ushort[] { 0, 2, 1, 1, 2, 3 }, into[..n]);

        // a card across the near plane may be clipped: the driver decides every triangle
        n = RaylibVertexCapture.TrianglesShown(KeptCard(inDepth: 1), Card().triangles, Aimed(), into);
        Assert.Equal(Card().triangles.Select(i => (ushort)i), into[..n]);

        // wholly off the right of the screen nothing is drawn, even the side facing the eye; across the edge it is
        Assert.Equal(0, RaylibVertexCapture.TrianglesShown(KeptCard(inRight: 30), Card().triangles, Aimed(), into));
        n = RaylibVertexCapture.TrianglesShown(KeptCard(inRight: 10), Card().triangles, Aimed(), into);
        Assert.Equal(new ushort[] { 0, 2, 1, 1, 2, 3 }, into[..n]);

        // a triangle naming a corner that was not kept leaves the mesh as it is
        Assert.Equal(-1, RaylibVertexCapture.TrianglesShown(KeptCard(), [0, 1, 4], Aimed(), into));
    }

    [Fact]
    public void KeptTrianglesAreLeftOutOnlyWhereTheDriverCullsAndOnlyInTheViewportTheyWereFoundFor()
    {
        var card = Card();
        Assert.Same(card.triangles, RaylibDraw3D.CullableTriangles(card, indexed: true, twoSided: false));
        Assert.Null(RaylibDraw3D.CullableTriangles(card, indexed: true, twoSided: true));
        Assert.Null(RaylibDraw3D.CullableTriangles(card, indexed: false, twoSided: false));

        var entry = new StillDrawMemo.Entry();
        Assert.Equal(12, entry.IndicesFor((200, 100), 12));
        entry.CulledIndices = 6;
        entry.CulledFor = (200, 100);
        Assert.Equal(6, entry.IndicesFor((200, 100), 12));
        Assert.Null(entry.IndicesFor((100, 50), 12));
    }

    public static TheoryData<string, Vector4, byte> Sides => new()
    {
        { "inside", new(0.5f, -0.5f, 0.5f, 1), 0 },
        { "on the right edge", new(1, 0, 0, 1), 0 },
        { "a hair past the right edge, within rounding", new(1.00001f, 0, 0, 1), 0 },
        { "past the left", new(-1.1f, 0, 0, 1), 1 },
        { "past the right", new(1.1f, 0, 0, 1), 2 },
        { "below", new(0, -3, 0, 2), 4 },
        { "above", new(0, 3, 0, 2), 8 },
        { "nearer than the near plane", new(0, 0, -1.5f, 1), 16 },
        { "past the far plane and to the right", new(5, 0, 5, 4), 32 | 2 },
        // with w below zero no point is inside any pair of sides
        { "behind the eye", new(0.5f, 0, 0, -1), 63 },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void ACornerIsPastOnlyTheSidesItIsSurelyPast(string inCase, Vector4 inClip, byte inSides)
    {
        Assert.True(inSides == FacingCull.SidesPast(inClip), $"{inCase}: {FacingCull.SidesPast(inClip)}");
    }
}
