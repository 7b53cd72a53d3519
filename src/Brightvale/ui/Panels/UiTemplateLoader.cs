using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;

namespace Brightvale.UI.Panels;

/// <summary>Copies of packaged interface templates, for panels and pages.</summary>
internal static class UiTemplateLoader
{
    /// <summary>A new copy of the template at the path under a parent (local placement kept), or none with a warning.</summary>
    public static GameObject? Instantiate(string inResourcePath, Transform? inParent)
    {
        var template = Resources.Load<GameObject>(inResourcePath);
        if (template is null) return null;
        try { return EngineObject.Instantiate(template, inParent, false); }
        catch (Exception e)
        {
            Log.Exception($"[UI] Copying the template {inResourcePath} failed", e);
            return null;
        }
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
