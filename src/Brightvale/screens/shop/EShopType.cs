namespace Brightvale.Screens.Shop;

/// <summary>Which page object of the shop shows a tab.</summary>
public enum EShopType
{
    Feature = 0,
    GiftPack = 1,
    Item = 2,
    Vendor = 3,
}
