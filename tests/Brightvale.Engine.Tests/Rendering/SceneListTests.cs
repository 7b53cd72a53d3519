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
        EngineObject.DestroyImmediate(all[4]);
        EngineObject.DestroyImmediate(all[1]);
        Assert.Equal(new[] { all[0], all[2], all[3] }, list.Items);
        EngineObject.DestroyImmediate(all[0]);
        Assert.Equal(new[] { all[2], all[3] }, list.Items);
        World.Create(new RecordingBackend(), new ManualFrameClock());
        Assert.Empty(list.Items);
    }
}
