using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>An event with one argument (a value change).</summary>
public class UiEvent<T> : UiEventBase<Action<T>>
{
    /// <summary>Calls the listeners.</summary>
    public void Invoke(T value) => InvokeAll(a => a(value));

    /// <summary>A new event with the same persistent listeners, moved onto the copied tree when a context is given.</summary>
    public UiEvent<T> CopyForClone(CloneContext? context = null)
    {
        var e = new UiEvent<T>();
        CopyPersistentTo(e, context);
        return e;
    }
}
