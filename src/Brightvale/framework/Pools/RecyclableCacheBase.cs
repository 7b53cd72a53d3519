using Brightvale.Engine.Core;

namespace Brightvale.Framework.Pools;

/// <summary>The root object under which a cache's free elements wait.</summary>
public class RecyclableCacheBase
{
    public const string RootName = "RecyclableCache";

    private GameObject? _cacheRoot;
    private bool _rootMade;

    /// <summary>The element type, set by a successful construction.</summary>
    public Type? ObjectType { get; protected set; }

    /// <summary>
    /// The root, made on first read. Only <see cref="Destroy"/> lets a new one be made: a root
    /// destroyed some other way (with its parent, say) stays gone and the cache keeps nothing in the scene.
    /// </summary>
    public GameObject CacheRoot
    {
        get
        {
            if (!_rootMade)
            {
                _cacheRoot = new GameObject(RootName);
                _rootMade = true;
            }
            return _cacheRoot!;
        }
    }

    protected bool RootIsLive => _rootMade && _cacheRoot is not null && _cacheRoot.IsAlive;

    /// <summary>Destroys the root and every free element under it.</summary>
    public virtual void Destroy()
    {
        if (RootIsLive) EngineObject.Destroy(_cacheRoot);
        _cacheRoot = null;
        _rootMade = false;
    }
}
