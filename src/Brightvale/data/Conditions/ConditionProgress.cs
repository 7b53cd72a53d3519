namespace Brightvale.Data.Conditions;

/// <summary>One condition measured against the player now.</summary>
public class ConditionProgress
{
    public bool IsMeet;

    /// <summary>The measured value.</summary>
    public int ProgressValue;

    public Condition? Data;
}
