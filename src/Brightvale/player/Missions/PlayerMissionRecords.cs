/*
 * Counts what the player does, for missions to measure progress against. AddRecord finds a counter
 * through GetRecord, which computes types that are not recordable and looks the others up in a
 * dictionary built over Records. That dictionary is made on demand by Index, so Load can replace
 * the list without telling anyone. The period ends are kept as text and parsed on each read; the
 * Reset methods for them set the next end and write it to prefs, but leave the counters to
 * ResetAllDaily and ResetAllWeekly.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Hooks;

namespace Brightvale.Player.Missions;

/// <summary>
/// Every stored mission counter of the player, with the ends of the current daily and weekly periods.
/// <see cref="AddRecord(EMissionType,int,int,int)"/> is the one entry through which the game counts.
/// </summary>
[Serializable]
public partial class PlayerMissionRecords
{
    public const string KeyDailyUtcExpired = "MissionDailyUtcExpired";
    public const string KeyWeeklyUtcExpired = "MissionWeeklyUtcExpired";

    /// <summary>
    /// Change this by assigning a new list or adding entries. Index compares only the list
    /// reference and its count, so an entry swapped in place would go unnoticed and the old record
    /// would keep being returned.
    /// </summary>
    public List<MissionRecord> Records = [];

    [SerializeField] private string _dailyUtcExpired = "";
    [SerializeField] private string _weeklyUtcExpired = "";

    /// <summary>
    /// Not serialized; while it is null, CheckExpire still resets the counters but skips the friend
    /// counts and the shop limits.
    /// </summary>
    [NonSerialized] public Player? OwnerPlayer;

    // First listed record per (type, id, token id); rebuilt whenever the list is replaced or grows.
    [NonSerialized] private Dictionary<(EMissionType, int, int), MissionRecord>? _index;
    [NonSerialized] private List<MissionRecord>? _indexedList;
    [NonSerialized] private int _indexedCount;

    public DateTime DailyUtcExpired
    {
        get => DateTimeHelper.GetDateTime(_dailyUtcExpired);
        // The invariant culture keeps the stored text the same whatever the device's language.
        set => _dailyUtcExpired = value.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
    }

    public DateTime WeeklyUtcExpired
    {
        get => DateTimeHelper.GetDateTime(_weeklyUtcExpired);
        set => _weeklyUtcExpired = value.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Turns negative once the day has ended and stays so until CheckExpire sets the next end.
    /// </summary>
    public TimeSpan GetDailyCountdown() => DailyUtcExpired - DateTimeHelper.UtcNow;

    public TimeSpan GetWeeklyCountdown() => WeeklyUtcExpired - DateTimeHelper.UtcNow;

    /// <summary>
    /// Moves the end only. Calling it on a lapsed day without ResetAllDaily would carry the old
    /// daily values into the new day, as CheckExpire would no longer see the lapse.
    /// </summary>
    public void ResetDailyUtcExpired(bool inForceSave = false)
    {
        DailyUtcExpired = DateTimeHelper.GetUtcNextDate();
        PrefsHelper.SetString(KeyDailyUtcExpired, _dailyUtcExpired);
    }

    public void ResetWeeklyUtcExpired(bool inForceSave = false)
    {
        WeeklyUtcExpired = DateTimeHelper.GetUtcNextWeekStartDate();
        PrefsHelper.SetString(KeyWeeklyUtcExpired, _weeklyUtcExpired);
    }

    // ---- counting ----

    public void AddRecord(EMissionType inType, int inId, int inTokenId, int inCount) =>
        GetRecord(inType, inId, inTokenId).AddRecord(inCount);

    public void AddRecord(EMissionType inType, int inId, int inTokenId, BigNum inCount) =>
        GetRecord(inType, inId, inTokenId).AddRecord(inCount);

    /// <summary>
    /// Without a monitor the caller gets a new, unlisted record, so nothing is looked up or logged.
    /// </summary>
    public MissionRecord GetRecord(MissionMonitorData? inData) =>
        inData is null ? new MissionRecord() : GetRecord(inData.Type, inData.Id, inData.TokenId);

    /// <summary>
    /// The listed counter; a computed one for the Reach types; a temporary zero record (logged) when there is
    /// none, so that counting into it changes nothing listed.
    /// </summary>
    public MissionRecord GetRecord(EMissionType inType, int inId, int inTokenId)
    {
        if (!MissionHelper.IsRecordable(inType)) return MissionHelper.GetNotRecordableInfo(inType, inId, inTokenId);
        // Types without an assigned id ignore the ids passed in: a request for id 7 and token 3
        // becomes (type, 0, 0), the single record Load made.
        var key = MissionHelper.GetAssignType(inType) == EMissionAssignType.None ? (inType, 0, 0) : (inType, inId, inTokenId);
        if (Index().TryGetValue(key, out var record)) return record;
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "[Mission] Record not found Type:{0} Id:{1} Token:{2}",
            inType, inId, inTokenId));
        return new MissionRecord { Type = inType };
    }

    /// <summary>Every listed record of a Count type; computed ones per customer or vendor for types 11 to 13.</summary>
    public List<MissionRecord> GetRecords(EMissionType inMissionType)
    {
        // The list is new but its records are the live ones, so changing a record changes the
        // stored counter.
        if (MissionHelper.IsRecordable(inMissionType)) return Records.FindAll(r => r is not null && r.Type == inMissionType);
        var tables = GameDataManager.Instance;
        var list = new List<MissionRecord>();
        if (tables is null) return list;
        // Other assign types fall through and give an empty list.
        switch (MissionHelper.GetAssignType(inMissionType))
        {
            case EMissionAssignType.CustomerId:
                foreach (var row in tables.CustomerDatas) list.Add(MissionHelper.GetNotRecordableInfo(inMissionType, row.Id, 0));
                break;
            case EMissionAssignType.VendorId:
                foreach (var row in tables.VendorDatas) list.Add(MissionHelper.GetNotRecordableInfo(inMissionType, row.Id, 0));
                break;
        }
        return list;
    }

    public void ResetAllDaily()
    {
        foreach (var record in Records) record?.ResetDaily();
    }

    public void ResetAllWeekly()
    {
        foreach (var record in Records) record?.ResetWeekly();
    }

    public void ResetAllRecords()
    {
        foreach (var record in Records) record?.Reset();
    }

    /// <summary>
    /// A missing counter is logged by GetRecord and the reset then touches only its temporary
    /// record; the same holds for the daily and weekly forms below.
    /// </summary>
    public void ResetRecord(EMissionType inType, int inId, int inTokenId) => GetRecord(inType, inId, inTokenId).Reset();

    public void ResetDailyRecord(EMissionType inType, int inId, int inTokenId) => GetRecord(inType, inId, inTokenId).ResetDaily();

    public void ResetWeeklyRecord(EMissionType inType, int inId, int inTokenId) => GetRecord(inType, inId, inTokenId).ResetWeekly();

    private Dictionary<(EMissionType, int, int), MissionRecord> Index()
    {
        if (_index is not null && ReferenceEquals(_indexedList, Records) && _indexedCount == Records.Count) return _index;
        _index = new Dictionary<(EMissionType, int, int), MissionRecord>();
        foreach (var record in Records)
        {
            if (record is null) continue;
            // Must stay the same rule as the key in GetRecord, or listed records would be reported
            // as not found.
            var key = MissionHelper.GetAssignType(record.Type) == EMissionAssignType.None
                ? (record.Type, 0, 0)
                : (record.Type, record.Id, record.TokenId);
            _index.TryAdd(key, record); // the first in list order wins
        }
        // Remembers what the dictionary was built from, for the test at the top.
        _indexedList = Records;
        _indexedCount = Records.Count;
        return _index;
    }
}
