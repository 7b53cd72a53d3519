using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Tests.Rendering;

public class LightChoiceTests
{
    private readonly Mesh _box = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh("Box");

    public LightChoiceTests() => World.Create(new RecordingBackend(), new ManualFrameClock());

    // What a copy must get: the lamps whose reach meets its box, nearest first, four at most; at one
    // distance the earlier lamp goes first.
    private static int[] Expected(Bounds box, List<PointLightData> lights) =>
        lights.Select((l, i) => (i, d2: box.SqrDistance(l.Position), r2: l.Range * l.Range))
            .Where(x => x.d2 < x.r2).OrderBy(x => x.d2).ThenBy(x => x.i).Take(4).Select(x => x.i).ToArray();

    private int[] Chosen(Bounds box, List<PointLightData> lights)
    {
        var collector = new RenderCollector();
        collector.Begin(Matrix4x4.Identity, Vector3.Zero, Quaternion.Identity);
        collector.UseLights(lights);
        var pick = new LightPick();
        collector.Add(_box, new Material(), new MeshInstance(), 0, box.center, null, box, ref pick);
        var draw = new RecordingDraw3D();
        collector.Submit(draw);
        var l = draw.Draws.Single().Instances[0].Lights;
        return new[] { l.X, l.Y, l.Z, l.W }.Where(x => x >= 0).Select(x => (int)x).ToArray();
    }

    [Fact]
    public void A_small_copy_gets_the_nearest_lamps_that_reach_it_at_the_edges_of_their_reach_too()
    {
        var rng = new Random(5);
        var cases = 0;
        for (var round = 0; round < 300; round++)
        {
            var box = new Bounds(new Vector3(rng.Next(-8, 8), rng.Next(0, 3), rng.Next(-8, 8)) * 0.5f, new Vector3(rng.Next(-1, 5), rng.Next(0, 5), rng.Next(0, 5)) * 0.5f); // now and then turned inside out
            var lights = new List<PointLightData>();
            for (var i = 0; i < rng.Next(1, 33); i++)
            {
                // on a half-unit grid, so many lie exactly at their reach from a face or at one distance
                var p = new Vector3(rng.Next(-16, 16), rng.Next(-4, 6), rng.Next(-16, 16)) * 0.5f;
                var range = rng.Next(8) switch { 0 => 0f, 1 => -2f, _ => rng.Next(1, 12) * 0.5f };
                lights.Add(new PointLightData(p, range, Color.White));
            }
            var expected = Expected(box, lights);
            Assert.Equal(expected, Chosen(box, lights));
            if (expected.Length > 0) cases++;
        }
        Assert.True(cases > 100, $"only {cases} boxes met a lamp");
    }

    [Fact]
    public void A_lamp_right_at_its_reach_from_a_face_is_left_out_and_one_just_inside_is_kept()
    {
        var box = new Bounds(new Vector3(0, 0, 0), new Vector3(2, 2, 2));
        var lights = new List<PointLightData>
        {
            new(new Vector3(4, 0, 0), 3f, Color.White),      // 3 from the face at x = 1: out
            new(new Vector3(-3.999f, 0, 0), 3f, Color.White), // just inside
            new(new Vector3(0, 0, 0), 0f, Color.White),      // no reach at all
            new(new Vector3(0, 0.5f, 0), -1f, Color.White),  // a reach below zero still squares to one
        };
        Assert.Equal(Expected(box, lights), Chosen(box, lights));
        Assert.Equal(new[] { 3, 1 }, Chosen(box, lights));
    }
}
