using System.Collections.Concurrent;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Assets;

/// <summary>
/// Packaged resources by path ("UIPrefabs/MainMenuPanel", "Tables/Json/VendorTableData").
/// Text assets are files under <see cref="RootPath"/>; templates are builders registered under
/// their path; other asset kinds (sprites, textures, clips) come from registered loaders.
/// A missing resource is null, with a warning.
/// </summary>
public static class Resources
{
    private static readonly string[] TextExtensions = [".json", ".txt", ".bytes", ".csv", ".xml"];
    private static readonly ConcurrentDictionary<string, Func<GameObject>> Templates = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, GameObject> TemplateCache = new(StringComparer.Ordinal);
    private static readonly Dictionary<Type, Func<string, object?>> Loaders = new();
    private static readonly Dictionary<(Type, string), object> Cache = new();

    /// <summary>The folder the packaged files live in.</summary>
    public static string RootPath { get; set; } = Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Registers the builder of a template; loading the path builds it.</summary>
    public static void RegisterTemplate(string path, Func<GameObject> build)
    {
        Templates[path] = build;
        TemplateCache.Remove(path);
    }

    /// <summary>Every path a template is registered under.</summary>
    public static IReadOnlyCollection<string> TemplatePaths => [.. Templates.Keys];

    /// <summary>Whether a template is registered under the path.</summary>
    public static bool HasTemplate(string path) => Templates.ContainsKey(path);

    /// <summary>Registers how assets of a type are loaded from a path.</summary>
    public static void RegisterLoader<T>(Func<string, T?> loader) where T : class => Loaders[typeof(T)] = loader;

    /// <summary>Loads an asset; null (with a warning) when there is none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        var found = LoadUntyped(typeof(T), path);
        if (found is null) Log.Warning($"[Resources] Not found: {path} ({typeof(T).Name})");
        return found as T;
    }

    /// <summary>Loads an asset without the warning when it is missing.</summary>
    public static T? TryLoad<T>(string path) where T : class => LoadUntyped(typeof(T), path) as T;

    /// <summary>Loads over frames: the asset is there on the next frame.</summary>
    public static ResourceRequest LoadAsync<T>(string path) where T : class
    {
        var req = new ResourceRequest();
        var holder = LoaderHost.Get();
        holder.Later(() =>
        {
            req.asset = Load<T>(path);
            req.Complete();
        });
        return req;
    }

    /// <summary>Drops cached assets nothing else holds (the caches are small; this clears them).</summary>
    public static AsyncOperation UnloadUnusedAssets()
    {
        Cache.Clear();
        var op = new AsyncOperation();
        op.Complete();
        return op;
    }

    /// <summary>Full path of a packaged file (relative path with its extension).</summary>
    public static string FilePath(string relative) => Path.Combine(RootPath, relative.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>Forgets every cached asset and template (tests).</summary>
    public static void ClearCaches()
    {
        Cache.Clear();
        TemplateCache.Clear();
    }

    private static object? LoadUntyped(Type type, string path)
    {
        if (type == typeof(GameObject) || type == typeof(EngineObject) && Templates.ContainsKey(path)) return LoadTemplate(path);
        if (Cache.TryGetValue((type, path), out var cached) && (cached is not EngineObject eo || eo.IsAlive)) return cached;
        object? result = null;
        if (type == typeof(TextAsset)) result = LoadText(path);
        else if (Loaders.TryGetValue(type, out var loader))
        {
            try { result = loader(path); }
            catch (Exception e) { Log.Exception($"[Resources] Loading {path} failed", e); }
        }
        if (result is not null) Cache[(type, path)] = result;
        return result;
    }

    private static TextAsset? LoadText(string path)
    {
        var basePath = FilePath(path);
        foreach (var ext in TextExtensions)
        {
            var file = basePath + ext;
            if (!File.Exists(file)) continue;
            try { return new TextAsset(Path.GetFileName(path), File.ReadAllBytes(file)); }
            catch (IOException e)
            {
                Log.Warning($"[Resources] Reading {file} failed: {e.Message}");
                return null;
            }
        }
        return File.Exists(basePath) ? new TextAsset(Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(basePath)) : null;
    }

    private static GameObject? LoadTemplate(string path)
    {
        if (TemplateCache.TryGetValue(path, out var cached) && cached.IsAlive) return cached;
        if (!Templates.TryGetValue(path, out var build)) return null;
        var root = World.Current.Scenes.BuildTemplate(build);
        root.name = path[(path.LastIndexOf('/') + 1)..];
        root.TemplateBuilder = build;
        TemplateCache[path] = root;
        return root;
    }

    /// <summary>Runs deferred loads on the next frame.</summary>
    private sealed class LoaderHost : Behaviour
    {
        private readonly Queue<Action> _queue = new();
        private static LoaderHost? _host;

        public static LoaderHost Get()
        {
            if (_host is not null && _host.IsAlive) return _host;
            var go = new GameObject("[ResourceLoader]");
            DontDestroyOnLoad(go);
            _host = go.AddComponent<LoaderHost>();
            return _host;
        }

        public void Later(Action a) => _queue.Enqueue(a);

        protected override void Update()
        {
            var n = _queue.Count;
            for (var i = 0; i < n; i++) _queue.Dequeue()();
        }
    }
}
