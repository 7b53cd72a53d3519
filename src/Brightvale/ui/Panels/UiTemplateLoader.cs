using Brightvale.Engine.Core;
using Brightvale.Framework.Loading;

namespace Brightvale.UI.Panels;

/// <summary>Copies of packaged interface templates, for panels and pages.</summary>
internal static class UiTemplateLoader
{
    /// <summary>A new copy of the template at the path under a parent (local placement kept), or none (the loader logs why).</summary>
    public static GameObject? Instantiate(string inResourcePath, Transform? inParent)
    {
        var copy = ResourceHelper.Load<GameObject>(inResourcePath);
        if (copy is null) return null;
        if (inParent is not null) copy.transform.SetParent(inParent, false);
        return copy;
    }

    /// <summary>The last segment of a template path: "UIPrefabs/EntryPanel" gives "EntryPanel".</summary>
    public static string NameOf(string inResourcePath) => inResourcePath[(inResourcePath.LastIndexOf('/') + 1)..];

    /// <summary>The component of a type on a fresh copy; a copy without it is destroyed.</summary>
    public static Component? TakeComponent(GameObject inCopy, Type inType, string inResourcePath)
    {
        var component = inCopy.GetComponent(inType);
        if (component is not null) return component;
        Log.Warning($"[UI] The template {inResourcePath} has no {inType.Name}");
        EngineObject.Destroy(inCopy);
        return null;
    }
}
