namespace Brightvale.Data.Talk;

/// <summary>Who speaks a line.</summary>
public enum ETalkSpeaker
{
    Custom = 0,
    Customer = 1,
    Vendor = 2,
    PlayerName = 3,
}
