namespace Brightvale.Market;

// filled in by the boss stage: only the pause the market follows lives here.
/// <summary>The boss stage screen.</summary>
public class BossStagePanel
{
    /// <summary>True while the boss stage is paused: the stalls' timers and seat deadlines stand still.</summary>
    public static bool Pause { get; set; }
}
