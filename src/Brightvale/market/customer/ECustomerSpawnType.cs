namespace Brightvale.Market.Customer;

/// <summary>What the customer manager spawns each frame.</summary>
public enum ECustomerSpawnType
{
    /// <summary>Nothing is spawned and no token is handed out.</summary>
    None = 0,

    /// <summary>The roaming population follows the placed customers, and tokens are handed out.</summary>
    Normal = 1,

    /// <summary>A boss stage's waves walk in.</summary>
    Boss = 2,
}
