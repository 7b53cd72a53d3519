namespace Brightvale.Data.Drop;

/// <summary>What a drop unit gives, and so what its <see cref="DropUnit.Value"/> holds.</summary>
public enum EDropType
{
    Gold = 0,
    Diamond = 1,
    PlayerExp = 2,
    Item = 3,
    ItemGroup = 4,
    Vendor = 5,
    VendorGroup = 6,
    Customer = 7,
    CustomerGroup = 8,
    CustomerFriendlyExp = 9,
    Token = 10,
    AdCoupon = 11,
    GachaCoin = 12,
    VipDays = 13,
    Decoration = 14,
    FriendCoin = 15,
}
