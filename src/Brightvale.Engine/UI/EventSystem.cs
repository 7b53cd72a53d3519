using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>Routes the pointer to interface elements (filled in with the interaction step).</summary>
public sealed partial class EventSystem : Behaviour
{
    /// <summary>The event system of the scene.</summary>
    public static EventSystem? current { get; private set; }

    /// <summary>Makes an event system when none exists.</summary>
    public static EventSystem EnsureExists()
    {
        if (current && current!.isActiveAndEnabled) return current;
        var found = FindObjectOfType<EventSystem>();
        if (found is not null) return found;
        return new GameObject("EventSystem").AddComponent<EventSystem>();
    }

    /// <inheritdoc />
    protected override void OnEnable() => current = this;

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (current == this) current = null;
    }
}
