using System.Runtime.CompilerServices;

namespace Brightvale.Engine.Navigation;

/// <summary>
/// The path search's open list: triangles by estimated cost, cheapest first, in a heap of four children
/// a node. It takes equal costs out in the same order as the runtime's priority queue (same layout, same
/// moves), so searches find the same corridors, without its general-purpose overhead. Costs are never NaN
/// (distances between mesh points), so plain comparisons order them as the runtime's comparer does.
/// </summary>
internal sealed class TriangleQueue
{
    // each triangle beside its cost: a step down the heap reads one run of memory
    private struct Entry
    {
        public int Triangle;
        public float Cost;
    }

    private Entry[] _heap = new Entry[64];
    private int _size;

    public int Count => _size;

    public void Clear() => _size = 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.AggressiveInlining)]
    public void Enqueue(int inTriangle, float inCost)
    {
        if (_size == _heap.Length) Array.Resize(ref _heap, _size * 2);
        var heap = _heap;
        var i = _size++;
        while (i > 0)
        {
            var parent = (i - 1) >> 2;
            if (inCost >= heap[parent].Cost) break;
            heap[i] = heap[parent];
            i = parent;
        }
        heap[i] = new Entry { Triangle = inTriangle, Cost = inCost };
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.AggressiveInlining)]
    public bool TryDequeue(out int outTriangle)
    {
        if (_size == 0)
        {
            outTriangle = -1;
            return false;
        }
        var heap = _heap;
        outTriangle = heap[0].Triangle;
        var size = --_size;
        if (size == 0) return true;
        // the last node sinks from the root: each step takes the cheapest child (the first of equals) up
        var last = heap[size];
        var cost = last.Cost;
        var at = 0;
        int child;
        while ((child = (at << 2) + 1) < size)
        {
            var min = child;
            var minCost = heap[child].Cost;
            var end = Math.Min(child + 4, size);
            for (var k = child + 1; k < end; k++)
            {
                var c = heap[k].Cost;
                if (c < minCost)
                {
                    min = k;
                    minCost = c;
                }
            }
            if (cost <= minCost) break;
            heap[at] = heap[min];
            at = min;
        }
        heap[at] = last;
        return true;
    }
}
