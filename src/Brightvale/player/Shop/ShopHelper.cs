using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Player.Hooks;
using Brightvale.Player.Rewards;

namespace Brightvale.Player.Shop;

/// <summary>
/// The one entry for spending a price: one cost action per price type, the optional pay-confirm question,
/// and buying shop products. Results come back through callbacks.
/// </summary>
public static class ShopHelper
{
    /// <summary>The cost action of each price type, indexed by its value (4 is unused).</summary>
    public static readonly Action<PriceData?, Action<bool>?>?[] CostActions =
    [
        CostNone, CostGold, CostDiamond, CostItem, null, CostWatchAd, CostAdCoupon, CostToken, CostGachaCoin, CostFriendCoin,
    ];

    private static ShopProductInfo? _shopProduct;
    private static List<RewardData>? _listReward;

    /// <summary>Asks, then on yes spends with the price type's cost action.</summary>
    public static void DoCost(string inName, PriceData? inPrice, Action<bool>? inCallback) =>
        CostQuestion(inName, inPrice, yes =>
        {
            if (yes) DoCostWithoutQuestion(inPrice, inCallback);
            else inCallback?.Invoke(false);
        });

    /// <summary>Only asks; the currencies and items ask with the pay-confirm dialog, the rest say yes at once.</summary>
    public static void CostQuestion(string inName, PriceData? inPrice, Action<bool>? inCallback)
    {
        if (inPrice is null)
        {
            inCallback?.Invoke(false);
            return;
        }
        switch (inPrice.Type)
        {
            case EPriceType.Gold:
            case EPriceType.Diamond:
            case EPriceType.Item:
            case EPriceType.AdCoupon:
            case EPriceType.Token:
            case EPriceType.GachaCoin:
            case EPriceType.FriendCoin:
                // A prize has no name to buy: its question asks only about the price.
                if (string.IsNullOrEmpty(inName))
                    PlayerUiHooks.PayConfirm("Question_SpendPriceOnly", [inPrice.GetPriceString()], inPrice,
                        yes => inCallback?.Invoke(yes));
                else
                    PlayerUiHooks.PayConfirm("Question_SpendPrice", [inPrice.GetPriceString(), inName], inPrice,
                        yes => inCallback?.Invoke(yes));
                break;
            default:
                inCallback?.Invoke(true);
                break;
        }
    }

    public static void DoCostWithoutQuestion(PriceData? inPrice, Action<bool>? inCallback)
    {
        var action = inPrice is null ? null : GetCostAction(inPrice.Type);
        if (action is null)
        {
            inCallback?.Invoke(false);
            return;
        }
        action(inPrice, inCallback);
    }

    /// <summary>
    /// Spends the product's price and pays its goods; reports true only once the goods were credited, and the
    /// counts go to this product even when an ad answers after another purchase began. A product that cannot
    /// be bought now (sold out, out of its period) is refused before anything is spent, and again when a
    /// rewarded ad answers, since the limit or the period may have run out while it played.
    /// </summary>
    public static void BuyShopProduct(ShopProductInfo? inProduct, Action<bool>? inCallback)
    {
        var row = inProduct?.Data;
        if (inProduct is null || row is null || row.ListGoods is not { Count: > 0 } || row.Price is null)
        {
            inCallback?.Invoke(false);
            return;
        }
        if (!inProduct.Purchasable)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[Shop] Product {0} is sold out or out of its period; not bought", inProduct.ProductId));
            inCallback?.Invoke(false);
            return;
        }
        _shopProduct = inProduct;
        var product = inProduct;
        DoCostWithoutQuestion(row.Price, paid =>
        {
            if (!paid)
            {
                inCallback?.Invoke(false);
                return;
            }
            if (!product.Purchasable)
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "[Shop] Product {0} ran out while its price was paid; not bought", product.ProductId));
                inCallback?.Invoke(false);
                return;
            }
            var payment = RewardHelper.Pay(row.ListGoods, false, true, null, null);
            if (!payment.Paid)
            {
                inCallback?.Invoke(false);
                return;
            }
            product.BoughtCount++;
            product.TotalBoughtCount++;
            product.Save();
            inCallback?.Invoke(true);
        });
    }

    public static void BuyRewards(string inName, List<RewardData>? inRewards, PriceData? inPrice, Action<bool>? inCallback)
    {
        if (inRewards is null || inPrice is null)
        {
            inCallback?.Invoke(false);
            return;
        }
        _listReward = inRewards;
        DoCostWithoutQuestion(inPrice, paid =>
        {
            if (!paid)
            {
                inCallback?.Invoke(false);
                return;
            }
            RewardHelper.PayReward(inRewards, false, true, null, null);
            inCallback?.Invoke(true);
        });
    }

    /// <summary>The product last handed to <see cref="BuyShopProduct"/>.</summary>
    public static ShopProductInfo? CurrentProduct => _shopProduct;

    /// <summary>The rewards last handed to <see cref="BuyRewards"/>.</summary>
    public static List<RewardData>? CurrentRewards => _listReward;

    public static void CostNone(PriceData? inPrice, Action<bool>? inCallback) => inCallback?.Invoke(false);

    public static void CostGold(PriceData? inPrice, Action<bool>? inCallback) =>
        Spend(inPrice, inCallback, (data, price) => data.UseGold(price.BigNumPrice));

    public static void CostDiamond(PriceData? inPrice, Action<bool>? inCallback) =>
        Spend(inPrice, inCallback, (data, price) => data.UseDiamond(price.Price));

    public static void CostItem(PriceData? inPrice, Action<bool>? inCallback)
    {
        if (inCallback is null) return;
        inCallback(inPrice is not null && (PlayerManager.Player?.Items.ItemUse(inPrice.ExtraId, inPrice.Price) ?? false));
    }

    public static void CostWatchAd(PriceData? inPrice, Action<bool>? inCallback)
    {
        if (inCallback is null) return;
        if (inPrice is null)
        {
            inCallback(false);
            return;
        }
        PlayerUiHooks.Ads(inPrice.AdType, inCallback, true);
    }

    public static void CostAdCoupon(PriceData? inPrice, Action<bool>? inCallback) =>
        Spend(inPrice, inCallback, (data, price) => data.UseAdCoupon(price.Price));

    public static void CostToken(PriceData? inPrice, Action<bool>? inCallback)
    {
        if (inCallback is null) return;
        inCallback(inPrice is not null && (PlayerManager.Player?.Tokens.UseToken(inPrice.ExtraId, inPrice.Price) ?? false));
    }

    public static void CostGachaCoin(PriceData? inPrice, Action<bool>? inCallback) =>
        Spend(inPrice, inCallback, (data, price) => data.UseGachaCoin(price.Price));

    public static void CostFriendCoin(PriceData? inPrice, Action<bool>? inCallback) =>
        Spend(inPrice, inCallback, (data, price) => data.UseFriendCoin(price.Price));

    private static Action<PriceData?, Action<bool>?>? GetCostAction(EPriceType inType)
    {
        var index = (int)inType;
        return index >= 0 && index < CostActions.Length ? CostActions[index] : null;
    }

    // A cost action with no callback spends nothing: nobody would learn whether it was paid.
    private static void Spend(PriceData? inPrice, Action<bool>? inCallback, Func<PlayerData, PriceData, bool> inUse)
    {
        if (inCallback is null) return;
        var data = PlayerManager.PlayerData;
        inCallback(inPrice is not null && data is not null && inUse(data, inPrice));
    }
}
