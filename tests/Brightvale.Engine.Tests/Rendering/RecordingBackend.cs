using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Tests.Rendering;

/// <summary>A headless backend whose 3D drawing writes down what it was asked to draw.</summary>
public sealed class RecordingBackend : NullBackend
{
    public RecordingDraw3D Recorder { get; } = new();

    public override IDraw3D Draw3D => Recorder;
}
