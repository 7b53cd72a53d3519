/*
 * Counts one mission type, optionally per id and token, and keeps the count in the preferences
 * under a key made from those three. AddRecord raises the daily, weekly and total values together,
 * plus the entry of the running festival, then saves and sends an update event. MissionHelper
 * tells which set of fields a type uses, int or BigNum. Saving writes the JSON by hand through
 * SavedText, and Load reads it back through the general reader, so the two must agree on names and
 * shape.
 */
using System.Globalization;
using System.Text;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Storage;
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
    /// <summary>
    /// Type, Id and TokenId together form the store key, so changing one makes the next save go to
    /// another key.
    /// </summary>
    public EMissionType Type;
    public int Id;
    public int TokenId;
    public int Daily;
    public int Weekly;
    public int Total;
    /// <summary>
    /// Filled by the BigNum overload of AddRecord; for a whole-number type these stay zero, and the
    /// int fields do for a big-number type.
    /// </summary>
    public BigNum BigNumDaily;
    public BigNum BigNumWeekly;
    public BigNum BigNumTotal;
    /// <summary>
    /// One entry per festival id, added when something is first counted during that festival. The
    /// entries outlast the festival, and Reset does not touch them.
    /// </summary>
    public List<IdValueData> FestivalIntRecords = [];
    public List<IdBigNumData> FestivalBigNumRecords = [];

    /// <summary>
    /// Fields cannot implement interface members, so these properties pass the three key parts on.
    /// </summary>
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
        // This overload feeds the fields read when IsIntValue is true, so whole-number types must
        // be counted through it.
        Daily += inCount;
        Weekly += inCount;
        Total += inCount;
        // With festival 3 running, a count of 2 raises the totals and the entry of festival 3 by 2
        // each; with none running, the festival lists stay as they are.
        if (WorkingFestivalId() is { } festivalId)
        {
            var entry = FestivalIntRecords.Find(e => e is not null && e.Id == festivalId);
            if (entry is null)
            {
                entry = new IdValueData(festivalId, 0);
                FestivalIntRecords.Add(entry);
            }
            entry.Value += inCount;
            // Sent before Save, so a listener should read the new value from this record and not
            // from the preferences.
            PlayerData.SendEvent(EGameEvent.FestivalMissionUpdated, this);
        }
        Save();
        PlayerData.SendEvent(EGameEvent.MissionRecordUpdated, this);
    }

    /// <summary>
    /// The same steps as the int overload, on the BigNum fields and their own festival list.
    /// </summary>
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

    /// <summary>
    /// The weekly, total and festival values stay. Both kinds of daily value are cleared, so the
    /// type need not be checked.
    /// </summary>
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

    /// <summary>
    /// A festival in which nothing was counted has no entry and reads as 0.
    /// </summary>
    public int GetFestivalIntValue(int inFestivalId) =>
        FestivalIntRecords.Find(e => e is not null && e.Id == inFestivalId)?.Value ?? 0;

    public BigNum GetFestivalBigNumValue(int inFestivalId) =>
        FestivalBigNumRecords.Find(e => e is not null && e.Id == inFestivalId)?.Value ?? BigNum.Zero;

    /// <summary>Zeroes this festival's entries (when the festival resets its missions).</summary>
    public void ResetFestival(int inFestivalId)
    {
        // Both lists are searched, since the festival id alone does not tell the value kind. A
        // record without an entry for this festival is neither saved nor announced.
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
        // The entries are kept and only their values cleared. The save and the event follow even
        // when both lists are empty.
        foreach (var entry in FestivalIntRecords) if (entry is not null) entry.Value = 0;
        foreach (var entry in FestivalBigNumRecords) if (entry is not null) entry.Value = BigNum.Zero;
        Save();
        PlayerData.SendEvent(EGameEvent.FestivalMissionUpdated, this);
    }

    /// <summary>
    /// Replaces the value instead of adding to it, and leaves the daily, weekly and total counts
    /// alone. It does not save, so the new value is stored with the next Save.
    /// </summary>
    public void SetFestivalRecord(int inFestivalId, int inCount)
    {
        var entry = FestivalIntRecords.Find(e => e is not null && e.Id == inFestivalId);
        if (entry is null) FestivalIntRecords.Add(new IdValueData(inFestivalId, inCount));
        else entry.Value = inCount;
        PlayerData.SendEvent(EGameEvent.FestivalMissionUpdated, this);
    }

    /// <summary>
    /// Despite its name this sets the big-number entry, the one GetFestivalBigNumValue reads. It
    /// too changes memory only.
    /// </summary>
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
        if (inInfo is not null) PrefsHelper.SetString(inInfo.Key(), inInfo.SavedText());
    }

    /// <summary>
    /// The record's stored text, the same as the record writer gives: written straight, since a counter is saved
    /// at every sale and the general writer cost more than the rest of the sale.
    /// </summary>
    internal string SavedText()
    {
        // a missing entry is written by the general writer as a fresh one; that never happens in play
        if (FestivalIntRecords is { } ints && ints.Contains(null!)) return JsonUtility.ToJson(this);
        // Without these two checks, the loops below would fail when reading the Id of a null
        // entry.
        if (FestivalBigNumRecords is { } bigs && bigs.Contains(null!)) return JsonUtility.ToJson(this);
        // The builder is shared by the records saved on one thread and still holds the previous
        // text, so it must be cleared before use.
        var text = _savedText ??= new StringBuilder(256);
        text.Clear();
        var invariant = CultureInfo.InvariantCulture;
        // A new stored field has to be written here as well, or it is lost on saving. The type is
        // written as its number, and the invariant culture keeps the digits and minus sign in the
        // form JSON needs.
        text.Append(invariant, $"{{\"Type\":{(long)Type},\"Id\":{Id},\"TokenId\":{TokenId},\"Daily\":{Daily},\"Weekly\":{Weekly},\"Total\":{Total}");
        AppendBigNum(text, ",\"BigNumDaily\":", BigNumDaily);
        AppendBigNum(text, ",\"BigNumWeekly\":", BigNumWeekly);
        AppendBigNum(text, ",\"BigNumTotal\":", BigNumTotal);
        text.Append(",\"FestivalIntRecords\":[");
        // The comma goes before each entry but the first: festivals 3 and 4 with 5 and 1 give
        // [{"Id":3,"Value":5},{"Id":4,"Value":1}]. A null list is written as an empty one.
        if (FestivalIntRecords is not null)
            for (var i = 0; i < FestivalIntRecords.Count; i++)
                text.Append(invariant, $"{(i > 0 ? "," : "")}{{\"Id\":{FestivalIntRecords[i].Id},\"Value\":{FestivalIntRecords[i].Value}}}");
        text.Append("],\"FestivalBigNumRecords\":[");
        if (FestivalBigNumRecords is not null)
            for (var i = 0; i < FestivalBigNumRecords.Count; i++)
            {
                text.Append(invariant, $"{(i > 0 ? "," : "")}{{\"Id\":{FestivalBigNumRecords[i].Id}");
                AppendBigNum(text, ",\"Value\":", FestivalBigNumRecords[i].Value);
                text.Append('}');
            }
        text.Append("]}");
        return text.ToString();
    }

    private static void AppendBigNum(StringBuilder inText, string inName, BigNum inValue)
    {
        // The number is written into a buffer on the stack, and only the length WriteBigNumText
        // returns is appended, which avoids a string for each value.
        Span<char> value = stackalloc char[PrefsHelper.BigNumTextRoom];
        inText.Append(inName).Append(value[..PrefsHelper.WriteBigNumText(value, inValue)]);
    }

    /// <summary>
    /// Each thread has its own builder, so saves on two threads cannot mix their text. An
    /// initialiser would run for one thread only, hence the creation on first use in SavedText.
    /// </summary>
    [ThreadStatic] private static StringBuilder? _savedText;

    // the store key, made again only when the record's type or ids change
    private string Key()
    {
        // The null test is needed besides the comparisons: a new record's type and ids can equal
        // the unset cache fields, and no key would be made.
        if (_key is null || _keyType != Type || _keyId != Id || _keyTokenId != TokenId)
        {
            _key = MissionHelper.MakeKey(Type, Id, TokenId);
            (_keyType, _keyId, _keyTokenId) = (Type, Id, TokenId);
        }
        return _key;
    }

    /// <summary>
    /// The cached key and the values it was made from are not stored; a loaded record makes its key
    /// again at the first save.
    /// </summary>
    [NonSerialized] private string? _key;
    [NonSerialized] private EMissionType _keyType;
    [NonSerialized] private int _keyId;
    [NonSerialized] private int _keyTokenId;

    /// <summary>The stored counter; type, id and token always come from the arguments.</summary>
    public static MissionRecord Load(EMissionType inType, int inId, int inTokenId)
    {
        var record = StoredRecords.Read<MissionRecord>(MissionHelper.MakeKey(inType, inId, inTokenId));
        record.Type = inType;
        record.Id = inId;
        record.TokenId = inTokenId;
        // Stored data may leave a list null, and the Find calls in AddRecord and the festival
        // methods need a list.
        record.FestivalIntRecords ??= [];
        record.FestivalBigNumRecords ??= [];
        return record;
    }

    private void SaveAndAnnounce()
    {
        // Saved first, so a listener that reads the preferences finds the reset values.
        Save();
        PlayerData.SendEvent(EGameEvent.MissionRecordUpdated, this);
    }

    // Counting goes to the festival running now, its prize time not counted.
    private static int? WorkingFestivalId() => GameDataManager.Instance?.GetWorkingFestival(false)?.Id;

    /// <summary>
    /// No group separators and the same digits in each language: 1234 gives "1234".
    /// </summary>
    private static string Text(int inValue) => inValue.ToString(CultureInfo.InvariantCulture);
}
