using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Physics;

/// <summary>
/// A shape that rays can hit. Colliders take part in scene ray casts while enabled on an
/// active object; a ray that starts inside a collider does not hit it.
/// </summary>
public abstract class Collider : Component
{
    private bool _enabled = true;

    /// <summary>Whether the collider takes part in ray casts.</summary>
    public bool enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>Marks a trigger; scene ray casts skip triggers unless <see cref="Physics.queriesHitTriggers"/>.</summary>
    public bool isTrigger { get; set; }

    /// <summary>Enabled and on an active object of a live scene.</summary>
    public bool IsQueryable => _enabled && !IsDestroyed && gameObject.activeInHierarchy;

    /// <summary>The world-space box around the shape.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Casts a ray against this collider alone (its layer and enabled flag are not looked at).</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (IsDestroyed || ray.direction == Vector3.Zero || maxDistance < 0f) return false;
        if (!Intersect(ray, out var distance, out var normal) || distance > maxDistance) return false;
        hitInfo = new RaycastHit
        {
            point = ray.GetPoint(distance),
            normal = normal,
            distance = distance,
            collider = this,
        };
        return true;
    }

    /// <summary>The shape's own test: distance along the (unit) ray and the world normal at the hit.</summary>
    protected abstract bool Intersect(Ray ray, out float distance, out Vector3 normal);

    internal override void InternalAwake() => Physics.Register(this);
}
