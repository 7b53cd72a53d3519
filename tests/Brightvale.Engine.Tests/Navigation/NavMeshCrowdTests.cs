using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;

namespace Brightvale.Engine.Tests.Navigation;

public class NavMeshCrowdTests() : NavAgentTestWorld(NavMeshTests.SquareWithHole())
{
    [Theory]
    // a body wider than the old fixed 2 m cells reaches past the next cell
    [InlineData(2.5f, 0.5f, 2.8f)]
    [InlineData(0.5f, 0.5f, 0.6f)]
    [InlineData(1.2f, 1.2f, 2.2f)]
    public void Touching_bodies_part_whatever_their_size(float inRadiusA, float inRadiusB, float inGap)
    {
        var a = Spawn(new Vector3(1.9f, 0, 2.5f), "A");
        var b = Spawn(new Vector3(1.9f + inGap, 0, 2.5f), "B");
        a.radius = inRadiusA;
        b.radius = inRadiusB;
        var before = Flat(a.transform.position, b.transform.position);
        for (var i = 0; i < 30; i++) World.Current.Step();
        Assert.True(Flat(a.transform.position, b.transform.position) > before + 0.05f, "they push apart");
    }

    [Fact]
    public void Bodies_out_of_reach_are_left_alone_and_a_far_spread_crowd_still_parts()
    {
        var a = Spawn(new Vector3(2, 0, 2), "A");
        var b = Spawn(new Vector3(3.2f, 0, 2), "B");
        var c = Spawn(new Vector3(18, 0, 18), "C");
        var d = Spawn(new Vector3(18.3f, 0, 18), "D");
        var aAt = a.transform.position;
        var bAt = b.transform.position;
        for (var i = 0; i < 30; i++) World.Current.Step();
        Assert.Equal(aAt, a.transform.position);
        Assert.Equal(bAt, b.transform.position);
        Assert.True(Flat(c.transform.position, d.transform.position) > 0.5f);
    }

    [Fact]
    public void The_grid_finds_every_touching_pair_frame_after_frame_as_the_crowd_moves_leaves_and_joins()
    {
        RandomSource.InitState(11);
        var crowd = new List<NavMeshAgent>();
        for (var i = 0; i < 24; i++) crowd.Add(Spawn(Vector3.Zero, $"W{i}"));
        for (var frame = 0; frame < 40; frame++)
        {
            if (frame % 8 == 7)
            {
                // one leaves and another joins, so last frame's cells are not this frame's
                EngineObject.DestroyImmediate(crowd[frame % crowd.Count].gameObject);
                crowd[frame % crowd.Count] = Spawn(Vector3.Zero, $"J{frame}");
            }
            // the crowd bunched in one corner on even frames, spread over the floor on odd ones
            var reach = frame % 2 == 0 ? 4f : 19f;
            foreach (var a in crowd)
            {
                a.radius = RandomSource.Range(0.3f, 1.3f);
                a.Warp(new Vector3(RandomSource.Range(0.5f, reach), 0, RandomSource.Range(0.5f, frame % 2 == 0 ? 4f : 4.5f)));
            }
            Time.frameCount++;
            for (var i = 0; i < crowd.Count; i++)
            {
                var a = crowd[i];
                var expected = Vector3.Zero;
                foreach (var b in crowd)
                {
                    var d = Flat(a.nextPosition, b.nextPosition);
                    var touch = a.radius + b.radius;
                    if (!ReferenceEquals(a, b) && d < touch && d >= 1e-4f)
                        expected += Vector3.Normalize(new Vector3(a.nextPosition.X - b.nextPosition.X, 0, a.nextPosition.Z - b.nextPosition.Z)) * ((touch - d) * 0.5f);
                }
                // a long step, so the push is never capped and can be set beside the sum of the pairs' shares
                var push = NavMeshCrowd.Separation(a, 100f);
                Assert.True(Vector3.Distance(expected, push) < 1e-3f, $"frame {frame}, {a.name}: {push} against {expected}");
            }
        }
    }

