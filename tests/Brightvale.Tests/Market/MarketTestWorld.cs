/*
 * Builds a small market in memory for the stall tests, on top of the player world it derives from.
 * The constructor only writes table rows and registers factories for the street and the stall; the
 * scene appears when a test class calls StartMarket, which starts the player and lets BuildMarket
 * wire manager, customers and camera. From then on tests reach the scene through Model, Unit and
 * Vendor, fill it with Place and Customer, and move game time on with Seconds. Pause, pick and
 * last-customer state is static, so it is reset both on construction and in Dispose.
 */
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Setting;
using Brightvale.Data.Tables;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Cameras;
using Brightvale.Market;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;
using Brightvale.Player;
using Brightvale.Tests.Player;

namespace Brightvale.Tests.Market;

/// <summary>
/// A running player over the player test tables set up for the market: two vendors of different kinds,
/// customers with tastes, a market whose template is a straight street of <see cref="UnitCount"/> stalls 10
/// apart along x, each with four seats and a revenue circle of radius 4 in front of it, and the market
/// manager with a customer manager and a camera.
/// </summary>
public abstract class MarketTestWorld : PlayerTestWorld
{
    public const string StreetName = "TestStreet";
    public const string StallName = "TestStall";
    public const int DrinkVendor = 1;
    public const int SweetVendor = 2;
    /// <summary>
    /// The constructor writes the tastes to customer rows 0 and 1 by position, while Customer looks
    /// a row up by id, so those two rows have to carry the ids 11 and 12.
    /// </summary>
    public const int DrinkCustomer = 11;
    public const int SweetCustomer = 12;
    protected const float SeatZ = 2f;
    /// <summary>
    /// Centre of the revenue circle, 1 beyond the row of seats. The outermost seats, 1.5 to the
    /// side, are about 1.8 away from it and so well inside the radius of 4.
    /// </summary>
    protected const float RangeZ = 3f;

    /// <summary>
    /// BuildStreet reads this count and the next when it runs, so a test class that wants another
    /// street has to set them before StartMarket.
    /// </summary>
    protected int UnitCount = 4;
    /// <summary>
    /// An anchor is added only while the unit's index is below this number, so the street gets the
    /// smaller of the two counts: 4 units with a count of 2 give 2 anchors, with a count of 6 still
    /// 4.
    /// </summary>
    protected int EditAnchorCount = 4;
    protected Brightvale.Player.Player Player = null!;
    protected GameMarketManager Manager = null!;
    protected GameCustomerManager Customers = null!;
    protected CameraController CameraControl = null!;

    protected MarketTestWorld()
    {
        // The stall tests derive their expected times from these values: a new seating attempt
        // once more than 2 seconds have passed, and a turn of 3 seconds. Changing them here shifts
        // the numbers there.
        Tables.Setting.MarketParam = new MarketParam
        {
            VendorCheckInterval = 2f,
            BaseVendorTurnSec = 3f,
            MinVendorTurnSec = 1f,
            BasicCriticalPercent = -100, // no criticals unless a test asks for them
            BasicCriticalDamagePercent = 0,
            CustomerSpawnInterval = 2f,
        };
        Tables.Vendors[0] = Stall(DrinkVendor, EFavoriteType.Drink, EVendorRarity.Ordinary);
        Tables.Vendors[1] = Stall(SweetVendor, EFavoriteType.Sweet, EVendorRarity.Rare);
        Tables.Vendors[2] = Stall(3, EFavoriteType.Salty, EVendorRarity.Legend);
        // Integer division puts five levels in each tier, capped at 3: levels 1 to 5 give 0, level
        // 6 gives 1, level 11 gives 2, and level 16 and up give 3.
        foreach (var level in Tables.VendorLevels) level.ModelTier = Math.Min(3, (level.Level - 1) / 5);
        // Rank 1 allows 2 seats and rank 3 all 4 that BuildStreet places; a higher rank allows
        // more than a stall has.
        foreach (var rank in Tables.VendorRanks) rank.Seats = rank.Rank + 1;
        Tables.Customers[0].Favorite.SetFavorite(EFavoriteType.Drink, 3);
        Tables.Customers[0].BaseDefense = 30;
        Tables.Customers[1].Favorite.SetFavorite(EFavoriteType.Sweet, 2);
        Tables.Markets = [new MarketTableData { Id = 1, ModelPrefab = StreetName }, new MarketTableData { Id = 2, ModelPrefab = StreetName + "2" }];
        // The path is the loader's prefix plus the ModelPrefab of the vendor row, so Stall and
        // this registration have to use the same name.
        Resources.RegisterTemplate(GameVendorModelLoader.VendorModelPath + StallName, BuildStall);
        Resources.RegisterTemplate(GameMarketManager.MarketModelPath + StreetName, BuildStreet);
        Resources.RegisterTemplate(GameMarketManager.MarketModelPath + StreetName + "2", BuildStreet);
        BossStagePanel.Pause = false;
        VendorUnitPickHelper.ClearPicked();
        VendorUnitPickHelper.PickEnable = false;
        GameCustomerManager.LastOccupyCustomer = null;
        // A fixed seed makes random draws repeat from run to run, whichever test ran before.
        RandomSource.InitState(7);
    }

