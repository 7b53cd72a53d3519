/*
 * Tells a plain reward showing from a chest one, with explicit numbers.
 */
namespace Brightvale.Player.Rewards;

public enum ERewardShowType
{
    Reward = 0,
    Chest = 1,
}
