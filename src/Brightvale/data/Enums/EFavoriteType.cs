namespace Brightvale.Data.Enums;

/// <summary>Kinds of stall a customer likes; also the index of a liking list.</summary>
public enum EFavoriteType
{
    Drink = 0,
    Sweet = 1,
    Salty = 2,
    Shopping = 3,
    Entertainment = 4,
}
