using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;

namespace Brightvale.Market.Customer;

/// <summary>Random walking targets on the running navigation mesh.</summary>
public static class CustomerNavigation
{
    /// <summary>
    /// A point of a random triangle (each triangle equally likely, whatever its size): lerp(lerp(a, b, u), c, v)
    /// with u and v uniform in [0, 1]; the origin, with a warning, when the mesh has no triangle. It reads
    /// the mesh in place, since a roaming crowd asks for a target every few seconds each.
    /// </summary>
    public static Vector3 GetRandomPosition()
    {
        var mesh = NavMesh.Current;
        if (mesh is null || mesh.Triangles.Count < 3)
        {
            Log.Warning("navMeshData triangle count < 3");
            return Vector3.Zero;
        }
        var triangles = mesh.Triangles;
        var vertices = mesh.Vertices;
        var k = RandomSource.Range(0, triangles.Count / 3);
        var a = vertices[triangles[3 * k]];
        var b = vertices[triangles[3 * k + 1]];
        var c = vertices[triangles[3 * k + 2]];
        var u = RandomSource.Range(0f, 1f);
        var v = RandomSource.Range(0f, 1f);
        return Vector3.Lerp(Vector3.Lerp(a, b, u), c, v);
    }
}
