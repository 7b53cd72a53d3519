using System.Collections;
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.DebugDraw;

namespace Brightvale.Framework.Pools;

/// <summary>
/// The scene's object pools, one per template: sounds and effects are reused instead of made and
/// destroyed each time. It belongs to the scene; the next request after a scene change makes a
/// new manager.
/// </summary>
public sealed class ObjectPoolManager : Behaviour
{
    public const string ObjectName = "ObjectPoolManager";

    private static ObjectPoolManager? instance;

    private readonly Dictionary<GameObject, ObjectPool> _prefabLookup = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<GameObject, ObjectPool> instance2pool = new(ReferenceEqualityComparer.Instance);

    /// <summary>Shows the pools' listing on screen (developer aid).</summary>
    public bool debug;

    /// <summary>Where the listing is drawn, in screen pixels.</summary>
    public Rect debugGuiRect = new(5, 200, 160, 400);

    /// <summary>The live manager: the current one, the first in the scene, or a new one at the scene root.</summary>
    public static ObjectPoolManager Instance
    {
        get
        {
            if (instance) return instance!;
            instance = FindObjectOfType<ObjectPoolManager>();
            if (instance) return instance!;
            instance = new GameObject(ObjectName).AddComponent<ObjectPoolManager>();
            return instance;
        }
    }

    /// <summary>Whether a live manager exists, without making one.</summary>
    public static bool Exists => instance;

    /// <summary>Pools made so far.</summary>
    public int PoolCount => _prefabLookup.Count;

    /// <summary>A copy of the template from its pool (made when missing) at the position and rotation.</summary>
    public static GameObject? CreatePooled(GameObject? prefab, Vector3 position, Quaternion rotation) =>
        Instance.InternalCreate(prefab, position, rotation);

    /// <summary>Returns a handed-out copy to its pool; any other object is destroyed with a warning.</summary>
    public static void DestroyPooled(GameObject? obj) => Instance.InternalDestroy(obj);

    /// <summary>The same as <see cref="DestroyPooled(GameObject?)"/> after a delay of game time.</summary>
    public static void DestroyPooled(GameObject? obj, float delay)
    {
        var manager = Instance;
        manager.StartCoroutine(manager.DestroyLater(obj, delay));
    }

    /// <summary>Whether the object was handed out by this manager's pools.</summary>
    public bool IsPooled(GameObject? obj) => obj is not null && instance2pool.ContainsKey(obj);

    /// <summary>The template's pool, or none when it has none yet.</summary>
    public ObjectPool? GetPool(GameObject? prefab) =>
        prefab is not null && _prefabLookup.TryGetValue(prefab, out var pool) && pool ? pool : null;

    /// <summary>Makes the pool of a template under the manager's object.</summary>
    public ObjectPool CreatePool(GameObject prefab)
    {
        var go = new GameObject(prefab.name + " Pool");
        go.transform.SetParent(transform, false);
        var pool = go.AddComponent<ObjectPool>();
        pool.Prefab = prefab;
        _prefabLookup[prefab] = pool;
        return pool;
    }

    /// <summary>The listing: the pool count, then each template's free count.</summary>
    public List<string> DebugLines()
    {
        var lines = new List<string> { "Pools: " + _prefabLookup.Count };
        foreach (var (prefab, pool) in _prefabLookup)
            lines.Add((prefab ? prefab.name : "(destroyed)") + ": " + (pool ? pool.Count : 0));
        return lines;
    }

    private GameObject? InternalCreate(GameObject? prefab, Vector3 position, Quaternion rotation)
    {
        if (!prefab)
        {
            Log.Warning("[Pool] CreatePooled without a template");
            return null;
        }
        var pool = GetPool(prefab) ?? CreatePool(prefab!);
        var obj = pool.Instantiate(position, rotation);
        if (obj is null) return null;
        instance2pool[obj] = pool;
        return obj;
    }

    private void InternalDestroy(GameObject? obj)
    {
        if (obj is null || obj.IsDestroyed) return;
        if (instance2pool.TryGetValue(obj, out var pool) && pool)
        {
            pool.Recycle(obj);
            return;
        }
        Log.Warning("[Pool] Destroying non-pooled object " + obj.name);
        Destroy(obj);
    }

    private IEnumerator DestroyLater(GameObject? obj, float delay)
    {
        yield return new WaitForSeconds(delay);
        InternalDestroy(obj);
    }

    protected override void Update()
    {
        if (!debug) return;
        // one line per row inside the listing's rectangle
        var lines = DebugLines();
        const float lineHeight = 20f;
        for (var i = 0; i < lines.Count && (i + 1) * lineHeight <= debugGuiRect.height; i++)
            DebugGui.Label(new Rect(debugGuiRect.x, debugGuiRect.y + i * lineHeight, debugGuiRect.width, lineHeight), lines[i]);
    }

    protected override void OnApplicationQuit() => instance = null;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
