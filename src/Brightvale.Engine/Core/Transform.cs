using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Brightvale.Engine.Core;

/// <summary>
/// Placement in the tree: parent, ordered children (sibling order is draw order for interface
/// elements), and a local position, rotation and scale. Y is up, Z forward, X right; Euler
/// angles are degrees applied Z, then X, then Y.
/// </summary>
public partial class Transform : Component
{
    // leaves (most of a crowd's parts) share one empty list that is never added to; a transform gets its own
    // with its first child
    private static readonly List<Transform> NoChildren = new(0);
    private List<Transform> _children = NoChildren;
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _worldMatrix = Matrix4x4.Identity;
    // made on the first ask: only parents whose children are placed in world space ever need one, and a
    // crowd's thousands of parts would each carry 64 bytes for it
    private StrongBox<Matrix4x4>? _worldInverse;
    private bool _inverseFresh; // the inverse belongs to the current world matrix
    private bool _inverseUnit; // and it is the unit matrix but for the signs of its zeros
    // made on the first ask too: only parents of children turned in world space need it
    private StrongBox<(Quaternion Of, Quaternion Inverse)>? _rotationInverse;
    private bool _worldDirty = true;
    // the world rotation as last worked out, kept until a rotation here or above changes or the branch moves to
    // another parent: a walker moves every frame but turns less often, and a move leaves the rotation be
    private Quaternion _worldRotation;
    private bool _rotationFresh;
    private int _freshRotationChildren; // children whose kept rotation is fresh: the stale walk goes only into those
    private long _rotationStamp = ++_lastRotationStamp;
    private static long _lastRotationStamp;
    private int _cleanChildren; // children whose world matrix is fresh: a stale branch below is not walked
    private int _version;
    private long _worldStamp;
    private static long _lastWorldStamp;

    /// <summary>Made by the engine with its game object.</summary>
    protected internal Transform() { }

    /// <summary>The parent, or null at a scene root.</summary>
    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    /// <summary>The top of this branch.</summary>
    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    /// <summary>The children in sibling order.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Number of children.</summary>
    public int childCount => _children.Count;

    /// <summary>The child at an index.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Changes whenever this placement or a parent's changes (for caches).</summary>
    // Own changes plus the parent's version: a move above is seen without touching every object below.
    // (summed up the tree in a loop: agents read their object's version every step)
    public int Version
    {
        get
        {
            var v = _version;
            for (var p = _parent; p is not null; p = p._parent) v = unchecked(v + p._version);
            return v;
        }
    }

    /// <summary>
    /// Changes whenever the world matrix is worked out anew (for caches of what follows from it):
    /// one field to read where <see cref="Version"/> sums the whole branch above.
    /// </summary>
    internal long WorldStamp
    {
        get
        {
            if (_worldDirty) _ = localToWorldMatrix;
            return _worldStamp;
        }
    }

    /// <summary>Changes whenever this placement's own values change (not a parent's).</summary>
    internal int LocalVersion => _version;

