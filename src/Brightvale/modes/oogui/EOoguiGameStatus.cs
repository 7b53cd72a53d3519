namespace Brightvale.Modes.Oogui;

/// <summary>A contest on the game panel: running, its result being shown, or done.</summary>
public enum EOoguiGameStatus
{
    Start = 0,
    Result = 1,
    End = 2,
}
