/*
 * Pins down the two counters a mesh keeps about its changes. Each case takes both counters from a
 * new box, makes one change and compares: Version has to rise every time, while ShapeVersion has
 * to stay for colours and move for everything else.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// The flag tells whether ShapeVersion must move. A name missing from the switch below changes
    /// nothing, so its case fails on the Version check.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "colors", false },
        { "vertices", true },
        { "normals", true },
        { "uv", true },
        { "triangles", true },
        { "recalculateNormals", true },
        { "clear", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_is_seen_and_only_a_colour_change_keeps_the_shape(string change, bool shapeChanges)
    {
        var mesh = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh();
        var (version, shape) = (mesh.Version, mesh.ShapeVersion);
        switch (change)
        {
            case "colors": mesh.colors = Enumerable.Repeat(Color.Red, mesh.vertexCount).ToArray(); break;
            case "vertices": mesh.vertices = mesh.vertices.Select(v => v * 2f).ToArray(); break;
            case "normals": mesh.normals = mesh.normals.Select(n => -n).ToArray(); break;
            case "uv": mesh.uv = new Vector2[mesh.vertexCount]; break;
            // Six indices are two whole triangles; the vertices stay as they are.
            case "triangles": mesh.triangles = mesh.triangles.Take(6).ToArray(); break;
            case "recalculateNormals": mesh.RecalculateNormals(); break;
            case "clear": mesh.Clear(); break;
        }
        Assert.True(mesh.Version > version, "every change makes the backend look again");
        Assert.Equal(shapeChanges, mesh.ShapeVersion != shape);
    }
}
