namespace Brightvale.Data;

/// <summary>A row of a level table: its level, the experience to pass it, and the running total through it.</summary>
[Serializable]
public class BaseLevelData : EditorRowData
{
    public int Level;

    /// <summary>Experience needed to pass this level.</summary>
    public int LevelExp;

    /// <summary>Experience through the end of this level: the sum of every <see cref="LevelExp"/> up to here.</summary>
    public int TotalExp;

    public override int GetId() => Level;

    public override int SortIndex
    {
        get => Level;
        set { }
    }
}
