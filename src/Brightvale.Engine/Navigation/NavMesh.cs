using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Navigation;

/// <summary>
/// The navigation mesh of the running world: the union of the mesh data added (usually by a
/// <see cref="NavMeshSurface"/> on the market model), with its queries: triangulation, nearest
/// point, paths and random points.
/// </summary>
public static class NavMesh
{
    /// <summary>The mask of every area.</summary>
    public const int AllAreas = -1;

    private static readonly List<(int Id, NavMeshData Data)> Added = new();
    private static NavMeshData? _combined;
    private static World? _world;
    private static int _nextId;

    /// <summary>Changes whenever mesh data is added or removed (agents find their place again).</summary>
    public static int Version { get; private set; }

    /// <summary>The mesh queries run on, or null when none was added.</summary>
    public static NavMeshData? Current
    {
        get
        {
            Sync();
            if (_combined is null && Added.Count > 0) _combined = Added.Count == 1 ? Added[0].Data : Combine();
            return _combined;
        }
    }

    /// <summary>Adds mesh data; returns its handle.</summary>
    public static NavMeshDataInstance AddNavMeshData(NavMeshData data)
    {
        Sync();
        var id = ++_nextId;
        Added.Add((id, data));
        Changed();
        return new NavMeshDataInstance(id);
    }

    /// <summary>Takes mesh data out again.</summary>
    public static void RemoveNavMeshData(NavMeshDataInstance instance)
    {
        Sync();
        if (Added.RemoveAll(a => a.Id == instance.id) > 0) Changed();
    }

    /// <summary>Takes every mesh data out.</summary>
    public static void RemoveAllNavMeshData()
    {
        Sync();
        Added.Clear();
        Changed();
    }

    internal static bool Contains(NavMeshDataInstance instance)
    {
        Sync();
        return Added.Any(a => a.Id == instance.id);
    }

    /// <summary>The whole mesh as arrays (a fresh copy on every call).</summary>
    public static NavMeshTriangulation CalculateTriangulation() =>
        Current?.ToTriangulation() ?? new NavMeshTriangulation(Array.Empty<Vector3>(), Array.Empty<int>(), Array.Empty<int>());

    /// <summary>The mesh point nearest a position within a distance.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        hit = new NavMeshHit { position = Vector3.Zero, distance = float.PositiveInfinity };
        var mesh = Current;
        if (mesh is null || !mesh.ClosestPoint(sourcePosition, maxDistance, areaMask, out var p, out var tri)) return false;
        hit = new NavMeshHit
        {
            position = p,
            normal = Vector3.UnitY,
            distance = Vector3.Distance(p, sourcePosition),
            mask = 1 << Math.Clamp(mesh.Areas[tri], 0, 31),
            hit = true,
        };
        return true;
    }

    /// <summary>
    /// A path between two points (each taken to the mesh point nearest it). False, with an invalid
    /// path, when the start is not near the mesh; a goal that cannot be reached gives a partial path.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path) =>
        CalculatePath(sourcePosition, targetPosition, areaMask, path, 0f);

    internal static bool CalculatePath(Vector3 source, Vector3 target, int areaMask, NavMeshPath path, float clearance)
    {
        path.ClearCorners();
        var mesh = Current;
        if (mesh is null) return false;
        if (!mesh.ClosestPoint(source, 2f, areaMask, out var start, out var startTri)) return false;
        if (!mesh.ClosestPoint(target, float.PositiveInfinity, areaMask, out var goal, out var goalTri)) return false;
        if (!mesh.FindPath(start, startTri, goal, goalTri, areaMask, clearance, path.CornerList, out var partial)) return false;
        path.status = partial ? NavMeshPathStatus.PathPartial : NavMeshPathStatus.PathComplete;
        return true;
    }

    /// <summary>A point spread evenly over the walkable area (three draws of the shared random source); zero without a mesh.</summary>
    public static Vector3 GetRandomPoint()
    {
        var mesh = Current;
        if (mesh is null || mesh.TriangleCount == 0) return Vector3.Zero;
        var pick = RandomSource.NextDouble();
        var u = RandomSource.NextDouble();
        var v = RandomSource.NextDouble();
        return mesh.PointAtUniform(pick, u, v);
    }

    private static NavMeshData Combine()
    {
        var verts = new List<Vector3>();
        var tris = new List<int>();
        var areas = new List<int>();
        foreach (var (_, d) in Added)
        {
            var offset = verts.Count;
            verts.AddRange(d.Vertices);
            tris.AddRange(d.Triangles.Select(i => i + offset));
            areas.AddRange(d.Areas);
        }
        return new NavMeshData(verts.ToArray(), tris.ToArray(), areas.ToArray());
    }

    private static void Changed()
    {
        _combined = null;
        Version++;
    }

    private static void Sync()
    {
        if (World.Exists && !ReferenceEquals(_world, World.Current))
        {
            _world = World.Current;
            Added.Clear();
            _combined = null;
            Version++;
        }
    }
}
