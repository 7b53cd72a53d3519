using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brightvale.Debug;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Bench;

/// <summary>
/// The CPU side of a street frame, headless: 200 agents walking, their clips, and the camera's
/// culling, batching and light choice handed to a backend that draws nothing.
/// </summary>
[MemoryDiagnoser]
public class StreetSimBench
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = World.Create(new CountingBackend(), new ManualFrameClock());
        _world.Scenes.Register("street", StreetDemo.Build);
        _world.Scenes.LoadScene("street");
        for (var i = 0; i < 60; i++) _world.Step();
    }

    [Benchmark]
    public void Frame() => _world.Step();

    private sealed class CountingBackend : NullBackend
    {
        public override IDraw3D Draw3D { get; } = new Sink();
    }

    /// <summary>Takes the passes and draws and does nothing with them.</summary>
    private sealed class Sink : IDraw3D
    {
        public void BeginPass(RenderPass pass) { }
        public void DrawMesh(Mesh mesh, Material material, Texture? texture, ReadOnlySpan<MeshInstance> instances) { }
        public void DrawText(string text, Matrix4x4 model, Color color) { }
        public void EndPass() { }
        public bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<byte> rgba) => false;
        public void Release(EngineObject resource) { }
    }
}
