namespace Brightvale.Data.Enums;

/// <summary>Eating-contest grade, best first.</summary>
public enum EOoguiResultLevel
{
    LevelS = 0,
    LevelA = 1,
    LevelB = 2,
    LevelC = 3,
    LevelD = 4,
}
