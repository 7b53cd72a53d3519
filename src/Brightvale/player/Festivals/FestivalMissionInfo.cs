/*
 * Tracks how far the player has climbed through one festival mission's levels. The goal comes from
 * the table row of the current Level and the progress from the player's shared mission record, so
 * only the two level numbers and the ids are this object's own state. Monitor decides whether the
 * int or the BigNum pair of goal and progress is compared, and the completion and collection flags
 * are worked out from that on each read. Nothing here advances Level; FestivalInfo.CollectReward
 * does, then saves.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Festival;
using Brightvale.Data.Tables;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Missions;

namespace Brightvale.Player.Festivals;

/// <summary>The player's state of one festival mission: the current level and the last one taken.</summary>
[Serializable]
public class FestivalMissionInfo
{
    public const string KeyInfo = "FestivalMissionInfo_{0}_{1}";
    public const int LevelPerRank = 5;

    public int FestivalId;
    public int Id;
    public int Level;
    /// <summary>
    /// Starts at -1 because levels count from 0: a start of 0 would make the first level read as
    /// already collected.
    /// </summary>
    public int LevelCollected = -1;

    [NonSerialized] public FestivalMissionData? Data;

    public static string GetKey(int inFestivalId, int inId) => string.Format(CultureInfo.InvariantCulture, KeyInfo, inFestivalId, inId);

    public static FestivalMissionInfo Load(FestivalMissionData? inData)
    {
        if (inData is null) return new FestivalMissionInfo();
        var info = StoredRecords.Read<FestivalMissionInfo>(GetKey(inData.FestivalId, inData.Id));
        // The row is not serialized, so it is attached again on each load. The ids are also taken
        // from the row, which keeps a later Save on the key that was just read.
        info.Data = inData;
        info.FestivalId = inData.FestivalId;
        info.Id = inData.Id;
        return info;
    }

    public static void Save(FestivalMissionInfo? inInfo)
    {
        if (inInfo is not null) PrefsHelper.SetData(GetKey(inInfo.FestivalId, inInfo.Id), inInfo);
    }

    /// <summary>
    /// Memory only: the caller has to call Save for the reset to last.
    /// </summary>
    public void Reset()
    {
        Level = 0;
        LevelCollected = -1;
    }

    public MissionMonitorData? Monitor => Data?.Monitor;

    public EMissionType MissionType => Monitor?.Type ?? default;

    public string Name => Data?.Name ?? "";

    public string Description => Data?.Description ?? "";

    /// <summary>The player's counter this mission watches; none without a row or a player.</summary>
    public MissionRecord? GetRecord() =>
        Monitor is { } monitor && PlayerManager.Player is { } player ? player.MissionRecords.GetRecord(monitor) : null;

    public bool IsIntValue => Monitor?.IsIntValue ?? true;

    /// <summary>
    /// Null when there is no row or no data for the level; both goal getters then fall back to
    /// zero.
    /// </summary>
    public FestivalMissionLevelData? GetLevelData() => Data?.GetLevelData(Level);

    public int GetIntGoalValue() => GetLevelData()?.MonitorValue ?? 0;

    public BigNum GetBigNumGoalValue() => GetLevelData()?.BigNumMonitorValue ?? BigNum.Zero;

    /// <summary>Counted types give this festival's count; the computed ones (whose records are made afresh) their total.</summary>
    public int GetIntRecordValue()
    {
        if (GetRecord() is not { } record) return 0;
        return MissionHelper.IsRecordable(record.Type) ? record.GetFestivalIntValue(FestivalId) : record.Total;
    }

    public BigNum GetBigNumRecordValue()
    {
        if (GetRecord() is not { } record) return BigNum.Zero;
        return MissionHelper.IsRecordable(record.Type) ? record.GetFestivalBigNumValue(FestivalId) : record.BigNumTotal;
    }

    public string GetGoalValueString() =>
        IsIntValue ? GetIntGoalValue().ToString(CultureInfo.InvariantCulture) : KcimalHelper.BigNumToLocalize(GetBigNumGoalValue(), false) ?? "";

    public string GetRecordValueString() =>
        IsIntValue ? GetIntRecordValue().ToString(CultureInfo.InvariantCulture) : KcimalHelper.BigNumToLocalize(GetBigNumRecordValue(), false) ?? "";

    public bool IsComplete => IsIntValue ? GetIntRecordValue() >= GetIntGoalValue() : GetBigNumRecordValue() >= GetBigNumGoalValue();

    /// <summary>
    /// Collected and IsAllowCollect split on the same comparison, so they are never both true. A
    /// level that is neither is still short of its goal.
    /// </summary>
    public bool Collected => LevelCollected >= Level;

    public bool IsAllowCollect => IsComplete && LevelCollected < Level;

    public bool IsRedDotShow => IsAllowCollect;

    /// <summary>
    /// Level is a zero-based index, so with 10 levels the last is 9. With no levels the bound is -1
    /// and this is true.
    /// </summary>
    public bool IsLastLevel => Level >= (Data?.LevelDatas?.Count ?? 0) - 1;

    public bool IsFullComplete => IsLastLevel && Collected;

    /// <summary>
    /// Integer division groups the levels in fives: levels 0 to 4 are rank 0, and level 7 is rank
    /// 1.
    /// </summary>
    public int Rank => Level / LevelPerRank;
}
