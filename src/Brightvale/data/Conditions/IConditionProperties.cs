namespace Brightvale.Data.Conditions;

/// <summary>A target that conditions measure: the player data, a vendor, customer or item record.</summary>
public interface IConditionProperties
{
    int GetAmount();
    int GetLevel();
    int GetRank();
    int GetFriendly();
    bool GetUnlocked();
    int GetPlayerLevel();
    int GetPlayerRank();
}
