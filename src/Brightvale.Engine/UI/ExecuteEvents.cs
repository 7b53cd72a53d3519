using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>Delivers interface events to the components of an object, or the first object up the tree that takes them.</summary>
public static class ExecuteEvents
{
    /// <summary>Calls every enabled handler of the type on the object; true when there was one.</summary>
    public static bool Execute<T>(GameObject? target, BaseEventData data, Action<T, BaseEventData> call) where T : class
    {
        if (target is null || !target.activeInHierarchy) return false;
        var any = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || c is Behaviour { isActiveAndEnabled: false } || c.IsDestroyed) continue;
            any = true;
            try { call(handler, data); }
            catch (Exception e) { Log.Exception($"[UI] {typeof(T).Name} on '{target.name}' failed", e); }
        }
        return any;
    }

    /// <summary>Sends the event to the first object from the target upwards that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? target, BaseEventData data, Action<T, BaseEventData> call) where T : class
    {
        var handler = GetEventHandler<T>(target);
        if (handler is null) return null;
        Execute(handler, data, call);
        return handler;
    }

    /// <summary>The first object from the target upwards with an enabled handler of the type.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? target) where T : class
    {
        for (var t = target?.transform; t is not null; t = t.parent)
            if (CanHandle<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    /// <summary>Whether the object has an enabled handler of the type.</summary>
    public static bool CanHandle<T>(GameObject go) where T : class
    {
        foreach (var c in go.Components)
            if (c is T && c is not Behaviour { isActiveAndEnabled: false } && !c.IsDestroyed) return true;
        return false;
    }
}
