using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Market;
using Brightvale.Player;
using Brightvale.UI.Dialogs;

namespace Brightvale.Screens.Vendors;

/// <summary>The vendor tests and prices the vendor widgets share.</summary>
public static class VendorRules
{
    /// <summary>A rank-up is affordable: gold for its row, duplicates enough, and not the last rank.</summary>
    public static bool CanRankUp(VendorInfo? inInfo)
    {
        if (inInfo is null || !inInfo.Owned || inInfo.IsRankMax) return false;
        var row = inInfo.RankData;
        return (PlayerManager.PlayerData?.IsGoldEnough(row.RankUpGold) ?? false) && inInfo.Count >= row.RankUpCount;
    }

    public const string KeyNeedCopies = "Msg_RankUpNeedCopies";
    public const string KeyNeedGold = "Msg_RankUpNeedGold";
    public const string KeyNeedBoth = "Msg_RankUpNeedBoth";

    /// <summary>
    /// What a refused rank-up lacks, as a notice: the copies, the gold or both, with the amounts; none when
    /// nothing is missing (or the vendor cannot rank up at all: not owned, or at its last rank).
    /// </summary>
    public static DialogMessage? RankUpMissing(VendorInfo? inInfo)
    {
        if (inInfo is null || !inInfo.Owned || inInfo.IsRankMax) return null;
        var row = inInfo.RankData;
        var name = inInfo.Data?.Name ?? "";
        var copies = Math.Max(0, row.RankUpCount - inInfo.Count);
        var gold = PlayerManager.PlayerData?.Gold ?? BigNum.Zero;
        var goldShort = gold >= row.RankUpGold ? BigNum.Zero : row.RankUpGold - gold;
        var needGold = goldShort > BigNum.Zero;
        var goldText = KcimalHelper.BigNumToLocalize(goldShort, false);
        if (copies > 0 && needGold) return DialogMessage.MakeLocalize(EDialogTitle.Notice, KeyNeedBoth, name, copies, goldText);
        if (copies > 0) return DialogMessage.MakeLocalize(EDialogTitle.Notice, KeyNeedCopies, name, copies);
        return needGold ? DialogMessage.MakeLocalize(EDialogTitle.Notice, KeyNeedGold, name, goldText) : null;
    }

    /// <summary>Says what a rank-up lacks; true when something was missing (and so said).</summary>
    public static bool TellRankUpMissing(VendorInfo? inInfo)
    {
        if (RankUpMissing(inInfo) is not { } message) return false;
        DialogBox.Show(EDialogType.Message, message);
        return true;
    }

    public const string KeyFromShop = "Msg_VendorFromShop";
    public const string KeyFromRank = "Msg_PlayerRankRequire";
    public const string KeyFromDraws = "Msg_VendorFromDraws";

    /// <summary>
    /// How a vendor not owned yet is had, for its locked card: the shop's price when the shop sells it, the
    /// rank whose achievement gives it, else the draws.
    /// </summary>
    public static string UnlockText(VendorInfo? inInfo)
    {
        var tables = GameDataManager.Instance;
        if (inInfo is null || tables is null) return "";
        static bool Gives(RewardData? inReward, int inId) => inReward is { Type: ERewardType.Vendor } && inReward.Id == inId;
        var product = tables.ShopProductDatas.Find(p => p.ListGoods.Exists(g => Gives(g, inInfo.Id)));
        if (product is not null) return LocalizeManager.Localize(KeyFromShop, PriceText(product.Price));
        foreach (var achievement in tables.AchievementDatas)
        {
            var level = achievement?.LevelDatas.Find(l => Gives(l.Reward, inInfo.Id));
            if (level is not null && achievement!.Monitor.Type == EMissionType.ReachPlayerRank)
                return LocalizeManager.Localize(KeyFromRank, tables.GetPlayerRankData(level.MonitorValue).Name);
        }
        return LocalizeManager.Localize(KeyFromDraws);
    }

    /// <summary>"2.5K Gold", "300 Diamonds": an amount and its currency's name.</summary>
    public static string PriceText(PriceData inPrice)
    {
        var amount = inPrice.Type == EPriceType.Gold
            ? KcimalHelper.BigNumToLocalize(inPrice.BigNumPrice, false)
            : inPrice.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return amount + " " + LocalizeManager.Localize("PriceName_" + (int)inPrice.Type);
    }

    public static PriceData Gold(BigNum inAmount) => new() { Type = EPriceType.Gold, BigNumPrice = inAmount };
}
