using System.Runtime.CompilerServices;
using Brightvale.Engine.Raylib;

namespace Brightvale.Tests.Rendering;

/// <summary>
/// The merged batch places a crowd's copies a buffer-full at a time. The room it takes for a draw
/// must hold whole copies, keep to 16-bit indices and stay below the collector's large-object size
/// (the game's runtime settings put it at 1 MB), or every larger crowd leaves large arrays behind.
/// </summary>
public class MergedBatchRoomTests
{
    private const int LargeObjectBytes = 1024 * 1024;

    [Theory]
    // a figure's part in a full market
    [InlineData(126, 600, 300)]
    // the largest mesh merged, a big crowd
    [InlineData(RaylibMergedBatch.MaxMeshVertices, 2400, 1000)]
    // a shadow quad: many copies, bound by the indices rather than the vertices
    [InlineData(4, 36, 5000)]
    // fewer copies than a buffer-full: just their room
    [InlineData(24, 36, 4)]
    public void ADrawsRoomHoldsWholeCopiesWithinSixteenBitIndicesAndBelowTheLargeObjectSize(int inVertices, int inIndices, int inCopies)
    {
        var (vertices, indices) = RaylibMergedBatch.Room(inVertices, inIndices, inCopies);

        var held = vertices / inVertices;
        Assert.True(held >= 1);
        Assert.Equal(held * inVertices, vertices);
        Assert.Equal(held * inIndices, indices);
        Assert.True(held <= inCopies);
        Assert.True(vertices <= ushort.MaxValue + 1, "copies' indices must fit 16 bits");
        Assert.True(vertices * (long)Unsafe.SizeOf<RaylibMergedBatch.Vertex>() + 32 < LargeObjectBytes, $"{vertices} vertices make a large object");
        Assert.True(indices * (long)sizeof(ushort) + 32 < LargeObjectBytes);
        // a draw that fits is not split
        if (inCopies * inVertices <= RaylibMergedBatch.MaxVertices && inCopies * inIndices <= RaylibMergedBatch.MaxIndices) Assert.Equal(inCopies, held);
    }
}
