using System.Numerics;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;
using Brightvale.Player;

namespace Brightvale.Market.Customer;

/// <summary>
/// The customers walking the market: made from one template and pooled, numbered, kept in spawn order.
/// In normal spawning the roaming population follows what the player placed (checked every 5 seconds)
/// and tap tokens are handed out; in a boss stage the waves walk in. Stalls ask it for the first
/// customer they may seat.
/// </summary>
public partial class GameCustomerManager : Behaviour
{
    public const int MaxSerialId = 10000;
    public const int PriorityStart = 25;
    public const int PriorityEnd = 75;
    public const float RandomRange = 2.5f;
    public const float RoamingSpawnCheckInterval = 5.0f;

    /// <summary>The customer that last sat down during the boss-stage tutorial.</summary>
    public static CustomerAI? LastOccupyCustomer;

    public CustomerAI? PrefabCustomer;
    public Transform? CustomerRoot;
    public Transform? CustomerCacheRoot;
    public bool ModelShow = true;

    public GameMarketManager? Manager;
    public GameMarketModel? MarketModel;
    public List<CustomerAI> ListActives = [];
    public List<CustomerAI> ListCaches = [];
    public List<CustomerAI> ListAll = [];
    public int LastSerialId;
    public bool IsInitialized;
    public ECustomerSpawnType SpawnType;
    public BossStageSpawnInfo? BossSpawnInfo;

    /// <summary>Walks given up since the market started because the customer never arrived (0 in a sound market).</summary>
    public int WalkGiveUpCount { get; private set; }

    internal void CountWalkGiveUp() => WalkGiveUpCount++;

    private float _nextRoamingCheckTime;
    private float _nextTokenCheckTime;
    private float _nextBossSpawnTime;

    /// <summary>Takes the market and its model, starts afresh in normal spawning with the visiting friends.</summary>
    public void Initial(GameMarketManager? inManager)
    {
        Manager = inManager;
        MarketModel = EngineObject.IsLive(inManager) ? inManager.MarketModel : null;
        ClearCustomers();
        SpawnType = ECustomerSpawnType.Normal;
        SpawnFriendCustomers();
        IsInitialized = true;
    }

    /// <summary>Destroys every customer, live or pooled, and restarts the serial numbers.</summary>
    public void ClearCustomers()
    {
        foreach (var customer in ListAll)
            if (EngineObject.IsLive(customer))
            {
                customer.transform.SetParent(null, false);
                Destroy(customer.gameObject);
            }
        if (EngineObject.IsLive(CustomerRoot)) MarketObjects.ClearChildren(CustomerRoot);
        if (EngineObject.IsLive(CustomerCacheRoot)) MarketObjects.ClearChildren(CustomerCacheRoot);
        ListActives = [];
        ListCaches = [];
        ListAll = [];
        LastSerialId = 0;
        _crowdPlaced = false;
    }

    /// <summary>Normal spawning re-creates the visiting friends' customers; a boss stage starts a new run.</summary>
    public void SetSpawnType(ECustomerSpawnType inType, bool inAutoPause, BossStageTableData? inStage)
    {
        SpawnType = inType;
        switch (inType)
        {
            case ECustomerSpawnType.Boss:
                BossSpawnInfo = new BossStageSpawnInfo(inStage, inAutoPause);
                BossSpawnInfo.Start();
                break;
            case ECustomerSpawnType.Normal:
                SpawnFriendCustomers();
                break;
        }
    }

    /// <summary>Another model's entry and exit points (the boss-stage tutorial's market and back).</summary>
    public void SetMarketModel(GameMarketModel? inModel) => MarketModel = inModel;

    protected override void Update()
    {
        if (!IsInitialized) return;
        switch (SpawnType)
        {
            case ECustomerSpawnType.Boss:
                DoBossSpawn();
                break;
            case ECustomerSpawnType.Normal:
                DoRoamingSpawn(false);
                CheckCustomerToken();
                break;
        }
    }

    /// <summary>The first live customer, in spawn order, that the stall may seat.</summary>
    public CustomerAI? GetActiveCustomerByVendor(GameVendorUnit? inUnit)
    {
        var offer = VendorOffer.Of(inUnit);
        if (!offer.Open) return null;
        foreach (var customer in ListActives)
            if (EngineObject.IsLive(customer) && customer.IsVendorAllow(offer)) return customer;
        return null;
    }

    /// <summary>Shows or hides every customer's token object, pooled ones included.</summary>
    public void SetTokenVisible(bool inVisible)
    {
        foreach (var customer in ListAll)
            if (EngineObject.IsLive(customer)) customer.TokenVisible = inVisible;
    }

    /// <summary>A random exit point of the model; zero without a model or exits.</summary>
    public Vector3 GetRandomExitPoint() => RandomPoint(EMarketPointType.Exit);

    /// <summary>An entry point at a random index; zero without a model or entries.</summary>
    public Vector3 GetRandomEntryPosition() => RandomPoint(EMarketPointType.Entry);

    private Vector3 RandomPoint(EMarketPointType inType)
    {
        var model = MarketModel;
        if (model is null || !model) return Vector3.Zero;
        var count = inType == EMarketPointType.Entry ? model.ListEntry.Count : model.ListExit.Count;
        return count > 0 ? model.GetPointPosition(inType, RandomSource.Range(0, count)) : Vector3.Zero;
    }

    /// <summary>Advances the serial number (1 to 10000, then 1 again) and gives its avoidance priority, 25 to 74.</summary>
    public int MakePriority()
    {
        if (LastSerialId > MaxSerialId - 1) LastSerialId = 0;
        LastSerialId++;
        return LastSerialId % 50 + PriorityStart;
    }

    /// <summary>As many live customers as the player's rank lets them place.</summary>
    public bool IsActivesFull => ListActives.Count >= (PlayerManager.PlayerData?.MaxPlacedCustomers ?? 0);

    private float SpawnInterval => EngineObject.IsLive(Manager) ? Manager.Param.CustomerSpawnInterval : 0f;
}
