using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;

namespace Brightvale.Engine.Rendering;

/// <summary>Draws a mesh with a material, placed by its object.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The mesh drawn (shared; change the mesh itself to change every user).</summary>
    public Mesh? mesh { get; set; }

    /// <summary>Multiplies the material's colour for this renderer alone, without copying the material.</summary>
    public Color tint { get; set; } = Color.White;

    /// <inheritdoc />
    public override Bounds localBounds => mesh is { } m && m ? m.bounds : default;

    /// <inheritdoc />
    protected override int LocalBoundsVersion => mesh?.Version ?? 0;

    internal override void Collect(RenderCollector collector)
    {
        var m = mesh;
        var mat = sharedMaterial;
        if (m is null || m.IsDestroyed || m.triangleCount == 0 || mat is null || mat.IsDestroyed) return;
        var box = bounds;
        if (!collector.IsVisible(box)) return;
        var model = transform.localToWorldMatrix;
        collector.Add(m, mat, Instance(model, mat, tint), sortingOrder, model.Translation, mat.mainTexture, box);
        MarkDrawn();
    }
}
