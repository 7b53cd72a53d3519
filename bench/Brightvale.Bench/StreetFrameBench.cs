using BenchmarkDotNet.Attributes;
using Brightvale.Debug;
using Brightvale.Engine.Core;
using Brightvale.Engine.Raylib;
using Brightvale.Engine.Rendering;

namespace Brightvale.Bench;

/// <summary>
/// One frame of the street demo (20 stalls, 200 walking figures, the orbiting camera) in the
/// real window on this machine's renderer, frame rate unlimited. Needs a display:
/// xvfb-run -a dotnet run -c Release --project bench/Brightvale.Bench -- --filter '*StreetFrame*'
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15, invocationCount: 30)]
public class StreetFrameBench
{
    private RaylibWindowBackend _backend = null!;
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _backend = new RaylibWindowBackend(540, 960, "Brightvale bench");
        _world = World.Create(_backend, new RealFrameClock());
        _world.Scenes.Register("street", StreetDemo.Build);
        _world.Scenes.LoadScene("street");
        Time.targetFrameRate = 0;
        for (var i = 0; i < 60; i++) _world.Step();
        Console.WriteLine($"// draws {RenderStats.DrawCalls}, copies {RenderStats.Instances}, passes {RenderStats.Passes}");
    }

    [Benchmark]
    public void Frame() => _world.Step();

    [GlobalCleanup]
    public void Cleanup() => _backend.Dispose();
}
