/*
 * Measures the loop's own cost a frame: Ticker's Update only adds one to a counter, so nearly all
 * the time goes to reaching the components.
 */
using BenchmarkDotNet.Attributes;
using Brightvale.Engine.Core;

namespace Brightvale.Bench;

/// <summary>One headless frame of the loop with a thousand live components.</summary>
[MemoryDiagnoser]
public class EmptyFrameBench
{
    private World _world = null!;

    [Params(1000)]
    public int Components { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = World.Create(new NullBackend(), new ManualFrameClock());
        for (var i = 0; i < Components; i++)
            new GameObject("c" + i).AddComponent<Ticker>();
        // Takes the components' first frame here, so its one-off work stays out of the
        // measurement.
        _world.Step();
    }

    [Benchmark]
    public void Frame() => _world.Step();

    public sealed class Ticker : Behaviour
    {
        public int Count;
        protected override void Update() => Count++;
    }
}
