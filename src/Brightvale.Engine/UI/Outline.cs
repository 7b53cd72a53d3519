using System.Numerics;

namespace Brightvale.Engine.UI;

/// <summary>Draws four shifted copies of the graphic behind it: a border in the effect colour.</summary>
public sealed class Outline : Shadow
{
    /// <inheritdoc />
    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!isActiveAndEnabled) return;
        var original = TakeOriginal(mesh);
        var d = effectDistance;
        AddCopy(mesh, original, new Vector2(d.X, d.Y));
        AddCopy(mesh, original, new Vector2(d.X, -d.Y));
        AddCopy(mesh, original, new Vector2(-d.X, d.Y));
        AddCopy(mesh, original, new Vector2(-d.X, -d.Y));
        mesh.Vertices.AddRange(original);
    }
}
