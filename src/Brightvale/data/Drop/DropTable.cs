namespace Brightvale.Data.Drop;

/// <summary>
/// A chest's content: groups that drop on one shared roll, each yielding one unit. Rolls never change the
/// table; they work on clones and return fresh units.
/// </summary>
[Serializable]
public class DropTable
{
    public List<DropGroup> GroupList = [];

    /// <summary>The last computed chances of every kind; rebuilt only by <see cref="RefreshDropRates"/>.</summary>
    public TableDropRates DropRates = new();

    /// <summary>One opening of the chest, units of one kind merged (their amounts added).</summary>
    public List<DropUnit> DoDrop(DropGroupDataSource? inDropGroupDataSource = null)
    {
        var merged = new List<DropUnit>();
        foreach (var unit in RandomDropUnits(inDropGroupDataSource))
        {
            var kept = merged.Find(k => k.SameType(unit));
            if (kept is null) merged.Add(unit);
            else kept.Amount += unit.Amount;
        }
        return merged;
    }

    /// <summary>One opening of the chest, not merged.</summary>
    public List<DropUnit> RandomDropUnits(DropGroupDataSource? inDropGroupDataSource = null)
    {
        var source = inDropGroupDataSource ?? DropGroupDataSource.FromGame();
        var units = new List<DropUnit>();
        foreach (var group in RandomDropGroups())
        {
            var unit = group.RandomUnit(source);
            if (unit is not null) units.Add(unit);
        }
        return units;
    }

    /// <summary>
    /// Clones of the groups that drop this time: one roll for the whole table, and every group whose rate
    /// reaches it drops.
    /// </summary>
    public List<DropGroup> RandomDropGroups()
    {
        var dropped = new List<DropGroup>();
        if (GroupList is null || GroupList.Count == 0) return dropped;
        var roll = DropRandom.Roll();
        foreach (var group in GroupList)
            if (group is not null && roll <= group.Rate) dropped.Add(group.Clone());
        return dropped;
    }

    /// <summary>Recomputes <see cref="DropRates"/> from the groups and the drop-group tables.</summary>
    public void RefreshDropRates(DropGroupDataSource? inDropGroupDataSource) =>
        DropRates = new TableDropRates(GroupList, inDropGroupDataSource);

    public void AddGroup(DropGroup inGroup) => GroupList.Add(inGroup);

    public void InsertGroup(int inIndex, DropGroup inGroup) => GroupList.Insert(Math.Clamp(inIndex, 0, GroupList.Count), inGroup);

    public void RemoveGroup(DropGroup inGroup) => GroupList.Remove(inGroup);

    public void RemoveGroupAt(int inIndex)
    {
        if (inIndex >= 0 && inIndex < GroupList.Count) GroupList.RemoveAt(inIndex);
    }

    /// <summary>Every group's units take their group's type.</summary>
    public void RefreshDropGroupType()
    {
        foreach (var group in GroupList) group.RefreshDropType();
    }

    /// <summary>Moves the units into a new list in random order, emptying the given one.</summary>
    public static List<DropUnit> RandomDropsOrder(List<DropUnit> inDrops)
    {
        var ordered = new List<DropUnit>(inDrops.Count);
        while (inDrops.Count > 0)
        {
            var index = DropRandom.Range(0, inDrops.Count);
            ordered.Add(inDrops[index]);
            inDrops.RemoveAt(index);
        }
        return ordered;
    }

    public DropTable Clone()
    {
        var copy = new DropTable();
        copy.SetData(this);
        return copy;
    }

    public void SetData(DropTable? inOther)
    {
        GroupList.Clear();
        if (inOther is null) return;
        foreach (var group in inOther.GroupList) GroupList.Add(group.Clone());
        DropRates = new TableDropRates();
        foreach (var unit in inOther.DropRates?.DropList ?? []) DropRates.DropList.Add(unit.Clone());
    }
}
