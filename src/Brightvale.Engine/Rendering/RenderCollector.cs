using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// Gathers one camera's draws: culls by the view, groups copies of one mesh and texture into one
/// instanced draw, orders solid batches near to far and transparent ones far to near.
/// </summary>
internal sealed class RenderCollector
{
    private readonly record struct BatchKey(Mesh Mesh, Texture? Texture, BlendMode Blend, CullMode Cull, int Queue);

    private sealed class Batch
    {
        public Mesh Mesh = null!;
        public Material Material = null!;
        public Texture? Texture;
        public int Queue;
        public float NearestDistance;
        public readonly List<(MeshInstance Inst, float Dist)> Items = new();
    }

    private struct TransparentItem
    {
        public int Batch;
        public MeshInstance Inst;
        public float Dist;
        public int Order;
        public int Queue;
        public int Seq;
        public string? Text;
        public Color TextColor;
    }

    private readonly Dictionary<BatchKey, int> _index = new();
    private readonly List<Batch> _batches = new();
    private int _batchCount;
    private readonly List<TransparentItem> _transparent = new();
    private readonly Vector4[] _planes = new Vector4[6];
    private MeshInstance[] _buffer = new MeshInstance[256];
    private Vector3 _cameraPosition;
    private Quaternion _cameraRotation;
    private List<PointLightData>? _lights;

    /// <summary>Copies smaller than this (half-size) get their own short list of lights.</summary>
    private const float LocalLightExtent = 3f;

    /// <summary>The pass's point lights, for choosing each small copy's nearest ones.</summary>
    public void UseLights(List<PointLightData> lights) => _lights = lights;

    /// <summary>Starts gathering for a camera.</summary>
    public void Begin(Matrix4x4 viewProjection, Vector3 cameraPosition, Quaternion cameraRotation, float drawDistance = 0f)
    {
        _drawDistance = drawDistance;
        _lights = null;
        _index.Clear();
        for (var i = 0; i < _batchCount; i++) _batches[i].Items.Clear();
        _batchCount = 0;
        _transparent.Clear();
        _cameraPosition = cameraPosition;
        _cameraRotation = cameraRotation;
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _planes[0] = c4 + c1;
        _planes[1] = c4 - c1;
        _planes[2] = c4 + c2;
        _planes[3] = c4 - c2;
        _planes[4] = c4 + c3;
        _planes[5] = c4 - c3;
    }

    /// <summary>Draws gathered so far (tests read it).</summary>
    public int ItemCount
    {
        get
        {
            var n = _transparent.Count;
            for (var i = 0; i < _batchCount; i++) n += _batches[i].Items.Count;
            return n;
        }
    }

    private float _drawDistance;

    /// <summary>Whether a world box may be seen: inside the view and not beyond the draw distance.</summary>
    public bool IsVisible(Bounds b)
    {
        if (_drawDistance > 0f && b.SqrDistance(_cameraPosition) > _drawDistance * _drawDistance) return false;
        var c = b.center;
        var e = b.extents;
        foreach (var p in _planes)
        {
            var r = e.X * MathF.Abs(p.X) + e.Y * MathF.Abs(p.Y) + e.Z * MathF.Abs(p.Z);
            if (p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W < -r) return false;
        }
        return true;
    }

    /// <summary>Whether a point lies farther from the camera than a limit (0: no limit).</summary>
    public bool TooFar(Vector3 point, float limit) => limit > 0f && Vector3.DistanceSquared(point, _cameraPosition) > limit * limit;

    /// <summary>The rotation a billboard takes for this camera.</summary>
    public Quaternion BillboardRotation(BillboardMode mode, Quaternion own, Vector3 position)
    {
        switch (mode)
        {
            case BillboardMode.FaceCamera:
                return _cameraRotation;
            case BillboardMode.Upright:
                var f = Vector3.Transform(Vector3.UnitZ, _cameraRotation);
                f.Y = 0;
                return f.LengthSquared() < 1e-8f ? own : MathUtil.LookRotation(f, Vector3.UnitY);
            default:
                return own;
        }
    }

