namespace Brightvale.Data.Conditions;

/// <summary>The conditions of one customer kind, each measured, and whether all are met.</summary>
public class Conditions
{
    public List<ConditionProgress> ProgressList = [];

    public bool IsMeet;
}
