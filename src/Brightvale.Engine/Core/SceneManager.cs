namespace Brightvale.Engine.Core;

/// <summary>
/// Scenes built in code by name. Loading one destroys the objects of the scene before it,
/// except those kept across loads.
/// </summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<PendingLoad> _pending = new();
    private bool _buildingTemplate;

    internal SceneManager()
    {
        ActiveScene = new Scene("Untitled", true);
        KeptScene = new Scene("DontDestroyOnLoad", true);
        TemplateScene = new Scene("Templates", false);
    }

    /// <summary>The scene new objects go to.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across loads.</summary>
    public Scene KeptScene { get; }

    internal Scene TemplateScene { get; }

    internal Scene CreationScene => _buildingTemplate ? TemplateScene : ActiveScene;

    /// <summary>Raised after a scene was loaded and built.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>How many times <see cref="SettleMemory"/> compacted the heap in this world.</summary>
    public int MemorySettles { get; private set; }

    /// <summary>
    /// Compacts the managed heap once and gives its free space back, for when a scene has done its
    /// big building (a market full of customers): building leaves tens of megabytes of dead objects
    /// and half-empty regions that the collector would otherwise keep for good.
    /// </summary>
    public void SettleMemory()
    {
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        MemorySettles++;
    }

    /// <summary>Registers the builder of a scene.</summary>
    public void Register(string sceneName, Action<Scene> builder) => _builders[sceneName] = builder;

    /// <summary>Whether a scene of that name is registered.</summary>
    public bool IsRegistered(string sceneName) => _builders.ContainsKey(sceneName);

    /// <summary>Loads a scene now: the old one's objects are destroyed, the new one is built.</summary>
    public void LoadScene(string sceneName)
    {
        if (!_builders.TryGetValue(sceneName, out var builder))
        {
            Log.Error($"[Engine] Scene '{sceneName}' couldn't be loaded because it has not been registered");
            return;
        }
        var old = ActiveScene;
        foreach (var go in old.Roots.ToArray()) World.Current.DestroyNow(go);
        old.isLoaded = false;
        ActiveScene = new Scene(sceneName, true);
        Log.Info($"[Engine] Scene loaded: {sceneName}");
        try { builder(ActiveScene); }
        catch (Exception e) { Log.Exception($"[Engine] Building scene '{sceneName}' failed", e); }
        SceneLoaded?.Invoke(ActiveScene);
    }

    /// <summary>
    /// Loads a scene over frames: progress reaches 0.9 and waits there while activation is
    /// held back; the scene is swapped in on the frame after activation is allowed.
    /// </summary>
    public AsyncOperation LoadSceneAsync(string sceneName)
    {
        var op = new AsyncOperation();
        _pending.Add(new PendingLoad(sceneName, op));
        return op;
    }

    internal void StepLoads()
    {
        if (_pending.Count == 0) return;
        var load = _pending[0];
        if (load.Op.progress < 0.9f)
        {
            load.Op.progress = 0.9f;
            return;
        }
        if (!load.Op.allowSceneActivation) return;
        _pending.RemoveAt(0);
        LoadScene(load.Name);
        load.Op.Complete();
    }

    /// <summary>Moves a root object to the kept scene.</summary>
    public void KeepAcrossLoads(EngineObject? obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go is null || go.IsDestroyed) return;
        var root = go.transform.root.gameObject;
        if (root.SceneRoot == KeptScene) return;
        root.transform.Detach();
        KeptScene.AddRoot(root);
    }

    /// <summary>Builds objects inside the hidden template holder, where nothing wakes.</summary>
    internal T BuildTemplate<T>(Func<T> build)
    {
        var was = _buildingTemplate;
        _buildingTemplate = true;
        try { return build(); }
        finally { _buildingTemplate = was; }
    }

    internal IEnumerable<Scene> LiveScenes()
    {
        yield return ActiveScene;
        yield return KeptScene;
    }

    internal IEnumerable<T> FindAll<T>(bool includeInactive) where T : Component
    {
        foreach (var s in LiveScenes())
            foreach (var root in s.Roots.ToArray())
                foreach (var go in root.transform.Walk(includeInactive))
                    foreach (var c in go.GetComponents<T>())
                        if (includeInactive || c is not Behaviour b || b.enabled)
                            yield return c;
    }

    internal GameObject? FindByName(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        foreach (var s in LiveScenes())
            foreach (var root in s.Roots)
            {
                if (slash >= 0)
                {
                    if (root.name != nameOrPath[..slash]) continue;
                    var t = root.transform.Find(nameOrPath[(slash + 1)..]);
                    if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
                    continue;
                }
                foreach (var go in root.transform.Walk(false))
                    if (go.name == nameOrPath) return go;
            }
        return null;
    }

    internal void Reset()
    {
        foreach (var s in LiveScenes().Append(TemplateScene))
            foreach (var go in s.Roots.ToArray()) World.Current.DestroyNow(go);
        _pending.Clear();
        ActiveScene = new Scene("Untitled", true);
    }

    private sealed record PendingLoad(string Name, AsyncOperation Op);
}