    /// <summary>Adds one copy of a mesh; a lit copy with known bounds gets the lights that reach it.</summary>
    public void Add(Mesh mesh, Material material, MeshInstance instance, int sortingOrder, Vector3 position, Texture? texture, Bounds? bounds = null)
    {
        instance.Lights = material.lit && bounds is { } box ? LightsFor(box) : MeshInstance.AllLights;
        var dist = Vector3.DistanceSquared(position, _cameraPosition);
        var key = new BatchKey(mesh, texture, material.blendMode, material.cullMode, material.renderQueue);
        if (!_index.TryGetValue(key, out var bi))
        {
            bi = _batchCount++;
            if (bi == _batches.Count) _batches.Add(new Batch());
            var b = _batches[bi];
            b.Mesh = mesh;
            b.Material = material;
            b.Texture = texture;
            b.Queue = material.renderQueue;
            b.NearestDistance = dist;
            _index[key] = bi;
        }
        if (material.IsTransparent)
        {
            _transparent.Add(new TransparentItem { Batch = bi, Inst = instance, Dist = dist, Order = sortingOrder, Queue = material.renderQueue, Seq = _transparent.Count });
            return;
        }
        var batch = _batches[bi];
        batch.Items.Add((instance, dist));
        if (dist < batch.NearestDistance) batch.NearestDistance = dist;
    }

    /// <summary>Up to four lights whose reach meets a box, nearest first; every light for big boxes.</summary>
    private Vector4 LightsFor(Bounds b)
    {
        var e = b.extents;
        var lights = _lights;
        if (lights is null || MathF.Max(e.X, MathF.Max(e.Y, e.Z)) > LocalLightExtent) return MeshInstance.AllLights;
        Span<float> best = stackalloc float[4];
        Span<int> index = stackalloc int[4];
        var n = 0;
        for (var i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            var d2 = b.SqrDistance(l.Position);
            if (d2 >= l.Range * l.Range) continue;
            // keep the four nearest, in order
            var at = n < 4 ? n++ : 4;
            while (at > 0 && best[at - 1] > d2)
            {
                if (at < 4) { best[at] = best[at - 1]; index[at] = index[at - 1]; }
                at--;
            }
            if (at < 4) { best[at] = d2; index[at] = i; }
        }
        return new Vector4(n > 0 ? index[0] : -1, n > 1 ? index[1] : -1, n > 2 ? index[2] : -1, n > 3 ? index[3] : -1);
    }

    /// <summary>Adds a line of text, drawn with the transparent things.</summary>
    public void AddText(string text, Matrix4x4 model, Color color, int sortingOrder, Vector3 position)
    {
        _transparent.Add(new TransparentItem
        {
            Batch = -1,
            Inst = new MeshInstance { Model = model },
            Dist = Vector3.DistanceSquared(position, _cameraPosition),
            Order = sortingOrder,
            Queue = 3000,
            Seq = _transparent.Count,
            Text = text,
            TextColor = color,
        });
    }

    /// <summary>Hands everything to the backend.</summary>
    public void Submit(IDraw3D draw)
    {
        // solid: by queue, then the batch holding the nearest thing first; copies near to far
        var order = new List<Batch>(_batchCount);
        for (var i = 0; i < _batchCount; i++)
            if (_batches[i].Items.Count > 0) order.Add(_batches[i]);
        order.Sort(static (a, b) => a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : a.NearestDistance.CompareTo(b.NearestDistance));
        foreach (var b in order)
        {
            b.Items.Sort(static (x, y) => x.Dist.CompareTo(y.Dist));
            Ensure(b.Items.Count);
            for (var i = 0; i < b.Items.Count; i++) _buffer[i] = b.Items[i].Inst;
            draw.DrawMesh(b.Mesh, b.Material, b.Texture, _buffer.AsSpan(0, b.Items.Count));
            RenderStats.CountDraw(b.Items.Count);
        }
        if (_transparent.Count == 0) return;
        // transparent: by queue, sorting order, then far to near; neighbours of one batch go together
        _transparent.Sort(static (a, b) =>
        {
            if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
            if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
            var d = b.Dist.CompareTo(a.Dist);
            return d != 0 ? d : a.Seq.CompareTo(b.Seq);
        });
        Ensure(_transparent.Count);
        var run = 0;
        var runBatch = -2;
        foreach (var item in _transparent)
        {
            if (item.Batch != runBatch || item.Text is not null)
            {
                Flush(draw, runBatch, run);
                run = 0;
                runBatch = item.Batch;
            }
            if (item.Text is not null)
            {
                draw.DrawText(item.Text, item.Inst.Model, item.TextColor);
                runBatch = -2;
                continue;
            }
            _buffer[run++] = item.Inst;
        }
        Flush(draw, runBatch, run);
    }

    private void Flush(IDraw3D draw, int batch, int count)
    {
        if (batch < 0 || count == 0) return;
        var b = _batches[batch];
        draw.DrawMesh(b.Mesh, b.Material, b.Texture, _buffer.AsSpan(0, count));
        RenderStats.CountDraw(count);
    }

    private void Ensure(int n)
    {
        if (_buffer.Length < n) _buffer = new MeshInstance[Math.Max(n, _buffer.Length * 2)];
    }
}
