using Brightvale.Data.Records;

namespace Brightvale.Data.Tables;

/// <summary>One day of the sign-in rewards; the n-th collection pays the n-th row.</summary>
[Serializable]
public class SignInRewardTableData : EditorRowData
{
    /// <summary>The day number, from 1.</summary>
    public int Id;

    public RewardData Reward = new();

    public override int GetId() => Id;
    public override string GetIcon() => Reward?.Icon ?? "";

    public override int SortIndex
    {
        get => Id;
        set { }
    }
}
