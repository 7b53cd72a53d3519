using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Engine.Tests.Core;

/// <summary>
/// An object keeps its components in the order they were added, past its first room for two, through a
/// component destroyed in the middle and a transform replaced in place: the first of a type is always the
/// earliest added that is still alive.
/// </summary>
public class ComponentOrderTests
{
    private readonly World _world = World.Create(new NullBackend(), new ManualFrameClock());

    private class Part : Component { }
    private sealed class Wheel : Part { }
    private sealed class Seat : Part { }

    [Fact]
    public void OrderHoldsThroughGrowthRemovalAndAReplacedTransform()
    {
        var go = new GameObject("cart");
        var first = go.AddComponent<Wheel>();
        var seat = go.AddComponent<Seat>();
        var second = go.AddComponent<Wheel>();
        var last = go.AddComponent<Seat>();
        Assert.Equal(new Component[] { go.transform, first, seat, second, last }, go.Components.ToArray());
        Assert.Equal(new Part[] { first, seat, second, last }, go.GetComponents<Part>());

        EngineObject.Destroy(first);
        _world.Step();
        Assert.Equal(new Component[] { go.transform, seat, second, last }, go.Components.ToArray());
        Assert.Same(second, go.GetComponent(typeof(Wheel)));
        Assert.Equal(new[] { seat, last }, go.GetComponents<Seat>());
        Assert.Empty(go.GetComponents<RectTransform>());

        var rect = go.AddComponent<RectTransform>();
        Assert.Same(rect, go.transform);
        Assert.Equal(0, go.Components.IndexOf(rect));
        Assert.Equal(new Component[] { rect, seat, second, last }, go.Components.ToArray());
    }

    [Fact]
    public void AddingWhileWalkingTheComponentsIsAnError()
    {
        var go = new GameObject("cart");
        go.AddComponent<Wheel>();
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var _ in go.Components) go.AddComponent<Seat>();
        });
    }
}
