using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Framework.Numbers;

namespace Brightvale.Player.Missions;

/// <summary>
/// The player's state of one achievement: the level row being worked on and the highest level whose
/// reward was taken (-1 for none). Achievements read the counters' totals.
/// </summary>
[Serializable]
public class AchievementInfo
{
    public const int LevelPerRank = 5;

    public int Id;

    /// <summary>Index of the current level row; after the last level is taken, the last index.</summary>
    public int Level;

    public int LevelCollected = -1;

    [NonSerialized] public AchievementTableData? Data;

    public AchievementLevelData? GetLevelData() => Data?.GetLevelData(Level);

    public int GetGoalValue() => GetLevelData()?.MonitorValue ?? 0;

    public BigNum GetBigNumGoalValue() => GetLevelData()?.BigNumMonitorValue ?? BigNum.Zero;

    public MissionRecord? GetRecord() =>
        Data?.Monitor is { } monitor ? PlayerManager.Player?.MissionRecords.GetRecord(monitor) : null;

    public int GetRecordValue() => GetRecord()?.Total ?? 0;

    public BigNum GetBigNumRecordValue() => GetRecord()?.BigNumTotal ?? BigNum.Zero;

    public EMissionType MissionType => Data?.Monitor?.Type ?? default;

    public bool IsIntValue => MissionHelper.IsIntValue(MissionType);

    /// <summary>The current level's goal is reached; never for a level the table no longer has.</summary>
    public bool IsComplete
    {
        get
        {
            var level = GetLevelData();
            if (level is null) return false;
            return IsIntValue ? GetRecordValue() >= level.MonitorValue : GetBigNumRecordValue() >= level.BigNumMonitorValue;
        }
    }

    public bool Collected => LevelCollected >= Level;

    public bool IsAllowCollect => IsComplete && LevelCollected < Level;

    public bool IsRedDotShow => IsAllowCollect;

    public int LevelCount => Data?.LevelDatas?.Count ?? 0;

    public bool IsLastLevel => Level >= LevelCount - 1;

    public bool IsFullComplete => IsLastLevel && LevelCollected >= Level;

    public int Rank => Level / LevelPerRank;

    public string Name => Data?.Name ?? "";

    public string Description => Data?.Description ?? "";

    public void Reset()
    {
        Level = 0;
        LevelCollected = -1;
    }
}
