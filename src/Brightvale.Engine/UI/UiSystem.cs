using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.UI;

/// <summary>
/// The interface of the running world: fits the root canvases to the screen, runs pending
/// layouts, lists every graphic in drawing order (canvases by sorting layer and order, then
/// hierarchy order inside each), answers pointer ray casts from that same list and draws it
/// as one render step after the 3D scene.
/// </summary>
public sealed class UiSystem : IRenderStep
{
    /// <summary>The render step's order: after the cameras.</summary>
    public const int RenderOrder = 1000;

    private static UiSystem? _instance;
    private readonly World _world;
    private readonly List<Canvas> _canvases = new();
    private readonly List<DrawItem> _items = new();
    private readonly List<SortEntry> _entries = new();
    private readonly Stack<List<DrawItem>> _listPool = new();
    private readonly List<ClipNode> _clips = new();
    private Rect[] _clipRects = new Rect[16];
    private UiVertex[] _batch = new UiVertex[4096];
    private int _batchCount;
    private Texture? _batchTexture;
    private UiEffect _batchEffect;
    private readonly List<Transform> _reordered = new();
    private readonly List<DrawItem> _moved = new();
    private static int _listStamp;
    private int _refreshFrame = -1;
    private bool _hierarchyChanged = true;
    private readonly Vector3[] _corners = new Vector3[4];

    private UiSystem(World world) => _world = world;

    // Clip indexes the masks' rectangles (-1: none), measured at every refresh: masks move and
    // resize without the list changing.
    private readonly record struct DrawItem(Graphic Graphic, Canvas Canvas, float Alpha, bool Blocks, int Clip, bool Hidden);

    private readonly record struct ClipNode(RectTransform Rect, bool RectMask, int Parent);

    private sealed record SortEntry(Canvas Canvas, int Discovery, List<DrawItem> Items);

    /// <summary>The interface of the running world (made, and its render step added, on first use).</summary>
    public static UiSystem Current
    {
        get
        {
            var w = World.Current;
            if (_instance is null || !ReferenceEquals(_instance._world, w))
            {
                _instance = new UiSystem(w);
                w.AddRenderStep(_instance);
            }
            return _instance;
        }
    }

    /// <inheritdoc />
    public int Order => RenderOrder;

    /// <summary>Graphics listed for drawing in the last refresh.</summary>
    public int GraphicCount => _items.Count;

    /// <summary>How many times the drawing list has been built by walking the tree (only after something in it changed).</summary>
    public int ListBuilds { get; private set; }

    /// <summary>Quads drawn in the last frame (after clipping and culling).</summary>
    public int QuadsDrawn { get; private set; }

    /// <summary>Batches sent in the last frame.</summary>
    public int BatchesDrawn { get; private set; }

    /// <summary>
    /// Notes that something the drawing list depends on changed: a graphic, canvas, group or mask
    /// enabled or disabled, a parent, a group's alpha or blocking, sorting (the next refresh lists again).
    /// </summary>
    public static void MarkHierarchyChanged()
    {
        if (_instance is not null) _instance._hierarchyChanged = true;
    }

    /// <summary>
    /// Interface elements moved to another parent or among their siblings so far: while it stands still, no
    /// element's place among its parent's children has changed.
    /// </summary>
    public static int ElementMoves { get; private set; }

    /// <summary>
    /// Notes that an element moved to another parent (called before its activity is brought up to date), unless
    /// its branch draws nothing: no graphic and no canvas in it is active and enabled. Whatever the move turns on
    /// or off notes it itself, so such a branch lists nothing before the move and after it. A crowd's overlays
    /// go to and from their pool by the dozen, none drawing.
    /// </summary>
    internal static void MarkMoved(Transform inMoved)
    {
        ElementMoves++;
        if (_instance is not { } ui || ui._hierarchyChanged) return;
        if (!DrawsNothing(inMoved)) ui._hierarchyChanged = true;
    }

