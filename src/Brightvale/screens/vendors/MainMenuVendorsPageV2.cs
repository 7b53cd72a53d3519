using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Market;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;
using Brightvale.Screens.Menu;
using Brightvale.UI.Helpers;
using Brightvale.UI.Layout;

namespace Brightvale.Screens.Vendors;

/// <summary>
/// The main-menu page on which the player manages vendors against the market's slots: the slot row,
/// the vendor cards, placing, swapping and removing, level-ups by one and ten, the confirmed
/// rank-up, and the tier-up show on the stall when a level-up raises the model's tier.
/// </summary>
public partial class MainMenuVendorsPageV2 : BaseMainMenuPage
{
    public const string Name = "UIPrefabs/MainMenuVendorsPageV2";
    public const int DefaultPlaceId = 1;
    public const string DefaultSlotName = "VendorSlotButton";
    public const string DefaultVendorName = "VendorEditElementUI";

    /// <summary>The slot the page opens on; the menu writes it before showing the page.</summary>
    public static int TargetPlaceId = DefaultPlaceId;

    public ScrollRectFocus? FocusSlots;
    public GameObject? SlotRoot;
    public VendorSlotButton? PrefabSlot;
    public SlideInLayoutGroup? SlideInVendors;
    public ScrollRectFocus? FocusVendors;
    public VendorElementUI? PrefabVendor;
    public Button? ButtonShowHide;
    public GameObject? ImageShow;
    public GameObject? ImageHide;
    public VendorEditDetailUI? EditDetailUi;
    public VendorInfoUI? InfoUi;
    public GameObject? RankLevelUpUi;
    public VendorSortingUI? SortingUi;
    public VendorDetailUI? VendorDetailUi;
    public VendorRankUpUI? VendorRankUp;

    public bool IsShow;
    public bool IsOwnedVendor = true;
    public GameMarketModel? Market;
    public int CurrentPlaceId;
    public VendorSlotButton? CurrentSlot;
    public List<VendorSlotButton> ListSlotButton = new();
    public List<VendorElementUI> ListVendorElement = new();
    public VendorElementUI? CurrentElement;
    public GameVendorUnit? Unit;
    public List<VendorInfo> ListVendorInfo = new();
    public int PlacedId;
    public bool IsOpenFromVendor;

    private string _prefabSlotName = DefaultSlotName;
    private string _prefabVendorName = DefaultVendorName;

    protected override void Awake()
    {
        _prefabSlotName = PrefabSlot is not null && PrefabSlot ? PrefabSlot.name : DefaultSlotName;
        _prefabVendorName = PrefabVendor is not null && PrefabVendor ? PrefabVendor.name : DefaultVendorName;
        if (ButtonShowHide is not null && ButtonShowHide) ButtonShowHide.onClick.AddListener(OnButtonShowHideClicked);
    }

    public override void OnPlayerPanelClose() { }

    // ---- opening and closing ----

    protected override void BeforeOpen()
    {
        UIHelper.SetActive(SlideInVendors, false);
        UIHelper.SetActive(VendorDetailUi, false);
        UIHelper.SetActive(VendorRankUp, false);
        IsShow = false;
        IsOwnedVendor = true;
        RefreshButtonShowHide();
        GameMarketManager.Instance?.CustomerManager?.SetTokenVisible(false);
        if (SortingUi is not null && SortingUi)
        {
            SortingUi.Refresh();
            SortingUi.OnSortingTypeChanged = OnSortingTypeChanged;
        }
        Refresh(TargetPlaceId);
    }

    protected override void AfterOpen()
    {
        if (IsOpenFromVendor) return;
        IsOpenFromVendor = true;
        UIHelper.SetActive(SlideInVendors, false);
        MaskShow = true;
        Brightvale.Framework.FrameworkManager.Instance?.DelayOneFrame(() =>
        {
            if (!this || !gameObject.activeInHierarchy) return;
            UIHelper.SetActive(SlideInVendors, true);
            SlotSelection(true, true);
            if (SlideInVendors is not null && SlideInVendors) SlideInVendors.PlayAni(() => MaskShow = false);
            else MaskShow = false;
        });
    }

    protected override void BeforeClose()
    {
        VendorUnitPickHelper.ClearPicked();
        GameMarketManager.Instance?.PlayStartToEntry(null);
        RestoreUnit();
    }

    protected override void AfterClose()
    {
        GameMarketManager.Instance?.CustomerManager?.SetTokenVisible(true);
        GameMarketManager.Instance?.PreviewHide();
        IsOpenFromVendor = false;
    }

    protected override void Update()
    {
        var picked = VendorLists.PollPickedPlace();
        if (picked <= 0) return;
        CurrentPlaceId = picked;
        SlotSelection(true, true);
    }

    /// <summary>Fills the page for a slot; closes the page without a market.</summary>
    public void Refresh(int inPlaceId)
    {
        PlacedId = inPlaceId;
        Market = GameMarketManager.Instance?.MarketModel;
        if (Market is null || !Market || Market.ListVendorUnit.Count == 0)
        {
            Log.Warning("[Vendors] No market to edit; the page closes");
            ClosePage();
            return;
        }
        Unit = Market.GetUnit(PlacedId);
        if (Unit is null)
        {
            Unit = Market.ListVendorUnit[0];
            PlacedId = Unit.PlaceId;
        }
        RefreshSlots();
        RefreshVendorElements(true);
        CurrentPlaceId = PlacedId;
    }

    // ---- lists ----

