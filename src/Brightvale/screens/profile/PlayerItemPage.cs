using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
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
    public List<ItemInfoIconUI> ListElement = new();
    public List<ItemInfo> ListItem = new();
    public RewardData Data = new();

    private string _prefabName = "ItemInfoIconUI";

    public PlayerItemPage() => PageType = EPlayerPageType.Item;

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
        Data = new RewardData { Type = ERewardType.AdCoupon, Count = coupons };
        if (coupons > 0 && EngineObject.IsLive(AdCouponUi)) AdCouponUi.Refresh(Data, false);
    }

    public void OnButtonDetailClicked()
    {
        if (EngineObject.IsLive(AdCouponUi)) UniversalDetailPanel.Show(AdCouponUi.gameObject, Data, false, true, false);
    }
}
