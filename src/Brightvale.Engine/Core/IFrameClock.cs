using System.Diagnostics;

namespace Brightvale.Engine.Core;

/// <summary>The real-time source of the loop.</summary>
public interface IFrameClock
{
    /// <summary>Seconds since the clock started.</summary>
    double Seconds { get; }
    /// <summary>Called once a frame before the time is read.</summary>
    void Tick();
}

/// <summary>Real time from the machine's monotonic timer.</summary>
public sealed class RealFrameClock : IFrameClock
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    /// <inheritdoc />
    public double Seconds => _watch.Elapsed.TotalSeconds;
    /// <inheritdoc />
    public void Tick() { }
}

/// <summary>A clock that moves a fixed step per frame, for headless runs and tests.</summary>
public sealed class ManualFrameClock(double step = 1.0 / 60.0) : IFrameClock
{
    /// <summary>Seconds a frame.</summary>
    public double Step { get; set; } = step;
    /// <inheritdoc />
    public double Seconds { get; private set; }
    /// <inheritdoc />
    public void Tick() => Seconds += Step;
    /// <summary>Moves the clock on without a frame (time spent away).</summary>
    public void Advance(double seconds) => Seconds += seconds;
}
