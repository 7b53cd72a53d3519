using System.Runtime.InteropServices;
using Brightvale.Engine.Raylib;

namespace Brightvale.Tests.Rendering;

/// <summary>
/// With the C heap's thresholds fixed, a big block freed does not teach the heap to serve the next big ones
/// from itself: each keeps its own mapping, which is given back when freed. Read from the block's own header
/// (the C library marks a separately mapped block in it), so other threads' allocations cannot disturb it.
/// </summary>
public class NativeHeapTuningTests
{
    private const long MappedBit = 2;

    private static bool Mapped(nint inBlock) => (Marshal.ReadInt64(inBlock, -8) & MappedBit) != 0;

    [Fact]
    public void Big_blocks_keep_their_own_mapping_after_one_is_freed()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(NativeHeapTuning.Apply());
        // untuned, freeing the first raises the limit past this size and the second comes from the heap
        const int size = 3 << 20;
        var first = Marshal.AllocHGlobal(size);
        Assert.True(Mapped(first));
        Marshal.FreeHGlobal(first);
        var second = Marshal.AllocHGlobal(size);
        try
        {
            Assert.True(Mapped(second));
        }
        finally
        {
            Marshal.FreeHGlobal(second);
        }
        // a block under the threshold stays in the heap
        var small = Marshal.AllocHGlobal(NativeHeapTuning.Threshold / 4);
        try
        {
            Assert.False(Mapped(small));
        }
        finally
        {
            Marshal.FreeHGlobal(small);
        }
    }
}
