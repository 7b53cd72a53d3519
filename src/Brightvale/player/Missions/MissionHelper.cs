/*
 * Decides for each mission type whether its value is stored or computed, which ids tell its
 * counters apart, and whether it is a whole or a big number. MissionRecord relies on these answers
 * to pick its fields and, through MakeKey, its place in the preferences. Computed types go through
 * GetNotRecordableInfo, which reads the player's present state into a temporary record. The class
 * keeps no state of its own.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Framework.Numbers;
using Brightvale.Player.Hooks;

namespace Brightvale.Player.Missions;

/// <summary>The rules shared by every mission counter: what a type is kept per, its key and value kind, and
/// the computed types that are never stored.</summary>
public static class MissionHelper
{
    /// <summary>
    /// These formats, with the type's number in them, name counters already stored; a changed
    /// format or a renumbered type would leave the old counts unread.
    /// </summary>
    public const string MissionKey = "Mission_{0}";
    public const string MissionAssignKey1 = "Mission_{0}_{1}";
    public const string MissionAssignKey2 = "Mission_{0}_{1}_{2}";

    /// <summary>
    /// Both ends are inclusive and the range is the only test IsRecordable makes, so a new stored
    /// type must be numbered within it or it will be treated as computed.
    /// </summary>
    public const int FirstRecordableType = (int)EMissionType.CountAnyPhotoShare;
    public const int LastRecordableType = (int)EMissionType.CountOoguiScoreS;

    /// <summary>
    /// The answer decides which ids enter the key in MakeKey. A type not listed falls to None and
    /// has one counter for the whole game; moving a stored type to another kind changes its key and
    /// so loses sight of its saved count.
    /// </summary>
    public static EMissionAssignType GetAssignType(EMissionType inType) => inType switch
    {
        EMissionType.ReachAssignCustomerFriendly => EMissionAssignType.CustomerId,
        EMissionType.ReachAssignVendorLevel or EMissionType.ReachAssignVendorRank => EMissionAssignType.VendorId,
        EMissionType.CountAssignCustomerPhotoShare => EMissionAssignType.CustomerId,
        EMissionType.CountAssignVendorPhotoShare => EMissionAssignType.VendorId,
        EMissionType.CountAssignChallengeSuccess or EMissionType.CountAssignChallengeTimes => EMissionAssignType.StageId,
        EMissionType.CountAssignVendorRankUp or EMissionType.CountAssignVendorLevelUp => EMissionAssignType.VendorId,
        EMissionType.CountAnyCustomerTokenHit => EMissionAssignType.TokenId,
        EMissionType.CountAssignCustomerTokenHit => EMissionAssignType.CustomerIdAndTokenId,
        EMissionType.CountAssignCustomerHit => EMissionAssignType.CustomerId,
        _ => EMissionAssignType.None,
    };

    /// <summary>The Count types (15 to 46) are stored counters; the Reach types are computed on demand.</summary>
    public static bool IsRecordable(EMissionType inType) =>
        (int)inType >= FirstRecordableType && (int)inType <= LastRecordableType;

    /// <summary>
    /// The types named here keep their values in the BigNum fields of a record and the rest in the
    /// int fields, so a type on the wrong side would be read from fields that stay zero.
    /// </summary>
    public static EMonitorValueType GetValueType(EMissionType inMissionType) =>
        inMissionType is EMissionType.ReachTotalVendorsIncome or EMissionType.CountGoldGet
            ? EMonitorValueType.BigNumValue
            : EMonitorValueType.IntValue;

    public static bool IsIntValue(EMissionType inType) => GetValueType(inType) == EMonitorValueType.IntValue;

    /// <summary>The preference key of a counter; numbers in decimal, the type as its number.</summary>
    public static string MakeKey(EMissionType inType, int inId, int inTokenId)
    {
        var type = (int)inType;
        // CountAnyPhotoShare, number 15 and kept per nothing, gives "Mission_15"; a type kept per
        // customer and token ends in "_7_2" for customer 7 and token 2. Ids the type does not use
        // are ignored. A token type shares the one-id format but fills it with the token id.
        return GetAssignType(inType) switch
        {
            EMissionAssignType.CustomerId or EMissionAssignType.VendorId or EMissionAssignType.StageId =>
                string.Format(CultureInfo.InvariantCulture, MissionAssignKey1, type, inId),
            EMissionAssignType.TokenId => string.Format(CultureInfo.InvariantCulture, MissionAssignKey1, type, inTokenId),
            EMissionAssignType.CustomerIdAndTokenId =>
                string.Format(CultureInfo.InvariantCulture, MissionAssignKey2, type, inId, inTokenId),
            _ => string.Format(CultureInfo.InvariantCulture, MissionKey, type),
        };
    }

    /// <summary>A fresh, unlisted record holding the value of a computed type in its total; empty for a Count type.</summary>
    public static MissionRecord GetNotRecordableInfo(EMissionType inType, int inId, int inTokenId)
    {
        var record = new MissionRecord { Type = inType, Id = inId };
        if (IsRecordable(inType)) return record;
        var player = PlayerManager.Player;
        // Without a player the record keeps its zeros, so callers get a usable record in each
        // case.
        if (player is null) return record;
        // This is the one computed type with a big-number value, so it fills BigNumTotal;
        // ComputeReachValue returns an int and has no case for it.
        if (inType == EMissionType.ReachTotalVendorsIncome)
        {
            record.BigNumTotal = player.Vendors.GetTotalBasicOfflineIncomePerMin();
            return record;
        }
        record.Total = ComputeReachValue(player, inType, inId);
        return record;
    }

    /// <summary>Whether the mission's counter has reached its goal (whole-number goals only).</summary>
    public static bool IsComplete(MissionInfo? inInfo)
    {
        // The value compared is the daily or weekly count, by the mission's period, not the total.
        if (inInfo?.Data is null) return false;
        return inInfo.GetIntRecordValue() >= inInfo.GetIntGoalValue();
    }

    /// <summary>
    /// The id matters only for the ReachAssign types, and an unknown customer or vendor gives 0. A
    /// computed type added without a case here also gives 0 and so never reaches a goal above 0.
    /// </summary>
    private static int ComputeReachValue(Player inPlayer, EMissionType inType, int inId) => inType switch
    {
        EMissionType.ReachPlayerRank => inPlayer.Data.Rank,
        EMissionType.ReachPlayerLevel => inPlayer.Data.Level,
        EMissionType.ReachOwnedOrdinaryVendors => inPlayer.Vendors.GetOwnedVendorCount(EVendorRarity.Ordinary),
        EMissionType.ReachOwnedRareVendors => inPlayer.Vendors.GetOwnedVendorCount(EVendorRarity.Rare),
        EMissionType.ReachOwnedLegendVendors => inPlayer.Vendors.GetOwnedVendorCount(EVendorRarity.Legend),
        EMissionType.ReachOwnedOrdinaryCustomers => inPlayer.Customers.GetTotalInvited(ECustomerRarity.Ordinary),
        EMissionType.ReachOwnedRareCustomers => inPlayer.Customers.GetTotalInvited(ECustomerRarity.Rare),
        EMissionType.ReachOwnedLegendCustomers => inPlayer.Customers.GetTotalInvited(ECustomerRarity.Legend),
        EMissionType.ReachOwnedVendors => inPlayer.Vendors.GetOwnedVendorCount(),
        EMissionType.ReachOwnedCustomers => inPlayer.Customers.GetTotalInvited(),
        EMissionType.ReachTotalCustomerFriendly => inPlayer.Customers.TotalFriendlyCount,
        EMissionType.ReachAssignCustomerFriendly => inPlayer.Customers.GetInfo(inId)?.ShowFriendly ?? 0,
        EMissionType.ReachAssignVendorLevel => inPlayer.Vendors.GetInfo(inId)?.Level ?? 0,
        EMissionType.ReachAssignVendorRank => inPlayer.Vendors.GetInfo(inId)?.Rank ?? 0,
        _ => 0,
    };
}
