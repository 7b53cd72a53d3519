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
/// On the software renderer (llvmpipe, 540 x 960) it reaches about 16 to 22 ms a frame as the
/// camera circles (45 to 60 frames a second; more when the machine is idle). The engine's own
/// work is under 1 ms (see StreetSimBench); the rest is the renderer: its vertex and triangle
/// set-up runs on the calling thread (the crowd's parts are merged into one buffer to spare it
/// the per-copy cost of instancing), and its fill. The window is single-sampled, as the game's is
/// unless --aa asks for 4x multisampling, which makes the same frame about 1.5 to 2 times as long.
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
