namespace Brightvale.Engine.Navigation;

/// <summary>A handle to mesh data added to the running navigation mesh.</summary>
public readonly record struct NavMeshDataInstance(int id)
{
    /// <summary>Whether the data is still part of the mesh.</summary>
    public bool valid => NavMesh.Contains(this);

    /// <summary>Takes the data out of the mesh.</summary>
    public void Remove() => NavMesh.RemoveNavMeshData(this);
}
