namespace Brightvale.Data.Tables;

/// <summary>One step of the invitation prices: how many further prices it makes, and the factor of each.</summary>
[Serializable]
public class InviteCostRate
{
    public int Count = 1;
    public float Rate = 1f;
}
