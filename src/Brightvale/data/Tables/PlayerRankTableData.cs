using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;

namespace Brightvale.Data.Tables;

/// <summary>
/// A player rank: what it takes to rise from this rank to the next (the Require fields), and what this
/// rank allows.
/// </summary>
[Serializable]
public class PlayerRankTableData : NamedRowData
{
    public int Rank;
    public int RequirePlayerLevel;
    public int RequireVendorsOwned;
    public int RequireCustomersInvited;
    public BigNum RequireVendorsTotalAttack;

    /// <summary>Gold paid for the next rank; must be above zero, since zero never counts as enough.</summary>
    public BigNum RequireGold;

    /// <summary>Item and count paid for the next rank.</summary>
    public IdValueData RequireItem = new();

    /// <summary>Vendor slots 1 to this number are open at this rank.</summary>
    public int MaxPlacedVendors;

    public int MaxPlacedCustomers;

    /// <summary>Carried in the table; the game never reads it.</summary>
    public int DailyChestId;

    public int MaxFriends;
    public int CustomerDropChestId;
    public int CustomerChestMax;
    public int OfflineCustomerChestCount;
    public float TokenIntervalSec;
    public int TokenMax;
    public float TokenOfflineIncomeMinutes;
    public int VisitFriendCoin;
    public int MaxGardenParties;
    public ColorData IconColor1;
    public ColorData IconColor2;
    public string Icon = "";

    private static IDataPlayerContext? Player => DataPlayerContext.Current;

    public bool IsGoldEnough() => Player?.IsGoldEnough(RequireGold) ?? false;

    public bool IsPlayerLevelEnough() => Player is { } p && p.PlayerLevel >= RequirePlayerLevel;

    public bool IsVendorsOwnedEnough() => Player is { } p && p.GetTotalOwnedVendors() >= RequireVendorsOwned;

    public bool IsCustomersInvitedEnough() => Player is { } p && p.GetTotalInvited() >= RequireCustomersInvited;

    public bool IsVendorsTotalAvgAttackEnough() => Player is { } p && p.GetTotalAvgAttack() >= RequireVendorsTotalAttack;

    public bool IsItemEnough() => Player?.IsItemEnough(RequireItem) ?? false;

    /// <summary>All six requirements, tested in order and stopping at the first that fails.</summary>
    public bool IsRankUpEnough() => IsGoldEnough() && IsPlayerLevelEnough() && IsVendorsOwnedEnough()
        && IsCustomersInvitedEnough() && IsVendorsTotalAvgAttackEnough() && IsItemEnough();

    /// <summary>
    /// Pays the rank-up: the gold, then the item. When the item cannot be taken after the gold was, the gold
    /// is given back (not counted as gold earned) and nothing is paid.
    /// </summary>
    public bool IsRankUpRequirePaid()
    {
        var player = Player;
        if (player is null || !IsGoldEnough() || !IsItemEnough()) return false;
        if (!player.UseGold(RequireGold)) return false;
        if (player.ItemUse(RequireItem)) return true;
        Log.Warning($"[Data] Rank {Rank} up: the item could not be taken, the gold is given back");
        player.RefundGold(RequireGold);
        return false;
    }

    public override int GetId() => Rank;
    public override string GetIcon() => Icon;

    public override int SortIndex
    {
        get => Rank;
        set { }
    }
}
