using Brightvale.Data.Tables;

namespace Brightvale.Data.Festival;

/// <summary>The fields of a festival mission that the design tools exchange as text columns.</summary>
[Serializable]
public class FestivalMissionCsvData : EditorListRowData
{
    public int FestivalId;

    /// <summary>The mission's number within its festival.</summary>
    public int Id;

    public string Icon = "";

    /// <summary>The watched counter; its own goal values are not read.</summary>
    public MissionMonitorData Monitor = new();

    /// <summary>The goals, level 0 first.</summary>
    public List<FestivalMissionLevelData> LevelDatas = [];
}
