/*
 * Checks the list helpers that search by identity, which matter because destroyed engine objects
 * compare as equal to one another. The list mixes live, destroyed and repeated entries to tell the
 * two kinds of search apart.
 */
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tests.Core;

public class ReferenceListExtensionsTests
{
    public ReferenceListExtensionsTests() => World.Create(new NullBackend(), new ManualFrameClock());

    [Fact]
    public void Only_the_very_object_is_found_and_taken_out_even_among_destroyed_ones_that_all_compare_as_absent()
    {
        var live = new[] { new GameObject("a"), new GameObject("b"), new GameObject("c") };
        var deadFirst = new GameObject("x");
        var deadLater = new GameObject("y");
        EngineObject.DestroyImmediate(deadFirst);
        EngineObject.DestroyImmediate(deadLater);
        var list = new List<GameObject> { live[0], deadFirst, live[1], deadLater, live[2], live[1] };
        // the list's own search takes the first destroyed one for any destroyed one
        Assert.Equal(1, list.IndexOf(deadLater));
        Assert.Equal(3, list.IndexOfReference(deadLater));
        Assert.Equal(2, list.IndexOfReference(live[1]));
        Assert.False(list.ContainsReference(new GameObject("elsewhere")));
        Assert.True(list.RemoveReference(deadLater));
        // Only the first match goes: [a, x, b, c, b] becomes [a, x, c, b], so the second b stays.
        Assert.True(list.RemoveReference(live[1]));
        Assert.Equal(new[] { live[0], deadFirst, live[2], live[1] }, list);
        // The destroyed x is still in the list, but it must not be taken for y.
        Assert.False(list.RemoveReference(deadLater));
        Assert.Equal(4, list.Count);
    }
}
