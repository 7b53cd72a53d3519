/*
 * Checks SceneList's membership rules: entries keep the order they came in, appear once, and
 * disappear when removed, when destroyed or when a new world is created. The tests read Items
 * after each step, since that is where the effect shows.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Tests.Rendering;

public class SceneListTests
{
    public SceneListTests() => World.Create(new RecordingBackend(), new ManualFrameClock());

    [Fact]
    public void Destroyed_members_drop_out_wherever_they_stand_and_a_new_world_starts_empty()
    {
        var list = new SceneList<GameObject>();
        var all = Enumerable.Range(0, 5).Select(i => new GameObject("G" + i)).ToArray();
        foreach (var g in all) list.Add(g);
        Assert.Equal(all, list.Items);
        Assert.Equal(all, list.Items); // reading again keeps everyone
        // Two go between reads, the last and one from the middle, and nobody calls Remove: the
        // list has to notice by itself and keep the others in order.
        EngineObject.DestroyImmediate(all[4]);
        EngineObject.DestroyImmediate(all[1]);
        Assert.Equal(new[] { all[0], all[2], all[3] }, list.Items);
        EngineObject.DestroyImmediate(all[0]);
        Assert.Equal(new[] { all[2], all[3] }, list.Items);
        // Members 2 and 3 were never destroyed by the test; the change of world alone has to empty
        // the list.
        World.Create(new RecordingBackend(), new ManualFrameClock());
        Assert.Empty(list.Items);
    }

    [Fact]
    public void A_member_is_listed_once_in_the_order_it_came_and_can_come_back_after_leaving()
    {
        var list = new SceneList<GameObject>();
        var a = new GameObject("A");
        var b = new GameObject("B");
        var c = new GameObject("C");
        list.Add(a);
        list.Add(b);
        list.Add(a); // twice: still once, still first
        list.Add(c);
        Assert.Equal(new[] { a, b, c }, list.Items);
        list.Remove(a);
        list.Remove(a); // not there any more: nothing else goes
        Assert.Equal(new[] { b, c }, list.Items);
        list.Add(a); // back in, at the end
        Assert.Equal(new[] { b, c, a }, list.Items);
    }
}
