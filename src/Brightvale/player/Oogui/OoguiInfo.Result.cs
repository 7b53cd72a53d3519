using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Rewards;

namespace Brightvale.Player.Oogui;

public partial class OoguiInfo
{
    /// <summary>The item a contest pays by grade.</summary>
    public const int RewardItemId = 20025;

    /// <summary>
    /// Grades the run (the worse of the discard and the serving grade), builds its reward and settles it:
    /// the day's try is used, the missions are counted and the reward is paid in one step with one save,
    /// so a game that ends on the result keeps all of it or none.
    /// </summary>
    public EOoguiResultLevel GetResultScore()
    {
        RefreshResultAbendonCount();
        RefreshResultServeCount();
        ResultFinal = (EOoguiResultLevel)Math.Max((int)ResultScoreAbendon, (int)ResultScoreServe);
        RewardBall = Data?.RewardDatas.Find(r => r is not null && r.Level == ResultFinal)?.Reward?.Count ?? 0;
        RefreshRewardData();
        SettleResult();
        return ResultFinal;
    }

    /// <summary>Fewer dishes thrown away give a better grade and a larger coin multiplier; the bonus is what the multiplier added.</summary>
    public void RefreshResultAbendonCount()
    {
        var limits = Data?.OoguiDiscardCount ?? [];
        var bonus = Data?.OoguiBonus ?? [];
        if (limits.Count == 0)
        {
            Log.Warning($"[Oogui] Stage {Id} has no discard grades; graded D");
            ResultScoreAbendon = EOoguiResultLevel.LevelD;
            RewardBonus = 0;
            return;
        }
        var index = _abendonCount < limits[^1] ? limits.FindIndex(limit => limit >= _abendonCount) : limits.Count - 1;
        ResultScoreAbendon = (EOoguiResultLevel)index;
        // the table's multipliers are floats: counted in decimals, 1.3 times 1300 is 390 and not a coin short
        var multiplier = index < bonus.Count ? (decimal)bonus[index] : 1m;
        RewardCoin = (int)Math.Floor(multiplier * RewardCoin);
        RewardBonus = (int)Math.Floor((multiplier - 1m) * RewardCoin);
    }

    /// <summary>More dishes eaten give a better grade; at or below the last threshold the grade is the last.</summary>
    public void RefreshResultServeCount()
    {
        var limits = Data?.OoguiServeCount ?? [];
        if (limits.Count == 0)
        {
            Log.Warning($"[Oogui] Stage {Id} has no serving grades; graded D");
            ResultScoreServe = EOoguiResultLevel.LevelD;
            return;
        }
        ResultScoreServe = (EOoguiResultLevel)(limits[^1] >= _serveTotalCount ? limits.Count - 1 : limits.FindIndex(limit => _serveTotalCount >= limit));
    }

    /// <summary>The coin as gold and the grade's reward items.</summary>
    public void RefreshRewardData()
    {
        RewardDatas =
        [
            new RewardData { Type = ERewardType.Gold, Gold = new BigNum(RewardCoin, 0) },
            new RewardData { Type = ERewardType.Item, Id = RewardItemId, Count = RewardBall },
        ];
    }

    private void SettleResult()
    {
        var player = RunningPlayer;
        if (player is null)
        {
            Log.Warning("[Oogui] No running player to pay the contest to");
            return;
        }
        PrefsHelper.SaveTogether(() =>
        {
            player.Daily.UseOogui();
            var missions = player.MissionRecords;
            missions.AddRecord(EMissionType.CountOogui, 0, 0, 1);
            if (ResultFinal == EOoguiResultLevel.LevelS)
            {
                missions.AddRecord(EMissionType.CountOoguiScoreS, 0, 0, 1);
                if (Data?.Level == EOoguiLevel.Medium) missions.AddRecord(EMissionType.CountOoguiMediumScoreS, 0, 0, 1);
                else if (Data?.Level == EOoguiLevel.Hard) missions.AddRecord(EMissionType.CountOoguiHardScoreS, 0, 0, 1);
            }
            RewardHelper.PayReward(RewardDatas, false, false, null, null);
            // the played draw goes with it: a restart after the result brings a new one
            Save();
        });
    }
}
