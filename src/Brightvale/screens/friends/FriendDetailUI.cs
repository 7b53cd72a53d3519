/*
 * Shows one of two views in the same box: a friend's row or the player's own card. Refresh hands
 * the link to the embedded FriendElementUI, which loads the card and draws it, while
 * RefreshPlayerDetail fills the box's own widgets straight from the current player. Each method
 * switches the other view off, so they can be called in any order.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.Player;
using Brightvale.Player.Friends;
using Brightvale.Screens.Profile;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Friends;

/// <summary>The detail box: one friend's row with its vendors and counts, or the player's own card.</summary>
public class FriendDetailUI : Behaviour
{
    public EnumText? TextTitle;
    public GameObject? LastPlayTime;
    public FriendElementUI? FriendElement;
    public GameObject? PlayerRoot;
    /// <summary>
    /// These three texts, like the vendor strip below, belong to the player's own card; a friend's
    /// counts are drawn by the widgets of FriendElement.
    /// </summary>
    public Text? TextVendor;
    public Text? TextCustomer;
    public Text? TextTotalAttack;
    public PlayerLevelUI? PlayerUi;
    public Text? TextFriendCoinAdd;
    public Transform? ContentVendors;
    public FriendVendorElement? PrefabElement;
    public List<FriendVendorElement> ListVendor = new();

    /// <summary>A friend's detail, its card read again.</summary>
    public void Refresh(FriendState? inState)
    {
        // Without a link the box keeps whatever it showed before.
        if (inState is null) return;
        if (TextTitle) TextTitle!.SetEnum(0);
        UIHelper.SetActive(LastPlayTime, true);
        // The row must be active before its Refresh: an inactive one starts no load and answers at
        // once with the unknown card.
        UIHelper.SetActive(FriendElement, true);
        UIHelper.SetActive(PlayerRoot, false);
        // Passing true marks the row as a detail, which makes it draw the vendors and hide the
        // visit, accept and remove buttons.
        if (FriendElement) FriendElement!.Refresh(inState, true);
    }

    /// <summary>The player's own card, vendors and totals.</summary>
    public void RefreshPlayerDetail()
    {
        if (TextTitle) TextTitle!.SetEnum(1);
        UIHelper.SetActive(LastPlayTime, false);
        UIHelper.SetActive(FriendElement, false);
        UIHelper.SetActive(PlayerRoot, true);
        var player = PlayerManager.Player;
        // The view has already been switched by now, so without a player the box shows the card
        // with its earlier contents.
        if (player is null) return;
        UIHelper.SetText(TextVendor, player.Vendors.GetTotalOwned().ToString(CultureInfo.InvariantCulture));
        UIHelper.SetText(TextCustomer, player.Customers.GetTotalInvited().ToString(CultureInfo.InvariantCulture));
        UIHelper.SetText(TextTotalAttack, KcimalHelper.BigNumToLocalize(player.Vendors.GetTotalAvgAttack(), true));
        if (EngineObject.IsLive(PlayerUi)) PlayerUi.Refresh(player);
        ListVendor = FriendVendorElement.Fill(ContentVendors, PrefabElement, player.Vendors.GetOwnedInfos());
        RefreshVisiReward(player);
    }

    /// <summary>
    /// Uses the same rule as the visit badge but drops the sign: "+25" becomes "25", and "+0"
    /// becomes "0" once today's visits are spent.
    /// </summary>
    private void RefreshVisiReward(Brightvale.Player.Player inPlayer) =>
        UIHelper.SetText(TextFriendCoinAdd, FriendElementUI.VisitCoinText(inPlayer).TrimStart('+'));

    /// <summary>
    /// Only hides the box; its contents stay until the next refresh replaces them.
    /// </summary>
    public void OnButtonClose() => gameObject.SetActive(false);
}
