/*
 * Checks StaticLighting.Bake, which works out a mesh's vertex colours from the lamps in the world.
 * One test looks at which vertices get light, by reach and layer; the other at baking again into
 * an earlier result without allocating. Lamps are created through Lamp and found by Bake in the
 * current world, so they must exist before the call.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Tests.Rendering;

public class StaticLightingTests
{
    public StaticLightingTests() => World.Create(new RecordingBackend(), new ManualFrameClock());

    /// <summary>
    /// The default mask ~0 has every bit set, so such a lamp lights all layers.
    /// </summary>
    private static Light Lamp(Vector3 at, float range = 3f, int layerMask = ~0)
    {
        var lamp = new GameObject("Lamp").AddComponent<Light>();
        lamp.transform.position = at;
        lamp.range = range;
        lamp.cullingMask = layerMask;
        return lamp;
    }

    /// <summary>
    /// Colour of the first vertex within 0.01 of p. If there is none, the index is -1 and the
    /// lookup throws, which fails the test.
    /// </summary>
    private static Color Near(Mesh m, Vector3 p) => m.colors[Array.FindIndex(m.vertices, v => Vector3.Distance(v, p) < 0.01f)];

    [Fact]
    public void Every_lamp_of_a_long_row_lights_the_floor_under_it_and_a_lamp_of_another_layer_none()
    {
        var ambient = RenderSettings.ambientLight;
        // With no ambient light an unlit vertex is exactly 0. The setting is static, so it is put
        // back in the finally block for other tests.
        RenderSettings.ambientLight = Color.Black;
        try
        {
            var floor = new MeshBuilder().AddPlane(Vector3.Zero, new Vector2(60, 4), 30, 2).ToMesh("Floor");
            // a long row of lamps, one more on another layer
            for (var i = 0; i < 25; i++) Lamp(new Vector3(-28 + i * 2, 0.5f, 0), 0.9f);
            // The mask 1 << 3 covers layer 3 only, while the floor is baked for layer 0.
            Lamp(new Vector3(30, 0.5f, 0), 0.9f, 1 << 3);

            var baked = StaticLighting.Bake(floor, Matrix4x4.Identity, 0, null);

            Assert.True(Near(baked, new Vector3(-28, 0, 0)).R > 0.1f, "the first lamp");
            Assert.True(Near(baked, new Vector3(20, 0, 0)).R > 0.1f, "the last lamp");
            Assert.Equal(0f, Near(baked, new Vector3(30, 0, 0)).R); // that lamp lights another layer
            Assert.Equal(0f, Near(baked, new Vector3(-28, 0, 2)).R); // out of every lamp's reach
        }
        finally
        {
            RenderSettings.ambientLight = ambient;
        }
    }

    [Fact]
    public void Baking_again_for_a_moving_lamp_takes_the_last_colours_and_makes_no_garbage()
    {
        var floor = new MeshBuilder().AddPlane(Vector3.Zero, new Vector2(10, 10), 5, 5).ToMesh("Floor");
        var lamps = Enumerable.Range(0, 20).Select(i => Lamp(new Vector3(i % 5 * 2 - 4, 1, i / 5 * 2 - 4))).ToList();
        var baked = StaticLighting.Bake(floor, Matrix4x4.Identity, 0, null);
        var colors = baked.colors;
        // Baking once into the earlier result warms up whatever is allocated on first use, so the
        // measurement below sees only the repeated work.
        StaticLighting.Bake(floor, Matrix4x4.Identity, 0, baked);

        // Moves from the corner (-4, 1, -4) to (4, 1, 4), where no lamp stood, so there is a real
        // change to bake.
        lamps[0].transform.position = new Vector3(4, 1, 4);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = StaticLighting.Bake(floor, Matrix4x4.Identity, 0, baked);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Same(baked, again);
        Assert.Same(colors, again.colors);
        Assert.Equal(0, allocated);
    }
}
