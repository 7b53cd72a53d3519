using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Brightvale.Engine.Core;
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

    // a buffer-full stays under the collector's large-object size (the runtime settings' 1 MB): a
    // crowd's 38000 vertices in one array grew through large arrays whose holes were never given
    // back, and the driver kept a buffer as large; a few more draws of a buffer-full cost nothing
    internal const int MaxVertices = 12288;
    internal const int MaxIndices = MaxVertices * 3;
    private const int FirstVertices = 1024;
    private const int TintCacheLimit = 64;

    [StructLayout(LayoutKind.Sequential)]
    internal struct Vertex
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

        // a crowd repeats a few tints: their packed colours are kept rather than mixed per vertex
        public readonly Dictionary<Vector4, uint[]> Tinted = new(SameBits.Instance);

        // copies turned alike (a row of shadows) share their normals
        public Matrix4x4 NormalMatrix;
        public Vector3[]? TurnedNormals;

        public uint[] PackedColors(Vector4 tint)
        {
            if (Tinted.TryGetValue(tint, out var packed)) return packed;
            if (Tinted.Count >= TintCacheLimit) Tinted.Clear();
            packed = new uint[Colors.Length];
            for (var i = 0; i < packed.Length; i++)
            {
                var c = Vector4.Clamp(Colors[i] * tint, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
                packed[i] = (uint)c.X | ((uint)c.Y << 8) | ((uint)c.Z << 16) | ((uint)c.W << 24);
            }
            Tinted[tint] = packed;
            return packed;
        }

        public Vector3[] Normals3(in Matrix4x4 normal)
        {
            if (TurnedNormals is { } kept && MathUtil.SameBits(NormalMatrix, normal)) return kept;
            var turned = TurnedNormals ??= new Vector3[Normals.Length];
            for (var i = 0; i < turned.Length; i++)
            {
                var n = Vector3.TransformNormal(Normals[i], normal);
                var len = n.Length();
                turned[i] = len > 1e-8f ? n / len : Vector3.UnitY;
            }
            NormalMatrix = normal;
            return turned;
        }
    }

    /// <summary>Tints equal to the bit, so a kept result is exactly the one a fresh one would be (signed zeros differ).</summary>
    private sealed class SameBits : IEqualityComparer<Vector4>
    {
        public static readonly SameBits Instance = new();

        public bool Equals(Vector4 a, Vector4 b) => MathUtil.SameBits(a, b);

        public int GetHashCode(Vector4 v) => Unsafe.As<Vector4, Int128>(ref v).GetHashCode();
    }

    private readonly Dictionary<EMesh, CpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    // sized to the largest draw seen so far, up to a buffer-full
    private Vertex[] _vertices = Array.Empty<Vertex>();
    private ushort[] _indices = Array.Empty<ushort>();
    private int _vertexCount, _indexCount;
    private int _glVertices, _glIndices;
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
        var (vertices, indices) = Room(nv, ni, instances.Length);
        Reserve(vertices, indices);
        foreach (ref readonly var inst in instances)
        {
            if (_vertexCount + nv > MaxVertices || _indexCount + ni > MaxIndices) Flush();
            Place(cpu, inst);
        }
        Flush();
    }

    /// <summary>The vertices and indices a draw of that many copies needs at once: as many copies as a buffer-full holds.</summary>
    internal static (int Vertices, int Indices) Room(int meshVertices, int meshIndices, int copies)
    {
        var perFull = Math.Min(MaxVertices / meshVertices, MaxIndices / meshIndices);
        var held = Math.Min(copies, perFull);
        return (held * meshVertices, held * meshIndices);
    }

    private void Reserve(int vertices, int indices)
    {
        if (vertices > _vertices.Length)
            _vertices = new Vertex[Math.Min(MaxVertices, Math.Max(Math.Max(vertices, FirstVertices), _vertices.Length + _vertices.Length / 4))];
        if (indices > _indices.Length)
            _indices = new ushort[Math.Min(MaxIndices, Math.Max(Math.Max(indices, FirstVertices * 3), _indices.Length + _indices.Length / 4))];
    }

    private void Place(CpuMesh cpu, in MeshInstance inst)
    {
        var m = inst.Model;
        var normal = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
        var uvOffset = new Vector2(inst.UvRect.X, inst.UvRect.Y);
        var uvScale = new Vector2(inst.UvRect.Z, inst.UvRect.W);
        var parameters = inst.Params;
        var lights = inst.Lights;
        var baseIndex = _vertexCount;
        var count = cpu.Positions.Length;
        ref var pos = ref MemoryMarshal.GetArrayDataReference(cpu.Positions);
        ref var nrm = ref MemoryMarshal.GetArrayDataReference(cpu.Normals3(normal));
        ref var uv = ref MemoryMarshal.GetArrayDataReference(cpu.Uvs);
        ref var col = ref MemoryMarshal.GetArrayDataReference(cpu.PackedColors(inst.Tint));
        ref var v = ref _vertices.AsSpan(baseIndex, count)[0];
        for (var i = 0; i < count; i++)
        {
            ref var o = ref Unsafe.Add(ref v, i);
            o.Position = Vector3.Transform(Unsafe.Add(ref pos, i), m);
            o.Normal = Unsafe.Add(ref nrm, i);
            o.Uv = uvOffset + Unsafe.Add(ref uv, i) * uvScale;
            o.Color = Unsafe.Add(ref col, i);
            o.Params = parameters;
            o.Lights = lights;
        }
        _vertexCount += count;
        var idx = cpu.Indices;
        var dst = _indices.AsSpan(_indexCount, idx.Length);
        var b = (ushort)baseIndex;
        for (var i = 0; i < idx.Length; i++) dst[i] = (ushort)(b + idx[i]);
        _indexCount += idx.Length;
    }

    private void Flush()
    {
        if (_indexCount == 0)
        {
            _vertexCount = 0;
            return;
        }
        EnsureGlRoom();
        Rlgl.EnableVertexArray(_vao);
        fixed (Vertex* v = _vertices) Rlgl.UpdateVertexBuffer(_vbo, v, _vertexCount * sizeof(Vertex), 0);
        fixed (ushort* i = _indices) Rlgl.UpdateVertexBufferElements(_ebo, i, _indexCount * 2, 0);
        // the placement is already done: the merged shader reads no per-copy matrix, tint or texture rectangle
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
        if (_vao == 0) _vao = Rlgl.LoadVertexArray();
    }

    /// <summary>Makes the driver's buffers as large as the arrays they are filled from.</summary>
    private void EnsureGlRoom()
    {
        if (_glVertices >= _vertices.Length && _glIndices >= _indices.Length) return;
        Rlgl.EnableVertexArray(_vao);
        if (_glVertices < _vertices.Length)
        {
            if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
            _vbo = Rlgl.LoadVertexBuffer(null, _vertices.Length * sizeof(Vertex), true);
            _glVertices = _vertices.Length;
            var stride = sizeof(Vertex);
            Attribute(0, 3, GlEnum.Float, false, stride, 0);
            Attribute(2, 3, GlEnum.Float, false, stride, 12);
            Attribute(1, 2, GlEnum.Float, false, stride, 24);
            Attribute(3, 4, GlEnum.UnsignedByte, true, stride, 32);
            Attribute(14, 4, GlEnum.Float, false, stride, 36);
            Attribute(15, 4, GlEnum.Float, false, stride, 52);
        }
        if (_glIndices < _indices.Length)
        {
            if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
            _ebo = Rlgl.LoadVertexBufferElement(null, _indices.Length * 2, true);
            _glIndices = _indices.Length;
        }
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
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
        Rlgl.UnloadVertexArray(_vao);
        _vao = _vbo = _ebo = 0;
        _glVertices = _glIndices = 0;
    }
}
