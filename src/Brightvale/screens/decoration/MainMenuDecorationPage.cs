/*
 * Lets the player look through decorations by tab, previewing the selected one on the market
 * model. A tab click sets Type and rebuilds the row; once the row has slid in, its first cell is
 * selected, which updates the detail card, applies the decoration to the model and moves the
 * camera. Buying and applying both act on CurrentElement, so it has to match the cell on show. The
 * equipped choice is set in OnButtonApplyClicked, and BeforeClose refreshes the model to drop the
 * previews. The markets tab skips the row and refreshes PageGlowfair instead.
 */
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.Player.Items;
using Brightvale.Player.Rewards;
using Brightvale.Player.Shop;
using Brightvale.Screens.Menu;
using Brightvale.Screens.Vendors;
using Brightvale.UI.Audio;
using Brightvale.UI.Helpers;
using Brightvale.UI.Layout;

namespace Brightvale.Screens.Decoration;

/// <summary>
/// The main-menu page on which the player tries, buys and applies the market's decorations, each previewed
/// on the market at once with the camera looking at it; one tab lists the markets instead. Closing the page
/// puts the equipped decorations back.
/// </summary>
public class MainMenuDecorationPage : BaseMainMenuPage
{
    public const string Name = "UIPrefabs/MainMenuDecorationPage";
    public const string ElementName = "DecorationElementUI";
    public const int GlowfairPageRequirePlayerRank = 3;
    public const float CameraSeconds = 1f;
    public const float MusicBlendSeconds = 2f;

    public GameObject? PageDecoration;
    public SlideInLayoutGroup? SlideIn;
    public DecorationElementUI? PrefabElementUi;
    public DecorationDetailUI? DetailUi;
    public List<DecorationSubPageButton> ListPageButton = new();
    public DecorationSubPageButton? PageButtonFestival;
    public SubPageGlowfairs? PageGlowfair;
    public GameObject? ImageMarketPicture;
    public GameObject? ButtonGlowfair;

    public DecorationSubPageButton? CurrentPageButton;
    /// <summary>
    /// Type of the current tab. The delayed steps in RefreshElements compare it with the type they
    /// started for.
    /// </summary>
    public EDecorationPageType Type;
    public List<DecorationInfo> ListInfo = new();
    public List<DecorationElementUI> ListElement = new();
    public DecorationElementUI? CurrentElement;

    private static PlayerDecorations? Decorations => PlayerManager.Player?.Decorations;

    protected override void Awake()
    {
        foreach (var tab in ListPageButton)
            if (tab is not null && tab) tab.OnClicked = OnButtonPageClicked;
    }

    public override void OnPlayerPanelClose() { }

    protected override void BeforeOpen()
    {
        // The limit is inclusive: rank 3 shows the markets tab, rank 2 hides it, and missing
        // player data counts as rank 0.
        UIHelper.SetActive(ButtonGlowfair, (PlayerManager.PlayerData?.Rank ?? 0) >= GlowfairPageRequirePlayerRank);
        CurrentPageButton = null;
        CurrentElement = null;
        UIHelper.SetActive(SlideIn, false);
        if (PageGlowfair is not null && PageGlowfair) PageGlowfair.Reset();
        Refresh();
    }

    protected override void AfterOpen()
    {
        var camera = CameraController.Instance;
        if (camera is not null && camera) camera.SetMode(ECameraMode.FreeZoomRotate, false);
    }

    // the previews go; the equipped decorations and the market's own music come back
    protected override void BeforeClose()
    {
        var model = GameMarketManager.Instance?.MarketModel;
        if (model is not null && model) model.RefreshDecoration();
        UIAudioHelper.PlayBackgroundMusic(MusicBlendSeconds);
    }

    public void Refresh()
    {
        // A running festival opens its own tab first; otherwise the cross-road tab opens. If no
        // such tab is found, null is passed and OnButtonPageClicked ignores it.
        var festival = GameDataManager.Instance?.GetWorkingFestival(false);
        UIHelper.SetActive(PageButtonFestival, festival is not null);
        var tab = festival is not null && PageButtonFestival is not null && PageButtonFestival
            ? PageButtonFestival
            : ListPageButton.Find(t => t is not null && t && t.PageType == EDecorationPageType.CrossRoad);
        OnButtonPageClicked(tab);
        // Selects at once instead of waiting for the slide, so the card and preview are there as
        // the page opens; the end of the slide selects the first cell again.
        if (ListElement.Count > 0) OnButtonDecorationElementClicked(ListElement[0]);
    }

