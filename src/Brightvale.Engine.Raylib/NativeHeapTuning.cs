using System.Runtime.InteropServices;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// Settles the C heap's thresholds before the driver starts. The C library raises its limit for giving big
/// blocks their own mapping every time such a block is freed, and its limit for handing the heap's free top
/// back with it; the software renderer frees buffers of many sizes every frame, so after the first frames
/// even big buffers came from the heap, which kept growing around its free room (the window market's peak
/// memory some 3 MB higher). Fixed at the usual starting values, blocks of 128 KB and more keep their own
/// mappings and are given back when freed. Lower values cost the frame: small buffers mapped and unmapped
/// every frame.
/// </summary>
internal static class NativeHeapTuning
{
    /// <summary>Blocks from this size on are mapped on their own; free room above it at the heap's top is given back.</summary>
    internal const int Threshold = 128 * 1024;

    private const int TrimThreshold = -1; // M_TRIM_THRESHOLD
    private const int MapThreshold = -3; // M_MMAP_THRESHOLD

    [DllImport("libc", EntryPoint = "mallopt")]
    private static extern int MallOpt(int inParameter, int inValue);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint inPad);

    private static bool _canTrim = OperatingSystem.IsLinux();

    /// <summary>
    /// Gives the whole free pages inside the C heap back (not only its top): the renderer's buffers of many
    /// sizes leave free room between blocks in use, which the heap otherwise keeps.
    /// </summary>
    internal static void GiveBackFreePages()
    {
        if (!_canTrim) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _canTrim = false;
        }
    }

    /// <summary>Fixes both thresholds; false where the C library has no such settings (not Linux, or not glibc).</summary>
    internal static bool Apply()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return MallOpt(MapThreshold, Threshold) == 1 && MallOpt(TrimThreshold, Threshold) == 1;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
