/*
 * Joins the stored collected mark of one customer mission with progress read live from the
 * player's mission records. The goal comes from the row's monitor, whose mission type decides
 * whether whole numbers or big numbers are compared. Data must be bound before use; without it the
 * mission is never complete.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Numbers;

namespace Brightvale.Player.Missions;

/// <summary>The player's state of one customer mission, whose reward is a special customer.</summary>
[Serializable]
public class CustomerMissionInfo
{
    public int Id;

    [SerializeField] private bool _collected;

    [NonSerialized] public CustomerMissionTableData? Data;

    public bool Collected
    {
        get => _collected;
        set => _collected = value;
    }

    public void ResetCollect() => _collected = false;

    /// <summary>
    /// Null without a row, a monitor or a player; the value getters below then fall back to zero.
    /// </summary>
    public MissionRecord? GetRecord() =>
        Data?.Monitor is { } monitor ? PlayerManager.Player?.MissionRecords.GetRecord(monitor) : null;

    /// <summary>
    /// Measured by the total since counting began, so daily and weekly resets do not set the
    /// mission back.
    /// </summary>
    public int GetRecordValue() => GetRecord()?.Total ?? 0;

    public BigNum GetBigNumRecordValue() => GetRecord()?.BigNumTotal ?? BigNum.Zero;

    public int GetGoalValue() => Data?.Monitor?.Value ?? 0;

    public BigNum GetBigNumGoalValue() => Data?.Monitor?.BigNumValue ?? BigNum.Zero;

    public EMissionType MissionType => Data?.Monitor?.Type ?? default;

    public bool IsIntValue => MissionHelper.IsIntValue(MissionType);

    public bool IsComplete
    {
        get
        {
            var record = GetRecord();
            // Without this test, the zero fallbacks would make a mission with no record look
            // complete against a goal of 0.
            if (record is null || Data?.Monitor is not { } monitor) return false;
            return IsIntValue ? record.Total >= monitor.Value : record.BigNumTotal >= monitor.BigNumValue;
        }
    }

    public bool IsCollectable => IsComplete && !_collected;

    public bool IsRedDotShow => IsCollectable;

    public string Name => Data?.Name ?? "";

    public string Description => Data?.Description ?? "";
}
