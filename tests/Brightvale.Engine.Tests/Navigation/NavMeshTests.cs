using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;

namespace Brightvale.Engine.Tests.Navigation;

public class NavMeshTests
{
    /// <summary>A 20 x 20 square with a 10 x 10 hole in the middle.</summary>
    internal static NavMeshPolygon SquareWithHole() => new(
        new[] { new Vector2(0, 0), new Vector2(20, 0), new Vector2(20, 20), new Vector2(0, 20) }, 0f,
        new[] { new[] { new Vector2(5, 5), new Vector2(15, 5), new Vector2(15, 15), new Vector2(5, 15) } });

    public NavMeshTests()
    {
        World.Create(new NullBackend(), new ManualFrameClock());
        RandomSource.InitState(7);
    }

    private static bool InHole(Vector3 p) => p.X > 5.001f && p.X < 14.999f && p.Z > 5.001f && p.Z < 14.999f;

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void A_path_goes_around_the_hole(float maxEdge)
    {
        NavMesh.AddNavMeshData(NavMeshBuilder.Build(new[] { SquareWithHole() }, maxEdge));
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(2, 0, 10), new Vector3(18, 0, 10), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        var c = path.corners;
        Assert.Equal(new Vector3(2, 0, 10), c[0]);
        Assert.Equal(new Vector3(18, 0, 10), c[^1]);
        // the shortest way round touches two corners of the hole
        Assert.Equal(4, c.Length);
        Assert.Equal(2f * MathF.Sqrt(3 * 3 + 5 * 5) + 10f, path.Length, 2);
        for (var i = 1; i < c.Length; i++)
            for (var s = 0f; s <= 1f; s += 0.02f)
                Assert.False(InHole(Vector3.Lerp(c[i - 1], c[i], s)), $"segment {i} crosses the hole");
    }

