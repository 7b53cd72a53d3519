using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Market;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Layout;
using Brightvale.Player;
using Brightvale.Framework.Components;

namespace Brightvale.Screens.Vendors;

/// <summary>Where the vendors page and the vendor edit panel differ while they edit vendors.</summary>
public interface IVendorEditingScreen
{
    /// <summary>A slot button was tapped, before its slot is selected.</summary>
    void OnSlotClicked() { }

    /// <summary>A slot became current and its card was chosen: the camera follows.</summary>
    void OnSlotSelected();

    /// <summary>The cards and the apply/remove block show the choice: the screen's own blocks follow.</summary>
    void OnCardSelectionRedrawn();

    /// <summary>A tapped card became the chosen one.</summary>
    void OnCardChosen(VendorElementUI inCard);

    /// <summary>The vendor on the current slot was taken off.</summary>
    void OnVendorRemoved() { }

    /// <summary>The slots and cards were redrawn after a placement change.</summary>
    void OnPlacementRedrawn() { }

    /// <summary>The chosen vendor levelled up (or was refused).</summary>
    void OnVendorLeveled();

    /// <summary>The tier-up show starts (true) and ends (false).</summary>
    void OnTierUpShowing(bool inShowing) { }

    /// <summary>The cards were put in the new sort order.</summary>
    void OnCardsSorted() { }
}

/// <summary>
/// The vendor editing that the vendors page and the vendor edit panel share: the slot row and the card
/// list with their template parts, the current slot, stall and card, placing and removing, level-ups
/// with the tier-up show, sorting and the stall picking. The screen's differences come through
/// <see cref="IVendorEditingScreen"/>.
/// </summary>
public sealed class VendorEditing(Behaviour inHost, IVendorEditingScreen inScreen)
{
    public const string DefaultSlotName = "VendorSlotButton";
    public const string DefaultVendorName = "VendorEditElementUI";

    // ---- template parts ----
    public ScrollRectFocus? FocusSlots;
    public GameObject? SlotRoot;
    public VendorSlotButton? PrefabSlot;
    public SlideInLayoutGroup? SlideInVendors;
    public ScrollRectFocus? FocusVendors;
    public VendorElementUI? PrefabVendor;
    public VendorEditDetailUI? DetailUi;
    public VendorInfoUI? InfoUi;
    public VendorSortingUI? SortingUi;

    // ---- state ----
    public GameMarketModel? Market;
    public int CurrentPlaceId;
    public VendorSlotButton? CurrentSlot;
    public GameVendorUnit? Unit;
    public VendorElementUI? CurrentElement;
    public List<VendorSlotButton> ListSlotButton = new();
    public List<VendorElementUI> ListVendorElement = new();
    public List<VendorInfo> ListVendorInfo = new();

    private string _prefabSlotName = DefaultSlotName;
    private string _prefabVendorName = DefaultVendorName;
    private readonly VendorTierUpShow _tierUpShow = new();

    /// <summary>The cells are named after their templates; the tutorial finds them by these names.</summary>
    public void NameCells()
    {
        _prefabSlotName = EngineObject.IsLive(PrefabSlot) ? PrefabSlot.name : DefaultSlotName;
        _prefabVendorName = EngineObject.IsLive(PrefabVendor) ? PrefabVendor.name : DefaultVendorName;
    }

    /// <summary>The sorting button shows the current sort and reports changes here.</summary>
    public void StartSorting()
    {
        if (SortingUi is null || !SortingUi) return;
        SortingUi.Refresh();
        SortingUi.OnSortingTypeChanged = OnSortingTypeChanged;
    }

    /// <summary>Takes the market model; false when there is none or it has no stall.</summary>
    public bool TakeMarket()
    {
        Market = GameMarketManager.Instance?.MarketModel;
        return EngineObject.IsLive(Market) && Market.ListVendorUnit.Count > 0;
    }

