namespace Brightvale.Data.Enums;

/// <summary>Means of payment of a price. Value 4 is not used.</summary>
public enum EPriceType
{
    None = 0,
    Gold = 1,
    Diamond = 2,
    Item = 3,
    WatchAd = 5,
    AdCoupon = 6,
    Token = 7,
    GachaCoin = 8,
    FriendCoin = 9,
}
