using Brightvale.Engine.Core;

namespace Brightvale.Framework.Renew;

/// <summary>Handlers taking the channel's data (possibly none) bound on a listener.</summary>
public sealed class RenewDataEvent
{
    private readonly List<Action<RenewData?>> _handlers = new();

    public void AddListener(Action<RenewData?> handler) => _handlers.Add(handler);
    public void RemoveListener(Action<RenewData?> handler) => _handlers.Remove(handler);
    public void RemoveAllListeners() => _handlers.Clear();
    public int Count => _handlers.Count;

    /// <summary>A new list for a copied listener, its handlers on the copied tree's objects moved to their copies.</summary>
    public RenewDataEvent CopyForClone(CloneContext inContext)
    {
        var copy = new RenewDataEvent();
        foreach (var h in _handlers) copy._handlers.Add(inContext.Retarget(h));
        return copy;
    }

    public void Invoke(RenewData? data)
    {
        foreach (var h in _handlers.ToArray())
        {
            try { h(data); }
            catch (Exception e) { Log.Exception("[Renew] Handler failed", e); }
        }
    }
}
