using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Cameras;
using Brightvale.Market;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;
using Brightvale.Player;
using Brightvale.Screens.Menu;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Rewards;

namespace Brightvale.Screens.Vendors;

/// <summary>
/// The full-view panel on which the player arranges the owned vendors on the market's slots while the
/// camera looks at the chosen stall: a chosen vendor is previewed on the stall until applied, and
/// rank-ups need no confirmation here.
/// </summary>
public class VendorEditPanel : BaseUiPanel, IVendorEditingScreen
{
    public const string Name = "UIPrefabs/VendorEditPanel";

    public PopupObjects? PopupOpening;
    public GameObject? PreviewObject;
    public Button? ButtonClose;

    public CameraAnchor? OldAnchor;

    public VendorEditPanel() => Editing = new VendorEditing(this, this);

    /// <summary>The slot row, the cards and what is chosen on them.</summary>
    public VendorEditing Editing { get; }

    protected override void Awake()
    {
        Editing.NameCells();
        if (EngineObject.IsLive(ButtonClose)) ButtonClose.onClick.AddListener(OnButtonCloseClicked);
    }

    protected override void BeforeOpen()
    {
        OldAnchor = CameraController.Instance?.Anchor;
        var menu = MainMenuPanel.Instance;
        if (EngineObject.IsLive(menu)) menu.AlphaHide(false, true, false);
        UIHelper.SetActive(Editing.DetailUi, false);
        UIHelper.SetActive(Editing.InfoUi, false);
        GameMarketManager.Instance?.CustomerManager?.SetTokenVisible(false);
        Editing.StartSorting();
    }

    protected override void BeforeClose()
    {
        Editing.StopTierUpShow();
        PanelCanvasGroup.alpha = 1f;
        VendorUnitPickHelper.ClearPicked();
        var menu = MainMenuPanel.Instance;
        if (EngineObject.IsLive(menu)) menu.AlphaShow(false);
        GameMarketManager.Instance?.GoEntryAnchor(null);
        Editing.RestoreUnit();
    }

    protected override void AfterClose() => GameMarketManager.Instance?.CustomerManager?.SetTokenVisible(true);

    public override void OnBackButtonClicked() => ClosePanel();

    public void OnButtonCloseClicked() => ClosePanel();

    protected override void Update() => Editing.PollPick();

    /// <summary>Fills the panel for a slot; closes it without a market or a stall.</summary>
    public void Refresh(int inPlaceId)
    {
        if (EngineObject.IsLive(PopupOpening)) PopupOpening.Hide();
        Mask(true);
        if (!Editing.TakeMarket())
        {
            Log.Warning("[Vendors] No market to edit; the edit panel closes");
            Mask(false);
            ClosePanel();
            return;
        }
        var market = Editing.Market!;
        var unit = market.GetUnit(inPlaceId) ?? market.ListVendorUnit[0];
        Editing.Unit = unit;
        var placeId = unit.PlaceId;
        VendorUnitPickHelper.SetPicked(unit);
        GameMarketManager.Instance?.GoUnitEditorAnchor(unit);
        UIHelper.SetActive(PreviewObject, false);
        var slideIn = Editing.SlideInVendors;
        UIHelper.SetActive(slideIn, false);
        Editing.FillSlots(OnButtonSlotClicked);
        var owned = PlayerManager.Player?.Vendors.GetOwnedInfos() ?? new List<VendorInfo>();
        owned.Sort((a, b) => a.SortCompare(b, VendorSortingUI.SortingType));
        Editing.FillCards(owned, OnButtonVendorElementClicked);
        UIHelper.SetActive(slideIn, true);
        void Filled()
        {
            Editing.CurrentPlaceId = placeId;
            Editing.SlotSelection(true, true);
            Mask(false);
        }
        if (EngineObject.IsLive(slideIn)) slideIn.PlayAni(Filled);
        else Filled();
        if (EngineObject.IsLive(PopupOpening)) PopupOpening.Play(null);
    }

    public void OnButtonSlotClicked(VendorSlotButton? inSlot) => Editing.OnButtonSlotClicked(inSlot);

    public void OnButtonVendorElementClicked(VendorElementUI? inCard) => Editing.OnButtonVendorElementClicked(inCard);

    // The camera always stays on the slot's stall here.
    void IVendorEditingScreen.OnSlotSelected()
    {
        GameMarketManager.Instance?.GoUnitEditorAnchor(Editing.Unit);
        RefreshPreview();
    }

    void IVendorEditingScreen.OnCardSelectionRedrawn()
    {
        var infoUi = Editing.InfoUi;
        if (EngineObject.IsLive(infoUi)) infoUi.Refresh(Editing.CurrentElement?.Info);
        UIHelper.SetActive(infoUi, Editing.CurrentElement is not null);
    }

    void IVendorEditingScreen.OnCardChosen(VendorElementUI inCard)
    {
        var unit = Editing.Unit;
        if (EngineObject.IsLive(unit)) unit.RefreshModelOnly(inCard.Info);
        RefreshPreview();
        var infoUi = Editing.InfoUi;
        if (EngineObject.IsLive(infoUi)) infoUi.Refresh(inCard.Info);
    }

    void IVendorEditingScreen.OnPlacementRedrawn() => RefreshPreview();

    void IVendorEditingScreen.OnVendorLeveled() => RefreshInfos();

    // The panel steps out of the way while the stall shows its new tier.
    void IVendorEditingScreen.OnTierUpShowing(bool inShowing) => PanelCanvasGroup.alpha = inShowing ? 0f : 1f;

    /// <summary>The preview mark shows while the chosen vendor is not the one standing on the slot.</summary>
    private void RefreshPreview()
    {
        if (Editing.CurrentSlot is null)
        {
            UIHelper.SetActive(PreviewObject, false);
            return;
        }
        var standing = PlayerManager.Player?.Vendors.GetPlaceVendorId(Editing.CurrentPlaceId) ?? 0;
        UIHelper.SetActive(PreviewObject, Editing.CurrentElement?.Info is { } chosen && chosen.Id != standing);
    }

    /// <summary>Ranks up at once: there is no confirmation on this panel.</summary>
    public void OnButtonRankUpClicked()
    {
        if (VendorRules.TellRankUpMissing(Editing.CurrentElement?.Info)) return;
        if (!Editing.RankUp()) return;
        RefreshInfos();
        Editing.CurrentElement?.Refresh();
    }

    private void RefreshInfos()
    {
        var infoUi = Editing.InfoUi;
        if (EngineObject.IsLive(infoUi)) infoUi.RefreshInfos();
    }
}