    private static bool DrawsNothing(Transform inBranch)
    {
        var go = inBranch.gameObject;
        if (!go.activeInHierarchy) return true;
        var comps = go.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic or Canvas && ((Behaviour)comps[i]).isActiveAndEnabled) return false;
        var children = inBranch.Children;
        for (var i = 0; i < children.Count; i++)
            if (!DrawsNothing(children[i])) return false;
        return true;
    }

    /// <summary>Sets a value the drawing list carries, noting the change when it differs.</summary>
    internal static void SetListed<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        MarkHierarchyChanged();
    }

    /// <summary>Notes that a parent's children changed order (the next refresh moves their items).</summary>
    public static void MarkSiblingOrderChanged(Transform? parent)
    {
        ElementMoves++;
        if (_instance is not { } ui) return;
        if (parent is null) { ui._hierarchyChanged = true; return; }
        if (ui._hierarchyChanged) return;
        var r = ui._reordered;
        if (r.Count > 0 && ReferenceEquals(r[^1], parent)) return;
        if (r.Count >= 16) { ui._hierarchyChanged = true; return; }
        if (!r.Contains(parent)) r.Add(parent);
    }

    internal void Register(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
        _hierarchyChanged = true;
    }

    internal void Unregister(Canvas c)
    {
        _canvases.Remove(c);
        _hierarchyChanged = true;
    }

    /// <summary>The enabled canvases in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>
    /// Brings placement, layout and the drawing list up to date. Runs before every ray cast
    /// and before drawing. The tree is walked again only when something in the list changed (or
    /// when forced); children that only changed order move their runs of items; the masks'
    /// rectangles are measured every time.
    /// </summary>
    public void Refresh(bool force = false)
    {
        RefreshPlaces(force);
        var ts = TextSystem.Current;
        foreach (var it in _items) it.Graphic.GetMesh();
        ts.Atlas.Commit();
    }

    // Placement, layout, the list and the masks: all a ray cast reads. The quads are left to drawing, which
    // builds them from the frame's last state anyway: a graphic changed every frame was built twice.
    private void RefreshPlaces(bool force)
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (c && c.isActiveAndEnabled) c.FitToScreen();
        }
        LayoutRebuilder.ProcessPending();
        _refreshFrame = Time.frameCount;
        if (_hierarchyChanged || force || (_reordered.Count > 0 && !Reorder()))
        {
            _hierarchyChanged = false;
            BuildList();
            ListBuilds++;
        }
        _reordered.Clear();
        MeasureClips();
    }

    private void BuildList()
    {
        foreach (var e in _entries) { e.Items.Clear(); _listPool.Push(e.Items); }
        _entries.Clear();
        _items.Clear();
        _clips.Clear();
        _stamp = ++_listStamp;
        var discovery = 0;
        foreach (var c in _canvases)
        {
            if (!c || !c.isActiveAndEnabled || !c.isRootCanvas) continue;
            var list = _listPool.Count > 0 ? _listPool.Pop() : new List<DrawItem>();
            _entries.Add(new SortEntry(c, discovery++, list));
            Walk(c.transform, c, list, 1f, true, -1, ref discovery, isRoot: true, 0);
        }
        _entries.Sort((a, b) =>
        {
            var l = a.Canvas.sortingLayerID.CompareTo(b.Canvas.sortingLayerID);
            if (l != 0) return l;
            var o = a.Canvas.sortingOrder.CompareTo(b.Canvas.sortingOrder);
            return o != 0 ? o : a.Discovery.CompareTo(b.Discovery);
        });
        var order = 0;
        foreach (var e in _entries) e.Canvas.renderOrder = order++;
        JoinEntries();
    }

    private int _stamp;

    private void JoinEntries()
    {
        _items.Clear();
        foreach (var e in _entries)
        {
            foreach (var it in e.Items)
            {
                it.Graphic.depth = _items.Count;
                _items.Add(it);
            }
        }
    }

    // Moves the runs of items of each reordered parent's children into their new order; false
    // when the list must be walked again instead (a canvas drawn apart inside, a child not listed
    // in the last build shown since).
    private bool Reorder()
    {
        foreach (var p in _reordered)
        {
            if (p.UiListStamp != _stamp) continue; // not drawn (and a branch added since was noted as a change)
            if (p.UiListSplit) return false;
            var list = ListHolding(p, out var start);
            if (list is null) return false;
            var children = p.Children;
            var own = p.UiListLength;
            for (var i = 0; i < children.Count; i++)
            {
                var c = children[i];
                if (c.UiListStamp == _stamp) own -= c.UiListLength;
                else if (c.gameObject.activeInHierarchy) return false;
            }
            if (own < 0) return false;
            _moved.Clear();
            for (var i = 0; i < p.UiListLength; i++) _moved.Add(list[start + i]);
            var at = own;
            for (var i = 0; i < children.Count; i++)
            {
                var c = children[i];
                if (c.UiListStamp != _stamp) continue;
                for (var k = 0; k < c.UiListLength; k++) list[start + at + k] = _moved[c.UiListStart + k];
                c.UiListStart = at;
                at += c.UiListLength;
            }
        }
        JoinEntries();
        return true;
    }

    // The list a listed branch lies in and where it starts there: its start adds up the offsets
    // of the branches above it, up to the canvas that owns the list.
    private List<DrawItem>? ListHolding(Transform t, out int start)
    {
        start = 0;
        for (var k = t; k is not null; k = k.parent)
        {
            if (k.UiListStamp != _stamp) break;
            start += k.UiListStart;
            foreach (var e in _entries)
                if (ReferenceEquals(e.Canvas.transform, k)) return e.Items;
        }
        return null;
    }

    private void Walk(Transform t, Canvas canvas, List<DrawItem> list, float alpha, bool blocks, int clip, ref int discovery, bool isRoot, int parentStart)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.Components;
        var entries = _entries.Count;
        if (!isRoot)
        {
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is Canvas nested && nested.isActiveAndEnabled)
                {
                    if (nested.overrideSorting)
                    {
                        var own = _listPool.Count > 0 ? _listPool.Pop() : new List<DrawItem>();
                        _entries.Add(new SortEntry(nested, discovery++, own));
                        list = own;
                        parentStart = 0;
                    }
                    canvas = nested;
                    break;
                }
            }
        }
        var first = list.Count;
        Mask? mask = null;
        var hasRectMask = false;
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.isActiveAndEnabled:
                    if (g.ignoreParentGroups) { alpha = g.alpha; blocks = g.blocksRaycasts; }
                    else { alpha *= g.alpha; blocks &= g.blocksRaycasts; }
                    break;
                case Mask m when m.isActiveAndEnabled: mask = m; break;
                case RectMask2D rm when rm.isActiveAndEnabled: hasRectMask = true; break;
            }
        }
        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && g.isActiveAndEnabled)
            {
                var hidden = mask is not null && !mask.showMaskGraphic && ReferenceEquals(mask.graphic, g);
                list.Add(new DrawItem(g, canvas, alpha, blocks, g.maskable ? clip : -1, hidden));
            }
        }
        if ((mask is not null || hasRectMask) && t is RectTransform rt)
        {
            _clips.Add(new ClipNode(rt, hasRectMask, clip));
            clip = _clips.Count - 1;
        }
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i], canvas, list, alpha, blocks, clip, ref discovery, false, first);
        t.UiListStamp = _stamp;
        t.UiListStart = first - parentStart;
        t.UiListLength = list.Count - first;
        t.UiListSplit = _entries.Count != entries;
    }

    // each mask's rectangle within the masks above it (a parent is listed before its children)
    private void MeasureClips()
    {
        if (_clipRects.Length < _clips.Count) Array.Resize(ref _clipRects, Math.Max(_clips.Count, _clipRects.Length * 2));
        for (var i = 0; i < _clips.Count; i++)
        {
            var (rt, rectMask, parent) = _clips[i];
            var r = ScreenRect(rt);
            if (rectMask && rt.gameObject.GetComponent<RectMask2D>() is { } rm && rm.padding != Vector4.Zero)
                r = Rect.MinMaxRect(r.xMin + rm.padding.X, r.yMin + rm.padding.Y, r.xMax - rm.padding.Z, r.yMax - rm.padding.W);
            _clipRects[i] = parent >= 0 ? Intersect(_clipRects[parent], r) : r;
        }
    }

    private Rect? ClipOf(in DrawItem it) => it.Clip >= 0 ? _clipRects[it.Clip] : null;

    /// <summary>The screen rectangle (viewport pixels, y up) covering a rectangle transform.</summary>
    public Rect ScreenRect(RectTransform rt)
    {
        rt.GetWorldCorners(_corners);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in _corners)
        {
            x0 = Math.Min(x0, p.X); y0 = Math.Min(y0, p.Y);
            x1 = Math.Max(x1, p.X); y1 = Math.Max(y1, p.Y);
        }
        return Rect.MinMaxRect(x0, y0, x1, y1);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var x0 = Math.Max(a.xMin, b.xMin);
        var y0 = Math.Max(a.yMin, b.yMin);
        var x1 = Math.Min(a.xMax, b.xMax);
        var y1 = Math.Min(a.yMax, b.yMax);
        return Rect.MinMaxRect(x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }

    /// <summary>
    /// Every graphic under a screen point (viewport pixels, y up) that takes the pointer,
    /// topmost first: ray-cast targets on canvases with a ray caster, not blocked by a canvas
    /// group and inside their masks.
    /// </summary>
    public void RaycastAll(Vector2 screen, List<RaycastResult> results)
    {
        results.Clear();
        if (_refreshFrame != Time.frameCount || _hierarchyChanged || _reordered.Count > 0) RefreshPlaces(false);
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var it = _items[i];
            var g = it.Graphic;
            if (!g || !g.raycastTarget || !it.Blocks || !g.isActiveAndEnabled) continue;
            if (ClipOf(it) is { } clip && !clip.Contains(screen)) continue;
            if (!HasRaycaster(it.Canvas)) continue;
            if (!Hits(g, screen)) continue;
            results.Add(new RaycastResult(g.gameObject, g, it.Canvas, g.depth, it.Canvas.EffectiveSortingOrder, screen));
        }
    }

    /// <summary>Whether any pointer target lies under a screen point.</summary>
    public bool IsPointerOverAny(Vector2 screen)
    {
        if (ImmediateGui.Existing?.Covers(screen) == true) return true;
        var list = new List<RaycastResult>();
        RaycastAll(screen, list);
        return list.Count > 0;
    }

    private static bool HasRaycaster(Canvas c)
    {
        for (Canvas? k = c; k is not null; k = k.FindParentCanvas())
        {
            var r = k.GetComponent<GraphicRaycaster>();
            if (r is not null && r.isActiveAndEnabled) return true;
        }
        return false;
    }

    private static bool Hits(Graphic g, Vector2 screen)
    {
        var rt = g.rectTransform;
        var local = rt.InverseTransformPoint(new Vector3(screen, 0));
        var r = rt.rect;
        var p = g.raycastPadding;
        var hit = local.X >= r.xMin + p.X && local.X <= r.xMax - p.Z && local.Y >= r.yMin + p.Y && local.Y <= r.yMax - p.W;
        return hit && g.Raycast(screen);
    }

    /// <inheritdoc />
    public void Render(IEngineBackend backend)
    {
        Refresh();
        var draw = backend.Draw2D;
        var atlas = TextSystem.Current.Atlas.Texture;
        Rect? currentClip = null;
        var clipPushed = false;
        QuadsDrawn = 0;
        BatchesDrawn = 0;
        var vx = Screen.ViewportX;
        var vyh = Screen.ViewportY + Screen.height;
        var screenRect = new Rect(0, 0, Screen.width, Screen.height);
        foreach (var it in _items)
        {
            var g = it.Graphic;
            if (it.Hidden || !g) continue;
            var tint = g.CurrentTint;
            var a = it.Alpha * tint.A;
            if (a <= 0.001f) continue;
            var mesh = g.GetMesh().Vertices;
            if (mesh.Count == 0) continue;
            var m = g.transform.localToWorldMatrix;
            var itemClip = ClipOf(it);
            var visible = itemClip is { } cr ? Intersect(cr, screenRect) : screenRect;
            if (visible.width <= 0 || visible.height <= 0) continue;
            if (!Overlaps(m, g.rectTransform.rect, mesh, visible)) continue;
            if (itemClip != currentClip)
            {
                Flush(draw);
                if (clipPushed) draw.PopClip();
                clipPushed = false;
                currentClip = itemClip;
                if (currentClip is { } c)
                {
                    draw.PushClip(c.xMin + vx, vyh - c.yMax, c.width, c.height);
                    clipPushed = true;
                }
            }
            var tex = g.mainTexture ?? atlas;
            var effect = g.material?.ToEffect() ?? UiEffect.None;
            if (!ReferenceEquals(tex, _batchTexture) || effect != _batchEffect) Flush(draw);
            _batchTexture = tex;
            _batchEffect = effect;
            var iw = 1f / Math.Max(1, tex.width);
            var ih = 1f / Math.Max(1, tex.height);
            var (tr, tg, tb) = (tint.R, tint.G, tint.B);
            var needed = _batchCount + mesh.Count;
            if (needed > _batch.Length) Array.Resize(ref _batch, Math.Max(needed, _batch.Length * 2));
            for (var i = 0; i < mesh.Count; i++)
            {
                var v = mesh[i];
                var w = Vector3.Transform(new Vector3(v.Position, 0), m);
                v.Position = new Vector2(w.X + vx, vyh - w.Y);
                v.Uv = new Vector2(v.Uv.X * iw, v.Uv.Y * ih);
                v.R = (byte)(v.R * tr); v.G = (byte)(v.G * tg); v.B = (byte)(v.B * tb);
                v.A = (byte)(v.A * a);
                _batch[_batchCount++] = v;
            }
        }
        Flush(draw);
        if (clipPushed) draw.PopClip();
    }

    private static bool Overlaps(Matrix4x4 m, Rect local, List<UiVertex> mesh, Rect visible)
    {
        // bounds of the mesh (effects and overflowing text can leave the rectangle)
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (var i = 0; i < mesh.Count; i++)
        {
            var p = mesh[i].Position;
            if (p.X < x0) x0 = p.X; if (p.X > x1) x1 = p.X;
            if (p.Y < y0) y0 = p.Y; if (p.Y > y1) y1 = p.Y;
        }
        _ = local;
        Span<Vector2> c = stackalloc Vector2[4];
        c[0] = new Vector2(x0, y0); c[1] = new Vector2(x0, y1); c[2] = new Vector2(x1, y1); c[3] = new Vector2(x1, y0);
        float wx0 = float.MaxValue, wy0 = float.MaxValue, wx1 = float.MinValue, wy1 = float.MinValue;
        foreach (var p in c)
        {
            var w = Vector3.Transform(new Vector3(p, 0), m);
            wx0 = Math.Min(wx0, w.X); wy0 = Math.Min(wy0, w.Y);
            wx1 = Math.Max(wx1, w.X); wy1 = Math.Max(wy1, w.Y);
        }
        return wx1 >= visible.xMin && wx0 <= visible.xMax && wy1 >= visible.yMin && wy0 <= visible.yMax;
    }

    private void Flush(IDraw2D draw)
    {
        if (_batchCount == 0) return;
        draw.DrawQuads(_batchTexture, new ReadOnlySpan<UiVertex>(_batch, 0, _batchCount), _batchEffect);
        QuadsDrawn += _batchCount / 4;
        BatchesDrawn++;
        _batchCount = 0;
    }
}
