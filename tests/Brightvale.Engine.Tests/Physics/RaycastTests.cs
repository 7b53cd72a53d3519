/*
 * Fires rays at small scenes of colliders and compares the hits with distances worked out by hand.
 * The constructor calls World.Create, and xUnit builds a new instance for each case, so Make puts
 * its colliders into a world created for that case. Scene-wide queries go through PhysicsApi,
 * where layers, distance and the active state count, while other tests ask a single collider or
 * plane directly. Round removes float noise from vectors before they are compared exactly.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;
using Brightvale.Engine.Rendering;
using PhysicsApi = Brightvale.Engine.Physics.Physics;

namespace Brightvale.Engine.Tests.Physics;

public class RaycastTests
{
    public RaycastTests() => World.Create(new NullBackend(), new ManualFrameClock());

    /// <summary>
    /// Adds the collider with its default shape at the given place; callers change radius, size or
    /// height afterwards, before they cast.
    /// </summary>
    private static T Make<T>(string name, Vector3 position, int layer = 0) where T : Collider
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Starts at the origin with a unit direction along +Z, so for anything on the axis the hit
    /// distance equals the Z of the point hit.
    /// </summary>
    private static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    [Fact]
    public void Hits_come_nearest_first_with_their_distances_and_shapes()
    {
        // The colliders are made from farthest to nearest, so a result in creation order would
        // fail the order check below.
        var capsule = Make<CapsuleCollider>("Capsule", new Vector3(0, 0, 20));
        capsule.direction = 0; // lying across the ray: its side is 0.5 away from its axis
        Make<SphereCollider>("Sphere", new Vector3(0, 0, 15)).radius = 1f;
        Make<BoxCollider>("Far box", new Vector3(0, 0, 10));
        Make<BoxCollider>("Near box", new Vector3(0, 0, 5)).size = new Vector3(2, 2, 2);

        var hits = PhysicsApi.RaycastAll(Forward);
        Assert.Equal(new[] { "Near box", "Far box", "Sphere", "Capsule" }, hits.Select(h => h.collider!.name));
        // Centre minus half depth: 5 - 1 = 4, 10 - 0.5 = 9.5 for the box of default size, 15 - 1 =
        // 14, 20 - 0.5 = 19.5.
        Assert.Equal(new[] { 4f, 9.5f, 14f, 19.5f }, hits.Select(h => MathF.Round(h.distance, 4)));
        Assert.All(hits, h => Assert.Equal(-Vector3.UnitZ, Round(h.normal)));
        Assert.True(PhysicsApi.Raycast(Forward, out var first));
        Assert.Equal("Near box", first.collider!.name);
        Assert.Equal(new Vector3(0, 0, 4), first.point);
    }

    /// <summary>
    /// The box faces lie at 2.5 (Ignored), 9.5 (A) and 19.5 (B). The default mask passes over layer
    /// 2, so a reach of 12 gives A and a reach of 4 gives nothing, although Ignored is within it.
    /// The third mask takes out layers 0 and 2, which leaves B.
    /// </summary>
    [Theory]
    [InlineData(PhysicsApi.DefaultRaycastLayers, 12f, "A")]
    [InlineData(1 << 3, 100f, "B")]
    [InlineData(~((1 << 0) | (1 << 2)), 100f, "B")]
    [InlineData(PhysicsApi.DefaultRaycastLayers, 4f, null)]
    [InlineData(PhysicsApi.AllLayers, 100f, "Ignored")]
    public void Masks_and_distance_limit_what_is_hit(int mask, float maxDistance, string? expected)
    {
        Make<BoxCollider>("Ignored", new Vector3(0, 0, 3), layer: 2);
        Make<BoxCollider>("A", new Vector3(0, 0, 10));
        Make<BoxCollider>("B", new Vector3(0, 0, 20), layer: 3);
        var hit = PhysicsApi.Raycast(Forward, out var info, maxDistance, mask);
        Assert.Equal(expected, hit ? info.collider!.name : null);
    }

    [Fact]
    public void Turned_and_scaled_boxes_are_hit_on_their_real_faces()
    {
        // The quarter turn swaps the X and Z extents, so the 4 x 1 x 2 box covers 2 along X and 4
        // along Z. From the front the face is at 10 - 2 = 8; from x = -10 it is at x = -1, which
        // is 9 away.
        var box = Make<BoxCollider>("Box", new Vector3(0, 0, 10));
        box.transform.localScale = new Vector3(4, 1, 2);
        box.transform.eulerAngles = new Vector3(0, 90, 0); // the long side now lies along Z
        Assert.True(box.Raycast(Forward, out var hit, 100f));
        Assert.Equal(8f, hit.distance, 4);
        Assert.Equal(-Vector3.UnitZ, Round(hit.normal));
        var side = new Ray(new Vector3(-10, 0, 10), Vector3.UnitX);
        Assert.True(box.Raycast(side, out hit, 100f));
        Assert.Equal(9f, hit.distance, 4);
        Assert.Equal(-Vector3.UnitX, Round(hit.normal));
        Assert.Equal(new Vector3(0, 0, 10), box.bounds.center);
        Assert.Equal(new Vector3(2, 1, 4), Round(box.bounds.size));
    }

    [Fact]
    public void Rays_starting_inside_and_switched_off_colliders_are_not_hit()
    {
        // The ray starts at this sphere's centre and could meet its surface just from within,
        // which must not count. The three boxes after it are all nearer than the capsule, so any
        // one still queryable would be returned in its place.
        var around = Make<SphereCollider>("Around", Vector3.Zero);
        around.radius = 2f;
        var off = Make<BoxCollider>("Off", new Vector3(0, 0, 5));
        off.enabled = false;
        var hidden = Make<BoxCollider>("Hidden", new Vector3(0, 0, 7));
        hidden.gameObject.SetActive(false);
        var gone = Make<BoxCollider>("Gone", new Vector3(0, 0, 8));
        EngineObject.DestroyImmediate(gone.gameObject);
        Make<CapsuleCollider>("Capsule", new Vector3(0, 0, 12));
        Assert.True(PhysicsApi.Raycast(Forward, out var hit));
        Assert.Equal("Capsule", hit.collider!.name);
        Assert.Equal(11.5f, hit.distance, 4);
        // a given collider answers even when it is not queryable in the scene
        Assert.True(off.Raycast(Forward, out hit, 10f));
        Assert.Equal(4.5f, hit.distance, 4);
    }

    [Fact]
    public void Capsules_are_hit_on_their_round_ends_and_sides()
    {
        var c = Make<CapsuleCollider>("Capsule", new Vector3(0, 0, 10));
        // The height includes the round ends: the capsule reaches 1.5 up and down, and its
        // straight part ends at 1.
        c.radius = 0.5f;
        c.height = 3f;
        // from above: the top end is at 1.5 above the centre
        Assert.True(c.Raycast(new Ray(new Vector3(0, 10, 10), -Vector3.UnitY), out var top, 100f));
        Assert.Equal(8.5f, top.distance, 4);
        Assert.Equal(Vector3.UnitY, Round(top.normal));
        // along the side, off the axis
        Assert.True(c.Raycast(new Ray(new Vector3(0, 0.8f, 0), Vector3.UnitZ), out var side, 100f));
        // At y = 0.8 the ray meets the straight part, where the full radius applies: 10 - 0.5. The
        // next ray passes at x = 0.6, just outside that radius.
        Assert.Equal(9.5f, side.distance, 4);
        Assert.False(c.Raycast(new Ray(new Vector3(0.6f, 0, 0), Vector3.UnitZ), out _, 100f));
    }

    [Fact]
    public void Planes_are_met_ahead_only()
    {
        // The name is qualified because System.Numerics has a Plane as well and both namespaces
        // are imported.
        var ground = new Engine.Physics.Plane(Vector3.UnitY, Vector3.Zero);
        Assert.True(ground.Raycast(new Ray(new Vector3(0, 10, 0), new Vector3(0, -1, 1)), out var enter));
        // Going 10 down along (0, -1, 1) covers 10 times the root of 2, so the distance is
        // measured along a direction of unit length.
        Assert.Equal(10f * MathF.Sqrt(2f), enter, 3);
        Assert.False(ground.Raycast(new Ray(new Vector3(0, 10, 0), Vector3.UnitX), out enter));
        // Both misses return false, but the out value tells them apart: zero for a parallel ray,
        // negative when the plane lies behind the start.
        Assert.Equal(0f, enter);
        Assert.False(ground.Raycast(new Ray(new Vector3(0, 10, 0), Vector3.UnitY), out enter));
        Assert.True(enter < 0f);
        Assert.Equal(-3f, ground.GetDistanceToPoint(new Vector3(5, -3, 1)));
    }

    [Fact]
    public void A_box_around_a_renderers_bounds_hits_where_the_model_is()
    {
        var model = new GameObject("Model");
        model.transform.position = new Vector3(3, 0, 10);
        model.transform.localScale = new Vector3(2);
        var r = model.AddComponent<MeshRenderer>();
        // The capsule spans y 0 to 2 and is 1 wide; doubled and moved by the model it becomes 2 x
        // 4 x 2 around (3, 2, 10).
        r.mesh = new MeshBuilder().AddCapsule(new Vector3(0, 1, 0), 0.5f, 2f).ToMesh();
        var b = r.bounds;
        Assert.Equal(new Vector3(3, 2, 10), Round(b.center));
        Assert.Equal(new Vector3(2, 4, 2), Round(b.size));
        var box = model.AddComponent<BoxCollider>();
        // A collider's centre and size are in local space, so the world bounds go back through the
        // transform, giving (0, 1, 0) and (1, 2, 1). Using the world values directly would apply
        // position and scale twice.
        box.center = model.transform.InverseTransformPoint(b.center);
        box.size = model.transform.InverseTransformVector(b.size);
        // At y = 3.5 the ray is just under the model's top at 4, so it misses a box that was not
        // raised and scaled with the model.
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(3, 3.5f, 0), Vector3.UnitZ), out var hit));
        Assert.Equal(9f, hit.distance, 4);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
