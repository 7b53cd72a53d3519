using Brightvale.Engine.Core;

namespace Brightvale.Framework.Renew;

/// <summary>Handlers without argument bound on a listener; each runs on its own, a failing one is logged.</summary>
public sealed class RenewEvent
{
    private readonly List<Action> _handlers = new();

    public void AddListener(Action handler) => _handlers.Add(handler);
    public void RemoveListener(Action handler) => _handlers.Remove(handler);
    public void RemoveAllListeners() => _handlers.Clear();
    public int Count => _handlers.Count;

    /// <summary>A new list for a copied listener, its handlers on the copied tree's objects moved to their copies.</summary>
    public RenewEvent CopyForClone(CloneContext inContext)
    {
        var copy = new RenewEvent();
        foreach (var h in _handlers) copy._handlers.Add(inContext.Retarget(h));
        return copy;
    }

    public void Invoke()
    {
        foreach (var h in _handlers.ToArray())
        {
            try { h(); }
            catch (Exception e) { Log.Exception("[Renew] Handler failed", e); }
        }
    }
}
