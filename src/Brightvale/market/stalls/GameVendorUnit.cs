using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;
using Brightvale.Engine.Tweening;
using Brightvale.UI.Widgets;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Scene;
using Brightvale.Player;

namespace Brightvale.Market.Stalls;

/// <summary>
/// One numbered slot of a market: shows the stall of the vendor standing there at its level's tier,
/// marks empty and picked slots, carries the pick collider and the seats, and runs the stall's revenue
/// step each frame.
/// </summary>
public class GameVendorUnit : GameVendorModelLoader
{
    public const int DoorModelHideTier = 2;
    public const string PickColliderName = "PickCollider";

    public EVendorPlaceType PlaceType;
    public Vector2 FoundationSize = new(3f, 2.5f);
    public float ColliderHeight = 1.5f;
    public GameObject? HouseModelRoot;
    public GameObject? DoorModelRoot;
    public GameCustomerOperator? CustomerOperator;
    public GameObject? SelectedEffect;
    public GameObject? EmptyEffect;
    public CameraAnchor? Anchor;
    public GameObject? HighlightEffect;
    public ClickFeedbackParam Param = new();
    public Transform? ClickFeedbackTarget;

    public BoxCollider? PickCollider;
    public CameraAnchor? EditAnchor;
    public int PlaceId;
    public GameMarketManager? MarketManager;
    public Tween? CurrentTweener;
    public VendorInfo? Info;

    private float _nextAttractTime;

    protected override void Awake()
    {
        if (EngineObject.IsLive(CustomerOperator)) CustomerOperator.Unit = this;
        Highlight = false;
        var pick = new GameObject(PickColliderName);
        pick.transform.SetParent(transform, false);
        pick.transform.ResetLocal();
        PickCollider = pick.AddComponent<BoxCollider>();
        PickCollider.center = new Vector3(0, ColliderHeight, 0);
        PickCollider.size = new Vector3(FoundationSize.X, ColliderHeight, FoundationSize.Y);
    }

    public bool Selected
    {
        get => EngineObject.IsLive(SelectedEffect) && SelectedEffect.activeSelf;
        set
        {
            if (EngineObject.IsLive(SelectedEffect)) SelectedEffect.SetActive(value);
        }
    }

    public bool Highlight
    {
        get => EngineObject.IsLive(HighlightEffect) && HighlightEffect.activeSelf;
        set
        {
            if (EngineObject.IsLive(HighlightEffect)) HighlightEffect.SetActive(value);
        }
    }

    /// <summary>The stall serves: a vendor stands here and the market is built and not paused.</summary>
    public bool IsOpen => Info is not null && EngineObject.IsLive(MarketManager) && MarketManager.IsInitialized && !MarketManager.Pause;

    public void Refresh(VendorInfo? inInfo)
    {
        Info = inInfo;
        Refresh();
    }

    /// <summary>Shows the current vendor's stall at its tier, the door below tier 2, and the empty mark on an open empty slot.</summary>
    public void Refresh()
    {
        if (Info is not null)
        {
            LoadVendorModel(Info.Data?.ModelPrefab);
            var tier = Info.GetTier();
            ShowTier(tier);
            if (EngineObject.IsLive(DoorModelRoot)) DoorModelRoot.SetActive(tier < DoorModelHideTier);
        }
        else
        {
            ResetVendorModel();
        }
        if (EngineObject.IsLive(EmptyEffect))
            EmptyEffect.SetActive(VendorModel is null && !IsPlaceLocked());
    }

    /// <summary>Tries another vendor's stall on the slot without changing who stands here.</summary>
    public void RefreshModelOnly(VendorInfo? inInfo)
    {
        if (inInfo is null) return;
        LoadVendorModel(inInfo.Data?.ModelPrefab);
        ShowTier(inInfo.GetTier());
    }

    public void ShowTier(int inTier)
    {
        if (EngineObject.IsLive(VendorModel)) VendorModel.ShowModelTier(inTier, PlaceType);
    }

    /// <summary>
    /// The stall's frame: at most one attraction per check interval (at once on the first open frame),
    /// then the serving of every finished seat. A paused boss stage holds the interval.
    /// </summary>
    public void RevenueUpdate()
    {
        if (!IsOpen) return;
        if (BossStagePanel.Pause) _nextAttractTime += Time.deltaTime;
        if (Time.time > _nextAttractTime)
        {
            if (EngineObject.IsLive(CustomerOperator)) CustomerOperator.TryAttractCustomer();
            _nextAttractTime = Time.time + MarketManager!.Param.VendorCheckInterval;
        }
        if (EngineObject.IsLive(CustomerOperator)) CustomerOperator.CheckOccupyEnd(false);
    }

    /// <summary>Restarts the attraction timer from now and frees every seat.</summary>
    public void ResetNextAttractTime()
    {
        _nextAttractTime = Time.time;
        if (EngineObject.IsLive(CustomerOperator)) CustomerOperator.EndAllOccupy(false);
    }

    /// <summary>A boss-stage skill of the vendor's kind serves every seated customer at once.</summary>
    public void UseBossStageSkill(Data.Enums.EFavoriteType inKind)
    {
        if (Info?.Data is null || Info.Data.Favorite != inKind) return;
        if (EngineObject.IsLive(CustomerOperator)) CustomerOperator.CheckOccupyEnd(true);
        PlayBossStageSkill();
    }

    public Vector3 RevenueCenter => EngineObject.IsLive(CustomerOperator) ? CustomerOperator.GetRevenueCenter() : Vector3.Zero;

    public float RevenueRadius => EngineObject.IsLive(CustomerOperator) ? CustomerOperator.GetRevenueRadius() : 0f;

    /// <summary>Strictly inside the revenue circle; never without seats to offer.</summary>
    public bool InVendorRange(Vector3 inPosition) =>
        EngineObject.IsLive(CustomerOperator) && Vector3.Distance(RevenueCenter, inPosition) < RevenueRadius;

    public void PlayPointDown() => PlayFeedback(Param.DownScale);

    public void PlayPointUp() => PlayFeedback(Param.UpScale);

    private void PlayFeedback(Vector3 inScale)
    {
        if (CurrentTweener is not null)
        {
            CurrentTweener.Pause();
            CurrentTweener.Kill(false);
        }
        if (ClickFeedbackTarget is null || !ClickFeedbackTarget) return;
        CurrentTweener = ClickFeedbackTarget.DoScale(inScale, Param.Duration).SetEase(Param.EaseType);
    }

    private bool IsPlaceLocked() => PlayerManager.PlayerData?.IsVendorPlaceIdLocked(PlaceId) ?? true;
}
