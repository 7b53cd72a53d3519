using Brightvale.Data.Enums;
using Brightvale.Data.Shop;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.Player.Shop;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Shop;

/// <summary>
/// One page of the shop filled from a Shop-table row: the featured cards with their dots, or the vendor
/// and other groups of cards.
/// </summary>
public class ShopPageUIV2 : Behaviour
{
    public EShopType Page;
    public ShopProductUIV2? PrefabElement;
    public Transform? VendorRoot;
    public Transform? OtherRoot;
    public GameObject? VendorFrame;
    public GameObject? OtherFrame;
    public Transform? SpacialPackRoot;
    public Transform? ToggleGroup;
    public ShopPageDot? ToggleDot;

    public ShopTableData? Data;
    public List<ShopProductInfo> ListInfos = [];
    public List<ShopProductInfo> ListVendorInfo = [];
    public List<ShopProductInfo> ListOtherInfo = [];
    public List<ShopProductUIV2> ListElements = [];
    public List<ShopProductUIV2> ListVendorElements = [];
    public List<ShopProductUIV2> ListOtherElements = [];
    public List<GameObject> ListDots = [];

    /// <summary>Set by the page: a card's buy tap.</summary>
    public Action<ShopProductUIV2>? OnProductClicked;

    public void Refresh()
    {
        if (Data is null)
        {
            gameObject.SetActive(false);
            return;
        }
        ListInfos = PlayerManager.Player?.Shop.GetShopInfos(Data.Id) ?? [];
        if (Page == EShopType.Feature)
        {
            RefreshFeature();
            return;
        }
        ListVendorInfo = ListInfos.FindAll(HasVendor);
        ListOtherInfo = ListInfos.FindAll(i => !HasVendor(i));
        if (EngineObject.IsLive(VendorRoot))
        {
            // an empty group hides its frame; the frame is not shown again by a later redraw
            if (ListVendorInfo.Count == 0) UIHelper.SetActive(VendorFrame, false);
            ListVendorElements = Fill(VendorRoot, ListVendorInfo, "Vendor", info =>
                Page == EShopType.Vendor && info.Data?.Period is { VendorId: not 0 } period && !(PlayerManager.Player?.Vendors.GetInfo(period.VendorId)?.Owned ?? false));
        }
        if (EngineObject.IsLive(OtherRoot))
        {
            if (ListOtherInfo.Count == 0) UIHelper.SetActive(OtherFrame, false);
            ListOtherElements = Fill(OtherRoot, ListOtherInfo, "Other", _ => false);
        }
    }

    private void RefreshFeature()
    {
        if (!EngineObject.IsLive(SpacialPackRoot)) return;
        ListElements = Fill(SpacialPackRoot, ListInfos, "Feature", _ => false);
        if (!EngineObject.IsLive(ToggleGroup) || !EngineObject.IsLive(ToggleDot)) return;
        var dots = ToggleGroup.GetComponentsInChildren(ToggleDot, ListElements.Count);
        ListDots = dots.ConvertAll(d => d.gameObject);
        for (var i = 0; i < ListDots.Count; i++) ListDots[i].name = "ToggleDot_" + i;
    }

    private List<ShopProductUIV2> Fill(Transform inRoot, List<ShopProductInfo> inInfos, string inGroup, Func<ShopProductInfo, bool> inHidden) =>
        EngineObject.IsLive(PrefabElement) ? FillCards(inRoot, PrefabElement, inInfos, OnProductClicked, inHidden, (card, info) => card.Refresh(info, Page)) : [];

    /// <summary>
    /// One card per product under the root, named "ShopProduct_{id}" and told what a buy tap does; a product
    /// the filter hides gets its card hidden, the others are drawn.
    /// </summary>
    public static List<T> FillCards<T>(Transform inRoot, T inTemplate, List<ShopProductInfo> inInfos, Action<ShopProductUIV2>? inClicked,
        Func<ShopProductInfo, bool> inHidden, Action<T, ShopProductInfo> inDraw) where T : ShopProductUIV2
    {
        var cards = inRoot.GetComponentsInChildren(inTemplate, inInfos.Count);
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var info = inInfos[i];
            card.name = "ShopProduct_" + info.ProductId;
            card.OnBuyClicked = inClicked;
            if (inHidden(info))
            {
                card.gameObject.SetActive(false);
                continue;
            }
            inDraw(card, info);
        }
        return cards;
    }

    private static bool HasVendor(ShopProductInfo inInfo) => inInfo.Data?.ListGoods?.Exists(r => r?.Type == ERewardType.Vendor) ?? false;

    /// <summary>The products of the page whose goods hold a vendor.</summary>
    public int GetProductVendorCount() => ListInfos.Count(HasVendor);

    /// <summary>Moves a card under the group its product's goods call for (the last reward decides).</summary>
    public void RefreshElementRoot(ShopProductUIV2? inCard, ShopProductInfo? inInfo)
    {
        if (!EngineObject.IsLive(inCard) || inInfo?.Data?.ListGoods is not { Count: > 0 } goods) return;
        var root = goods[^1]?.Type == ERewardType.Vendor ? VendorRoot : OtherRoot;
        if (EngineObject.IsLive(root)) inCard.transform.SetParent(root, false);
    }
}
