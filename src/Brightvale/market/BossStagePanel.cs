namespace Brightvale.Market;

// The boss stage's screen lives with the modes; the market keeps here only what it reads of it.
/// <summary>The boss stage screen as the market sees it: its pause and whether it shows.</summary>
public class BossStagePanel
{
    /// <summary>True while the boss stage is paused: the stalls' timers and seat deadlines stand still.</summary>
    public static bool Pause
    {
        get => _pause;
        set
        {
            if (_pause == value) return;
            _pause = value;
            if (value) Stalls.GameCustomerOperator.WakeForPause();
        }
    }

    private static bool _pause;

    /// <summary>True while the boss stage's screen shows: the stalls' gold texts go to it.</summary>
    public static bool IsShown { get; set; }
}
