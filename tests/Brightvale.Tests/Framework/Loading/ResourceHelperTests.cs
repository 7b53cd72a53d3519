/*
 * Loads a registered template through the synchronous and coroutine paths of the resource helper,
 * and checks the copies handed out and the log lines written. The constructor registers the
 * template before a test runs, so the known path resolves while the others are missing.
 * Asynchronous loads need a host behaviour to run on and some frames to pass before their
 * callbacks can be checked.
 */
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Framework.Loading;

namespace Brightvale.Tests.Framework.Loading;

public class ResourceHelperTests : FrameworkTestWorld
{
    /// <summary>
    /// Gives the template a component to load by type, and serves as the host that runs coroutines.
    /// </summary>
    public sealed class Marker : Behaviour { }

    public ResourceHelperTests()
    {
        Resources.RegisterTemplate("Prefabs/TestLamp", () =>
        {
            var g = new GameObject("TestLamp");
            g.AddComponent<Marker>();
            return g;
        });
    }

    [Fact]
    public void EveryLoadIsANewCopyAndIsLogged()
    {
        // LoadPrefab adds the "Prefabs/" prefix itself, so both calls reach the same path and the
        // log counts two loads of it.
        var a = ResourceHelper.LoadPrefab<GameObject>("TestLamp")!;
        var b = ResourceHelper.Load<GameObject>("Prefabs/TestLamp")!;
        Assert.NotSame(a, b);
        Assert.Equal("TestLamp(Clone)", a.name);
        Assert.Equal(2, LogLines.Count("[*] Load Prefabs/TestLamp as GameObject success , Spend["));

        // Asking for a component type still copies the whole object and returns the component on
        // that new copy.
        var marker = ResourceHelper.Load<Marker>("Prefabs/TestLamp")!;
        Assert.NotSame(a.GetComponent<Marker>(), marker);
        Assert.Equal("TestLamp(Clone)", marker.gameObject.name);
    }

    [Fact]
    public void AMissingResourceGivesNoneWithItsPath()
    {
        Assert.Null(ResourceHelper.Load<GameObject>("Prefabs/Nothing"));
        Assert.True(LogLines.Contains("[*] Load Prefabs/Nothing failed , Spend["));
        Assert.False(ResourceHelper.Exists<GameObject>("Prefabs/Nothing"));
        Assert.True(ResourceHelper.Exists<GameObject>("Prefabs/TestLamp"));
    }

    [Fact]
    public void AsyncLoadsHandCopiesToTheCallbackOrNone()
    {
        var host = new GameObject("Host").AddComponent<Marker>();
        GameObject? first = null, second = null;
        // Starts as false, so it turns true only if the callback really runs with null.
        var missing = false;
        host.StartCoroutine(ResourceHelper.LoadAsyncAsset<GameObject>("Prefabs/TestLamp", g => first = g));
        host.StartCoroutine(ResourceHelper.LoadAsyncAsset<GameObject>("Prefabs/TestLamp", g => second = g));
        host.StartCoroutine(ResourceHelper.LoadAsyncAsset<GameObject>("Prefabs/Nothing", g => missing = g is null));
        host.StartCoroutine(ResourceHelper.LoadAsyncAsset<GameObject>("Prefabs/AlsoNothing", null));
        Frames(3);
        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.True(missing);
        Assert.True(LogLines.Contains("[*] LoadAsync Prefabs/TestLamp as GameObject success , Spend["));
        Assert.True(LogLines.Contains("[*] LoadAsync Prefabs/Nothing failed , Spend["));
        // without a callback the plain line is written even for a missing resource
        Assert.True(LogLines.Contains("[*] LoadAsync Prefabs/AlsoNothing success, Spend["));
    }
}
