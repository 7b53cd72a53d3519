namespace Brightvale.Data.Talk;

/// <summary>A speaker's seat.</summary>
public enum ETalkSeat
{
    None = 0,
    Left = 1,
    Right = 2,
    Both = 3,
}
