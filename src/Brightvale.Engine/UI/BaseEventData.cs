namespace Brightvale.Engine.UI;

/// <summary>Data of an interface event; a handler can mark it used.</summary>
public class BaseEventData(EventSystem? eventSystem)
{
    /// <summary>The event system that sent it.</summary>
    public EventSystem? eventSystem { get; } = eventSystem;

    /// <summary>Whether a handler took the event.</summary>
    public bool used { get; private set; }

    /// <summary>Marks the event taken.</summary>
    public void Use() => used = true;

    /// <summary>Clears the used mark (the event system reuses one object).</summary>
    public void Reset() => used = false;
}