    /// <summary>Position relative to the parent.</summary>
    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value) return;
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            var q = Quaternion.Normalize(value);
            if (_localRotation == q) return;
            _localRotation = q;
            MarkTurned();
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value) return;
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Sets the local position, rotation and scale together (one change for the branch below).</summary>
    public void SetLocalPose(Vector3 inPosition, Quaternion inRotation, Vector3 inScale)
    {
        var q = Quaternion.Normalize(inRotation);
        if (_localPosition == inPosition && _localRotation == q && _localScale == inScale) return;
        if (_localRotation != q) MarkTurned();
        _localPosition = inPosition;
        _localRotation = q;
        _localScale = inScale;
        MarkDirty();
    }

    /// <summary>Local rotation as Euler degrees.</summary>
    public Vector3 localEulerAngles
    {
        get => MathUtil.ToEuler(_localRotation);
        set => localRotation = MathUtil.FromEuler(value);
    }

    /// <summary>From local to world space.</summary>
    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
                _worldMatrix = _parent is null ? local : local * _parent.localToWorldMatrix;
                _worldDirty = false;
                if (_parent is not null) _parent._cleanChildren++;
                _inverseFresh = false;
                _worldStamp = ++_lastWorldStamp;
            }
            return _worldMatrix;
        }
    }

    /// <summary>From world to local space.</summary>
    public Matrix4x4 worldToLocalMatrix
    {
        get
        {
            // kept with the world matrix: a parent's children set their world positions through it every frame
            var world = localToWorldMatrix;
            var kept = _worldInverse ??= new StrongBox<Matrix4x4>();
            if (_inverseFresh) return kept.Value;
            kept.Value = Matrix4x4.Invert(world, out var inv) ? inv : Matrix4x4.Identity;
            _inverseFresh = true;
            _inverseUnit = IsUnit(kept.Value);
            return kept.Value;
        }
    }

    /// <summary>World position.</summary>
    public Vector3 position
    {
        // a root's world position is its local one, the same number the matrix would give: no matrix built
        get => _parent is null ? _localPosition : _worldDirty && PlacesLikeMatrix() ? PositionUnderParent() : localToWorldMatrix.Translation;
        set
        {
            var p = _parent;
            // under a parent placed at the origin unturned and unscaled (a crowd's holder) the product is the
            // position itself, but for a -0 or a non-finite part, which go the long way
            if (p is null || !p._worldDirty && p._inverseFresh && p._inverseUnit && PassesUnit(value)) localPosition = value;
            else localPosition = Vector3.Transform(value, p.worldToLocalMatrix);
        }
    }

    // ones down the diagonal, zeros of either sign elsewhere
    private static bool IsUnit(in Matrix4x4 m) =>
        m.M11 == 1f && m.M22 == 1f && m.M33 == 1f && m.M44 == 1f
        && m.M12 == 0f && m.M13 == 0f && m.M14 == 0f && m.M21 == 0f && m.M23 == 0f && m.M24 == 0f
        && m.M31 == 0f && m.M32 == 0f && m.M34 == 0f && m.M41 == 0f && m.M42 == 0f && m.M43 == 0f;

    /// <summary>
    /// Whether a unit matrix (zeros of either sign) carries a point to the same bits: each part is the part
    /// times 1 plus zeros, so a finite part other than -0 comes out as it went in.
    /// </summary>
    internal static bool PassesUnit(Vector3 v) =>
        float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && !IsNegativeZero(v.X) && !IsNegativeZero(v.Y) && !IsNegativeZero(v.Z);

    private static bool IsNegativeZero(float f) => BitConverter.SingleToInt32Bits(f) == int.MinValue;

    // The local matrix's last row is the local position whenever its rotation is finite (a NaN turns the zeros
    // before it into NaNs). A -0 there would be +0 in the matrix, but a parent's translation is never -0, so the
    // product below comes out the same either way.
    private bool PlacesLikeMatrix()
    {
        var q = _localRotation;
        return float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
    }

    // The world matrix's last row by the same product with the parent's matrix, without building the local
    // turn and scale nor this matrix: a walker moved every frame has its position read far more often than its matrix.
    private Vector3 PositionUnderParent()
    {
        var row = new Matrix4x4 { M41 = _localPosition.X, M42 = _localPosition.Y, M43 = _localPosition.Z, M44 = 1f };
        return (row * _parent!.localToWorldMatrix).Translation;
    }

    /// <summary>World rotation.</summary>
    public Quaternion rotation
    {
        get
        {
            if (_parent is null) return _localRotation;
            if (_rotationFresh) return _worldRotation;
            var above = _parent.rotation;
            var r = Quaternion.Normalize(IsUnturned(above) && PassesUnturned(_localRotation) ? _localRotation : above * _localRotation);
            _worldRotation = r;
            _rotationFresh = true;
            _rotationStamp = ++_lastRotationStamp;
            _parent._freshRotationChildren++;
            return r;
        }
        set
        {
            // under an unturned parent (a crowd's holder) nothing is divided out; the inverse's -0s would only
            // matter to a -0 or a non-finite part, which go the long way
            if (_parent is null || IsUnturned(_parent.rotation) && PassesUnturned(value)) localRotation = value;
            else localRotation = _parent.InverseRotation() * value;
        }
    }

    // exactly (0, 0, 0, 1), every zero +0
    private static bool IsUnturned(Quaternion q) => q.AsVector128().AsInt32() == Vector128.Create(0, 0, 0, 0x3F800000);

    /// <summary>
    /// Whether the unturned rotation times q, or its inverse times q, is q to the bit: each part is the part
    /// times 1 plus zeros, so a finite part other than -0 comes out as it went in (a -0 may come out +0, and
    /// infinity times zero is NaN).
    /// </summary>
    internal static bool PassesUnturned(Quaternion q)
    {
        var bits = q.AsVector128().AsInt32();
        return !Vector128.EqualsAny(bits & Vector128.Create(0x7F800000), Vector128.Create(0x7F800000))
            && !Vector128.EqualsAny(bits, Vector128.Create(int.MinValue));
    }

    /// <summary>
    /// The inverse of the world rotation, kept against the rotation it was taken of: the children of one still
    /// parent turn in world space every frame, and each would divide the same inverse out again.
    /// </summary>
    internal Quaternion InverseRotation()
    {
        var q = rotation;
        var kept = _rotationInverse;
        if (kept is not null && MathUtil.SameBits(q.AsVector4(), kept.Value.Of.AsVector4())) return kept.Value.Inverse;
        var inverse = Quaternion.Inverse(q);
        if (kept is null) _rotationInverse = new StrongBox<(Quaternion Of, Quaternion Inverse)>((q, inverse));
        else kept.Value = (q, inverse);
        return inverse;
    }

    /// <summary>World rotation as Euler degrees.</summary>
    public Vector3 eulerAngles
    {
        get => MathUtil.ToEuler(rotation);
        set => rotation = MathUtil.FromEuler(value);
    }

    /// <summary>World scale, approximated as the product of the scales up the tree.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _localScale * _parent.lossyScale;

    /// <summary>World forward (+Z).</summary>
    public Vector3 forward
    {
        get => Vector3.Transform(Vector3.UnitZ, rotation);
        set => rotation = MathUtil.LookRotation(value, Vector3.UnitY);
    }

    /// <summary>World right (+X).</summary>
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);

    /// <summary>World up (+Y).</summary>
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    /// <summary>A local point to world space.</summary>
    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);

    /// <summary>A world point to local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);

    /// <summary>A local direction to world space (rotation only).</summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);

    /// <summary>A world direction to local space (rotation only).</summary>
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    /// <summary>Sets world position and rotation together.</summary>
    public void SetPositionAndRotation(Vector3 pos, Quaternion rot)
    {
        position = pos;
        rotation = rot;
    }

    /// <summary>Moves by an offset in world space.</summary>
    public void Translate(Vector3 offset) => position += offset;

    /// <summary>Rotates by Euler degrees in local space.</summary>
    public void Rotate(Vector3 eulerDegrees) => localRotation = _localRotation * MathUtil.FromEuler(eulerDegrees);

    /// <summary>Rotates about an axis (world space) by degrees.</summary>
    public void Rotate(Vector3 axis, float degrees) =>
        rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathUtil.Deg2Rad) * rotation;

    /// <summary>Turns forward toward a world point.</summary>
    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    /// <summary>Turns forward toward a world point with an up hint.</summary>
    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var dir = target - position;
        if (dir.LengthSquared() < 1e-12f) return;
        rotation = MathUtil.LookRotation(dir, worldUp);
    }

    /// <summary>Turns forward toward another transform.</summary>
    public void LookAt(Transform target) => LookAt(target.position);

    /// <summary>Moves under a new parent, keeping the world placement.</summary>
    public void SetParent(Transform? newParent) => SetParent(newParent, true);

    /// <summary>Moves under a new parent; worldPositionStays keeps the world placement, else the local one.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays)
    {
        if (newParent == _parent && (newParent is not null || gameObject.SceneRoot is not null)) return;
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Log.Warning($"[Engine] Cannot parent '{name}' under its own child '{newParent.name}'");
            return;
        }
        var oldParent = _parent;
        Matrix4x4 world = worldPositionStays ? localToWorldMatrix : default;
        Quaternion worldRot = worldPositionStays ? rotation : default;
        Vector3 worldScale = worldPositionStays ? lossyScale : default;
        var targetScene = newParent is null ? (gameObject.scene ?? World.Current.Scenes.ActiveScene) : null;
        // past every version it had under the old parent, whatever the new one's is
        _version = unchecked(_version + (oldParent?.Version ?? 0) + 1);
        Detach();
        if (newParent is null)
        {
            targetScene!.AddRoot(gameObject);
        }
        else
        {
            _parent = newParent;
            newParent.OwnChildren().Add(this);
            if (!_worldDirty) newParent._cleanChildren++;
        }
        if (worldPositionStays)
        {
            var parentInv = _parent?.worldToLocalMatrix ?? Matrix4x4.Identity;
            _localPosition = Vector3.Transform(world.Translation, parentInv);
            _localRotation = _parent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(_parent.rotation) * worldRot);
            var ps = _parent?.lossyScale ?? Vector3.One;
            _localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();
        OnParentChanged();
        NotePlainMove(oldParent);
        NotePlainMove(_parent);
        gameObject.RefreshActive();
    }

    /// <summary>Called after the parent changed (interface elements re-lay themselves out).</summary>
    protected virtual void OnParentChanged() { }

    /// <summary>Whether this is the given transform or lies below it.</summary>
    public bool IsChildOf(Transform? other)
    {
        for (var t = this; t is not null; t = t._parent)
            if (ReferenceEquals(t, other)) return true;
        return false;
    }

    /// <summary>Index among the siblings.</summary>
    public int GetSiblingIndex() => _parent?._children.IndexOf(this) ?? gameObject.SceneRoot?.RootIndex(gameObject) ?? 0;

    /// <summary>Moves to an index among the siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        if (_parent is null)
        {
            gameObject.SceneRoot?.MoveRoot(gameObject, index);
            OnSiblingOrderChanged();
            return;
        }
        var list = _parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        OnSiblingOrderChanged();
        NotePlainMove(_parent);
    }

    /// <summary>Moves to the end of the siblings (drawn last, on top).</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Moves to the start of the siblings (drawn first).</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Puts the given children (all of this transform) in the given order, after the others, as one
    /// <see cref="SetAsLastSibling"/> each would, but in one pass over the children; nothing moves when
    /// they already stand in that order among their siblings. False when one is not a child here (then
    /// nothing moves).
    /// </summary>
    public bool OrderChildrenLast(ReadOnlySpan<Transform> inOrder)
    {
        var stamp = ++_orderStamp;
        var inOrderAlready = true;
        var next = 0;
        foreach (var t in inOrder)
        {
            if (!ReferenceEquals(t._parent, this)) return false;
            t._orderMark = stamp;
        }
        for (var i = 0; i < _children.Count && inOrderAlready; i++)
        {
            var c = _children[i];
            if (c._orderMark != stamp) continue;
            if (next >= inOrder.Length || !ReferenceEquals(c, inOrder[next])) inOrderAlready = false;
            next++;
        }
        if (inOrderAlready && next == inOrder.Length) return true;
        var kept = 0;
        for (var i = 0; i < _children.Count; i++)
            if (_children[i]._orderMark != stamp) _children[kept++] = _children[i];
        _children.RemoveRange(kept, _children.Count - kept);
        foreach (var t in inOrder)
        {
            if (t._orderMark != stamp) continue; // listed twice: placed at its first place
            t._orderMark = 0;
            _children.Add(t);
        }
        // The notes are about this parent only: one from an interface child and one from a plain child say it all.
        bool element = false, plain = false;
        foreach (var t in inOrder)
        {
            ref var noted = ref t is UI.RectTransform ? ref element : ref plain;
            if (noted) continue;
            noted = true;
            t.OnSiblingOrderChanged();
            t.NotePlainMove(this);
        }
        return true;
    }

    // interface elements note their own moves; a plain transform moved in or out of an interface
    // tree moves what it holds in the drawing order too
    private void NotePlainMove(Transform? parent)
    {
        if (this is not UI.RectTransform && parent is UI.RectTransform) UI.UiSystem.MarkHierarchyChanged();
    }

    private static int _orderStamp;
    private int _orderMark;

    // Where this branch's graphics lie in the interface's drawing list, kept by the interface so a
    // sibling reorder moves whole branches instead of walking the tree again: the build that
    // listed it, its first item counted from its parent's first, how many items the branch holds,
    // and whether a canvas drawn apart sits in it (then its items are not in one run).
    internal int UiListStamp;
    internal int UiListStart;
    internal int UiListLength;
    internal bool UiListSplit;

    /// <summary>Called after the sibling order changed.</summary>
    protected virtual void OnSiblingOrderChanged() { }

    /// <summary>A descendant by name, or by a "a/b/c" path of child names; inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var c in t._children)
                if (c.name == part) { next = c; break; }
            if (next is null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>The first descendant with the name anywhere below (depth-first), inactive included.</summary>
    public Transform? FindDeep(string childName)
    {
        foreach (var c in _children)
        {
            if (c.name == childName) return c;
            var d = c.FindDeep(childName);
            if (d is not null) return d;
        }
        return null;
    }

    /// <summary>Moves every child to the scene root.</summary>
    public void DetachChildren()
    {
        foreach (var c in _children.ToArray()) c.SetParent(null, true);
    }

    /// <summary>This object and its descendants, depth-first pre-order, siblings in order.</summary>
    public IEnumerable<GameObject> Walk(bool includeInactive)
    {
        if (!includeInactive && !gameObject.activeInHierarchy) yield break;
        yield return gameObject;
        for (var i = 0; i < _children.Count; i++)
            foreach (var g in _children[i].Walk(includeInactive))
                yield return g;
    }

    internal void Detach()
    {
        // the world rotation was its parent's and its own: a new stamp whether or not it becomes a root
        _rotationStamp = ++_lastRotationStamp;
        if (_rotationFresh || _freshRotationChildren > 0) ForgetRotation();
        if (_parent is not null)
        {
            _parent._children.RemoveReference(this); // this one, even when it is destroyed among destroyed siblings
            if (!_worldDirty) _parent._cleanChildren--;
            _parent = null;
        }
        else gameObject.SceneRoot?.RemoveRoot(gameObject);
    }

    internal void TakeOver(Transform old)
    {
        old.MarkTurned(); // nothing below the old one keeps a rotation worked out through it
        _parent = old._parent;
        if (_parent is not null)
        {
            _parent._children[_parent._children.IndexOf(old)] = this;
            if (!old._worldDirty) _parent._cleanChildren--;
        }
        if (old._children.Count > 0) OwnChildren().AddRange(old._children);
        foreach (var c in _children)
        {
            c._parent = this;
            if (!c._worldDirty) _cleanChildren++;
        }
        if (old._children.Count > 0) old._children.Clear();
        old._cleanChildren = 0;
        _version = unchecked(old._version + 1);
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        UI.RectTransform.InvalidateRects(); // the children's parent may now have a rectangle
        // the children taken over were placed under the old parent: mark the whole branch again
        _worldDirty = false;
        if (_parent is not null) _parent._cleanChildren++;
        MarkDirty();
    }

    /// <summary>
    /// Marks this branch's world matrices stale. A stale matrix is only made fresh after its parent's, so
    /// below a stale transform everything is stale already: the walk stops there, and goes only into
    /// the children that are fresh (a moving object whose parts nobody reads costs no walk at all).
    /// </summary>
    protected void MarkDirty()
    {
        _version++;
        if (!_worldDirty) MarkStale();
    }

    // This fresh matrix and every fresh one below go stale; the walk only goes where one is fresh.
    private void MarkStale()
    {
        _worldDirty = true;
        if (_parent is not null) _parent._cleanChildren--;
        for (var i = 0; i < _children.Count && _cleanChildren > 0; i++)
            if (!_children[i]._worldDirty) _children[i].MarkStale();
    }

    /// <summary>
    /// This world rotation and every kept one below go stale (a kept rotation is only made fresh after its
    /// parent's, so below a stale one everything is stale already: the walk goes only where one is fresh).
    /// A root keeps none but notes the change in its stamp.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private void MarkTurned()
    {
        // a root's stamp changes with its own rotation; below a root a kept one gets its stamp when worked out.
        // An animated part that nobody reads turns every frame: nothing kept, nothing to walk
        if (_parent is null) _rotationStamp = ++_lastRotationStamp;
        if (_rotationFresh || _freshRotationChildren > 0) ForgetRotation();
    }

    private void ForgetRotation()
    {
        if (_rotationFresh)
        {
            _rotationFresh = false;
            _parent!._freshRotationChildren--;
        }
        for (var i = 0; i < _children.Count && _freshRotationChildren > 0; i++)
            if (_children[i]._rotationFresh) _children[i].ForgetRotation();
    }

    /// <summary>
    /// Changes whenever the world rotation may have changed (for caches of what follows from it): a fresh
    /// value each time it is worked out anew, or a root's own rotation changes.
    /// </summary>
    internal long RotationStamp
    {
        get
        {
            if (_parent is not null && !_rotationFresh) _ = rotation;
            return _rotationStamp;
        }
    }

    /// <summary>Whether the world rotation is still the one <see cref="RotationStamp"/> gave this stamp for (nothing worked out anew).</summary>
    internal bool RotationKeptSince(long inStamp) => _rotationStamp == inStamp && (_parent is null || _rotationFresh);

    private List<Transform> OwnChildren() => ReferenceEquals(_children, NoChildren) ? _children = new List<Transform>() : _children;

    private static float Div(float a, float b) => Math.Abs(b) < 1e-12f ? a : a / b;
}
