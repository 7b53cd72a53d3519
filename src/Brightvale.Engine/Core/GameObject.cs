namespace Brightvale.Engine.Core;

/// <summary>
/// A node of the object tree: a name, an active flag, a layer, a transform and components.
/// New objects land at the root of the active scene.
/// </summary>
public sealed class GameObject : NamedObject
{
    // room for the transform and one more: most objects are a transform and a renderer
    internal Component[] ComponentArray = new Component[2];
    internal int ComponentCount;
    internal int ComponentVersion; // grows with every change, for the walks over them
    private bool _activeSelf = true;
    private bool _activeInHierarchy;
    internal Scene? SceneRoot; // set only while the object is a root of a scene
    internal bool Dying; // being destroyed: reads as inactive from now on
    internal Func<GameObject>? TemplateBuilder; // set on template roots loaded from Resources

    /// <summary>A new active object with a plain transform.</summary>
    public GameObject() : this("New Game Object") { }

    /// <summary>A new active object with a plain transform.</summary>
    public GameObject(string name) : this(name, null, Array.Empty<Type>()) { }

    /// <summary>A new object with the given components (a RectTransform among them replaces the transform).</summary>
    public GameObject(string name, params Type[] components) : this(name, null, components) { }

    internal GameObject(string name, Scene? scene, Type[] components)
    {
        this.name = name;
        var tType = components.FirstOrDefault(t => typeof(Transform).IsAssignableFrom(t)) ?? typeof(Transform);
        var t = (Transform)Activator.CreateInstance(tType, nonPublic: true)!;
        t.Attach(this);
        transform = t;
        Components.Add(t);
        (scene ?? World.Current.Scenes.CreationScene).AddRoot(this);
        RefreshActive(); // a transform wakes nothing, but the flag must be right for the adds below
        foreach (var c in components)
            if (!typeof(Transform).IsAssignableFrom(c)) AddComponent(c);
    }

    /// <summary>The components in order, the transform among them.</summary>
    internal ComponentList Components => new(this);

    /// <summary>The object's transform (a RectTransform for interface elements).</summary>
    public Transform transform { get; private set; }

    /// <summary>The render and ray-cast layer, 0..31.</summary>
    public int layer { get; set; }

    /// <summary>A free tag; compared by CompareTag.</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>Whether the tag matches.</summary>
    public bool CompareTag(string value) => tag == value;

    /// <summary>The object's own active flag.</summary>
    public bool activeSelf => _activeSelf;

    /// <summary>Active itself and all its parents, in a live scene.</summary>
    public bool activeInHierarchy => _activeInHierarchy;

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene? scene
    {
        get
        {
            var t = transform;
            while (t.parent is not null) t = t.parent;
            return t.gameObject.SceneRoot;
        }
    }

    /// <summary>Sets the active flag; components are enabled or disabled to match.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        _activeSelf = value;
        RefreshActive();
    }

    /// <summary>Sets the layer of this object and every descendant.</summary>
    public void SetLayerRecursively(int value)
    {
        layer = value;
        foreach (var child in transform.Children) child.gameObject.SetLayerRecursively(value);
    }

    /// <summary>Adds a component; Awake (and OnEnable) run inside the call when the object is active.</summary>
    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    /// <summary>Adds a component of the given type.</summary>
    public Component AddComponent(Type type)
    {
        if (typeof(Transform).IsAssignableFrom(type))
        {
            if (transform.GetType() == type) return transform;
            return ReplaceTransform(type);
        }
        var c = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        c.Attach(this);
        Components.Add(c);
        if (_activeInHierarchy) World.Current.Activate(c);
        return c;
    }

    /// <summary>The first component of the type, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        var all = ComponentArray;
        for (var i = 0; i < ComponentCount; i++)
            if (all[i] is T t && !all[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>The first component of the type, or null.</summary>
    public Component? GetComponent(Type type)
    {
        var all = ComponentArray;
        for (var i = 0; i < ComponentCount; i++)
            if (type.IsInstanceOfType(all[i]) && !all[i].IsDestroyed) return all[i];
        return null;
    }

    /// <summary>Whether a component of the type exists, with it.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Every component of the type on this object.</summary>
    public T[] GetComponents<T>() where T : class
    {
        var all = ComponentArray;
        var n = 0;
        for (var i = 0; i < ComponentCount; i++)
            if (all[i] is T && !all[i].IsDestroyed) n++;
        if (n == 0) return Array.Empty<T>();
        var found = new T[n];
        n = 0;
        for (var i = 0; i < ComponentCount; i++)
            if (all[i] is T t && !all[i].IsDestroyed) found[n++] = t;
        return found;
    }

    /// <summary>The first component of the type here or below (depth-first, pre-order).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var go in transform.Walk(includeInactive))
        {
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Every component of the type here and below, in hierarchy order.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        transform.Walk(includeInactive).SelectMany(g => g.GetComponents<T>()).ToArray();

    /// <summary>The first component of the type here or in a parent.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = transform; t is not null; t = t.parent)
        {
            if (!includeInactive && !t.gameObject.activeInHierarchy) continue;
            var c = t.gameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>The first active object with the name (or a "a/b" path from a root) in the loaded scenes.</summary>
    public static GameObject? Find(string name) => World.Current.Scenes.FindByName(name);

    internal void RefreshActive()
    {
        var parent = transform.parent;
        bool now = _activeSelf && !Dying && !IsDestroyed && (parent is not null ? parent.gameObject._activeInHierarchy : SceneRoot?.IsLive == true);
        if (now == _activeInHierarchy) return;
        _activeInHierarchy = now;
        var world = World.Current;
        if (now)
        {
            for (var i = 0; i < Components.Count; i++) world.Activate(Components[i]);
        }
        else
        {
            for (var i = 0; i < Components.Count; i++) world.Deactivate(Components[i]);
        }
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].gameObject.RefreshActive();
    }

    internal void RemoveComponent(Component c) => RemoveFromComponents(c);

    internal void AddToComponents(Component c)
    {
        if (ComponentCount == ComponentArray.Length) Array.Resize(ref ComponentArray, ComponentArray.Length * 2);
        ComponentArray[ComponentCount++] = c;
        ComponentVersion++;
    }

    internal bool RemoveFromComponents(Component c)
    {
        var i = Array.IndexOf(ComponentArray, c, 0, ComponentCount);
        if (i < 0) return false;
        ComponentCount--;
        Array.Copy(ComponentArray, i + 1, ComponentArray, i, ComponentCount - i);
        ComponentArray[ComponentCount] = null!;
        ComponentVersion++;
        return true;
    }

    private Transform ReplaceTransform(Type type)
    {
        var old = transform;
        var t = (Transform)Activator.CreateInstance(type, nonPublic: true)!;
        t.Attach(this);
        t.TakeOver(old);
        ComponentArray[Components.IndexOf(old)] = t;
        ComponentVersion++;
        transform = t;
        old.IsDestroyed = true;
        return t;
    }
}
