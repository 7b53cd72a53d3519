namespace Brightvale.Framework.Renew;

/// <summary>The numbered value channels of the game.</summary>
public enum ERenewType
{
    Gold = 0,
    Diamond = 1,
    PlayerLevelExp = 2,
    PlayerRank = 3,
    AdCoupon = 4,
    CustomerChestCount = 5,
    GachaCoin = 6,
    Token = 7,
    FriendCoin = 8,
}
