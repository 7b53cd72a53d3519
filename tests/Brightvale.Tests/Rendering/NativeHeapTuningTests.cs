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

    [DllImport("libc", EntryPoint = "mincore")]
    private static extern int MinCore(nint inStart, nuint inLength, byte[] outResident);

    private static int ResidentPages(nint inStart, int inPages)
    {
        var resident = new byte[inPages];
        Assert.Equal(0, MinCore(inStart, (nuint)(inPages * Environment.SystemPageSize), resident));
        return resident.Count(r => (r & 1) != 0);
    }

    private static bool Mapped(nint inBlock) => (Marshal.ReadInt64(inBlock, -8) & MappedBit) != 0;

    [Fact]
    public void Big_blocks_keep_their_own_mapping_after_one_is_freed()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(NativeHeapTuning.Apply());
        // untuned, freeing the first raises the limit past this size and the second comes from the heap
        const int size = 24 << 20; // more than any free room in the heap, under the limit's 32 MB ceiling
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

    [Fact]
    public void Free_pages_between_blocks_in_use_are_given_back()
    {
        if (!OperatingSystem.IsLinux()) return;
        Assert.True(NativeHeapTuning.Apply());
        // under the mapping threshold, so from the heap; the guard after it keeps it off the heap's top
        var size = NativeHeapTuning.Threshold - 8 * 1024;
        var block = Marshal.AllocHGlobal(size);
        var guards = new List<nint>();
        try
        {
            Assert.False(Mapped(block));
            // free room lower down serves the first guards; one from the top lands after the block
            while (guards.Count < 64 && (guards.Count == 0 || guards[^1] < block)) guards.Add(Marshal.AllocHGlobal(48 * 1024));
            Assert.True(guards[^1] > block);
            for (var i = 0; i < size; i += 512) Marshal.WriteInt64(block, i, i);
            var page = Environment.SystemPageSize;
            // whole pages inside the block, clear of the heap's own words at its start
            var first = (block + 2 * page) & ~(nint)(page - 1);
            var pages = (int)((block + size - first) / page) - 1;
            Assert.Equal(pages, ResidentPages(first, pages));
            Marshal.FreeHGlobal(block);
            Assert.Equal(pages, ResidentPages(first, pages)); // a free in the middle keeps its pages
            NativeHeapTuning.GiveBackFreePages();
            Assert.Equal(0, ResidentPages(first, pages));
        }
        finally
        {
            foreach (var g in guards) Marshal.FreeHGlobal(g);
        }
    }
}
