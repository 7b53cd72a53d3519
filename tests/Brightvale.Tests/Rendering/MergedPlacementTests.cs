using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Raylib;
using Brightvale.Engine.Rendering;
using Batch = Brightvale.Engine.Raylib.RaylibMergedBatch;

namespace Brightvale.Tests.Rendering;

/// <summary>
/// A crowd's copies are placed into one buffer, copies turned alike sharing their turned normals. Every copy
/// must still carry its own place, turn and look: normals kept from another copy or another mesh light it wrongly.
/// </summary>
public class MergedPlacementTests
{
    private static Mesh Part() => new()
    {
        vertices = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0.5f), new Vector3(0, 1, -0.25f) },
        normals = new[] { Vector3.UnitZ, Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.UnitY, Vector3.Normalize(new Vector3(-1, 2, 1)) },
        uv = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) },
        colors = new[] { Color.White, new Color(0.5f, 0.25f, 1f), new Color(0.1f, 0.9f, 0.3f, 0.5f), Color.White },
        triangles = new[] { 0, 1, 2, 0, 2, 3 },
    };

    // runs turned alike (a row of shadows) between copies turned their own way, a few tints repeated
    private static MeshInstance[] Crowd()
    {
        var copies = new MeshInstance[13];
        for (var i = 0; i < copies.Length; i++)
        {
            var turn = i % 5 < 3 ? 0.5f : 0.3f * i;
            var scale = i % 4 == 3 ? Matrix4x4.CreateScale(1f, 2f, 0.5f) : Matrix4x4.Identity;
            copies[i] = new MeshInstance
            {
                Model = scale * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(i, 0, -i * 0.5f),
                Tint = i % 3 == 0 ? Vector4.One : new Vector4(1f, 0.5f, 0.5f, 1f),
                UvRect = new Vector4(0.25f * (i % 4), 0, 0.25f, 1),
                Params = new Vector4(0, 1, 0, 0),
                Lights = new Vector4(i % 7, -1, -1, -1),
            };
        }
        return copies;
    }

    private static (Batch.Vertex[] Vertices, ushort[] Indices) Place(Batch.CpuMesh cpu, MeshInstance[] copies, Batch.Turner turner)
    {
        var room = new uint[copies.Length * cpu.Positions.Length];
        var colors = copies.Select((c, i) => cpu.PackedColors(c.Tint, room, i * cpu.Positions.Length)).ToArray();
        var vertices = new Batch.Vertex[copies.Length * cpu.Positions.Length];
        var indices = new ushort[copies.Length * cpu.Indices.Length];
        Batch.PlaceCopies(cpu, copies, colors, turner, vertices, indices);
        return (vertices, indices);
    }

    internal static uint[] Fresh(Batch.CpuMesh cpu, Vector4 tint)
    {
        var packed = new uint[cpu.Positions.Length];
        cpu.Pack(tint, packed);
        return packed;
    }

    [Fact]
    public void EveryCopyCarriesItsOwnPlaceTurnAndLook()
    {
        var mesh = Part();
        var cpu = Batch.CpuMesh.From(mesh);
        var copies = Crowd();
        var (vertices, indices) = Place(cpu, copies, new Batch.Turner());

        var nv = mesh.vertexCount;
        for (var c = 0; c < copies.Length; c++)
        {
            var m = copies[c].Model;
            Assert.True(Matrix4x4.Invert(m, out var inv));
            var normal = Matrix4x4.Transpose(inv);
            for (var i = 0; i < nv; i++)
            {
                var v = vertices[c * nv + i];
                Assert.Equal(Vector3.Transform(mesh.vertices[i], m), v.Position);
                var turned = Vector3.TransformNormal(mesh.normals[i], normal);
                Assert.Equal(turned / turned.Length(), v.Normal);
                var uv = copies[c].UvRect;
                Assert.Equal(new Vector2(uv.X, uv.Y) + mesh.uv[i] * new Vector2(uv.Z, uv.W), v.Uv);
                Assert.Equal(Fresh(cpu, copies[c].Tint)[i], v.Color);
                Assert.Equal(copies[c].Lights, new Vector4((sbyte)v.Lights, (sbyte)(v.Lights >> 8), (sbyte)(v.Lights >> 16), (sbyte)(v.Lights >> 24)));
            }
            for (var k = 0; k < mesh.triangles.Length; k++)
                Assert.Equal(c * nv + mesh.triangles[k], indices[c * mesh.triangles.Length + k]);
        }
        // the tint darkens the second vertex's colour
        Assert.NotEqual(vertices[nv + 1].Color, vertices[1].Color);
    }

    [Fact]
    public void CopiesInARowTurnedAlikeShareOneTurningWhereverTheyStand()
    {
        var cpu = Batch.CpuMesh.From(Part());
        var hand = new Batch.Turner();

        Place(cpu, Crowd(), hand);

        // of the thirteen, the second and third follow the first's turn and the seventh the sixth's (the eighth is
        // turned alike but stretched); each stands somewhere else
        Assert.Equal(10, hand.Turnings);
    }

    [Fact]
    public void AHandTurnsAnotherMeshsNormalsAfreshUnderTheSameTurn()
    {
        var first = Batch.CpuMesh.From(Part());
        var other = Part();
        other.normals = other.normals.Select(n => -n).ToArray();
        var second = Batch.CpuMesh.From(other);
        var copy = Crowd()[..1];
        var hand = new Batch.Turner();
        var vertices = new Batch.Vertex[4];
        var indices = new ushort[6];

        Batch.PlaceCopies(first, copy, new ReadOnlyMemory<uint>[] { Fresh(first, copy[0].Tint) }, hand, vertices, indices);
        var firstNormal = vertices[0].Normal;
        Batch.PlaceCopies(second, copy, new ReadOnlyMemory<uint>[] { Fresh(second, copy[0].Tint) }, hand, vertices, indices);

        Assert.Equal(-firstNormal, vertices[0].Normal);
    }

    [Fact]
    public void RepeatedCornersArePlacedOnceAndUnnamedOnesNotAtAll()
    {
        // two faces of a flat-shaded part share corners 1 and 2 with the same normal; corner 5 repeats 3's place but
        // with a negative zero, corner 6 repeats 0 but in another colour, and nothing names corner 7
        var mesh = new Mesh
        {
            vertices = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0), new Vector3(-0f, 1, 0), new Vector3(0, 0, 0), new Vector3(9, 9, 9) },
            normals = Enumerable.Repeat(Vector3.UnitZ, 8).ToArray(),
            uv = new Vector2[8],
            colors = new[] { Color.White, Color.White, Color.White, Color.White, Color.White, Color.White, new Color(1f, 0f, 0f), Color.White },
            triangles = new[] { 0, 1, 2, 4, 2, 3, 6, 4, 5 },
        };
        var cpu = Batch.CpuMesh.From(mesh);

        Assert.Equal(6, cpu.Positions.Length);
        Assert.Equal(new ushort[] { 0, 1, 2, 1, 2, 3, 5, 1, 4 }, cpu.Indices);

        // every placed triangle still has the corners the mesh gave it, in their own colours
        var copies = Crowd()[..3];
        var (vertices, indices) = Place(cpu, copies, new Batch.Turner());
        for (var c = 0; c < copies.Length; c++)
            for (var k = 0; k < mesh.triangles.Length; k++)
            {
                var placed = vertices[indices[c * mesh.triangles.Length + k]];
                var source = mesh.triangles[k];
                Assert.True(MathUtil.SameBits(Vector3.Transform(mesh.vertices[source], copies[c].Model), placed.Position));
                var alone = Batch.CpuMesh.From(new Mesh { vertices = new[] { Vector3.Zero }, colors = new[] { mesh.colors[source] }, triangles = new[] { 0, 0, 0 } });
                Assert.Equal(Fresh(alone, copies[c].Tint)[0], placed.Color);
            }
    }
}
