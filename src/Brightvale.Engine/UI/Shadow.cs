using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>Draws a copy of the graphic behind it, shifted and in the effect colour.</summary>
public class Shadow : Behaviour, IMeshModifier
{
    private Color _effectColor = new(0, 0, 0, 0.5f);
    private Vector2 _effectDistance = new(1, -1);

    /// <summary>Colour of the copy.</summary>
    public Color effectColor
    {
        get => _effectColor;
        set { _effectColor = value; Dirty(); }
    }

    /// <summary>Offset of the copy in local units.</summary>
    public Vector2 effectDistance
    {
        get => _effectDistance;
        set { _effectDistance = value; Dirty(); }
    }

    /// <summary>Multiplies the copy's alpha by the graphic's own vertex alpha.</summary>
    public bool useGraphicAlpha { get; set; } = true;

    /// <inheritdoc />
    public virtual void ModifyMesh(MeshBuilder mesh)
    {
        if (!isActiveAndEnabled) return;
        var original = TakeOriginal(mesh);
        AddCopy(mesh, original, _effectDistance);
        mesh.Vertices.AddRange(original);
    }

    // Texts that change every few frames rebuild their effects as often: the copy of the graphic's own
    // quads goes to a buffer kept between calls.
    [ThreadStatic] private static UiVertex[]? _original;

    /// <summary>The graphic's quads, moved out of the mesh (valid until the next effect runs).</summary>
    protected static ReadOnlySpan<UiVertex> TakeOriginal(MeshBuilder mesh)
    {
        var n = mesh.Vertices.Count;
        if (_original is null || _original.Length < n) _original = new UiVertex[Math.Max(n, (_original?.Length ?? 32) * 2)];
        mesh.Vertices.CopyTo(_original);
        mesh.Clear();
        return new ReadOnlySpan<UiVertex>(_original, 0, n);
    }

    /// <summary>Adds a shifted, recoloured copy of the vertices.</summary>
    protected void AddCopy(MeshBuilder mesh, ReadOnlySpan<UiVertex> original, Vector2 offset)
    {
        var (r, g, b, a) = _effectColor.ToBytes();
        foreach (var v in original)
        {
            var c = v;
            c.Position += offset;
            c.R = r; c.G = g; c.B = b;
            c.A = useGraphicAlpha ? (byte)(a * v.A / 255) : a;
            mesh.Vertices.Add(c);
        }
    }

    /// <inheritdoc />
    protected override void OnEnable() => Dirty();

    /// <inheritdoc />
    protected override void OnDisable() => Dirty();

    private void Dirty() => GetComponent<Graphic>()?.SetVerticesDirty();
}
