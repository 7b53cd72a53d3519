using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Player;
using Brightvale.Player.Customers;

namespace Brightvale.Player.Oogui;

public partial class OoguiInfo
{
    /// <summary>The contestants a stage draws from.</summary>
    public static readonly int[] ContestantPool = [615, 618, 619, 620, 621, 623];

    private static Player? RunningPlayer => PlayerManager.Player;

    /// <summary>Stores this record with the running player's contest records.</summary>
    public void Save() => RunningPlayer?.Ooguis.SaveInfo(this);

    /// <summary>
    /// Draws how many kinds the stage favours (from the row's minimum up to all three) and which: one kind,
    /// every kind but one, or all of them. A contest never asks for shopping or entertainment.
    /// </summary>
    public void GetNewFavorites(EOoguiLevel inLevel)
    {
        FavoritesIdAll = [0, 1, 2];
        var amount = RandomSource.Range(Data?.FavoriteMinAmount ?? 1, 4);
        var index = Math.Clamp(RandomSource.Range(0, 3), 0, FavoritesIdAll.Count - 1);
        FavoriteId = amount switch
        {
            < 2 => [FavoritesIdAll[index]],
            2 => FavoritesIdAll.Where((_, i) => i != index).ToList(),
            _ => [.. FavoritesIdAll],
        };
        GetOldFavorites();
    }

    /// <summary>The favourite types of the saved draw.</summary>
    public void GetOldFavorites() => FavoriteType = FavoriteId.Select(id => (EFavoriteType)id).ToList();

    /// <summary>Three different contestants from the pool, in the order drawn.</summary>
    public void GetNewCustomerInfo()
    {
        TemporaryCustomerID = [];
        ListCustomers = [];
        CustomerID = [.. ContestantPool];
        Count = 0;
        while (Count < CusotmerMax)
        {
            var id = CustomerID[Math.Clamp(RandomSource.Range(0, CustomerID.Count), 0, CustomerID.Count - 1)];
            if (TemporaryCustomerID.Contains(id)) continue;
            TemporaryCustomerID.Add(id);
            if (CustomerRecord(id) is { } record) ListCustomers.Add(record);
            Count++;
        }
    }

    /// <summary>The contestants of the saved draw, as the player's current records.</summary>
    public void GetOldCustomerInfo()
    {
        ListCustomers = [];
        foreach (var id in TemporaryCustomerID)
            if (CustomerRecord(id) is { } record) ListCustomers.Add(record);
    }

    public List<CustomerInfo> GetCustomerInfos() => ListCustomers;

    private static CustomerInfo? CustomerRecord(int inId)
    {
        var record = RunningPlayer?.Customers.GetInfo(inId);
        if (record is null) Log.Warning("[Oogui] No customer record for contestant " + inId);
        return record;
    }

    // ---- vendors and their dishes ----

    /// <summary>The chosen vendors' records, in the order chosen.</summary>
    public void AddVendorInfo(IEnumerable<int> inIds)
    {
        VendorInfos = [];
        foreach (var id in inIds)
            if (RunningPlayer?.Vendors.GetInfo(id) is { } vendor) VendorInfos.Add(vendor);
    }

    /// <summary>One empty dish count per chosen vendor.</summary>
    public void RefreshFinalVendor(IEnumerable<int> inIds) => VendorDishs = inIds.Select(id => new VendorDishData { VendorId = id }).ToList();

    private VendorDishData? Dishes(int inVendorId) => VendorDishs.Find(d => d is not null && d.VendorId == inVendorId);

    public int GetVendorDishCount(int inVendorId) => Dishes(inVendorId)?.DishCount ?? 0;

    public void AddVendorDishCount(int inVendorId) => Dishes(inVendorId)?.AddVendorDish();

    public void ReduceVendorDishCount(int inVendorId) => Dishes(inVendorId)?.ReduceVendorDish();

    public void ResetVendorDishCount(int inVendorId) => Dishes(inVendorId)?.ResetVendorDish();

    // ---- orders ----

    public void AddOrderList(int inCustomerSlot, int inVendorId) => _orderList.Add(new OrderListData { CustomerId = inCustomerSlot, OrderId = inVendorId });

    /// <summary>A vendor's ready dish goes to its oldest open order: true when this contestant's order is that one.</summary>
    public bool GetOrderable(int inCustomerSlot, int inVendorId)
    {
        var first = _orderList.Find(o => o is not null && o.OrderId == inVendorId);
        return first is not null && first.CustomerId == inCustomerSlot;
    }

    public void RemoveOederList(int inCustomerSlot) => _orderList.RemoveAll(o => o is null || o.CustomerId == inCustomerSlot);

    public void ResetOrderList() => _orderList.Clear();

    /// <summary>The chosen vendor records, for the cells and counters.</summary>
    public List<VendorInfo> GetVendorInfos() => VendorInfos;
}
