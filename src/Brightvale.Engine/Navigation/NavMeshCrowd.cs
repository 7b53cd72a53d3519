using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Navigation;

/// <summary>
/// The agents of the running world and a grid of where they stood at the start of the frame,
/// for the cheap separation that keeps them from walking through one another.
/// </summary>
internal static class NavMeshCrowd
{
    private const float CellSize = 2f;
    private static readonly List<NavMeshAgent> Agents = new();
    private static readonly Dictionary<long, List<int>> Grid = new();
    private static readonly List<List<int>> FreeLists = new();
    private static Vector3[] _positions = new Vector3[64];
    private static World? _world;
    private static int _frame = -1;

    public static void Add(NavMeshAgent a)
    {
        Sync();
        if (!Agents.Contains(a)) Agents.Add(a);
        _frame = -1;
    }

    public static void Remove(NavMeshAgent a)
    {
        Sync();
        Agents.Remove(a);
        _frame = -1;
    }

    /// <summary>The push that keeps an agent clear of the others this step.</summary>
    public static Vector3 Separation(NavMeshAgent self, float dt)
    {
        Sync();
        Refresh();
        var p = self.FlatPosition;
        var push = Vector3.Zero;
        var (cx, cz) = CellOf(p);
        for (var x = cx - 1; x <= cx + 1; x++)
            for (var z = cz - 1; z <= cz + 1; z++)
            {
                if (!Grid.TryGetValue(Key(x, z), out var list)) continue;
                foreach (var i in list)
                {
                    var other = Agents[i];
                    if (ReferenceEquals(other, self)) continue;
                    var q = _positions[i];
                    var dx = p.X - q.X;
                    var dz = p.Z - q.Z;
                    var reach = self.radius + other.radius;
                    var d2 = dx * dx + dz * dz;
                    if (d2 >= reach * reach) continue;
                    var d = MathF.Sqrt(d2);
                    Vector3 dir;
                    if (d < 1e-4f)
                    {
                        // standing on the same spot: part them by their order, the same way every run
                        var angle = (i * 2.399963f) % (MathF.PI * 2f);
                        dir = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                    }
                    else dir = new Vector3(dx / d, 0, dz / d);
                    push += dir * ((reach - d) * Share(self, other));
                }
            }
        // a gentle nudge: at most a body's width a second
        var max = MathF.Max(self.radius, 0.1f) * 2f * dt;
        var len = push.Length();
        return len > max ? push / len * max : push;
    }

    private static float Share(NavMeshAgent self, NavMeshAgent other)
    {
        if (other.obstacleAvoidanceType == ObstacleAvoidanceType.NoObstacleAvoidance || !other.isActiveAndEnabled) return 1f;
        if (self.avoidancePriority == other.avoidancePriority) return 0.5f;
        return self.avoidancePriority > other.avoidancePriority ? 0.8f : 0.2f;
    }

    private static void Refresh()
    {
        if (_frame == Time.frameCount) return;
        _frame = Time.frameCount;
        foreach (var list in Grid.Values)
        {
            list.Clear();
            FreeLists.Add(list);
        }
        Grid.Clear();
        Agents.RemoveAll(static a => a.IsDestroyed);
        if (_positions.Length < Agents.Count) _positions = new Vector3[Agents.Count * 2];
        for (var i = 0; i < Agents.Count; i++)
        {
            var p = Agents[i].FlatPosition;
            _positions[i] = p;
            var (x, z) = CellOf(p);
            var key = Key(x, z);
            if (!Grid.TryGetValue(key, out var list))
            {
                if (FreeLists.Count > 0)
                {
                    list = FreeLists[^1];
                    FreeLists.RemoveAt(FreeLists.Count - 1);
                }
                else list = new List<int>(8);
                Grid[key] = list;
            }
            list.Add(i);
        }
    }

    private static (int, int) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));

    private static long Key(int x, int z) => ((long)x << 32) ^ (uint)z;

    private static void Sync()
    {
        if (World.Exists && !ReferenceEquals(_world, World.Current))
        {
            _world = World.Current;
            Agents.Clear();
            Grid.Clear();
            _frame = -1;
        }
    }
}
