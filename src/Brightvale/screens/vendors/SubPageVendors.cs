/*
 * Lists the vendors as cards and lets the player level and rank up the chosen one. Refresh builds
 * the cards and selects the first; a selection stores CurrentElement, moves the market view to the
 * vendor and redraws the info and detail blocks, and the buttons then act on CurrentElement. A
 * level-up that raises the tier starts a show with the menu faded out, while other level-ups play
 * a plain effect. Sorting reorders the existing cards, so the selection survives it.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Framework.Components;
using Brightvale.Market;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.Screens.Menu;
using Brightvale.UI.Helpers;
using Brightvale.UI.Layout;
using Brightvale.UI.Rewards;

namespace Brightvale.Screens.Vendors;

/// <summary>
/// The vendor list of the older vendors page: every vendor as a card, the chosen one shown on its stall or on
/// the market's preview spot, levelled up by one or ten and ranked up at once (no confirmation), with the
/// level-and-rank block and the stats block beside it.
/// </summary>
public class SubPageVendors : BaseVendorsSubPage
{
    public const string DefaultPrefabName = "VendorElement";

    /// <summary>The time the main menu takes to fade away and back around the tier-up show.</summary>
    public const float MenuFadeSeconds = 0.3f;

    public PopupObjects? PopupInfo;
    public VendorInfoUI? InfoUi;
    public VendorDetailUI? DetailUi;
    public GameObject? FrontMask;
    public SlideInLayoutGroup? SlideIn;
    public VendorElementUI? VendorElementPrefab;
    public ScrollRectFocus? FocusVendors;
    public VendorSortingUI? SortingUi;
    public List<VendorInfo> ListVendor = new();
    public List<VendorElementUI> ListElement = new();
    public VendorElementUI? CurrentElement;

    private string _prefabName = DefaultPrefabName;
    private readonly VendorTierUpShow _tierUpShow = new();

    public override EVendorsPageType PageType => EVendorsPageType.Vendors;

    /// <summary>
    /// The name is kept from here on as the base for naming the cells in Refresh.
    /// </summary>
    protected override void Awake() => _prefabName = EngineObject.IsLive(VendorElementPrefab) ? VendorElementPrefab.name : DefaultPrefabName;

    public override void Reset()
    {
        UIHelper.SetActive(SlideIn, false);
        if (EngineObject.IsLive(PopupInfo)) PopupInfo.Hide();
        if (EngineObject.IsLive(DetailUi)) DetailUi.Hide(true);
    }

    public override void Refresh()
    {
        var camera = CameraController.Instance;
        if (EngineObject.IsLive(camera)) camera.SetMode(ECameraMode.None, false);
        if (EngineObject.IsLive(SortingUi))
        {
            SortingUi.Refresh();
            // Plain assignment replaces the handler, so repeated refreshes do not stack up calls.
            SortingUi.OnSortingTypeChanged = OnSortingTypeChanged;
        }
        // The old preview is hidden before the first card is chosen below, since that choice moves
        // the view to a vendor again.
        GameMarketManager.Instance?.PreviewHide();
        // The mask stays on until the popup's animation reports its end. Without a popup there is
        // no such report, so the last branch takes it off at once.
        UIHelper.SetActive(FrontMask, true);
        UIHelper.SetActive(SlideIn, false);
        ListVendor = PlayerManager.Player?.Vendors.GetSortedInfos(VendorSortingUI.SortingType) ?? new List<VendorInfo>();
        var root = SlideIn?.ContentRoot;
        ListElement = root is not null && VendorElementPrefab is not null
            ? VendorLists.FillCards(root, VendorElementPrefab, _prefabName, ListVendor, OnVendorElementClicked)
            : new List<VendorElementUI>();
        Brightvale.Framework.FrameworkManager.Instance?.DelayOneFrame(() =>
        {
            if (EngineObject.IsLive(SlideIn)) SlideIn.HNormalizedPosition = 0f;
        });
        UIHelper.SetActive(SlideIn, true);
        if (EngineObject.IsLive(SlideIn)) SlideIn.PlayAni(null);
        // Cleared first, so an empty list leaves nothing chosen instead of a card from the
        // previous fill.
        CurrentElement = null;
        if (ListElement.Count > 0) OnVendorElementClicked(ListElement[0]);
        if (EngineObject.IsLive(PopupInfo)) PopupInfo.Play(() => UIHelper.SetActive(FrontMask, false));
        else UIHelper.SetActive(FrontMask, false);
    }

    /// <summary>Back from the player panel: every card and both blocks redraw.</summary>
    public override void OnPlayerPanelClose()
    {
        foreach (var card in ListElement) card.Refresh();
        RefreshBlocks();
    }

    public void OnVendorElementClicked(VendorElementUI? inCard)
    {
        if (inCard is null || !inCard) return;
        CurrentElement = inCard;
        GameMarketManager.Instance?.GoVendorAnchor(inCard.Info);
        foreach (var card in ListElement) card.Selected = card == inCard;
        RefreshBlocks();
    }

    private void RefreshBlocks()
    {
        var info = CurrentElement?.Info;
        if (EngineObject.IsLive(InfoUi)) InfoUi.Refresh(info);
        // The info block is also given a null vendor, but the detail block is not and keeps what
        // it last showed.
        if (info is not null && EngineObject.IsLive(DetailUi)) DetailUi.Refresh(info);
    }

    public void OnButtonLevelUpClicked() => LevelUp(false);

    public void OnButtonLevelUp10Clicked() => LevelUp(true);

    private void LevelUp(bool inTen)
    {
        var info = CurrentElement?.Info;
        if (info is null) return;
        // Tier and attack are read before the level-up because it changes this same vendor object.
        // The old attack is what ShowGain compares with, and a tier of 1 before and 2 after starts
        // the tier-up show; 2 and 2 plays only the level-up effect.
        var tier = info.GetTier();
        var attack = info.GetBuffedAvgAttack();
        if (inTen ? info.DoLevelUp10() : info.DoLevelUp())
        {
            if (EngineObject.IsLive(InfoUi)) InfoUi.ShowGain(attack);
            var market = GameMarketManager.Instance;
            if (info.GetTier() > tier) PlayTierUp(info);
            else market?.PlayLevelUpFx(info);
        }
        // Runs after a refused level-up as well, so card and blocks always match the vendor's
        // data.
        CurrentElement?.Refresh();
        RefreshBlocks();
    }

    public void OnButtonRankUpClicked()
    {
        var info = CurrentElement?.Info;
        // TellRankUpMissing returns true when a requirement is not met, which ends the click
        // before anything changes.
        if (info is null || VendorRules.TellRankUpMissing(info)) return;
        if (info.DoRankUp()) GameMarketManager.Instance?.PlayRankUpFx(info);
        // Red dots are redrawn on every card, but only the chosen card is redrawn in full.
        foreach (var card in ListElement) card.RefreshRedDot();
        CurrentElement?.Refresh();
        RefreshBlocks();
    }

    // The show plays on the stall when the vendor stands in the market, else on the preview, with the menu faded away.
    private void PlayTierUp(VendorInfo inInfo)
    {
        var model = GameMarketManager.Instance?.ModelOf(inInfo);
        // The callback holds the vendor that was levelled, so it shows that vendor's tier even if
        // the choice has changed since.
        _tierUpShow.Play(this, model, () => ShowTier(inInfo), OnTierUpAniEvent, FadeMenu, MenuFadeSeconds);
    }

    /// <summary>
    /// The argument speaks of the show and not of the menu: true fades the menu out, false brings
    /// it back.
    /// </summary>
    private static void FadeMenu(bool inShowing)
    {
        var menu = MainMenuPanel.Instance;
        if (!EngineObject.IsLive(menu)) return;
        if (inShowing) menu.AlphaHide(false, false, true);
        else menu.AlphaShow(false);
    }

    /// <summary>The tier-up animation's key: the model shows the vendor's new tier.</summary>
    public void OnTierUpAniEvent(EAnimationEvent inEvent)
    {
        // Other animation events are ignored; the tier is read when the key arrives, after the
        // level-up has been applied.
        if (inEvent == EAnimationEvent.VendorTierUp && CurrentElement?.Info is { } info) ShowTier(info);
    }

    private static void ShowTier(VendorInfo inInfo)
    {
        var market = GameMarketManager.Instance;
        // A placed vendor is looked up by its slot. If it is not placed, or the slot gives no live
        // unit, the preview model takes the new tier, and without a preview nothing happens.
        var unit = inInfo.IsPlaced && EngineObject.IsLive(market?.MarketModel) ? market!.MarketModel!.GetUnit(inInfo.PlaceId) : null;
        if (EngineObject.IsLive(unit)) unit.ShowTier(inInfo.GetTier());
        else if (market?.MarketModel?.Preview is { } preview && preview) preview.ShowTier(inInfo.GetTier());
    }

    private void OnSortingTypeChanged(EVendorSorting inSorting)
    {
        // Compares by the shared SortingType, the same value Refresh sorts by. A card without a
        // vendor is compared as an empty VendorInfo, so the call has an object to run on.
        ListElement.Sort((a, b) => (a.Info ?? new VendorInfo()).SortCompare(b.Info, VendorSortingUI.SortingType));
        // Moving each card to the end in sorted order leaves the children in that order: from C,
        // A, B, moving A, then B, then C gives A, B, C.
        foreach (var card in ListElement) card.transform.SetAsLastSibling();
        // The chosen card has a new index after the sort, so the list scrolls to where it now
        // stands.
        if (CurrentElement is not null) VendorLists.Focus(FocusVendors, ListElement.IndexOf(CurrentElement));
    }
}