    /// <summary>One slot button per stall of the market.</summary>
    public void FillSlots(Action<VendorSlotButton> inClicked)
    {
        if (SlotRoot is null || !SlotRoot || PrefabSlot is null || Market is null) return;
        ListSlotButton = VendorLists.FillSlots(SlotRoot, PrefabSlot, _prefabSlotName, Market.ListVendorUnit, inClicked, OnButtonSlotLockedClicked);
    }

    /// <summary>One card per record, the list scrolled to its start.</summary>
    public void FillCards(List<VendorInfo> inVendors, Action<VendorElementUI> inClicked)
    {
        var root = SlideInVendors?.ContentRoot;
        if (root is null || PrefabVendor is null) return;
        if (EngineObject.IsLive(SlideInVendors)) SlideInVendors.HNormalizedPosition = 0f;
        ListVendorInfo = inVendors;
        ListVendorElement = VendorLists.FillCards(root, PrefabVendor, _prefabVendorName, inVendors, inClicked);
    }

    public void OnButtonSlotClicked(VendorSlotButton? inSlot)
    {
        if (inSlot is null || !inSlot) return;
        inScreen.OnSlotClicked();
        CurrentPlaceId = inSlot.PlaceId;
        CurrentSlot = inSlot;
        SlotSelection(false, true);
    }

    public void OnButtonSlotLockedClicked(VendorSlotButton? inSlot) => VendorLists.ShowLockedSlot(inSlot);

    /// <summary>Makes the slot of <see cref="CurrentPlaceId"/> current and chooses the vendor placed on it.</summary>
    public void SlotSelection(bool inFocusSlot, bool inFocusCard)
    {
        var choice = VendorLists.SelectSlot(CurrentPlaceId, Market, Unit, ListSlotButton, ListVendorElement, FocusSlots, FocusVendors, inFocusSlot, inFocusCard);
        CurrentSlot = choice.Slot;
        Unit = choice.Unit;
        CurrentElement = choice.Card;
        RedrawCardSelection();
        TellStallBand();
        inScreen.OnSlotSelected();
    }

    /// <summary>The market frames a stall between the slot row and the vendor card, wherever this screen has them.</summary>
    private void TellStallBand()
    {
        var model = GameMarketManager.Instance?.MarketModel;
        var canvas = CanvasControl.Instance;
        if (!EngineObject.IsLive(model) || !EngineObject.IsLive(canvas) || !EngineObject.IsLive(SlotRoot) || !EngineObject.IsLive(InfoUi)) return;
        var height = (float)Screen.height;
        if (height <= 0) return;
        // screen heights count from the bottom; the band counts from the top
        var rowBottom = ScreenEdge(canvas, SlotRoot.transform, false);
        var cardTop = ScreenEdge(canvas, InfoUi.transform, true);
        model.SetStallBand(1f - rowBottom / height + BandMargin, 1f - cardTop / height - BandMargin);
    }

    /// <summary>The room kept between the stall and the blocks around it, as a share of the picture's height.</summary>
    public const float BandMargin = 0.015f;

    private static float ScreenEdge(CanvasControl inCanvas, Transform inBlock, bool inTop)
    {
        var corners = new System.Numerics.Vector3[4];
        if (inBlock is not RectTransform rect) return 0f;
        rect.GetWorldCorners(corners);
        var edge = inTop ? float.MinValue : float.MaxValue;
        foreach (var c in corners)
        {
            var y = inCanvas.WorldPointToScreen(c).Y;
            edge = inTop ? MathF.Max(edge, y) : MathF.Min(edge, y);
        }
        return edge;
    }

    public void RedrawCardSelection()
    {
        foreach (var card in ListVendorElement) card.Selected = card == CurrentElement;
        if (EngineObject.IsLive(DetailUi)) DetailUi.Refresh(CurrentElement, CurrentSlot);
        UIHelper.SetActive(DetailUi, CurrentElement is not null);
        inScreen.OnCardSelectionRedrawn();
    }

