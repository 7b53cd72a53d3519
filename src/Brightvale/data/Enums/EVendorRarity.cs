namespace Brightvale.Data.Enums;

/// <summary>Rarity of a vendor, shown as one to three stars.</summary>
public enum EVendorRarity
{
    Ordinary = 0,
    Rare = 1,
    Legend = 2,
}
