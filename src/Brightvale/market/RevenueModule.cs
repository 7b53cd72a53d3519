using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Player;

namespace Brightvale.Market;

/// <summary>Turns one serving into the gold a customer pays.</summary>
public class RevenueModule
{
    /// <summary>
    /// The gold one serving takes from the customer's budget, before the budget cap: the vendor's roll,
    /// times the customers' buffs, times the taste multiplier, floored; never negative.
    /// </summary>
    public static int CalculateVendorAttack(VendorInfo? inVendor, CustomerTableData? inCustomer, out bool outCritical)
    {
        outCritical = false;
        if (inVendor is null || inCustomer is null) return 0;
        var vendor = new VendorValues(inVendor);
        var attack = vendor.CalculateAttack(out outCritical);
        var customers = PlayerManager.Player?.Customers;
        float buff = (customers?.TotalFriendlyBuffRate ?? 0f) + 1f;
        buff = buff + (customers?.TotalInviteBuffRate ?? 0f);
        var taste = GetFavoriteAdditionRate(inVendor.Data?.Favorite, inCustomer);
        float paid = attack * buff;
        paid = taste * paid;
        return Math.Max(0, MarketMath.FloorToInt(paid));
    }

    /// <summary>
    /// The taste multiplier: 1 when the customer does not like the vendor's kind, else the liking × 10
    /// over the customer's defense (a defense below 2 counts as 1).
    /// </summary>
    public static float GetFavoriteAdditionRate(VendorValues? inVendor, CustomerValues? inCustomer)
    {
        var kind = inVendor?.Info?.Data?.Favorite;
        if (kind is null || inCustomer is null) return 1f;
        return TasteRate(inCustomer.Favorites.GetFavoriteValue(kind.Value), inCustomer.Defense);
    }

    /// <summary>
    /// The same multiplier read from the customer's row, as its values would give it: a serving needs only
    /// the liking and the defense, not a copy of the whole taste. Without a player the values hold no
    /// taste, so the multiplier is 1.
    /// </summary>
    public static float GetFavoriteAdditionRate(EFavoriteType? inKind, CustomerTableData? inCustomer)
    {
        if (inKind is not { } kind || inCustomer is null || PlayerManager.PlayerData?.LevelData is null) return 1f;
        return TasteRate(inCustomer.Favorite?.GetFavoriteValue(kind) ?? 0, inCustomer.BaseDefense);
    }

    private static float TasteRate(int inLiking, int inDefense)
    {
        if (inLiking <= 0) return 1f;
        float divisor = inDefense >= 2 ? inDefense : 1;
        float rate = inLiking * 10f;
        return rate / divisor;
    }
}
