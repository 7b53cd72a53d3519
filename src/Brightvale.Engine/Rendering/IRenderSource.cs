using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>Something a camera draws (renderers, particle emitters).</summary>
internal interface IRenderSource
{
    /// <summary>Drawn at all: enabled, alive, on an active object.</summary>
    bool ShouldRender { get; }

    /// <summary>The object's layer, matched against the camera's culling mask.</summary>
    int Layer { get; }

    /// <summary>Adds its draws for a camera.</summary>
    void Collect(RenderCollector collector);
}

/// <summary>Every render source of the running world.</summary>
internal static class RenderSources
{
    public static readonly SceneList<Component> All = new();
}
