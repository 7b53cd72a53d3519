using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Drop;
using Brightvale.Data.Records;
using Brightvale.Data.Setting;
using Brightvale.Player;
using Brightvale.Player.Daily;
using Brightvale.Player.Rewards;

namespace Brightvale.Modes.Gacha;

// Making and paying the draws. Every reward is paid here, at once; the show only displays it. The rolls
// come from the drop rolls' source, so one draw's numbers are taken in one order from one place.
public partial class GachaPanel
{
    public const int Gacha10Count = 10;

    private static GameSettingTableData Setting => GameDataManager.GameSetting ?? new GameSettingTableData();

    /// <summary>Whether a draw at this rate (percent) is a big prize: a roll in 0..99 below the rate.</summary>
    public static bool RollBigPrize(int inRate) => DropRandom.Range(0, 100) < inRate;

    /// <summary>The daily free draw: the normal chest, maybe the big prize, and one free draw used.</summary>
    public static GachaResult MakeDailyFreeGachaResult()
    {
        var result = new GachaResult();
        var player = PlayerManager.Player;
        if (player is null) return result;
        var daily = player.Daily;
        var prize = Setting.DailyFreeGachaPrizeData;
        result.IsBigPrize = RollBigPrize(daily.DailyFreeGachaBigPrizeRate);
        result.ListNormalReward = RewardHelper.MakeChestRewards(prize.NormalChestId, out _);
        RewardHelper.PayReward(result.ListNormalReward, false, false, null, null);
        if (result.IsBigPrize)
        {
            var big = RewardHelper.MakeChestRewards(prize.BigPrizeChestId, out _);
            if (big.Count > 0) result.BigPrizeReward.Add(big[0]);
            daily.DailyFreeGachaBigPrizeRateReset();
            RewardHelper.PayReward(result.BigPrizeReward, false, false, null, null);
        }
        else daily.DailyFreeGachaBigPrizeRateIncrease();
        daily.DailyFreeGachaOpened += 1;
        return result;
    }

    /// <summary>One coin draw (the coins were spent before): the normal chest, maybe the big prize.</summary>
    public static GachaResult MakeGachaCoinResult()
    {
        var result = new GachaResult();
        var player = PlayerManager.Player;
        if (player is null) return result;
        var daily = player.Daily;
        var setting = Setting;
        var prize = setting.GachaCoinPrizeData;
        var shopOnly = player.Vendors.GetOwnedShopOnlyInfos();
        result.IsBigPrize = RollBigPrize(daily.GachaCoinBigPrizeRate);
        result.ListNormalReward = RewardHelper.MakeChestRewards(prize.NormalChestId, out _);
        RewardHelper.PayReward(result.ListNormalReward, false, false, null, null);
        if (result.IsBigPrize)
        {
            var shopOnlyRoll = DropRandom.Range(0, 100);
            if (shopOnly.Count > 0 && shopOnlyRoll < setting.GachaCoinShopOnlyPercent)
            {
                var vendor = shopOnly[DropRandom.Range(0, shopOnly.Count)];
                result.BigPrizeReward.Add(new RewardData { Type = ERewardType.Vendor, Id = vendor.Id, Count = 1 });
            }
            else
            {
                var big = RewardHelper.MakeChestRewards(prize.BigPrizeChestId, out _);
                if (big.Count > 0) result.BigPrizeReward.Add(big[0]);
            }
            daily.GachaCoinBigPrizeRateReset();
            RewardHelper.PayReward(result.BigPrizeReward, false, false, null, null);
        }
        else daily.GachaCoinBigPrizeRateIncrease();
        return result;
    }

    /// <summary>
    /// Ten coin draws in a row, each paid and each moving the rate; their rewards merged by id for the show
    /// into vendors, other rewards and big prizes.
    /// </summary>
    public static GachaResult MakeGachaCoin10Result() => MakeGachaCoin10Result(out _, out _);

    public static GachaResult MakeGachaCoin10Result(out List<RewardData> outVendors, out List<RewardData> outItems)
    {
        outVendors = [];
        outItems = [];
        var bigPrizes = new List<RewardData>();
        var any = false;
        for (var i = 0; i < Gacha10Count; i++)
        {
            var one = MakeGachaCoinResult();
            foreach (var reward in one.ListNormalReward)
                if (reward is not null) Merge(reward.Type == ERewardType.Vendor ? outVendors : outItems, reward);
            foreach (var reward in one.BigPrizeReward)
                if (reward is not null) Merge(bigPrizes, reward);
            any |= one.IsBigPrize;
        }
        return new GachaResult { ListNormalReward = outVendors, BigPrizeReward = bigPrizes, IsBigPrize = any };
    }

    /// <summary>
    /// Adds a reward to a show list: one entry per kind and id, the counts summed. Gold, counted in its
    /// big number rather than its count, sums that.
    /// </summary>
    public static void Merge(List<RewardData> ioList, RewardData inReward)
    {
        var same = ioList.Find(r => r.Type == inReward.Type && r.Id == inReward.Id);
        if (same is null)
        {
            ioList.Add(new RewardData
            {
                Type = inReward.Type, Id = inReward.Id, Count = inReward.Count, Gold = inReward.Gold,
                ExtraIntData = inReward.ExtraIntData, IsNew = inReward.IsNew,
            });
            return;
        }
        same.Count += inReward.Count;
        if (inReward.Type == ERewardType.Gold) same.Gold += inReward.Gold;
        same.IsNew |= inReward.IsNew;
    }
}
