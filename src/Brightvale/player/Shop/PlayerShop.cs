using Brightvale.Data;
using Brightvale.Data.Shop;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Shop;

/// <summary>
/// The bought counts of every shop product, in table order. A product listed by several shops has one
/// record under its one key, so its counts cannot drift apart and overwrite each other.
/// </summary>
[Serializable]
public class PlayerShop
{
    public const string KeyInfo = "ShopProductInfo_{0}";

    public List<ShopProductInfo> Infos = [];

    public static string GetKey(int inProductId) => ShopProductInfo.GetKey(inProductId);

    public void Load()
    {
        Infos = [];
        var byProduct = new Dictionary<int, ShopProductInfo>();
        foreach (var shop in GameDataManager.Instance?.ShopDatas ?? [])
        {
            if (shop?.ListProduct is null) continue;
            foreach (var product in shop.ListProduct)
            {
                if (product is null) continue;
                if (!byProduct.TryGetValue(product.ProductId, out var info))
                {
                    info = StoredRecords.Read<ShopProductInfo>(GetKey(product.ProductId));
                    info.Data = product;
                    info.ProductId = product.ProductId;
                    byProduct[product.ProductId] = info;
                    Infos.Add(info);
                }
                info.ShopIds.Add(shop.Id);
            }
        }
    }

    public void Save()
    {
        foreach (var info in Infos) info?.Save();
    }

    /// <summary>The products of a shop, not sold out first, then by sort id.</summary>
    public List<ShopProductInfo> GetShopInfos(int inShopId)
    {
        var list = Infos.FindAll(i => InShop(i, inShopId));
        list.Sort((a, b) => a.CompareTo(b));
        return list;
    }

    public ShopProductInfo? GetFeatureInfo(int inProductId, int inShopId) =>
        Infos.Find(i => i.ProductId == inProductId && InShop(i, inShopId));

    public ShopProductInfo? GetInfo(int inProductId) => Infos.Find(i => i is not null && i.ProductId == inProductId);

    public bool IsRedDotShow(int inShopId) => Infos.Exists(i => InShop(i, inShopId) && i.IsRedDotShow());

    /// <summary>Whether any shop whose own period is on shows a red dot.</summary>
    public bool IsRedDotShow()
    {
        foreach (var shop in GameDataManager.Instance?.ShopDatas ?? [])
            if (shop?.Period is { } period && period.InPeriod && IsRedDotShow(shop.Id)) return true;
        return false;
    }

    public void LimitDailyReset()
    {
        foreach (var info in Infos)
            if (info?.Data?.LimitType == EProductLimitType.DailyReset) info.ResetDaily();
    }

    public void LimitWeeklyReset()
    {
        foreach (var info in Infos)
            if (info?.Data?.LimitType == EProductLimitType.WeeklyReset) info.ResetWeekly();
    }

    public void ResetAll()
    {
        foreach (var info in Infos) info?.Reset();
    }

    private static bool InShop(ShopProductInfo? inInfo, int inShopId) =>
        inInfo is not null && (inInfo.ShopIds.Contains(inShopId) || inInfo.Data?.ShopId == inShopId);
}
