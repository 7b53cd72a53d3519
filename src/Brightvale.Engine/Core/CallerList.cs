namespace Brightvale.Engine.Core;

/// <summary>Which of a behaviour's places a caller list keeps.</summary>
internal enum CallerKind : byte
{
    Enabled,
    Update,
    LateUpdate,
    FixedUpdate,
}

/// <summary>
/// The enabled behaviours that take one kind of call, in the order they were enabled. A frame walks only
/// the behaviours whose type has the call, so a crowd of objects without it costs nothing. A behaviour
/// disabled leaves a gap, closed at the end of the frame once gaps are many.
/// </summary>
internal sealed class CallerList
{
    private readonly List<Behaviour?> _list = new();
    private readonly CallerKind _kind;
    private int _gaps;
    private int _firstGap = int.MaxValue; // places before it hold what they held at the last compaction

    public CallerList(CallerKind inKind) => _kind = inKind;

    /// <summary>Which call the listed behaviours take.</summary>
    public CallerKind Kind => _kind;

    /// <summary>Places, gaps included (a walk takes the count at its start).</summary>
    public int Count => _list.Count;

    /// <summary>Behaviours listed.</summary>
    public int Live => _list.Count - _gaps;

    /// <summary>The behaviour at a place, or null for a gap.</summary>
    public Behaviour? this[int inIndex] => _list[inIndex];

    public void Add(Behaviour inBehaviour)
    {
        ref var slot = ref SlotOf(inBehaviour);
        if (slot >= 0) return;
        slot = _list.Count;
        _list.Add(inBehaviour);
    }

    public void Remove(Behaviour inBehaviour)
    {
        ref var slot = ref SlotOf(inBehaviour);
        if (slot < 0) return;
        _list[slot] = null;
        if (slot < _firstGap) _firstGap = slot;
        slot = -1;
        _gaps++;
    }

    /// <summary>Closes the gaps, keeping the order, once they are at least 64 or a quarter of the list.</summary>
    public void Compact()
    {
        if (_gaps == 0 || (_gaps < 64 && _gaps * 4 < _list.Count)) return;
        // what stands before the first gap stays in its place: only what follows moves up
        var j = _firstGap;
        for (var i = j; i < _list.Count; i++)
        {
            var b = _list[i];
            if (b is null) continue;
            SlotOf(b) = j;
            _list[j++] = b;
        }
        _list.RemoveRange(j, _list.Count - j);
        _gaps = 0;
        _firstGap = int.MaxValue;
    }

    public Behaviour?[] ToArray() => _list.ToArray();

    public void Clear()
    {
        _list.Clear();
        _gaps = 0;
        _firstGap = int.MaxValue;
    }

    private ref int SlotOf(Behaviour inBehaviour)
    {
        switch (_kind)
        {
            case CallerKind.Update: return ref inBehaviour.FrameSlot;
            case CallerKind.LateUpdate: return ref inBehaviour.LateSlot;
            case CallerKind.FixedUpdate: return ref inBehaviour.FixedSlot;
            default: return ref inBehaviour.UpdateSlot;
        }
    }
}
