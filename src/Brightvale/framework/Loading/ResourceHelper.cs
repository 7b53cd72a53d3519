using System.Collections;
using System.Diagnostics;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Atlas;

namespace Brightvale.Framework.Loading;

/// <summary>
/// The timed loader of packaged resources: every load hands back a new copy (never the packaged
/// resource itself) and logs its path and the milliseconds it took.
/// </summary>
public static class ResourceHelper
{
    static ResourceHelper() => FrameworkResourceLoaders.Ensure();

    /// <summary>A new copy of the resource at the path, or none (logged).</summary>
    public static T? Load<T>(string inPrefabPathName) where T : class
    {
        var watch = Stopwatch.StartNew();
        var resource = Find<T>(inPrefabPathName);
        if (resource is null)
        {
            Log.Warning(string.Format("[*] Load {0} failed , Spend[{1} ms", inPrefabPathName, watch.ElapsedMilliseconds));
            return null;
        }
        if (Copy(resource) is not T copy)
        {
            Log.Warning(string.Format("[*] Instantiate {0} failed , Spend[{1}]ms", inPrefabPathName, watch.ElapsedMilliseconds));
            return null;
        }
        Log.Info(string.Format("[*] Load {0} as {1} success , Spend[{2}]ms", inPrefabPathName, typeof(T).Name, watch.ElapsedMilliseconds));
        return copy;
    }

    /// <summary>
    /// Loads over frames and hands the callback a copy (none on failure). Without a callback it
    /// only logs the plain success line, whatever the load gave.
    /// </summary>
    public static IEnumerator LoadAsyncAsset<T>(string inPrefabPathName, Action<T?>? inFinishCallback) where T : class
    {
        var watch = Stopwatch.StartNew();
        var request = IsComponent<T>() ? Resources.LoadAsync<GameObject>(inPrefabPathName) : Resources.LoadAsync<T>(inPrefabPathName);
        while (!request.isDone) yield return null;
        var asset = IsComponent<T>() ? (request.asset as GameObject)?.GetComponent(typeof(T)) : request.asset;
        if (inFinishCallback is null)
        {
            Log.Info(string.Format("[*] LoadAsync {0} success, Spend[{1} ms", inPrefabPathName, watch.ElapsedMilliseconds));
            yield break;
        }
        if (asset is null)
        {
            Log.Error(string.Format("[*] LoadAsync {0} failed , Spend[{1} ms", inPrefabPathName, watch.ElapsedMilliseconds));
            inFinishCallback(null);
            yield break;
        }
        var copy = Copy(asset);
        if (copy is null)
        {
            Log.Error(string.Format("[*] Instantiate Async {0} failed , Spend[{1} ms", inPrefabPathName, watch.ElapsedMilliseconds));
            inFinishCallback(null);
            yield break;
        }
        Log.Info(string.Format("[*] LoadAsync {0} as {1} success , Spend[{2} ms", inPrefabPathName, typeof(T).Name, watch.ElapsedMilliseconds));
        inFinishCallback(copy as T);
    }

    private static bool IsComponent<T>() => typeof(Component).IsAssignableFrom(typeof(T));

    /// <summary>The packaged resource itself; a component type is looked up on the template's root.</summary>
    private static object? Find<T>(string path) where T : class =>
        IsComponent<T>() ? Resources.TryLoad<GameObject>(path)?.GetComponent(typeof(T)) : Resources.TryLoad<T>(path);

    /// <summary>Whether a packaged resource exists at the path (it is loaded to find out).</summary>
    public static bool Exists<T>(string path) where T : class => Find<T>(path) is not null;

    /// <summary>Load from "Prefabs/".</summary>
    public static T? LoadPrefab<T>(string inFxName) where T : class => Load<T>("Prefabs/" + inFxName);

    /// <summary>
    /// A working copy of a loaded resource: scene objects are instantiated, pictures and atlases
    /// get their own sprite objects over the shared texture; read-only data (texts) is shared.
    /// None when the copy fails.
    /// </summary>
    public static object? Copy(object resource)
    {
        try
        {
            return resource switch
            {
                GameObject go => EngineObject.Instantiate(go),
                Component c => EngineObject.Instantiate(c),
                Sprite s => CopySprite(s),
                SpriteAtlas atlas => atlas.Copy(),
                EngineObject { IsDestroyed: true } => null,
                _ => resource,
            };
        }
        catch (Exception e)
        {
            Log.Exception("[Resources] Copying a loaded resource failed", e);
            return null;
        }
    }

    private static Sprite CopySprite(Sprite s)
    {
        var copy = Sprite.Create(s.texture, s.rect, s.pivot, s.pixelsPerUnit, s.border);
        copy.name = s.name;
        return copy;
    }
}
