using System.Runtime.InteropServices;

namespace Brightvale.Bench;

/// <summary>
/// MEMTRACE=1 before a harness run: each step of the run (the first frames and every 50th after) is written
/// to the error output with the resident memory and its high so far, the collector's heap and the C heap;
/// between marks, bench/memtrace.py reads the resident memory from outside the process: a sampling thread
/// of our own allocates and moves the peak it is looking for (some 15 MB in a window run).
/// </summary>
internal static class MemTrace
{
    public static bool On { get; } = Environment.GetEnvironmentVariable("MEMTRACE") == "1";

    /// <summary>Names the step the run is in from here on.</summary>
    public static void Mark(string inStep)
    {
        if (!On) return;
        var gc = GC.GetGCMemoryInfo();
        Console.Error.WriteLine($"mark step={inStep} {Status()} heap_mb={gc.HeapSizeBytes / 1e6:F1} committed_mb={gc.TotalCommittedBytes / 1e6:F1} live_mb={GC.GetTotalMemory(false) / 1e6:F1} gcs={GC.CollectionCount(0)}/{GC.CollectionCount(1)}/{GC.CollectionCount(2)} {Malloc()}");
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo2
    {
        public nuint Arena, Ordblks, Smblks, Hblks, Hblkhd, Usmblks, Fsmblks, Uordblks, Fordblks, Keepcost;
    }

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern MallInfo2 MallInfo();

    // the C heap: bytes in use, free inside it, in mapped blocks
    private static string Malloc()
    {
        var m = MallInfo();
        return $"malloc_arena_mb={m.Arena / 1e6:F1} used_mb={m.Uordblks / 1e6:F1} free_mb={m.Fordblks / 1e6:F1} mmapped_mb={m.Hblkhd / 1e6:F1} top_mb={m.Keepcost / 1e6:F1}";
    }

    // the resident memory now and its high so far
    private static string Status()
    {
        string rss = "?", high = "?";
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = line[6..].Trim();
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) high = line[6..].Trim();
        }
        return $"rss=\"{rss}\" hwm=\"{high}\"";
    }

    /// <summary>Marks the first frames (the first one uploads the scene) and every 50th.</summary>
    public static void Frame(string inWhat, int inFrame)
    {
        if (On && (inFrame % 50 == 0 || inFrame < 3)) Mark($"{inWhat} {inFrame}");
    }
}