    /// <summary>
    /// With TurnParam at 0 the drink vendor's turn comes out as BaseVendorTurnSec, the 3 seconds
    /// the seat tests count on.
    /// </summary>
    protected static VendorTableData Stall(int inId, EFavoriteType inKind, EVendorRarity inRarity) => new()
    {
        Id = inId,
        Rarity = inRarity,
        Favorite = inKind,
        ModelPrefab = StallName,
        AttackParam = 1f,
        MaxAttackParam = 0f,
        TurnParam = 0f,
    };

    /// <summary>The player, then the market scene built the way start-up builds it.</summary>
    protected void StartMarket()
    {
        Player = StartPlayer();
        BuildMarket();
    }

    /// <summary>The market scene of the running player, built the way start-up builds it.</summary>
    protected void BuildMarket()
    {
        // The manager gets its customer manager, model root, start anchor and a tagged main camera
        // before GoStartAnchor and Initial are called; Initial comes last because it starts the
        // market from these references.
        var scene = new GameObject("Market");
        Manager = scene.AddComponent<GameMarketManager>();
        Customers = new GameObject("Customers").AddComponent<GameCustomerManager>();
        Manager.CustomerManager = Customers;
        Manager.MarketModelRoot = new GameObject("MarketModelRoot").transform;
        Manager.StartAnchor = new GameObject("StartAnchor").AddComponent<CameraAnchor>();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.AddComponent<Camera>();
        CameraControl = camera.AddComponent<CameraController>();
        Manager.GoStartAnchor();
        Manager.Initial();
    }

    /// <summary>
    /// Usable only after BuildMarket: the null check is waived here and in the two lookups below,
    /// so an early call or an unknown id fails in the test that made it.
    /// </summary>
    protected GameMarketModel Model => Manager.MarketModel!;

    /// <summary>
    /// Place ids count from 1, so slot 1 stands at x 0 and slot 4 at x 30.
    /// </summary>
    protected GameVendorUnit Unit(int inPlaceId) => Model.GetUnit(inPlaceId)!;

    protected VendorInfo Vendor(int inId) => Player.Vendors.GetInfo(inId)!;

    /// <summary>Owns the vendor, stands it on the slot and rebuilds that unit, as the vendors page does.</summary>
    protected VendorInfo Place(int inVendorId, int inPlaceId)
    {
        var info = Vendor(inVendorId);
        // A vendor already owned is not added again, so moving it to another slot leaves its count
        // as it was.
        if (!info.Owned) info.AddCount(1, true);
        Player.Vendors.SetPlaceVendor(info, inPlaceId);
        Model.RefreshPlaceVendor(inPlaceId);
        return info;
    }

    /// <summary>A live customer of the kind at the position, walking with the given action and budget.</summary>
    protected CustomerAI Customer(int inCustomerId, Vector3 inPosition, int inBudget = 1000,
        ECustomerAction inAction = ECustomerAction.ToRoamingTarget, ECustomerMode inMode = ECustomerMode.Roaming)
    {
        // The action is assigned directly, whereas Sit goes through SetAction. The customer is
        // appended to the end of the active list, so of two that qualify, the one created first is
        // seated first.
        var go = new GameObject("Customer");
        go.transform.position = inPosition;
        var customer = go.AddComponent<CustomerAI>();
        customer.CustomerManager = Customers;
        customer.Data = GameDataManager.Instance!.GetCustomerData(inCustomerId);
        customer.Values = new CustomerValues(customer.Data) { Hp = inBudget };
        customer.Mode = inMode;
        customer.Action = inAction;
        Customers.ListActives.Add(customer);
        // A hand-made customer is none the player placed: the roaming check would send it away.
        if (Customers.SpawnType == ECustomerSpawnType.Normal) Customers.SpawnType = ECustomerSpawnType.None;
        return customer;
    }

    /// <summary>A point inside the revenue circle of the slot.</summary>
    protected static Vector3 InFrontOf(int inPlaceId) => new((inPlaceId - 1) * 10f, 0f, RangeZ);

