namespace Brightvale.Data;

/// <summary>The walk from a total experience to the level it reaches.</summary>
public static class LevelDataHelper
{
    /// <summary>
    /// Walks the rows in order, taking each row's <see cref="BaseLevelData.LevelExp"/> off the total while
    /// the rest is at least that much. Gives the row reached (none for an empty list) and the experience
    /// left within it, which past the last row is not clamped.
    /// </summary>
    public static T? TotalExpToLevelData<T>(int inTotalExp, IReadOnlyList<T>? inRows, out int outExpInLevel) where T : BaseLevelData
    {
        outExpInLevel = inTotalExp;
        T? reached = null;
        if (inRows is null) return null;
        foreach (var row in inRows)
        {
            if (row is null) continue;
            reached = row;
            if (outExpInLevel < row.LevelExp) break;
            outExpInLevel -= row.LevelExp;
        }
        return reached;
    }
}
