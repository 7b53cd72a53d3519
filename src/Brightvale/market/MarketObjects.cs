using Brightvale.Engine.Core;
using Brightvale.Framework.Loading;

namespace Brightvale.Market;

/// <summary>Putting template copies under a root of the market and taking them away again.</summary>
public static class MarketObjects
{
    /// <summary>
    /// A copy of the template at the path, placed under the parent with its local placement kept, and the
    /// component its root must carry; nothing (logged) when the template is missing or lacks it.
    /// </summary>
    public static T? LoadUnder<T>(string inPath, Transform inParent) where T : Component
    {
        var instance = ResourceHelper.Load<GameObject>(inPath);
        if (instance is null) return null;
        var component = instance.GetComponent<T>();
        if (component is null)
        {
            Log.Warning($"[Market] Template {inPath} has no {typeof(T).Name}");
            EngineObject.Destroy(instance);
            return null;
        }
        instance.transform.SetParent(inParent, false);
        return component;
    }

    /// <summary>
    /// Destroys every child of the root. They are unparented at once, since destruction completes only at
    /// the end of the frame and the root must read empty right away.
    /// </summary>
    public static void ClearChildren(Transform inRoot)
    {
        foreach (var child in inRoot.Children.ToArray())
        {
            child.SetParent(null, false);
            EngineObject.Destroy(child.gameObject);
        }
    }
}
