/*
 * Checks how RenderCollector batches copies by mesh, reuses its storage between frames and
 * announces batches to the backend. A frame is Begin, then the Add calls, then Submit, and Gather
 * plays one such frame with a crowd of 100 copies and optionally a single other mesh. Keeping the
 * same collector across calls is what makes the storage tests meaningful.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Tests.Rendering;

public class RenderCollectorTests
{
    /// <summary>
    /// Both meshes have the same geometry and share one material, so only the mesh object itself
    /// tells their batches apart.
    /// </summary>
    private readonly Mesh _crowd = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh("Crowd");
    private readonly Mesh _lone = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh("Lone");
    private readonly Material _material = new();

    public RenderCollectorTests() => World.Create(new RecordingBackend(), new ManualFrameClock());

    private void Gather(RenderCollector inCollector, IDraw3D inDraw, bool inCrowdFirst, bool inLone = true)
    {
        inCollector.Begin(Matrix4x4.Identity, Vector3.Zero, Quaternion.Identity);
        if (!inCrowdFirst && inLone) inCollector.Add(_lone, _material, new MeshInstance(), 0, Vector3.One, null);
        for (var i = 0; i < 100; i++) inCollector.Add(_crowd, _material, new MeshInstance(), 0, new Vector3(i, 0, 0), null);
        if (inCrowdFirst && inLone) inCollector.Add(_lone, _material, new MeshInstance(), 0, Vector3.One, null);
        inCollector.Submit(inDraw);
    }

    [Fact]
    public void A_crowd_keeps_its_room_whichever_mesh_comes_first_in_a_frame()
    {
        var collector = new RenderCollector();
        var draw = new NullDraw3D();
        // A first frame lets the collector allocate its room before anything is measured.
        Gather(collector, draw, true);

        // the lone mesh takes the crowd's place in the list: the crowd still has its room
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The measured frames go to a NullDraw3D, because a recorder's own lists and copies would
        // count as allocations.
        Gather(collector, draw, false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        var recorded = new RecordingDraw3D();
        // Recording comes after the measurement and shows that the reordered frame still holds the
        // right copies in each batch.
        Gather(collector, recorded, false);
        Assert.Equal(100, recorded.Draws.Single(d => d.Mesh == _crowd).Instances.Length);
        Assert.Single(recorded.Draws.Single(d => d.Mesh == _lone).Instances);
    }

    [Fact]
    public void The_room_of_a_mesh_no_longer_drawn_is_let_go()
    {
        var collector = new RenderCollector();
        var draw = new NullDraw3D();
        Gather(collector, draw, true);
        Assert.Equal(2, collector.KeptRooms);
        // The lone mesh stays away for all 1200 frames while the crowd is drawn in each, so only
        // the crowd's room may remain.
        for (var i = 0; i < 1200; i++) Gather(collector, draw, true, inLone: false);
        Assert.Equal(1, collector.KeptRooms);
    }

    [Fact]
    public void Every_solid_batch_is_told_before_the_first_draw_and_nothing_see_through_is()
    {
        var collector = new RenderCollector();
        var glass = new Material { blendMode = BlendMode.Transparent };
        var pane = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh("Pane");
        collector.Begin(Matrix4x4.Identity, Vector3.Zero, Quaternion.Identity);
        // The transparent pane is added first, so leaving it out of Foreseen cannot be a matter of
        // order.
        collector.Add(pane, glass, new MeshInstance(), 0, Vector3.One, null);
        for (var i = 0; i < 3; i++) collector.Add(_crowd, _material, new MeshInstance(), 0, new Vector3(i, 0, 0), null);
        collector.Add(_lone, _material, new MeshInstance(), 0, Vector3.One, null);
        var recorded = new RecordingDraw3D();
        collector.Submit(recorded);

        // Sorted by name, since the order of announcing is not part of the rule. The last number
        // is the draws made by then: 0 means before the first.
        Assert.Equal(new[] { (_crowd, 3, 0), (_lone, 1, 0) }, recorded.Foreseen.OrderBy(f => f.Mesh.name));
        // Two solid batches and the pane, which is drawn although it was not announced.
        Assert.Equal(3, recorded.Draws.Count);
    }
}
