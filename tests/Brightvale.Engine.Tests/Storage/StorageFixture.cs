using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tests.Storage;

/// <summary>A temporary folder and a log capture for one test; both are removed afterwards.</summary>
public sealed class StorageFixture : IDisposable
{
    public StorageFixture()
    {
        Folder = Path.Combine(Path.GetTempPath(), "brightvale-storage-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Log.AddSink(Logs);
    }

    public string Folder { get; }

    public Log.MemorySink Logs { get; } = new();

    public string PathOf(string name) => Path.Combine(Folder, name);

    public string[] Files() => Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    public bool Warned(string text) => Logs.Lines.Any(l => l.Level == LogLevel.Warning && l.Line.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.RemoveSink(Logs);
        SystemClock.SetOverride(null);
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { /* a leftover temp folder is harmless */ }
    }
}
