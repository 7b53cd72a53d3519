using System.Globalization;
using Brightvale.Data.Tables;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;
using Brightvale.Framework.Colors;
using PlayerManager = Brightvale.Player.PlayerManager;

namespace Brightvale.UI.Dialogs;

/// <summary>
/// What the next rank brings, shown just before the rank rises: the placed vendors, placed
/// customers, customer chest capacity and friends of the current rank against the next one.
/// </summary>
public class DialogPlayerRankUpUI : BaseDialogUI
{
    public const string LineFormat = "{0} > <color=#{1}>{2}</color>";

    public Text? TextAddVendor;
    public Text? TextAddCustomer;
    public Text? TextAddSponsorBox;
    public Text? TextAddMaxFriends;

    /// <summary>Shows the rank the player is about to reach.</summary>
    public PlayerRankBannerUI? RankBannerUi;

    /// <summary>The index of the new values' colour in the text palette.</summary>
    public int NewTextColor;

    public PlayerRankTableData? OldRank { get; private set; }
    public PlayerRankTableData? NewRank { get; private set; }

    public override void Refresh(object? inDataObject)
    {
        var player = PlayerManager.PlayerData;
        OldRank = player?.RankData ?? new PlayerRankTableData();
        NewRank = player?.GetNextRankData() ?? OldRank;
        var colour = ColorSetting.Instance.GetTextColor(NewTextColor).ToHex();
        UIHelper.SetText(TextAddVendor, Line(OldRank.MaxPlacedVendors, colour, NewRank.MaxPlacedVendors));
        UIHelper.SetText(TextAddCustomer, Line(OldRank.MaxPlacedCustomers, colour, NewRank.MaxPlacedCustomers));
        UIHelper.SetText(TextAddSponsorBox, Line(OldRank.CustomerChestMax, colour, NewRank.CustomerChestMax));
        UIHelper.SetText(TextAddMaxFriends, Line(OldRank.MaxFriends, colour, NewRank.MaxFriends));
        if (RankBannerUi) RankBannerUi!.Refresh(NewRank);
    }

    private static string Line(int inOld, string inColour, int inNew) =>
        string.Format(CultureInfo.InvariantCulture, LineFormat, inOld, inColour, inNew);
}
