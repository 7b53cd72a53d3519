using System.Runtime.CompilerServices;

namespace Brightvale.Engine.Navigation;

/// <summary>
/// The path search's open list: triangles by estimated cost, cheapest first, in a heap of four children
/// a node. It takes equal costs out in the same order as the runtime's priority queue (same layout, same
/// moves), so searches find the same corridors, without its general-purpose overhead.
/// </summary>
internal sealed class TriangleQueue
{
    private int[] _triangles = new int[64];
    private float[] _costs = new float[64];
    private int _size;

    public int Count => _size;

    public void Clear() => _size = 0;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Enqueue(int inTriangle, float inCost)
    {
        if (_size == _triangles.Length)
        {
            Array.Resize(ref _triangles, _size * 2);
            Array.Resize(ref _costs, _size * 2);
        }
        var tris = _triangles;
        var costs = _costs;
        var i = _size++;
        while (i > 0)
        {
            var parent = (i - 1) >> 2;
            if (inCost.CompareTo(costs[parent]) >= 0) break;
            tris[i] = tris[parent];
            costs[i] = costs[parent];
            i = parent;
        }
        tris[i] = inTriangle;
        costs[i] = inCost;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool TryDequeue(out int outTriangle)
    {
        if (_size == 0)
        {
            outTriangle = -1;
            return false;
        }
        var tris = _triangles;
        var costs = _costs;
        outTriangle = tris[0];
        var size = --_size;
        if (size == 0) return true;
        // the last node sinks from the root: each step takes the cheapest child (the first of equals) up
        var tri = tris[size];
        var cost = costs[size];
        var at = 0;
        int child;
        while ((child = (at << 2) + 1) < size)
        {
            var min = child;
            var minCost = costs[child];
            var end = Math.Min(child + 4, size);
            for (var k = child + 1; k < end; k++)
                if (costs[k].CompareTo(minCost) < 0)
                {
                    min = k;
                    minCost = costs[k];
                }
            if (cost.CompareTo(minCost) <= 0) break;
            tris[at] = tris[min];
            costs[at] = minCost;
            at = min;
        }
        tris[at] = tri;
        costs[at] = cost;
        return true;
    }
}
