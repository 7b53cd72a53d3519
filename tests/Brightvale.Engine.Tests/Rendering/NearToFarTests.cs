using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Tests.Rendering;

public class NearToFarTests
{
    // What the batch order has to match: a plain sort by distance of the copies in the order added.
    private static int[] PlainOrder(float[] dists)
    {
        var list = dists.Select((d, i) => (Index: i, Dist: d)).ToList();
        list.Sort(static (a, b) => a.Dist.CompareTo(b.Dist));
        return list.Select(x => x.Index).ToArray();
    }

    private static int[] Sorted(NearToFar order, float[] dists)
    {
        var keys = dists.Select((d, i) => new NearToFar.Key { Dist = d, Index = i }).ToArray();
        order.Sort(keys);
        return keys.Select(k => k.Index).ToArray();
    }

    // Frames of one batch: a crowd that drifts a little, copies joining and leaving, copies at the
    // very same distance (only the plain sort's own order of those is right) and a scattered frame.
    public static TheoryData<string, int> Runs => new()
    {
        { "drifting, all apart", 0 },
        { "drifting, many at one distance", 8 },
        { "drifting, a few at one distance", 60 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Frame_after_frame_the_order_is_the_plain_sorts_ties_included(string run, int distinctDistances)
    {
        var rng = new Random(run.Length * 7 + distinctDistances);
        var order = new NearToFar();
        var dists = new List<float>();
        for (var i = 0; i < 120; i++) dists.Add(Place(rng, distinctDistances));
        var quick = 0;
        for (var frame = 0; frame < 40; frame++)
        {
            var now = dists.ToArray();
            Assert.Equal(PlainOrder(now), Sorted(order, now));
            if (order.LastWasQuick) quick++;
            // drift a few, now and then one joins or leaves, and once everything moves at once
            for (var k = 0; k < 6; k++)
            {
                var at = rng.Next(dists.Count);
                dists[at] = distinctDistances > 0 ? Place(rng, distinctDistances) : dists[at] + (float)(rng.NextDouble() - 0.5);
            }
            if (frame % 7 == 3) dists.RemoveAt(rng.Next(dists.Count));
            if (frame % 9 == 5) dists.Add(Place(rng, distinctDistances));
            if (frame == 20) for (var i = 0; i < dists.Count; i++) dists[i] = Place(rng, distinctDistances);
        }
        // the short way is taken when it can be, never when ties are about
        if (distinctDistances == 0) Assert.True(quick > 20, $"{quick} quick sorts");
        else Assert.Equal(0, quick);
    }

    private static float Place(Random rng, int distinctDistances) =>
        distinctDistances > 0 ? rng.Next(distinctDistances) * 1.5f : (float)(rng.NextDouble() * 400);
}
