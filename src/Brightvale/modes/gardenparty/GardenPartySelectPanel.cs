/*
 * Lets the player choose vendors for one party and send them. Refresh is the way in: it takes the
 * party and a callback, empties the choice, and fills the header, the places and the vendor row. A
 * tap on a vendor or a place changes TemporaryVendorIds, and ChoiceChanged then redraws what
 * depends on it. RefreshChestButtons also computes TemporaryVendorValues, so it has to run before
 * RefreshButtonDispatch. Closing or dispatching leads to Finish, which closes the panel and
 * reports the outcome to the caller.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Localization;
using Brightvale.Player;
using Brightvale.Player.GardenParties;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.GardenParty;

/// <summary>
/// Where up to five free vendors of the party's kind are chosen: the five places, the vendor row (those away at
/// another party shown as occupied), the chest tier their value reaches, and the dispatch for the party's item.
/// </summary>
public class GardenPartySelectPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/GardenPartySelectPanel";
    public const string VendorCellName = "VendorElement_{0}";

    public Image? ImagePicture;
    public Text? TextName;
    public StarUI? StartUi;
    public FavoriteIconUI? FavoriteIcon;
    public Text? MsgGardenPartyDuration;
    public CurrencyUI? CostUI;
    public Button? ButtonDispatch;
    public Button? ButtonClose;
    public GardenPartyVendorSlot? PrefabVendorSlot;
    public GameObject? VendorSlotContentRoot;
    public GardenPartyChestButtonUI? ChestUi0;
    public GardenPartyChestButtonUI? ChestUi1;
    public GardenPartyChestButtonUI? ChestUi2;
    public GardenPartyVendorElement? VendorElementPrefab;
    public GameObject? VendorContentRoot;
    public GameObject? ObjectNoDispatchAbleVendor;
    public GardenPartyDropPreviewUI? DropPreviewUi;

    public GardenPartyInfo? Info;
    public Action<bool>? FinishedCallback;
    /// <summary>
    /// Free vendors here, those away at a party in the next list; the row shows them in that order.
    /// </summary>
    public List<VendorInfo> ListVendor = [];
    public List<VendorInfo> ListOccupyVendors = [];
    public List<GardenPartyVendorElement> ListElement = [];
    public List<GardenPartyVendorSlot> ListVendorSlot = [];
    /// <summary>
    /// The choice in order of tapping, without duplicates and no longer than
    /// GardenPartyInfo.MaxVendorCount. Place i shows the id at index i.
    /// </summary>
    public List<int> TemporaryVendorIds = [];
    /// <summary>
    /// Derived from the ids by RefreshChestButtons. Zero blocks the dispatch.
    /// </summary>
    public int TemporaryVendorValues;

    private IEnumerable<GardenPartyChestButtonUI> Chests => new[] { ChestUi0, ChestUi1, ChestUi2 }.Where(c => EngineObject.IsLive(c)).Select(c => c!);

    protected override void Awake()
    {
        ButtonDispatch?.onClick.AddListener(OnButtonDispatchClicked);
        ButtonClose?.onClick.AddListener(OnButtonCloseClicked);
        ChestUi0?.ButtonChest?.onClick.AddListener(OnButtonChest0Clicked);
        ChestUi1?.ButtonChest?.onClick.AddListener(OnButtonChest1Clicked);
        ChestUi2?.ButtonChest?.onClick.AddListener(OnButtonChest2Clicked);
    }

    protected override void BeforeOpen()
    {
        UIHelper.SetActive(DropPreviewUi, false);
        UIHelper.SetActive(ObjectNoDispatchAbleVendor, false);
    }

    /// <summary>
    /// Call it after the panel is shown, since it supplies the party and the callback. A null party
    /// still clears the choice and stores the callback, but draws nothing.
    /// </summary>
    public void Refresh(GardenPartyInfo? inInfo, Action<bool>? inFinished)
    {
        Info = inInfo;
        FinishedCallback = inFinished;
        TemporaryVendorIds = [];
        TemporaryVendorValues = 0;
        if (inInfo is null) return;
        var row = inInfo.Data;
        ModeKit.SetPicture(ImagePicture, row?.Picture, GardenPartyElementUI.PictureFallback);
        UIHelper.SetText(TextName, inInfo.Name);
        // The level counts from zero, the stars from one: level 2 is passed as 3, and a missing
        // row as 1.
        if (EngineObject.IsLive(StartUi)) StartUi.Refresh((int)(row?.Level ?? 0) + 1);
        UIHelper.SetText(MsgGardenPartyDuration, LocalizeManager.Localize(GardenPartyElementUI.KeyDuration, GardenPartyElementUI.MinutesToDuration(inInfo.DurationMinutes)));
        if (EngineObject.IsLive(FavoriteIcon) && row is not null) FavoriteIcon.Refresh(row.Favorite);
        if (EngineObject.IsLive(CostUI)) CostUI.Refresh(inInfo.GetRequireItemPrice(), null);

        if (EngineObject.IsLive(PrefabVendorSlot) && VendorSlotContentRoot is not null)
        {
            ListVendorSlot = VendorSlotContentRoot.GetComponentsInChildren(PrefabVendorSlot, GardenPartyInfo.MaxVendorCount);
            for (var i = 0; i < ListVendorSlot.Count; i++)
            {
                var slot = ListVendorSlot[i];
                slot.name = "GardenPartyVendorSlot_" + i.ToString(CultureInfo.InvariantCulture);
                slot.Button?.onClick.RemoveAllListeners();
                // The listener holds the place, not a vendor, so the vendor to remove is looked up
                // at the tap.
                slot.Button?.onClick.AddListener(() => OnGardenPartyVendorSlotClicked(slot));
            }
        }
        // The choice was emptied above, so this draws every place empty.
        RefreshSlots();

        MakeAvailableVendorList();
        if (EngineObject.IsLive(VendorElementPrefab) && VendorContentRoot is not null)
        {
            var all = ListVendor.Concat(ListOccupyVendors).ToList();
            ListElement = VendorContentRoot.GetComponentsInChildren(VendorElementPrefab, all.Count);
            for (var i = 0; i < ListElement.Count; i++)
            {
                var cell = ListElement[i];
                cell.name = string.Format(CultureInfo.InvariantCulture, VendorCellName, i);
                cell.Info = all[i];
                ShowVendor(cell.ImageBigIcon, cell.TextValue, cell.RarityUi, all[i]);
                cell.Selected = false;
                // Free vendors come first in the joined list, so the index alone tells them apart:
                // with 3 free and 2 away, cells 3 and 4 are occupied.
                cell.IsOccupy = i >= ListVendor.Count;
                cell.ButtonElement?.onClick.RemoveAllListeners();
                cell.ButtonElement?.onClick.AddListener(() => OnVendorElementClicked(cell));
            }
        }
        // Only free vendors count, so the message also appears when the row holds nothing but
        // vendors who are away.
        UIHelper.SetActive(ObjectNoDispatchAbleVendor, ListVendor.Count == 0);
        RefreshChestButtons();
        RefreshButtonDispatch();
    }

    /// <summary>Owned vendors of the party's kind; those held by a party apart, the rest by rarity (rarest first) and id.</summary>
    public void MakeAvailableVendorList()
    {
        ListVendor = [];
        ListOccupyVendors = [];
        var player = PlayerManager.Player;
        if (player is null || Info?.Data is not { } row) return;
        var candidates = player.Vendors.GetOwnedInfos(row.Favorite);
        // Moves each vendor who is away out of the candidates, so that one vendor never stands in
        // both lists. An id that isn't among the candidates, such as a vendor of another kind, is
        // skipped.
        foreach (var id in player.GardenParties.GetOccupyVendors())
        {
            var held = candidates.Find(v => v.Id == id);
            if (held is null) continue;
            ListOccupyVendors.Add(held);
            candidates.Remove(held);
        }
        // A vendor without data sorts as rarity 0. Ids 7 and 5 of rarity 2 and id 3 of rarity 0
        // come out as 5, 7, 3.
        ListVendor = candidates.OrderByDescending(v => (int)(v.Data?.Rarity ?? 0)).ThenBy(v => v.Id).ToList();
    }

    /// <summary>
    /// Draws one vendor for both the places and the row, looking up the data by id. Without a
    /// vendor or its data, the icon is hidden and the value emptied, but the stars are left as they
    /// are; RefreshSlots therefore switches the stars itself.
    /// </summary>
    private static void ShowVendor(Image? inIcon, Text? inValue, StarUI? inStars, VendorInfo? inVendor)
    {
        var row = inVendor is null ? null : GameDataManager.Instance?.GetVendorData(inVendor.Id);
        UIHelper.SetActive(inIcon, row is not null);
        if (row is null)
        {
            UIHelper.SetText(inValue, "");
            return;
        }
        // A vendor without a big icon falls back to the ordinary one.
        SpriteAtlasManager.SetAtlasSprite(inIcon, EAtlasType.IconAtlas, string.IsNullOrEmpty(row.BigIcon) ? row.Icon : row.BigIcon);
        UIHelper.SetText(inValue, GameDataManager.GameSetting.GardenPartyParam.GetValue(row.Rarity).ToString(CultureInfo.InvariantCulture));
        if (EngineObject.IsLive(inStars)) inStars.Refresh((int)row.Rarity + 1);
    }

    public void RefreshSlots()
    {
        for (var i = 0; i < ListVendorSlot.Count; i++)
        {
            var slot = ListVendorSlot[i];
            // Places past the end of the choice get null and are drawn empty. Removing an id
            // closes the gap: of 4, 9, 6 without 9, the first two places show 4 and 6.
            slot.Info = i < TemporaryVendorIds.Count ? PlayerManager.Player?.Vendors.GetInfo(TemporaryVendorIds[i]) : null;
            ShowVendor(slot.ImageBigIcon, slot.TextValue, slot.RarityUi, slot.Info);
            UIHelper.SetActive(slot.RarityUi, slot.Info is not null);
        }
    }

    /// <summary>
    /// A tap toggles the vendor. When the choice is full, a further vendor is not added, and a
    /// vendor who is away can't be chosen at all.
    /// </summary>
    public void OnVendorElementClicked(GardenPartyVendorElement? inCell)
    {
        if (!EngineObject.IsLive(inCell) || inCell.Info is null || inCell.IsOccupy) return;
        var id = inCell.Info.Id;
        if (TemporaryVendorIds.Contains(id)) TemporaryVendorIds.Remove(id);
        else if (TemporaryVendorIds.Count < GardenPartyInfo.MaxVendorCount) TemporaryVendorIds.Add(id);
        ChoiceChanged();
    }

    public void OnGardenPartyVendorSlotClicked(GardenPartyVendorSlot? inSlot)
    {
        // VendorId 0 is treated as an empty place, where there is nothing to remove.
        if (!EngineObject.IsLive(inSlot) || inSlot.VendorId == 0) return;
        TemporaryVendorIds.Remove(inSlot.VendorId);
        ChoiceChanged();
    }

    private void ChoiceChanged()
    {
        RefreshSlots();
        // The marks are worked out anew from the ids rather than toggled on the tapped cell, so
        // removing a vendor through a place also unmarks its cell in the row.
        foreach (var cell in ListElement) cell.Selected = cell.Info is { } v && v.Id != 0 && TemporaryVendorIds.Contains(v.Id);
        RefreshChestButtons();
        RefreshButtonDispatch();
    }

    /// <summary>The three tiers with the value each needs; the one the choice reaches is lit.</summary>
    public void RefreshChestButtons()
    {
        // Computed first, because both the lit tier below and the dispatch button depend on it.
        TemporaryVendorValues = GardenPartyInfo.GetVendorsValue(TemporaryVendorIds);
        var row = Info?.Data;
        var param = GameDataManager.GameSetting.GardenPartyParam;
        // Mind the shift: the first chest's need comes from the shared settings, and the row's
        // VendorValue0 and VendorValue1 belong to the second and third chest.
        var tiers = new[] { (ChestUi0, row?.Chest0 ?? 0, param.VendorStartValue1), (ChestUi1, row?.Chest1 ?? 0, row?.VendorValue0 ?? 0),
            (ChestUi2, row?.Chest2 ?? 0, row?.VendorValue1 ?? 0) };
        // Without a party the order is -1, which matches no index, so no tier is lit.
        var order = Info?.GetRewardChestOrder(TemporaryVendorValues) ?? -1;
        for (var i = 0; i < tiers.Length; i++)
        {
            var (ui, chest, need) = tiers[i];
            if (!EngineObject.IsLive(ui)) continue;
            ui.ChestData = GameDataManager.Instance?.GetChestData(chest);
            UIHelper.SetText(ui.TextRequireValue, need.ToString(CultureInfo.InvariantCulture));
            SpriteAtlasManager.SetAtlasSprite(ui.ImageIcon, EAtlasType.IconAtlas, ui.ChestData?.Icon ?? "");
            ui.Active = i == order;
        }
    }

    /// <summary>
    /// Needs both enough of the party's item and a choice worth more than zero, so an empty choice
    /// can't be sent.
    /// </summary>
    public void RefreshButtonDispatch() =>
        UIHelper.SetInteractable(ButtonDispatch, EngineObject.IsLive(CostUI) && CostUI.IsEnoughCost() && TemporaryVendorValues > 0);

    public void OnButtonChest0Clicked() => ShowPreview(0);

    public void OnButtonChest1Clicked() => ShowPreview(1);

    public void OnButtonChest2Clicked() => ShowPreview(2);

    private void ShowPreview(int inTier)
    {
        if (!EngineObject.IsLive(DropPreviewUi)) return;
        UIHelper.SetActive(DropPreviewUi, true);
        DropPreviewUi.Refresh(Info?.Data?.GetChestPreview(inTier));
    }

    public void OnButtonDropPreviewCloseClicked() => UIHelper.SetActive(DropPreviewUi, false);

    public void OnButtonDispatchClicked()
    {
        // Without a party or a valued choice, the tap counts as a cancel: the panel closes and
        // reports false.
        if (Info is null || TemporaryVendorValues <= 0)
        {
            Finish(false);
            return;
        }
        // The party gets its own copy of the ids, so later changes to the choice don't reach it.
        // The panel stays open until Dispatch calls Finish with the result.
        Info.Dispatch(new List<int>(TemporaryVendorIds), Finish);
    }

    public void OnButtonCloseClicked() => Finish(false);

    public override void OnBackButtonClicked()
    {
        // Back closes an open preview first; only without one does it cancel the whole panel.
        if (DropPreviewUi is { } preview && preview && preview.gameObject.activeSelf) OnButtonDropPreviewCloseClicked();
        else Finish(false);
    }

    /// <summary>Closes and tells the party panel, once, whether the vendors left.</summary>
    private void Finish(bool inSent)
    {
        ClosePanel();
        var callback = FinishedCallback;
        // Cleared before the call, so a second Finish, even one set off by the callback itself,
        // finds nothing to invoke.
        FinishedCallback = null;
        callback?.Invoke(inSent);
    }
}
