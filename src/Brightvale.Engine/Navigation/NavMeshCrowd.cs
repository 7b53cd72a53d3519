using System.Numerics;
using System.Runtime.CompilerServices;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Navigation;

/// <summary>
/// The agents of the running world and a grid of where they stood at the start of the frame,
/// for the cheap separation that keeps them from walking through one another.
/// </summary>
internal static class NavMeshCrowd
{
    // Cells as wide as the widest pair of bodies, so every touching pair lies in neighbouring cells
    // and a denser crowd does not scan ever more far-off agents.
    private const float MinCellSize = 0.5f;
    private const int MaxCells = 1 << 20;
    private static readonly List<NavMeshAgent> Agents = new();
    private static Vector3[] _positions = new Vector3[64];
    private static float[] _radii = new float[64];
    // each agent's say in a push, kept here so a pair in reach needs nothing from the other agent itself:
    // its priority, and whether it is never pushed (then the one in its way takes the whole push)
    private static int[] _priorities = new int[64];
    private static bool[] _unpushed = new bool[64];
    private static int[] _cellOf = new int[64];
    // each cell's agents as a chain in their own order: the first of a cell, then each one's next (-1 ends it)
    private static int[] _next = new int[64];
    private static int[] _first = Unfilled(64);
    private static int _filled;
    private static float _cellSize = 2f;
    private static float _minX, _minZ;
    private static int _columns, _rows;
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
        a.CrowdSlot = -1;
        _frame = -1;
    }

    /// <summary>An agent's avoidance settings changed: its slot takes them at once, as they count from this step on.</summary>
    public static void SettingsChanged(NavMeshAgent a)
    {
        var slot = a.CrowdSlot;
        if (slot < 0 || slot >= _filled || !ReferenceEquals(Agents[slot], a)) return;
        _priorities[slot] = a.avoidancePriority;
        _unpushed[slot] = Unpushed(a);
    }

    /// <summary>The push that keeps an agent clear of the others this step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Separation(NavMeshAgent self, float dt)
    {
        Sync();
        Refresh();
        var p = self.FlatPosition;
        var push = Vector3.Zero;
        var (cx, cz) = CellOf(p);
        var selfRadius = self.radius;
        var selfSlot = self.CrowdSlot;
        var selfPriority = self.avoidancePriority;
        var priorities = _priorities;
        var unpushed = _unpushed;
        var first = _first;
        var next = _next;
        var positions = _positions;
        var radii = _radii;
        var rows = _rows;
        var z0 = Math.Max(cz - 1, 0);
        var z1 = Math.Min(cz + 1, rows - 1);
        var x1 = Math.Min(cx + 1, _columns - 1);
        for (var x = Math.Max(cx - 1, 0); x <= x1; x++)
            for (var z = z0; z <= z1; z++)
            {
                for (var i = first[x * rows + z]; i >= 0; i = next[i])
                {
                    var q = positions[i];
                    var dx = p.X - q.X;
                    var dz = p.Z - q.Z;
                    var reach = selfRadius + radii[i];
                    var d2 = dx * dx + dz * dz;
                    if (d2 >= reach * reach) continue;
                    if (i == selfSlot) continue;
                    var d = MathF.Sqrt(d2);
                    Vector3 dir;
                    if (d < 1e-4f)
                    {
                        // standing on the same spot: part them by their order, the same way every run
                        var angle = (i * 2.399963f) % (MathF.PI * 2f);
                        dir = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
                    }
                    else dir = new Vector3(dx / d, 0, dz / d);
                    push += dir * ((reach - d) * Share(selfPriority, unpushed[i], priorities[i]));
                }
            }
        // a gentle nudge: at most a body's width a second
        var max = MathF.Max(selfRadius, 0.1f) * 2f * dt;
        var len = push.Length();
        return len > max ? push / len * max : push;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Share(int inSelfPriority, bool inOtherUnpushed, int inOtherPriority)
    {
        if (inOtherUnpushed) return 1f;
        if (inSelfPriority == inOtherPriority) return 0.5f;
        return inSelfPriority > inOtherPriority ? 0.8f : 0.2f;
    }

    // an agent in the crowd is enabled (leaving it takes it out), but one switched off this very frame is let be
    private static bool Unpushed(NavMeshAgent a) => a.obstacleAvoidanceType == ObstacleAvoidanceType.NoObstacleAvoidance || !a.isActiveAndEnabled;

    /// <summary>
    /// Where everyone stands at the start of the frame, chained by cell. Only the cells filled last frame
    /// are emptied, so a frame costs the crowd's size, not the grid's.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Refresh()
    {
        if (_frame == Time.frameCount) return;
        _frame = Time.frameCount;
        var first = _first;
        var cellOf = _cellOf;
        for (var i = 0; i < _filled; i++) first[cellOf[i]] = -1;
        var n = Agents.Count;
        if (_positions.Length < n)
        {
            _positions = new Vector3[n * 2];
            _radii = new float[n * 2];
            _priorities = new int[n * 2];
            _unpushed = new bool[n * 2];
            _cellOf = new int[n * 2];
            _next = new int[n * 2];
        }
        var positions = _positions;
        var radii = _radii;
        var priorities = _priorities;
        var unpushed = _unpushed;
        float minX, minZ, maxX, maxZ, maxRadius;
        // one pass over the agents: one found destroyed sends the crowd's dead away and the pass starts again
        gather:
        minX = minZ = float.MaxValue;
        maxX = maxZ = float.MinValue;
        maxRadius = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = Agents[i];
            if (a.IsDestroyed)
            {
                Agents.RemoveAll(static d => d.IsDestroyed);
                n = Agents.Count;
                goto gather;
            }
            var p = a.FlatPosition;
            var r = a.radius;
            positions[i] = p;
            radii[i] = r;
            priorities[i] = a.avoidancePriority;
            unpushed[i] = Unpushed(a);
            a.CrowdSlot = i;
            minX = MathF.Min(minX, p.X);
            minZ = MathF.Min(minZ, p.Z);
            maxX = MathF.Max(maxX, p.X);
            maxZ = MathF.Max(maxZ, p.Z);
            maxRadius = MathF.Max(maxRadius, r);
        }
        if (n == 0) minX = minZ = maxX = maxZ = 0f;
        _cellSize = MathF.Max(MinCellSize, maxRadius * 2f);
        // a crowd spread over a huge area gets coarser cells rather than a huge grid
        while (Cells(maxX - minX) * (long)Cells(maxZ - minZ) > MaxCells) _cellSize *= 2f;
        _minX = minX;
        _minZ = minZ;
        _columns = Cells(maxX - minX);
        _rows = Cells(maxZ - minZ);
        var cells = _columns * _rows;
        if (_first.Length < cells) _first = Unfilled(Math.Max(cells, _first.Length * 2));
        first = _first;
        cellOf = _cellOf;
        var next = _next;
        var rows = _rows;
        // chained from the last, so each cell lists its agents in their own order
        for (var i = n - 1; i >= 0; i--)
        {
            var (x, z) = CellOf(positions[i]);
            var cell = x * rows + z;
            cellOf[i] = cell;
            next[i] = first[cell];
            first[cell] = i;
        }
        _filled = n;
    }

    private static int[] Unfilled(int inLength)
    {
        var cells = new int[inLength];
        Array.Fill(cells, -1);
        return cells;
    }

    private static int Cells(float inExtent) => (int)MathF.Floor(MathF.Max(0f, inExtent) / _cellSize) + 1;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static (int, int) CellOf(Vector3 p) =>
        (Math.Clamp((int)MathF.Floor((p.X - _minX) / _cellSize), 0, Math.Max(0, _columns - 1)),
         Math.Clamp((int)MathF.Floor((p.Z - _minZ) / _cellSize), 0, Math.Max(0, _rows - 1)));

    private static void Sync()
    {
        if (World.Exists && !ReferenceEquals(_world, World.Current))
        {
            _world = World.Current;
            foreach (var a in Agents) a.CrowdSlot = -1;
            Agents.Clear();
            for (var i = 0; i < _filled; i++) _first[_cellOf[i]] = -1;
            _filled = 0;
            _columns = _rows = 0;
            _frame = -1;
        }
    }
}
