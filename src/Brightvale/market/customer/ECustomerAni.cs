namespace Brightvale.Market.Customer;

/// <summary>The clips of a customer figure, played by name; the market plays only Idle and Walk.</summary>
public enum ECustomerAni
{
    Idle = 0,
    Walk = 1,
    Idle2 = 2,
    Eat = 3,
    Win = 4,
}
