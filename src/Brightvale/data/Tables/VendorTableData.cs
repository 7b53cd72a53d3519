using Brightvale.Data.Enums;

namespace Brightvale.Data.Tables;

/// <summary>A vendor (food stall): identity, look, kind of goods, value weights and rarity.</summary>
[Serializable]
public class VendorTableData : ModelRowData
{
    /// <summary>The kind of goods: customers who favour it choose the stall.</summary>
    public EFavoriteType Favorite;

    /// <summary>Attack weight: scales the vendor's minimum attack.</summary>
    public float AttackParam;

    /// <summary>Spread weight: the maximum attack is (this + 1) times the minimum.</summary>
    public float MaxAttackParam;

    /// <summary>Each rank shortens the serving turn by this much.</summary>
    public float TurnParam;

    public EVendorRarity Rarity;
    public string BigIcon = "";

    /// <summary>Sponsor link; when set, the detail screen offers it.</summary>
    public string SponsorUrl = "";

    /// <summary>The vendor comes from the shop only.</summary>
    public bool ShopOnly;

    /// <summary>The rarity as stars: 1, 2 or 3.</summary>
    public int GetRarity() => (int)Rarity + 1;
}