    public void OnButtonPageClicked(DecorationSubPageButton? inTab)
    {
        if (inTab is null || !inTab) return;
        CurrentPageButton = inTab;
        Type = inTab.PageType;
        foreach (var tab in ListPageButton)
            if (tab is not null && tab) tab.Selected = tab == inTab;
        var markets = Type == EDecorationPageType.Glowfair;
        UIHelper.SetActive(PageDecoration, !markets);
        UIHelper.SetActive(PageGlowfair, markets);
        UIHelper.SetActive(ImageMarketPicture, markets);
        RefreshElements();
        UIAudioHelper.PlayBackgroundMusic(MusicBlendSeconds);
    }

    private void RefreshElements()
    {
        if (Type == EDecorationPageType.Glowfair)
        {
            if (PageGlowfair is not null && PageGlowfair) PageGlowfair.Refresh();
            return;
        }
        UIHelper.SetActive(SlideIn, true);
        // Buying and applying read CurrentElement, so a choice from the former tab must not
        // survive until the new row has one.
        CurrentElement = null;
        ListInfo = Decorations?.GetInfos(Type) ?? new List<DecorationInfo>();
        var root = SlideIn?.ContentRoot;
        ListElement = new List<DecorationElementUI>();
        if (root is not null && PrefabElementUi is not null)
        {
            ListElement = root.GetComponentsInChildren(PrefabElementUi, ListInfo.Count);
            for (var i = 0; i < ListElement.Count; i++)
            {
                var cell = ListElement[i];
                cell.OnClicked = OnButtonDecorationElementClicked;
                cell.Selected = false;
                cell.Refresh(ListInfo[i]);
                cell.name = VendorLists.CellName(ElementName, i);
            }
        }
        // Remembers the tab this row was built for. If the player goes from Road to StreetLight
        // before the next frame or during the slide, the callbacks of Road find Type changed and
        // do nothing.
        var shown = Type;
        FrameworkManager.Instance?.DelayOneFrame(() =>
        {
            // The page or its row may have been destroyed during the frame's wait.
            if (!this || SlideIn is null || !SlideIn || Type != shown) return;
            SlideIn.HNormalizedPosition = 0f;
            SlideIn.PlayAni(() =>
            {
                if (Type == shown && ListElement.Count > 0) OnButtonDecorationElementClicked(ListElement[0]);
            });
        });
    }

    public void OnButtonDecorationElementClicked(DecorationElementUI? inCell)
    {
        if (inCell is null || !inCell || inCell.Info?.Data is not { } row) return;
        CurrentElement = inCell;
        foreach (var cell in ListElement) cell.Selected = cell == inCell;
        // Done before the model is looked up, so the card follows the selection even when there is
        // no market model.
        RefreshDetail();
        var model = GameMarketManager.Instance?.MarketModel;
        if (model is null || !model) return;
        model.ApplyDecoration(row);
        // Only these three kinds have a place to look at; for the others the anchor is null and
        // the camera stays where it is.
        CameraAnchor? anchor = row.Type switch
        {
            EDecorationType.Road => model.AnchorRoad,
            EDecorationType.StreetLight => model.AnchorStreetLight,
            EDecorationType.CrossRoad => model.AnchorCrossRoad,
            _ => null,
        };
        var camera = CameraController.Instance;
        if (anchor is not null && camera is not null && camera) camera.GoAnchor(anchor, CameraSeconds, null);
    }

    public void RefreshDetail()
    {
        UIHelper.SetActive(DetailUi, true);
        if (DetailUi is not null && DetailUi) DetailUi.Refresh(CurrentElement?.Info);
    }

    public void OnButtonApplyClicked()
    {
        var info = CurrentElement?.Info;
        var decorations = Decorations;
        // An unowned decoration is refused here, whatever the button shows.
        if (info?.Data is null || decorations is null || !info.Owned) return;
        decorations.SetEquiped(info.Data);
        // Every cell is marked again, because the decoration equipped before has to lose its mark.
        foreach (var cell in ListElement) cell.RefreshEquip();
        if (DetailUi is not null && DetailUi) DetailUi.Refresh();
    }

    public void OnButtonBuyClicked()
    {
        // Captured here, since the selection may have moved on by the time the payment callback
        // runs; the reward and the cell's redraw then still belong to the decoration paid for.
        var cell = CurrentElement;
        var info = cell?.Info;
        if (cell is null || info?.Data is not { } row) return;
        ShopHelper.DoCost(row.Name, row.Price, paid =>
        {
            if (!paid) return;
            // The payout comes before both refreshes because they read Owned.
            RewardHelper.PayReward(new RewardData { Type = ERewardType.Decoration, Id = row.Id, Count = 1 }, false, false, null, null);
            if (cell) cell.Refresh();
            if (DetailUi is not null && DetailUi) DetailUi.Refresh();
        });
    }
}
