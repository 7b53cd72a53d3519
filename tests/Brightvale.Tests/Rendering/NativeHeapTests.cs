using System.Runtime.InteropServices;
using Brightvale.Engine.Raylib;

namespace Brightvale.Tests.Rendering;

/// <summary>
/// A raylib backend's start holds the C allocator's own-mapping size: a large block freed and asked for
/// again still gets a mapping of its own (given back when freed), where glibc by default raises the
/// size after the first free and serves the next one from its heap.
/// </summary>
public class NativeHeapTests
{
    // glibc marks a block that has a mapping of its own in its size word, just before the block
    private static bool OwnMapping(IntPtr block) => (Marshal.ReadInt64(block, -8) & 2) != 0;

    [Fact]
    public void Large_blocks_keep_their_own_mapping_after_being_freed()
    {
        if (!OperatingSystem.IsLinux()) return; // the size word is glibc's
        using var backend = new RaylibHeadlessBackend();

        // a free room in the heap serves a block of any size first, so the blocks are larger than the room
        // other tests leave; the second is what a default glibc serves from its heap after the first free
        const int mb = 1024 * 1024;
        foreach (var bytes in new[] { 16 * mb, 16 * mb, 24 * mb })
        {
            var block = Marshal.AllocHGlobal(bytes);
            try { Assert.True(OwnMapping(block), $"a block of {bytes} bytes came from the heap"); }
            finally { Marshal.FreeHGlobal(block); }
        }
        var small = Marshal.AllocHGlobal(4096);
        try { Assert.False(OwnMapping(small)); }
        finally { Marshal.FreeHGlobal(small); }
    }
}
