using Brightvale.UI.Preview;
using System.Globalization;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Cameras;
using Brightvale.Market.Stalls;
using Brightvale.Player;

namespace Brightvale.Market.Scene;

/// <summary>
/// The component on a market template's root: the numbered stall units and their edit views, the points
/// customers walk to, the decoration slots, the vendor preview and the camera views other screens use.
/// </summary>
public partial class GameMarketModel : Behaviour, IPreviewModel
{
    public const string VendorUnitNameFormat = "VendorUnit#{0}";

    public Transform? VendorUnitRoot;
    public Transform? EditCameraAnchorRoot;
    public CameraAnchor? EntryAnchor;
    public VendorPreview? Preview;
    public Animator? ViewAnimator;
    public CameraAnchor? ViewAnchor;
    // The boss stage's opening and boss-entrance shows; the boss stage brings their behaviour.
    public GameObject? StartShow;
    public GameObject? BossShow;
    public CameraAnchor? ConversationAnchor;
    public Renderer? RoadRenderer;

    void IPreviewModel.ShowAsPreview() { }

    CameraAnchor? IPreviewModel.PreviewAnchor => ViewAnchor;

    Animator? IPreviewModel.PreviewAnimator => ViewAnimator;
    public Transform? StreetLightRoot;
    public Transform? CrossRoadRoot;
    public CameraAnchor? AnchorRoad;
    public CameraAnchor? AnchorStreetLight;
    public CameraAnchor? AnchorCrossRoad;

    public List<GameVendorUnit> ListVendorUnit = [];
    public List<CameraAnchor> ListEditAnchor = [];
    public GameMarketManager? MarketManager;
    public List<GamePoint> ListEntry = [];
    public List<GamePoint> ListExit = [];
    public List<GamePoint> ListEvacuation = [];
    public List<VendorInfo> ListPlacedVendors = [];
    public bool UseTutorialVendors;

    protected override void Awake()
    {
        if (EngineObject.IsLive(ViewAnimator)) ViewAnimator.gameObject.SetActive(false);
    }

    /// <summary>Lists and numbers the units, places the player's vendors and applies the decorations.</summary>
    public void Initial(GameMarketManager? inManager)
    {
        MarketManager = inManager;
        InitialVendorUnits();
        LoadPlayerVendors();
        RefreshDecoration();
    }

    /// <summary>Place ids are the units' hierarchy order, from 1; each unit gets the edit anchor at its own index.</summary>
    public void InitialVendorUnits()
    {
        ListEditAnchor = EngineObject.IsLive(EditCameraAnchorRoot)
            ? [.. EditCameraAnchorRoot.GetComponentsInChildren<CameraAnchor>(true)]
            : [];
        ListVendorUnit = EngineObject.IsLive(VendorUnitRoot)
            ? [.. VendorUnitRoot.GetComponentsInChildren<GameVendorUnit>(true)]
            : [];
        for (var i = 0; i < ListVendorUnit.Count; i++)
        {
            var unit = ListVendorUnit[i];
            unit.gameObject.SetActive(true);
            unit.PlaceId = i + 1;
            unit.name = string.Format(CultureInfo.InvariantCulture, VendorUnitNameFormat, unit.PlaceId);
            unit.MarketManager = MarketManager;
            unit.Selected = false;
            unit.EditAnchor = GetEditAnchor(i);
            unit.Refresh();
        }
    }

    public void RefreshAllVendor()
    {
        foreach (var unit in ListVendorUnit) unit.Refresh();
    }

    /// <summary>Every stall of that kind serves its seated customers at once.</summary>
    public void UseBossStageSkill(Data.Enums.EFavoriteType inKind)
    {
        foreach (var unit in ListVendorUnit) unit.UseBossStageSkill(inKind);
    }

    public GameVendorUnit? GetUnit(int inPlaceId) => ListVendorUnit.Find(u => EngineObject.IsLive(u) && u.PlaceId == inPlaceId);

    public GameVendorUnit? GetUnitByVendorId(int inVendorId) => ListVendorUnit.Find(u => EngineObject.IsLive(u) && u.Info?.Id == inVendorId);

    public int UnitCount => ListVendorUnit?.Count ?? 0;

    public int GetPlacedVendorCount() => ListPlacedVendors.Count;

    /// <summary>A stall standing in the market: its unit is live and holds a vendor.</summary>
    public static bool IsStanding([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] GameVendorUnit? inUnit) =>
        EngineObject.IsLive(inUnit) && inUnit.Info is not null;

    /// <summary>Fills the list with the stalls standing in the market, in place order.</summary>
    public void GetStandingUnits(List<GameVendorUnit> outUnits)
    {
        outUnits.Clear();
        foreach (var unit in ListVendorUnit)
            if (IsStanding(unit)) outUnits.Add(unit);
    }

    public bool IsMaxPlaced => ListPlacedVendors.Count >= (Player.PlayerManager.PlayerData?.MaxPlacedVendors ?? 0);

    public CameraAnchor? GetEditAnchor(int inIndex) => inIndex >= 0 && inIndex < ListEditAnchor.Count ? ListEditAnchor[inIndex] : null;

    /// <summary>Moves the camera to the entry view and calls back; at once without a camera.</summary>
    public void PlayStartToEntry(float inDuration, Action? inCallback)
    {
        if (CameraController.Instance is { } camera && camera)
        {
            FrameEntryOnStalls(camera.GetComponent<Camera>());
            camera.GoAnchor(EntryAnchor, inDuration, inCallback);
        }
        else inCallback?.Invoke();
    }
}
