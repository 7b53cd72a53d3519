using System.Globalization;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Framework.Localization;
using Brightvale.Market;
using Brightvale.Market.Stalls;
using Brightvale.UI.Detail;
using Brightvale.UI.Helpers;
using Brightvale.UI.Layout;
using Brightvale.Player;
using Brightvale.Framework.Components;

namespace Brightvale.Screens.Vendors;

/// <summary>What the vendors page and the vendor edit panel share: their slot and card lists, and the locked-slot pop-up.</summary>
public static class VendorLists
{
    public const string KeyRequireTitle = "Label_RequireTitle";
    public const string KeyPlayerRankRequire = "Msg_PlayerRankRequire";

    /// <summary>"{0}_{1}": a list cell's name from its template's name and its index, which the tutorial looks for.</summary>
    public static string CellName(string inTemplateName, int inIndex) => string.Format(CultureInfo.InvariantCulture, "{0}_{1}", inTemplateName, inIndex);

    /// <summary>One slot button per stall, in the model's order, reusing the cells.</summary>
    public static List<VendorSlotButton> FillSlots(GameObject inRoot, VendorSlotButton inTemplate, string inName, List<GameVendorUnit> inUnits,
        Action<VendorSlotButton> inClicked, Action<VendorSlotButton> inLockedClicked)
    {
        var cells = inRoot.GetComponentsInChildren(inTemplate, inUnits.Count);
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            cell.name = CellName(inName, i);
            cell.OnClicked = inClicked;
            cell.OnLockedClicked = inLockedClicked;
            cell.Selected = false;
            cell.Refresh(inUnits[i]);
        }
        return cells;
    }

    /// <summary>One card per vendor record, deselected, reusing the cells.</summary>
    public static List<VendorElementUI> FillCards(GameObject inRoot, VendorElementUI inTemplate, string inName, List<VendorInfo> inVendors,
        Action<VendorElementUI> inClicked)
    {
        var cells = inRoot.GetComponentsInChildren(inTemplate, inVendors.Count);
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            cell.name = CellName(inName, i);
            cell.OnClicked = inClicked;
            cell.Selected = false;
            cell.IsNew = false;
            cell.Refresh(inVendors[i]);
        }
        return cells;
    }

    /// <summary>Beside a locked slot: the rank whose row first places that many vendors.</summary>
    public static void ShowLockedSlot(VendorSlotButton? inSlot)
    {
        if (inSlot is null || !inSlot) return;
        var rank = GameDataManager.Instance?.GetPlaceIdRequireRank(inSlot.PlaceId);
        var message = new MessageDetailData
        {
            Title = LocalizeManager.Localize(KeyRequireTitle),
            Desc = LocalizeManager.Localize(KeyPlayerRankRequire, rank?.Name ?? ""),
        };
        UniversalDetailPanel.Show(inSlot.gameObject, message, false, true, false);
    }

    /// <summary>
    /// Puts the chosen owned vendor on the slot: nothing when it already stands there; an occupant moves
    /// to the chosen vendor's old slot, or leaves the market when the chosen vendor was not placed.
    /// Both slots are rebuilt in the market. False (with a warning) for no owned vendor.
    /// </summary>
    public static bool Apply(VendorInfo? inChosen, int inPlaceId)
    {
        if (inChosen is null || !inChosen.Owned)
        {
            Log.Warning("Try to Apply vendor , but Info is null or not owned");
            return false;
        }
        var oldPlace = inChosen.PlaceId;
        var occupant = Brightvale.Player.PlayerManager.Player?.Vendors.GetPlaceVendor(inPlaceId);
        if (occupant == inChosen) return false;
        if (occupant is not null)
        {
            if (inChosen.IsPlaced) occupant.SetPlace(oldPlace);
            else occupant.ResetPlaced();
        }
        inChosen.SetPlace(inPlaceId);
        var model = Brightvale.Market.Scene.GameMarketManager.Instance?.MarketModel;
        if (EngineObject.IsLive(model))
        {
            model.RefreshPlaceVendor(inPlaceId);
            if (oldPlace > 0) model.RefreshPlaceVendor(oldPlace);
        }
        return true;
    }

    /// <summary>What a slot selection chose: the slot's button, its stall and the card of the vendor standing there.</summary>
    public readonly record struct SlotChoice(VendorSlotButton? Slot, GameVendorUnit? Unit, VendorElementUI? Card);

    /// <summary>
    /// Makes a slot current: the previous stall shows its own vendor again, the slot's stall becomes the
    /// picked one, its button is marked, and the card of the vendor placed there is found; the rows
    /// scroll to the slot and the card when asked.
    /// </summary>
    public static SlotChoice SelectSlot(int inPlaceId, Brightvale.Market.Scene.GameMarketModel? inMarket, GameVendorUnit? inPrevious,
        List<VendorSlotButton> inSlots, List<VendorElementUI> inCards, ScrollRectFocus? inFocusSlots, ScrollRectFocus? inFocusCards,
        bool inFocusSlot, bool inFocusCard)
    {
        var slot = inSlots.Find(s => s.PlaceId == inPlaceId);
        if (EngineObject.IsLive(inPrevious)) inPrevious.Refresh();
        var unit = EngineObject.IsLive(inMarket) ? inMarket.GetUnit(inPlaceId) : null;
        VendorUnitPickHelper.SetPicked(unit);
        foreach (var button in inSlots) button.Selected = button == slot;
        if (inFocusSlot && slot is not null) Focus(inFocusSlots, inSlots.IndexOf(slot));
        var placed = Brightvale.Player.PlayerManager.Player?.Vendors.GetPlaceVendor(inPlaceId);
        var card = placed is null ? null : FindCard(inCards, placed.Id);
        if (inFocusCard && card is not null) Focus(inFocusCards, inCards.IndexOf(card));
        return new SlotChoice(slot, unit, card);
    }

    public static VendorElementUI? FindCard(List<VendorElementUI> inCards, int inVendorId) =>
        inCards.Find(e => EngineObject.IsLive(e) && e.Info?.Id == inVendorId);

    /// <summary>Scrolls a row so that its element at the index is centred.</summary>
    public static void Focus(ScrollRectFocus? inFocus, int inIndex)
    {
        if (EngineObject.IsLive(inFocus) && inIndex >= 0) inFocus.FocusElementV2(inIndex, EScrollAxis.Horizontal, false, null);
    }

    /// <summary>The frame's stall pick on a vendor screen: the slot of a newly picked unlocked stall, else 0.</summary>
    public static int PollPickedPlace()
    {
        if (!VendorUnitPickHelper.UpdateVendorPlacePick(false, false)) return 0;
        var picked = VendorUnitPickHelper.PickedVendor;
        return EngineObject.IsLive(picked) ? picked.PlaceId : 0;
    }

    /// <summary>
    /// Levels the vendor up by one or ten; when its model tier rose the tier-up show plays on the stall,
    /// otherwise the level-up effect. False when the level-up was refused.
    /// </summary>
    public static bool LevelUp(VendorInfo inInfo, bool inTen, Behaviour inHost, GameVendorUnit? inUnit, VendorTierUpShow inShow,
        Action<Brightvale.Framework.Components.EAnimationEvent> inOnKey, Action<bool>? inShowing)
    {
        var tier = inInfo.GetTier();
        if (!(inTen ? inInfo.DoLevelUp10() : inInfo.DoLevelUp())) return false;
        if (inInfo.GetTier() > tier) inShow.Play(inHost, inUnit, inInfo, inOnKey, inShowing);
        else Brightvale.Market.Scene.GameMarketManager.Instance?.PlayLevelUpFx(inUnit);
        return true;
    }

    /// <summary>Takes the vendor on the slot off the market; false for an empty slot.</summary>
    public static bool Remove(int inPlaceId)
    {
        var occupant = Brightvale.Player.PlayerManager.Player?.Vendors.GetPlaceVendor(inPlaceId);
        if (occupant is null) return false;
        occupant.ResetPlaced();
        var model = Brightvale.Market.Scene.GameMarketManager.Instance?.MarketModel;
        if (EngineObject.IsLive(model)) model.RefreshPlaceVendor(inPlaceId);
        return true;
    }
}
