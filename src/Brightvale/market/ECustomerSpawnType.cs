namespace Brightvale.Market;

// filled in by the customer side
/// <summary>What the customer manager spawns.</summary>
public enum ECustomerSpawnType
{
    None = 0,
    Normal = 1,
    Boss = 2,
}
