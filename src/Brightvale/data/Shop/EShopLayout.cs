namespace Brightvale.Data.Shop;

/// <summary>Product layout of a shop page.</summary>
public enum EShopLayout
{
    Large = 0,
    Small = 1,
}