    public void OnButtonVendorElementClicked(VendorElementUI? inCard)
    {
        if (inCard is null || !inCard) return;
        CurrentElement = VendorLists.FindCard(ListVendorElement, inCard.Info?.Id ?? 0) ?? inCard;
        RedrawCardSelection();
        inScreen.OnCardChosen(CurrentElement);
    }

    public void FocusCard(VendorElementUI inCard) => VendorLists.Focus(FocusVendors, ListVendorElement.IndexOf(inCard));

    /// <summary>Places the chosen owned vendor on the current slot (swapping or removing an occupant).</summary>
    public void OnButtonVendorApplyClicked()
    {
        if (!VendorLists.Apply(CurrentElement?.Info, CurrentPlaceId)) return;
        RedrawPlacement();
        // the slot's view was the empty place's: frame the stall that stands there now
        inScreen.OnSlotSelected();
    }

    /// <summary>Takes the vendor off the current slot; an empty slot does nothing.</summary>
    public void OnButtonVendorRemoveClicked()
    {
        if (!VendorLists.Remove(CurrentPlaceId)) return;
        CurrentElement = null;
        inScreen.OnVendorRemoved();
        RedrawPlacement();
    }

    private void RedrawPlacement()
    {
        foreach (var slot in ListSlotButton) slot.Refresh(slot.Unit);
        foreach (var card in ListVendorElement) card.Refresh();
        RedrawCardSelection();
        CurrentSlot?.Refresh();
        inScreen.OnPlacementRedrawn();
    }

    public void OnButtonLevelUpClicked() => LevelUp(false);

    public void OnButtonLevelUp10Clicked() => LevelUp(true);

    private void LevelUp(bool inTen)
    {
        var info = CurrentElement?.Info;
        if (info is null) return;
        var attack = info.GetBuffedAvgAttack();
        var tier = info.GetTier();
        if (VendorLists.LevelUp(info, inTen, inHost, Unit, _tierUpShow, OnTierUpAniEvent, inScreen.OnTierUpShowing))
        {
            if (EngineObject.IsLive(InfoUi)) InfoUi.ShowGain(attack);
            // without the show's animation the stall took its new tier at once: frame it now
            if (info.GetTier() > tier && !_tierUpShow.IsPlaying) inScreen.OnSlotSelected();
        }
        inScreen.OnVendorLeveled();
        CurrentElement?.Refresh();
    }

    /// <summary>Ranks the chosen vendor up, with the effect on the stall when it worked; false without a chosen vendor.</summary>
    public bool RankUp()
    {
        var info = CurrentElement?.Info;
        if (info is null) return false;
        if (info.DoRankUp()) GameMarketManager.Instance?.PlayRankUpFx(Unit);
        return true;
    }

    /// <summary>The tier-up animation's key: the stall shows the vendor's new tier.</summary>
    public void OnTierUpAniEvent(EAnimationEvent inEvent)
    {
        if (inEvent != EAnimationEvent.VendorTierUp) return;
        var info = CurrentElement?.Info;
        if (info is null || !EngineObject.IsLive(Unit)) return;
        Unit.ShowTier(info.GetTier());
        // the new tier is bigger: the view frames it afresh
        inScreen.OnSlotSelected();
    }

    public void StopTierUpShow() => _tierUpShow.Stop();

    /// <summary>The frame's stall pick: a tap on another unlocked stall makes its slot current.</summary>
    public void PollPick()
    {
        var picked = VendorLists.PollPickedPlace();
        if (picked <= 0) return;
        CurrentPlaceId = picked;
        SlotSelection(true, true);
    }

    /// <summary>The previewed stall goes back to its own vendor.</summary>
    public void RestoreUnit()
    {
        if (EngineObject.IsLive(Unit)) Unit.Refresh();
    }

    private void OnSortingTypeChanged(EVendorSorting inSorting)
    {
        ListVendorElement.Sort((a, b) => (a.Info ?? new VendorInfo()).SortCompare(b.Info, VendorSortingUI.SortingType));
        foreach (var card in ListVendorElement) card.transform.SetAsLastSibling();
        inScreen.OnCardsSorted();
    }
}
