using System.Numerics;

namespace Brightvale.Engine.Navigation;

/// <summary>The answer of a navigation mesh query.</summary>
public struct NavMeshHit
{
    /// <summary>The point found on the mesh.</summary>
    public Vector3 position;
    /// <summary>The surface's up direction there.</summary>
    public Vector3 normal;
    /// <summary>Distance from the query point.</summary>
    public float distance;
    /// <summary>The area bit of the triangle found.</summary>
    public int mask;
    /// <summary>Whether anything was found.</summary>
    public bool hit;
}
