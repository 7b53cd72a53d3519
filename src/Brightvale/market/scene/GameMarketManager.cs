using Brightvale.Data;
using Brightvale.Data.Setting;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Cameras;
using Brightvale.Framework.Effects;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Market.Stalls;
using Brightvale.Market.Templates;
using Brightvale.Player;

namespace Brightvale.Market.Scene;

/// <summary>
/// The market scene's manager: builds the applied market from its template, places the player's
/// vendors, applies the decorations and lets every open stall attract and serve customers each frame.
/// Other screens move the camera to market views, preview vendors and play stall effects through it.
/// </summary>
public partial class GameMarketManager : Behaviour
{
    public const string MarketModelPath = "Prefabs/MarketModel/";

    public static GameMarketManager? Instance { get; private set; }

    public GameCustomerManager? CustomerManager;
    public Transform? MarketModelRoot;
    public MarketParam Param = new();
    public bool IsVendorCheck = true;
    public CameraAnchor? StartAnchor;
    public float GoMarketEntryDuration = 1.5f;
    public PlayVfxObject? PrefabLevelUpFx;
    public PlayVfxObject? PrefabRankUpFx;
    public Animator? PrefabTierUpAni;
    public float AnchorDuration = 0.6f;
    public int MarketId;
    public GameMarketModel? MarketModel;
    public bool IsInitialized;
    public bool Pause;
    public List<Material> ListRoadMaterial = [];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Builds the market at start-up: parameters, road materials, the applied market's model.</summary>
    public void Initial()
    {
        Param = GameDataManager.GameSetting.MarketParam?.Clone() ?? new MarketParam();
        MarketTemplates.Register();
        LoadDecorationMaterials();
        ReloadModel();
        IsInitialized = true;
        Pause = false;
    }

    protected override void Update()
    {
        if (!IsInitialized || !IsVendorCheck || MarketModel is null || !MarketModel) return;
        var units = MarketModel.ListVendorUnit;
        for (var i = 0; i < units.Count; i++)
            if (units[i] is { } unit && unit && unit.IsOpen) unit.RevenueUpdate();
    }

    /// <summary>Rebuilds the market for the applied market: camera anchor, customers and overlays cleared first.</summary>
    public void ReloadModel()
    {
        if (CameraController.Instance is { } camera && camera) camera.Anchor = null;
        if (EngineObject.IsLive(CustomerManager))
        {
            CustomerManager.SetSpawnType(ECustomerSpawnType.None, false, null);
            CustomerManager.ClearCustomers();
        }
        if (CustomerStatusManager.Instance is { } overlays && overlays) overlays.Clear();
        LoadMarketModel(PlayerManager.Player?.Markets.MarketAppliedId ?? 0);
        if (MarketModel is null || !MarketModel) return;
        MarketModel.Initial(this);
        if (CustomerManager is null || !CustomerManager) return;
        CustomerManager.Initial(this);
        CustomerManager.SetSpawnType(ECustomerSpawnType.Normal, false, null);
    }

    /// <summary>Loads a market's model; the one already loaded stays (the caller re-initialises it).</summary>
    public void LoadMarketModel(int inMarketId)
    {
        if (inMarketId == MarketId && EngineObject.IsLive(MarketModel)) return;
        var row = GameDataManager.Instance?.GetMarketData(inMarketId);
        if (row is null)
        {
            Log.Warning($"[Market] No market row {inMarketId}; the market keeps what it has");
            return;
        }
        MarketId = row.Id;
        LoadMarketModel(row.ModelPrefab);
    }

    /// <summary>Replaces whatever stands under the root with the named market template.</summary>
    public void LoadMarketModel(string? inName)
    {
        ResetMarketModel();
        MarketModel = MarketObjects.LoadUnder<GameMarketModel>(MarketModelPath + (inName ?? ""), MarketModelRoot ?? transform);
    }

    /// <summary>Destroys the loaded model and everything else under the root.</summary>
    public void ResetMarketModel()
    {
        MarketObjects.ClearChildren(MarketModelRoot ?? transform);
        MarketModel = null;
    }

    /// <summary>Swaps in another market's model without touching the customers (the boss-stage tutorial and back).</summary>
    public void TutorialSetMarket(int inMarketId)
    {
        LoadMarketModel(inMarketId);
        if (EngineObject.IsLive(MarketModel)) MarketModel.Initial(this);
        if (EngineObject.IsLive(CustomerManager)) CustomerManager.SetMarketModel(MarketModel);
    }

    public void SetSpawnType(ECustomerSpawnType inType, bool inAutoPause, Data.Tables.BossStageTableData? inStage)
    {
        if (EngineObject.IsLive(CustomerManager)) CustomerManager.SetSpawnType(inType, inAutoPause, inStage);
    }

    public ECustomerSpawnType SpawnType => EngineObject.IsLive(CustomerManager) ? CustomerManager.SpawnType : ECustomerSpawnType.None;

    public BossStageSpawnInfo? BossSpawnInfo => EngineObject.IsLive(CustomerManager) ? CustomerManager.BossSpawnInfo : null;

    /// <summary>Developer control: a new attraction interval; every stall restarts its timer and frees its seats.</summary>
    public void SetVendorCheckInterval(float inSeconds)
    {
        Param.VendorCheckInterval = inSeconds;
        ResetAllAttractTimes();
    }

    /// <summary>Developer control: turns the stalls' work on or off; every stall restarts its timer and frees its seats.</summary>
    public void SwitchVendorCheck()
    {
        IsVendorCheck = !IsVendorCheck;
        ResetAllAttractTimes();
    }

    private void ResetAllAttractTimes()
    {
        if (MarketModel is null || !MarketModel) return;
        foreach (var unit in MarketModel.ListVendorUnit) unit.ResetNextAttractTime();
    }

    public CameraAnchor? EntryAnchor => EngineObject.IsLive(MarketModel) ? MarketModel.EntryAnchor : null;

    public System.Numerics.Vector3 GetNearestEvacuationPoint(System.Numerics.Vector3 inPosition) =>
        EngineObject.IsLive(MarketModel) ? MarketModel.GetNearestEvacuationPoint(inPosition) : System.Numerics.Vector3.Zero;

    /// <summary>Redraws every stall (after a rank-up opened slots).</summary>
    public void RefreshAllVendor()
    {
        if (EngineObject.IsLive(MarketModel)) MarketModel.RefreshAllVendor();
    }
}
