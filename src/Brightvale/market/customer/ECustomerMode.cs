namespace Brightvale.Market.Customer;

/// <summary>How a customer moves through the market.</summary>
public enum ECustomerMode
{
    /// <summary>The normal market: after a stall the customer roams on.</summary>
    Roaming = 0,

    /// <summary>A boss stage: customers flow from an entry point to an exit point.</summary>
    WaterFall = 1,
}
