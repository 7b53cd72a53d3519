using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Framework.Numbers;
using Brightvale.Market;
using Brightvale.Player;

namespace Brightvale.Screens.Vendors;

/// <summary>The vendor tests and prices the vendor widgets share.</summary>
public static class VendorRules
{
    /// <summary>A rank-up is affordable: gold for its row, duplicates enough, and not the last rank.</summary>
    public static bool CanRankUp(VendorInfo? inInfo)
    {
        if (inInfo is null || !inInfo.Owned || inInfo.IsRankMax) return false;
        var row = inInfo.RankData;
        return (PlayerManager.PlayerData?.IsGoldEnough(row.RankUpGold) ?? false) && inInfo.Count >= row.RankUpCount;
    }

    public static PriceData Gold(BigNum inAmount) => new() { Type = EPriceType.Gold, BigNumPrice = inAmount };
}
