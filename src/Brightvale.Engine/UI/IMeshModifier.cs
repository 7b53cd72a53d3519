namespace Brightvale.Engine.UI;

/// <summary>A component that changes the quads of the graphic on its object (shadow, outline).</summary>
public interface IMeshModifier
{
    /// <summary>Edits the mesh after the graphic built it.</summary>
    void ModifyMesh(MeshBuilder mesh);
}
