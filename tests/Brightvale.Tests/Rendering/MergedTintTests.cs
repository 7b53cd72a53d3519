using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Batch = Brightvale.Engine.Raylib.RaylibMergedBatch;

namespace Brightvale.Tests.Rendering;

/// <summary>
/// A crowd's tints are packed once and kept only when they come back; a fading crowd brings a new tint every
/// frame, which must cost no garbage, and a kept array handed to another tint must be packed afresh.
/// </summary>
public class MergedTintTests
{
    private static Batch.CpuMesh Cpu() => Batch.CpuMesh.From(new Mesh
    {
        vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY },
        colors = new[] { Color.White, new Color(0.5f, 0.25f, 1f), new Color(0.1f, 0.9f, 0.3f, 0.5f) },
        triangles = new[] { 0, 1, 2 },
    });

    private static Vector4 Tint(int i) => new(1f - i / 512f, 0.5f + i / 1024f, 1f, 1f - i / 2048f);

    [Fact]
    public void ATintIsKeptOnlyWhenItComesBackAndIsAlwaysPackedRight()
    {
        var cpu = Cpu();
        var room = new uint[16];
        var tint = Tint(3);
        var expected = MergedPlacementTests.Fresh(cpu, tint);

        var first = cpu.PackedColors(tint, room, 5);
        Assert.True(first.Span.SequenceEqual(expected));
        Assert.True(room.AsSpan(5, 3).SequenceEqual(expected));
        Assert.Empty(cpu.Tinted);

        var second = cpu.PackedColors(tint, room, 5);
        Assert.True(second.Span.SequenceEqual(expected));
        Assert.True(cpu.Tinted.ContainsKey(tint));
        Assert.True(cpu.PackedColors(tint, room, 0).Equals(second));
    }

    [Fact]
    public void ManyTintsComingBackCostNoGarbageAndStayRight()
    {
        var cpu = Cpu();
        var room = new uint[3];
        var expected = Enumerable.Range(0, 200).Select(i => MergedPlacementTests.Fresh(cpu, Tint(i))).ToArray();
        void Round()
        {
            for (var i = 0; i < expected.Length; i++)
            {
                cpu.MakeRoom();
                Assert.True(cpu.PackedColors(Tint(i), room, 0).Span.SequenceEqual(expected[i]));
            }
        }
        // a fading crowd: a new tint every frame, and more kept tints than the cache holds
        for (var r = 0; r < 3; r++) Round();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var r = 0; r < 4; r++) Round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AFullCacheIsNotEmptiedWhileABufferFullIsPlaced()
    {
        var cpu = Cpu();
        var room = new uint[3 * 64];
        for (var i = 0; i < 64; i++)
        {
            cpu.PackedColors(Tint(i), room, 0);
            cpu.PackedColors(Tint(i), room, 0);
        }
        Assert.Equal(64, cpu.Tinted.Count);
        var held = Enumerable.Range(0, 64).Select(i => cpu.PackedColors(Tint(i), room, 0)).ToArray();

        // new tints, each coming back, within the same buffer-full
        for (var i = 64; i < 100; i++)
        for (var k = 0; k < 2; k++)
            Assert.True(cpu.PackedColors(Tint(i), room, 3 * (i - 64)).Span.SequenceEqual(MergedPlacementTests.Fresh(cpu, Tint(i))));
        for (var i = 0; i < 64; i++) Assert.True(held[i].Span.SequenceEqual(MergedPlacementTests.Fresh(cpu, Tint(i))));

        cpu.MakeRoom();
        Assert.Empty(cpu.Tinted);
    }
}
