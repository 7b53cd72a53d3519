using Brightvale.Engine.Navigation;

namespace Brightvale.Engine.Tests.Navigation;

/// <summary>The search's open list against the runtime's priority queue: the same triangle out at every step.</summary>
public class TriangleQueueTests
{
    [Theory]
    // seed, costs drawn from this many values (few: many ties), operations
    [InlineData(1, 3, 2000)]
    [InlineData(2, 12, 5000)]
    [InlineData(3, 1000000, 5000)]
    [InlineData(4, 1, 300)]
    public void EqualCostsComeOutInTheRuntimeQueuesOrder(int inSeed, int inValues, int inOperations)
    {
        var rng = new Random(inSeed);
        var ours = new TriangleQueue();
        var runtime = new PriorityQueue<int, float>();
        var next = 0;
        for (var op = 0; op < inOperations; op++)
        {
            // a search pushes more than it takes; now and then the list is emptied or cleared
            if (rng.Next(3) > 0)
            {
                var cost = rng.Next(inValues) * 0.25f;
                ours.Enqueue(next, cost);
                runtime.Enqueue(next, cost);
                next++;
            }
            else if (rng.Next(40) == 0)
            {
                ours.Clear();
                runtime.Clear();
            }
            else
            {
                var had = runtime.TryDequeue(out var expected, out _);
                Assert.Equal(had, ours.TryDequeue(out var got));
                if (had) Assert.Equal(expected, got);
            }
            Assert.Equal(runtime.Count, ours.Count);
        }
        while (runtime.TryDequeue(out var expected, out _))
        {
            Assert.True(ours.TryDequeue(out var got));
            Assert.Equal(expected, got);
        }
        Assert.False(ours.TryDequeue(out _));
    }
}