    [Theory]
    // a spread crowd, one of signed zeros, one standing at the edges of the floats, and NaNs in a place or a width
    [InlineData(new[] { 3f, 1f, -2f, 7f, 0.5f, 4f }, new[] { 0.4f, 1.2f, 0.3f })]
    [InlineData(new[] { -0f, 0f, 0f, -0f }, new[] { -0f, 0f })]
    [InlineData(new[] { float.MaxValue, float.MinValue, float.NegativeInfinity, float.PositiveInfinity }, new[] { 0f, 0f })]
    [InlineData(new[] { 1f, 2f, float.NaN, 3f, 4f, 5f }, new[] { 0.5f, 0.5f, 0.5f })]
    [InlineData(new[] { 1f, 2f, 3f, float.NaN }, new[] { 0.5f, 0.5f })]
    [InlineData(new[] { 1f, 2f, 3f, 4f }, new[] { 0.5f, float.NaN })]
    [InlineData(new float[0], new float[0])]
    public void The_crowds_extent_is_the_runtimes_minimum_and_maximum_of_its_places_and_widths(float[] inXz, float[] inRadii)
    {
        var n = inRadii.Length;
        var places = new Vector3[n];
        for (var i = 0; i < n; i++) places[i] = new Vector3(inXz[2 * i], 9f, inXz[2 * i + 1]);
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue, widest = 0f;
        for (var i = 0; i < n; i++)
        {
            minX = MathF.Min(minX, places[i].X);
            minZ = MathF.Min(minZ, places[i].Z);
            maxX = MathF.Max(maxX, places[i].X);
            maxZ = MathF.Max(maxZ, places[i].Z);
            widest = MathF.Max(widest, inRadii[i]);
        }
        if (n == 0) minX = minZ = maxX = maxZ = 0f;
        var bounds = NavMeshCrowd.Bounds(places, inRadii, n);
        // equal as numbers (a zero's sign puts no agent in another cell), NaN where the runtime's gives NaN
        Assert.Equal(new[] { minX, minZ, maxX, maxZ, widest }, new[] { bounds.MinX, bounds.MinZ, bounds.MaxX, bounds.MaxZ, bounds.MaxRadius });
    }

    [Theory]
    // a tight bunch (many touches each, over many cells) and a looser one; priorities mixed so the shares differ
    [InlineData(60, 3f)]
    [InlineData(30, 9f)]
    public void The_touches_found_for_a_frame_add_up_to_the_bits_of_each_agents_own_scan(int inCount, float inSpread)
    {
        RandomSource.InitState(5);
        var crowd = new List<NavMeshAgent>();
        for (var i = 0; i < inCount; i++)
        {
            var a = Spawn(new Vector3(RandomSource.Range(0.5f, 0.5f + inSpread), 0, RandomSource.Range(0.5f, 4.5f)), $"W{i}");
            a.radius = RandomSource.Range(0.3f, 0.6f);
            a.avoidancePriority = 40 + i % 3 * 10;
            crowd.Add(a);
        }
        // the first frame knows nothing of the crowd's density, the second what the first found
        for (var frame = 0; frame < 2; frame++)
        {
            Time.frameCount++;
            var touching = 0;
            foreach (var a in crowd)
            {
                // a long step, so the push is never cut to the nudge
                var push = NavMeshCrowd.Separation(a, 100f);
                var scanned = NavMeshCrowd.Scanned(a);
                Assert.True(MathUtil.SameBits(scanned, push), $"frame {frame}, {a.name}: {push} against its scan {scanned}");
                if (push != Vector3.Zero) touching++;
            }
            Assert.True(touching > inCount / 2, $"only {touching} touch");
        }
    }

    [Theory]
    // the one that matters more (lower number) gives way less; one never pushed leaves the whole push to the other
    // (each answer other than the one the settings the frame began with, 50 and 50, would give)
    [InlineData(70, 70, ObstacleAvoidanceType.LowQualityObstacleAvoidance, 0.5f)]
    [InlineData(30, 20, ObstacleAvoidanceType.LowQualityObstacleAvoidance, 0.8f)]
    [InlineData(60, 70, ObstacleAvoidanceType.LowQualityObstacleAvoidance, 0.2f)]
    [InlineData(10, 90, ObstacleAvoidanceType.NoObstacleAvoidance, 1f)]
    public void A_push_is_shared_by_the_settings_as_they_stand_even_when_changed_since_the_frame_began(
        int inSelfPriority, int inOtherPriority, ObstacleAvoidanceType inOtherType, float inShare)
    {
        var a = Spawn(new Vector3(2, 0, 2), "A");
        var b = Spawn(new Vector3(2.6f, 0, 2), "B");
        Time.frameCount++;
        var even = NavMeshCrowd.Separation(a, 100f);
        Assert.True(Vector3.Distance(new Vector3(-0.4f * 0.5f, 0, 0), even) < 1e-4f, $"{even}");
        // the settings change later in the same frame, after the crowd took its picture of where everyone stands
        a.avoidancePriority = inSelfPriority;
        b.avoidancePriority = inOtherPriority;
        b.obstacleAvoidanceType = inOtherType;
        var push = NavMeshCrowd.Separation(a, 100f);
        Assert.True(Vector3.Distance(new Vector3(-0.4f * inShare, 0, 0), push) < 1e-4f, $"{push} against a share of {inShare}");
        // and the same from the next frame on
        Time.frameCount++;
        Assert.Equal(push, NavMeshCrowd.Separation(a, 100f));
    }

