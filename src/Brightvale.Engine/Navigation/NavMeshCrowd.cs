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
    // what each agent tells the crowd whenever it changes, in the agents' order: where it stands and how wide
    // it is, its priority, and whether it is never pushed (then the one in its way takes the whole push). A
    // frame's picture is taken from these, so it reads no agent; the say in a push counts as it stands
    private static Vector3[] _standing = new Vector3[64];
    private static float[] _widths = new float[64];
    private static int[] _priorities = new int[64];
    private static bool[] _unpushed = new bool[64];
    // where everyone stood and how wide when the frame's picture was taken
    private static Vector3[] _positions = new Vector3[64];
    private static float[] _radii = new float[64];
    private static int[] _cellOf = new int[64];
    // and that cell's column, kept from placing it so the pair search need not divide to find it again
    private static int[] _columnOf = new int[64];
    // each cell's agents as a chain in their own order: the first of a cell, then each one's next (-1 ends it)
    private static int[] _next = new int[64];
    private static int[] _first = Unfilled(64);
    // a bit for each cell with anyone in it, so the filled cells are met in order without reading every cell
    private static ulong[] _filledCells = new ulong[1];
    // whether this frame's touches are searched cell by cell (the bits above are kept only then), and how many were found last frame
    private static bool _byCell;
    private static int _lastFound;
    private static int _filled;
    // what each agent feels from the others in reach where everyone stood at the start of the frame: agent i's
    // run is _touches[_touchStart[i] .. _touchStart[i + 1]], in the order a scan of its cells meets them
    private static int[] _touchStart = new int[65];
    private static Touch[] _touches = new Touch[64];
    // the touches as found, each with the agent that feels it
    private static Touch[] _found = new Touch[64];
    private static int[] _foundSelf = new int[64];
    private static int[] _fill = new int[65];
    private static float _cellSize = 2f;
    private static float _minX, _minZ;
    private static int _columns, _rows;
    private static World? _world;
    private static int _frame = -1;

    public static void Add(NavMeshAgent a)
    {
        Sync();
        if (Agents.ContainsReference(a)) return;
        var slot = Agents.Count;
        Agents.Add(a);
        if (_standing.Length <= slot)
        {
            var size = Math.Max(slot + 1, _standing.Length * 2);
            Array.Resize(ref _standing, size);
            Array.Resize(ref _widths, size);
            Array.Resize(ref _priorities, size);
            Array.Resize(ref _unpushed, size);
        }
        a.CrowdSlot = slot;
        _standing[slot] = a.FlatPosition;
        _widths[slot] = a.radius;
        _priorities[slot] = a.avoidancePriority;
        _unpushed[slot] = Unpushed(a);
        _frame = -1;
    }

    public static void Remove(NavMeshAgent a)
    {
        Sync();
        // an agent leaves while still live (OnDisable), so by reference is the same answer
        var slot = Agents.IndexOfReference(a);
        if (slot < 0) return;
        Agents.RemoveAt(slot);
        var after = Agents.Count - slot;
        Array.Copy(_standing, slot + 1, _standing, slot, after);
        Array.Copy(_widths, slot + 1, _widths, slot, after);
        Array.Copy(_priorities, slot + 1, _priorities, slot, after);
        Array.Copy(_unpushed, slot + 1, _unpushed, slot, after);
        for (var i = slot; i < Agents.Count; i++) Agents[i].CrowdSlot = i;
        a.CrowdSlot = -1;
        _frame = -1;
    }

    /// <summary>An agent stands somewhere new.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Moved(NavMeshAgent a, Vector3 inAt)
    {
        var slot = a.CrowdSlot;
        if ((uint)slot < (uint)_standing.Length) _standing[slot] = inAt;
    }

    /// <summary>An agent's body changed width.</summary>
    public static void Widened(NavMeshAgent a)
    {
        var slot = a.CrowdSlot;
        if ((uint)slot < (uint)_widths.Length) _widths[slot] = a.radius;
    }

    /// <summary>An agent's avoidance settings changed: they count from this step on.</summary>
    public static void SettingsChanged(NavMeshAgent a)
    {
        var slot = a.CrowdSlot;
        if ((uint)slot >= (uint)_priorities.Length) return;
        _priorities[slot] = a.avoidancePriority;
        _unpushed[slot] = Unpushed(a);
    }

    /// <summary>One other agent in reach: the flat way it pushes, how deep the bodies overlap, and which it is.</summary>
    private struct Touch
    {
        public float X;
        public float Z;
        public float Depth;
        public int Other;
    }

    /// <summary>The push that keeps an agent clear of the others this step.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Separation(NavMeshAgent self, float dt)
    {
        Sync();
        Refresh();
        var p = self.FlatPosition;
        var selfRadius = self.radius;
        var selfSlot = self.CrowdSlot;
        var selfPriority = self.avoidancePriority;
        var priorities = _priorities;
        var unpushed = _unpushed;
        Vector3 push;
        // still where the frame found it and as wide: the touches found then are the ones a scan would find now
        if (selfSlot >= 0 && selfSlot < _filled && MathUtil.SameBits(p.X, _positions[selfSlot].X)
            && MathUtil.SameBits(p.Z, _positions[selfSlot].Z) && MathUtil.SameBits(selfRadius, _radii[selfSlot]))
        {
            var from = _touchStart[selfSlot];
            var to = _touchStart[selfSlot + 1];
            // nobody in reach, as for most of a crowd: no push, and nothing to hold to a nudge
            if (from == to) return Vector3.Zero;
            push = Vector3.Zero;
            var touches = _touches;
            for (var k = from; k < to; k++)
            {
                ref var touch = ref touches[k];
                push += new Vector3(touch.X, 0, touch.Z) * (touch.Depth * Share(selfPriority, unpushed[touch.Other], priorities[touch.Other]));
            }
        }
        else push = Scan(p, selfRadius, selfSlot, selfPriority);
        // a gentle nudge: at most a body's width a second
        var max = MathF.Max(selfRadius, 0.1f) * 2f * dt;
        // a push well inside the nudge is kept as it is, known from its square alone (the margin is far above
        // the rounding of either square); only one near or past it takes the root
        var squared = push.LengthSquared();
        if (squared < max * max * NudgeMargin) return push;
        var len = MathF.Sqrt(squared);
        return len > max ? push / len * max : push;
    }

    private const float NudgeMargin = 0.999f;

    /// <summary>The push before the nudge as a scan of an agent's cells finds it now, never from the frame's touches.</summary>
    internal static Vector3 Scanned(NavMeshAgent self)
    {
        Sync();
        Refresh();
        return Scan(self.FlatPosition, self.radius, self.CrowdSlot, self.avoidancePriority);
    }

    /// <summary>The push from every other agent in reach of a point, met cell by cell.</summary>
    private static Vector3 Scan(Vector3 p, float selfRadius, int selfSlot, int selfPriority)
    {
        var push = Vector3.Zero;
        var (cx, cz) = CellOf(p);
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
                    var reach = selfRadius + radii[i];
                    var d2 = Apart(p, positions[i], out var dx, out var dz);
                    if (d2 >= reach * reach) continue;
                    if (i == selfSlot) continue;
                    var d = MathF.Sqrt(d2);
                    push += Away(i, dx, dz, d) * ((reach - d) * Share(selfPriority, unpushed[i], priorities[i]));
                }
            }
        return push;
    }

    /// <summary>The square of the flat distance between two places, with its two parts.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Apart(Vector3 p, Vector3 q, out float dx, out float dz)
    {
        dx = p.X - q.X;
        dz = p.Z - q.Z;
        return dx * dx + dz * dz;
    }

    /// <summary>The way another agent (slot i, dx and dz off, d away) pushes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector3 Away(int i, float dx, float dz, float d)
    {
        if (d >= 1e-4f) return new Vector3(dx / d, 0, dz / d);
        // standing on the same spot: part them by their order, the same way every run
        var angle = (i * 2.399963f) % (MathF.PI * 2f);
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    /// <summary>
    /// Every pair in reach where everyone stands, each pair met once: an agent's own cell after it and the
    /// four cells on from it (the other four see it from their side). Each agent's touches must lie in the
    /// order its own scan of the nine cells would meet them, so the pushes add up the same. A loose crowd is
    /// taken agent by agent and each one's few sorted after; a dense one cell by cell in scan order, each
    /// cell's agents in theirs, which finds every agent's touches in that order already (first those of the
    /// agents before it, each when that one's turn came, then its own): the sort grows with the square of
    /// the touches, while reading the filled cells in order costs a pass over their bits.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FindTouches(int n)
    {
        var cellOf = _cellOf;
        var columnOf = _columnOf;
        var rows = _rows;
        var positions = _positions;
        var radii = _radii;
        var first = _first;
        var next = _next;
        var found = 0;
        if (_byCell)
        {
            var filledCells = _filledCells;
            var words = (_columns * rows + 63) >> 6;
            for (var w = 0; w < words; w++)
            {
                for (var bits = filledCells[w]; bits != 0; bits &= bits - 1)
                {
                    var cell = (w << 6) + BitOperations.TrailingZeroCount(bits);
                    var head = first[cell];
                    var x = columnOf[head];
                    for (var a = head; a >= 0; a = next[a]) Forward(a, cell, x);
                }
            }
        }
        else
        {
            for (var a = 0; a < n; a++) Forward(a, cellOf[a], columnOf[a]);
        }
        // counted, then placed agent by agent in the order found (cell by cell, each agent's scan order)
        if (_touches.Length < found) _touches = new Touch[_found.Length];
        if (_touchStart.Length < n + 1)
        {
            _touchStart = new int[_positions.Length + 1];
            _fill = new int[_positions.Length + 1];
        }
        var start = _touchStart;
        var foundSelf = _foundSelf;
        Array.Clear(start, 0, n + 1);
        for (var k = 0; k < found; k++) start[foundSelf[k] + 1]++;
        for (var i = 0; i < n; i++) start[i + 1] += start[i];
        var fill = _fill;
        Array.Copy(start, fill, n + 1);
        var touches = _touches;
        var all = _found;
        for (var k = 0; k < found; k++) touches[fill[foundSelf[k]]++] = all[k];
        if (!_byCell)
        {
            // agent by agent, each one's few are put in scan order: by the other's cell, then by the other
            for (var i = 0; i < n; i++)
                for (var k = start[i] + 1; k < start[i + 1]; k++)
                {
                    var t = touches[k];
                    var order = Order(t.Other);
                    var j = k - 1;
                    for (; j >= start[i] && Order(touches[j].Other) > order; j--) touches[j + 1] = touches[j];
                    touches[j + 1] = t;
                }
        }
        _lastFound = found;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        long Order(int inOther) => ((long)cellOf[inOther] << 32) | (uint)inOther;

        // the pairs of an agent with those after it in its own cell and those in the four cells on from it
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        void Forward(int a, int cell, int x)
        {
            var z = cell - x * rows;
            // its own place and width, read once for all the others it is measured against
            var pa = positions[a];
            var ra = radii[a];
            for (var b = next[a]; b >= 0; b = next[b]) Pair(a, pa, ra, b);
            if (z + 1 < rows) Cell(a, pa, ra, cell + 1);
            if (x + 1 < _columns)
            {
                if (z > 0) Cell(a, pa, ra, cell + rows - 1);
                Cell(a, pa, ra, cell + rows);
                if (z + 1 < rows) Cell(a, pa, ra, cell + rows + 1);
            }
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        void Cell(int a, Vector3 pa, float ra, int inCell)
        {
            for (var b = first[inCell]; b >= 0; b = next[b]) Pair(a, pa, ra, b);
        }

        // the distance is the same both ways round (a sum commutes, a difference only flips its sign), so it
        // is measured once; each side's way is its own difference, as its own scan would take it
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        void Pair(int a, Vector3 pa, float ra, int b)
        {
            var reach = ra + radii[b];
            var pb = positions[b];
            var d2 = Apart(pa, pb, out var dx, out var dz);
            if (d2 >= reach * reach) return;
            var d = MathF.Sqrt(d2);
            if (found + 2 > _found.Length) MakeRoom(found + 2);
            Feel(a, b, Away(b, dx, dz, d), reach - d);
            Feel(b, a, Away(a, pb.X - pa.X, pb.Z - pa.Z, d), reach - d);
        }

        // into the pair: room for both sides is made before either is written
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        void Feel(int self, int other, Vector3 dir, float depth)
        {
            _foundSelf[found] = self;
            _found[found++] = new Touch { X = dir.X, Z = dir.Z, Depth = depth, Other = other };
        }
    }

    /// <summary>Grows the found touches to hold at least so many, keeping those found.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void MakeRoom(int inAtLeast)
    {
        var size = Math.Max(inAtLeast, _found.Length * 2);
        Array.Resize(ref _found, size);
        Array.Resize(ref _foundSelf, size);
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
        var n = Agents.Count;
        var filledCells = _filledCells;
        for (var i = 0; i < _filled; i++) first[cellOf[i]] = -1;
        if (_byCell)
            for (var i = 0; i < _filled; i++) filledCells[cellOf[i] >> 6] = 0;
        // a dense crowd (more touches than agents last frame) is searched cell by cell, which needs no sort
        _byCell = _lastFound > n;
        if (_positions.Length < n)
        {
            _positions = new Vector3[n * 2];
            _radii = new float[n * 2];
            _cellOf = new int[n * 2];
            _columnOf = new int[n * 2];
            _next = new int[n * 2];
        }
        var positions = _positions;
        var radii = _radii;
        Array.Copy(_standing, positions, n);
        Array.Copy(_widths, radii, n);
        var (minX, minZ, maxX, maxZ, maxRadius) = Bounds(positions, radii, n);
        _cellSize = MathF.Max(MinCellSize, maxRadius * 2f);
        // a crowd spread over a huge area gets coarser cells rather than a huge grid
        while (Cells(maxX - minX) * (long)Cells(maxZ - minZ) > MaxCells) _cellSize *= 2f;
        _minX = minX;
        _minZ = minZ;
        _columns = Cells(maxX - minX);
        _rows = Cells(maxZ - minZ);
        var cells = _columns * _rows;
        if (_first.Length < cells)
        {
            _first = Unfilled(Math.Max(cells, _first.Length * 2));
            _filledCells = new ulong[(_first.Length + 63) >> 6];
        }
        first = _first;
        filledCells = _filledCells;
        cellOf = _cellOf;
        var columnOf = _columnOf;
        var next = _next;
        var rows = _rows;
        // chained from the last, so each cell lists its agents in their own order
        for (var i = n - 1; i >= 0; i--)
        {
            var (x, z) = CellOf(positions[i]);
            var cell = x * rows + z;
            cellOf[i] = cell;
            columnOf[i] = x;
            next[i] = first[cell];
            first[cell] = i;
            if (_byCell) filledCells[cell >> 6] |= 1UL << cell;
        }
        _filled = n;
        FindTouches(n);
    }

    /// <summary>
    /// The crowd's extent and its widest body (all 0 without agents), by plain comparisons: the grid needs only
    /// where its cells fall, and a place of -0 puts an agent in the same cell as +0 would. Should any figure be
    /// NaN, the runtime's NaN-aware minimum and maximum tell it as they always did.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static (float MinX, float MinZ, float MaxX, float MaxZ, float MaxRadius) Bounds(Vector3[] inPositions, float[] inRadii, int n)
    {
        if (n == 0) return (0f, 0f, 0f, 0f, 0f);
        var minX = float.MaxValue;
        var minZ = float.MaxValue;
        var maxX = float.MinValue;
        var maxZ = float.MinValue;
        var maxRadius = 0f;
        var nan = false;
        for (var i = 0; i < n; i++)
        {
            var p = inPositions[i];
            var r = inRadii[i];
            if (p.X < minX) minX = p.X;
            if (p.X > maxX) maxX = p.X;
            if (p.Z < minZ) minZ = p.Z;
            if (p.Z > maxZ) maxZ = p.Z;
            if (r > maxRadius) maxRadius = r;
            nan |= float.IsNaN(p.X) | float.IsNaN(p.Z) | float.IsNaN(r);
        }
        if (!nan) return (minX, minZ, maxX, maxZ, maxRadius);
        minX = minZ = float.MaxValue;
        maxX = maxZ = float.MinValue;
        maxRadius = 0f;
        for (var i = 0; i < n; i++)
        {
            var p = inPositions[i];
            minX = MathF.Min(minX, p.X);
            minZ = MathF.Min(minZ, p.Z);
            maxX = MathF.Max(maxX, p.X);
            maxZ = MathF.Max(maxZ, p.Z);
            maxRadius = MathF.Max(maxRadius, inRadii[i]);
        }
        return (minX, minZ, maxX, maxZ, maxRadius);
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
            Array.Clear(_filledCells);
            _byCell = false;
            _lastFound = 0;
            _filled = 0;
            _columns = _rows = 0;
            _frame = -1;
        }
    }
}
