namespace Brightvale.Engine.UI;

/// <summary>Draws an input field's caret and selection over its text.</summary>
public sealed class InputCaret : MaskableGraphic
{
    internal InputField? Owner { get; set; }

    /// <inheritdoc />
    protected override void OnPopulateMesh(MeshBuilder mesh) => Owner?.BuildCaret(mesh, WhiteUv);
}
