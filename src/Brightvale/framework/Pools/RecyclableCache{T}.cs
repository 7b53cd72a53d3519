using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Pools;

/// <summary>
/// A free list of reusable elements, handed out oldest first. With a template (an object or a
/// packaged path) the elements are components whose objects the cache activates, parks under its
/// root and deactivates; with a creation callback it only keeps references.
/// </summary>
public class RecyclableCache<T> : RecyclableCacheBase where T : class
{
    private Queue<T>? _caches;
    private readonly bool _isComponentType;

    public Func<T?>? CreateCallback { get; private set; }
    public string CreateSourcePrefabName { get; } = "";
    public EngineObject? InstantiateResource { get; private set; }

    /// <summary>Free elements waiting, oldest first.</summary>
    public int FreeCount => _caches?.Count ?? 0;

    /// <summary>Elements are copies of a template object.</summary>
    public RecyclableCache(EngineObject? inInstantiateResource)
    {
        if (inInstantiateResource is null)
        {
            Log.Error("[Pool] RecyclableCache Error: InstantiateResource can not be null");
            return;
        }
        if (!CheckComponentType()) return;
        InstantiateResource = inInstantiateResource;
        _isComponentType = true;
        CreateCallback = DefaultCreateCallback;
        ObjectType = typeof(T);
    }

    /// <summary>Elements are copies of the packaged template at the path.</summary>
    public RecyclableCache(string? inCreateSourcePrefabName)
    {
        if (!CheckComponentType()) return;
        if (string.IsNullOrEmpty(inCreateSourcePrefabName))
        {
            Log.Error("[Pool] RecyclableCache Error: CreateSourcePrefabName is null or empty.");
            return;
        }
        CreateSourcePrefabName = inCreateSourcePrefabName;
        InstantiateResource = Resources.TryLoad<GameObject>(inCreateSourcePrefabName);
        if (InstantiateResource is null) Log.Error($"[Pool] Load source prefab {inCreateSourcePrefabName} failed.");
        _isComponentType = true;
        CreateCallback = DefaultCreateCallback;
        ObjectType = typeof(T);
    }

    /// <summary>Elements are made by the callback; the cache only keeps references.</summary>
    public RecyclableCache(Func<T?>? inCreateCallback)
    {
        if (inCreateCallback is null)
        {
            Log.Error("[Pool] RecyclableCache Error: CreateCallback is null.");
            return;
        }
        CreateCallback = inCreateCallback;
        ObjectType = typeof(T);
    }

    private static bool CheckComponentType()
    {
        if (typeof(Component).IsAssignableFrom(typeof(T))) return true;
        Log.Error($"[Pool] RecyclableCache Error: {typeof(T).Name} is not a component; only component types can use a template");
        return false;
    }

    private Queue<T> Caches => _caches ??= new Queue<T>();

    /// <summary>The oldest free element, or a new one; none (logged) when neither is possible.</summary>
    public T? Generator()
    {
        T? element = null;
        while (Caches.Count > 0 && element is null)
        {
            var candidate = Caches.Dequeue();
            if (candidate is EngineObject eo && !eo.IsAlive) continue; // died while waiting
            element = candidate;
            if (_isComponentType && ObjectOf(element) is { } go)
            {
                go.SetActive(true);
                go.transform.SetParent(null, false);
            }
        }
        if (element is null && CreateCallback is not null) element = CreateCallback();
        if (element is null) Log.Error($"[Pool] RecyclableCache Error : Generator {typeof(T).Name} failed.");
        return element;
    }

    /// <summary>Takes an element back; with an inactive root its object is destroyed instead.</summary>
    public void Recycle(T? inT)
    {
        if (inT is null) return;
        if (_isComponentType && ObjectOf(inT) is { } go && CacheRoot is { IsAlive: true } root)
        {
            if (!root.activeInHierarchy)
            {
                EngineObject.DestroyImmediate(go);
                return;
            }
            go.transform.SetParent(root.transform, false);
            go.SetActive(false);
        }
        Caches.Enqueue(inT);
    }

    /// <summary>A copy of the template and its component of exactly type T.</summary>
    public T? DefaultCreateCallback()
    {
        EngineObject? copy = null;
        if (InstantiateResource is not null && InstantiateResource.IsAlive)
            copy = EngineObject.Instantiate(InstantiateResource);
        if (copy is null)
        {
            Log.Error("[Pool] RecyclableCache Error:Instantiate resource failed.");
            return null;
        }
        Component? component = copy switch
        {
            GameObject g => g.GetComponent(typeof(T)),
            Component c => c,
            _ => null,
        };
        if (component is null)
        {
            Log.Error($"[Pool] RecyclableCache Error: Component {typeof(T).Name} is not found in Prefab[{CreateSourcePrefabName}] ");
            return null;
        }
        if (component.GetType() != typeof(T))
        {
            Log.Error($"[Pool] {component.GetType().Name} Convert to {typeof(T).Name} failed. The copy's component is not exactly the cached type.");
            return null;
        }
        return component as T;
    }

    public override void Destroy()
    {
        base.Destroy();
        _caches?.Clear();
    }

    private static GameObject? ObjectOf(T element)
    {
        if (element is Component c && c.IsAlive) return c.gameObject;
        Log.Error($"[Pool] RecyclableCache Error: {typeof(T).Name} element is not a live component");
        return null;
    }
}
