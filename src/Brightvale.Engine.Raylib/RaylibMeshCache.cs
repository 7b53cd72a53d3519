using System.Numerics;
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
        public int Version;
    }

    private readonly Dictionary<EMesh, Gpu> _meshes = new(ReferenceEqualityComparer.Instance);
    private int _sweepCountdown = 2000;

    public Gpu Get(EMesh mesh, uint instanceVbo)
    {
        if (--_sweepCountdown <= 0) Sweep();
        if (_meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version) return gpu;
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
        var gpu = new Gpu { Version = mesh.Version };
        if (!mesh.IsValid() || mesh.triangleCount == 0) return gpu;
        var tris = mesh.triangles;
        var v = mesh.vertices;
        var n = mesh.normals;
        var c = mesh.colors;
        var uv = mesh.uv;
        // small meshes keep their indices; big merged ones become plain triangle lists
        gpu.Indexed = v.Length <= ushort.MaxValue;
        var count = gpu.Indexed ? v.Length : tris.Length;
        var pos = new Vector3[count];
        var nrm = new Vector3[count];
        var tex = new Vector2[count];
        var col = new byte[count * 4];
        for (var i = 0; i < count; i++)
        {
            var k = gpu.Indexed ? i : tris[i];
            pos[i] = v[k];
            nrm[i] = n.Length == v.Length ? n[k] : Vector3.UnitY;
            tex[i] = uv.Length == v.Length ? uv[k] : Vector2.Zero;
            var (r, g, b, a) = c.Length == v.Length ? c[k].ToBytes() : ((byte)255, (byte)255, (byte)255, (byte)255);
            col[i * 4] = r; col[i * 4 + 1] = g; col[i * 4 + 2] = b; col[i * 4 + 3] = a;
        }
        gpu.Vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(gpu.Vao);
        fixed (Vector3* p = pos) gpu.Pos = Rlgl.LoadVertexBuffer(p, count * 12, false);
        RaylibDraw3D.BindVertexAttribute(0, 3, false, gpu.Pos);
        fixed (Vector2* p = tex) gpu.Uv = Rlgl.LoadVertexBuffer(p, count * 8, false);
        RaylibDraw3D.BindVertexAttribute(1, 2, false, gpu.Uv);
        fixed (Vector3* p = nrm) gpu.Normal = Rlgl.LoadVertexBuffer(p, count * 12, false);
        RaylibDraw3D.BindVertexAttribute(2, 3, false, gpu.Normal);
        fixed (byte* p = col) gpu.Color = Rlgl.LoadVertexBuffer(p, count * 4, false);
        RaylibDraw3D.BindVertexAttribute(3, 4, true, gpu.Color);
        RaylibDraw3D.BindInstanceAttributes(instanceVbo);
        if (gpu.Indexed)
        {
            var indices = new ushort[tris.Length];
            for (var i = 0; i < tris.Length; i++) indices[i] = (ushort)tris[i];
            fixed (ushort* p = indices) gpu.Elements = Rlgl.LoadVertexBufferElement(p, indices.Length * 2, false);
            gpu.VertexCount = indices.Length;
        }
        else gpu.VertexCount = count;
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        return gpu;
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
