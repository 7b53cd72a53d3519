using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;

namespace Brightvale.Player.Missions;

/// <summary>
/// The player's state of one daily or weekly mission: the collected marks of its normal and VIP rewards,
/// each the end of the period in which it was taken, so a mark lapses by itself when the period ends.
/// </summary>
[Serializable]
public class MissionInfo
{
    public enum EPeriod
    {
        Daily = 0,
        Weekly = 1,
    }

    public int Id;

    [SerializeField] private string _strCollectUtcDate = "";
    [SerializeField] private string _strVipCollectUtcDate = "";

    [NonSerialized] public MissionTableData? Data;
    [NonSerialized] public EPeriod Period;

    // Each mark's text as last read and its date: the missions are checked again and again, and reading
    // the text every time cost more than the rest of the check.
    [NonSerialized] private string? _collectRead, _vipCollectRead;
    [NonSerialized] private DateTime _collectDate, _vipCollectDate;

    public DateTime CollectUtcDate
    {
        get => ReadMark(_strCollectUtcDate, ref _collectRead, ref _collectDate);
        set => _strCollectUtcDate = MarkText(value);
    }

    public DateTime VipCollectUtcDate
    {
        get => ReadMark(_strVipCollectUtcDate, ref _vipCollectRead, ref _vipCollectDate);
        set => _strVipCollectUtcDate = MarkText(value);
    }

    public bool IsCollected => DateTimeHelper.UtcNow <= CollectUtcDate;

    public bool IsVipCollected => DateTimeHelper.UtcNow <= VipCollectUtcDate;

    public EMissionType MissionType => Data?.Monitor?.Type ?? default;

    public bool IsIntValue => MissionHelper.IsIntValue(MissionType);

    public bool IsComplete => IsIntValue
        ? GetIntRecordValue() >= GetIntGoalValue()
        : GetBigNumRecordValue() >= GetBigNumGoalValue();

    public bool IsCollectable => IsComplete && !IsCollected;

    /// <summary>Whether the VIP reward could be taken; the VIP status itself is tested when collecting.</summary>
    public bool IsVipCollectable => IsComplete && !IsVipCollected;

    public bool IsAnyCollectable => IsCollectable || IsVipCollectable;

    public bool AllCollected => IsCollected && IsVipCollected;

    public bool IsRedDotShow => IsCollectable || ((PlayerManager.PlayerData?.IsVip ?? false) && IsVipCollectable);

    public string Name => Data?.Name ?? "";

    public string Description => Data?.Description ?? "";

    /// <summary>The counted goal texts of the localisation table, by mission type ("{0}" the goal).</summary>
    public const string GoalTextKey = "Mission_Goal_{0}";

    /// <summary>
    /// The goal in words, in the form the language takes for the goal's count ("1 day", "21 день", "2 дня");
    /// a big-number goal, or a type without a counted text, keeps the row's own description.
    /// </summary>
    public string GetGoalText()
    {
        var key = string.Format(CultureInfo.InvariantCulture, GoalTextKey, (int)MissionType);
        return IsIntValue && LocalizeManager.Instance?.Messages.ContainsKey(key) == true
            ? LocalizeManager.LocalizeCount(key, GetIntGoalValue())
            : Description;
    }

    public string RewardDesc => Data?.Reward?.Description ?? "";

    public MissionRecord? GetRecord() =>
        Data?.Monitor is { } monitor ? PlayerManager.Player?.MissionRecords.GetRecord(monitor) : null;

    public int GetIntRecordValue()
    {
        var record = GetRecord();
        if (record is null) return 0;
        return Period == EPeriod.Daily ? record.Daily : record.Weekly;
    }

    public BigNum GetBigNumRecordValue()
    {
        var record = GetRecord();
        if (record is null) return BigNum.Zero;
        return Period == EPeriod.Daily ? record.BigNumDaily : record.BigNumWeekly;
    }

    public int GetIntGoalValue() => Data?.Monitor?.Value ?? 0;

    public BigNum GetBigNumGoalValue() => Data?.Monitor?.BigNumValue ?? BigNum.Zero;

    public string GetGoalValueString() => IsIntValue
        ? GetIntGoalValue().ToString(CultureInfo.InvariantCulture)
        : KcimalHelper.BigNumToLocalize(GetBigNumGoalValue(), false);

    public string GetRecordValueString() => IsIntValue
        ? GetIntRecordValue().ToString(CultureInfo.InvariantCulture)
        : KcimalHelper.BigNumToLocalize(GetBigNumRecordValue(), false);

    public void ResetCollect()
    {
        _strCollectUtcDate = "";
        _strVipCollectUtcDate = "";
    }

    internal void SetMarksText(string inText)
    {
        _strCollectUtcDate = inText;
        _strVipCollectUtcDate = inText;
    }

    private static DateTime ReadMark(string? inText, ref string? ioRead, ref DateTime ioDate)
    {
        if (inText is null || !ReferenceEquals(inText, ioRead))
        {
            ioDate = DateTimeHelper.GetDateTime(inText).Date;
            ioRead = inText;
        }
        return ioDate;
    }

    internal static string MarkText(DateTime inValue) =>
        inValue.Date.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
}
