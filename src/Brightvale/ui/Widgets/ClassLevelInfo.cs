namespace Brightvale.UI.Widgets;

/// <summary>A level state of an experience bar: the level reached by a total and the experience into it.</summary>
public struct ClassLevelInfo
{
    public int Index;
    public int Level;
    public int LevelExp;
    public int AllExp;
    public int ShowExp;
    public int LevelMaxExp;

    public static ClassLevelInfo ResetState => new() { Index = 0, Level = 1, LevelExp = 0, AllExp = 0, ShowExp = 0, LevelMaxExp = 1 };

    public void Reset() => this = ResetState;

    /// <summary>At the top level and its need filled.</summary>
    public readonly bool IsMax(int inMaxLevel) => Level >= inMaxLevel && LevelExp >= LevelMaxExp;
}
