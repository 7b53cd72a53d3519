
namespace Brightvale.Data.Tables;

/// <summary>An achievement: a watched counter and its successive goals.</summary>
[Serializable]
public class AchievementTableData : StandardRowData
{
    /// <summary>The watched counter; its own goal values are not read.</summary>
    public MissionMonitorData Monitor = new();

    /// <summary>The goals, level 0 first.</summary>
    public List<AchievementLevelData> LevelDatas = [];

    /// <summary>The level at that index; none past the last.</summary>
    public AchievementLevelData? GetLevelData(int inLevel) =>
        LevelDatas is { } levels && inLevel >= 0 && inLevel < levels.Count ? levels[inLevel] : null;
}
