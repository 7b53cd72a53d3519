using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// A picture in the world: a rectangle of a texture on a quad, sized by pixels per unit, around a
/// pivot. Sprites draw with the transparent things, ordered by <see cref="Renderer.sortingOrder"/>,
/// unlit unless a material says otherwise; a billboard mode turns them to each camera.
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    private static Mesh? _quad;
    private static Material? _defaultMaterial;

    private Sprite? _sprite;

    /// <summary>
    /// The picture as a sprite (a rectangle of an atlas with its pivot and pixels per unit);
    /// setting it sets <see cref="texture"/>, <see cref="textureRect"/>, <see cref="pivot"/> and
    /// <see cref="pixelsPerUnit"/>.
    /// </summary>
    public Sprite? sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (value is null || value.IsDestroyed) return;
            texture = value.texture;
            var r = value.rect;
            textureRect = ((int)MathF.Round(r.x), (int)MathF.Round(r.y), (int)MathF.Round(r.width), (int)MathF.Round(r.height));
            pivot = value.pivot;
            pixelsPerUnit = value.pixelsPerUnit;
        }
    }

    /// <summary>The texture the picture comes from (white when none).</summary>
    public Texture? texture { get; set; }

    /// <summary>The picture's rectangle in the texture, in pixels from the top-left; empty means all of it.</summary>
    public (int X, int Y, int Width, int Height) textureRect { get; set; }

    /// <summary>Texture pixels per world unit.</summary>
    public float pixelsPerUnit { get; set; } = 100f;

    /// <summary>The point of the picture at the object's position, 0..1 from the bottom-left.</summary>
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Multiplies the picture.</summary>
    public Color color { get; set; } = Color.White;

    /// <summary>Mirrors left to right.</summary>
    public bool flipX { get; set; }

    /// <summary>Mirrors top to bottom.</summary>
    public bool flipY { get; set; }

    /// <summary>How it turns toward the camera.</summary>
    public BillboardMode billboard { get; set; }

    /// <summary>The picture's size in pixels.</summary>
    public Vector2 PixelSize
    {
        get
        {
            var r = textureRect;
            if (r.Width > 0 && r.Height > 0) return new Vector2(r.Width, r.Height);
            return texture is { } t && t ? new Vector2(t.width, t.height) : new Vector2(pixelsPerUnit);
        }
    }

    /// <summary>The picture's size in local units.</summary>
    public Vector2 size => PixelSize / MathF.Max(pixelsPerUnit, 1e-6f);

    /// <inheritdoc />
    public override Bounds localBounds
    {
        get
        {
            var s = size;
            var c = new Vector3((0.5f - pivot.X) * s.X, (0.5f - pivot.Y) * s.Y, 0);
            return new Bounds(c, new Vector3(s.X, s.Y, 0.001f));
        }
    }

    /// <inheritdoc />
    protected override int LocalBoundsVersion => HashCode.Combine(textureRect, pixelsPerUnit, pivot, texture?.width, texture?.height);

    internal override void Collect(RenderCollector collector)
    {
        var mat = sharedMaterial ?? DefaultMaterial;
        var t = transform;
        var s = size;
        if (s.X <= 0f || s.Y <= 0f) return;
        var rotation = collector.BillboardRotation(billboard, t.rotation, t.position);
        var scale = t.lossyScale;
        var local = Matrix4x4.CreateScale(s.X * (flipX ? -1 : 1), s.Y * (flipY ? -1 : 1), 1f)
                    * Matrix4x4.CreateTranslation((0.5f - pivot.X) * s.X, (0.5f - pivot.Y) * s.Y, 0f);
        var model = local * Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(t.position);
        if (!collector.IsVisible(localBounds.Transform(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(t.position)))) return;
        var inst = Instance(model, mat, color);
        inst.UvRect = UvRect(mat);
        collector.Add(Quad, mat, inst, sortingOrder, t.position, texture ?? mat.mainTexture);
        MarkDrawn();
    }

    private Vector4 UvRect(Material mat)
    {
        var tex = texture;
        var r = textureRect;
        if (tex is null || r.Width <= 0 || r.Height <= 0 || tex.width <= 0 || tex.height <= 0)
            return new Vector4(mat.mainTextureOffset.X, mat.mainTextureOffset.Y, mat.mainTextureScale.X, mat.mainTextureScale.Y);
        return new Vector4(r.X / (float)tex.width, r.Y / (float)tex.height, r.Width / (float)tex.width, r.Height / (float)tex.height);
    }

    /// <summary>The unit quad sprites are drawn on (front toward -Z).</summary>
    internal static Mesh Quad
    {
        get
        {
            if (_quad is null || _quad.IsDestroyed) _quad = new MeshBuilder().AddQuad(Vector3.Zero, Vector2.One).ToMesh("SpriteQuad");
            return _quad;
        }
    }

    /// <summary>Unlit, alpha blended, both sides, no fog.</summary>
    internal static Material DefaultMaterial => _defaultMaterial ??= new Material
    {
        name = "Sprite",
        lit = false,
        receiveFog = false,
        blendMode = BlendMode.Transparent,
        cullMode = CullMode.Off,
    };
}
