using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Pools;

namespace Brightvale.UI.Dialogs;

/// <summary>The framework's caches of the pooled panels.</summary>
internal static class UiPools
{
    /// <summary>
    /// The cache, or the framework's one for the path when there is none or its root went with a
    /// framework teardown (its free elements and template are gone then, and nothing could be
    /// handed out again).
    /// </summary>
    public static RecyclableCache<T> Live<T>(ref RecyclableCache<T>? ioCache, string inPath) where T : Component
    {
        if (ioCache is not null && ioCache.CacheRoot.IsAlive) return ioCache;
        var service = FrameworkManager.GetFramework<RecyclableFramework>();
        ioCache = service is not null ? service.GetCache<T>(inPath) : new RecyclableCache<T>(inPath);
        return ioCache;
    }
}
