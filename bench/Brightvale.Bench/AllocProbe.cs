using System.Diagnostics.Tracing;
namespace Brightvale.Bench;
/// <summary>Counts the runtime's allocation samples (one about every 100 KB) by type, for ALLOC=1 harness runs.</summary>
internal sealed class AllocProbe : EventListener
{
    public readonly Dictionary<string, long> ByType = new();
    public bool On;

    /// <summary>
    /// A probe when ALLOC=1 asks for one, else none: a listener on the runtime's events keeps the
    /// event buffers and allocates for every event it is handed, on or off, and a run's bytes a frame
    /// and peak memory would carry it.
    /// </summary>
    public static AllocProbe? WhenAsked() => Environment.GetEnvironmentVariable("ALLOC") == "1" ? new AllocProbe { On = true } : null;

    /// <summary>Stops counting and prints the most sampled types.</summary>
    public void Print()
    {
        On = false;
        lock (ByType)
            foreach (var (k, v) in ByType.OrderByDescending(p => p.Value).Take(25)) Console.WriteLine($"{v,6} {k}");
    }

    protected override void OnEventSourceCreated(EventSource s)
    {
        if (s.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(s, EventLevel.Verbose, (EventKeywords)0x1);
    }
    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!On || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick")) return;
        var i = e.PayloadNames!.IndexOf("TypeName");
        var name = i >= 0 ? e.Payload![i]?.ToString() ?? "?" : "?";
        lock (ByType) ByType[name] = ByType.GetValueOrDefault(name) + 1;
    }
}
