using System.Numerics;
using System.Runtime.InteropServices;
using Brightvale.Engine.Rendering;
using Raylib_cs;
using EMesh = Brightvale.Engine.Rendering.Mesh;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// Draws many copies of a small mesh (a figure's arm, a shadow) as one mesh: the copies are
/// placed on the CPU into a streaming buffer and drawn with a single call. The software renderer
/// spends tens of microseconds on every instance of an instanced draw however small it is, so
/// merging a crowd's little parts saves far more than the placing costs.
/// </summary>
internal sealed unsafe class RaylibMergedBatch : IDisposable
{
    /// <summary>Meshes up to this many vertices are merged rather than instanced.</summary>
    public const int MaxMeshVertices = 400;

    /// <summary>Fewer copies than this are cheaper instanced.</summary>
    public const int MinCopies = 4;

    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int MaxVertices = ushort.MaxValue;
    private const int MaxIndices = MaxVertices * 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct Vertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public Vector2 Uv;
        public uint Color;
        public Vector4 Params;
        public Vector4 Lights;
    }

    private sealed class CpuMesh
    {
        public int Version;
        public Vector3[] Positions = Array.Empty<Vector3>();
        public Vector3[] Normals = Array.Empty<Vector3>();
        public Vector2[] Uvs = Array.Empty<Vector2>();
        public Vector4[] Colors = Array.Empty<Vector4>();
        public ushort[] Indices = Array.Empty<ushort>();
    }

    private readonly Dictionary<EMesh, CpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Vertex[] _vertices = new Vertex[MaxVertices];
    private readonly ushort[] _indices = new ushort[MaxIndices];
    private int _vertexCount, _indexCount;
    private uint _vao, _vbo, _ebo;

    /// <summary>Whether copies of this mesh are merged.</summary>
    public static bool Suits(EMesh mesh, int copies) => copies >= MinCopies && mesh.vertexCount <= MaxMeshVertices && mesh.IsValid();

    /// <summary>Places every copy into the buffer and draws them, a buffer-full at a time.</summary>
    public void Draw(EMesh mesh, ReadOnlySpan<MeshInstance> instances)
    {
        EnsureBuffers();
        var cpu = Cpu(mesh);
        var nv = cpu.Positions.Length;
        var ni = cpu.Indices.Length;
        if (nv == 0 || ni == 0) return;
        foreach (ref readonly var inst in instances)
        {
            if (_vertexCount + nv > MaxVertices || _indexCount + ni > MaxIndices) Flush();
            Place(cpu, inst);
        }
        Flush();
    }

    private void Place(CpuMesh cpu, in MeshInstance inst)
    {
        var m = inst.Model;
        var normal = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
        var tint = inst.Tint;
        var uvOffset = new Vector2(inst.UvRect.X, inst.UvRect.Y);
        var uvScale = new Vector2(inst.UvRect.Z, inst.UvRect.W);
        var baseIndex = _vertexCount;
        var pos = cpu.Positions;
        var nrm = cpu.Normals;
        var uv = cpu.Uvs;
        var col = cpu.Colors;
        for (var i = 0; i < pos.Length; i++)
        {
            ref var v = ref _vertices[_vertexCount++];
            v.Position = Vector3.Transform(pos[i], m);
            var n = Vector3.TransformNormal(nrm[i], normal);
            var len = n.Length();
            v.Normal = len > 1e-8f ? n / len : Vector3.UnitY;
            v.Uv = uvOffset + uv[i] * uvScale;
            var c = Vector4.Clamp(col[i] * tint, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
            v.Color = (uint)c.X | ((uint)c.Y << 8) | ((uint)c.Z << 16) | ((uint)c.W << 24);
            v.Params = inst.Params;
            v.Lights = inst.Lights;
        }
        var idx = cpu.Indices;
        for (var i = 0; i < idx.Length; i++) _indices[_indexCount++] = (ushort)(baseIndex + idx[i]);
    }

    private void Flush()
    {
        if (_indexCount == 0)
        {
            _vertexCount = 0;
            return;
        }
        Rlgl.EnableVertexArray(_vao);
        fixed (Vertex* v = _vertices) Rlgl.UpdateVertexBuffer(_vbo, v, _vertexCount * sizeof(Vertex), 0);
        fixed (ushort* i = _indices) Rlgl.UpdateVertexBufferElements(_ebo, i, _indexCount * 2, 0);
        // the placement is already done: the per-copy inputs read their neutral values (the count is the vector size)
        var c0 = new Vector4(1, 0, 0, 0);
        var c1 = new Vector4(0, 1, 0, 0);
        var c2 = new Vector4(0, 0, 1, 0);
        var c3 = new Vector4(0, 0, 0, 1);
        var white = Vector4.One;
        var fullUv = new Vector4(0, 0, 1, 1);
        Rlgl.SetVertexAttributeDefault(8, &c0, (int)ShaderAttributeDataType.Vec4, 4);
        Rlgl.SetVertexAttributeDefault(9, &c1, (int)ShaderAttributeDataType.Vec4, 4);
        Rlgl.SetVertexAttributeDefault(10, &c2, (int)ShaderAttributeDataType.Vec4, 4);
        Rlgl.SetVertexAttributeDefault(11, &c3, (int)ShaderAttributeDataType.Vec4, 4);
        Rlgl.SetVertexAttributeDefault(12, &white, (int)ShaderAttributeDataType.Vec4, 4);
        Rlgl.SetVertexAttributeDefault(13, &fullUv, (int)ShaderAttributeDataType.Vec4, 4);
        Rlgl.DrawVertexArrayElements(0, _indexCount, null);
        Rlgl.DisableVertexArray();
        _vertexCount = 0;
        _indexCount = 0;
    }

    private CpuMesh Cpu(EMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var c) && c.Version == mesh.Version) return c;
        var v = mesh.vertices;
        var n = mesh.normals;
        var uv = mesh.uv;
        var col = mesh.colors;
        c = new CpuMesh
        {
            Version = mesh.Version,
            Positions = (Vector3[])v.Clone(),
            Normals = n.Length == v.Length ? (Vector3[])n.Clone() : Enumerable.Repeat(Vector3.UnitY, v.Length).ToArray(),
            Uvs = uv.Length == v.Length ? (Vector2[])uv.Clone() : new Vector2[v.Length],
            Colors = col.Length == v.Length ? col.Select(x => new Vector4(x.R, x.G, x.B, x.A)).ToArray() : Enumerable.Repeat(Vector4.One, v.Length).ToArray(),
            Indices = mesh.triangles.Select(i => (ushort)i).ToArray(),
        };
        _meshes[mesh] = c;
        if (_meshes.Count > 512)
            foreach (var dead in _meshes.Keys.Where(k => k.IsDestroyed).ToArray()) _meshes.Remove(dead);
        return c;
    }

    private void EnsureBuffers()
    {
        if (_vao != 0) return;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _vbo = Rlgl.LoadVertexBuffer(null, MaxVertices * sizeof(Vertex), true);
        var stride = sizeof(Vertex);
        Attribute(0, 3, GlFloat, false, stride, 0);
        Attribute(2, 3, GlFloat, false, stride, 12);
        Attribute(1, 2, GlFloat, false, stride, 24);
        Attribute(3, 4, GlUnsignedByte, true, stride, 32);
        Attribute(14, 4, GlFloat, false, stride, 36);
        Attribute(15, 4, GlFloat, false, stride, 52);
        _ebo = Rlgl.LoadVertexBufferElement(null, MaxIndices * 2, true);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
    }

    private void Attribute(uint index, int size, int type, bool normalized, int stride, int offset)
    {
        Rlgl.EnableVertexBuffer(_vbo);
        Rlgl.SetVertexAttribute(index, size, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }

    public void Dispose()
    {
        if (_vao == 0) return;
        Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexBuffer(_ebo);
        Rlgl.UnloadVertexArray(_vao);
        _vao = 0;
    }
}
