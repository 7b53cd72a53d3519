using System.Runtime.CompilerServices;

namespace Brightvale.Engine.Core;

/// <summary>Something attached to a game object.</summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;

    /// <summary>The object this component is on.</summary>
    // the throw stays out of line so the getter inlines: agents and customers reach their transform every step
    public GameObject gameObject => _gameObject ?? NotAttached();

    private static GameObject NotAttached() => throw new InvalidOperationException("Component is not attached");

    /// <summary>The object's transform.</summary>
    // kept from the first call, so a component reaching its transform does not read its object first (agents and
    // customers do every step, and the object was a cache miss each time); an object's transform changes only by
    // being replaced, and a replaced one is destroyed
    public Transform transform
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var t = _transform;
            return t is not null && !t.IsDestroyed ? t : FindTransform();
        }
    }

    private Transform? _transform;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private Transform FindTransform() => _transform = gameObject.transform;

    /// <summary>The object's name.</summary>
    public override string name
    {
        get => _gameObject?.name ?? "";
        set { if (_gameObject is not null) _gameObject.name = value; }
    }

    /// <summary>Whether Awake has run.</summary>
    internal bool Awoken;

    internal void Attach(GameObject go) => _gameObject = go;

    /// <summary>The first component of the type on the same object.</summary>
    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    /// <summary>Every component of the type on the same object.</summary>
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();

    /// <summary>The first component of the type here or below.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of the type here and below.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first component of the type here or above.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Whether a component of the type exists on the object, with it.</summary>
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component);

    /// <summary>Whether the object's tag matches.</summary>
    public bool CompareTag(string value) => gameObject.CompareTag(value);

    /// <summary>
    /// Called on the copy after its fields were copied from the original, so a component can
    /// drop state that must not be shared (listeners, caches).
    /// </summary>
    protected internal virtual void OnCloned(Component original, CloneContext context) { }

    /// <summary>Engine-level wake-up of built-in components (runs before the behaviour's Awake).</summary>
    internal virtual void InternalAwake() { }
}
