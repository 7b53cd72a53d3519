using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EMesh = Brightvale.Engine.Rendering.Mesh;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// The uploaded copies of meshes, one vertex array each, tied to the shared per-copy buffer.
/// Meshes that fit 16-bit indices keep their shared vertices (each is shaded once); bigger ones
/// are expanded to plain triangle lists. Re-uploaded when a mesh changes.
/// </summary>
internal sealed unsafe class RaylibMeshCache : IDisposable
{
    internal struct Gpu
    {
        public uint Vao, Pos, Uv, Normal, Color, Elements;
        /// <summary>Vertices to draw (indices when indexed).</summary>
        public int VertexCount;
        public bool Indexed;
        public int Version, ShapeVersion;
        /// <summary>Bytes in the colour buffer.</summary>
        public int ColorBytes;
    }

    private readonly Dictionary<EMesh, Gpu> _meshes = new(ReferenceEqualityComparer.Instance);
    private int _sweepCountdown = 2000;

    public Gpu Get(EMesh mesh, uint instanceVbo)
    {
        if (--_sweepCountdown <= 0) Sweep();
        if (_meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version) return gpu;
        if (gpu.Vao != 0 && gpu.ShapeVersion == mesh.ShapeVersion && mesh.colors.Length == mesh.vertexCount)
        {
            // only the colours changed (lit again): rewrite them in place
            UpdateColors(mesh, gpu);
            gpu.Version = mesh.Version;
            _meshes[mesh] = gpu;
            return gpu;
        }
        if (gpu.Vao != 0) Unload(gpu);
        gpu = Upload(mesh, instanceVbo);
        _meshes[mesh] = gpu;
        return gpu;
    }

    public void Release(EMesh mesh)
    {
        if (!_meshes.Remove(mesh, out var gpu)) return;
        Unload(gpu);
    }

    private void Sweep()
    {
        _sweepCountdown = 2000;
        foreach (var m in _meshes.Keys.Where(m => m.IsDestroyed).ToArray()) Release(m);
    }

    private static Gpu Upload(EMesh mesh, uint instanceVbo)
    {
        var gpu = new Gpu { Version = mesh.Version, ShapeVersion = mesh.ShapeVersion };
        if (!mesh.IsValid() || mesh.triangleCount == 0) return gpu;
        var tris = mesh.triangles;
        var v = mesh.vertices;
        var n = mesh.normals;
        var uv = mesh.uv;
        // small meshes keep their indices; big merged ones become plain triangle lists
        gpu.Indexed = v.Length <= ushort.MaxValue;
        var count = gpu.Indexed ? v.Length : tris.Length;
        // the copies for the driver are made outside the collected heap and freed at once: a big mesh
        // lit again for a moving light is uploaded every frame
        var scratch = (byte*)NativeMemory.Alloc((nuint)count * 12);
        try
        {
            gpu.Vao = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(gpu.Vao);
            gpu.Pos = LoadBuffer(v, gpu.Indexed ? null : tris, Vector3.Zero, count, scratch);
            RaylibDraw3D.BindVertexAttribute(0, 3, false, gpu.Pos);
            gpu.Uv = LoadBuffer(uv.Length == v.Length ? uv : null, gpu.Indexed ? null : tris, Vector2.Zero, count, scratch);
            RaylibDraw3D.BindVertexAttribute(1, 2, false, gpu.Uv);
            gpu.Normal = LoadBuffer(n.Length == v.Length ? n : null, gpu.Indexed ? null : tris, Vector3.UnitY, count, scratch);
            RaylibDraw3D.BindVertexAttribute(2, 3, false, gpu.Normal);
            FillColors(mesh, gpu.Indexed ? null : tris, count, scratch);
            gpu.ColorBytes = count * 4;
            gpu.Color = Rlgl.LoadVertexBuffer(scratch, gpu.ColorBytes, false);
            RaylibDraw3D.BindVertexAttribute(3, 4, true, gpu.Color);
            RaylibDraw3D.BindInstanceAttributes(instanceVbo);
            if (gpu.Indexed)
            {
                var indices = (ushort*)scratch;
                if ((nuint)tris.Length * 2 > (nuint)count * 12)
                {
                    NativeMemory.Free(scratch);
                    scratch = (byte*)NativeMemory.Alloc((nuint)tris.Length * 2);
                    indices = (ushort*)scratch;
                }
                for (var i = 0; i < tris.Length; i++) indices[i] = (ushort)tris[i];
                gpu.Elements = Rlgl.LoadVertexBufferElement(indices, tris.Length * 2, false);
                gpu.VertexCount = tris.Length;
            }
            else gpu.VertexCount = count;
        }
        finally
        {
            NativeMemory.Free(scratch);
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        return gpu;
    }

    /// <summary>A buffer of the vertices' values (in triangle order when expanded), or the fallback for a missing array.</summary>
    private static uint LoadBuffer<T>(T[]? values, int[]? order, T fallback, int count, byte* scratch) where T : unmanaged
    {
        if (values is not null && order is null)
            fixed (T* p = values) return Rlgl.LoadVertexBuffer(p, count * sizeof(T), false);
        var dst = (T*)scratch;
        for (var i = 0; i < count; i++) dst[i] = values is null ? fallback : values[order![i]];
        return Rlgl.LoadVertexBuffer(dst, count * sizeof(T), false);
    }

    /// <summary>The colours as bytes (white without colours), in triangle order when expanded.</summary>
    private static void FillColors(EMesh mesh, int[]? order, int count, byte* dst)
    {
        var c = mesh.colors;
        var has = c.Length == mesh.vertexCount;
        for (var i = 0; i < count; i++)
        {
            var (r, g, b, a) = has ? c[order is null ? i : order[i]].ToBytes() : ((byte)255, (byte)255, (byte)255, (byte)255);
            dst[i * 4] = r; dst[i * 4 + 1] = g; dst[i * 4 + 2] = b; dst[i * 4 + 3] = a;
        }
    }

    private static void UpdateColors(EMesh mesh, Gpu gpu)
    {
        var count = gpu.ColorBytes / 4;
        var scratch = (byte*)NativeMemory.Alloc((nuint)gpu.ColorBytes);
        try
        {
            FillColors(mesh, gpu.Indexed ? null : mesh.triangles, count, scratch);
            Rlgl.UpdateVertexBuffer(gpu.Color, scratch, gpu.ColorBytes, 0);
        }
        finally
        {
            NativeMemory.Free(scratch);
        }
        Rlgl.DisableVertexBuffer();
    }

    private static void Unload(Gpu gpu)
    {
        if (gpu.Vao == 0) return;
        Rlgl.UnloadVertexBuffer(gpu.Pos);
        Rlgl.UnloadVertexBuffer(gpu.Uv);
        Rlgl.UnloadVertexBuffer(gpu.Normal);
        Rlgl.UnloadVertexBuffer(gpu.Color);
        if (gpu.Elements != 0) Rlgl.UnloadVertexBuffer(gpu.Elements);
        Rlgl.UnloadVertexArray(gpu.Vao);
    }

    public void Dispose()
    {
        foreach (var g in _meshes.Values) Unload(g);
        _meshes.Clear();
    }
}
