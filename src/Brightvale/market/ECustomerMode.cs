namespace Brightvale.Market;

// filled in by the customer side
/// <summary>How a customer moves through the market.</summary>
public enum ECustomerMode
{
    Roaming = 0,
    WaterFall = 1,
}
