using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using EMesh = Brightvale.Engine.Rendering.Mesh;

namespace Brightvale.Engine.Raylib;

/// <summary>
/// Remembers, per mesh drawn as a single copy, what its corners were last shaded from: the mesh's
/// version, the copy, the both-sided setting and the pass's shader inputs. A draw whose inputs are all
/// the same to the bit as its last one would shade every corner to the same values again, so what was
/// kept of that shading can be drawn instead.
/// </summary>
internal sealed class StillDrawMemo
{
    public enum Step
    {
        /// <summary>Something changed (or the first sight): shade as usual.</summary>
        Shade,
        /// <summary>The same as last time, nothing kept yet: shade once more and keep it.</summary>
        Keep,
        /// <summary>The same as when it was kept: draw what was kept.</summary>
        Reuse,
    }

    internal sealed class Entry
    {
        public int Version;
        public MeshInstance Instance;
        public bool TwoSided;
        public int Stamp;
        public bool Kept;
        /// <summary>Counts the keepings: what was worked out from kept corners holds while it is the same.</summary>
        public int Generation;
        // the driver's side, filled by whoever keeps the shading
        public uint Buffer, Vao;
        public int BufferVertices;
        // the mesh's triangles less those the kept corners show surely turned away, tied to the vertex array in
        // place of the mesh's own; no count while it draws them all
        public uint Culled;
        public int? CulledIndices;
        public (int Width, int Height) CulledFor;
        // the mesh's own index buffer (0: drawn unindexed) and its indices, as at the keeping
        public uint Elements;
        public int AllIndices;
        // the indices left once the triangles covered by other still meshes are left out too, in an array of their own
        public uint Hidden, HiddenVao;
        public int HiddenIndices;
        public int HiddenFinding;
        // the pass that last told it was to be drawn
        public int ToldInPass;

        /// <summary>
        /// The indices to draw of the kept corners in a viewport of that size, given the mesh's <paramref name="all"/>;
        /// null when the turns found were for another size and the mesh must be shaded as usual.
        /// </summary>
        public int? IndicesFor((int Width, int Height) viewport, int all) =>
            CulledIndices is not { } culled ? all : CulledFor == viewport ? culled : null;
    }

    private readonly Dictionary<EMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);

    public IEnumerable<Entry> Entries => _entries.Values;

    /// <summary>
    /// What to do for a mesh's copies under the pass's inputs numbered <paramref name="stamp"/>: only a
    /// single copy is kept (the kept corners are that copy's).
    /// </summary>
    public Step Look(EMesh mesh, ReadOnlySpan<MeshInstance> copies, bool twoSided, int stamp, out Entry? entry)
    {
        entry = null;
        if (copies.Length != 1) return Step.Shade;
        ref readonly var instance = ref copies[0];
        if (!_entries.TryGetValue(mesh, out entry))
        {
            entry = new Entry();
            _entries[mesh] = entry;
        }
        else if (entry.Version == mesh.Version && entry.TwoSided == twoSided && entry.Stamp == stamp && SameBits(entry.Instance, instance))
        {
            if (entry.Kept) return Step.Reuse;
            entry.Kept = true;
            entry.Generation++;
            return Step.Keep;
        }
        entry.Version = mesh.Version;
        entry.Instance = instance;
        entry.TwoSided = twoSided;
        entry.Stamp = stamp;
        entry.Kept = false;
        return Step.Shade;
    }

    /// <summary>
    /// The mesh's entry when a draw of these inputs would draw its kept corners (<see cref="Step.Reuse"/>), without
    /// counting as a look; null otherwise.
    /// </summary>
    public Entry? Reusable(EMesh mesh, in MeshInstance instance, bool twoSided, int stamp) =>
        _entries.TryGetValue(mesh, out var e) && e.Kept && e.Version == mesh.Version && e.TwoSided == twoSided && e.Stamp == stamp && SameBits(e.Instance, instance)
            ? e : null;

    /// <summary>Forgets a mesh, handing back its entry so its driver side can be let go.</summary>
    public Entry? Forget(EMesh mesh) => _entries.Remove(mesh, out var e) ? e : null;

    /// <summary>The entries of meshes destroyed since, taken out.</summary>
    public List<Entry> TakeDestroyed()
    {
        var gone = new List<Entry>();
        foreach (var m in _entries.Keys.Where(k => k.IsDestroyed).ToArray())
            if (_entries.Remove(m, out var e)) gone.Add(e);
        return gone;
    }

    public void Clear() => _entries.Clear();

    private static bool SameBits(in MeshInstance a, in MeshInstance b) =>
        MathUtil.SameBits(a.Model, b.Model) && MathUtil.SameBits(a.Tint, b.Tint) && MathUtil.SameBits(a.UvRect, b.UvRect)
        && MathUtil.SameBits(a.Params, b.Params) && MathUtil.SameBits(a.Lights, b.Lights);
}
