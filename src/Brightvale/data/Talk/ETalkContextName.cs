namespace Brightvale.Data.Talk;

/// <summary>What fills a placeholder of a line's text.</summary>
public enum ETalkContextName
{
    Customer = 0,
    Vendor = 1,
    PlayerName = 2,
}
