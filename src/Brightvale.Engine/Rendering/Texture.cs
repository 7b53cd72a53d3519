using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// Base of everything that can be drawn as an image: loaded and generated textures, render
/// textures. <see cref="Handle"/> names the backend's copy (0: not uploaded / headless).
/// Pictures keep their rows from the top (texture coordinate v = 0 is the top edge); render
/// textures hold theirs from the bottom, as the GPU draws them.
/// </summary>
public abstract class Texture : NamedObject
{
    /// <summary>Width in pixels.</summary>
    public int width { get; protected set; }
    /// <summary>Height in pixels.</summary>
    public int height { get; protected set; }
    /// <summary>The backend's id for the uploaded copy; 0 when there is none.</summary>
    public int Handle { get; set; }
}
