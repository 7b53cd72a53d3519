
namespace Brightvale.Player;

/// <summary>What the market list shows for a market.</summary>
public enum EMarketStatus
{
    Locked = 0,
    NotOwned = 1,
    UnApply = 2,
    Applied = 3,
}
