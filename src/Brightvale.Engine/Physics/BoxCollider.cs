using System.Numerics;

namespace Brightvale.Engine.Physics;

/// <summary>A box in the object's local space (centre and size), turned and scaled with it.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Centre in local space.</summary>
    public Vector3 center { get; set; }

    /// <summary>Size in local space.</summary>
    public Vector3 size { get; set; } = Vector3.One;

    /// <inheritdoc />
    public override Bounds bounds => new Bounds(center, size).Transform(transform.localToWorldMatrix);

    /// <inheritdoc />
    protected override bool Intersect(Ray ray, out float distance, out Vector3 normal)
    {
        normal = Vector3.Zero;
        distance = 0f;
        var toLocal = transform.worldToLocalMatrix;
        // The local direction keeps the ray's parameter, so distances stay world distances.
        var o = Vector3.Transform(ray.origin, toLocal);
        var d = Vector3.TransformNormal(ray.direction, toLocal);
        var box = new Bounds(center, size);
        if (box.Contains(o)) return false;
        if (!box.IntersectRay(o, d, out distance, out var localNormal)) return false;
        normal = Vector3.Normalize(Vector3.TransformNormal(localNormal, Matrix4x4.Transpose(toLocal)));
        return true;
    }
}
