using System.Numerics;

namespace Brightvale.Engine.Physics;

/// <summary>
/// A capsule around a local centre: a segment along one local axis (0 X, 1 Y, 2 Z) swept by a
/// radius; the height is the whole length including both rounded ends.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>Centre in local space.</summary>
    public Vector3 center { get; set; }

    /// <summary>Radius in local units.</summary>
    public float radius { get; set; } = 0.5f;

    /// <summary>Whole length in local units, rounded ends included.</summary>
    public float height { get; set; } = 2f;

    /// <summary>The local axis of the capsule: 0 X, 1 Y, 2 Z.</summary>
    public int direction { get; set; } = 1;

    /// <summary>The two segment end points and the radius, in world space.</summary>
    public (Vector3 A, Vector3 B, float Radius) WorldShape
    {
        get
        {
            var s = Vector3.Abs(transform.lossyScale);
            var axis = direction switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };
            var axisScale = direction switch { 0 => s.X, 2 => s.Z, _ => s.Y };
            var radScale = direction switch { 0 => MathF.Max(s.Y, s.Z), 2 => MathF.Max(s.X, s.Y), _ => MathF.Max(s.X, s.Z) };
            var r = radius * radScale;
            var half = MathF.Max(0f, height * axisScale * 0.5f - r);
            var c = transform.TransformPoint(center);
            var worldAxis = transform.TransformDirection(axis);
            return (c - worldAxis * half, c + worldAxis * half, r);
        }
    }

    /// <inheritdoc />
    public override Bounds bounds
    {
        get
        {
            var (a, b, r) = WorldShape;
            var box = Bounds.FromMinMax(Vector3.Min(a, b), Vector3.Max(a, b));
            box.extents += new Vector3(r);
            return box;
        }
    }

    /// <inheritdoc />
    protected override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        var (a, b, r) = WorldShape;
        normal = Vector3.Zero;
        if (!ShapeMath.RayCapsule(ray.origin, ray.direction, a, b, r, out distance)) return false;
        var p = ray.GetPoint(distance);
        normal = Vector3.Normalize(p - ShapeMath.ClosestOnSegment(p, a, b));
        return true;
    }
}