    [Theory]
    // A and B (radius 0.5) stand 1.5 apart, out of reach, when the frame begins; then A is moved or grows before
    // its own push is asked for, and the push follows A as it stands, against the others where they stood
    [InlineData(3.4f, 0.5f, -0.2f)]
    [InlineData(2.5f, 1.2f, -0.1f)]
    [InlineData(2.5f, 0.5f, 0f)]
    public void A_push_is_felt_from_where_an_agent_stands_and_how_wide_it_is_even_when_changed_since_the_frame_began(
        float inAx, float inRadius, float inPushX)
    {
        var a = Spawn(new Vector3(2.5f, 0, 2), "A");
        var b = Spawn(new Vector3(4, 0, 2), "B");
        a.radius = b.radius = 0.5f;
        Time.frameCount++;
        Assert.Equal(Vector3.Zero, NavMeshCrowd.Separation(b, 100f));
        a.Warp(new Vector3(inAx, 0, 2));
        a.radius = inRadius;
        var push = NavMeshCrowd.Separation(a, 100f);
        Assert.True(Vector3.Distance(new Vector3(inPushX, 0, 0), push) < 1e-5f, $"{push}");
        // the next frame begins with A as it now stands: the same push
        Time.frameCount++;
        Assert.True(Vector3.Distance(push, NavMeshCrowd.Separation(a, 100f)) < 1e-5f);
    }

    [Theory]
    // standing agents tell the crowd nothing new: when one leaves, those after it keep where they stand, how wide
    // they are and their say, whether it left first, between them or last, destroyed or switched off
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void One_leaving_keeps_the_others_as_they_stand(int inLeaving, bool inDestroyed)
    {
        var row = new List<NavMeshAgent>();
        for (var i = 0; i < 4; i++)
        {
            var a = Spawn(new Vector3(2 + 0.25f * i, 0, 2 + 0.05f * i), $"R{i}");
            a.radius = 0.35f + 0.05f * i;
            a.avoidancePriority = 40 + 5 * i;
            row.Add(a);
        }
        Time.frameCount++;
        NavMeshCrowd.Separation(row[0], 100f);
        var leaving = row[inLeaving];
        if (inDestroyed) EngineObject.DestroyImmediate(leaving.gameObject);
        else leaving.gameObject.SetActive(false);
        row.RemoveAt(inLeaving);
        Time.frameCount++;
        foreach (var a in row)
        {
            var expected = Vector3.Zero;
            foreach (var b in row)
            {
                var d = Flat(a.nextPosition, b.nextPosition);
                var touch = a.radius + b.radius;
                if (ReferenceEquals(a, b) || d >= touch) continue;
                var share = a.avoidancePriority > b.avoidancePriority ? 0.8f : 0.2f;
                expected += Vector3.Normalize(new Vector3(a.nextPosition.X - b.nextPosition.X, 0, a.nextPosition.Z - b.nextPosition.Z)) * ((touch - d) * share);
            }
            Assert.NotEqual(Vector3.Zero, expected);
            var push = NavMeshCrowd.Separation(a, 100f);
            Assert.True(Vector3.Distance(expected, push) < 1e-4f, $"{a.name}: {push} against {expected}");
        }
    }

    [Theory]
    // the step's nudge against the push: well inside, just inside, on it, just past, well past
    [InlineData(2f)]
    [InlineData(1.0006f)]
    [InlineData(1.0001f)]
    [InlineData(1f)]
    [InlineData(0.9999f)]
    [InlineData(0.9994f)]
    [InlineData(0.5f)]
    public void A_push_is_cut_to_the_nudge_of_a_step_only_when_past_it(float inNudgeOverPush)
    {
        var a = Spawn(new Vector3(2, 0, 2), "A");
        Spawn(new Vector3(2.6f, 0, 2.2f), "B");
        Time.frameCount++;
        // a long step never cuts the push
        var push = NavMeshCrowd.Separation(a, 100f);
        var len = push.Length();
        Assert.True(len > 0.1f, $"they touch: {push}");
        var dt = len * inNudgeOverPush / (MathF.Max(a.radius, 0.1f) * 2f);
        var max = MathF.Max(a.radius, 0.1f) * 2f * dt;
        var expected = len > max ? push / len * max : push;
        var got = NavMeshCrowd.Separation(a, dt);
        Assert.True(MathUtil.SameBits(expected, got), $"nudge {max} against push {len}: {got}, worked out {expected}");
    }
}
