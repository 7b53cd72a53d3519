namespace Brightvale.Data.Drop;

/// <summary>The weighted pick shared by unit lists and amount lists.</summary>
internal static class WeightedPick
{
    /// <summary>
    /// Rolls once and takes the first unit whose <see cref="DropUnit.TotalRate"/> reaches the roll; the
    /// last unit when the stored rates end below it. An empty list chooses nothing and draws nothing.
    /// </summary>
    public static DropUnit? Pick(List<DropUnit>? inList)
    {
        if (inList is null || inList.Count == 0) return null;
        var roll = DropRandom.Roll();
        foreach (var unit in inList)
            if (unit is not null && roll <= unit.TotalRate) return unit;
        return inList[^1];
    }

    /// <summary>Weights into rates, as the editor stores them: the last unit ends at exactly 100.</summary>
    public static void RefreshTotalRate(List<DropUnit> inList)
    {
        double sum = 0;
        foreach (var unit in inList) sum += unit.Weight;
        float running = 0;
        for (var i = 0; i < inList.Count; i++)
        {
            var unit = inList[i];
            unit.Rate = sum > 0 ? (float)(unit.Weight / sum * DropUnit.RandomBase) : 0f;
            running += unit.Rate;
            unit.TotalRate = i == inList.Count - 1 ? (float)DropUnit.RandomBase : running;
            unit.RatePercent = DropUnit.FormatRate(unit.Rate);
        }
    }

    /// <summary>
    /// The chance that a pick lands on each unit, read the way the pick reads the list (the stored
    /// running totals, with any remainder above the last total going to the last unit).
    /// </summary>
    public static double[] Chances(List<DropUnit> inList)
    {
        var chances = new double[inList.Count];
        if (inList.Count == 0) return chances;
        // The roll is uniform on [0, 100]; unit i takes the part of it above every earlier total and at or
        // below its own. Rates are clamped into the roll's range first.
        double covered = 0;
        for (var i = 0; i < inList.Count; i++)
        {
            var top = Math.Clamp((double)(inList[i]?.TotalRate ?? 0f), 0, DropUnit.RandomBase);
            if (i == inList.Count - 1) top = DropUnit.RandomBase;
            if (top > covered)
            {
                chances[i] = (top - covered) / DropUnit.RandomBase;
                covered = top;
            }
        }
        return chances;
    }
}
