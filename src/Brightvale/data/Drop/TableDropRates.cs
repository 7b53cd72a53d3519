using System.Globalization;
using System.Text;

namespace Brightvale.Data.Drop;

/// <summary>
/// The chance of every distinct thing a table can give in one opening, in percent. The groups of a table
/// share one roll, so they do not drop independently: a lower-rate group drops only together with every
/// higher-rate one. The chances here follow that roll.
/// </summary>
[Serializable]
public class TableDropRates
{
    /// <summary>One unit per kind, with <see cref="DropUnit.Rate"/> in percent, sorted by type then id.</summary>
    public List<DropUnit> DropList = [];

    /// <summary>The per-group expansion the chances were computed from.</summary>
    [NonSerialized] public List<GroupDropRates> GroupRates = [];

    public TableDropRates() { }

    public TableDropRates(List<DropGroup>? inDropGroups, DropGroupDataSource? inDropGroupDataSource)
    {
        foreach (var group in inDropGroups ?? [])
            if (group is not null) GroupRates.Add(new GroupDropRates(group, inDropGroupDataSource));

        foreach (var rates in GroupRates)
            foreach (var unit in rates.DropList)
                AddDropUnit(unit);

        // The roll r is uniform on [0, 100]; the groups dropping are those whose threshold reaches r. Between
        // two neighbouring thresholds the set of dropping groups stays the same.
        var thresholds = GroupRates.Select(g => (double)g.DropThreshold).Where(t => t > 0).Distinct().Order().ToList();
        foreach (var kind in DropList)
        {
            double chance = 0, below = 0;
            foreach (var top in thresholds)
            {
                double none = 1;
                foreach (var rates in GroupRates)
                    if (rates.DropThreshold >= top) none *= 1 - (rates.Find(kind)?.Rate ?? 0f);
                chance += (top - below) / DropUnit.RandomBase * (1 - none);
                below = top;
            }
            kind.Rate = (float)(chance * DropUnit.RandomBase);
            kind.RatePercent = DropUnit.FormatRate(kind.Rate);
        }
        DropList.RemoveAll(u => u.Rate <= 0);
        DropList.Sort((a, b) => a.Type != b.Type ? a.Type.CompareTo(b.Type) : a.Value.CompareTo(b.Value));
    }

    /// <summary>Adds a copy with the unit's type and id, unless that kind is already listed.</summary>
    public void AddDropUnit(DropUnit? inDrop)
    {
        if (inDrop is null || DropList.Exists(u => u.SameType(inDrop))) return;
        DropList.Add(inDrop.MakeSameUnit());
    }

    public override string ToString()
    {
        var text = new StringBuilder("掉落總表:\n");
        foreach (var unit in DropList)
            text.Append(string.Format(CultureInfo.InvariantCulture, "[{0}:{1}]:{2:F2}%\n", unit.Type, unit.Value, unit.Rate));
        return text.ToString();
    }
}
