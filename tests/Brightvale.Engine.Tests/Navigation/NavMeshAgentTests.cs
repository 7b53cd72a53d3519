/*
 * Walks NavMeshAgents over a floor with a square hole in it and checks where they go, how fast,
 * which way they face and what they report as left to go. A test spawns an agent, gives it a
 * destination or a hand-made path, then steps the world frame by frame and reads the agent and its
 * transform after the steps. Hand-made paths start at nextPosition, so their lengths and bends are
 * known beforehand. Loops count 60 frames to the second and have an upper limit, so a stuck agent
 * ends in a failed check and not in an endless run.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;

namespace Brightvale.Engine.Tests.Navigation;

/// <summary>
/// The base constructor makes the world and the mesh before a test body runs. The hole spans 5 to
/// 15 on X and Z, so the way from (2, 0, 10) to (18, 0, 10), used in several tests, has to bend
/// round two of its corners.
/// </summary>
public class NavMeshAgentTests() : NavAgentTestWorld(NavMeshTests.SquareWithHole())
{
    /// <summary>
    /// Steps the whole world, so all spawned agents move, not just the one a test looks at.
    /// </summary>
    private static void Frames(int n)
    {
        for (var i = 0; i < n; i++) World.Current.Step();
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, true)]
    [InlineData(1.5f, true)]
    [InlineData(0f, false)]
    [InlineData(1f, false)]
    public void Agents_arrive_within_the_stopping_distance_and_stay(float stopping, bool braking)
    {
        var agent = Spawn(new Vector3(2, 0, 10));
        agent.stoppingDistance = stopping;
        agent.autoBraking = braking;
        var goal = new Vector3(18, 0, 10);
        Assert.True(agent.SetDestination(goal));
        Assert.False(agent.pathPending);
        // Straight across it would be 16 m. Round the corners (5, 5) and (15, 5) it is 5.83 + 10 +
        // 5.83 = 21.66 m, so more than 20 shows that the path goes round the hole.
        Assert.True(agent.remainingDistance > 20f);
        var closest = float.MaxValue;
        for (var i = 0; i < 60 * 20 && agent.remainingDistance > stopping + 1e-3f; i++)
        {
            World.Current.Step();
            closest = MathF.Min(closest, Flat(agent.transform.position, goal));
        }
        Assert.True(agent.remainingDistance <= stopping + 1e-3f, $"still {agent.remainingDistance} to go");
        var where = agent.transform.position;
        // One more second after arrival, with exact comparisons, so even a slow drift or a
        // leftover speed fails.
        Frames(60);
        Assert.Equal(where, agent.transform.position);
        Assert.Equal(Vector3.Zero, agent.velocity);
        var d = Flat(where, goal);
        // The last leg is 5.83 m and straight, longer than the stopping distances tried, so the
        // straight distance to the goal equals the way left. With a stopping distance of 1.5 it
        // must lie between 1.45 and 1.52.
        Assert.True(d <= stopping + 0.02f && d >= stopping - 0.05f, $"stopped {d} from the goal");
        // The resting place alone would not show an agent that overshot and came back; the
        // smallest distance seen on the way does.
        Assert.True(closest >= stopping - 0.05f, "it never went past its stopping point");
    }

    [Fact]
    public void Walking_keeps_the_agent_on_the_mesh_at_its_speed_and_facing_its_way()
    {
        var agent = Spawn(new Vector3(2, 0, 10));
        agent.speed = 2f;
        // Top speed is reached in 0.02 s, and at 720 degrees a second the agent turns 12 degrees a
        // frame, so neither is still settling when the facing is checked at frame 30.
        agent.acceleration = 100f;
        agent.angularSpeed = 720f;
        agent.SetDestination(new Vector3(18, 0, 10));
        var mesh = NavMesh.Current!;
        var last = agent.transform.position;
        var maxStep = 0f;
        for (var i = 0; i < 60 * 15 && agent.remainingDistance > 0.01f; i++)
        {
            World.Current.Step();
            var p = agent.transform.position;
            Assert.True(mesh.FindTriangle(p) >= 0, $"{p} left the mesh");
            // The 0.1 m margin lets the agent walk along the hole's edge and round its corners
            // without failing.
            Assert.False(p.X > 5.1f && p.X < 14.9f && p.Z > 5.1f && p.Z < 14.9f, "walked through the hole");
            maxStep = MathF.Max(maxStep, Flat(p, last));
            // Half a second in, the agent has walked about 1 m of its 5.83 m first leg, so no bend
            // is near. A dot above 0.95 means within about 18 degrees.
            if (i == 30)
            {
                var fwd = agent.transform.forward;
                var want = agent.desiredVelocity;
                Assert.True(Vector3.Dot(Vector3.Normalize(fwd), Vector3.Normalize(want)) > 0.95f, "it faces where it walks");
            }
            last = p;
        }
        // At 2 m/s a sixtieth of a second is worth 0.033 m; a millimetre is added for rounding.
        Assert.True(maxStep <= 2f / 60f + 1e-3f, $"a frame moved {maxStep}");
        Assert.True(agent.remainingDistance <= 0.01f);
    }

    [Fact]
    public void An_agent_whose_leg_runs_into_a_wall_finds_its_way_round()
    {
        // the point it steers to lies straight across the hole
        var agent = Spawn(new Vector3(10, 0, 4.5f));
        var goal = new Vector3(10, 0, 15.5f);
        // Starts half a metre from the hole with an 11 m leg through it. The helper fails if the
        // agent enters the hole and also if it is not at the goal within 20 s, so stopping at the
        // wall is not enough.
        WalkStraightLeg(agent, goal, p => !(p.X > 5.01f && p.X < 14.99f && p.Z > 5.01f && p.Z < 14.99f), "walked through the hole");
        // Whatever way round was found, the end of the path first given must still be the
        // destination.
        Assert.Equal(goal, agent.destination);
    }

    [Fact]
    public void Stop_reset_and_warp()
    {
        var agent = Spawn(new Vector3(2, 0, 2));
        agent.SetDestination(new Vector3(18, 0, 2));
        Frames(10);
        agent.isStopped = true;
        // Read before any step has run since the stop, so the agent may not coast even one frame
        // further.
        var held = agent.transform.position;
        Frames(30);
        Assert.Equal(held, agent.transform.position);
        // Stopping holds the path, unlike ResetPath below; that is why clearing isStopped is
        // enough to make it walk on.
        Assert.True(agent.hasPath);
        agent.isStopped = false;
        Frames(10);
        Assert.NotEqual(held, agent.transform.position);
        agent.ResetPath();
        Assert.False(agent.hasPath);
        Assert.Equal(0f, agent.remainingDistance);
        Assert.True(agent.Warp(new Vector3(10, 0, 10)), "a point in the hole warps to its edge");
        // The centre is 5 m from all four edges, so the test checks the distance and not which
        // edge was picked.
        Assert.Equal(5f, Flat(agent.transform.position, new Vector3(10, 0, 10)), 3);
        // Too far from the floor to find a place on it. The failed warp leaves the agent off the
        // mesh, and from there even a destination close to the floor is refused, so these three
        // checks belong in this order.
        Assert.False(agent.Warp(new Vector3(100, 0, 100)));
        Assert.False(agent.isOnNavMesh);
        Assert.False(agent.SetDestination(Vector3.One));
    }

    [Fact]
    public void The_distance_left_follows_each_new_path_given_from_the_same_place()
    {
        var agent = Spawn(new Vector3(2, 0, 2));
        void Check(string how, float distance)
        {
            // asked twice, as the customer and the step ask, then checked against the path's own length
            Assert.Equal(agent.remainingDistance, agent.remainingDistance);
            Assert.True(MathF.Abs(agent.remainingDistance - distance) < 1e-3f, $"{how}: {agent.remainingDistance} left, the path is {distance}");
        }
        Assert.True(agent.SetDestination(new Vector3(18, 0, 2)));
        Check("first walk", agent.path.Length);
        Assert.True(agent.SetDestination(new Vector3(2, 0, 18)));
        Check("a new destination", agent.path.Length);
        // No frame has run yet, so each path starts at (2, 0, 2) and its length can be told by
        // hand: 2, then 2 + 2 = 4, then 4 + 6 = 10.
        void Give(string how, float distance, params Vector3[] corners)
        {
            var leg = new NavMeshPath { status = NavMeshPathStatus.PathComplete };
            leg.CornerList.Add(agent.nextPosition);
            leg.CornerList.AddRange(corners);
            Assert.True(agent.SetPath(leg));
            Check(how, distance);
        }
        Give("a path given", 2f, new Vector3(4, 0, 2));
        // as many corners as the last but other legs: the legs are measured anew
        Give("a bend given", 4f, new Vector3(4, 0, 2), new Vector3(4, 0, 4));
        Give("another bend", 10f, new Vector3(6, 0, 2), new Vector3(6, 0, 8));
        agent.ResetPath();
        Check("no path", 0f);
        Assert.True(agent.SetDestination(new Vector3(18, 0, 18)));
        Check("after a reset", agent.path.Length);
        Frames(5);
        // path.Length stays that of the whole path, so what has been walked is taken off. The
        // straight distance from the start will do, because a twelfth of a second cannot bring the
        // agent to the first bend.
        Check("after some steps", agent.path.Length - Flat(agent.nextPosition, new Vector3(2, 0, 2)));
    }

    [Fact]
    public void The_corner_steered_to_is_one_of_the_path_s_own_through_every_new_path_and_every_corner_passed()
    {
        var agent = Spawn(new Vector3(2, 0, 10));
        void Check(string when)
        {
            // With no path the agent steers to where it stands and has nothing left, so there is
            // no corner to look up.
            if (!agent.hasPath)
            {
                Assert.Equal(agent.nextPosition, agent.steeringTarget);
                Assert.Equal(0f, agent.remainingDistance);
                return;
            }
            var corners = agent.path.corners;
            var k = Array.IndexOf(corners, agent.steeringTarget);
            Assert.True(k >= 0, $"{when}: it steers to {agent.steeringTarget}, no corner of its path");
            // Adds up the way left independently: from the agent to the corner it steers to, then
            // the legs after it. A corner passed but not dropped, or dropped too early, makes this
            // sum differ from remainingDistance.
            var left = Flat(agent.nextPosition, corners[k]);
            for (var i = k + 1; i < corners.Length; i++) left += Vector3.Distance(corners[i - 1], corners[i]);
            Assert.True(MathF.Abs(left - agent.remainingDistance) < 1e-3f, $"{when}: {agent.remainingDistance} left, {left} from corner {k} on");
        }
        void Walk(string how, int frames)
        {
            // Ends early on arrival, so the frame counts given are upper limits.
            for (var i = 0; i < frames && agent.remainingDistance > 0.01f; i++)
            {
                World.Current.Step();
                Check($"{how}, frame {i}");
            }
        }
        Assert.True(agent.SetDestination(new Vector3(18, 0, 10)));
        Check("a destination");
        // round the hole's first corner
        Walk("the first walk", 60 * 5);
        Assert.True(agent.SetDestination(new Vector3(2, 0, 18)));
        Check("a new destination");
        var leg = new NavMeshPath { status = NavMeshPathStatus.PathComplete };
        // Two legs of one metre at a right angle, so the walk of up to three seconds passes a
        // corner of a path that was set and not searched for.
        leg.CornerList.Add(agent.nextPosition);
        leg.CornerList.Add(agent.nextPosition + new Vector3(0, 0, 1));
        leg.CornerList.Add(agent.nextPosition + new Vector3(1, 0, 1));
        Assert.True(agent.SetPath(leg));
        Check("a path given");
        Walk("the given path", 60 * 3);
        agent.ResetPath();
        Check("no path");
        Assert.True(agent.SetDestination(new Vector3(18, 0, 18)));
        Walk("after a reset", 60 * 30);
        Assert.True(agent.remainingDistance <= 0.01f, $"still {agent.remainingDistance} to go");
    }

    [Fact]
    public void A_bend_rounded_with_the_rest_of_a_step_is_left_behind()
    {
        // so near that the first step, speeding up hard from rest, reaches past it and goes on round it
        var agent = Spawn(new Vector3(2, 0, 2));
        // One frame gives up to 100 / 60 = 1.67 m/s, which is worth about 0.028 m, more than the
        // 0.02 m to the bend. The rest of the step goes along +Z.
        agent.acceleration = 100f;
        var from = agent.nextPosition;
        var bend = new NavMeshPath { status = NavMeshPathStatus.PathComplete };
        bend.CornerList.AddRange([from, from + new Vector3(0.02f, 0, 0), from + new Vector3(0.02f, 0, 1), from + new Vector3(1, 0, 1)]);
        Assert.True(agent.SetPath(bend));
        World.Current.Step();
        Assert.True(agent.nextPosition.Z > from.Z, "it went round the bend");
        // The bend was passed within the step, so the target must already be the corner after it.
        Assert.Equal(from + new Vector3(0.02f, 0, 1), agent.steeringTarget);
        // 0.98 is the last leg, from X + 0.02 to X + 1.
        var left = Flat(agent.nextPosition, agent.steeringTarget) + 0.98f;
        Assert.True(MathF.Abs(agent.remainingDistance - left) < 1e-4f, $"{agent.remainingDistance} left against {left}");
        // A second step makes sure that the agent does not turn back for the bend behind it.
        World.Current.Step();
        Assert.Equal(from + new Vector3(0.02f, 0, 1), agent.steeringTarget);
    }

    [Fact]
    public void Round_a_corner_far_from_its_end_an_agent_keeps_its_speed_and_brakes_only_for_the_end()
    {
        // the way round the hole bends at two of its corners, some 6 and 16 m before the end
        var agent = Spawn(new Vector3(2, 0, 10));
        agent.speed = 3f;
        agent.acceleration = 4f;
        Assert.True(agent.SetDestination(new Vector3(18, 0, 10)));
        // Corner 0 is the start, so this is the first real bend, 5.83 m on. Reaching 3 m/s at 4
        // m/s² takes only 1.1 m, so the agent is at full speed well before it.
        var bend = agent.path.corners[1];
        var atBend = 0f;
        var slowest = float.MaxValue;
        for (var i = 0; i < 60 * 20 && agent.remainingDistance > 0.01f; i++)
        {
            World.Current.Step();
            var speed = agent.velocity.Length();
            // atBend starts at 0, so an agent that does not come within 0.3 m of the bend fails as
            // well.
            if (Flat(agent.nextPosition, bend) < 0.3f) atBend = MathF.Max(atBend, speed);
            // past the start's speeding up and before the end's braking (v^2 / 2a = 1.1 m), nothing slows it
            if (i > 60 && agent.remainingDistance > 2f) slowest = MathF.Min(slowest, speed);
        }
        Assert.True(atBend > 2.9f, $"it went round the bend at {atBend}");
        Assert.True(slowest > 2.9f, $"it slowed to {slowest} on the way");
        Assert.True(agent.remainingDistance <= 0.01f);
    }

    [Theory]
    // the square of the speed braking allows over the top speed's: short of it, on it, and past it by a little or a lot
    [InlineData(0.99f)]
    [InlineData(0.999f)]
    [InlineData(0.9995f)]
    [InlineData(1f)]
    [InlineData(1.0005f)]
    [InlineData(1.001f)]
    [InlineData(1.01f)]
    [InlineData(4f)]
    public void A_walker_at_top_speed_near_its_end_goes_as_fast_as_it_can_still_stop(float inBrakeOverTop)
    {
        var agent = Spawn(new Vector3(2, 0, 2));
        agent.speed = 3f;
        agent.acceleration = 4f;
        // v^2 = 2 a d: the distance from which braking allows that share of the top speed's square
        var from = agent.nextPosition;
        var leg = new NavMeshPath { status = NavMeshPathStatus.PathComplete };
        leg.CornerList.Add(from);
        // d = v^2 / 2a with v^2 = 9 and 2a = 8: a share of 1 puts the end 1.125 m away, a share of
        // 4 puts it 4.5 m away.
        leg.CornerList.Add(from + new Vector3(9f * inBrakeOverTop / 8f, 0, 0));
        Assert.True(agent.SetPath(leg));
        // Put at top speed by hand, so the step below has only braking to decide and no speeding
        // up.
        agent.velocity = new Vector3(3f, 0, 0);
        var left = agent.remainingDistance;
        // With a share of 0.99 this is the root of 8.91, about 2.985; with a share of 4 it would
        // be 6, so the top speed caps it at 3. The distance left is read before the step, as the
        // step shortens it.
        var allowed = MathF.Min(3f, MathF.Sqrt(2f * 4f * left));
        // a short step: the speed gets to what braking allows within it
        agent.Step(1f / 60f);
        Assert.True(MathF.Abs(agent.velocity.Length() - allowed) < 1e-5f, $"{left} m left: {agent.velocity.Length()}, allowed {allowed}");
    }

    [Fact]
    public void Whether_less_is_left_than_a_distance_agrees_with_the_distance_left_all_along_a_walk()
    {
        var agent = Spawn(new Vector3(2, 0, 10));
        // 0 must give false even when nothing is left, since less means strictly less. 25 is
        // longer than the whole way of 21.66 m, so it must give true all along. Those between are
        // crossed during the walk.
        var distances = new[] { 0f, 0.2f, 1f, 3.5f, 10f, 25f };
        void Check(string when)
        {
            foreach (var d in distances)
                Assert.True(agent.IsRemainingLessThan(d) == agent.remainingDistance < d, $"{when}: {d} against {agent.remainingDistance} left");
        }
        Check("no path");
        Assert.True(agent.SetDestination(new Vector3(18, 0, 10)));
        // Runs until exactly nothing is left, not to within 0.01 as other loops do, so the last
        // stretch is compared too.
        for (var i = 0; i < 60 * 20 && agent.remainingDistance > 0f; i++)
        {
            // asked before the step as a customer asks, then after it
            Check($"frame {i}");
            World.Current.Step();
        }
        Check("arrived");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_walking_agent_whose_object_is_moved_by_hand_walks_on_from_there(bool inByParent)
    {
        var holder = new GameObject("Holder").transform;
        var agent = Spawn(new Vector3(2, 0, 2));
        agent.transform.SetParent(holder, true);
        var goal = new Vector3(18, 0, 2);
        agent.SetDestination(goal);
        Frames(10);
        var before = agent.nextPosition;
        // the agent's own steps set the object's place; a move from outside must still be seen
        if (inByParent) holder.position += new Vector3(0, 0, 1.5f);
        else agent.transform.position += new Vector3(0, 0, 1.5f);
        Frames(1);
        // The way runs along +X, so a change in Z can come only from the move by hand. The 0.1 m
        // spare leaves room for one frame of steering back towards the path.
        Assert.True(agent.nextPosition.Z > before.Z + 1.4f, $"it stayed at {agent.nextPosition}");
        Assert.Equal(agent.nextPosition.X, agent.transform.position.X, 4);
        Assert.Equal(agent.nextPosition.Z, agent.transform.position.Z, 4);
        Assert.True(agent.isOnNavMesh);
    }

    [Theory]
    // a walker facing its way along +Z sets nothing new each step; then its object is turned by hand (a root or
    // under a holder), its holder is turned, or its way turns to +X: the next step turns it one step's worth (or,
    // turned by hand while it may not turn, it stands so until it may again)
    [InlineData("self", false)]
    [InlineData("self", true)]
    [InlineData("holder", true)]
    [InlineData("heading", false)]
    [InlineData("speed", false)]
    [InlineData("unparented", true)]
    public void A_walker_facing_its_way_turns_again_from_whatever_turned_it(string inWhat, bool inHeld)
    {
        var start = new Vector3(2, 0, 2);
        var holder = new GameObject("Holder").transform;
        // The holder stands where the walker starts, and the parenting below comes after its turn,
        // so the walker keeps its own world rotation under it.
        holder.position = start;
        // turned, so that its walker, facing its way, is turned the other way under it
        if (inWhat == "unparented") holder.rotation = MathUtil.FromEuler(0, 90, 0);
        var agent = Spawn(start);
        if (inHeld) agent.transform.SetParent(holder, true);
        agent.SetDestination(new Vector3(2, 0, 18));
        Frames(20);
        Assert.Equal(0f, MathUtil.Angle(agent.transform.rotation, Quaternion.Identity));
        var heading = Quaternion.Identity;
        switch (inWhat)
        {
            case "self": agent.transform.rotation = MathUtil.FromEuler(0, 90, 0); break;
            case "holder":
                // Turning the holder also swings the walker round it; putting it back leaves the
                // turn as the only change.
                var at = agent.transform.position;
                holder.rotation = MathUtil.FromEuler(0, 90, 0);
                agent.transform.position = at;
                break;
            case "heading":
                // Here the walker stays as it is and the way changes, so the quarter turn is
                // measured against +X and not +Z.
                var leg = new NavMeshPath { status = NavMeshPathStatus.PathComplete };
                leg.CornerList.Add(agent.nextPosition);
                leg.CornerList.Add(agent.nextPosition + new Vector3(2, 0, 0));
                Assert.True(agent.SetPath(leg));
                heading = MathUtil.FromEuler(0, 90, 0);
                break;
            case "unparented":
                var stood = agent.transform.position;
                agent.transform.SetParent(null, false);
                agent.transform.position = stood; // its own turn, now the whole of its rotation, is a quarter off its way
                break;
            case "speed":
                var speed = agent.angularSpeed;
                agent.angularSpeed = 0f;
                agent.transform.rotation = MathUtil.FromEuler(0, 90, 0);
                // Three frames with no turning allowed must leave the rotation alone, or the 90
                // degrees checked below would already be fewer.
                Frames(3);
                agent.angularSpeed = speed;
                break;
        }
        // All the cases meet here at the same state, a quarter turn off the heading, so one check
        // serves them all.
        Assert.Equal(90f, MathUtil.Angle(agent.transform.rotation, heading), 1);
        Frames(1);
        var step = agent.angularSpeed * Time.deltaTime;
        // Exactly one frame's worth of turn is gone: the walker neither ignores the change nor
        // snaps to its heading.
        Assert.Equal(90f - step, MathUtil.Angle(agent.transform.rotation, heading), 1);
    }

    [Fact]
    public void A_walker_slowing_down_along_a_straight_way_works_out_its_turn_only_while_its_yaw_changes()
    {
        // along +Z its heading keeps one yaw at any speed, so braking (a new heading every step) turns nothing
        var agent = Spawn(new Vector3(2, 0, 2));
        agent.SetDestination(new Vector3(2, 0, 6));
        var slowest = float.MaxValue;
        var fastest = 0f;
        for (var i = 0; i < 600 && agent.hasPath && agent.remainingDistance > 0.01f; i++)
        {
            Frames(1);
            var speedNow = agent.velocity.Length();
            fastest = MathF.Max(fastest, speedNow);
            // A standstill is left out, since a speed of 0 on the last step would make the braking
            // check below pass by itself.
            if (speedNow > 0f) slowest = MathF.Min(slowest, speedNow);
        }
        // Makes sure that the agent did brake; without that, the low count of turns would prove
        // nothing.
        Assert.True(slowest < fastest * 0.5f, $"it never braked ({slowest} against {fastest})");
        Assert.Equal(Quaternion.Identity, agent.transform.rotation);
        Assert.True(agent.TurnsWorkedOut <= 2, $"{agent.TurnsWorkedOut} turns worked out");
        // then its way turns to +X: that yaw is new, and the turn toward it is worked out
        var leg = new NavMeshPath { status = NavMeshPathStatus.PathComplete };
        leg.CornerList.Add(agent.nextPosition);
        leg.CornerList.Add(agent.nextPosition + new Vector3(3, 0, 0));
        Assert.True(agent.SetPath(leg));
        // Read after the path is set, so the difference counts only the three frames. The quarter
        // turn is not finished in them, so each one has to work out a turn.
        var before = agent.TurnsWorkedOut;
        Frames(3);
        Assert.Equal(before + 3, agent.TurnsWorkedOut);
        Assert.True(MathUtil.Angle(agent.transform.rotation, Quaternion.Identity) > 1f);
    }

    [Theory]
    // nudged by hand: itself or its parent, by a hair (within what it takes for its own place) or a step
    [InlineData(false, 0.0005f)]
    [InlineData(true, 0.0005f)]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.5f)]
    public void A_standing_agent_nudged_by_hand_is_put_where_it_stands(bool inByParent, float inNudge)
    {
        var holder = new GameObject("Holder").transform;
        var agent = Spawn(new Vector3(2, 0, 2));
        agent.transform.SetParent(holder, true);
        Frames(3);
        // it stands still with no path, so its steps leave the object be until someone moves it
        if (inByParent) holder.position += new Vector3(inNudge, 0, 0);
        else agent.transform.position += new Vector3(inNudge, 0, 0);
        Frames(1);
        // Compared exactly, so that even the nudge of 0.0005 must be settled. The check does not
        // say which of the two places wins, only that agent and object agree on one.
        Assert.Equal(agent.nextPosition, agent.transform.position);
        // Two more frames, to see that the agreement lasts once the agent stands still again.
        Frames(2);
        Assert.Equal(agent.nextPosition, agent.transform.position);
    }

    [Fact]
    public void Agents_part_by_priority_and_never_push_one_without_avoidance()
    {
        var a = Spawn(new Vector3(2, 0, 2), "A");
        var b = Spawn(new Vector3(2.1f, 0, 2), "B");
        // The agent with the smaller number gives way less: the check below asks that B, with 60,
        // has moved further than A, with 30.
        a.avoidancePriority = 30;
        b.avoidancePriority = 60;
        var seated = Spawn(new Vector3(18, 0, 2), "Seated");
        // The walker starts 0.2 m from this one and has to do all of the parting itself, so the
        // seated agent's place is compared exactly. The two pairs are 16 m apart, out of each
        // other's way.
        seated.obstacleAvoidanceType = ObstacleAvoidanceType.NoObstacleAvoidance;
        var walker = Spawn(new Vector3(18.2f, 0, 2), "Walker");
        var aStart = a.transform.position;
        var seatedAt = seated.transform.position;
        Frames(120);
        Assert.True(Flat(a.transform.position, b.transform.position) >= 0.95f, "they stand apart");
        Assert.True(Flat(b.transform.position, new Vector3(2.1f, 0, 2)) > Flat(a.transform.position, aStart), "the lower priority gives way more");
        Assert.Equal(seatedAt, seated.transform.position);
        Assert.True(Flat(walker.transform.position, seatedAt) >= 0.95f);
    }

    [Fact]
    public void Three_hundred_agents_walk_to_random_points_without_leaving_the_mesh()
    {
        // Set before the first point is drawn, as the spawn places are random too.
        RandomSource.InitState(3);
        // ToList makes the spawning happen once, here. Left as a lazy query, each later loop over
        // agents would spawn three hundred new ones.
        var agents = Enumerable.Range(0, 300).Select(i => Spawn(NavMesh.GetRandomPoint(), "A" + i)).ToList();
        foreach (var a in agents) a.SetDestination(NavMesh.GetRandomPoint());
        var mesh = NavMesh.Current!;
        // Agents that are nearly there or have lost their path get a new destination, so the crowd
        // keeps moving for all five seconds.
        for (var f = 0; f < 300; f++)
        {
            World.Current.Step();
            foreach (var a in agents)
                if (!a.hasPath || a.remainingDistance < 0.2f) a.SetDestination(NavMesh.GetRandomPoint());
        }
        // Looked at once, after the last frame, for all agents; FindTriangle gives a negative
        // index for a point off the mesh.
        Assert.All(agents, a => Assert.True(mesh.FindTriangle(a.transform.position) >= 0));
    }
}
