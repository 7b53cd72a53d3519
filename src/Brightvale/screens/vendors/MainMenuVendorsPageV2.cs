using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Market;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;
using Brightvale.Screens.Menu;
using Brightvale.UI.Helpers;
using Brightvale.Player;

namespace Brightvale.Screens.Vendors;

/// <summary>
/// The main-menu page on which the player manages vendors against the market's slots: the slot row,
/// the vendor cards, placing, swapping and removing, level-ups by one and ten, the confirmed
/// rank-up, and the tier-up show on the stall when a level-up raises the model's tier. It lists every
/// vendor and previews one the player does not own on the market's preview spot.
/// </summary>
public partial class MainMenuVendorsPageV2 : BaseMainMenuPage, IVendorEditingScreen
{
    public const string Name = "UIPrefabs/MainMenuVendorsPageV2";
    public const int DefaultPlaceId = 1;

    /// <summary>The slot the page opens on; the menu writes it before showing the page.</summary>
    public static int TargetPlaceId = DefaultPlaceId;

    public Button? ButtonShowHide;
    public GameObject? ImageShow;
    public GameObject? ImageHide;
    public GameObject? RankLevelUpUi;
    public VendorDetailUI? VendorDetailUi;
    public VendorRankUpUI? VendorRankUp;

    public bool IsShow;
    public bool IsOwnedVendor = true;
    public int PlacedId;
    public bool IsOpenFromVendor;

    public MainMenuVendorsPageV2() => Editing = new VendorEditing(this, this);

    /// <summary>The slot row, the cards and what is chosen on them.</summary>
    public VendorEditing Editing { get; }

    protected override void Awake()
    {
        Editing.NameCells();
        if (EngineObject.IsLive(ButtonShowHide)) ButtonShowHide.onClick.AddListener(OnButtonShowHideClicked);
    }

    public override void OnPlayerPanelClose() { }

    // ---- opening and closing ----

    protected override void BeforeOpen()
    {
        UIHelper.SetActive(Editing.SlideInVendors, false);
        UIHelper.SetActive(VendorDetailUi, false);
        UIHelper.SetActive(VendorRankUp, false);
        IsShow = false;
        IsOwnedVendor = true;
        RefreshButtonShowHide();
        GameMarketManager.Instance?.CustomerManager?.SetTokenVisible(false);
        Editing.StartSorting();
        Refresh(TargetPlaceId);
    }

    protected override void AfterOpen()
    {
        if (IsOpenFromVendor) return;
        IsOpenFromVendor = true;
        var slideIn = Editing.SlideInVendors;
        UIHelper.SetActive(slideIn, false);
        MaskShow = true;
        Brightvale.Framework.FrameworkManager.Instance?.DelayOneFrame(() =>
        {
            if (!this || !gameObject.activeInHierarchy) return;
            UIHelper.SetActive(slideIn, true);
            Editing.SlotSelection(true, true);
            if (EngineObject.IsLive(slideIn)) slideIn.PlayAni(() => MaskShow = false);
            else MaskShow = false;
        });
    }

    protected override void BeforeClose()
    {
        VendorUnitPickHelper.ClearPicked();
        GameMarketManager.Instance?.PlayStartToEntry(null);
        Editing.RestoreUnit();
    }

    protected override void AfterClose()
    {
        GameMarketManager.Instance?.CustomerManager?.SetTokenVisible(true);
        GameMarketManager.Instance?.PreviewHide();
        IsOpenFromVendor = false;
    }

    protected override void Update() => Editing.PollPick();

    /// <summary>Fills the page for a slot; closes the page without a market.</summary>
    public void Refresh(int inPlaceId)
    {
        PlacedId = inPlaceId;
        if (!Editing.TakeMarket())
        {
            Log.Warning("[Vendors] No market to edit; the page closes");
            ClosePage();
            return;
        }
        var market = Editing.Market!;
        Editing.Unit = market.GetUnit(PlacedId);
        if (Editing.Unit is null)
        {
            Editing.Unit = market.ListVendorUnit[0];
            PlacedId = Editing.Unit.PlaceId;
        }
        Editing.FillSlots(OnButtonSlotClicked);
        var vendors = Brightvale.Player.PlayerManager.Player?.Vendors.GetSortedInfos(VendorSortingUI.SortingType) ?? new List<VendorInfo>();
        Editing.FillCards(vendors, OnButtonVendorElementClicked);
        Editing.CurrentPlaceId = PlacedId;
    }

    // ---- slot and card selection ----

    public void OnButtonSlotClicked(VendorSlotButton? inSlot) => Editing.OnButtonSlotClicked(inSlot);

    public void OnButtonVendorElementClicked(VendorElementUI? inCard) => Editing.OnButtonVendorElementClicked(inCard);

    void IVendorEditingScreen.OnSlotClicked() => IsOwnedVendor = true;

    // The camera goes to the chosen vendor, or to the slot's editing view when the slot is empty.
    void IVendorEditingScreen.OnSlotSelected()
    {
        var manager = GameMarketManager.Instance;
        if (Editing.CurrentElement?.Info is { } chosen) manager?.GoVendorAnchor(chosen);
        else manager?.GoUnitEditorAnchor(Editing.Unit);
    }

    void IVendorEditingScreen.OnCardSelectionRedrawn()
    {
        UIHelper.SetActive(ButtonShowHide, Editing.CurrentElement is not null);
        RefreshInformation();
    }

    // An owned vendor is previewed on the stall; another one on the market's preview spot.
    void IVendorEditingScreen.OnCardChosen(VendorElementUI inCard)
    {
        var info = inCard.Info;
        if (info is null) return;
        var manager = GameMarketManager.Instance;
        if (info.Owned)
        {
            var unit = Editing.Unit;
            if (EngineObject.IsLive(unit)) unit.RefreshModelOnly(info);
            if (!IsOwnedVendor)
            {
                manager?.GoUnitEditorAnchor(unit);
                IsOwnedVendor = true;
            }
        }
        else
        {
            manager?.GoVendorAnchor(info);
            IsOwnedVendor = false;
        }
        Editing.FocusCard(inCard);
    }

    void IVendorEditingScreen.OnVendorRemoved()
    {
        IsShow = false;
        RefreshButtonShowHide();
    }

    void IVendorEditingScreen.OnVendorLeveled() => RefreshInformation();

    void IVendorEditingScreen.OnCardsSorted()
    {
        if (Editing.CurrentElement is not null) Editing.FocusCard(Editing.CurrentElement);
    }

    private void RefreshInformation()
    {
        var info = Editing.CurrentElement?.Info;
        var infoUi = Editing.InfoUi;
        if (EngineObject.IsLive(infoUi)) infoUi.Refresh(info);
        if (EngineObject.IsLive(VendorDetailUi) && info is not null) VendorDetailUi.Refresh(info);
        if (info is null)
        {
            IsShow = false;
            RefreshButtonShowHide();
        }
        UIHelper.SetActive(VendorDetailUi, info is not null && IsShow);
        UIHelper.SetActive(infoUi, info is not null);
        UIHelper.SetActive(RankLevelUpUi, info is { Owned: true });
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
        foreach (var card in Editing.ListVendorElement) UIHelper.SetActive(card, false);
    }

    public void ResetSlotSelected()
    {
        foreach (var slot in Editing.ListSlotButton) slot.Selected = false;
    }
}
