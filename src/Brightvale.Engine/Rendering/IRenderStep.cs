using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>One pass of the frame's drawing (the cameras' scene, the interface canvases).</summary>
public interface IRenderStep
{
    /// <summary>Lower orders draw first.</summary>
    int Order { get; }
    /// <summary>Draws through the backend's drawing interfaces.</summary>
    void Render(IEngineBackend backend);
}