    private void RefreshSlots()
    {
        if (SlotRoot is null || !SlotRoot || PrefabSlot is null || Market is null) return;
        ListSlotButton = VendorLists.FillSlots(SlotRoot, PrefabSlot, _prefabSlotName, Market.ListVendorUnit, OnButtonSlotClicked, OnButtonSlotLockedClicked);
    }

    private void RefreshVendorElements(bool inScrollToStart)
    {
        var root = SlideInVendors?.ContentRoot;
        if (root is null || PrefabVendor is null) return;
        if (inScrollToStart && SlideInVendors is not null && SlideInVendors) SlideInVendors.HNormalizedPosition = 0f;
        var vendors = Brightvale.Player.PlayerManager.Player?.Vendors.GetSortedInfos() ?? new List<VendorInfo>();
        ListVendorInfo = vendors;
        ListVendorElement = VendorLists.FillCards(root, PrefabVendor, _prefabVendorName, vendors, OnButtonVendorElementClicked);
    }

    private VendorElementUI? FindElement(int inVendorId) => VendorLists.FindCard(ListVendorElement, inVendorId);

    private void RefreshAllSlotsAndCards()
    {
        foreach (var slot in ListSlotButton) slot.Refresh(slot.Unit);
        foreach (var card in ListVendorElement) card.Refresh();
    }

    // ---- slot and card selection ----

    public void OnButtonSlotClicked(VendorSlotButton? inSlot)
    {
        if (inSlot is null || !inSlot) return;
        IsOwnedVendor = true;
        CurrentPlaceId = inSlot.PlaceId;
        CurrentSlot = inSlot;
        SlotSelection(false, true);
    }

    public void OnButtonSlotLockedClicked(VendorSlotButton? inSlot) => VendorLists.ShowLockedSlot(inSlot);

    /// <summary>Makes the slot of <see cref="CurrentPlaceId"/> current and chooses the vendor placed on it.</summary>
    private void SlotSelection(bool inFocusSlot, bool inFocusCard)
    {
        var choice = VendorLists.SelectSlot(CurrentPlaceId, Market, Unit, ListSlotButton, ListVendorElement, FocusSlots, FocusVendors, inFocusSlot, inFocusCard);
        CurrentSlot = choice.Slot;
        Unit = choice.Unit;
        CurrentElement = choice.Card;
        RedrawCardSelection();
        var manager = GameMarketManager.Instance;
        if (CurrentElement?.Info is { } chosen) manager?.GoVendorAnchor(chosen);
        else manager?.GoUnitEditorAnchor(Unit);
    }

    private void FocusCard(VendorElementUI inCard) => VendorLists.Focus(FocusVendors, ListVendorElement.IndexOf(inCard));

    private void RedrawCardSelection()
    {
        foreach (var card in ListVendorElement) card.Selected = card == CurrentElement;
        if (EditDetailUi is not null && EditDetailUi) EditDetailUi.Refresh(CurrentElement, CurrentSlot);
        UIHelper.SetActive(EditDetailUi, CurrentElement is not null);
        UIHelper.SetActive(ButtonShowHide, CurrentElement is not null);
        RefreshInformation();
    }

    private void RefreshInformation()
    {
        var info = CurrentElement?.Info;
        if (InfoUi is not null && InfoUi) InfoUi.Refresh(info);
        if (VendorDetailUi is not null && VendorDetailUi && info is not null) VendorDetailUi.Refresh(info);
        if (info is null)
        {
            IsShow = false;
            RefreshButtonShowHide();
        }
        UIHelper.SetActive(VendorDetailUi, info is not null && IsShow);
        UIHelper.SetActive(InfoUi, info is not null);
        UIHelper.SetActive(RankLevelUpUi, info is { Owned: true });
    }

    public void OnButtonVendorElementClicked(VendorElementUI? inCard)
    {
        if (inCard is null || !inCard) return;
        CurrentElement = FindElement(inCard.Info?.Id ?? 0) ?? inCard;
        RedrawCardSelection();
        var info = CurrentElement.Info;
        if (info is null) return;
        var manager = GameMarketManager.Instance;
        if (info.Owned)
        {
            if (Unit is not null && Unit) Unit.RefreshModelOnly(info);
            if (!IsOwnedVendor)
            {
                manager?.GoUnitEditorAnchor(Unit);
                IsOwnedVendor = true;
            }
        }
        else
        {
            manager?.GoVendorAnchor(info);
            IsOwnedVendor = false;
        }
        FocusCard(CurrentElement);
    }

    public void OnButtonShowHideClicked()
    {
        IsShow = !IsShow;
        RefreshButtonShowHide();
        RefreshInformation();
    }

    private void RefreshButtonShowHide()
    {
        UIHelper.SetActive(ImageShow, IsShow);
        UIHelper.SetActive(ImageHide, !IsShow);
    }

    /// <summary>Sets the information block's state without redrawing.</summary>
    public void Show() => IsShow = true;

    public void Hide() => IsShow = false;

    public void ResetVendorElements()
    {
        foreach (var card in ListVendorElement) UIHelper.SetActive(card, false);
    }

    public void ResetSlotSelected()
    {
        foreach (var slot in ListSlotButton) slot.Selected = false;
    }

    /// <summary>The previewed stall goes back to its own vendor.</summary>
    private void RestoreUnit()
    {
        if (Unit is not null && Unit) Unit.Refresh();
    }

    // ---- sorting ----

    private void OnSortingTypeChanged(EVendorSorting inSorting)
    {
        ListVendorElement.Sort((a, b) => (a.Info ?? new VendorInfo()).SortCompare(b.Info));
        foreach (var card in ListVendorElement) card.transform.SetAsLastSibling();
        if (CurrentElement is not null) FocusCard(CurrentElement);
    }
}
