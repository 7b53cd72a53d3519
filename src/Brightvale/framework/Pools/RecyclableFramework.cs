using Brightvale.Engine.Core;

namespace Brightvale.Framework.Pools;

/// <summary>
/// The framework's shared recyclable caches by key (dialog boxes, message boxes, pooled effects).
/// A registered cache lives until the framework is torn down; its root sits under this service.
/// </summary>
public sealed class RecyclableFramework : Framework
{
    private Dictionary<string, RecyclableCacheBase>? _caches;

    private Dictionary<string, RecyclableCacheBase> Caches => _caches ??= new Dictionary<string, RecyclableCacheBase>(StringComparer.Ordinal);

    /// <summary>Caches registered so far.</summary>
    public int CacheCount => _caches?.Count ?? 0;

    /// <summary>The cache of copies of a template object, keyed by element type and template name.</summary>
    public RecyclableCache<T> GetCache<T>(EngineObject? inInstantiateResource) where T : class
    {
        var templateName = inInstantiateResource?.name ?? "";
        return GetOrMake(typeof(T).Name + "_" + templateName,
            "Create RecyclableCache<" + typeof(T).Name + "> by prefab : " + templateName,
            () => new RecyclableCache<T>(inInstantiateResource));
    }

    /// <summary>The cache of copies of the packaged template at a path, keyed by element type and path.</summary>
    public RecyclableCache<T> GetCache<T>(string? inCreateSourcePrefabName) where T : class
    {
        var path = inCreateSourcePrefabName ?? "";
        return GetOrMake(typeof(T).Name + "_" + path,
            "Create RecyclableCache<" + typeof(T).Name + "> by prefab name : " + path,
            () => new RecyclableCache<T>(inCreateSourcePrefabName));
    }

    /// <summary>
    /// The cache of elements made by a callback. Keyed by the callback's delegate type, which is the
    /// same for every callback of one element type: the first callback wins.
    /// </summary>
    public RecyclableCache<T> GetCache<T>(Func<T?>? inCreateCallback) where T : class
    {
        var callbackType = typeof(Func<T?>).FullName ?? typeof(Func<T?>).Name;
        return GetOrMake(typeof(T).Name + "_" + callbackType,
            "Create RecyclableCache<" + typeof(T).Name + "> by callback : " + callbackType,
            () => new RecyclableCache<T>(inCreateCallback));
    }

    private RecyclableCache<T> GetOrMake<T>(string key, string logLine, Func<RecyclableCache<T>> make) where T : class
    {
        if (Caches.TryGetValue(key, out var found) && found is RecyclableCache<T> existing) return existing;
        Log.Info("[Pool] " + logLine);
        var cache = make();
        var root = cache.CacheRoot;
        root.name = key;
        root.transform.SetParent(transform, false);
        Caches[key] = cache;
        return cache;
    }

    protected override void OnDestroy() => Log.Warning("[Pool] RecyclableFramework has been destroy.");
}
