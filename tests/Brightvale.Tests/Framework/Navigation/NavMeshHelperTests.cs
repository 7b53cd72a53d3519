/*
 * Draws random positions from navigation meshes built in code and checks that they lie on the
 * surface. Fixed seeds make the draws repeatable. The mesh data is shared by the whole world, so a
 * test adds its own and Dispose removes it before the base class cleans up.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Framework.Navigation;

namespace Brightvale.Tests.Framework.Navigation;

public class NavMeshHelperTests : FrameworkTestWorld
{
    public override void Dispose()
    {
        NavMesh.RemoveAllNavMeshData();
        base.Dispose();
    }

    [Fact]
    public void AnEmptyMeshGivesTheOriginAndAWarningEachTime()
    {
        NavMesh.RemoveAllNavMeshData();
        Assert.Equal(Vector3.Zero, NavMeshHelper.GetNavMeshRandomPosition());
        Assert.Equal(Vector3.Zero, NavMeshHelper.GetNavMeshRandomPosition());
        Assert.Equal(2, LogLines.Count("navMeshData triangle count < 3"));
    }

    [Fact]
    public void RandomPointsAlwaysLieOnTheMesh()
    {
        // a plaza with a fountain hole and a raised terrace
        var plaza = new NavMeshPolygon(
            [new Vector2(0, 0), new Vector2(20, 0), new Vector2(20, 12), new Vector2(0, 12)], 0f,
            [[new Vector2(8, 4), new Vector2(12, 4), new Vector2(12, 8), new Vector2(8, 8)]]);
        var terrace = NavMeshPolygon.Rectangle(new Vector2(30, 0), new Vector2(34, 3), 1.5f);
        var data = NavMeshBuilder.Build([plaza, terrace]);
        NavMesh.AddNavMeshData(data);
        RandomSource.InitState(1234);
        for (var i = 0; i < 2000; i++)
        {
            var p = NavMeshHelper.GetNavMeshRandomPosition();
            // A point on a shared or outer edge may fall just outside the triangles through float
            // rounding, so a near miss is tested against the edges.
            Assert.True(data.FindTriangle(p) >= 0 || OnAnEdge(data, p), $"{p} is off the mesh");
            // The hole spans 8 to 12 in X and 4 to 8 in Z; the bounds are drawn in by 0.01 so that
            // points on its rim pass.
            Assert.False(p.X > 8.01f && p.X < 11.99f && p.Z > 4.01f && p.Z < 7.99f, $"{p} is in the fountain");
            // The plaza ends at X 20 and the terrace starts at 30, so X alone tells which height
            // to expect.
            if (p.X >= 30f) Assert.Equal(1.5f, p.Y, 3);
        }
        Assert.Equal(0, LogLines.Count("triangle count"));
    }

    private static bool OnAnEdge(NavMeshData data, Vector3 p)
    {
        for (var t = 0; t < data.TriangleCount; t++)
        {
            var (a, b, c) = data.Corners(t);
            foreach (var (s, e) in new[] { (a, b), (b, c), (c, a) })
            {
                var d = e - s;
                // Projects the point onto the edge, clamped to its ends. For an edge from (0,0,0)
                // to (4,0,0) and a point (1,0,0.0005), k is 0.25, the nearest point is (1,0,0),
                // and the distance 0.0005 counts as on the edge.
                var k = Math.Clamp(Vector3.Dot(p - s, d) / d.LengthSquared(), 0f, 1f);
                if (Vector3.Distance(s + d * k, p) < 1e-3f) return true;
            }
        }
        return false;
    }

    [Fact]
    public void OneTriangleGivesItsCornersAtTheEndsOfTheDraws()
    {
        var data = NavMeshBuilder.Build([new NavMeshPolygon([new Vector2(0, 0), new Vector2(4, 0), new Vector2(0, 4)])]);
        NavMesh.AddNavMeshData(data);
        var tri = NavMesh.CalculateTriangulation();
        // Three indices mean a single triangle, so the third index below names one definite
        // corner.
        Assert.Equal(3, tri.indices.Length);
        RandomSource.InitState(7);
        // ToList fixes the 500 points; a lazy sequence would draw new ones for each assertion.
        var seen = Enumerable.Range(0, 500).Select(_ => NavMeshHelper.GetNavMeshRandomPosition()).ToList();
        // Inside this triangle X and Z are not negative and their sum is at most 4; the small
        // margins allow for float rounding.
        Assert.All(seen, p => Assert.True(p.X >= -1e-4f && p.Z >= -1e-4f && p.X + p.Z <= 4.0001f, p.ToString()));
        // v near 1 pulls every point to the third corner
        var c = tri.vertices[tri.indices[2]];
        Assert.Contains(seen, p => Vector3.Distance(p, c) < 0.1f);
    }
}
