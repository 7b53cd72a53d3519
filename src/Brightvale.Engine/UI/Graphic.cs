using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.UI;

/// <summary>
/// Base of everything an interface canvas draws. A graphic builds its quads in local space
/// when something about it changed and is drawn, in hierarchy order, by the canvas above it;
/// the pointer hits it when <see cref="raycastTarget"/> is set (even when fully transparent).
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color _color = Color.White;
    private UiMaterial? _material;
    private MeshBuilder _mesh = new();
    private bool _dirty = true;
    private Rect _lastRect;
    private int _lastRectVersion = -1;
    private Color _tintFrom = Color.White, _tintTo = Color.White;
    private float _tintStart, _tintDuration;
    private bool _tintRealtime;

    /// <summary>The colour (multiplies the texture).</summary>
    public virtual Color color
    {
        get => _color;
        set { if (_color == value) return; _color = value; SetVerticesDirty(); }
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>Grows (negative) or shrinks the hit area: left, bottom, right, top.</summary>
    public Vector4 raycastPadding { get; set; }

    /// <summary>Whether masks above clip this graphic.</summary>
    public bool maskable
    {
        get => _maskable;
        set => UiSystem.SetListed(ref _maskable, value);
    }

    private bool _maskable = true;

    /// <summary>The material (null: plain drawing).</summary>
    public virtual UiMaterial? material
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>The texture drawn (null: the interface atlas, whose white block fills plain colour).</summary>
    public virtual Texture? mainTexture => null;

    /// <summary>The rectangle transform (added in place of a plain transform when missing).</summary>
    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The nearest enabled canvas above, or null.</summary>
    public Canvas? canvas
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                var c = t.gameObject.GetComponent<Canvas>();
                if (c is not null && c.isActiveAndEnabled) return c;
            }
            return null;
        }
    }

    /// <summary>Position in last frame's drawing order (-1 when not drawn).</summary>
    public int depth { get; internal set; } = -1;

    /// <summary>The tint of the running cross-fade (1 when none), multiplied into the colour when drawn.</summary>
    public Color CurrentTint
    {
        get
        {
            if (_tintDuration <= 0) return _tintTo;
            var now = _tintRealtime ? Time.unscaledTime : Time.time;
            var t = Math.Clamp((now - _tintStart) / _tintDuration, 0f, 1f);
            return Color.Lerp(_tintFrom, _tintTo, t);
        }
    }

    /// <summary>Marks the quads for rebuilding.</summary>
    public void SetVerticesDirty() => _dirty = true;

    /// <summary>Marks the layout around this graphic for rebuilding.</summary>
    public void SetLayoutDirty()
    {
        if (transform is RectTransform rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    /// <summary>Marks everything for rebuilding.</summary>
    public void SetAllDirty()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>Fades the drawn tint to a colour over a duration (button transitions use it).</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha)
    {
        var from = CurrentTint;
        if (!useAlpha) target.A = from.A;
        _tintFrom = from;
        _tintTo = target;
        _tintRealtime = ignoreTimeScale;
        _tintStart = ignoreTimeScale ? Time.unscaledTime : Time.time;
        _tintDuration = Math.Max(0, duration);
    }

    /// <summary>Fades the drawn tint's alpha over a duration.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        var c = CurrentTint;
        c.A = alpha;
        CrossFadeColor(c, duration, ignoreTimeScale, true);
    }

    /// <summary>Whether a screen point (viewport pixels) hits this graphic beyond its rectangle test.</summary>
    public virtual bool Raycast(Vector2 screenPoint) => true;

    /// <summary>Whether something outside this graphic made its quads out of date (checked before each use).</summary>
    protected virtual bool IsMeshStale() => false;

    /// <summary>Fills the mesh with this graphic's quads in local space.</summary>
    protected abstract void OnPopulateMesh(MeshBuilder mesh);

    /// <summary>The up-to-date local quads (rebuilt when dirty or when the rectangle changed).</summary>
    public MeshBuilder GetMesh()
    {
        var rt = rectTransform;
        var r = rt.rect;
        if (IsMeshStale() || _dirty || r != _lastRect || rt.RectVersion != _lastRectVersion)
        {
            _dirty = false;
            _lastRect = r;
            _lastRectVersion = rt.RectVersion;
            // A first build goes through a kept buffer and is copied at its size: growing the mesh's own
            // list quad by quad would leave a trail of outgrown arrays for every new graphic.
            var first = _mesh.Vertices.Capacity == 0;
            var build = first ? TakeFirstBuild() : _mesh;
            build.Clear();
            OnPopulateMesh(build);
            foreach (var c in gameObject.Components)
                if (c is IMeshModifier m && c is Behaviour { isActiveAndEnabled: true }) m.ModifyMesh(build);
            if (first)
            {
                _mesh.Vertices.Capacity = build.Vertices.Count;
                _mesh.Vertices.AddRange(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(build.Vertices));
                build.Clear();
                _firstBuild = build;
            }
        }
        return _mesh;
    }

    [ThreadStatic] private static MeshBuilder? _firstBuild;

    // taken while in use, so a graphic built inside another's build gets a buffer of its own
    private static MeshBuilder TakeFirstBuild()
    {
        var b = _firstBuild ?? new MeshBuilder();
        _firstBuild = null;
        return b;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        UiSystem.MarkHierarchyChanged();
        SetAllDirty();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        UiSystem.MarkHierarchyChanged();
        SetLayoutDirty();
    }

    /// <inheritdoc />
    protected internal override void OnCloned(Component original, CloneContext context)
    {
        _mesh = new MeshBuilder();
        _dirty = true;
        _lastRectVersion = -1;
        depth = -1;
    }

    /// <summary>The atlas's white block (plain colour quads sample it).</summary>
    protected static Rect WhiteUv
    {
        get
        {
            var w = TextSystem.Current.Atlas.WhiteUv;
            return new Rect(w.X, w.Y, 0, 0);
        }
    }
}