    [Fact]
    public void Triangulation_covers_the_walkable_area_and_leaves_the_hole_out()
    {
        NavMesh.AddNavMeshData(NavMeshBuilder.Build(new[] { SquareWithHole() }, 2f));
        var tri = NavMesh.CalculateTriangulation();
        Assert.Equal(0, tri.indices.Length % 3);
        Assert.Equal(tri.indices.Length / 3, tri.areas.Length);
        var area = 0f;
        var longest = 0f;
        for (var i = 0; i < tri.indices.Length; i += 3)
        {
            Vector3 a = tri.vertices[tri.indices[i]], b = tri.vertices[tri.indices[i + 1]], c = tri.vertices[tri.indices[i + 2]];
            area += Vector3.Cross(b - a, c - a).Length() / 2f;
            Assert.False(InHole((a + b + c) / 3f));
            longest = MathF.Max(longest, MathF.Max(Vector3.Distance(a, b), MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a))));
        }
        Assert.Equal(300f, area, 2);
        Assert.True(longest <= 2f + 1e-4f, $"longest edge {longest}");
        // every call hands out a fresh copy
        Assert.NotSame(tri.vertices, NavMesh.CalculateTriangulation().vertices);
    }

    [Fact]
    public void Random_points_always_lie_on_the_mesh()
    {
        NavMesh.AddNavMeshData(NavMeshBuilder.Build(new[] { SquareWithHole() }, 3f));
        var mesh = NavMesh.Current!;
        var left = 0;
        for (var i = 0; i < 2000; i++)
        {
            var p = NavMesh.GetRandomPoint();
            Assert.True(mesh.FindTriangle(p) >= 0, $"{p} is off the mesh");
            Assert.False(InHole(p));
            if (p.X < 10f) left++;
        }
        // spread by area: about half lies on each side
        Assert.InRange(left, 850, 1150);
        // the way the game picks (a triangle, then two lerps) stays inside its triangle too
        var t = NavMesh.CalculateTriangulation();
        for (var i = 0; i < 500; i++)
        {
            var k = RandomSource.Range(0, t.indices.Length / 3);
            var u = RandomSource.Range(0f, 1f);
            var v = RandomSource.Range(0f, 1f);
            var p = Vector3.Lerp(Vector3.Lerp(t.vertices[t.indices[3 * k]], t.vertices[t.indices[3 * k + 1]], u), t.vertices[t.indices[3 * k + 2]], v);
            Assert.True(mesh.FindTriangle(p) >= 0);
        }
    }

    [Fact]
    public void Empty_mesh_gives_zero_and_no_paths()
    {
        Assert.Equal(Vector3.Zero, NavMesh.GetRandomPoint());
        Assert.Empty(NavMesh.CalculateTriangulation().indices);
        Assert.False(NavMesh.SamplePosition(Vector3.Zero, out _, 100f, NavMesh.AllAreas));
        Assert.False(NavMesh.CalculatePath(Vector3.Zero, Vector3.One, NavMesh.AllAreas, new NavMeshPath()));
    }

    [Theory]
    [InlineData(10f, 10f, 100f, true, 5f)]   // in the hole: the nearest border is 5 away
    [InlineData(10f, 10f, 4f, false, 0f)]    // not within reach
    [InlineData(3f, 3f, 0.1f, true, 0f)]     // on the mesh already
    [InlineData(-4f, 10f, 5f, true, 4f)]     // outside the outline
    public void Sample_finds_the_nearest_mesh_point_within_reach(float x, float z, float reach, bool found, float distance)
    {
        NavMesh.AddNavMeshData(NavMeshBuilder.Build(new[] { SquareWithHole() }, 2f));
        Assert.Equal(found, NavMesh.SamplePosition(new Vector3(x, 0, z), out var hit, reach, NavMesh.AllAreas));
        if (!found) return;
        Assert.True(hit.hit);
        Assert.Equal(distance, hit.distance, 3);
        Assert.True(NavMesh.Current!.FindTriangle(hit.position) >= 0);
    }

    [Theory]
    // from, to on a street of stalls in rows (the holes), and the share of its triangles the search may take
    // (a search trusting the plain distance takes about a half, nine tenths, a twentieth and nearly a half)
    [InlineData(1f, 1f, 59f, 19f, 0.1f)]
    [InlineData(1f, 10f, 59f, 10f, 0.25f)]
    [InlineData(30f, 1f, 30f, 19f, 0.02f)]
    [InlineData(58f, 18f, 3f, 9f, 0.1f)]
    public void A_search_across_a_street_of_stalls_looks_little_wider_than_its_way(float x0, float z0, float x1, float z1, float share)
    {
        var holes = new List<Vector2[]>();
        for (var x = 6f; x < 54f; x += 8f)
            foreach (var z in new[] { 4f, 12f })
                holes.Add(new[] { new Vector2(x, z), new Vector2(x + 4, z), new Vector2(x + 4, z + 4), new Vector2(x, z + 4) });
        var street = new NavMeshPolygon(new[] { new Vector2(0, 0), new Vector2(60, 0), new Vector2(60, 20), new Vector2(0, 20) }, 0f, holes.ToArray());
        NavMesh.AddNavMeshData(NavMeshBuilder.Build(new[] { street }, 1f));
        var mesh = NavMesh.Current!;
        var path = new NavMeshPath();
        var from = new Vector3(x0, 0, z0);
        var to = new Vector3(x1, 0, z1);
        Assert.True(NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        // the search took a band along its way, not a good part of the street
        Assert.True(mesh.LastSearchTaken < mesh.TriangleCount * share, $"{mesh.LastSearchTaken} of {mesh.TriangleCount} triangles taken");
        // and the way is still (near) the shortest: never more than a tenth over the straight line here
        Assert.True(path.Length <= Vector3.Distance(from, to) * 1.1f, $"{path.Length} for {Vector3.Distance(from, to)}");
    }

    [Fact]
    public void An_unreachable_goal_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        var left = NavMeshPolygon.Rectangle(new Vector2(0, 0), new Vector2(5, 5));
        var right = NavMeshPolygon.Rectangle(new Vector2(10, 0), new Vector2(15, 5));
        NavMesh.AddNavMeshData(NavMeshBuilder.Build(new[] { left, right }, 2f));
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(1, 0, 2.5f), new Vector3(12, 0, 2.5f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        Assert.Equal(5f, path.corners[^1].X, 3);
    }

    [Fact]
    public void Touching_floors_join_even_where_their_corners_do_not_meet()
    {
        // the second floor's edge meets the first one's in the middle of it
        var street = NavMeshPolygon.Rectangle(new Vector2(0, 0), new Vector2(10, 10));
        var alley = NavMeshPolygon.Rectangle(new Vector2(10, 3), new Vector2(20, 6), 0.5f);
        NavMesh.AddNavMeshData(NavMeshBuilder.Build(new[] { street, alley }));
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(1, 0, 9), new Vector3(19, 0.5f, 4), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.status);
        // the floors meet at the lower one's height: the alley climbs from there
        Assert.InRange(path.corners[^1].Y, 0.3f, 0.5f);
    }

    [Fact]
    public void A_surface_adds_its_mesh_where_its_object_stands_while_enabled()
    {
        var go = new GameObject("Market");
        go.transform.position = new Vector3(100, 2, 0);
        go.transform.eulerAngles = new Vector3(0, 90, 0);
        var surface = go.AddComponent<NavMeshSurface>();
        surface.polygons.Add(NavMeshPolygon.Rectangle(new Vector2(-2, -4), new Vector2(2, 4)));
        surface.BuildNavMesh();
        Assert.True(NavMesh.SamplePosition(new Vector3(103, 2, 0), out var hit, 0.1f, NavMesh.AllAreas), "the long side now runs along X");
        Assert.Equal(2f, hit.position.Y, 3);
        go.SetActive(false);
        Assert.Null(NavMesh.Current);
        go.SetActive(true);
        Assert.NotNull(NavMesh.Current);
        var copy = EngineObject.Instantiate(go);
        copy.transform.position = new Vector3(-100, 0, 0);
        copy.GetComponent<NavMeshSurface>()!.BuildNavMesh();
        Assert.True(NavMesh.SamplePosition(new Vector3(-100, 0, 0), out _, 0.1f, NavMesh.AllAreas));
        Assert.True(NavMesh.SamplePosition(new Vector3(100, 2, 0), out _, 0.1f, NavMesh.AllAreas));
    }

    [Fact]
    public void Each_point_gets_its_own_inner_vertex_answer_however_often_and_in_whatever_order_it_is_asked()
    {
        var mesh = NavMeshBuilder.Build(new[] { SquareWithHole() }, 2f);
        static bool OnLine(float v, float at) => MathF.Abs(v - at) < 1e-4f;
        static bool OnBorder(Vector3 p) =>
            OnLine(p.X, 0) || OnLine(p.X, 20) || OnLine(p.Z, 0) || OnLine(p.Z, 20)
            || ((OnLine(p.X, 5) || OnLine(p.X, 15)) && p.Z >= 5 && p.Z <= 15)
            || ((OnLine(p.Z, 5) || OnLine(p.Z, 15)) && p.X >= 5 && p.X <= 15);
        // every vertex, and beside each a point just off it (never a vertex)
        var points = mesh.Vertices.SelectMany(v => new[] { v, v + new Vector3(0.013f, 0, 0.007f) }).ToList();
        Assert.Contains(points, p => !OnBorder(p) && mesh.Vertices.Contains(p)); // the mesh has inner vertices to find
        for (var round = 0; round < 3; round++)
        {
            // asked again in another order: a kept answer belongs to its point only
            RandomSource.InitState(round);
            foreach (var p in points.OrderBy(_ => RandomSource.Range(0f, 1f)))
            {
                var expected = mesh.Vertices.Contains(p) && !OnBorder(p);
                Assert.True(expected == mesh.IsInnerVertex(p, out var tri), $"{p} in round {round}");
                if (mesh.FindTriangle(p) >= 0) Assert.True(mesh.Contains(tri, p), $"{p} is not in triangle {tri}");
            }
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    public void A_path_corner_known_as_a_mesh_vertex_stands_on_it(float clearance)
    {
        var mesh = NavMeshBuilder.Build(new[] { SquareWithHole() }, 2f);
        var corners = new List<Vector3>();
        var onVertices = 0;
        for (var i = 0; i < 200; i++)
        {
            var from = mesh.PointAtUniform(RandomSource.NextDouble(), RandomSource.NextDouble(), RandomSource.NextDouble());
            var to = mesh.PointAtUniform(RandomSource.NextDouble(), RandomSource.NextDouble(), RandomSource.NextDouble());
            Assert.True(mesh.FindPath(from, mesh.FindTriangle(from), to, mesh.FindTriangle(to), NavMesh.AllAreas, clearance, corners, out _));
            var vertices = mesh.LastCornerVertices;
            Assert.Equal(corners.Count, vertices.Count);
            for (var k = 1; k + 1 < corners.Count; k++)
            {
                var v = vertices[k];
                // without a clearance every corner between the ends is a portal's end, so a vertex
                if (clearance == 0f) Assert.True(v >= 0, $"corner {corners[k]} of path {i} is not known as a vertex");
                if (v < 0) continue;
                onVertices++;
                Assert.True(mesh.Vertices[v] == corners[k], $"corner {corners[k]} of path {i} is taken for vertex {v} at {mesh.Vertices[v]}");
            }
        }
        // kept a clearance off the walls a path turns only off them (inner vertices are straightened away)
        Assert.True(clearance > 0f ? onVertices == 0 : onVertices > 0, $"{onVertices} corners on vertices");
    }

    /// <summary>One sloped triangle: corners (0, 0, 0), (4, 1, 0), (0, 2, 4), counter-clockwise on X-Z.</summary>
    private static NavMeshData SlopedTriangle() =>
        new(new[] { new Vector3(0, 0, 0), new Vector3(4, 1, 0), new Vector3(0, 2, 4) }, new[] { 0, 1, 2 }, new[] { 0 });

    [Theory]
    // from, to (x, z), the edge left by (-1: the goal is inside; 0: corners 0-1, 1: 1-2, 2: 2-0)
    [InlineData(1f, 1f, 2f, 1f, -1)]
    [InlineData(1f, 1f, 2f, 0f, -1)]        // on an edge counts as inside
    [InlineData(1f, 1f, 2f, -1e-6f, -1)]    // and a hair beyond it too
    [InlineData(1f, 1f, 2f, -1f, 0)]
    [InlineData(1f, 1f, 4f, 3f, 1)]
    [InlineData(1f, 1f, -1f, 2f, 2)]
    [InlineData(1f, 1f, 6f, -1f, 0)]        // beyond two edges: the one crossed first
    [InlineData(1f, 1f, 6f, -0.2f, 1)]
    public void A_move_leaves_a_triangle_by_the_edge_it_crosses_first_and_lands_on_its_slope_inside(float x0, float z0, float x1, float z1, int edge)
    {
        var mesh = SlopedTriangle();
        var from = new Vector3(x0, 0, z0);
        var to = new Vector3(x1, 0, z1);
        Assert.Equal(edge, mesh.Leave(0, from, to, out _, out _));
        Assert.Equal(edge < 0, mesh.Contains(0, to));
        if (edge >= 0) return;
        // a move that stays inside ends on the triangle's plane under its goal
        var landed = mesh.MoveAlongSurface(0, new Vector3(x0, mesh.HeightAt(0, from), z0), to, out var tri, out var blocked);
        Assert.Equal((0, false), (tri, blocked));
        Assert.Equal(new Vector3(x1, mesh.HeightAt(0, to), z1), landed);
        Assert.Equal(x1 / 4f + z1 / 2f, landed.Y, 4);
    }
}
