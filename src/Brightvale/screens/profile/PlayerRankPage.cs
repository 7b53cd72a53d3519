/*
 * Compares the player's values with what the current rank asks for and raises the rank on request.
 * Refresh writes one row per requirement, or hands over to RefreshRankMax at the top rank; both
 * end in RefreshRankInfo, which updates the banner and the button. OnButtonRankUpClicked checks
 * the requirements again, raises the rank, then refreshes the vendors and this page and sends the
 * event. The rows, values, needs and checks are parallel arrays joined by index.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Numbers;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.UI.Audio;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Profile;

/// <summary>
/// What it takes to leave the current rank, one row per requirement (met rows turn green with a check),
/// and the rank-up button that pays the gold and the item and raises the rank.
/// </summary>
public class PlayerRankPage : BasePlayerPage
{
    /// <summary>One requirement's text, its text and background colours (0 not met, 1 met) and its check mark.</summary>
    [Serializable]
    public sealed class RequireRow
    {
        public Text? Text;
        public EnumColor? TextColor;
        public EnumColor? Background;
        public GameObject? Check;
    }

    /// <summary>
    /// Created with the page, not by Refresh, because PlayerPanelTemplates fills these objects
    /// through references while it builds the page.
    /// </summary>
    public RequireRow RequirePlayerLevel = new();
    public RequireRow RequireVendorOwned = new();
    public RequireRow RequireCustomerInvited = new();
    public RequireRow RequireVendorTotalAttack = new();
    public RequireRow RequireItem = new();
    public RequireRow RequireGold = new();
    public Button? ButtonRankUp;
    public EnumColor? EnumButtonRankup;
    public PlayerRankBannerUI? PlayerRankBanner;

    private static readonly string RefreshRequire = EGameEvent.OnRefreshRequireInfo.ToString();

    public PlayerRankPage() => PageType = EPlayerPageType.Rank;

    /// <summary>
    /// This order is shared with Values and with needs and met in Refresh; a change in one array
    /// has to be made in the other three, or a row shows another requirement's numbers.
    /// </summary>
    private RequireRow[] Rows => [RequirePlayerLevel, RequireVendorOwned, RequireCustomerInvited, RequireVendorTotalAttack, RequireItem, RequireGold];

    public override void Refresh()
    {
        var player = PlayerManager.Player;
        if (player is null) return;
        var data = player.Data;
        UIHelper.SetActive(ButtonRankUp, !data.IsRankMax);
        if (data.IsRankMax)
        {
            RefreshRankMax();
            return;
        }
        var rank = data.RankData;
        var values = Values(player);
        var needs = new[]
        {
            Count(rank.RequirePlayerLevel), Count(rank.RequireVendorsOwned), Count(rank.RequireCustomersInvited),
            Big(rank.RequireVendorsTotalAttack), Count(rank.RequireItem.Value), Big(rank.RequireGold),
        };
        var met = new[]
        {
            rank.IsPlayerLevelEnough(), rank.IsVendorsOwnedEnough(), rank.IsCustomersInvitedEnough(),
            rank.IsVendorsTotalAvgAttackEnough(), rank.IsItemEnough(), rank.IsGoldEnough(),
        };
        var rows = Rows;
        for (var i = 0; i < rows.Length; i++)
        {
            // A player at level 3 facing a requirement of 5 reads 3/5.
            UIHelper.SetText(rows[i].Text, values[i] + "/" + needs[i]);
            SetMet(rows[i], met[i], met[i]);
        }
        RefreshRankInfo();
    }

    /// <summary>At the top rank the rows show the player's own values, all green, without checks.</summary>
    public void RefreshRankMax()
    {
        var player = PlayerManager.Player;
        if (player is null) return;
        var values = Values(player);
        var rows = Rows;
        for (var i = 0; i < rows.Length; i++)
        {
            UIHelper.SetText(rows[i].Text, values[i]);
            // Green and check are separate flags for this case: the colours say met while the
            // check stays hidden.
            SetMet(rows[i], true, false);
        }
        RefreshRankInfo();
    }

    /// <summary>
    /// Also reached at the top rank, where Refresh has already hidden the button.
    /// </summary>
    public void RefreshRankInfo()
    {
        var data = PlayerManager.PlayerData;
        if (data is null) return;
        if (EngineObject.IsLive(PlayerRankBanner)) PlayerRankBanner.Refresh(data.RankData);
        var enough = data.RankData.IsRankUpEnough();
        if (EngineObject.IsLive(ButtonRankUp)) ButtonRankUp.interactable = enough;
        UIHelper.SetEnum(EnumButtonRankup, enough ? 1 : 0);
    }

    public void OnButtonRankUpClicked()
    {
        var data = PlayerManager.PlayerData;
        if (data is null || data.IsRankMax) return;
        var rank = data.RankData;
        // The payment call stands last, so it runs after the requirements have held; if it returns
        // false the click ends with no dialog, sound or new rank.
        if (!rank.IsRankUpEnough() || !rank.IsRankUpRequirePaid()) return;
        DialogBox.Show(EDialogType.PlayerRankUp, null);
        UIAudioHelper.Play(GameSounds.RankUp);
        // Set before Refresh, which reads RankData again and then shows the next rank's
        // requirements or the top-rank view.
        data.SetRank(data.Rank + 1);
        GameMarketManager.Instance?.RefreshAllVendor();
        Refresh();
        FrameworkManager.Send(RefreshRequire);
    }

    /// <summary>The player's six values: level, vendors owned, customers invited, total attack, the item held, gold.</summary>
    private static string[] Values(Brightvale.Player.Player inPlayer)
    {
        // The item is looked up by the id the current rank asks for, so this value can change with
        // the rank; a lookup that gives null counts as 0.
        var item = inPlayer.Items.GetInfo(inPlayer.Data.RankData.RequireItem.Id);
        return
        [
            Count(inPlayer.Data.Level), Count(inPlayer.Vendors.GetTotalOwned()), Count(inPlayer.Customers.GetTotalInvited()),
            Big(inPlayer.Vendors.GetTotalAvgAttack()), Count(item?.Amount ?? 0), Big(inPlayer.Data.Gold),
        ];
    }

    private static void SetMet(RequireRow inRow, bool inGreen, bool inCheck)
    {
        UIHelper.SetEnum(inRow.TextColor, inGreen ? 1 : 0);
        UIHelper.SetEnum(inRow.Background, inGreen ? 1 : 0);
        UIHelper.SetActive(inRow.Check, inCheck);
    }

    private static string Count(int inValue) => inValue.ToString(CultureInfo.InvariantCulture);

    private static string Big(BigNum inValue) => KcimalHelper.BigNumToLocalize(inValue, false);
}
