using Brightvale.Engine.Core;
using Brightvale.Framework.Clock;

namespace Brightvale.Framework;

/// <summary>
/// The framework's one persistent root: the service registry, the string-named event bus, the
/// queue through which other threads hand work to the main thread, and small frame delays.
/// </summary>
public sealed partial class FrameworkManager : Behaviour
{
    private const string ObjectName = "FrameworkManager";

    private static FrameworkManager? _instance;
    // A manager whose object is being destroyed: until the frame ends it is neither the instance
    // nor may a new one be made, or the teardown would end up flagging the newcomer.
    private static FrameworkManager? _dying;

    private readonly List<Framework> _frameworks = new();

    /// <summary>True once the manager has been destroyed or the application is quitting; nothing is created then.</summary>
    public static bool WasDestroy { get; set; }

    /// <summary>The manager, created on first use unless the framework has been torn down.</summary>
    public static FrameworkManager? Instance
    {
        get
        {
            if (_instance is not null && _instance.IsAlive) return _instance;
            if (WasDestroy || (_dying is not null && _dying.IsAlive)) return null;
            Log.Info("[Framework] Crate new FrameworkManager");
            new GameObject(ObjectName).AddComponent<FrameworkManager>();
            return _instance is not null && _instance.IsAlive ? _instance : null;
        }
    }

    /// <summary>Whether the framework can be used (reading it creates the manager when missing).</summary>
    public static bool IsAvailable => !WasDestroy && Instance is not null;

    /// <summary>Destroys the manager and every service under it; the teardown completes at the end of the frame.</summary>
    public static void Destroy()
    {
        if (_instance is null || !_instance.IsAlive) return;
        _dying = _instance;
        _instance = null;
        EngineObject.Destroy(_dying.gameObject);
    }

    protected override void Awake()
    {
        if (_instance is not null && _instance.IsAlive && _instance != this)
        {
            EngineObject.Destroy(gameObject);
            return;
        }
        WasDestroy = false;
        _instance = this;
        DontDestroyOnLoad(gameObject);
        RandomSource.InitState(DateTimeHelper.Now.Millisecond);
    }

    protected override void Update()
    {
        DeliverMessages();
        RunThreadActions();
        Prefs.PrefsHelper.WatchSaves();
    }

    protected override void OnApplicationQuit() => WasDestroy = true;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this) || ReferenceEquals(_dying, this))
        {
            WasDestroy = true;
            if (ReferenceEquals(_instance, this)) _instance = null;
            if (ReferenceEquals(_dying, this)) _dying = null;
        }
    }

    // ---- registry ----

    /// <summary>The service of exactly type T, created on its own child object when missing; none after teardown.</summary>
    public static T? GetFramework<T>() where T : Framework
    {
        if (WasDestroy) return null;
        var manager = Instance;
        return manager?.GetOrCreate<T>();
    }

    /// <summary>
    /// Brings up the service of exactly this type, as the start-up does in its order; a live one stays.
    /// None after teardown. Unlike a first request it logs nothing: the service was expected.
    /// </summary>
    public static Framework? StartFramework(Type inType)
    {
        if (!typeof(Framework).IsAssignableFrom(inType)) throw new ArgumentException($"{inType.FullName} is no framework service", nameof(inType));
        if (WasDestroy) return null;
        var manager = Instance;
        return manager?.GetOrCreate(inType, false);
    }

    /// <summary>Whether a live service of exactly type T exists; never creates one.</summary>
    public static bool IsExist<T>() where T : Framework
    {
        if (WasDestroy) return false;
        var manager = Instance;
        return manager is not null && manager.IsExistFramework<T>();
    }

    /// <summary>Removes and destroys the service of exactly type T.</summary>
    public static void DestroyFramework<T>() where T : Framework
    {
        if (WasDestroy) return;
        var manager = Instance;
        if (manager is null) return;
        var index = manager._frameworks.FindIndex(f => f.GetType() == typeof(T));
        if (index < 0) return;
        var service = manager._frameworks[index];
        manager._frameworks.RemoveAt(index);
        EngineObject.Destroy(service);
    }

    /// <summary>Whether a live service of exactly type T is registered.</summary>
    public bool IsExistFramework<T>() where T : Framework
    {
        foreach (var f in _frameworks)
            if (f.GetType() == typeof(T)) return f.IsAlive;
        return false;
    }

    private T GetOrCreate<T>() where T : Framework => (T)GetOrCreate(typeof(T), true);

    private Framework GetOrCreate(Type inType, bool inFirstRequest)
    {
        for (var i = 0; i < _frameworks.Count; i++)
        {
            var f = _frameworks[i];
            if (f.GetType() != inType) continue;
            if (f.IsAlive) return f;
            _frameworks.RemoveAt(i);
            break;
        }
        if (inFirstRequest) Log.Info($"[Framework] Framework not found: {inType.FullName},will be generated automatically.");
        var go = new GameObject(inType.Name);
        // Registered before it wakes, so a service that reaches for itself in Awake finds itself.
        go.SetActive(false);
        go.transform.SetParent(transform, false);
        var service = (Framework)go.AddComponent(inType);
        _frameworks.Add(service);
        go.SetActive(true);
        return service;
    }
}
