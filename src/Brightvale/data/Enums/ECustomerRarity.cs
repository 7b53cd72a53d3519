namespace Brightvale.Data.Enums;

/// <summary>Rarity of a customer kind.</summary>
public enum ECustomerRarity
{
    Ordinary = 0,
    Rare = 1,
    Legend = 2,
}
