using Brightvale.Data.Shop;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.Player.Shop;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Shop;

/// <summary>
/// One page of the older shop layout: the shop's name over one card per product. A product tied to a vendor
/// the player does not own is hidden, on whichever page it stands.
/// </summary>
public class ShopPageUI : Behaviour
{
    public ShopProductUI? PrefabElement;
    public Transform? ContentRoot;
    public Text? TextTitle;
    public List<ShopProductInfo> ListInfos = [];
    public List<ShopProductUI> ListElements = [];
    public ShopTableData? Data;

    /// <summary>Set by the page: a card's buy tap.</summary>
    public Action<ShopProductUIV2>? OnProductClicked;

    public void Refresh()
    {
        UIHelper.SetText(TextTitle, Data?.GetName() ?? "");
        ListInfos = Data is null ? [] : PlayerManager.Player?.Shop.GetShopInfos(Data.Id) ?? [];
        ListElements = [];
        if (!EngineObject.IsLive(ContentRoot) || !EngineObject.IsLive(PrefabElement)) return;
        ListElements = ShopPageUIV2.FillCards(ContentRoot, PrefabElement, ListInfos, OnProductClicked, IsVendorMissing, (card, info) =>
        {
            card.gameObject.SetActive(true);
            card.Refresh(info, EShopType.Item);
        });
    }

    /// <summary>The product's period names a vendor the player does not own (yet).</summary>
    public static bool IsVendorMissing(ShopProductInfo inInfo) =>
        inInfo.Data?.Period is { VendorId: not 0 } period && !(PlayerManager.Player?.Vendors.GetInfo(period.VendorId)?.Owned ?? false);

    public void RefreshRedDots()
    {
        foreach (var card in ListElements)
            if (EngineObject.IsLive(card) && card.gameObject.activeSelf) card.RefreshRedDot();
    }
}
