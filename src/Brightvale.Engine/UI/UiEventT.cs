namespace Brightvale.Engine.UI;

/// <summary>An event with one argument (a value change).</summary>
public class UiEvent<T> : UiEventBase<Action<T>>
{
    /// <summary>Calls the listeners.</summary>
    public void Invoke(T value) => InvokeAll(a => a(value));

    /// <summary>A new event with the same persistent listeners.</summary>
    public UiEvent<T> CopyForClone()
    {
        var e = new UiEvent<T>();
        CopyPersistentTo(e);
        return e;
    }
}