    /// <summary>The customer has walked to its seat and sits.</summary>
    protected static void Sit(CustomerAI inCustomer) => inCustomer.SetAction(ECustomerAction.DoVendorIdle);

    /// <summary>Runs frames until the game time has passed the given number of seconds more.</summary>
    protected void Seconds(float inSeconds)
    {
        // Stops at the first frame at or past the end, so the time run can exceed the request by
        // part of a step; with a step of 0.25, quarter seconds come out exact.
        var end = Time.time + inSeconds;
        while (Time.time < end) World.Step();
    }

    /// <summary>
    /// Runs as the template factory. Units are parented and moved first and get their children
    /// afterwards, so seats and circles follow their unit.
    /// </summary>
    private GameObject BuildStreet()
    {
        var root = new GameObject(StreetName);
        var model = root.AddComponent<GameMarketModel>();
        model.VendorUnitRoot = Child(root, "Units").transform;
        model.EditCameraAnchorRoot = Child(root, "EditAnchors").transform;
        model.EntryAnchor = Child(root, "EntryAnchor").AddComponent<CameraAnchor>();
        for (var i = 0; i < UnitCount; i++)
        {
            var unitObject = Child(model.VendorUnitRoot.gameObject, "Unit");
            unitObject.transform.localPosition = new Vector3(i * 10f, 0, 0);
            var unit = unitObject.AddComponent<GameVendorUnit>();
            unit.VendorModelRoot = Child(unitObject, "Model").transform;
            unit.DoorModelRoot = Child(unitObject, "Door");
            unit.SelectedEffect = Child(unitObject, "Selected");
            unit.EmptyEffect = Child(unitObject, "Empty");
            unit.HighlightEffect = Child(unitObject, "Highlight");
            // Press feedback acts on the model root, which is why the picking tests look at that
            // transform's scale.
            unit.ClickFeedbackTarget = unit.VendorModelRoot;
            unit.Anchor = Child(unitObject, "Anchor").AddComponent<CameraAnchor>();
            unit.Anchor.Distance = 8f;
            var seats = Child(unitObject, "Seats").AddComponent<GameCustomerOperator>();
            // Four seats centred on the stall, at x -1.5, -0.5, 0.5 and 1.5.
            for (var s = 0; s < 4; s++) seats.Seats.Add(new GameCustomerPoint { LocalPosition = new Vector3(s - 1.5f, 0, SeatZ), Radius = 0.4f });
            seats.RevenueRange = new GamePoint { LocalPosition = new Vector3(0, 0, RangeZ), Radius = 4f };
            unit.CustomerOperator = seats;
            if (i < EditAnchorCount) Child(model.EditCameraAnchorRoot.gameObject, "Edit").AddComponent<CameraAnchor>();
        }
        model.ListEntry = [new GamePoint { LocalPosition = new Vector3(-10, 0, 5) }];
        model.ListExit = [new GamePoint { LocalPosition = new Vector3(50, 0, 5) }];
        model.ListEvacuation = [new GamePoint { LocalPosition = new Vector3(-10, 0, 8) }, new GamePoint { LocalPosition = new Vector3(50, 0, 8) }];
        var preview = Child(root, "Preview").AddComponent<VendorPreview>();
        preview.VendorModelRoot = Child(preview.gameObject, "Model").transform;
        preview.ViewAnchor = Child(preview.gameObject, "View").AddComponent<CameraAnchor>();
        model.Preview = preview;
        return root;
    }

    /// <summary>
    /// Four tier objects, one for each ModelTier from 0 to 3 that the constructor hands out; a
    /// higher tier would have no object to show.
    /// </summary>
    private static GameObject BuildStall()
    {
        var root = new GameObject(StallName);
        var model = root.AddComponent<GameVendorModel>();
        for (var tier = 0; tier < 4; tier++) model.ModelTiers.Add(Child(root, "Tier" + tier));
        return root;
    }

    /// <summary>
    /// Passing false keeps the local position, so a child of a unit already moved to x 20 sits at x
    /// 20 and not at the world origin.
    /// </summary>
    private static GameObject Child(GameObject inParent, string inName)
    {
        var child = new GameObject(inName);
        child.transform.SetParent(inParent.transform, false);
        return child;
    }

    /// <summary>
    /// The static state outlives the test object, so it is cleared here as well, or a pause or pick
    /// left behind would reach tests that do not build this world.
    /// </summary>
    public override void Dispose()
    {
        BossStagePanel.Pause = false;
        VendorUnitPickHelper.ClearPicked();
        VendorUnitPickHelper.PickEnable = false;
        GameCustomerManager.LastOccupyCustomer = null;
        base.Dispose();
    }
}
