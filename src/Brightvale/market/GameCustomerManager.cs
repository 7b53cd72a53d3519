using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;

namespace Brightvale.Market;

// filled in by the customer side: only what the market build and the stalls use lives here.
/// <summary>The market's customers.</summary>
public class GameCustomerManager : Behaviour
{
    public static CustomerAI? LastOccupyCustomer;

    public GameMarketManager? Manager;
    public GameMarketModel? MarketModel;
    public List<CustomerAI> ListActives = [];
    public ECustomerSpawnType SpawnType;
    public BossStageSpawnInfo? BossSpawnInfo;
    public bool IsInitialized;

    public void Initial(GameMarketManager? inManager)
    {
        Manager = inManager;
        MarketModel = inManager?.MarketModel;
        IsInitialized = true;
    }

    public void ClearCustomers() => ListActives = [];

    public void SetSpawnType(ECustomerSpawnType inType, bool inAutoPause, BossStageTableData? inStage)
    {
        SpawnType = inType;
        if (inType == ECustomerSpawnType.Boss) BossSpawnInfo = new BossStageSpawnInfo { Active = true };
    }

    public void SetMarketModel(GameMarketModel? inModel) => MarketModel = inModel;

    /// <summary>The first live customer, in spawn order, that the stall may seat.</summary>
    public CustomerAI? GetActiveCustomerByVendor(GameVendorUnit? inUnit)
    {
        if (inUnit is null || !inUnit.IsOpen) return null;
        foreach (var customer in ListActives)
            if (customer is not null && customer.IsVendorAllow(inUnit)) return customer;
        return null;
    }
}
