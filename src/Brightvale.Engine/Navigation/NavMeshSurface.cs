using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Navigation;

/// <summary>
/// Carries walkable polygons (in the object's local space) and adds their mesh to the running
/// navigation mesh while enabled; the mesh is built for where the object stands when it is first
/// needed, and built again after the object moved.
/// </summary>
public sealed class NavMeshSurface : Behaviour
{
    private NavMeshData? _data;
    private int _builtVersion = -1;
    private NavMeshDataInstance? _instance;

    /// <summary>The walkable polygons, local X-Z with local heights.</summary>
    public List<NavMeshPolygon> polygons = new();

    /// <summary>Longest triangle edge the mesh keeps (0: no limit).</summary>
    public float maxEdgeLength = 2f;

    /// <summary>The built mesh, or null before the first build.</summary>
    public NavMeshData? navMeshData => _data;

    /// <summary>Builds the mesh for the object's current placement (and re-adds it when enabled).</summary>
    public void BuildNavMesh()
    {
        var m = transform.localToWorldMatrix;
        var world = polygons.Select(p => new NavMeshPolygon(
            p.Outline.Select(v => Flat(Vector3.Transform(new Vector3(v.X, p.Height, v.Y), m))),
            Vector3.Transform(new Vector3(p.Outline.FirstOrDefault().X, p.Height, p.Outline.FirstOrDefault().Y), m).Y,
            p.Holes.Select(h => h.Select(v => Flat(Vector3.Transform(new Vector3(v.X, p.Height, v.Y), m)))),
            p.Area));
        _data = NavMeshBuilder.Build(world, maxEdgeLength);
        _builtVersion = transform.Version;
        if (isActiveAndEnabled) Register();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_data is null || _builtVersion != transform.Version) BuildNavMesh();
        else Register();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (_instance is { } i) NavMesh.RemoveNavMeshData(i);
        _instance = null;
    }

    /// <inheritdoc />
    protected internal override void OnCloned(Component original, CloneContext context)
    {
        // a copy stands elsewhere: it builds its own mesh
        _data = null;
        _builtVersion = -1;
        _instance = null;
    }

    private void Register()
    {
        if (_instance is { } old) NavMesh.RemoveNavMeshData(old);
        _instance = _data is { TriangleCount: > 0 } d ? NavMesh.AddNavMeshData(d) : null;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
