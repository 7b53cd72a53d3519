using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Shop;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Shop;

/// <summary>
/// The bought counts of one shop product: the count that its limit checks (reset daily or weekly by the
/// limit type) and the count ever bought. Stored as {"ProductId","BoughtCount","TotalBoughtCount"}.
/// </summary>
[Serializable]
public class ShopProductInfo : IComparable<ShopProductInfo>
{
    public int ProductId;
    public int BoughtCount;
    public int TotalBoughtCount;

    [NonSerialized] public ShopProductData? Data;

    // The shops that list this product; one record serves them all.
    [NonSerialized] internal readonly HashSet<int> ShopIds = [];

    public static string GetKey(int inProductId) =>
        string.Format(CultureInfo.InvariantCulture, PlayerShop.KeyInfo, inProductId);

    public bool SoldOut => Data is null || (Data.UseLimit && BoughtCount >= Data.LimitCount);

    public bool InPeriod => Data?.Period is { } period && period.InPeriod;

    public bool Purchasable => InPeriod && !SoldOut;

    public int GetCountCanBuy()
    {
        var limit = Math.Max(0, Data?.LimitCount ?? 0);
        return Math.Clamp(limit - BoughtCount, 0, limit);
    }

    public bool UseCountdown(out int outSeconds)
    {
        outSeconds = GetLeftSeconds();
        return outSeconds > 0 && Data?.Period is { } period && period.Type > EShopPeriod.Start;
    }

    public int GetLeftSeconds() => Math.Max(0, (int)GetLeftTime().TotalSeconds);

    public TimeSpan GetLeftTime() => Data?.Period?.GetLeftTime() ?? TimeSpan.Zero;

    /// <summary>A free ad product (diamonds, tokens or gacha coins) that can be taken now.</summary>
    public bool IsRedDotShow()
    {
        if (Data?.Period is not { } period || !period.InPeriod) return false;
        var price = Data.Price;
        if (price is null || price.Type != EPriceType.WatchAd) return false;
        if (price.AdType is not (EAdType.ShopFreeDiamondAd or EAdType.ShopFreeTokenAd or EAdType.ShopFreeGachaCoinAd)) return false;
        var ads = PlayerManager.Player?.AdInfos;
        if (ads is null) return false;
        ads.GetCd(price.AdType, out var ready);
        return ready;
    }

    /// <summary>Not sold out first, then by the product's sort id.</summary>
    public int CompareTo(ShopProductInfo? inOther)
    {
        if (inOther is null) return -1;
        var soldOut = SoldOut;
        if (soldOut != inOther.SoldOut) return soldOut ? 1 : -1;
        return (Data?.SortId ?? 0).CompareTo(inOther.Data?.SortId ?? 0);
    }

    public void AddBoughtCount()
    {
        BoughtCount++;
        TotalBoughtCount++;
        Save();
    }

    public void Reset()
    {
        BoughtCount = 0;
        TotalBoughtCount = 0;
        Save();
    }

    public void ResetDaily()
    {
        BoughtCount = 0;
        Save();
    }

    public void ResetWeekly()
    {
        BoughtCount = 0;
        Save();
    }

    public void Save() => PrefsHelper.SetData(GetKey(ProductId), this);
}
