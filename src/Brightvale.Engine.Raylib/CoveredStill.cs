namespace Brightvale.Engine.Raylib;

/// <summary>
/// Which still meshes' kept corners the covered triangles were found against, and whether that holds for a pass.
/// A triangle is left out only where, at every sample it covers, a still mesh's triangle lies nearer: whatever
/// else is drawn, and in whatever order, it never shows and never sets the depth. That holds while every mesh it
/// was found against is drawn from the same kept corners, so a pass tells all of its still meshes before drawing.
/// </summary>
internal sealed class CoveredStill
{
    private readonly List<(StillDrawMemo.Entry Entry, int Generation)> _found = new();
    private List<(StillDrawMemo.Entry Entry, int Generation)> _now = new(), _before = new();
    private int _pass;
    private int _foundStamp;
    private (int Width, int Height) _foundViewport;
    private (uint Buffer, bool Multisampled) _foundBuffer;
    // the view of the pass before, as told at its settling
    private (int Stamp, (int Width, int Height) Viewport, (uint, bool) Buffer) _lastView, _view;

    /// <summary>Names the last finding; an entry's covered indices are its own while it carries this number.</summary>
    public int Finding { get; private set; }

    /// <summary>Whether this pass draws every mesh of the last finding from the corners it was found with.</summary>
    public bool Holds { get; private set; }

    /// <summary>The still meshes told this pass, each once.</summary>
    public IReadOnlyList<(StillDrawMemo.Entry Entry, int Generation)> Told => _now;

    /// <summary>Starts a pass's telling.</summary>
    public void Begin()
    {
        (_before, _now) = (_now, _before);
        _now.Clear();
        _pass++;
        Holds = false;
    }

    /// <summary>A still mesh the pass will draw from its kept corners.</summary>
    public void Tell(StillDrawMemo.Entry entry)
    {
        if (entry.ToldInPass == _pass) return;
        entry.ToldInPass = _pass;
        _now.Add((entry, entry.Generation));
    }

    /// <summary>
    /// After the telling: whether the last finding holds, and whether to find again now (it does not hold, or more
    /// meshes are told than it was found against, and the pass before told the same). The buffer drawn into counts
    /// too: a triangle covering no sample of one may cover one of another.
    /// </summary>
    public bool Settle(int stamp, (int Width, int Height) viewport, (uint Buffer, bool Multisampled) buffer = default)
    {
        (_lastView, _view) = (_view, (stamp, viewport, buffer));
        Holds = _found.Count > 0 && _foundStamp == stamp && _foundViewport == viewport && _foundBuffer == buffer && AllTold(_found);
        if (Holds && _found.Count == _now.Count) return false;
        return _now.Count > 0 && _lastView == _view && _before.Count == _now.Count && AllTold(_before);
    }

    /// <summary>Takes the meshes told this pass as the new finding.</summary>
    public void Found(int stamp, (int Width, int Height) viewport, (uint Buffer, bool Multisampled) buffer = default)
    {
        _foundBuffer = buffer;
        _found.Clear();
        _found.AddRange(_now);
        _foundStamp = stamp;
        _foundViewport = viewport;
        Finding++;
        Holds = true;
    }

    /// <summary>Forgets the finding (a mesh of it let go).</summary>
    public void Forget()
    {
        _found.Clear();
        Holds = false;
    }

    private bool AllTold(List<(StillDrawMemo.Entry Entry, int Generation)> set)
    {
        foreach (var (e, g) in set)
            if (e.ToldInPass != _pass || e.Generation != g) return false;
        return true;
    }

    /// <summary>
    /// Writes the triangles of <paramref name="indices"/> (three to a triangle) whose mark in <paramref name="seen"/>
    /// is set into <paramref name="into"/>; gives the number of indices written.
    /// </summary>
    public static int Shown(ReadOnlySpan<ushort> indices, ReadOnlySpan<uint> seen, Span<ushort> into)
    {
        var n = 0;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            if (seen[t / 3] == 0) continue;
            into[n] = indices[t];
            into[n + 1] = indices[t + 1];
            into[n + 2] = indices[t + 2];
            n += 3;
        }
        return n;
    }
}
