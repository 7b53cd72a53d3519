using Brightvale.Engine.Core;

namespace Brightvale.Tests;

/// <summary>Captures what a test logs; dispose removes the sink.</summary>
public abstract class LogCapture : IDisposable
{
    protected readonly Log.MemorySink LogLines = new();

    protected LogCapture() => Log.AddSink(LogLines);

    public virtual void Dispose()
    {
        Log.RemoveSink(LogLines);
        GC.SuppressFinalize(this);
    }
}
