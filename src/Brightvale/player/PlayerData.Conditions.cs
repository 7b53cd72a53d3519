using Brightvale.Data.Conditions;

namespace Brightvale.Player;

// The player as the target of unlock conditions: its level and rank (GetLevel, GetRank, GetPlayerLevel and
// GetPlayerRank are the level and rank readers).
public partial class PlayerData : IConditionProperties
{
    public int GetAmount() => 0;

    public int GetFriendly() => 0;

    public bool GetUnlocked() => true;
}
