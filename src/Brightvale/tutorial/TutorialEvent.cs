using Brightvale.Data.Talk;

namespace Brightvale.Tutorial;

/// <summary>The one game event a tutorial waits for, and what to do when it comes.</summary>
public class TutorialEvent
{
    public ETutorialFlag Flag;
    public string Name = "";
    public Action? Callback;

    /// <summary>Which registration this is, so a wait registered after an event arrived survives that event's clean-up.</summary>
    internal long Serial;
}
