using Brightvale.Data.Drop;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;

namespace Brightvale.Player.Rewards;

/// <summary>
/// One payment: what the panel shows, what is credited (chests opened, like rewards merged), and whether it
/// was doubled and paid; it is doubled at most once, before it is paid, and paid at most once.
/// </summary>
public class RewardPayInfo
{
    public List<RewardShowInfo> ShowInfos = [];
    public List<RewardData> PayRewardList = [];
    public List<RewardData> ShowRewardList = [];

    public bool Paid { get; private set; }

    public bool Double { get; private set; }

    public RewardPayInfo(List<RewardData>? inRewards, bool inDoDouble)
    {
        foreach (var reward in inRewards ?? [])
        {
            if (reward is null) continue;
            var entries = RewardToShowInfo(reward);
            ShowInfos.AddRange(entries);
            foreach (var entry in entries)
            {
                if (entry.ShowType == ERewardShowType.Chest && entry.ChestData is { NotExpandInRewardPanel: true } chest)
                    ShowRewardList.Add(new RewardData { Type = ERewardType.Chest, Id = chest.Id, Count = ChestRolls(reward) });
                else
                    AppendPayRewards(ref ShowRewardList, entry.RewardList);
                AppendPayRewards(ref PayRewardList, entry.RewardList);
            }
        }
        if (inDoDouble) DoDouble();
    }

    /// <summary>Credits the merged rewards to the running player, once.</summary>
    public void PayReward()
    {
        if (Paid) return;
        Log.Info("[Reward] RewardPayInfo PayReward");
        var player = PlayerManager.Player;
        if (player is null)
        {
            Log.Warning("[Reward] No player to pay");
            return;
        }
        player.ReceiveReward(PayRewardList, true);
        Paid = true;
    }

    /// <summary>Doubles every count and gold of every list, once and only before the payment.</summary>
    public void DoDouble()
    {
        if (Double || Paid) return;
        foreach (var entry in ShowInfos)
            foreach (var reward in entry.RewardList) DoubleReward(reward);
        foreach (var reward in PayRewardList) DoubleReward(reward);
        foreach (var reward in ShowRewardList) DoubleReward(reward);
        Double = true;
    }

    /// <summary>
    /// The show entry of one reward. A chest is rolled once for each chest the reward counts (at least
    /// once), all contents in one entry.
    /// </summary>
    public List<RewardShowInfo> RewardToShowInfo(RewardData inReward)
    {
        var copy = RewardHelper.DeepCopy(inReward);
        if (copy.Type != ERewardType.Chest)
            return [new RewardShowInfo { ShowType = ERewardShowType.Reward, RewardList = [copy] }];

        var contents = new List<RewardData>();
        DropTableData? chest = null;
        for (var i = 0; i < ChestRolls(copy); i++)
        {
            contents.AddRange(RewardHelper.MakeChestRewards(copy.Id, out chest));
            if (chest is null) break; // no such chest: warned once, nothing to roll
        }
        return [new RewardShowInfo { ShowType = ERewardShowType.Chest, ChestData = chest, RewardList = contents }];
    }

    public void AppendPayReward(ref List<RewardData> ioTarget, RewardData? inReward) => RewardHelper.RewardListSum(ref ioTarget, inReward);

    public void AppendPayRewards(ref List<RewardData> ioTarget, List<RewardData>? inRewards) => RewardHelper.RewardListSum(ref ioTarget, inRewards);

    private static int ChestRolls(RewardData inChest) => Math.Max(1, inChest.Count);

    private static void DoubleReward(RewardData? inReward)
    {
        if (inReward is null) return;
        inReward.Count *= 2;
        inReward.Gold *= 2;
    }
}
