using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Pools;

namespace Brightvale.UI.Dialogs;

/// <summary>Pools of pooled panels that live with the framework, keyed like the framework's registered caches.</summary>
internal static class UiPools
{
    /// <summary>
    /// The cache, or a new one when there is none or its root went with a framework teardown
    /// (its free elements and template are gone then, and nothing could be handed out again).
    /// </summary>
    public static RecyclableCache<T> Live<T>(ref RecyclableCache<T>? ioCache, string inPath) where T : Component
    {
        if (ioCache is null || !ioCache.CacheRoot.IsAlive) ioCache = FrameworkCache<T>(inPath);
        return ioCache;
    }

    /// <summary>A cache of a template path whose root sits under the framework root, so it survives scene loads and goes with a teardown.</summary>
    public static RecyclableCache<T> FrameworkCache<T>(string inPath) where T : Component
    {
        var key = typeof(T).Name + "_" + inPath;
        Log.Info("[Pool] Create RecyclableCache<" + typeof(T).Name + "> by prefab name : " + inPath);
        var cache = new RecyclableCache<T>(inPath);
        var root = cache.CacheRoot;
        root.name = key;
        if (FrameworkManager.Instance is { } framework) root.transform.SetParent(framework.transform, false);
        return cache;
    }
}
