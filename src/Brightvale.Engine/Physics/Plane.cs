using System.Numerics;

namespace Brightvale.Engine.Physics;

/// <summary>An infinite plane: points p with dot(normal, p) + distance = 0.</summary>
public readonly struct Plane
{
    /// <summary>A plane by its normal (normalised) and a point on it.</summary>
    public Plane(Vector3 inNormal, Vector3 inPoint)
    {
        normal = Vector3.Normalize(inNormal);
        distance = -Vector3.Dot(normal, inPoint);
    }

    /// <summary>A plane by its normal (normalised) and its signed distance term.</summary>
    public Plane(Vector3 inNormal, float d)
    {
        normal = Vector3.Normalize(inNormal);
        distance = d;
    }

    /// <summary>Unit normal.</summary>
    public Vector3 normal { get; }

    /// <summary>The d term: minus the distance of the plane from the origin along the normal.</summary>
    public float distance { get; }

    /// <summary>Signed distance from the plane to a point (positive on the normal's side).</summary>
    public float GetDistanceToPoint(Vector3 point) => Vector3.Dot(normal, point) + distance;

    /// <summary>Whether a point lies on the normal's side.</summary>
    public bool GetSide(Vector3 point) => GetDistanceToPoint(point) > 0f;

    /// <summary>The point of the plane nearest to a point.</summary>
    public Vector3 ClosestPointOnPlane(Vector3 point) => point - normal * GetDistanceToPoint(point);

    /// <summary>
    /// Intersects a ray. True with the distance along the ray when it meets the plane in front
    /// of its origin; false when parallel (enter 0) or when the plane lies behind (enter negative).
    /// </summary>
    public bool Raycast(Ray ray, out float enter)
    {
        var denom = Vector3.Dot(ray.direction, normal);
        var num = -Vector3.Dot(ray.origin, normal) - distance;
        if (MathF.Abs(denom) < 1e-7f)
        {
            enter = 0f;
            return false;
        }
        enter = num / denom;
        return enter > 0f;
    }
}
