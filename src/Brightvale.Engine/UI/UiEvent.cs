namespace Brightvale.Engine.UI;

/// <summary>An event without arguments (a button's click).</summary>
public class UiEvent : UiEventBase<Action>
{
    /// <summary>Calls the listeners.</summary>
    public void Invoke() => InvokeAll(static a => a());

    /// <summary>A new event with the same persistent listeners.</summary>
    public UiEvent CopyForClone()
    {
        var e = new UiEvent();
        CopyPersistentTo(e);
        return e;
    }
}
