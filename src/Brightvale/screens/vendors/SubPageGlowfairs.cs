/*
 * Lets the player browse, buy and apply markets. Refresh rebuilds the cards from the player's
 * markets and selects the first through the same handler a click uses, so the details, picture,
 * controls and music follow one path. CurrentElement holds the choice that the buy and apply
 * buttons act on. Both change the player's data first and then redraw the controls and every card,
 * since the cards read their status from that data.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Market;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.Player.Shop;
using Brightvale.UI.Audio;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Layout;

namespace Brightvale.Screens.Vendors;

/// <summary>
/// The markets sub-page: every market as a card by status; the player buys a market with game currency
/// and applies an owned one, which rebuilds the market scene with that market's model.
/// </summary>
public class SubPageGlowfairs : BaseVendorsSubPage
{
    public const string DefaultElementName = "MarketElement";
    public const float MusicBlendSeconds = 1f;

    public MarketDetailUI? DetailUi;
    public SlideInLayoutGroup? SlideIn;
    public MarketElementUI? MarketElementPrefab;
    public Image? ImageMarketPicture;
    public GameObject? AppliedRoot;
    public GameObject? LockedRoot;
    public Button? ButtonApply;
    public Button? ButtonBuy;
    public CurrencyUI? CostUi;

    public List<MarketInfo> ListMarket = new();
    public List<MarketElementUI> ListElement = new();
    public MarketElementUI? CurrentElement;

    // the card template's name, which the cells are named after
    private string PrefabName => EngineObject.IsLive(MarketElementPrefab) ? MarketElementPrefab.name : DefaultElementName;

    public override EVendorsPageType PageType => EVendorsPageType.Glowfairs;

    public override void Reset()
    {
        // Sets only the flag; the description is drawn folded when the next selection refreshes
        // DetailUi.
        if (EngineObject.IsLive(DetailUi)) DetailUi.IsShow = false;
    }

    /// <summary>Rebuilds the cards and chooses the first.</summary>
    public override void Refresh()
    {
        UIHelper.SetActive(SlideIn, false);
        ListMarket = PlayerManager.Player?.Markets.Infos.FindAll(i => i is not null) ?? new List<MarketInfo>();
        var root = SlideIn?.ContentRoot;
        ListElement = new List<MarketElementUI>();
        if (root is not null && MarketElementPrefab is not null)
        {
            // Cells may be reused, so the loop sets name, handler, marks and market on each. Cell
            // i takes market i, so there must not be more cells than markets.
            ListElement = root.GetComponentsInChildren(MarketElementPrefab, ListMarket.Count);
            for (var i = 0; i < ListElement.Count; i++)
            {
                var cell = ListElement[i];
                cell.name = VendorLists.CellName(PrefabName, i);
                cell.OnClicked = OnMarketElementClicked;
                cell.IsNew = false;
                cell.Selected = false;
                cell.Refresh(ListMarket[i]);
            }
        }
        // The scroll goes back to its start one frame later, after the row has been switched on
        // below; the row is checked again because it may be gone by then.
        Brightvale.Framework.FrameworkManager.Instance?.DelayOneFrame(() =>
        {
            if (EngineObject.IsLive(SlideIn)) SlideIn.HNormalizedPosition = 0f;
        });
        UIHelper.SetActive(SlideIn, true);
        if (EngineObject.IsLive(SlideIn)) SlideIn.PlayAni(null);
        if (ListElement.Count > 0) OnMarketElementClicked(ListElement[0]);
        else CurrentElement = null;
    }

    public void OnMarketElementClicked(MarketElementUI? inElement)
    {
        if (inElement is null || !inElement) return;
        CurrentElement = inElement;
        foreach (var cell in ListElement) cell.Selected = cell == inElement;
        if (EngineObject.IsLive(DetailUi)) DetailUi.Refresh(inElement.Info);
        ShowPicture(inElement.Info?.Data);
        RefreshCurrentStatus();
        // The market's id also selects its music, whatever its status, so opening the page already
        // starts the first market's track.
        if (inElement.Info?.Data is { } row) UIAudioHelper.PlayBackgroundMusic(row.Id, MusicBlendSeconds);
    }

    // A market whose picture is not drawn yet shows its icon large instead of an empty frame.
    private void ShowPicture(MarketTableData? inRow)
    {
        if (!EngineObject.IsLive(ImageMarketPicture)) return;
        var atlases = SpriteAtlasManager.Instance;
        if (atlases is null) return;
        // The picture counts as present only if the picture atlas is registered under its enum
        // name and holds the sprite; otherwise the icon atlas is used.
        var hasPicture = atlases.AtlasList.TryGetValue(nameof(EAtlasType.PictureAtlas), out var pictures) && pictures?.GetSprite(inRow?.Picture) is not null;
        ImageMarketPicture.sprite = hasPicture ? atlases.GetSprite(EAtlasType.PictureAtlas, inRow?.Picture) : atlases.GetSprite(EAtlasType.IconAtlas, inRow?.Icon);
        // The template creates this image in a dark colour; white lets the sprite show in its own
        // colours.
        ImageMarketPicture.color = Color.White;
    }

    /// <summary>The locked block, the buy button, the apply button or the applied block, by the chosen market's status.</summary>
    public void RefreshCurrentStatus()
    {
        var info = CurrentElement?.Info;
        // Without a chosen market the status falls back to Locked, but each line below also asks
        // for a market, so all four controls are hidden.
        var status = info?.GetStatus() ?? EMarketStatus.Locked;
        UIHelper.SetActive(LockedRoot, info is not null && status == EMarketStatus.Locked);
        UIHelper.SetActive(ButtonBuy, info is not null && status == EMarketStatus.NotOwned);
        UIHelper.SetActive(ButtonApply, info is not null && status == EMarketStatus.UnApply);
        UIHelper.SetActive(AppliedRoot, info is not null && status == EMarketStatus.Applied);
        if (info?.Data is { } row && EngineObject.IsLive(CostUi)) CostUi.Refresh(row.Price, ButtonBuy);
    }

    public void RefreshAllElementStatus()
    {
        foreach (var cell in ListElement) cell.RefreshStatus();
    }

    public void OnButtonBuyClicked()
    {
        var info = CurrentElement?.Info;
        if (info?.Data is not { } row) return;
        // The callback keeps the market chosen at the click, so selecting another card before
        // payment ends does not change what is bought. Ownership is set and saved only when paid;
        // the redraw runs either way.
        ShopHelper.DoCost(row.Name, row.Price, paid =>
        {
            if (paid)
            {
                info.Owned = true;
                PlayerManager.Player?.Markets.SaveInfo(info);
            }
            RefreshCurrentStatus();
            RefreshAllElementStatus();
        });
    }

    public void OnButtonApplyClicked()
    {
        var info = CurrentElement?.Info;
        var markets = PlayerManager.Player?.Markets;
        if (info?.Data is null || markets is null || !info.Owned) return;
        // The id must be set before the redraws and the reload, because ReloadModel is not told
        // which market to build. All cards redraw since the market applied before loses its place.
        markets.MarketAppliedId = info.Id;
        markets.SaveAppliedId();
        RefreshCurrentStatus();
        RefreshAllElementStatus();
        GameMarketManager.Instance?.ReloadModel();
    }
}
