using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Setting;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Market.Customer;
using Brightvale.Player.Customers;

namespace Brightvale.Tests.Market;

/// <summary>
/// The market test street made walkable, with the real customer template: eight stalls of five kinds
/// (slot n at x = 10 (n - 1)), a navigation floor from x = -14 to 80 and z = -1 to 11 in front of them,
/// the customers of the player test tables with tastes, and the customer manager equipped as the scene
/// equips it. The camera looks down on the street from the south.
/// </summary>
public abstract class CustomerTestWorld : MarketTestWorld
{
    public const int BothCustomer = 14; // likes drink and sweet
    public const int VisitorCustomer = 13;
    protected static readonly EFavoriteType[] StallKinds =
    [
        EFavoriteType.Drink, EFavoriteType.Sweet, EFavoriteType.Salty, EFavoriteType.Shopping,
        EFavoriteType.Entertainment, EFavoriteType.Drink, EFavoriteType.Sweet, EFavoriteType.Salty,
    ];

    protected readonly List<CustomerAI> Left = [];

    protected CustomerTestWorld()
    {
        UnitCount = 8;
        EditAnchorCount = 8;
        for (var i = 3; i < StallKinds.Length; i++) Tables.Vendors.Add(Stall(i + 1, StallKinds[i], EVendorRarity.Ordinary));
        foreach (var rank in Tables.Ranks)
        {
            rank.MaxPlacedVendors = 8;
            rank.MaxPlacedCustomers = 100;
            rank.CustomerChestMax = 10000;
            rank.TokenMax = 0;
            rank.TokenIntervalSec = 4f;
            rank.TokenOfflineIncomeMinutes = 2.5f;
        }
        Tables.Customers[2].Favorite.SetFavorite(EFavoriteType.Salty, 1);
        Tables.Customers[3].Favorite.SetFavorite(EFavoriteType.Drink, 1);
        Tables.Customers[3].Favorite.SetFavorite(EFavoriteType.Sweet, 1);
        foreach (var row in Tables.Customers)
        {
            row.ModelPrefab = "Figure_" + row.Id;
            row.NavAgentParam = new NavAgentParam { Speed = 4f, Acceleration = 20f, StoppingDistance = 0.05f, Radius = 0.3f, Height = 1.8f };
        }
        Tables.Setting.CustomerVisitParam = new SpecialCustomerVisitParam { ListVisitTime = [new VisitTime { StartHour = 6, EndHour = 7 }] };
    }

    /// <summary>The player and the market, made walkable, with the customer template; nothing has run a frame yet.</summary>
    protected void StartCustomers()
    {
        StartMarket();
        Player.Data.SetRank(3);
        var floor = new GameObject("Floor").AddComponent<NavMeshSurface>();
        floor.polygons.Add(NavMeshPolygon.Rectangle(new Vector2(-14f, -1f), new Vector2(80f, 11f)));
        floor.BuildNavMesh();
        CustomerTemplates.Equip(Customers);
        CameraControl.transform.SetPositionAndRotation(new Vector3(35f, 45f, -40f),
            MathUtil.LookRotation(new Vector3(0f, -45f, 45f), Vector3.UnitY));
    }

    /// <summary>Every stall of the street gets its vendor (slot n the vendor n).</summary>
    protected void PlaceAllStalls()
    {
        for (var slot = 1; slot <= StallKinds.Length; slot++) Place(slot, slot);
    }

    /// <summary>Runs frames until the condition holds, for at most the game seconds given; whether it came to hold.</summary>
    protected bool Until(Func<bool> inDone, float inSeconds = 30f)
    {
        var end = Time.time + inSeconds;
        while (!inDone())
        {
            if (Time.time >= end) return false;
            World.Step();
        }
        return true;
    }

    protected CustomerInfo Record(int inCustomerId) => Player.Customers.GetInfo(inCustomerId)!;

    /// <summary>The player has placed that many customers of the kind.</summary>
    protected void Placed(int inCustomerId, int inCount) => Record(inCustomerId).PlacedCount = inCount;

    protected int Live(int inCustomerId) => Customers.ListActives.Count(c => c.Id == inCustomerId && !c.IsFriend);

    /// <summary>Visiting customers' tests: the visit window (local 06:00 to 07:00) is open or not.</summary>
    protected void VisitWindow(bool inOpen) => Now = new DateTime(2024, 5, 1, inOpen ? 6 : 12, 30, 0);

    public override void Dispose()
    {
        NavMesh.RemoveAllNavMeshData();
        base.Dispose();
    }
}
