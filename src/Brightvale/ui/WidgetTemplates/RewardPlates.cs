/*
 * Picks the colour of the plate behind a reward's icon. The RewardData overload chooses by reward
 * type: vendors and customers have their rarity looked up through GameDataManager and passed to
 * the integer overload, while currencies and items get a fixed tint. Face derives the lighter
 * inner colour from whichever plate colour was picked, so the two stay in step.
 */
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.UI.Templates;

namespace Brightvale.UI.WidgetTemplates;

/// <summary>The rarity tint of the plate behind a reward's icon.</summary>
public static class RewardPlates
{
    public static readonly Color Common = Color.FromHex("#8FA3B8");
    public static readonly Color Rare = Color.FromHex("#4A90C8");
    public static readonly Color Epic = Color.FromHex("#9B6CFF");
    public static readonly Color Legendary = Color.FromHex("#FFC93C");

    public static Color Of(RewardData? inReward)
    {
        // A missing reward, like a type not listed below, gets the Common tint. If the data
        // manager or the record is missing, the rarity falls back to Ordinary, so a lookup never
        // leaves the plate without a colour.
        if (inReward is null) return Common;
        var data = GameDataManager.Instance;
        return inReward.Type switch
        {
            ERewardType.Vendor => Of((int)(data?.GetVendorData(inReward.Id)?.Rarity ?? EVendorRarity.Ordinary)),
            ERewardType.Customer => Of((int)(data?.GetCustomerData(inReward.Id)?.Rarity ?? ECustomerRarity.Ordinary)),
            ERewardType.Gold or ERewardType.OfflineIncomeMinutes => Legendary,
            ERewardType.Diamond or ERewardType.AdCoupon => Rare,
            ERewardType.Chest or ERewardType.GachaCoin or ERewardType.VipDays => Epic,
            _ => Common,
        };
    }

    /// <summary>Ordinary, rare, legend.</summary>
    public static Color Of(int inRarity) => inRarity switch
    {
        <= 0 => Common,
        1 => Rare,
        2 => Epic,
        _ => Legendary,
    };

    /// <summary>A lighter inner face of a plate colour.</summary>
    public static Color Face(Color inPlate) => Color.Lerp(inPlate, UiStyle.White, 0.45f);
}
