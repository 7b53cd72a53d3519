/*
 * Multiplies the vertex colours of a graphic by a vertical blend of two colours. Setting a colour,
 * enabling or disabling marks the graphic's vertices dirty; ModifyMesh then finds the mesh's top
 * and bottom and tints by height. While the component is inactive it leaves the mesh alone.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Widgets;

/// <summary>Tints the graphic on its object from a top colour to a bottom colour.</summary>
public class UiGradient : Behaviour, IMeshModifier
{
    private Color _color1 = Color.White;
    private Color _color2 = Color.White;

    /// <summary>The colour at the top edge.</summary>
    public Color Color1
    {
        get => _color1;
        set { _color1 = value; Dirty(); }
    }

    /// <summary>The colour at the bottom edge.</summary>
    public Color Color2
    {
        get => _color2;
        set { _color2 = value; Dirty(); }
    }

    public void ModifyMesh(MeshBuilder mesh)
    {
        if (!isActiveAndEnabled || mesh.Vertices.Count == 0) return;
        var top = float.MinValue;
        var bottom = float.MaxValue;
        foreach (var v in mesh.Vertices)
        {
            top = MathF.Max(top, v.Position.Y);
            bottom = MathF.Min(bottom, v.Position.Y);
        }
        var height = top - bottom;
        var (r1, g1, b1, a1) = _color1.ToBytes();
        var (r2, g2, b2, a2) = _color2.ToBytes();
        for (var i = 0; i < mesh.Vertices.Count; i++)
        {
            var v = mesh.Vertices[i];
            // With top 10 and bottom 0, a vertex at 2.5 gets 0.75, nearer the bottom colour. A
            // flat mesh takes the top colour, avoiding a division by zero.
            var t = height > 0 ? (top - v.Position.Y) / height : 0f;
            v.R = Tint(v.R, r1, r2, t);
            v.G = Tint(v.G, g1, g2, t);
            v.B = Tint(v.B, b1, b2, t);
            v.A = Tint(v.A, a1, a2, t);
            mesh.Vertices[i] = v;
        }
    }

    /// <summary>
    /// White keeps the vertex's own value; own 200 with a blend of 155 gives 122.
    /// </summary>
    private static byte Tint(byte inOwn, byte inFrom, byte inTo, float inT) =>
        (byte)MathF.Round(inOwn * (inFrom + (inTo - inFrom) * inT) / 255f);

    protected override void OnEnable() => Dirty();

    protected override void OnDisable() => Dirty();

    private void Dirty() => GetComponent<Graphic>()?.SetVerticesDirty();
}
