using System.Runtime.InteropServices;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// The C allocator's tuning for a process that draws through the software renderer, set once before
/// the first native allocation that matters (the backend's start).
/// </summary>
/// <remarks>
/// glibc raises the size from which a block gets a mapping of its own each time such a block is freed,
/// so the renderer's large blocks that live a frame or a draw soon land in the main heap, whose freed
/// room stays resident. With the size held, they are given back when freed.
/// </remarks>
internal static unsafe class NativeHeap
{
    /// <summary>Blocks of this many bytes or more are mapped on their own (glibc's starting value).</summary>
    public const int OwnMappingFrom = 128 * 1024;

    private const int MmapThresholdParam = -3; // M_MMAP_THRESHOLD
    private static bool _applied;

    /// <summary>Holds the own-mapping size; true when the C library took it (false where it is not glibc).</summary>
    public static bool HoldLargeBlockSize()
    {
        if (_applied) return true;
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return false;
        if (!NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt)) return false;
        _applied = ((delegate* unmanaged<int, int, int>)mallopt)(MmapThresholdParam, OwnMappingFrom) == 1;
        if (!_applied) Log.Warning("[Raylib] The C allocator did not take its large-block size; freed frame buffers stay in its heap");
        return _applied;
    }
}
