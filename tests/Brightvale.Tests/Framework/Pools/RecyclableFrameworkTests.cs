/*
 * Checks how RecyclableFramework hands out caches: which requests share one, how a cache names and
 * parents its root, what a missing template does and what teardown leaves behind. A test asks the
 * service for a cache, takes objects with Generator, may give them back with Recycle, and reads
 * the outcome from the objects and the captured log. The framework is shared through
 * FrameworkManager, so each test has to end by destroying it.
 */
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Pools;

namespace Brightvale.Tests.Framework.Pools;

public class RecyclableFrameworkTests : FrameworkTestWorld
{
    public sealed class Card : Behaviour { }

    /// <summary>
    /// Looked up on each use, so it follows whatever FrameworkManager holds at that moment.
    /// </summary>
    private static RecyclableFramework Service => FrameworkManager.GetFramework<RecyclableFramework>()!;

    public override void Dispose()
    {
        // tear the framework down here, so its farewell is not logged into the next test's world
        FrameworkManager.Destroy();
        // The destruction needs a frame to run through, and base.Dispose has to wait for it.
        Frames(1);
        base.Dispose();
    }

    [Fact]
    public void OneCachePerTypeAndTemplateRootedUnderTheService()
    {
        var template = new GameObject("Card");
        template.AddComponent<Card>();
        var first = Service.GetCache<Card>(template);
        // Counted between the two requests, so that 1 here and 1 at the end prove the second
        // request created nothing.
        var logged = LogLines.Count("Create RecyclableCache<");
        var second = Service.GetCache<Card>(template);
        Assert.Same(first, second);
        Assert.Equal(1, logged);
        Assert.Equal(1, LogLines.Count("Create RecyclableCache<"));
        Assert.True(LogLines.Contains("Create RecyclableCache<Card> by prefab : Card"));
        Assert.Equal("Card_Card", first.CacheRoot.name);
        Assert.Same(Service.transform, first.CacheRoot.transform.parent);

        var card = first.Generator()!;
        first.Recycle(card);
        Assert.Same(first.CacheRoot.transform, card.transform.parent);
    }

    [Fact]
    public void KeysFollowTheWayTheCacheWasAskedFor()
    {
        Resources.RegisterTemplate("UIPrefabs/TestCard", () =>
        {
            var g = new GameObject("TestCard");
            g.AddComponent<Card>();
            return g;
        });
        var byPath = Service.GetCache<Card>("UIPrefabs/TestCard");
        Assert.Equal("Card_UIPrefabs/TestCard", byPath.CacheRoot.name);
        Assert.True(LogLines.Contains("Create RecyclableCache<Card> by prefab name : UIPrefabs/TestCard"));
        Assert.Equal("TestCard(Clone)", byPath.Generator()!.gameObject.name);

        // Two different delegates get one cache, because the delegate's type text stands where a
        // path would stand in the key.
        var byCallback = Service.GetCache<Card>(() => null);
        var laterCallback = Service.GetCache<Card>(() => null);
        Assert.Same(byCallback, laterCallback);
        Assert.StartsWith("Card_System.Func`1", byCallback.CacheRoot.name);
        Assert.Equal(2, Service.CacheCount);
    }

    [Fact]
    public void AMissingTemplateLogsAtConstructionAndEveryGeneratorFails()
    {
        var cache = Service.GetCache<Card>("UIPrefabs/Nowhere");
        Assert.Equal(1, LogLines.Count("Load source prefab UIPrefabs/Nowhere failed."));
        Assert.Null(cache.Generator());
        Assert.Null(cache.Generator());
        Assert.Equal(2, LogLines.Count("RecyclableCache Error:Instantiate resource failed."));
        Assert.Equal(2, LogLines.Count("RecyclableCache Error : Generator Card failed."));
    }

    [Fact]
    public void TearingTheFrameworkDownTakesTheCachesAlong()
    {
        var template = new GameObject("Card");
        template.AddComponent<Card>();
        var cache = Service.GetCache<Card>(template);
        var free = cache.Generator()!;
        cache.Recycle(free);
        FrameworkManager.Destroy();
        Frames(1);
        Assert.True(LogLines.Contains("RecyclableFramework has been destroy."));
        // A destroyed engine object converts to false although the reference is still held.
        Assert.False(free);
        Assert.False(cache.CacheRoot);
    }
}
