using Brightvale.Data.Enums;
using Brightvale.Framework;
using Brightvale.Framework.Numbers;
using Brightvale.Player;

namespace Brightvale.Player;

public partial class PlayerVendors
{
    public VendorInfo? GetInfo(int inId) => Infos.Find(i => i is not null && i.Id == inId);

    /// <summary>The reward path: adds copies and stores the record; a newly owned vendor asks for a rank red-dot check.</summary>
    public void AddVendor(int inVendorId, int inCount)
    {
        var info = GetInfo(inVendorId);
        if (info is null || inCount <= 0) return;
        var wasOwned = info.Owned;
        info.AddCount(inCount, true);
        if (!wasOwned && info.Owned) FrameworkManager.Send(EGameEvent.PlayerRankRedDotCheck.ToString());
    }

    public int GetPlaceVendorId(int inPlaceId) => GetPlaceVendor(inPlaceId)?.Id ?? 0;

    public VendorInfo? GetPlaceVendor(int inPlaceId) =>
        inPlaceId <= 0 ? null : Infos.Find(i => i is not null && i.PlaceId == inPlaceId);

    /// <summary>Puts the vendor on the slot (an unowned one stays off) and takes every other vendor off it.</summary>
    public void SetPlaceVendor(int inVendorId, int inPlaceId) => Place(GetInfo(inVendorId), inPlaceId);

    /// <summary>Puts the vendor on the slot (an unowned one stays off) and takes every other vendor off it.</summary>
    public void SetPlaceVendor(VendorInfo? inInfo, int inPlaceId) => Place(inInfo, inPlaceId);

    private void Place(VendorInfo? inInfo, int inPlaceId)
    {
        inInfo?.SetPlace(inPlaceId);
        if (inPlaceId <= 0) return;
        foreach (var other in Infos)
        {
            if (other is null || ReferenceEquals(other, inInfo) || other.PlaceId != inPlaceId) continue;
            other.PlaceId = VendorInfo.EmptyPlaceId;
            other.Save();
        }
    }

    /// <summary>The placed records, by slot.</summary>
    public List<VendorInfo> GetPlacedList()
    {
        var placed = Infos.FindAll(i => i is not null && i.PlaceId > 0);
        placed.Sort((a, b) => a.PlaceId.CompareTo(b.PlaceId));
        return placed;
    }

    public List<VendorInfo> GetOwnedInfos() => Infos.FindAll(i => i is { Owned: true });

    public List<VendorInfo> GetOwnedInfos(EFavoriteType inFavorite) =>
        Infos.FindAll(i => i is { Owned: true } && i.Data?.Favorite == inFavorite);

    public List<VendorInfo> GetOwnedShopOnlyInfos() => Infos.FindAll(i => i is { Owned: true } && i.Data?.ShopOnly == true);

    public int GetTotalOwned() => GetOwnedVendorCount();

    public int GetOwnedVendorCount() => Infos.Count(i => i is { Owned: true });

    public int GetOwnedVendorCount(EVendorRarity inRarity) => Infos.Count(i => i is { Owned: true } && i.Data?.Rarity == inRarity);

    /// <summary>A new list of every record in the vendor list order of the sorting kind.</summary>
    public List<VendorInfo> GetSortedInfos(EVendorSorting inSorting)
    {
        var sorted = Infos.FindAll(i => i is not null);
        sorted.Sort((a, b) => a.SortCompare(b, inSorting));
        return sorted;
    }

    /// <summary>
    /// The placed vendors' basic offline income per minute. A big number: late in the game the sum of
    /// several vendors' int rates outgrows an int.
    /// </summary>
    public BigNum GetTotalBasicOfflineIncomePerMin() => new(SumOffline(PlacedInfos()), 0);

    /// <summary>The listed vendors' basic offline income per minute, placed or not; id 0 and unknown ids add nothing.</summary>
    public BigNum GetTotalBasicOfflineIncomePerMin(List<int>? inVendorIds) => new(SumOffline(ListedInfos(inVendorIds)), 0);

    public BigNum GetTotalFinalOfflineIncomePerMin() => WithCustomerBuffs(SumOffline(PlacedInfos()));

    public BigNum GetTotalFinalOfflineIncomePerMin(List<int>? inVendorIds) => WithCustomerBuffs(SumOffline(ListedInfos(inVendorIds)));

    /// <summary>The owned vendors' average attacks added up.</summary>
    public BigNum GetTotalAvgAttack()
    {
        var total = BigNum.Zero;
        foreach (var info in Infos)
            if (info is { Owned: true }) total += new BigNum(info.GetBuffedAvgAttack(), 0);
        return total;
    }

    /// <summary>Re-binds every record to its table rows (after a list was read from JSON).</summary>
    public void RefreshStaticData()
    {
        foreach (var info in Infos) info?.CheckAfterLoad();
    }

    private IEnumerable<VendorInfo> PlacedInfos() => Infos.Where(i => i is not null && i.PlaceId > 0);

    private IEnumerable<VendorInfo> ListedInfos(List<int>? inVendorIds) =>
        inVendorIds is null ? [] : inVendorIds.Where(id => id != 0).Select(GetInfo).OfType<VendorInfo>();

    private static long SumOffline(IEnumerable<VendorInfo> inInfos)
    {
        long total = 0;
        foreach (var info in inInfos) total += info.GetValues().BasicOfflineRevenuePerMin;
        return total;
    }

    // Single precision as the vendors' own rates are, floored; no int in between, so nothing saturates.
    private static BigNum WithCustomerBuffs(long inBasic)
    {
        var rate = PlayerManager.Player?.Customers.GetTotalAdditionRate() ?? 1f;
        float basic = inBasic;
        var final = MathF.Floor(rate * basic);
        return float.IsFinite(final) && final > 0f ? new BigNum(final, 0) : BigNum.Zero;
    }
}
