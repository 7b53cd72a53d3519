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
/// disabled leaves a gap, closed at the end of a frame once gaps are a quarter of the list.
/// <para>Each place keeps whether its behaviour has started beside the reference, so the walk decides whom
/// to call from the list alone: reading the flag from each behaviour was a cache miss per call. So does the
/// game time a resting behaviour waits for: a crowd's idle members are stepped over without being read.</para>
/// </summary>
internal sealed class CallerList
{
    private Entry[] _entries = new Entry[16];
    private int _count;
    private readonly CallerKind _kind;
    private int _gaps;
    private int _firstGap = int.MaxValue; // places before it hold what they held at the last compaction

    public CallerList(CallerKind inKind) => _kind = inKind;

    /// <summary>Which call the listed behaviours take.</summary>
    public CallerKind Kind => _kind;

    /// <summary>Places, gaps included (a walk takes the count at its start).</summary>
    public int Count => _count;

    /// <summary>Behaviours listed.</summary>
    public int Live => _count - _gaps;

    /// <summary>The behaviour at a place, or null for a gap.</summary>
    public Behaviour? this[int inIndex]
    {
        get
        {
            if ((uint)inIndex >= (uint)_count) throw new ArgumentOutOfRangeException(nameof(inIndex));
            return _entries[inIndex].Behaviour;
        }
    }

    /// <summary>
    /// The behaviour at a place if it is to be called at the game time (listed, started and not resting
    /// past it), else null. Read afresh at every place: a call may add (and so move the places to a larger
    /// array), take out, rest or wake others.
    /// </summary>
    public Behaviour? CallableAt(int inIndex, float inTime)
    {
        ref var entry = ref _entries[inIndex];
        return entry.Started && !(entry.WakeAt > inTime) ? entry.Behaviour : null;
    }

    /// <summary>
    /// The listed behaviour is stepped over until the game time reaches the moment (for ever at infinity;
    /// minus infinity wakes it). Nothing for one not listed: leaving the list and joining it again ends a rest.
    /// </summary>
    public void RestUntil(Behaviour inBehaviour, float inTime)
    {
        var slot = SlotOf(inBehaviour);
        if (slot >= 0) _entries[slot].WakeAt = inTime;
    }

    public void Add(Behaviour inBehaviour)
    {
        ref var slot = ref SlotOf(inBehaviour);
        if (slot >= 0) return;
        if (_count == _entries.Length) Array.Resize(ref _entries, _count * 2);
        slot = _count;
        _entries[_count++] = new Entry(inBehaviour, inBehaviour.Started);
    }

    public void Remove(Behaviour inBehaviour)
    {
        ref var slot = ref SlotOf(inBehaviour);
        if (slot < 0) return;
        _entries[slot] = default;
        if (slot < _firstGap) _firstGap = slot;
        slot = -1;
        _gaps++;
    }

    /// <summary>The behaviour's Start has run: it is called from now on.</summary>
    public void MarkStarted(Behaviour inBehaviour)
    {
        var slot = SlotOf(inBehaviour);
        if (slot >= 0) _entries[slot].Started = true;
    }

    /// <summary>
    /// Closes the gaps, keeping the order, once they are a quarter of the list. Each behaviour moved up learns its
    /// new place, a cache miss apiece: closing a long list at every few dozen gaps (a crowd's customers leave
    /// by the hundred) moved all of it each time, while a walk steps over a gap for next to nothing.
    /// </summary>
    public void Compact()
    {
        if (_gaps == 0 || _gaps * 4 < _count) return;
        // what stands before the first gap stays in its place: only what follows moves up
        var j = _firstGap;
        for (var i = j; i < _count; i++)
        {
            var entry = _entries[i];
            if (entry.Behaviour is null) continue;
            SlotOf(entry.Behaviour) = j;
            _entries[j++] = entry;
        }
        Array.Clear(_entries, j, _count - j);
        _count = j;
        _gaps = 0;
        _firstGap = int.MaxValue;
    }

    public Behaviour?[] ToArray()
    {
        var copy = new Behaviour?[_count];
        for (var i = 0; i < _count; i++) copy[i] = _entries[i].Behaviour;
        return copy;
    }

    public void Clear()
    {
        Array.Clear(_entries, 0, _count);
        _count = 0;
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

    private struct Entry(Behaviour inBehaviour, bool inStarted)
    {
        public readonly Behaviour? Behaviour = inBehaviour;
        public bool Started = inStarted;
        public float WakeAt = float.NegativeInfinity; // the game time a resting behaviour is called again from
    }
}
