using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Missions;

/// <summary>
/// One mission counter: its values since the last daily and weekly reset and in total (whole numbers, or
/// big numbers for the two money types), and the part counted while each festival was running.
/// </summary>
[Serializable]
public class MissionRecord : IMissionRecordKey
{
    public EMissionType Type;
    public int Id;
    public int TokenId;
    public int Daily;
    public int Weekly;
    public int Total;
    public BigNum BigNumDaily;
    public BigNum BigNumWeekly;
    public BigNum BigNumTotal;
    public List<IdValueData> FestivalIntRecords = [];
    public List<IdBigNumData> FestivalBigNumRecords = [];

    EMissionType IMissionRecordKey.Type => Type;
    int IMissionRecordKey.Id => Id;
    int IMissionRecordKey.TokenId => TokenId;

    public bool IsIntValue => MissionHelper.IsIntValue(Type);
    public EMonitorValueType ValueType => MissionHelper.GetValueType(Type);
    public bool IsRecordable => MissionHelper.IsRecordable(Type);
    public EMissionAssignType AssignType => MissionHelper.GetAssignType(Type);

    public string StrDaily => IsIntValue ? Text(Daily) : KcimalHelper.BigNumToLocalize(BigNumDaily, false);
    public string StrWeekly => IsIntValue ? Text(Weekly) : KcimalHelper.BigNumToLocalize(BigNumWeekly, false);
    public string StrTotal => IsIntValue ? Text(Total) : KcimalHelper.BigNumToLocalize(BigNumTotal, false);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Type:{0} Id:{1} Token:{2} D:{3}  W:{4} T:{5}",
            Type, Id, TokenId, StrDaily, StrWeekly, StrTotal);

    public void AddRecord(int inCount)
    {
        Daily += inCount;
        Weekly += inCount;
        Total += inCount;
        if (WorkingFestivalId() is { } festivalId)
        {
            var entry = FestivalIntRecords.Find(e => e is not null && e.Id == festivalId);
            if (entry is null)
            {
                entry = new IdValueData(festivalId, 0);
                FestivalIntRecords.Add(entry);
            }
            entry.Value += inCount;
            PlayerData.SendEvent(EGameEvent.FestivalMissionUpdated, this);
        }
        Save();
        PlayerData.SendEvent(EGameEvent.MissionRecordUpdated, this);
    }

    public void AddRecord(BigNum inCount)
    {
        BigNumDaily += inCount;
        BigNumWeekly += inCount;
        BigNumTotal += inCount;
        if (WorkingFestivalId() is { } festivalId)
        {
            var entry = FestivalBigNumRecords.Find(e => e is not null && e.Id == festivalId);
            if (entry is null)
            {
                entry = new IdBigNumData(festivalId, BigNum.Zero);
                FestivalBigNumRecords.Add(entry);
            }
            entry.Value += inCount;
            PlayerData.SendEvent(EGameEvent.FestivalMissionUpdated, this);
        }
        Save();
        PlayerData.SendEvent(EGameEvent.MissionRecordUpdated, this);
    }

    public void ResetDaily()
    {
        Daily = 0;
        BigNumDaily = BigNum.Zero;
        SaveAndAnnounce();
    }

    public void ResetWeekly()
    {
        Weekly = 0;
        BigNumWeekly = BigNum.Zero;
        SaveAndAnnounce();
    }

    /// <summary>All six values to zero; the festival entries stay.</summary>
    public void Reset()
    {
        Daily = Weekly = Total = 0;
        BigNumDaily = BigNumWeekly = BigNumTotal = BigNum.Zero;
        SaveAndAnnounce();
    }

    public int GetFestivalIntValue(int inFestivalId) =>
        FestivalIntRecords.Find(e => e is not null && e.Id == inFestivalId)?.Value ?? 0;

    public BigNum GetFestivalBigNumValue(int inFestivalId) =>
        FestivalBigNumRecords.Find(e => e is not null && e.Id == inFestivalId)?.Value ?? BigNum.Zero;

    /// <summary>Zeroes this festival's entries (when the festival resets its missions).</summary>
    public void ResetFestival(int inFestivalId)
    {
        if (FestivalIntRecords.Find(e => e is not null && e.Id == inFestivalId) is { } intEntry)
        {
            intEntry.Value = 0;
            Save();
            PlayerData.SendEvent(EGameEvent.FestivalMissionUpdated, this);
        }
        if (FestivalBigNumRecords.Find(e => e is not null && e.Id == inFestivalId) is { } bigEntry)
        {
            bigEntry.Value = BigNum.Zero;
            Save();
            PlayerData.SendEvent(EGameEvent.FestivalMissionUpdated, this);
        }
    }

    public void ResetFestivals()
    {
        foreach (var entry in FestivalIntRecords) if (entry is not null) entry.Value = 0;
        foreach (var entry in FestivalBigNumRecords) if (entry is not null) entry.Value = BigNum.Zero;
        Save();
        PlayerData.SendEvent(EGameEvent.FestivalMissionUpdated, this);
    }

    public void SetFestivalRecord(int inFestivalId, int inCount)
    {
        var entry = FestivalIntRecords.Find(e => e is not null && e.Id == inFestivalId);
        if (entry is null) FestivalIntRecords.Add(new IdValueData(inFestivalId, inCount));
        else entry.Value = inCount;
        PlayerData.SendEvent(EGameEvent.FestivalMissionUpdated, this);
    }

    public void SetFestivalIntRecord(int inFestivalId, BigNum inCount)
    {
        var entry = FestivalBigNumRecords.Find(e => e is not null && e.Id == inFestivalId);
        if (entry is null) FestivalBigNumRecords.Add(new IdBigNumData(inFestivalId, inCount));
        else entry.Value = inCount;
        PlayerData.SendEvent(EGameEvent.FestivalMissionUpdated, this);
    }

    public void Save() => Save(this);

    public static void Save(MissionRecord? inInfo)
    {
        if (inInfo is not null) PrefsHelper.SetData(MissionHelper.MakeKey(inInfo.Type, inInfo.Id, inInfo.TokenId), inInfo);
    }

    /// <summary>The stored counter; type, id and token always come from the arguments.</summary>
    public static MissionRecord Load(EMissionType inType, int inId, int inTokenId)
    {
        var record = StoredRecords.Read<MissionRecord>(MissionHelper.MakeKey(inType, inId, inTokenId));
        record.Type = inType;
        record.Id = inId;
        record.TokenId = inTokenId;
        record.FestivalIntRecords ??= [];
        record.FestivalBigNumRecords ??= [];
        return record;
    }

    private void SaveAndAnnounce()
    {
        Save();
        PlayerData.SendEvent(EGameEvent.MissionRecordUpdated, this);
    }

    // Counting goes to the festival running now, its prize time not counted.
    private static int? WorkingFestivalId() => GameDataManager.Instance?.GetWorkingFestival(false)?.Id;

    private static string Text(int inValue) => inValue.ToString(CultureInfo.InvariantCulture);
}
