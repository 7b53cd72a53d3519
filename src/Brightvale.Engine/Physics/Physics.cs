using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Physics;

/// <summary>Scene ray casts against the colliders of the running world.</summary>
public static class Physics
{
    private static readonly List<Collider> Colliders = new();
    private static World? _world;

    /// <summary>Every layer except "Ignore Raycast" (layer 2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>Every layer.</summary>
    public const int AllLayers = -1;

    /// <summary>Whether scene ray casts hit trigger colliders.</summary>
    public static bool queriesHitTriggers { get; set; } = true;

    internal static void Register(Collider c)
    {
        Sync();
        Colliders.Add(c);
    }

    /// <summary>The nearest hit along the ray within the distance, among the layers of the mask.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hitInfo = default;
        var found = false;
        foreach (var c in Live())
        {
            if (!Accepts(c, layerMask)) continue;
            if (c.Raycast(ray, out var h, maxDistance) && (!found || h.distance < hitInfo.distance))
            {
                hitInfo = h;
                found = true;
            }
        }
        return found;
    }

    /// <summary>Whether the ray hits anything within the distance.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(ray, out _, maxDistance, layerMask);

    /// <summary>The nearest hit along a direction from an origin.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        Raycast(new Ray(origin, direction), out hitInfo, maxDistance, layerMask);

    /// <summary>Every hit along the ray within the distance, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<RaycastHit>();
        foreach (var c in Live())
            if (Accepts(c, layerMask) && c.Raycast(ray, out var h, maxDistance)) hits.Add(h);
        // stable: equal distances keep the order the colliders were made in
        return hits.Select((h, i) => (h, i)).OrderBy(p => p.h.distance).ThenBy(p => p.i).Select(p => p.h).ToArray();
    }

    /// <summary>Every live collider whose world box overlaps a box, among the layers of the mask.</summary>
    public static Collider[] OverlapBounds(Bounds box, int layerMask = AllLayers) =>
        Live().Where(c => Accepts(c, layerMask) && c.bounds.Intersects(box)).ToArray();

    private static bool Accepts(Collider c, int layerMask) =>
        c.IsQueryable && (queriesHitTriggers || !c.isTrigger) && LayerMask.Contains(layerMask, c.gameObject.layer);

    private static List<Collider> Live()
    {
        Sync();
        Colliders.RemoveAll(static c => c.IsDestroyed);
        return Colliders;
    }

    private static void Sync()
    {
        // a fresh world (a test) starts without the colliders of the one before
        if (World.Exists && !ReferenceEquals(_world, World.Current))
        {
            _world = World.Current;
            Colliders.Clear();
        }
    }
}
