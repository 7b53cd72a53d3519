/*
 * Checks RecyclableCache, a store of reusable elements of one type. New elements come from a
 * callback, a template object or the path of a packaged template, depending on the constructor;
 * Generator hands out a free element or makes one, and Recycle takes it back. Caches of components
 * park returned elements under CacheRoot. Bad sources do not throw: the constructor or Generator
 * logs an error and Generator returns null, so the tests check both.
 */
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Framework.Pools;

namespace Brightvale.Tests.Framework.Pools;

public class RecyclableCacheTests : FrameworkTestWorld
{
    public class Item : Behaviour { }

    /// <summary>
    /// Derives from Item so that a template can carry a component that is close to the requested
    /// type but not the same.
    /// </summary>
    public sealed class SpecialItem : Item { }

    /// <summary>
    /// A plain class, no component, so a cache of it needs the callback and cannot use a template.
    /// </summary>
    public sealed class Token
    {
        public int Id;
    }

    [Fact]
    public void CallbackCachesHandOutTheOldestFirst()
    {
        var made = 0;
        var cache = new RecyclableCache<Token>(() => new Token { Id = ++made });
        var a = cache.Generator()!;
        var b = cache.Generator()!;
        // Returned in the opposite order to their creation, so the checks below prove that the
        // order of return decides.
        cache.Recycle(b);
        cache.Recycle(a);
        cache.Recycle(null);
        Assert.Same(b, cache.Generator());
        Assert.Same(a, cache.Generator());
        // Id 3 shows that a third element was made just now, and so that the null recycled above
        // was ignored and not stored.
        Assert.Equal(3, cache.Generator()!.Id);
        Assert.Equal(typeof(Token), cache.ObjectType);
    }

    [Fact]
    public void TemplateCachesParkElementsInactiveUnderTheRoot()
    {
        var template = new GameObject("Bubble");
        template.AddComponent<Item>();
        var cache = new RecyclableCache<Item>(template);
        var first = cache.Generator()!;
        Assert.Equal("Bubble(Clone)", first.gameObject.name);
        cache.Recycle(first);
        Assert.False(first.gameObject.activeSelf);
        // The parked element hangs under the cache's root while it waits; handing it out again
        // clears the parent and switches it back on.
        Assert.Same(cache.CacheRoot.transform, first.transform.parent);
        var again = cache.Generator()!;
        Assert.Same(first, again);
        Assert.True(again.gameObject.activeSelf);
        Assert.Null(again.transform.parent);
    }

    [Fact]
    public void DeadElementsAreSkippedAndAnInactiveRootDestroysReturns()
    {
        var template = new GameObject("Bubble");
        template.AddComponent<Item>();
        var cache = new RecyclableCache<Item>(template);
        var dying = cache.Generator()!;
        cache.Recycle(dying);
        EngineObject.DestroyImmediate(dying.gameObject);
        var fresh = cache.Generator()!;
        Assert.NotSame(dying, fresh);
        // The dead element was removed from the free list, not just passed over, so it does not
        // come up again.
        Assert.Equal(0, cache.FreeCount);

        // An inactive root makes Recycle destroy the element instead of storing it, which is why
        // the count stays at 0.
        cache.CacheRoot.SetActive(false);
        cache.Recycle(fresh);
        Assert.False(fresh.IsAlive);
        Assert.Equal(0, cache.FreeCount);

        cache.Destroy();
        // The frame lets pending destruction finish, so a root found alive afterwards cannot be
        // the old one.
        Frames(1);
        Assert.True(cache.CacheRoot.IsAlive); // a new root after Destroy
    }

    [Fact]
    public void RefusedConstructionsAndCreations()
    {
        // The cast picks the callback constructor, since a bare null would fit several. The
        // constructor logs the missing callback, and Generator logs its own failure on top.
        Assert.Null(new RecyclableCache<Token>((Func<Token?>?)null).Generator());
        Assert.True(LogLines.Contains("RecyclableCache Error: CreateCallback is null."));
        Assert.True(LogLines.Contains("RecyclableCache Error : Generator Token failed."));

        Assert.Null(new RecyclableCache<Item>((EngineObject?)null).Generator());
        Assert.True(LogLines.Contains("RecyclableCache Error: InstantiateResource can not be null"));

        new RecyclableCache<Token>(new GameObject("x"));
        Assert.True(LogLines.Contains("only component types can use a template"));

        var byPath = new RecyclableCache<Item>("UIPrefabs/Nothing");
        // Checked before Generator is called, so the load happens, and fails, in the constructor.
        Assert.Equal(1, LogLines.Count("Load source prefab UIPrefabs/Nothing failed."));
        Assert.Null(byPath.Generator());
        Assert.True(LogLines.Contains("RecyclableCache Error:Instantiate resource failed."));
        new RecyclableCache<Item>("");
        Assert.True(LogLines.Contains("RecyclableCache Error: CreateSourcePrefabName is null or empty."));

        var derived = new GameObject("Special");
        // A derived component is refused, although a SpecialItem is also an Item.
        derived.AddComponent<SpecialItem>();
        Assert.Null(new RecyclableCache<Item>(derived).Generator());
        Assert.True(LogLines.Contains("SpecialItem Convert to Item failed."));
    }

    [Fact]
    public void PathCachesCopyThePackagedTemplate()
    {
        // Registration has to come before the cache is built, because the constructor already
        // loads the template by its path.
        Resources.RegisterTemplate("UIPrefabs/TestBubble", () =>
        {
            var go = new GameObject("TestBubble");
            go.AddComponent<Item>();
            return go;
        });
        var cache = new RecyclableCache<Item>("UIPrefabs/TestBubble");
        var item = cache.Generator();
        Assert.NotNull(item);
        // The copy must be active with all its parents, so it may not be left under an inactive
        // object.
        Assert.True(item!.gameObject.activeInHierarchy);
    }
}
