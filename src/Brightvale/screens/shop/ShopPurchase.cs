using Brightvale.Engine.Core;
using Brightvale.Player.Shop;

namespace Brightvale.Screens.Shop;

/// <summary>
/// One purchase at a time from the shop's screens: while one is pending (an ad still playing) a second
/// tap buys nothing, and the buy buttons show it.
/// </summary>
public static class ShopPurchase
{
    public static bool IsPending { get; private set; }

    /// <summary>Told when a purchase starts and when it ends, so the screens redraw their buttons.</summary>
    public static event Action? PendingChanged;

    /// <summary>Buys through the shop's cost handling; false at once (and nothing spent) while another purchase is pending.</summary>
    public static bool Buy(ShopProductInfo? inProduct, Action<bool>? inAnswer)
    {
        if (IsPending)
        {
            Log.Info("[Shop] A purchase is still pending; the tap is ignored");
            return false;
        }
        IsPending = true;
        PendingChanged?.Invoke();
        var answered = false;
        ShopHelper.BuyShopProduct(inProduct, bought =>
        {
            if (answered) return;
            answered = true;
            IsPending = false;
            inAnswer?.Invoke(bought);
            PendingChanged?.Invoke();
        });
        return true;
    }

    /// <summary>Whether a confirmation may buy: not for a product that can no longer be bought, nor while a purchase is pending.</summary>
    public static bool CanConfirm(ShopProductInfo? inProduct)
    {
        if (inProduct is null || (inProduct.Purchasable && !IsPending)) return true;
        Log.Info("[Shop] Product " + inProduct.ProductId + " cannot be bought now");
        return false;
    }

    /// <summary>Forgets a pending purchase (a new game world).</summary>
    public static void Reset() => IsPending = false;
}
