namespace Brightvale.Data.Drop;

/// <summary>
/// What one group of a table can give: its final kinds (named drop groups expanded) with the chance of
/// each when the group drops, and the group's own chance to drop.
/// </summary>
[Serializable]
public class GroupDropRates
{
    /// <summary>Deepest chain of named groups followed; deeper (or circular) chains contribute nothing.</summary>
    private const int MaxGroupDepth = 8;

    /// <summary>One unit per kind; <see cref="DropUnit.Rate"/> is the chance, 0 to 1, that the group gives
    /// that kind when it drops.</summary>
    public List<DropUnit> DropList = [];

    /// <summary>The group's chance to drop, as a roll threshold from 0 to 100.</summary>
    public float DropThreshold;

    public GroupDropRates() { }

    public GroupDropRates(DropGroup? inDropGroup, DropGroupDataSource? inDropGroupDataSource)
    {
        if (inDropGroup is null) return;
        DropThreshold = Math.Clamp(inDropGroup.Rate, 0f, (float)DropUnit.RandomBase);
        foreach (var unit in ExpandDropUnit(inDropGroup, inDropGroupDataSource)) AddDropUnit(unit);
        foreach (var unit in DropList) unit.Rate = Math.Clamp(unit.Rate / (float)DropUnit.RandomBase, 0f, 1f);
    }

    /// <summary>
    /// The group's final units, each with <see cref="DropUnit.Rate"/> = its chance in percent of being the
    /// group's pick when the group drops. The chances are read from the running totals the roll uses, and
    /// units naming a drop group are replaced by that group's units (the chances multiplied). Only item,
    /// vendor and customer groups, directly or through named groups, give anything.
    /// </summary>
    public static List<DropUnit> ExpandDropUnit(DropGroup? inDropGroup, DropGroupDataSource? inDropGroupDataSource)
    {
        var result = new List<DropUnit>();
        if (inDropGroup is not null) Expand(inDropGroup, 1.0, inDropGroupDataSource, 0, result);
        return result;
    }

    private static void Expand(DropGroup inGroup, double inScale, DropGroupDataSource? inSource, int inDepth, List<DropUnit> outUnits)
    {
        var list = inGroup.DropList;
        if (list is null || list.Count == 0) return;
        var isThing = inGroup.Type is EDropType.Item or EDropType.Vendor or EDropType.Customer;
        var isGroup = DropUnit.IsGroupType(inGroup.Type);
        if (!isThing && !(isGroup && inSource is not null && inDepth < MaxGroupDepth)) return;
        var chances = WeightedPick.Chances(list);
        for (var i = 0; i < list.Count; i++)
        {
            var unit = list[i];
            var chance = inScale * chances[i];
            if (unit is null || chance <= 0) continue;
            if (isThing)
            {
                var copy = unit.Clone();
                copy.Type = inGroup.Type;
                copy.Rate = (float)(chance * DropUnit.RandomBase);
                outUnits.Add(copy);
                continue;
            }
            var row = inSource!.FindGroupData(inGroup.Type, unit.Value);
            if (row?.Group is not null) Expand(row.Group, chance, inSource, inDepth + 1, outUnits);
        }
    }

    /// <summary>Adds a unit's rate to the kind it belongs to; a new kind is added as a copy.</summary>
    public void AddDropUnit(DropUnit? inDrop)
    {
        if (inDrop is null) return;
        var kept = Find(inDrop);
        if (kept is null) DropList.Add(inDrop.Clone());
        else kept.Rate += inDrop.Rate;
    }

    public DropUnit? Find(DropUnit? inDrop) => inDrop is null ? null : DropList.Find(u => u.SameType(inDrop));
}
