
namespace Brightvale.Player;

/// <summary>The orders the vendors page can list vendors in.</summary>
public enum EVendorSorting
{
    Placed = 0,
    Rarity = 1,
    Level = 2,
    Rank = 3,
    Favorite = 4,
}
