using System.Text;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;

namespace Brightvale.Modes.Gacha;

/// <summary>What one draw (or ten merged) gave; every reward in it was paid when it was made.</summary>
public class GachaResult
{
    public List<RewardData> ListNormalReward = [];
    public List<RewardData> BigPrizeReward = [];
    public bool IsBigPrize;

    /// <summary>The highest rarity among the normal vendor rewards and, for a vendor big prize, the big prizes.</summary>
    public EVendorRarity GetHighestRarity()
    {
        var highest = EVendorRarity.Ordinary;
        foreach (var reward in ListNormalReward)
            if (reward is { Type: ERewardType.Vendor }) highest = Max(highest, reward.Id);
        if (IsBigPrize && BigPrizeReward.Count > 0 && BigPrizeReward[0]?.Type == ERewardType.Vendor)
            foreach (var reward in BigPrizeReward)
                if (reward is not null) highest = Max(highest, reward.Id);
        return highest;
    }

    private static EVendorRarity Max(EVendorRarity inHighest, int inVendorId)
    {
        var rarity = GameDataManager.Instance?.GetVendorData(inVendorId)?.Rarity ?? EVendorRarity.Ordinary;
        return rarity > inHighest ? rarity : inHighest;
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        if (IsBigPrize)
        {
            text.Append("Big Prize\n");
            text.Append(string.Join(", ", BigPrizeReward)).Append('\n');
        }
        text.Append("Normal Prize\n");
        foreach (var reward in ListNormalReward) text.Append(reward).Append('\n');
        return text.ToString();
    }
}
