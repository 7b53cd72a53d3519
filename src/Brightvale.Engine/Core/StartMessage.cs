namespace Brightvale.Engine.Core;

/// <summary>
/// Sends the start notification to an object again: reused pooled objects replay what their
/// behaviours do in Start (a pooled sound plays again, an effect restarts).
/// </summary>
public static class StartMessage
{
    /// <summary>
    /// Runs Start again on every behaviour of the object that has already started; one that has
    /// not started yet gets its first Start from the frame as usual. Each call is isolated.
    /// </summary>
    public static void Send(GameObject? target)
    {
        if (target is null || target.IsDestroyed) return;
        foreach (var b in target.GetComponents<Behaviour>())
        {
            if (b.IsDestroyed || !b.Started) continue;
            World.Safe(b, static x => x.DoStart(), "Start");
        }
    }
}
