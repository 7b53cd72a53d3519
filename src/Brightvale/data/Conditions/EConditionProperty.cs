/*
 * Picks the reading a Condition tests; member names also complete its localisation keys.
 */
namespace Brightvale.Data.Conditions;

/// <summary>What an unlock condition measures.</summary>
public enum EConditionProperty
{
    Level = 0,
    Rank = 1,
    Friendly = 2,
    Amount = 3,
    Unlock = 4,
    CustomersInvited = 5,
    PlayerLevel = 6,
    PlayerRank = 7,
}
