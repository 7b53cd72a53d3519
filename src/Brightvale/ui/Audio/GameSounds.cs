namespace Brightvale.UI.Audio;

/// <summary>The names of the game's action sounds, as their packaged templates are named.</summary>
public static class GameSounds
{
    public const string LevelUp = "LevelUp";
    public const string RankUp = "RankUp";
    public const string Coin = "Coin";
    public const string Reward = "Reward";
    public const string TierUp = "TierUp";
}
