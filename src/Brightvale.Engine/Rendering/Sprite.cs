using System.Numerics;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// A part of a texture drawn as an image: its rectangle in texture pixels (x from the left,
/// y from the top), the nine-slice border in pixels (left, bottom, right, top), the pivot
/// (0..1 from the bottom-left) and how many pixels make one unit.
/// </summary>
public sealed class Sprite : Core.NamedObject
{
    private Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit <= 0 ? 100f : pixelsPerUnit;
        this.border = border;
        name = texture.name;
    }

    /// <summary>Makes a sprite over a texture.</summary>
    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, Vector4 border = default) =>
        new(texture, rect, pivot, pixelsPerUnit, border);

    /// <summary>A sprite over the whole texture, pivot at the centre.</summary>
    public static Sprite Create(Texture texture) =>
        new(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f), 100f, default);

    /// <summary>The texture.</summary>
    public Texture texture { get; }

    /// <summary>Rectangle in texture pixels, from the top-left.</summary>
    public Rect rect { get; }

    /// <summary>Pivot, 0..1 from the bottom-left.</summary>
    public Vector2 pivot { get; }

    /// <summary>Texture pixels per unit (the interface draws 100 per reference unit).</summary>
    public float pixelsPerUnit { get; }

    /// <summary>Nine-slice border in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; }

    /// <summary>Whether a nine-slice border is set.</summary>
    public bool HasBorder => border != Vector4.Zero;
}
