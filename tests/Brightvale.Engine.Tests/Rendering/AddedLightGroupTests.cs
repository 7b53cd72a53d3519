/*
 * Sends one fixed set of seven items through a RenderCollector and checks the draw calls that come
 * out. Gather adds the items out of order and submits them to whichever IDraw3D it is given, so
 * sorting and joining are the collector's work. RecordingDraw3D keeps the group lengths passed
 * with a call, while PlainDraws implements no call that takes groups and receives the runs one by
 * one.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Tests.Rendering;

/// <summary>
/// Added-light items in a row go one call per mesh, split into the runs they would have been drawn in;
/// an alpha-mixed item between them keeps its place, since mixing depends on what lies under it.
/// </summary>
public class AddedLightGroupTests
{
    /// <summary>
    /// The three meshes have the same shape, so calls can be told apart by mesh object and name
    /// alone.
    /// </summary>
    private readonly Mesh _glow = new MeshBuilder().AddPlane(Vector3.Zero, Vector2.One).ToMesh("Glow");
    private readonly Mesh _spark = new MeshBuilder().AddPlane(Vector3.Zero, Vector2.One).ToMesh("Spark");
    private readonly Mesh _pane = new MeshBuilder().AddPlane(Vector3.Zero, Vector2.One).ToMesh("Pane");
    private readonly Material _added = new(Color.White) { blendMode = BlendMode.Additive };
    private readonly Material _mixed = new(Color.White) { blendMode = BlendMode.Transparent };

    public AddedLightGroupTests() => World.Create(new RecordingBackend(), new ManualFrameClock());

    // far to near: glow 10, spark 9, glow 8 twice, pane 7, glow 6, spark 5
    private void Gather(IDraw3D inDraw)
    {
        // With the viewer at the origin, an item's Z is also its distance.
        var collector = new RenderCollector();
        collector.Begin(Matrix4x4.Identity, Vector3.Zero, Quaternion.Identity);
        (Mesh Mesh, Material Material, float Z)[] items =
        [
            (_glow, _added, 6), (_spark, _added, 9), (_glow, _added, 10), (_pane, _mixed, 7),
            (_glow, _added, 8), (_spark, _added, 5), (_glow, _added, 8),
        ];
        // The depth goes in twice: as the position given to the collector, and in the model
        // matrix, where Depths reads it back from the recorded copies.
        foreach (var (mesh, material, z) in items)
            collector.Add(mesh, material, new MeshInstance { Model = Matrix4x4.CreateTranslation(0, 0, z) }, 0, new Vector3(0, 0, z), null);
        collector.Submit(inDraw);
    }

    /// <summary>
    /// M43 is the Z translation in a System.Numerics matrix, and serves here to identify a copy.
    /// </summary>
    private static float[] Depths(MeshInstance[] inCopies) => inCopies.Select(c => c.Model.M43).ToArray();

    [Fact]
    public void Each_mesh_of_a_stretch_goes_in_one_call_with_its_runs_and_a_mixed_item_ends_the_stretch()
    {
        var recorded = new RecordingDraw3D();
        Gather(recorded);

        // Before the pane, glow has a run of one (10) and a run of two (8, 8), hence three copies
        // with groups 1 and 2. Glow 6 cannot join them, as it would then be drawn under the pane
        // instead of over it.
        var expected = new (string Mesh, float[] Depths, int[]? Groups)[]
        {
            ("Glow", [10f, 8f, 8f], [1, 2]), ("Spark", [9f], [1]), ("Pane", [7f], null), ("Glow", [6f], [1]), ("Spark", [5f], [1]),
        };
        Assert.Equal(expected.Length, recorded.Draws.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Mesh, recorded.Draws[i].Mesh.name);
            Assert.Equal(expected[i].Depths, Depths(recorded.Draws[i].Instances));
            Assert.Equal(expected[i].Groups, recorded.Draws[i].Groups);
        }
    }

    private sealed class PlainDraws : IDraw3D
    {
        public readonly List<(string Mesh, float[] Depths)> Draws = new();
        public void BeginPass(RenderPass pass) { }
        /// <summary>
        /// A span cannot be kept in a list, so the depths are copied out during the call.
        /// </summary>
        public void DrawMesh(Mesh mesh, Material material, Texture? texture, ReadOnlySpan<MeshInstance> instances) =>
            Draws.Add((mesh.name, Depths(instances.ToArray())));
        public void DrawText(string text, Matrix4x4 model, Color color) { }
        public void EndPass() { }
        public bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<byte> rgba) => false;
        public void Release(EngineObject resource) { }
    }

    [Fact]
    public void A_backend_that_does_not_join_groups_draws_each_run_as_before()
    {
        var plain = new PlainDraws();
        Gather(plain);

        // The groups 1 and 2 turn into two glow calls. Spark 9 still follows glow 8, which does no
        // harm because added light sums to the same result in any order.
        var expected = new (string Mesh, float[] Depths)[] { ("Glow", [10f]), ("Glow", [8f, 8f]), ("Spark", [9f]), ("Pane", [7f]), ("Glow", [6f]), ("Spark", [5f]) };
        Assert.Equal(expected.Length, plain.Draws.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].Mesh, plain.Draws[i].Mesh);
            Assert.Equal(expected[i].Depths, plain.Draws[i].Depths);
        }
    }
}
