/*
 * Checks the geometry that MeshBuilder and PolygonTriangulator produce: winding, normals, size,
 * area, colour and placement. Closed shapes go by name through Build, which returns each mesh with
 * a point inside it and its expected size, and one theory then tests them all. The polygon tests
 * instead add up triangle areas and compare the sum with a figure worked out by hand. Winding
 * differs between the two: mesh triangles run clockwise seen from the front, while the
 * triangulator's run counter-clockwise in its 2D plane.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Corners lie 60 degrees apart at radius 2, starting at (2, 0). That makes it 4 wide on the
    /// first axis, but only 2 * sqrt(3), about 3.46, on the second, because no corner falls at 90
    /// degrees.
    /// </summary>
    private static readonly Vector2[] Hexagon =
        Enumerable.Range(0, 6).Select(i => new Vector2(MathF.Cos(i * MathF.PI / 3f) * 2f, MathF.Sin(i * MathF.PI / 3f) * 2f)).ToArray();

    /// <summary>
    /// Each name selects a case in Build. A name without its own case falls to the default there
    /// and is tested as the mirrored box.
    /// </summary>
    public static TheoryData<string> ClosedShapes => new() { "box", "rounded", "roundedFlat", "sphere", "capsule", "cylinder", "smoothCylinder", "cone", "frustum", "prism", "mirrored" };

    /// <summary>
    /// Centre only has to lie inside the shape, as the reference for what counts as outward. Size
    /// is the full extent of the bounds, not half of it.
    /// </summary>
    private static (Mesh Mesh, Vector3 Centre, Vector3 Size) Build(string shape)
    {
        var b = new MeshBuilder();
        switch (shape)
        {
            case "box": b.AddBox(new Vector3(1, 2, 3), new Vector3(2, 1, 4)); return (b.ToMesh(), new Vector3(1, 2, 3), new Vector3(2, 1, 4));
            case "rounded": b.AddRoundedBox(Vector3.Zero, new Vector3(2, 1, 3), 0.3f, 3); return (b.ToMesh(), Vector3.Zero, new Vector3(2, 1, 3));
            case "roundedFlat": b.AddRoundedBox(Vector3.Zero, new Vector3(2, 1, 3), 0.4f, 1, smooth: false); return (b.ToMesh(), Vector3.Zero, new Vector3(2, 1, 3));
            case "sphere": b.AddSphere(Vector3.One, 0.7f, 4); return (b.ToMesh(), Vector3.One, new Vector3(1.4f));
            case "capsule": b.AddCapsule(Vector3.Zero, 0.3f, 2f); return (b.ToMesh(), Vector3.Zero, new Vector3(0.6f, 2f, 0.6f));
            case "cylinder": b.AddCylinder(Vector3.Zero, 0.5f, 2f, 12); return (b.ToMesh(), new Vector3(0, 1, 0), new Vector3(1f, 2f, 1f));
            case "smoothCylinder": b.AddCylinder(Vector3.Zero, 0.5f, 2f, 16, smooth: true); return (b.ToMesh(), new Vector3(0, 1, 0), new Vector3(1f, 2f, 1f));
            // The base sits at y = 0 and the tip at y = 2. The reference point is at 0.5, not at
            // the middle of the bounds, which is enough because it is inside the cone.
            case "cone": b.AddCone(Vector3.Zero, 1f, 2f, 8); return (b.ToMesh(), new Vector3(0, 0.5f, 0), new Vector3(2f, 2f, 2f));
            case "frustum": b.AddFrustum(Vector3.Zero, 1f, 0.5f, 1f, 8); return (b.ToMesh(), new Vector3(0, 0.5f, 0), new Vector3(2f, 1f, 2f));
            case "prism": b.AddExtrudedPolygon(Hexagon, 0f, 1f); return (b.ToMesh(), new Vector3(0, 0.5f, 0), new Vector3(4f, 1f, 2f * MathF.Sqrt(3f)));
            default:
                // A scale of -1 on one axis turns every triangle's winding over, so the outward
                // check passes only if the builder turns it back.
                b.Transform = Matrix4x4.CreateScale(-1, 1, 1);
                b.AddBox(Vector3.Zero, Vector3.One);
                return (b.ToMesh(), Vector3.Zero, Vector3.One);
        }
    }

    /// <summary>
    /// Works for convex shapes only: from a point inside, the way to any triangle's middle then
    /// agrees with that triangle's outward normal. A hollow or dented shape added to the list could
    /// fail although its winding is right.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outward_and_fill_their_size(string shape)
    {
        var (mesh, centre, size) = Build(shape);
        Assert.True(mesh.IsValid());
        Assert.True(mesh.triangleCount >= 6);
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            // A triangle without area has a zero cross product, so the strict comparison below
            // rejects degenerate triangles too.
            var face = Vector3.Cross(b - a, c - a);
            var mid = (a + b + c) / 3f;
            // convex shapes: clockwise from the front means the face normal leaves the centre
            Assert.True(Vector3.Dot(face, mid - centre) > 0f, $"{shape}: triangle {i / 3} winds inward");
            // Smooth shapes have vertex normals that differ from the face normal, so these are
            // held to the outward side separately, with a little room for rounding.
            for (var k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(mesh.normals[t[i + k]], mid - centre) > -1e-4f, $"{shape}: a vertex normal points inward");
        }
        Assert.True(Vector3.Distance(mesh.bounds.size, size) < 1e-3f, $"{shape}: size {mesh.bounds.size}");
        Assert.True(mesh.bounds.Contains(centre), $"{shape}: bounds {mesh.bounds}");
    }

    [Fact]
    public void Flat_polygons_with_holes_face_up_and_keep_their_area()
    {
        var outline = new[] { new Vector2(0, 0), new Vector2(10, 0), new Vector2(10, 6), new Vector2(0, 6) };
        var hole = new[] { new Vector2(2, 2), new Vector2(4, 2), new Vector2(4, 4), new Vector2(2, 4) };
        // The 2D points lie on the ground: their Y becomes the mesh's Z, and 0.5 is the height.
        var mesh = new MeshBuilder().AddPolygon(outline, 0.5f, new[] { (IReadOnlyList<Vector2>)hole }).ToMesh();
        var area = 0f;
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(face.Y > 0f, "every triangle faces up");
            // The cross product's length is twice the triangle's area.
            area += face.Length() / 2f;
            var mid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.False(mid.X is > 2 and < 4 && mid.Z is > 2 and < 4, "nothing covers the hole");
        }
        // The outline is 10 * 6 = 60 and the hole 2 * 2 = 4. Overlapping triangles would push the
        // sum above 56 and gaps would pull it below.
        Assert.Equal(60f - 4f, area, 3);
    }

    [Fact]
    public void Merged_parts_keep_their_colours_and_placement()
    {
        var part = new MeshBuilder().WithColor(Color.Red).AddBox(Vector3.Zero, Vector3.One).ToMesh();
        var b = new MeshBuilder();
        // Place sets the position afresh rather than adding to the last one; otherwise the second
        // copy would land at 0 instead of -5.
        b.Place(new Vector3(5, 0, 0)).WithColor(Color.White).Append(part);
        b.Place(new Vector3(-5, 0, 0), scale: new Vector3(2)).WithColor(new Color(0.5f, 1f, 1f)).Append(part);
        var mesh = b.ToMesh();
        Assert.Equal(2 * part.vertexCount, mesh.vertexCount);
        // The builder's colour multiplies the part's own: red times white stays red, and in the
        // second copy a red of 1 * 0.5 gives 0.5.
        Assert.Equal(Color.Red, mesh.colors[0]);
        Assert.Equal(0.5f, mesh.colors[part.vertexCount].R, 4);
        // The doubled copy at -5 spans x from -6 to -4 and y and z from -1 to 1; the plain one at
        // 5 reaches x = 5.5.
        Assert.Equal(new Vector3(-6, -1, -1), mesh.bounds.min);
        Assert.Equal(new Vector3(5.5f, 1, 1), mesh.bounds.max);
    }

    [Fact]
    public void Triangulated_polygon_with_two_holes_is_counter_clockwise_and_complete()
    {
        var outline = new[] { new Vector2(0, 0), new Vector2(20, 0), new Vector2(20, 10), new Vector2(0, 10) };
        // The first hole runs clockwise and the second counter-clockwise, so both directions have
        // to be accepted.
        var holes = new IReadOnlyList<Vector2>[]
        {
            new[] { new Vector2(3, 3), new Vector2(3, 7), new Vector2(7, 7), new Vector2(7, 3) },
            new[] { new Vector2(12, 2), new Vector2(16, 2), new Vector2(14, 8) },
        };
        var tris = PolygonTriangulator.Triangulate(outline, holes, out var pts);
        var area = 0f;
        for (var i = 0; i < tris.Length; i += 3)
        {
            // Twice the signed area, positive when the corners run counter-clockwise. The indices
            // refer to pts, the point list handed back, not to the outline.
            var twice = (pts[tris[i + 1]].X - pts[tris[i]].X) * (pts[tris[i + 2]].Y - pts[tris[i]].Y)
                        - (pts[tris[i + 1]].Y - pts[tris[i]].Y) * (pts[tris[i + 2]].X - pts[tris[i]].X);
            Assert.True(twice > 0f);
            area += twice / 2f;
        }
        // The outline is 20 * 10 = 200, the square hole 4 * 4 = 16 and the triangular one 4 * 6 /
        // 2 = 12.
        Assert.Equal(200f - 16f - 12f, area, 2);
    }
}
