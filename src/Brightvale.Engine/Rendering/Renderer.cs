using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// Draws its object with a material while enabled on an active object. Reading
/// <see cref="material"/> gives this renderer its own copy of the shared material (changing it
/// then changes only this renderer); <see cref="sharedMaterial"/> is the shared one.
/// </summary>
public abstract class Renderer : Component, IRenderSource
{
    private Material? _shared;
    private Material? _instance;
    private long _boundsStamp = -1;
    private int _boundsMeshVersion = -1;
    private Bounds _worldBounds;

    /// <summary>Whether the renderer draws.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>The material shared with others.</summary>
    public Material? sharedMaterial
    {
        get => _shared;
        set
        {
            _shared = value;
            _instance = null;
        }
    }

    /// <summary>This renderer's own material (copied from the shared one on first use).</summary>
    public Material material
    {
        get
        {
            if (_instance is null || _instance.IsDestroyed)
            {
                _instance = _shared is null ? new Material() : new Material(_shared) { name = _shared.name + " (Instance)" };
                _shared = _instance;
            }
            return _instance;
        }
        set => sharedMaterial = value;
    }

    /// <summary>Order among transparent draws and sprites; higher draws later (on top).</summary>
    public int sortingOrder { get; set; }

    /// <summary>Not drawn farther than this from the camera (0: no limit); small details of distant things can go.</summary>
    public float cullDistance { get; set; }

    private int _drawnFrame = -10;

    /// <summary>Whether a camera drew it this frame or the one before.</summary>
    public bool isVisible => _drawnFrame >= Time.frameCount - 1;

    /// <summary>Marks it drawn this frame.</summary>
    internal void MarkDrawn() => _drawnFrame = Time.frameCount;

    /// <summary>The box around what it draws, in local space.</summary>
    public abstract Bounds localBounds { get; }

    /// <summary>The box around what it draws, in world space.</summary>
    public Bounds bounds
    {
        get
        {
            var t = transform;
            var mv = LocalBoundsVersion;
            var stamp = t.WorldStamp;
            if (_boundsStamp != stamp || _boundsMeshVersion != mv)
            {
                _worldBounds = localBounds.Transform(t.localToWorldMatrix);
                _boundsStamp = stamp;
                _boundsMeshVersion = mv;
            }
            return _worldBounds;
        }
    }

    /// <summary>Works the world box out again on its next read.</summary>
    private protected void ForgetBounds() => _boundsStamp = -1;

    /// <summary>Changes when the local bounds change (the mesh or sprite), to refresh the world box.</summary>
    protected virtual int LocalBoundsVersion => 0;

    /// <inheritdoc />
    public bool ShouldRender => enabled && !IsDestroyed && gameObject.activeInHierarchy;

    /// <inheritdoc />
    public int Layer => gameObject.layer;

    void IRenderSource.Collect(RenderCollector collector) => Collect(collector);

    /// <summary>Adds this renderer's draws for a camera.</summary>
    internal abstract void Collect(RenderCollector collector);

    /// <summary>The per-copy look for a material and a colour.</summary>
    internal static MeshInstance Instance(in Matrix4x4 model, Material m, Color tint)
    {
        var c = m.color * tint;
        return new MeshInstance
        {
            Model = model,
            Tint = new Vector4(c.R, c.G, c.B, c.A),
            UvRect = new Vector4(m.mainTextureOffset.X, m.mainTextureOffset.Y, m.mainTextureScale.X, m.mainTextureScale.Y),
            Params = new Vector4(m.emission, m.receiveFog ? 1f : 0f, m.lit ? 0f : 1f, m.blendMode == BlendMode.Cutout ? m.alphaCutoff : 0f),
        };
    }

    internal override void InternalAwake() => RenderSources.All.Add(this);
}
