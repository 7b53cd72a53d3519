using Brightvale.Data.Enums;
using Brightvale.Framework.Numbers;

namespace Brightvale.Data.Tables;

/// <summary>The counter a mission watches and its goal.</summary>
[Serializable]
public class MissionMonitorData
{
    public EMissionType Type;

    /// <summary>The assigned target (vendor, customer or stage id), or 0.</summary>
    public int Id;

    /// <summary>The token of the token-hit types, or 0.</summary>
    public int TokenId;

    /// <summary>The goal of a whole-number counter.</summary>
    public int Value;

    /// <summary>The goal of a big-number counter.</summary>
    public BigNum BigNumValue;

    /// <summary>Big numbers for the total vendor income and the gold earned; whole numbers for the rest.</summary>
    public EMonitorValueType ValueType => GetValueType(Type);

    public bool IsIntValue => ValueType == EMonitorValueType.IntValue;

    public static EMonitorValueType GetValueType(EMissionType inType) =>
        inType is EMissionType.ReachTotalVendorsIncome or EMissionType.CountGoldGet
            ? EMonitorValueType.BigNumValue
            : EMonitorValueType.IntValue;

    /// <summary>Whether the record is the counter this monitor watches.</summary>
    public bool IsMonitorRecord(IMissionRecordKey? inRecord) =>
        inRecord is not null && inRecord.Type == Type && inRecord.Id == Id && inRecord.TokenId == TokenId;

    public void SetData(MissionMonitorData? inOther) => RowCopy.Copy(inOther, this);

    public MissionMonitorData Clone() => RowCopy.Clone(this);
}
