using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>An event without arguments (a button's click).</summary>
public class UiEvent : UiEventBase<Action>
{
    /// <summary>Calls the listeners.</summary>
    public void Invoke() => InvokeAll(static a => a());

    /// <summary>A new event with the same persistent listeners, moved onto the copied tree when a context is given.</summary>
    public UiEvent CopyForClone(CloneContext? context = null)
    {
        var e = new UiEvent();
        CopyPersistentTo(e, context);
        return e;
    }
}
