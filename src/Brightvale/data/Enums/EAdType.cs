namespace Brightvale.Data.Enums;

/// <summary>Kinds of rewarded ad and of timed cool-down; the index of the game setting's ad cool-downs.</summary>
public enum EAdType
{
    None = 0,
    DailyFreeGachaAd = 1,
    BossStageRechargeAd = 2,
    BossStageCd = 3,
    GardenPartyRewardAd = 4,
    OfflineIncomeAd = 5,
    ShopFreeDiamondAd = 6,
    ShopFreeTokenAd = 7,
    ShopFreeGachaCoinAd = 8,
    SystemFriendVisitCd = 9,
    OoguiRechargeAd = 10,
}
