using Brightvale.Engine.Core;

namespace Brightvale.Framework;

public sealed partial class FrameworkManager
{
    // The framework's only lock: it guards the queue and the hand-over into the running batch.
    private readonly object _lockObj = new();
    private List<IThreadAction?> ListQueueAction = new();
    private List<IThreadAction?> ListInvokeAction = new();

    /// <summary>
    /// Queues an action to run on the main thread after this frame's events (or next frame's,
    /// when the batch is already running). Safe from any thread. Only the action's name is
    /// logged: its arguments may carry account details or tokens.
    /// </summary>
    public void InvokeOnMainThread(IThreadAction? inAction)
    {
        lock (_lockObj)
        {
            Log.Info("[Framework] Queue ThreadAction:" + (inAction is null ? "" : SafeName(inAction)));
            ListQueueAction.Add(inAction);
        }
    }

    /// <summary>Actions queued and not yet run.</summary>
    public int QueuedActionCount
    {
        get { lock (_lockObj) return ListQueueAction.Count; }
    }

    private void RunThreadActions()
    {
        lock (_lockObj)
        {
            ListInvokeAction.Clear();
            (ListInvokeAction, ListQueueAction) = (ListQueueAction, ListInvokeAction);
        }
        foreach (var action in ListInvokeAction)
        {
            if (action is null)
            {
                Log.Info("[Framework] Invoke ThreadAction:");
                continue;
            }
            var name = SafeName(action);
            Log.Info("[Framework] Invoke ThreadAction:" + name);
            // One failing action must not cost the others their turn (a lost sign-in reply, say).
            try { action.Invoke(); }
            catch (Exception e) { Log.Error($"[Framework] ThreadAction failed: {name}: {e.GetType().Name}\n{e.StackTrace}"); }
        }
        ListInvokeAction.Clear();
    }

    private static string SafeName(IThreadAction action)
    {
        try { return action.GetName(); }
        catch (Exception e) { return $"{action.GetType().Name} ({e.GetType().Name})"; }
    }
}
