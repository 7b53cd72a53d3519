using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;

namespace Brightvale.Engine.Tests.Navigation;

/// <summary>A world with one floor made walkable, and agents placed on it.</summary>
public abstract class NavAgentTestWorld
{
    protected NavAgentTestWorld(NavMeshPolygon inFloor)
    {
        World.Create(new NullBackend(), new ManualFrameClock());
        NavMesh.AddNavMeshData(NavMeshBuilder.Build(new[] { inFloor }, 2f));
    }

    protected static NavMeshAgent Spawn(Vector3 at, string name = "Agent")
    {
        var go = new GameObject(name);
        go.transform.position = at;
        return go.AddComponent<NavMeshAgent>();
    }

    protected static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>
    /// Sends the agent straight at a point, as a push off its path leaves it steering, and runs frames
    /// until it arrives (20 s at most), checking every frame that it stands where it may.
    /// </summary>
    protected static void WalkStraightLeg(NavMeshAgent agent, Vector3 to, Func<Vector3, bool> allowed, string where)
    {
        var leg = new NavMeshPath { status = NavMeshPathStatus.PathComplete };
        leg.CornerList.Add(agent.nextPosition);
        leg.CornerList.Add(to);
        Assert.True(agent.SetPath(leg));
        for (var i = 0; i < 60 * 20 && agent.remainingDistance > 0.01f; i++)
        {
            World.Current.Step();
            Assert.True(allowed(agent.transform.position), $"{agent.transform.position} {where}");
        }
        Assert.True(agent.remainingDistance <= 0.01f, $"pinned at {agent.transform.position}, {agent.remainingDistance} short");
    }
}
