/*
 * Fills the player panel's item page from the running player's data. Refresh filters the items,
 * matches one row to each, then shows or hides the empty hint and the coupon icon and resizes the
 * list around the coupon band. It also keeps the coupon reward in Data, which the detail button
 * later hands to the detail panel.
 */
using System.Globalization;
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.Player.Items;
using Brightvale.UI.Detail;
using Brightvale.UI.Helpers;
using Brightvale.UI.Rewards;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Profile;

/// <summary>The items the player holds (a positive amount only) and the ad coupons.</summary>
public class PlayerItemPage : BasePlayerPage
{
    public ItemInfoIconUI? PrefabElement;
    public Transform? ContentRoot;
    public RewardIconUI? AdCouponUi;
    public GameObject? EmptyHint;
    /// <summary>The items' scroll view and the band above it that the coupons take when the player holds any.</summary>
    public RectTransform? ListView;
    /// <summary>
    /// Height taken from the top of the page, in the same units as the list's size.
    /// </summary>
    public float CouponBand;
    public List<ItemInfoIconUI> ListElement = new();
    public List<ItemInfo> ListItem = new();
    public RewardData Data = new();

    private string _prefabName = "ItemInfoIconUI";

    public PlayerItemPage() => PageType = EPlayerPageType.Item;

    /// <summary>
    /// Remembers the template's name once as a fixed base for row names, so repeated refreshes give
    /// the same result: the third row is "ItemInfoIconUI_2" with the default name.
    /// </summary>
    protected override void Awake()
    {
        if (EngineObject.IsLive(PrefabElement)) _prefabName = PrefabElement.gameObject.name;
    }

    public override void Refresh()
    {
        var player = PlayerManager.Player;
        if (player is null) return;
        ListItem = player.Items.Infos.FindAll(i => i is not null && i.Amount > 0);
        if (EngineObject.IsLive(ContentRoot) && PrefabElement is not null)
        {
            // Rows and items are paired by index, so this list must not be longer than ListItem.
            ListElement = ContentRoot.GetComponentsInChildren(PrefabElement, ListItem.Count);
            for (var i = 0; i < ListElement.Count; i++)
            {
                ListElement[i].name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", _prefabName, i);
                ListElement[i].Refresh(ListItem[i]);
            }
        }
        UIHelper.SetActive(EmptyHint, ListItem.Count == 0);
        var coupons = player.Data.AdCoupon;
        UIHelper.SetActive(AdCouponUi, coupons > 0);
        FitListView(coupons > 0);
        // Rebuilt even at zero coupons, so Data matches the latest refresh and not an earlier
        // count.
        Data = new RewardData { Type = ERewardType.AdCoupon, Count = coupons };
        if (coupons > 0 && EngineObject.IsLive(AdCouponUi)) AdCouponUi.Refresh(Data, false);
    }

    // without coupons the items start at the top of the page instead of under an empty band
    private void FitListView(bool inCoupons)
    {
        if (!EngineObject.IsLive(ListView) || ListView.parent is not RectTransform page) return;
        var band = inCoupons ? CouponBand : 0f;
        ListView.sizeDelta = new Vector2(ListView.sizeDelta.X, page.rect.height - band);
        // Moving down by half the band keeps the bottom edge in place, given centred anchors and
        // pivot. On a page 1000 high with a band of 200, the list is 800 high and centred at -100,
        // so it runs from 300 down to -500, the page's bottom.
        ListView.anchoredPosition = new Vector2(ListView.anchoredPosition.X, -band / 2);
    }

    public void OnButtonDetailClicked()
    {
        if (EngineObject.IsLive(AdCouponUi)) UniversalDetailPanel.Show(AdCouponUi.gameObject, Data, false, true, false);
    }
}
