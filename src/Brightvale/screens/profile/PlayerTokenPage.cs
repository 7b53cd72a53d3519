/*
 * Fills six texts with the player's market totals, read afresh at each Refresh; with no player
 * loaded it returns early and the texts keep what they had.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Player;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Profile;

/// <summary>The player's totals: income, offline income, the customers' buffs and the market's slots.</summary>
public class PlayerTokenPage : BasePlayerPage
{
    public Text? TextTotalVendorIncome;
    public Text? TextTotalOfflineIncome;
    public Text? TextTotalCustomersInvited;
    public Text? TextTotalCustomersFriendly;
    public Text? TextTotalVendorSlot;
    public Text? TextCustomerPlaceAble;

    public PlayerTokenPage() => PageType = EPlayerPageType.Token;

    public override void Refresh()
    {
        var player = PlayerManager.Player;
        if (player is null) return;
        var customers = player.Customers;
        // The same figure that the rank page shows in its RequireVendorTotalAttack row.
        UIHelper.SetText(TextTotalVendorIncome, KcimalHelper.BigNumToLocalize(player.Vendors.GetTotalAvgAttack(), false));
        UIHelper.SetText(TextTotalOfflineIncome, KcimalHelper.BigNumToLocalize(player.Vendors.GetTotalFinalOfflineIncomePerMin(), false));
        // Counts customers of the Common type, while the panel's own count calls GetTotalInvited
        // without a type, so the two numbers can differ.
        UIHelper.SetText(TextTotalCustomersInvited, LocalizeManager.Localize("Msg_TotalCustomersInvited", customers.GetTotalInvited(ECustomerType.Common), customers.TotalInviteBuffPercent));
        UIHelper.SetText(TextTotalCustomersFriendly, LocalizeManager.Localize("Msg_TotalCustomersFriendly", customers.TotalFriendlyCount, customers.TotalFriendlyBuffPercent));
        // Both slot limits belong to the current rank, so they change with a rank-up and show at
        // the next Refresh.
        var rank = player.Data.RankData;
        UIHelper.SetText(TextTotalVendorSlot, rank.MaxPlacedVendors.ToString(CultureInfo.InvariantCulture));
        UIHelper.SetText(TextCustomerPlaceAble, rank.MaxPlacedCustomers.ToString(CultureInfo.InvariantCulture));
    }
}
