/*
 * Times a world step in which agents find paths, walk and avoid one another. Setup builds the
 * mesh, places the agents and lets them get going; after that Wanderer keeps them supplied with
 * destinations, so the load does not die down as agents arrive.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;

namespace Brightvale.Bench;

/// <summary>
/// A headless frame of 300 agents walking to random points on a street mesh of about 2,000
/// triangles (a 60 x 40 street with 40 stall footprints cut out), re-targeting on arrival.
/// </summary>
[MemoryDiagnoser]
public class NavAgentsBench
{
    private World _world = null!;

    [Params(300)]
    public int Agents { get; set; }

    public int Triangles { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = World.Create(new NullBackend(), new ManualFrameClock());
        RandomSource.InitState(11);
        var holes = new List<List<Vector2>>();
        for (var i = 0; i < 40; i++)
        {
            // Ten stalls a row, 5.5 apart from x -25 to 24.5, in rows at z -15, -6, 6 and 15:
            // stall 23 lies at x -8.5, z 6.
            var x = -25f + (i % 10) * 5.5f;
            var z = i < 20 ? (i / 10 == 0 ? -15f : -6f) : (i / 10 == 2 ? 6f : 15f);
            holes.Add(NavMeshPolygon.RectangleRing(new Vector2(x, z), new Vector2(3f, 2f)));
        }
        var street = new NavMeshPolygon(new[] { new Vector2(-30, -20), new Vector2(30, -20), new Vector2(30, 20), new Vector2(-30, 20) }, 0f, holes);
        var data = NavMeshBuilder.Build(new[] { street }, 3.2f);
        Triangles = data.TriangleCount;
        // The mesh has to be added before the agents are made, as their starting points are drawn
        // from it.
        NavMesh.AddNavMeshData(data);
        for (var i = 0; i < Agents; i++)
        {
            var go = new GameObject("Agent" + i);
            go.transform.position = NavMesh.GetRandomPoint();
            var agent = go.AddComponent<NavMeshAgent>();
            // Priorities run from 25 to 74, so 300 agents share each value six at a time.
            agent.avoidancePriority = 25 + i % 50;
            go.AddComponent<Wanderer>();
        }
        for (var i = 0; i < 120; i++) _world.Step();
        Console.WriteLine($"// navigation mesh triangles: {Triangles}");
    }

    [Benchmark]
    public void Frame() => _world.Step();

    /// <summary>Picks a new random destination whenever its agent has arrived.</summary>
    public sealed class Wanderer : Behaviour
    {
        private NavMeshAgent _agent = null!;

        protected override void Awake() => _agent = GetComponent<NavMeshAgent>()!;

        protected override void Update()
        {
            // Without a path, as on the first frame, the distance is not looked at and a
            // destination is set at once.
            if (!_agent.hasPath || _agent.remainingDistance < 0.5f) _agent.SetDestination(NavMesh.GetRandomPoint());
        }
    }
}
