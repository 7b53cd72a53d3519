namespace Brightvale.Data.Conditions;

/// <summary>Whether a customer kind's conditions were met before and are met now.</summary>
public class ConditionState
{
    public int Id;
    public bool OldMeet;
    public bool NewMeet;

    public bool IsNew => NewMeet && !OldMeet;
}
