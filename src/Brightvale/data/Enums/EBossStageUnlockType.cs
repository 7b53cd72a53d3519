namespace Brightvale.Data.Enums;

/// <summary>How a boss stage is unlocked.</summary>
public enum EBossStageUnlockType
{
    PlayerRank = 0,
    SpecialCustomer = 1,
}
