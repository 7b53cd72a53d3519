/*
 * Tracks the player's progress through levelled achievements and pays out one level at a time.
 * Load fills Infos from the achievement table, and the lookups, counts and red dot all read that
 * list. CollectReward moves an entry on, pays, then stores that single entry under its own key.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Rewards;

namespace Brightvale.Player.Missions;

/// <summary>The player's achievements, one per achievement row, each under "AchievementInfo_{id}".</summary>
[Serializable]
public class PlayerAchievements
{
    public const string KeyInfo = "AchievementInfo_{0}";

    public List<AchievementInfo> Infos = [];

    public static string GetInfoKey(int inId) => string.Format(CultureInfo.InvariantCulture, KeyInfo, inId);

    public void Load()
    {
        Infos = StoredRecords.ReadPerRow<AchievementTableData, AchievementInfo>(GameDataManager.Instance?.AchievementDatas,
            row => GetInfoKey(row.Id), (info, row) =>
            {
                info.Data = row;
                // SaveInfo builds the storage key from this Id, so it has to match the row the
                // entry was read for.
                info.Id = row.Id;
            });
    }

    public void Save()
    {
        foreach (var info in Infos) SaveInfo(info);
    }

    public void SaveInfo(AchievementInfo? inInfo)
    {
        if (inInfo is not null) PrefsHelper.SetData(GetInfoKey(inInfo.Id), inInfo);
    }

    public AchievementInfo? GetInfo(int inId) => Infos.Find(i => i is not null && i.Id == inId);

    /// <summary>
    /// An entry without data or a monitor compares as null, which equals no type, so it is left
    /// out.
    /// </summary>
    public List<AchievementInfo> GetInfos(EMissionType inType) => Infos.FindAll(i => i?.Data?.Monitor?.Type == inType);

    public int GetAllowCollectCount() => Infos.Count(i => i is not null && i.IsAllowCollect);

    public bool IsRedDotShow => Infos.Exists(i => i is not null && i.IsAllowCollect);

    /// <summary>Takes one level's reward: the current level's, then moves on unless it was the last.</summary>
    public void CollectReward(AchievementInfo? inInfo)
    {
        // LevelCollected trails Level while a reward is open. With LevelCount 3, Level 2 and
        // LevelCollected 1, the last reward raises LevelCollected to 2 while Level stays at 2, so
        // a further call returns here.
        if (inInfo is null || !inInfo.IsComplete || inInfo.LevelCollected >= inInfo.Level) return;
        // Fetched before Level moves on below, otherwise the next level's reward would be paid.
        var level = inInfo.GetLevelData();
        if (level is null) return;
        inInfo.LevelCollected += 1;
        if (inInfo.Level < inInfo.LevelCount - 1) inInfo.Level += 1;
        if (level.Reward is not null) RewardHelper.PayReward(level.Reward, false, true, null, null);
        SaveInfo(inInfo);
    }

    public void ResetCollect()
    {
        foreach (var info in Infos)
        {
            if (info is null) continue;
            info.Reset();
            SaveInfo(info);
        }
    }
}
