using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;

namespace Brightvale.Engine.Rendering;

/// <summary>Draws a mesh with a material, placed by its object.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The mesh drawn (shared; change the mesh itself to change every user).</summary>
    public Mesh? mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            ForgetBounds(); // another mesh may carry the same version number
        }
    }

    private Mesh? _mesh;

    /// <summary>Multiplies the material's colour for this renderer alone, without copying the material.</summary>
    public Color tint { get; set; } = Color.White;

    /// <summary>
    /// For things that never move (floors, merged scenery): the light is worked out once into the
    /// vertex colours and again only when a light or the placement changes, instead of every frame.
    /// </summary>
    public bool staticLighting { get; set; }

    private Mesh? _baked;
    private long _bakedStamp;
    private int _bakedMeshVersion = -1, _bakedPlacement = -1, _bakedLayer = -1;
    private LightPick _lightPick;

    /// <inheritdoc />
    public override Bounds localBounds => mesh is { } m && m ? m.bounds : default;

    /// <inheritdoc />
    protected override int LocalBoundsVersion => mesh?.Version ?? 0;

    private Mesh Baked(Mesh source, Matrix4x4 model)
    {
        var stamp = StaticLighting.Stamp;
        var placement = transform.Version;
        if (_baked is null || _bakedStamp != stamp || _bakedMeshVersion != source.Version || _bakedPlacement != placement || _bakedLayer != gameObject.layer)
        {
            _baked = StaticLighting.Bake(source, model, gameObject.layer, _baked);
            _bakedStamp = stamp;
            _bakedMeshVersion = source.Version;
            _bakedPlacement = placement;
            _bakedLayer = gameObject.layer;
        }
        return _baked;
    }

    /// <inheritdoc />
    protected internal override void OnCloned(Component original, CloneContext context) => _baked = null;

    internal override void Collect(RenderCollector collector)
    {
        var m = mesh;
        var mat = sharedMaterial;
        if (m is null || m.IsDestroyed || m.triangleCount == 0 || mat is null || mat.IsDestroyed) return;
        var box = bounds;
        if (collector.TooFar(box.center, cullDistance) || !collector.IsVisible(box)) return;
        var model = transform.localToWorldMatrix;
        var inst = Instance(model, mat, tint);
        if (staticLighting && mat.lit)
        {
            m = Baked(m, model);
            inst.Params.Z = 1f; // the light is in the colours now
        }
        collector.Add(m, mat, inst, sortingOrder, model.Translation, mat.mainTexture, box, ref _lightPick);
        MarkDrawn();
    }
}
