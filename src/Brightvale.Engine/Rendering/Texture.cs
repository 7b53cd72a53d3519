using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// Base of everything that can be drawn as an image: loaded and generated textures, render
/// textures. <see cref="Handle"/> names the backend's copy (0: not uploaded / headless).
/// Images are stored top row first: texture coordinate v = 0 is the top edge. Render textures
/// are drawn the same way round, so any texture can be shown without flipping.
/// </summary>
public abstract class Texture : EngineObject
{
    /// <summary>Width in pixels.</summary>
    public int width { get; protected set; }
    /// <summary>Height in pixels.</summary>
    public int height { get; protected set; }
    /// <summary>The backend's id for the uploaded copy; 0 when there is none.</summary>
    public int Handle { get; set; }
}
