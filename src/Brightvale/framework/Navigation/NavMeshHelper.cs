using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;

namespace Brightvale.Framework.Navigation;

/// <summary>Random points on the walkable navigation mesh of the loaded scene.</summary>
public static class NavMeshHelper
{
    /// <summary>
    /// A random point of a random triangle (every triangle equally likely, whatever its area), or
    /// the origin when the mesh has no triangle. Draws the triangle, then u, then v.
    /// </summary>
    public static Vector3 GetNavMeshRandomPosition()
    {
        var mesh = NavMesh.CalculateTriangulation();
        var indices = mesh.indices;
        if (indices.Length < 3)
        {
            Log.Warning("[Nav] navMeshData triangle count < 3");
            return Vector3.Zero;
        }
        var k = RandomSource.Range(0, indices.Length / 3);
        var a = mesh.vertices[indices[3 * k]];
        var b = mesh.vertices[indices[3 * k + 1]];
        var c = mesh.vertices[indices[3 * k + 2]];
        var u = RandomSource.Range(0f, 1f);
        var v = RandomSource.Range(0f, 1f);
        return MathUtil.Lerp(MathUtil.Lerp(a, b, u), c, v);
    }

    /// <summary>The authoring view's drawing of the mesh; nothing at run time.</summary>
    public static void DrawGizmosNavMesh(Vector3 inOffset, Color inColor) { }
}
