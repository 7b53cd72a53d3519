using Brightvale.Framework.Helpers;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Loading;

/// <summary>Loads one template from its folder under a root object, replacing what was there.</summary>
public sealed class PrefabLoader : Behaviour
{
    public string PrefabPath = "";
    public GameObject? ObjectRoot;

    /// <summary>The current copy, or none.</summary>
    public GameObject? Object { get; private set; }

    protected override void Awake()
    {
        if (ObjectRoot is null || !ObjectRoot) ObjectRoot = gameObject;
    }

    public GameObject GetRoot() => EngineObject.IsLive(ObjectRoot) ? ObjectRoot : gameObject;

    public void Clear()
    {
        ObjectTree.DestroyChildren(GetRoot().transform);
        Object = null;
    }

    public void Load(string? inPrefabName)
    {
        Clear();
        if (string.IsNullOrEmpty(inPrefabName)) return;
        var path = Join(PrefabPath, inPrefabName);
        var template = Resources.TryLoad<GameObject>(path);
        if (template is null)
        {
            Log.Warning("[Resources] Resources Load " + path + " failed.");
            return;
        }
        if (Instantiate(template) is not { } copy)
        {
            Log.Warning("[Resources] Instantiate " + path + " failed.");
            return;
        }
        Object = copy;
        copy.transform.SetParent(GetRoot().transform, false);
    }

    /// <summary>A folder and a name joined by "/" unless the folder is empty or already ends with a separator.</summary>
    public static string Join(string? folder, string name)
    {
        if (string.IsNullOrEmpty(folder)) return name;
        return folder.EndsWith('/') || folder.EndsWith('\\') ? folder + name : folder + "/" + name;
    }
}
