using Brightvale.Data.Enums;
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
using Brightvale.UI.Layout;
using Brightvale.UI.Panels;
using Brightvale.UI.Rewards;

namespace Brightvale.Screens.Vendors;

/// <summary>
/// The full-view panel on which the player arranges the owned vendors on the market's slots while the
/// camera looks at the chosen stall: a chosen vendor is previewed on the stall until applied, and
/// rank-ups need no confirmation here.
/// </summary>
public class VendorEditPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/VendorEditPanel";
    public const string DefaultSlotName = "VendorSlotButton";
    public const string DefaultVendorName = "VendorEditElementUI";

    public PopupObjects? PopupOpening;
    public GameObject? PreviewObject;
    public ScrollRectFocus? FocusSlots;
    public GameObject? SlotsRoot;
    public VendorSlotButton? PrefabSlot;
    public SlideInLayoutGroup? SlideInVendors;
    public ScrollRectFocus? FocusVendors;
    public VendorElementUI? PrefabVendor;
    public VendorEditDetailUI? DetailUi;
    public VendorInfoUI? InfoUi;
    public VendorSortingUI? SortingUi;
    public Button? ButtonClose;

    public GameMarketModel? Market;
    public VendorSlotButton? CurrentSlot;
    public VendorElementUI? CurrentElement;
    public List<VendorSlotButton> ListSlotButton = new();
    public List<VendorElementUI> ListVendorElement = new();
    public List<VendorInfo> ListVendorInfo = new();
    public int CurrentPlaceId;
    public CameraAnchor? OldAnchor;
    public GameVendorUnit? Unit;

    private string _prefabSlotName = DefaultSlotName;
    private string _prefabVendorName = DefaultVendorName;
    private readonly VendorTierUpShow _tierUpShow = new();

    protected override void Awake()
    {
        _prefabSlotName = PrefabSlot is not null && PrefabSlot ? PrefabSlot.name : DefaultSlotName;
        _prefabVendorName = PrefabVendor is not null && PrefabVendor ? PrefabVendor.name : DefaultVendorName;
        if (ButtonClose is not null && ButtonClose) ButtonClose.onClick.AddListener(OnButtonCloseClicked);
    }

    protected override void BeforeOpen()
    {
        OldAnchor = CameraController.Instance?.Anchor;
        var menu = MainMenuPanel.Instance;
        if (menu is not null && menu) menu.AlphaHide(false, true, false);
        UIHelper.SetActive(DetailUi, false);
        UIHelper.SetActive(InfoUi, false);
        GameMarketManager.Instance?.CustomerManager?.SetTokenVisible(false);
        if (SortingUi is not null && SortingUi)
        {
            SortingUi.Refresh();
            SortingUi.OnSortingTypeChanged = OnSortingTypeChanged;
        }
    }

    protected override void BeforeClose()
    {
        _tierUpShow.Stop();
        PanelCanvasGroup.alpha = 1f;
        VendorUnitPickHelper.ClearPicked();
        var menu = MainMenuPanel.Instance;
        if (menu is not null && menu) menu.AlphaShow(false);
        GameMarketManager.Instance?.GoEntryAnchor(null);
        if (Unit is not null && Unit) Unit.Refresh();
    }

    protected override void AfterClose() => GameMarketManager.Instance?.CustomerManager?.SetTokenVisible(true);

    public override void OnBackButtonClicked() => ClosePanel();

    public void OnButtonCloseClicked() => ClosePanel();

    protected override void Update()
    {
        var picked = VendorLists.PollPickedPlace();
        if (picked <= 0) return;
        CurrentPlaceId = picked;
        SlotSelection(true, true);
    }

    /// <summary>Fills the panel for a slot; closes it without a market or a stall.</summary>
    public void Refresh(int inPlaceId)
    {
        if (PopupOpening is not null && PopupOpening) PopupOpening.Hide();
        Mask(true);
        Market = GameMarketManager.Instance?.MarketModel;
        if (Market is null || !Market || Market.ListVendorUnit.Count == 0)
        {
            Log.Warning("[Vendors] No market to edit; the edit panel closes");
            Mask(false);
            ClosePanel();
            return;
        }
        Unit = Market.GetUnit(inPlaceId) ?? Market.ListVendorUnit[0];
        var placeId = Unit.PlaceId;
        VendorUnitPickHelper.SetPicked(Unit);
        GameMarketManager.Instance?.GoUnitEditorAnchor(Unit);
        UIHelper.SetActive(PreviewObject, false);
        UIHelper.SetActive(SlideInVendors, false);
        if (SlotsRoot is not null && SlotsRoot && PrefabSlot is not null)
            ListSlotButton = VendorLists.FillSlots(SlotsRoot, PrefabSlot, _prefabSlotName, Market.ListVendorUnit, OnButtonSlotClicked, OnButtonSlotLockedClicked);
        RefreshCards();
        UIHelper.SetActive(SlideInVendors, true);
        void Filled()
        {
            CurrentPlaceId = placeId;
            SlotSelection(true, true);
            Mask(false);
        }
        if (SlideInVendors is not null && SlideInVendors) SlideInVendors.PlayAni(Filled);
        else Filled();
        if (PopupOpening is not null && PopupOpening) PopupOpening.Play(null);
    }

    private void RefreshCards()
    {
        var root = SlideInVendors?.ContentRoot;
        if (root is null || PrefabVendor is null) return;
        if (SlideInVendors is not null && SlideInVendors) SlideInVendors.HNormalizedPosition = 0f;
        var owned = PlayerManager.Player?.Vendors.GetOwnedInfos() ?? new List<VendorInfo>();
        owned.Sort((a, b) => a.SortCompare(b));
        ListVendorInfo = owned;
        ListVendorElement = VendorLists.FillCards(root, PrefabVendor, _prefabVendorName, owned, OnButtonVendorElementClicked);
    }

    private VendorElementUI? FindElement(int inVendorId) => VendorLists.FindCard(ListVendorElement, inVendorId);

    public void OnButtonSlotClicked(VendorSlotButton? inSlot)
    {
        if (inSlot is null || !inSlot) return;
        CurrentPlaceId = inSlot.PlaceId;
        CurrentSlot = inSlot;
        SlotSelection(false, true);
    }

    public void OnButtonSlotLockedClicked(VendorSlotButton? inSlot) => VendorLists.ShowLockedSlot(inSlot);

    private void SlotSelection(bool inFocusSlot, bool inFocusCard)
    {
        var choice = VendorLists.SelectSlot(CurrentPlaceId, Market, Unit, ListSlotButton, ListVendorElement, FocusSlots, FocusVendors, inFocusSlot, inFocusCard);
        CurrentSlot = choice.Slot;
        Unit = choice.Unit;
        CurrentElement = choice.Card;
        RedrawCardSelection();
        GameMarketManager.Instance?.GoUnitEditorAnchor(Unit);
        RefreshPreview();
    }

    private void RedrawCardSelection()
    {
        foreach (var card in ListVendorElement) card.Selected = card == CurrentElement;
        if (DetailUi is not null && DetailUi) DetailUi.Refresh(CurrentElement, CurrentSlot);
        UIHelper.SetActive(DetailUi, CurrentElement is not null);
        if (InfoUi is not null && InfoUi) InfoUi.Refresh(CurrentElement?.Info);
        UIHelper.SetActive(InfoUi, CurrentElement is not null);
    }

    public void OnButtonVendorElementClicked(VendorElementUI? inCard)
    {
        if (inCard is null || !inCard) return;
        CurrentElement = FindElement(inCard.Info?.Id ?? 0) ?? inCard;
        RedrawCardSelection();
        if (Unit is not null && Unit) Unit.RefreshModelOnly(CurrentElement.Info);
        RefreshPreview();
        if (InfoUi is not null && InfoUi) InfoUi.Refresh(CurrentElement.Info);
    }

    /// <summary>The preview mark shows while the chosen vendor is not the one standing on the slot.</summary>
    private void RefreshPreview()
    {
        if (CurrentSlot is null)
        {
            UIHelper.SetActive(PreviewObject, false);
            return;
        }
        var standing = PlayerManager.Player?.Vendors.GetPlaceVendorId(CurrentPlaceId) ?? 0;
        UIHelper.SetActive(PreviewObject, CurrentElement?.Info is { } chosen && chosen.Id != standing);
    }

    public void OnButtonVendorApplyClicked()
    {
        if (!VendorLists.Apply(CurrentElement?.Info, CurrentPlaceId)) return;
        RefreshAll();
    }

    public void OnButtonVendorRemoveClicked()
    {
        if (!VendorLists.Remove(CurrentPlaceId)) return;
        CurrentElement = null;
        RefreshAll();
    }

    private void RefreshAll()
    {
        foreach (var slot in ListSlotButton) slot.Refresh(slot.Unit);
        foreach (var card in ListVendorElement) card.Refresh();
        RedrawCardSelection();
        CurrentSlot?.Refresh();
        RefreshPreview();
    }

    public void OnButtonLevelUpClicked() => LevelUp(false);

    public void OnButtonLevelUp10Clicked() => LevelUp(true);

    private void LevelUp(bool inTen)
    {
        var info = CurrentElement?.Info;
        if (info is null) return;
        VendorLists.LevelUp(info, inTen, this, Unit, _tierUpShow, OnTierUpAniEvent, OnTierUpShowing);
        if (InfoUi is not null && InfoUi) InfoUi.RefreshInfos();
        CurrentElement?.Refresh();
    }

    /// <summary>Ranks up at once: there is no confirmation on this panel.</summary>
    public void OnButtonRankUpClicked()
    {
        var info = CurrentElement?.Info;
        if (info is null) return;
        if (info.DoRankUp()) GameMarketManager.Instance?.PlayRankUpFx(Unit);
        if (InfoUi is not null && InfoUi) InfoUi.RefreshInfos();
        CurrentElement?.Refresh();
    }

    private void OnTierUpAniEvent(EAnimationEvent inEvent)
    {
        var info = CurrentElement?.Info;
        if (inEvent == EAnimationEvent.VendorTierUp && info is not null && Unit is not null && Unit) Unit.ShowTier(info.GetTier());
    }

    // The panel steps out of the way while the stall shows its new tier.
    private void OnTierUpShowing(bool inShowing) => PanelCanvasGroup.alpha = inShowing ? 0f : 1f;

    private void OnSortingTypeChanged(EVendorSorting inSorting)
    {
        ListVendorElement.Sort((a, b) => (a.Info ?? new VendorInfo()).SortCompare(b.Info));
        foreach (var card in ListVendorElement) card.transform.SetAsLastSibling();
    }
}
