using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;

namespace Brightvale.Engine.Tests.Navigation;

/// <summary>
/// An L-shaped floor (a 10 x 4 arm along x and a 4 x 10 arm along z) whose inner corner at (4, 4)
/// juts into the walking space: the corner a crowd is pushed against when it rounds it.
/// </summary>
public class NavMeshCornerTests() : NavAgentTestWorld(new NavMeshPolygon(new[]
{
    new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 4), new Vector2(4, 4), new Vector2(4, 10), new Vector2(0, 10),
}))
{
    private static bool OnFloor(Vector3 p) =>
        p.X >= -1e-3f && p.Z >= -1e-3f && ((p.X <= 10.001f && p.Z <= 4.001f) || (p.X <= 4.001f && p.Z <= 10.001f));

    public static TheoryData<Vector3, Vector3> ClippingLegs => new()
    {
        // a straight way that clips the corner by a hair, where a push from a neighbour leaves it
        { new Vector3(3.8f, 0, 5f), new Vector3(9f, 0, 3.9f) },
        { new Vector3(3.99f, 0, 4.3f), new Vector3(9f, 0, 3.99f) },
        // the same round the other way
        { new Vector3(5f, 0, 3.8f), new Vector3(3.9f, 0, 9f) },
        // aimed at the wall beside the corner, the goal far along the other arm
        { new Vector3(3f, 0, 8f), new Vector3(9.5f, 0, 3.5f) },
    };

    [Theory]
    [MemberData(nameof(ClippingLegs))]
    public void Sliding_along_a_wall_carries_on_round_its_corner(Vector3 from, Vector3 to)
    {
        var agent = Spawn(from);
        agent.radius = 0.3f;
        // head-on to the wall the slide is slow, but it must never stop short
        for (var i = 0; i < 4000 && Flat(agent.nextPosition, to) > 1e-3f; i++)
        {
            var toGoal = to - agent.nextPosition;
            var step = MathF.Min(0.05f, toGoal.Length());
            agent.Move(Vector3.Normalize(toGoal) * step);
            Assert.True(OnFloor(agent.nextPosition), $"{agent.nextPosition} left the floor");
        }
        Assert.True(Flat(agent.nextPosition, to) <= 1e-3f, $"held at {agent.nextPosition}, {Flat(agent.nextPosition, to)} short");
    }

    [Theory]
    [MemberData(nameof(ClippingLegs))]
    public void An_agent_whose_leg_clips_the_corner_arrives(Vector3 from, Vector3 to)
    {
        var agent = Spawn(from);
        agent.radius = 0.3f;
        WalkStraightLeg(agent, to, OnFloor, "left the floor");
    }
}
