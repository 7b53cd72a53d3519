using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// A texture a camera draws into (model previews). Its <see cref="Texture.Handle"/> is the
/// backend's colour texture once a camera has drawn into it, and is what an interface raw image
/// shows. Its rows run from the bottom (an interface raw image turns it the right way up).
/// Headless it is never created on a device but keeps its description.
/// </summary>
public sealed class RenderTexture : Texture
{
    private bool _created;

    /// <summary>A render texture of the size with a depth buffer of the given bits (0 for none).</summary>
    public RenderTexture(int width, int height, int depth = 24)
    {
        this.width = Math.Max(1, width);
        this.height = Math.Max(1, height);
        this.depth = depth;
        name = $"RenderTexture {this.width}x{this.height}";
    }

    /// <summary>A new render texture with the same description (size, depth) as another.</summary>
    public RenderTexture(RenderTexture descriptionSource) : this(descriptionSource.width, descriptionSource.height, descriptionSource.depth) { }

    /// <summary>Bits of the depth buffer; 0 for none.</summary>
    public int depth { get; }

    /// <summary>The render texture that pixel reads use when no camera is named (null: the screen).</summary>
    public static RenderTexture? active { get; set; }

    /// <summary>Whether the texture has been created (it is created on first use as well).</summary>
    public bool IsCreated() => _created && !IsDestroyed;

    /// <summary>Marks the texture created; the backend makes its copy when a camera first draws.</summary>
    public bool Create()
    {
        if (IsDestroyed) return false;
        _created = true;
        return true;
    }

    /// <summary>Frees the backend's copy; the texture is made again on next use.</summary>
    public void Release()
    {
        _created = false;
        if (World.Exists) World.Current.Backend.Draw3D.Release(this);
        Handle = 0;
    }
}
