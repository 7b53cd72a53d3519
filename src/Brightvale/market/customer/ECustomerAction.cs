namespace Brightvale.Market.Customer;

/// <summary>What a customer is doing; each action has its entry effects and its per-frame rule.</summary>
public enum ECustomerAction
{
    None = 0,
    ToVendorSeat = 1,
    DoVendorIdle = 2,
    ToExit = 3,
    GoDespawn = 4,
    ToEvacuation = 5,
    RoamingIdle = 6,
    ToRoamingTarget = 7,
    PlayingGame = 8,
}
