namespace Brightvale.Data.Shop;

/// <summary>When a shop page or product is offered.</summary>
public enum EShopPeriod
{
    None = 0,
    Start = 1,
    Range = 2,
    Festival = 3,
    FestivalPrize = 4,
    CrateAccountDate = 5,
    OwnVendor = 6,
}
