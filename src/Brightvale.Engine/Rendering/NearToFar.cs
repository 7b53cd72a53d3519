namespace Brightvale.Engine.Rendering;

/// <summary>
/// Orders one batch's copies near to far by their distance keys, frame after frame. The order is
/// the one a plain sort by distance of the copies in the order they were added gives, ties
/// included: a crowd moves little between frames, so the sort starts from last frame's order and
/// goes by insertion; when that would be slow, or two copies lie at the same distance (then only
/// the plain sort's own order of them is right), the plain sort runs.
/// </summary>
internal sealed class NearToFar
{
    /// <summary>A copy's distance and its place in the order the copies were added.</summary>
    internal struct Key
    {
        public float Dist;
        public int Index;
    }

    private static readonly Comparison<Key> ByDistance = static (a, b) => a.Dist.CompareTo(b.Dist);

    // the places in last frame's sorted order: a permutation of 0..count-1
    private int[] _last = Array.Empty<int>();
    private int _lastCount = -1;
    private Key[] _scratch = Array.Empty<Key>();

    /// <summary>Whether the last sort went the short way (tests read it).</summary>
    internal bool LastWasQuick { get; private set; }

    /// <summary>Sorts keys given in the order added (Index = place, 0 up).</summary>
    public void Sort(Span<Key> keys)
    {
        var n = keys.Length;
        if (_scratch.Length < n) _scratch = new Key[Math.Max(n, _scratch.Length * 2)];
        LastWasQuick = n == _lastCount && n > 1 && TryFromLast(keys, _scratch.AsSpan(0, n));
        if (LastWasQuick) _scratch.AsSpan(0, n).CopyTo(keys);
        else keys.Sort(ByDistance);
        if (_last.Length < n) _last = new int[Math.Max(n, _last.Length * 2)];
        for (var i = 0; i < n; i++) _last[i] = keys[i].Index;
        _lastCount = n;
    }

    // Insertion sort from last frame's order, given up past a few moves a copy. Only a result
    // without equal neighbours is taken: with every distance different there is one sorted order.
    private bool TryFromLast(ReadOnlySpan<Key> keys, Span<Key> sorted)
    {
        var n = keys.Length;
        var budget = 2 * n + 16;
        for (var i = 0; i < n; i++)
        {
            var k = keys[_last[i]];
            var j = i;
            while (j > 0 && sorted[j - 1].Dist.CompareTo(k.Dist) > 0)
            {
                if (--budget < 0) return false;
                sorted[j] = sorted[j - 1];
                j--;
            }
            sorted[j] = k;
        }
        for (var i = 1; i < n; i++)
            if (sorted[i - 1].Dist.CompareTo(sorted[i].Dist) == 0) return false;
        return true;
    }
}
