using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// Placement of an interface element inside its parent's rectangle: anchors (fractions of the
/// parent), a pivot (fraction of its own rectangle), the anchored position (the pivot measured
/// from the anchors' reference point) and the size delta (the size beyond the anchors' span).
/// The local position stays the underlying truth, so ordinary transform writes (tweens, world
/// placement) keep working; the anchored values are derived from it.
/// </summary>
public sealed partial class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _anchorRef;      // the parent point the anchored position is measured from, at the last sync
    private Vector3 _syncedLocal;    // local position written by the last sync (other writes are detected)
    private bool _synced;
    private int _rectVersion;
    // Rectangles are asked for many times a frame and change seldom: each keeps its last one until any
    // rectangle's inputs change anywhere (anchors, pivot, size, a parent), which is rare in a frame.
    private static int _rectEpoch = 1;
    private Rect _rectCached;
    private int _rectCachedEpoch;

    /// <summary>Made by the engine with its game object.</summary>
    internal RectTransform() { }

    /// <summary>The two axes.</summary>
    public enum Axis { Horizontal, Vertical }

    /// <summary>The parent's edges.</summary>
    public enum Edge { Left, Right, Top, Bottom }

    /// <summary>Changes whenever the rectangle's size or anchors change (for caches).</summary>
    public int RectVersion => _rectVersion;

    /// <summary>Lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMin
    {
        get => _anchorMin;
        set { if (_anchorMin == value) return; Sync(); _anchorMin = value; RectChanged(); }
    }

    /// <summary>Upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 anchorMax
    {
        get => _anchorMax;
        set { if (_anchorMax == value) return; Sync(); _anchorMax = value; RectChanged(); }
    }

    /// <summary>The point of the rectangle it is placed and rotated by, as a fraction of its size.</summary>
    public Vector2 pivot
    {
        get => _pivot;
        set { if (_pivot == value) return; Sync(); _pivot = value; RectChanged(); }
    }

    /// <summary>Size beyond the span of the anchors.</summary>
    public Vector2 sizeDelta
    {
        get => _sizeDelta;
        set { if (_sizeDelta == value) return; Sync(); _sizeDelta = value; RectChanged(); }
    }

    /// <summary>The pivot's position measured from the anchors' reference point.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            Sync();
            var lp = localPosition;
            return new Vector2(lp.X, lp.Y) - _anchorRef;
        }
        set
        {
            Sync();
            var lp = localPosition;
            var next = new Vector3(_anchorRef + value, lp.Z);
            if (next == lp) return;
            localPosition = next;
            _syncedLocal = next;
        }
    }

    /// <summary>The anchored position with the local depth.</summary>
    public Vector3 anchoredPosition3D
    {
        get { var a = anchoredPosition; return new Vector3(a, localPosition.Z); }
        set { anchoredPosition = new Vector2(value.X, value.Y); var lp = localPosition; localPosition = new Vector3(lp.X, lp.Y, value.Z); _syncedLocal = localPosition; }
    }

    /// <summary>The lower-left corner measured from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var d = value - offsetMin;
            var ap = anchoredPosition;
            sizeDelta = _sizeDelta - d;
            anchoredPosition = ap + d * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner measured from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var d = value - offsetMax;
            var ap = anchoredPosition;
            sizeDelta = _sizeDelta + d;
            anchoredPosition = ap + d * _pivot;
        }
    }

    /// <summary>The rectangle in local units, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var epoch = _rectEpoch;
            if (_rectCachedEpoch == epoch) return _rectCached;
            var size = ParentSize() * (_anchorMax - _anchorMin) + _sizeDelta;
            _rectCached = new Rect(-_pivot * size, size);
            _rectCachedEpoch = epoch;
            return _rectCached;
        }
    }

    /// <summary>The four corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 }) { Log.Warning("[UI] GetLocalCorners needs an array of four"); return; }
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 }) { Log.Warning("[UI] GetWorldCorners needs an array of four"); return; }
        SyncUpwards();
        GetLocalCorners(corners);
        var m = localToWorldMatrix;
        for (var i = 0; i < 4; i++) corners[i] = Vector3.Transform(corners[i], m);
    }

    /// <summary>Sets the size along an axis, keeping the anchors (the size delta absorbs it).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var i = (int)axis;
        var parent = ParentSize();
        var sd = _sizeDelta;
        var span = (i == 0 ? parent.X * (_anchorMax.X - _anchorMin.X) : parent.Y * (_anchorMax.Y - _anchorMin.Y));
        if (i == 0) sd.X = size - span; else sd.Y = size - span;
        sizeDelta = sd;
    }

    /// <summary>Anchors to one edge of the parent at an inset, with a size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float size)
    {
        var axis = edge is Edge.Top or Edge.Bottom ? 1 : 0;
        var end = edge is Edge.Top or Edge.Right;
        var anchor = end ? 1f : 0f;
        Sync();
        var min = _anchorMin; var max = _anchorMax; var sd = _sizeDelta;
        if (axis == 0) { min.X = max.X = anchor; sd.X = size; } else { min.Y = max.Y = anchor; sd.Y = size; }
        _anchorMin = min; _anchorMax = max; _sizeDelta = sd;
        RectChanged();
        var ap = anchoredPosition;
        var p = axis == 0 ? _pivot.X : _pivot.Y;
        var v = end ? -inset - size * (1 - p) : inset + size * p;
        if (axis == 0) ap.X = v; else ap.Y = v;
        anchoredPosition = ap;
    }

    /// <summary>Brings this element's placement up to date with its parent's rectangle.</summary>
    public void ForceUpdateRectTransforms()
    {
        SyncUpwards();
        PropagateToChildren();
    }

    /// <inheritdoc />
    protected override void OnParentChanged()
    {
        InvalidateRects();
        Sync();
        _rectVersion++;
        PropagateToChildren();
        LayoutRebuilder.MarkLayoutForRebuild(this);
        if (parent is RectTransform p) LayoutRebuilder.MarkLayoutForRebuild(p);
        UiSystem.MarkMoved(this);
    }

    /// <inheritdoc />
    protected override void OnSiblingOrderChanged()
    {
        if (parent is RectTransform p) LayoutRebuilder.MarkLayoutForRebuild(p);
        UiSystem.MarkSiblingOrderChanged(parent);
    }

    /// <summary>Keeps the anchored position when the reference moved, or adopts an outside write.</summary>
    internal void Sync()
    {
        var r = ComputeReference();
        var lp = localPosition;
        if (!_synced || lp != _syncedLocal)
        {
            _synced = true;
            _anchorRef = r;
            _syncedLocal = lp;
            return;
        }
        if (r == _anchorRef) return;
        var ap = new Vector2(lp.X, lp.Y) - _anchorRef;
        _anchorRef = r;
        var next = new Vector3(r + ap, lp.Z);
        localPosition = next;
        _syncedLocal = next;
    }

    private void SyncUpwards()
    {
        if (parent is RectTransform p) p.SyncUpwards();
        Sync();
    }

    private void RectChanged()
    {
        InvalidateRects();
        _rectVersion++;
        Sync();
        PropagateToChildren();
        LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    private void PropagateToChildren()
    {
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform c) continue;
            var before = c._anchorRef;
            c.Sync();
            var sizeChanges = c._anchorMin != c._anchorMax;
            if (sizeChanges) c._rectVersion++;
            if (before != c._anchorRef || sizeChanges) c.PropagateToChildren();
        }
    }

    /// <summary>Every kept rectangle is worked out again when next asked (one's inputs changed).</summary>
    internal static void InvalidateRects() => Interlocked.Increment(ref _rectEpoch);

    /// <inheritdoc />
    protected internal override void OnCloned(Component original, CloneContext context)
    {
        base.OnCloned(original, context);
        _rectCachedEpoch = 0; // the copied rectangle was the original's, under its parent
    }

    private Vector2 ParentSize() => parent is RectTransform p ? p.rect.size : Vector2.Zero;

    private Vector2 ComputeReference()
    {
        if (parent is not RectTransform p) return Vector2.Zero;
        var pr = p.rect;
        var t = _anchorMin + (_anchorMax - _anchorMin) * _pivot;
        return pr.min + pr.size * t;
    }
}
