using Brightvale.Data.Enums;

namespace Brightvale.Data.Conditions;

/// <summary>One unlock condition of a customer kind: a property of a table row's player record, and the value it needs.</summary>
[Serializable]
public class Condition
{
    /// <summary>The table whose row the condition is about.</summary>
    public EGameDatas DataType;

    /// <summary>The row id in that table.</summary>
    public int DataId;

    public EConditionProperty Property;

    /// <summary>The required value (the rank or level for the player rank and level properties).</summary>
    public int Value;

    /// <summary>The localised description of the condition, in its short or long form.</summary>
    public string GetConditionDesc(bool inShort)
    {
        var key = (inShort ? "Msg_ConditionProp_Short_" : "Msg_ConditionProp_") + Property;
        return Property switch
        {
            EConditionProperty.CustomersInvited or EConditionProperty.PlayerLevel => DataText.Format(key, Value),
            EConditionProperty.Unlock => DataText.Format(key, TargetName(DataId)),
            EConditionProperty.PlayerRank => DataText.Format(key, TargetName(Value)),
            EConditionProperty.Level or EConditionProperty.Rank or EConditionProperty.Friendly or EConditionProperty.Amount =>
                DataText.Format(key, TargetName(DataId), Value),
            _ => DataText.Get(key),
        };
    }

    /// <summary>A new progress: this condition measured now against the running player.</summary>
    public ConditionProgress GetProgress()
    {
        var progress = new ConditionProgress { Data = this };
        var player = DataPlayerContext.Current;
        if (player is null) return progress;
        if (Property == EConditionProperty.CustomersInvited)
        {
            progress.ProgressValue = player.GetTotalInvited();
            progress.IsMeet = progress.ProgressValue >= Value;
            return progress;
        }
        var target = player.GetPlayerDataInfo(DataType, DataId);
        if (target is null) return progress;
        if (Property == EConditionProperty.Unlock)
        {
            progress.IsMeet = target.GetUnlocked();
            progress.ProgressValue = progress.IsMeet ? 1 : 0;
            return progress;
        }
        int? measured = Property switch
        {
            EConditionProperty.Level => target.GetLevel(),
            EConditionProperty.Rank => target.GetRank(),
            EConditionProperty.Friendly => target.GetFriendly(),
            EConditionProperty.Amount => target.GetAmount(),
            EConditionProperty.PlayerLevel => target.GetPlayerLevel(),
            EConditionProperty.PlayerRank => target.GetPlayerRank(),
            _ => null,
        };
        if (measured is not { } value) return progress;
        progress.ProgressValue = value;
        progress.IsMeet = value >= Value;
        return progress;
    }

    public void SetData(Condition? inOther) => RowCopy.Copy(inOther, this);

    public Condition Clone() => RowCopy.Clone(this);

    /// <summary>The name of the row with the id in the table the condition names; empty when there is none.</summary>
    private string TargetName(int inRowId)
    {
        var rows = GameDataManager.Instance?.GetTableData(DataType.ToString())?.BaseDatas;
        if (rows is null) return "";
        foreach (var row in rows)
            if (row is not null && row.GetId() == inRowId) return row.GetName();
        return "";
    }
}
