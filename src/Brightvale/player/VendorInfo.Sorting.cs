
/*
 * Two records are compared in steps, and the first step that differs decides. A tie in the chosen
 * kind falls through to the average attack, except under Placed, which always answers by itself.
 */
namespace Brightvale.Player;

public partial class VendorInfo
{
    /// <summary>
    /// The vendor list order (negative puts this record first): owned first, then the kind the vendors
    /// page chose, then the higher average attack.
    /// </summary>
    public int SortCompare(VendorInfo? inOther, EVendorSorting inSorting)
    {
        if (inOther is null) return -1;
        if (Owned != inOther.Owned) return Owned ? -1 : 1;
        switch (inSorting)
        {
            case EVendorSorting.Placed:
                if (IsPlaced != inOther.IsPlaced) return IsPlaced ? -1 : 1;
                // Two unplaced vendors tie at 0 without reaching the attack comparison.
                return IsPlaced ? PlaceId.CompareTo(inOther.PlaceId) : 0;
            case EVendorSorting.Rarity:
                var rarity = HigherFirst((int)(Data?.Rarity ?? 0), (int)(inOther.Data?.Rarity ?? 0));
                if (rarity != 0) return rarity;
                break;
            case EVendorSorting.Level:
                if (HigherFirst(_level, inOther._level) is var level and not 0) return level;
                break;
            case EVendorSorting.Rank:
                if (HigherFirst(_rank, inOther._rank) is var rank and not 0) return rank;
                break;
            case EVendorSorting.Favorite:
                // Ascending, unlike rarity, level and rank: the lower enum value comes first, and
                // a missing row counts as 0.
                var kind = ((int)(Data?.Favorite ?? 0)).CompareTo((int)(inOther.Data?.Favorite ?? 0));
                if (kind != 0) return kind;
                break;
        }
        return HigherFirst(GetBuffedAvgAttack(), inOther.GetBuffedAvgAttack());
    }

    /// <summary>
    /// The swapped operands give descending order: 5 against 3 runs 3.CompareTo(5), which is
    /// negative, so 5 comes first.
    /// </summary>
    private static int HigherFirst(int inMine, int inOther) => inOther.CompareTo(inMine);
}
