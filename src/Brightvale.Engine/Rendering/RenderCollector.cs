using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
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
        public int Count;
        public Copies Copies = null!;

        public void Add(in MeshInstance instance, float dist)
        {
            var c = Copies;
            if (Count == c.Items.Length)
            {
                Array.Resize(ref c.Items, Count * 2);
                Array.Resize(ref c.Keys, Count * 2);
            }
            c.Items[Count] = instance;
            c.Keys[Count] = new NearToFar.Key { Dist = dist, Index = Count };
            Count++;
        }
    }

    /// <summary>
    /// The room for one mesh's copies, kept with its key from frame to frame: a batch's place in the
    /// list goes to whichever mesh comes first, and room kept by place grew every place to the biggest crowd.
    /// </summary>
    private sealed class Copies
    {
        public MeshInstance[] Items = new MeshInstance[8];
        public NearToFar.Key[] Keys = new NearToFar.Key[8];
        public readonly NearToFar Order = new();
        // the gathering that last drew the mesh, and its batch's place in it
        public int LastUsed = -1;
        public int Batch;
    }

    private struct TransparentItem
    {
        public int Batch;
        public MeshInstance Inst;
        public float Dist;
        public int Order;
        public int Queue;
        public string? Text;
        public Color TextColor;
    }

    private readonly Dictionary<BatchKey, Copies> _copies = new();
    private int _gathers;
    private readonly List<Batch> _batches = new();
    private readonly List<Batch> _order = new();
    private int _batchCount;
    private readonly List<TransparentItem> _transparent = new();
    private readonly Vector4[] _planes = new Vector4[6];
    private MeshInstance[] _buffer = new MeshInstance[256];
    private Vector3 _cameraPosition;
    private Quaternion _cameraRotation;
    private List<PointLightData>? _lights;
    // the lights' places and reaches as last seen, side by side four to a vector (for a quick look
    // past the lamps far from a copy), and the number naming that set (0: none yet)
    private float[] _lightX = new float[4], _lightY = new float[4], _lightZ = new float[4], _lightRange = new float[4];
    private int _lightsSeen;
    private int _lightSet;
    private static int _lastLightSet;

    /// <summary>Copies smaller than this (half-size) get their own short list of lights.</summary>
    private const float LocalLightExtent = 3f;

    /// <summary>The pass's point lights, for choosing each small copy's nearest ones.</summary>
    public void UseLights(List<PointLightData> lights)
    {
        _lights = lights;
        if (_lightSet != 0 && SameReach(lights)) return;
        var padded = (lights.Count + 3) & ~3;
        if (_lightX.Length < padded)
        {
            _lightX = new float[padded];
            _lightY = new float[padded];
            _lightZ = new float[padded];
            _lightRange = new float[padded];
        }
        for (var i = 0; i < padded; i++)
        {
            var (p, r) = i < lights.Count ? (lights[i].Position, lights[i].Range) : (Vector3.Zero, 0f);
            (_lightX[i], _lightY[i], _lightZ[i], _lightRange[i]) = (p.X, p.Y, p.Z, r);
        }
        _lightsSeen = lights.Count;
        _lightSet = Interlocked.Increment(ref _lastLightSet);
    }

    // The choice of a copy's lights reads only their places and reaches; compared bit for bit.
    private bool SameReach(List<PointLightData> lights)
    {
        if (lights.Count != _lightsSeen) return false;
        for (var i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (!MathUtil.SameBits(l.Position, new Vector3(_lightX[i], _lightY[i], _lightZ[i])) || !MathUtil.SameBits(l.Range, _lightRange[i])) return false;
        }
        return true;
    }

    /// <summary>Starts gathering for a camera.</summary>
    public void Begin(Matrix4x4 viewProjection, Vector3 cameraPosition, Quaternion cameraRotation, float drawDistance = 0f)
    {
        _drawDistance = drawDistance;
        _lights = null;
        if (++_gathers % ForgetAfter == 0) ForgetUnused();
        for (var i = 0; i < _batchCount; i++) _batches[i].Count = 0;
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
            for (var i = 0; i < _batchCount; i++) n += _batches[i].Count;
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

    /// <summary>Adds one copy of a mesh, lit by every light of the pass.</summary>
    public void Add(Mesh mesh, Material material, MeshInstance instance, int sortingOrder, Vector3 position, Texture? texture)
    {
        instance.Lights = MeshInstance.AllLights;
        AddLit(mesh, material, instance, sortingOrder, position, texture);
    }

    /// <summary>
    /// Adds one copy of a mesh whose world box is known: a lit one gets the lights that reach the box,
    /// kept in the copy's <paramref name="pick"/> while neither the box nor the lights change.
    /// </summary>
    public void Add(Mesh mesh, Material material, MeshInstance instance, int sortingOrder, Vector3 position, Texture? texture, in Bounds box, ref LightPick pick)
    {
        instance.Lights = material.lit ? LightsFor(box, ref pick) : MeshInstance.AllLights;
        AddLit(mesh, material, instance, sortingOrder, position, texture);
    }

    private void AddLit(Mesh mesh, Material material, in MeshInstance instance, int sortingOrder, Vector3 position, Texture? texture)
    {
        var dist = Vector3.DistanceSquared(position, _cameraPosition);
        var key = new BatchKey(mesh, texture, material.blendMode, material.cullMode, material.renderQueue);
        if (!_copies.TryGetValue(key, out var copies)) _copies[key] = copies = new Copies();
        var bi = copies.Batch;
        if (copies.LastUsed != _gathers)
        {
            bi = _batchCount++;
            if (bi == _batches.Count) _batches.Add(new Batch());
            var b = _batches[bi];
            b.Mesh = mesh;
            b.Material = material;
            b.Texture = texture;
            b.Queue = material.renderQueue;
            b.NearestDistance = dist;
            copies.LastUsed = _gathers;
            copies.Batch = bi;
            b.Copies = copies;
        }
        if (material.IsTransparent)
        {
            _transparent.Add(new TransparentItem { Batch = bi, Inst = instance, Dist = dist, Order = sortingOrder, Queue = material.renderQueue });
            return;
        }
        var batch = _batches[bi];
        batch.Add(instance, dist);
        if (dist < batch.NearestDistance) batch.NearestDistance = dist;
    }

    private Vector4 LightsFor(in Bounds b, ref LightPick pick)
    {
        if (_lights is null) return MeshInstance.AllLights;
        if (pick.Set == _lightSet && MathUtil.SameBits(pick.Box.center, b.center) && MathUtil.SameBits(pick.Box.extents, b.extents)) return pick.Lights;
        pick = new LightPick { Box = b, Set = _lightSet, Lights = LightsFor(b) };
        return pick.Lights;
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
        // Four lamps at a time, those farther than their reach from the box along one axis are passed
        // over: the full distance is at least that far, so the exact test would turn them down too.
        // Only for a true box and a positive reach; anything else takes the exact test.
        var quick = e.X >= 0f && e.Y >= 0f && e.Z >= 0f;
        var min = b.min;
        var max = b.max;
        var (minX, minY, minZ) = (Vector128.Create(min.X), Vector128.Create(min.Y), Vector128.Create(min.Z));
        var (maxX, maxY, maxZ) = (Vector128.Create(max.X), Vector128.Create(max.Y), Vector128.Create(max.Z));
        for (var c = 0; c < lights.Count; c += 4)
        {
            var near = 0xFu;
            if (quick)
            {
                var x = Vector128.Create(_lightX, c);
                var y = Vector128.Create(_lightY, c);
                var z = Vector128.Create(_lightZ, c);
                var r = Vector128.Create(_lightRange, c);
                var far = Vector128.GreaterThanOrEqual(minX - x, r) | Vector128.GreaterThanOrEqual(x - maxX, r)
                    | Vector128.GreaterThanOrEqual(minY - y, r) | Vector128.GreaterThanOrEqual(y - maxY, r)
                    | Vector128.GreaterThanOrEqual(minZ - z, r) | Vector128.GreaterThanOrEqual(z - maxZ, r);
                far &= Vector128.GreaterThan(r, Vector128<float>.Zero);
                near = ~far.ExtractMostSignificantBits() & 0xFu;
            }
            for (; near != 0; near &= near - 1)
            {
                var i = c + BitOperations.TrailingZeroCount(near);
                if (i >= lights.Count) break;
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
            Text = text,
            TextColor = color,
        });
    }

    /// <summary>Hands everything to the backend.</summary>
    public void Submit(IDraw3D draw)
    {
        // solid: by queue, then the batch holding the nearest thing first; copies near to far
        var order = _order;
        order.Clear();
        for (var i = 0; i < _batchCount; i++)
            if (_batches[i].Count > 0) order.Add(_batches[i]);
        order.Sort(BatchOrder);
        foreach (var b in order) draw.Foresee(b.Mesh, b.Material, b.Copies.Items.AsSpan(0, b.Count));
        foreach (var b in order)
        {
            var n = b.Count;
            var keys = b.Copies.Keys.AsSpan(0, n);
            b.Copies.Order.Sort(keys);
            Ensure(n);
            for (var i = 0; i < n; i++) _buffer[i] = b.Copies.Items[keys[i].Index];
            draw.DrawMesh(b.Mesh, b.Material, b.Texture, _buffer.AsSpan(0, n));
            RenderStats.CountDraw(n);
        }
        order.Clear();
        if (_transparent.Count == 0) return;
        // transparent: by queue, sorting order, then far to near; neighbours of one batch go together
        // (sorted by small keys: the order place breaks every tie, so there is one order whatever moves)
        var items = CollectionsMarshal.AsSpan(_transparent);
        if (_transparentKeys.Length < items.Length) _transparentKeys = new TransparentKey[Math.Max(items.Length, _transparentKeys.Length * 2)];
        var byOrder = _transparentKeys.AsSpan(0, items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var t = ref items[i];
            byOrder[i] = new TransparentKey { Queue = t.Queue, Order = t.Order, Dist = t.Dist, Seq = i }; // the place it was added at
        }
        byOrder.Sort(TransparentOrder);
        Ensure(items.Length);
        var run = 0;
        var runBatch = -2;
        for (var k = 0; k < byOrder.Length; k++)
        {
            ref readonly var item = ref items[byOrder[k].Seq];
            if (item.Text is null && IsAdditive(item.Batch))
            {
                Flush(draw, runBatch, run);
                (run, runBatch) = (0, -2);
                var end = k + 1;
                while (end < byOrder.Length && items[byOrder[end].Seq].Text is null && IsAdditive(items[byOrder[end].Seq].Batch)) end++;
                SubmitAdded(draw, items, byOrder[k..end]);
                k = end - 1;
                continue;
            }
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

    private bool IsAdditive(int batch) => batch >= 0 && _batches[batch].Material.blendMode == BlendMode.Additive;

    private bool[] _taken = new bool[16];
    private int[] _groups = new int[16];

    /// <summary>
    /// A stretch of added-light items in a row: sums do not care for order and none writes depth, so each
    /// batch's items go in one call, split into the runs they would have been drawn in one by one.
    /// </summary>
    private void SubmitAdded(IDraw3D draw, ReadOnlySpan<TransparentItem> items, ReadOnlySpan<TransparentKey> stretch)
    {
        if (_taken.Length < stretch.Length)
        {
            _taken = new bool[Math.Max(stretch.Length, _taken.Length * 2)];
            _groups = new int[_taken.Length];
        }
        var taken = _taken.AsSpan(0, stretch.Length);
        taken.Clear();
        for (var first = 0; first < stretch.Length; first++)
        {
            if (taken[first]) continue;
            var batch = items[stretch[first].Seq].Batch;
            var n = 0;
            var groups = 0;
            var last = -2;
            for (var k = first; k < stretch.Length; k++)
            {
                ref readonly var item = ref items[stretch[k].Seq];
                if (item.Batch != batch) continue;
                taken[k] = true;
                if (k != last + 1) _groups[groups++] = 0;
                _groups[groups - 1]++;
                _buffer[n++] = item.Inst;
                last = k;
            }
            var b = _batches[batch];
            draw.DrawMeshGroups(b.Mesh, b.Material, b.Texture, _buffer.AsSpan(0, n), _groups.AsSpan(0, groups));
            RenderStats.CountDraw(n);
        }
    }

    private struct TransparentKey
    {
        public int Queue;
        public int Order;
        public float Dist;
        public int Seq;
    }

    private TransparentKey[] _transparentKeys = new TransparentKey[16];

    private static readonly Comparison<TransparentKey> TransparentOrder = static (a, b) =>
    {
        if (a.Queue != b.Queue) return a.Queue.CompareTo(b.Queue);
        if (a.Order != b.Order) return a.Order.CompareTo(b.Order);
        var d = b.Dist.CompareTo(a.Dist);
        return d != 0 ? d : a.Seq.CompareTo(b.Seq);
    };

    private static readonly Comparison<Batch> BatchOrder = static (a, b) =>
        a.Queue != b.Queue ? a.Queue.CompareTo(b.Queue) : a.NearestDistance.CompareTo(b.NearestDistance);

    private void Flush(IDraw3D draw, int batch, int count)
    {
        if (batch < 0 || count == 0) return;
        var b = _batches[batch];
        draw.DrawMesh(b.Mesh, b.Material, b.Texture, _buffer.AsSpan(0, count));
        RenderStats.CountDraw(count);
    }

    /// <summary>Gatherings after which the room of a mesh not drawn in them is let go.</summary>
    private const int ForgetAfter = 600;

    private void ForgetUnused()
    {
        foreach (var (key, copies) in _copies)
            if (_gathers - copies.LastUsed >= ForgetAfter) _copies.Remove(key);
    }

    /// <summary>Meshes whose room for copies is kept (tests read it).</summary>
    internal int KeptRooms => _copies.Count;

    private void Ensure(int n)
    {
        if (_buffer.Length < n) _buffer = new MeshInstance[Math.Max(n, _buffer.Length * 2)];
    }
}

/// <summary>A copy's lights as the last pass chose them, with the box and the set of lights they were chosen for.</summary>
internal struct LightPick
{
    internal Bounds Box;
    internal int Set;
    internal Vector4 Lights;
}
