using System.Numerics;

namespace Brightvale.Engine.Physics;

/// <summary>A sphere around a local centre; its radius grows with the largest world scale axis.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>Centre in local space.</summary>
    public Vector3 center { get; set; }

    /// <summary>Radius in local units.</summary>
    public float radius { get; set; } = 0.5f;

    /// <summary>Centre in world space.</summary>
    public Vector3 WorldCenter => transform.TransformPoint(center);

    /// <summary>Radius in world units.</summary>
    public float WorldRadius
    {
        get
        {
            var s = Vector3.Abs(transform.lossyScale);
            return radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        }
    }

    /// <inheritdoc />
    public override Bounds bounds => new(WorldCenter, new Vector3(WorldRadius * 2f));

    /// <inheritdoc />
    protected override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        var c = WorldCenter;
        var r = WorldRadius;
        normal = Vector3.Zero;
        if (!ShapeMath.RaySphere(ray.origin, ray.direction, c, r, out distance)) return false;
        normal = Vector3.Normalize(ray.GetPoint(distance) - c);
        return true;
    }
}
