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
    private const int SeenLimit = 256;

    [StructLayout(LayoutKind.Sequential)]
    internal struct Vertex
    {
        public Vector3 Position;
        public Vector3 Normal;
        public Vector2 Uv;
        public uint Color;
        public Vector4 Params;
        // four lamp indices as signed bytes, read by the shader as the same whole numbers
        public uint Lights;
    }

    internal sealed class CpuMesh
    {
        public int Version;
        public Vector3[] Positions = Array.Empty<Vector3>();
        public Vector3[] Normals = Array.Empty<Vector3>();
        public Vector2[] Uvs = Array.Empty<Vector2>();
        public Vector4[] Colors = Array.Empty<Vector4>();
        public ushort[] Indices = Array.Empty<ushort>();

        // a crowd repeats a few tints: their packed colours are kept rather than mixed per vertex; a tint
        // seen only once (a fade's passing step) is packed into the caller's room and not kept
        public readonly Dictionary<Vector4, uint[]> Tinted = new(SameBits.Instance);
        public readonly HashSet<Vector4> SeenOnce = new(SameBits.Instance);
        // arrays of a cleared cache, given to the next tints kept
        private readonly Stack<uint[]> _spare = new();

        /// <summary>
        /// The mesh's corners as placed: ones no triangle names are left out, and a corner the same to the bit as an
        /// earlier one (a low-poly model repeats many) is that one, so the driver shades it once per copy.
        /// </summary>
        public static CpuMesh From(EMesh mesh)
        {
            var v = mesh.vertices;
            var n = mesh.normals;
            var uv = mesh.uv;
            var col = mesh.colors;
            var tris = mesh.triangles;
            var named = new bool[v.Length];
            foreach (var t in tris)
                if ((uint)t < (uint)v.Length) named[t] = true;
            var first = new Dictionary<Corner, int>();
            var remap = new int[v.Length];
            var positions = new List<Vector3>(v.Length);
            var normals = new List<Vector3>(v.Length);
            var uvs = new List<Vector2>(v.Length);
            var colors = new List<Vector4>(v.Length);
            for (var i = 0; i < v.Length; i++)
            {
                if (!named[i]) continue;
                var corner = new Corner(
                    v[i],
                    n.Length == v.Length ? n[i] : Vector3.UnitY,
                    uv.Length == v.Length ? uv[i] : default,
                    col.Length == v.Length ? new Vector4(col[i].R, col[i].G, col[i].B, col[i].A) : Vector4.One);
                if (first.TryGetValue(corner, out var at))
                {
                    remap[i] = at;
                    continue;
                }
                remap[i] = positions.Count;
                first[corner] = positions.Count;
                positions.Add(corner.Position);
                normals.Add(corner.Normal);
                uvs.Add(corner.Uv);
                colors.Add(corner.Color);
            }
            return new CpuMesh
            {
                Version = mesh.Version,
                Positions = positions.ToArray(),
                Normals = normals.ToArray(),
                Uvs = uvs.ToArray(),
                Colors = colors.ToArray(),
                Indices = tris.Select(i => (ushort)((uint)i < (uint)v.Length ? remap[i] : i)).ToArray(),
            };
        }

        /// <summary>What a corner brings to the shader, equal only to the bit (signed zeros place apart).</summary>
        private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector4 Color)
        {
            public bool Equals(Corner o) => MathUtil.SameBits(Position, o.Position) && MathUtil.SameBits(Normal, o.Normal)
                && MathUtil.SameBits(Uv.X, o.Uv.X) && MathUtil.SameBits(Uv.Y, o.Uv.Y) && MathUtil.SameBits(Color, o.Color);

            public override int GetHashCode()
            {
                var c = Color;
                return HashCode.Combine(Bits(Position), Bits(Normal), BitConverter.SingleToInt32Bits(Uv.X), BitConverter.SingleToInt32Bits(Uv.Y), Unsafe.As<Vector4, Int128>(ref c).GetHashCode());
            }

            private static int Bits(Vector3 p) => HashCode.Combine(BitConverter.SingleToInt32Bits(p.X), BitConverter.SingleToInt32Bits(p.Y), BitConverter.SingleToInt32Bits(p.Z));
        }

        /// <summary>
        /// The packed colours under a tint: kept ones for a tint seen before, else packed into
        /// <paramref name="room"/> from <paramref name="at"/> (which needs a mesh's worth of room).
        /// </summary>
        public ReadOnlyMemory<uint> PackedColors(Vector4 tint, uint[] room, int at)
        {
            if (Tinted.TryGetValue(tint, out var packed)) return packed;
            // a full cache is emptied only between buffer-fulls, while no placed copy reads its arrays
            if (Tinted.Count >= TintCacheLimit || SeenOnce.Add(tint))
            {
                if (SeenOnce.Count > SeenLimit)
                {
                    SeenOnce.Clear();
                    SeenOnce.Add(tint);
                }
                var into = room.AsMemory(at, Colors.Length);
                Pack(tint, into.Span);
                return into;
            }
            SeenOnce.Remove(tint);
            packed = _spare.Count > 0 ? _spare.Pop() : new uint[Colors.Length];
            Pack(tint, packed);
            Tinted[tint] = packed;
            return packed;
        }

        /// <summary>Empties a full cache, keeping its arrays for the next tints kept; only while no placing reads them.</summary>
        public void MakeRoom()
        {
            if (Tinted.Count < TintCacheLimit) return;
            foreach (var kept in Tinted.Values) _spare.Push(kept);
            Tinted.Clear();
        }

        public void Pack(Vector4 tint, Span<uint> into)
        {
            for (var i = 0; i < Colors.Length; i++)
            {
                var c = Vector4.Clamp(Colors[i] * tint, Vector4.Zero, Vector4.One) * 255f + new Vector4(0.5f);
                into[i] = (uint)c.X | ((uint)c.Y << 8) | ((uint)c.Z << 16) | ((uint)c.W << 24);
            }
        }
    }

    /// <summary>
    /// The last copy's turned normals: copies turned alike (a row of shadows) share them, wherever they stand, as a
    /// normal is turned by the matrix's upper three rows and columns alone.
    /// </summary>
    internal sealed class Turner
    {
        private CpuMesh? _mesh;
        private Matrix4x4 _matrix;
        private Vector3[] _turned = Array.Empty<Vector3>();

        /// <summary>How many times normals were turned afresh (tests read it).</summary>
        internal int Turnings { get; private set; }

        public Vector3[] Normals(CpuMesh cpu, in Matrix4x4 normal)
        {
            if (ReferenceEquals(_mesh, cpu) && SameTurn(_matrix, normal)) return _turned;
            Turnings++;
            var source = cpu.Normals;
            if (_turned.Length < source.Length) _turned = new Vector3[source.Length];
            for (var i = 0; i < source.Length; i++)
            {
                var n = Vector3.TransformNormal(source[i], normal);
                var len = n.Length();
                _turned[i] = len > 1e-8f ? n / len : Vector3.UnitY;
            }
            _mesh = cpu;
            _matrix = normal;
            return _turned;
        }

        private static bool SameTurn(in Matrix4x4 a, in Matrix4x4 b) =>
            MathUtil.SameBits(new Vector3(a.M11, a.M12, a.M13), new Vector3(b.M11, b.M12, b.M13))
            && MathUtil.SameBits(new Vector3(a.M21, a.M22, a.M23), new Vector3(b.M21, b.M22, b.M23))
            && MathUtil.SameBits(new Vector3(a.M31, a.M32, a.M33), new Vector3(b.M31, b.M32, b.M33));
    }

    /// <summary>Tints equal to the bit, so a kept result is exactly the one a fresh one would be (signed zeros differ).</summary>
    private sealed class SameBits : IEqualityComparer<Vector4>
    {
        public static readonly SameBits Instance = new();

        public bool Equals(Vector4 a, Vector4 b) => MathUtil.SameBits(a, b);

        public int GetHashCode(Vector4 v) => Unsafe.As<Vector4, Int128>(ref v).GetHashCode();
    }

    private readonly Dictionary<EMesh, CpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    // for a driver that will not map its buffers: placed here and copied over
    private Vertex[] _vertices = Array.Empty<Vertex>();
    private ushort[] _indices = Array.Empty<ushort>();
    private int _glVertices, _glIndices;
    private uint _vao, _vbo, _ebo;

    // the buffer-full being placed
    private MeshInstance[] _copies = Array.Empty<MeshInstance>();
    private ReadOnlyMemory<uint>[] _colors = Array.Empty<ReadOnlyMemory<uint>>();
    // room for the packed colours of tints seen once: a buffer-full's worth of vertices
    private uint[] _colorRoom = Array.Empty<uint>();
    private readonly Turner _turner = new();

    /// <summary>Whether every copy brings its own list of lights (none takes every light of the pass).</summary>
    public static bool AllListLights(ReadOnlySpan<MeshInstance> copies)
    {
        foreach (ref readonly var c in copies)
            if (!(c.Lights.X >= -1.5f)) return false;
        return true;
    }

    /// <summary>Whether these copies of this mesh are merged: only copies whose lamp indices fit a byte each.</summary>
    public static bool Suits(EMesh mesh, ReadOnlySpan<MeshInstance> copies)
    {
        if (copies.Length < MinCopies || mesh.vertexCount > MaxMeshVertices || !mesh.IsValid()) return false;
        foreach (ref readonly var c in copies)
            if (!SmallWhole(c.Lights.X) || !SmallWhole(c.Lights.Y) || !SmallWhole(c.Lights.Z) || !SmallWhole(c.Lights.W)) return false;
        return true;
    }

    private static bool SmallWhole(float x) => x >= sbyte.MinValue && x <= sbyte.MaxValue && x == MathF.Floor(x);

    /// <summary>Lamp indices that are whole numbers of a byte, packed a byte each.</summary>
    internal static uint PackedLights(Vector4 lights) =>
        (byte)(sbyte)lights.X | ((uint)(byte)(sbyte)lights.Y << 8) | ((uint)(byte)(sbyte)lights.Z << 16) | ((uint)(byte)(sbyte)lights.W << 24);

    private readonly FacingCull _cull = new();

    /// <summary>
    /// Looks for triangles turned away in the draws that follow, as a pass with this view and projection draws them
    /// into a viewport of that size, or (with a zero size) keeps them all.
    /// </summary>
    public void AimCulling(in Matrix4x4 viewProj, int width, int height) => _cull.Aim(viewProj, width, height);

    /// <summary>
    /// Places every copy into the buffer and draws them, a buffer-full at a time; with <paramref name="culled"/>
    /// (the driver culls back faces) triangles surely turned away are left out.
    /// </summary>
    public void Draw(EMesh mesh, ReadOnlySpan<MeshInstance> instances, bool culled = false)
    {
        EnsureBuffers();
        var cpu = Cpu(mesh);
        var nv = cpu.Positions.Length;
        var ni = cpu.Indices.Length;
        if (nv == 0 || ni == 0) return;
        var (vertices, indices) = Room(nv, ni, instances.Length);
        EnsureGlRoom(vertices, indices);
        var perFull = vertices / nv;
        for (var start = 0; start < instances.Length; start += perFull)
            DrawFull(cpu, instances.Slice(start, Math.Min(perFull, instances.Length - start)), culled);
    }

    /// <summary>The vertices and indices a draw of that many copies needs at once: as many copies as a buffer-full holds.</summary>
    internal static (int Vertices, int Indices) Room(int meshVertices, int meshIndices, int copies)
    {
        var perFull = Math.Min(MaxVertices / meshVertices, MaxIndices / meshIndices);
        var held = Math.Min(copies, perFull);
        return (held * meshVertices, held * meshIndices);
    }

    /// <summary>Places a buffer-full of copies straight into the driver's buffers and draws them.</summary>
    private void DrawFull(CpuMesh cpu, ReadOnlySpan<MeshInstance> copies, bool culled)
    {
        var n = copies.Length;
        var vertexBytes = n * cpu.Positions.Length * sizeof(Vertex);
        var indexBytes = n * cpu.Indices.Length * sizeof(ushort);
        if (_copies.Length < n)
        {
            _copies = new MeshInstance[Math.Max(n, _copies.Length * 2)];
            _colors = new ReadOnlyMemory<uint>[_copies.Length];
        }
        var nv = cpu.Positions.Length;
        if (_colorRoom.Length < n * nv) _colorRoom = new uint[MaxVertices];
        copies.CopyTo(_copies);
        cpu.MakeRoom();
        for (var i = 0; i < n; i++) _colors[i] = cpu.PackedColors(copies[i].Tint, _colorRoom, i * nv);
        var cull = culled && _cull.On ? _cull : null;
        var placed = 0;
        var v = (Vertex*)GlBuffers.Map(_vbo, vertexBytes);
        var ix = v is null ? null : (ushort*)GlBuffers.Map(_ebo, indexBytes);
        if (ix is not null)
        {
            bool kept;
            // handed back whatever happens, or every later draw would find them still mapped
            try { placed = PlaceAll(cpu, n, v, ix, cull); }
            finally { kept = GlBuffers.Unmap(_ebo) & GlBuffers.Unmap(_vbo); }
            if (!kept) Log.Warning("[Render] The driver lost a crowd's placed corners; one frame may miss some copies");
        }
        else
        {
            if (v is not null) GlBuffers.Unmap(_vbo);
            placed = Staged(cpu, n, vertexBytes, cull);
        }
        if (placed == 0) return;
        Rlgl.EnableVertexArray(_vao);
        // the placement is already done: the merged shader reads no per-copy matrix, tint or texture rectangle
        Rlgl.DrawVertexArrayElements(0, placed, null);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Places into arrays of our own and copies them into the driver's buffers.</summary>
    private int Staged(CpuMesh cpu, int n, int vertexBytes, FacingCull? cull)
    {
        if (_vertices.Length < _glVertices) _vertices = new Vertex[_glVertices];
        if (_indices.Length < _glIndices) _indices = new ushort[_glIndices];
        fixed (Vertex* v = _vertices)
        fixed (ushort* ix = _indices)
        {
            var placed = PlaceAll(cpu, n, v, ix, cull);
            Rlgl.UpdateVertexBuffer(_vbo, v, vertexBytes, 0);
            Rlgl.UpdateVertexBufferElements(_ebo, ix, placed * sizeof(ushort), 0);
            return placed;
        }
    }

    private int PlaceAll(CpuMesh cpu, int n, Vertex* v, ushort* ix, FacingCull? cull) =>
        PlaceCopies(cpu, _copies.AsSpan(0, n), _colors, _turner, new Span<Vertex>(v, n * cpu.Positions.Length), new Span<ushort>(ix, n * cpu.Indices.Length), cull);

    /// <summary>
    /// Places a buffer-full of copies: each copy's corners, then its indices counted from its first corner, leaving
    /// out the triangles <paramref name="cull"/> finds turned away when it is on. Gives the number of indices placed.
    /// </summary>
    internal static int PlaceCopies(CpuMesh cpu, ReadOnlySpan<MeshInstance> copies, ReadOnlySpan<ReadOnlyMemory<uint>> colors, Turner turner, Span<Vertex> vertices, Span<ushort> indices, FacingCull? cull = null)
    {
        var nv = cpu.Positions.Length;
        var idx = cpu.Indices;
        var culling = cull is { On: true };
        if (culling) cull!.Hold(nv);
        var placed = 0;
        for (var c = 0; c < copies.Length; c++)
        {
            ref readonly var inst = ref copies[c];
            var m = inst.Model;
            var normal = Matrix4x4.Invert(m, out var inv) ? Matrix4x4.Transpose(inv) : m;
            var uvOffset = new Vector2(inst.UvRect.X, inst.UvRect.Y);
            var uvScale = new Vector2(inst.UvRect.Z, inst.UvRect.W);
            var parameters = inst.Params;
            var lights = PackedLights(inst.Lights);
            ref var pos = ref MemoryMarshal.GetArrayDataReference(cpu.Positions);
            ref var nrm = ref MemoryMarshal.GetArrayDataReference(turner.Normals(cpu, normal));
            ref var uv = ref MemoryMarshal.GetArrayDataReference(cpu.Uvs);
            ref var col = ref MemoryMarshal.GetReference(colors[c].Span);
            ref var v = ref vertices.Slice(c * nv, nv)[0];
            for (var i = 0; i < nv; i++)
            {
                ref var o = ref Unsafe.Add(ref v, i);
                var world = Vector3.Transform(Unsafe.Add(ref pos, i), m);
                o.Position = world;
                o.Normal = Unsafe.Add(ref nrm, i);
                o.Uv = uvOffset + Unsafe.Add(ref uv, i) * uvScale;
                o.Color = Unsafe.Add(ref col, i);
                o.Params = parameters;
                o.Lights = lights;
                if (culling) cull!.Corner(i, world);
            }
            var b = (ushort)(c * nv);
            if (!culling)
            {
                var dst = indices.Slice(placed, idx.Length);
                for (var i = 0; i < idx.Length; i++) dst[i] = (ushort)(b + idx[i]);
                placed += idx.Length;
                continue;
            }
            placed += cull!.Keep(idx, b, indices[placed..]);
        }
        return placed;
    }

    private CpuMesh Cpu(EMesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var c) && c.Version == mesh.Version) return c;
        c = CpuMesh.From(mesh);
        _meshes[mesh] = c;
        if (_meshes.Count > 512)
            foreach (var dead in _meshes.Keys.Where(k => k.IsDestroyed).ToArray()) _meshes.Remove(dead);
        return c;
    }

    private void EnsureBuffers()
    {
        if (_vao == 0) _vao = Rlgl.LoadVertexArray();
    }

    /// <summary>Makes the driver's buffers hold a draw's room, growing by a quarter at least, up to a buffer-full.</summary>
    private void EnsureGlRoom(int vertices, int indices)
    {
        if (_glVertices >= vertices && _glIndices >= indices) return;
        Rlgl.EnableVertexArray(_vao);
        if (_glVertices < vertices)
        {
            if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
            _glVertices = Grown(vertices, _glVertices, FirstVertices, MaxVertices);
            _vbo = Rlgl.LoadVertexBuffer(null, _glVertices * sizeof(Vertex), true);
            var stride = sizeof(Vertex);
            Attribute(0, 3, GlEnum.Float, false, stride, 0);
            Attribute(2, 3, GlEnum.Float, false, stride, 12);
            Attribute(1, 2, GlEnum.Float, false, stride, 24);
            Attribute(3, 4, GlEnum.UnsignedByte, true, stride, 32);
            Attribute(14, 4, GlEnum.Float, false, stride, 36);
            Attribute(15, 4, GlEnum.Byte, false, stride, 52);
        }
        if (_glIndices < indices)
        {
            if (_ebo != 0) Rlgl.UnloadVertexBuffer(_ebo);
            _glIndices = Grown(indices, _glIndices, FirstVertices * 3, MaxIndices);
            _ebo = Rlgl.LoadVertexBufferElement(null, _glIndices * 2, true);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
    }

    private static int Grown(int needed, int now, int first, int most) => Math.Min(most, Math.Max(Math.Max(needed, first), now + now / 4));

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
