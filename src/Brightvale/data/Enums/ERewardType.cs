/*
 * Numbers the reward kinds from 0 without gaps; there is no None member, so a field left unset
 * reads as Gold.
 */
namespace Brightvale.Data.Enums;

/// <summary>What a reward gives.</summary>
public enum ERewardType
{
    Gold = 0,
    Diamond = 1,
    Item = 2,
    Vendor = 3,
    Customer = 4,
    Chest = 5,
    Token = 6,
    AdCoupon = 7,
    PlayerLevelExp = 8,
    CustomerFriendlyExp = 9,
    GachaCoin = 10,
    VipDays = 11,
    OfflineIncomeMinutes = 12,
    Decoration = 13,
    FriendCoin = 14,
}
