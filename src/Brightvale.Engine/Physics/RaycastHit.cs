using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    /// <summary>The hit point in world space.</summary>
    public Vector3 point;
    /// <summary>The surface normal at the hit, in world space.</summary>
    public Vector3 normal;
    /// <summary>Distance from the ray's origin.</summary>
    public float distance;
    /// <summary>The collider hit (null when nothing was hit).</summary>
    public Collider? collider;

    /// <summary>The hit collider's transform.</summary>
    public readonly Transform? transform => collider is { } c && c ? c.transform : null;

    /// <summary>The hit collider's object.</summary>
    public readonly GameObject? gameObject => collider is { } c && c ? c.gameObject : null;
}
