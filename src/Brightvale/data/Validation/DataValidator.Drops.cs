/*
 * Checks the drop groups found inside table rows and reports what it finds as errors or warnings.
 * CheckDrops walks the rows and hands each group to CheckDropGroup, which uses CheckRates for the
 * running rates and CheckDropUnit for the ids the units name. CheckGroupChains then searches the
 * three group tables for groups that lead back to themselves. The checks read _rows, so it must be
 * filled before they run.
 */
using System.Globalization;
using Brightvale.Data.Drop;
using Brightvale.Data.Enums;

namespace Brightvale.Data.Validation;

public sealed partial class DataValidator
{
    /// <summary>How far apart a list's last running rate may be from 100 (the editor writes exactly 100).</summary>
    private const float RateTolerance = 0.01f;

    /// <summary>Every drop group anywhere in the tables: its rates, its units' references and its amounts.</summary>
    private void CheckDrops()
    {
        foreach (var (table, rows) in _rows)
        {
            if (table == EGameDatas.Localize) continue;
            foreach (var row in rows)
                foreach (var (path, value) in ObjectWalker.Walk(row.Record))
                    if (value is DropGroup group) CheckDropGroup(row, path, group);
        }
        // A cycle spans several rows, so the walk above, which sees one group at a time, cannot
        // find it.
        CheckGroupChains(EGameDatas.ItemGroup, EDropType.ItemGroup);
        CheckGroupChains(EGameDatas.VendorGroup, EDropType.VendorGroup);
        CheckGroupChains(EGameDatas.CustomerGroup, EDropType.CustomerGroup);
    }

    private void CheckDropGroup(TableRow inRow, string inPath, DropGroup inGroup)
    {
        if (inGroup.Rate < 0 || inGroup.Rate > DropUnit.RandomBase)
            Warning(inRow, Join(inPath, "Rate"), string.Format(CultureInfo.InvariantCulture, "{0} is outside 0 to 100", inGroup.Rate));
        // A missing list counts as empty: it gets the one warning below, and CheckRates and the
        // loop then have nothing to do.
        var units = inGroup.DropList ?? [];
        if (units.Count == 0) Warning(inRow, Join(inPath, "DropList"), "the group has no units and never gives anything");
        CheckRates(inRow, Join(inPath, "DropList"), units);
        for (var i = 0; i < units.Count; i++)
        {
            var unit = units[i];
            if (unit is null) continue;
            var field = Join(inPath, $"DropList[{i}]");
            if (unit.Type != inGroup.Type)
                Warning(inRow, Join(field, "Type"), $"is {unit.Type} in a {inGroup.Type} group; the roll goes by the unit's type");
            CheckDropUnit(inRow, field, unit);
        }
        // Only the rates of the amount list are checked; an empty or missing list passes without a
        // warning.
        var amounts = inGroup.DropAmount?.DropList ?? [];
        CheckRates(inRow, Join(inPath, "DropAmount.DropList"), amounts);
    }

    /// <summary>A list's running rates must rise and end at exactly 100, or its weights are not what the roll does.</summary>
    private void CheckRates(TableRow inRow, string inPath, List<DropUnit> inUnits)
    {
        // The last unit is read after the loop, so an empty list must leave here.
        if (inUnits.Count == 0) return;
        var previous = 0f;
        for (var i = 0; i < inUnits.Count; i++)
        {
            // Equal neighbours pass, and a null unit counts as 0, so it is an error after any
            // positive rate.
            var total = inUnits[i]?.TotalRate ?? 0f;
            if (total < previous)
                Error(inRow, $"{inPath}[{i}].TotalRate", string.Format(CultureInfo.InvariantCulture,
                    "{0} is below the unit before it ({1}); running rates must rise", total, previous));
            // Keeping the highest rate so far means one drop does not hide the next: 50, 30, 40,
            // 100 reports both 30 and 40, each against 50.
            previous = Math.Max(previous, total);
        }
        var last = inUnits[^1]?.TotalRate ?? 0f;
        if (Math.Abs(last - (float)DropUnit.RandomBase) > RateTolerance)
            Error(inRow, $"{inPath}[{inUnits.Count - 1}].TotalRate", string.Format(CultureInfo.InvariantCulture,
                "the rates end at {0}, not at 100", last));
    }

    private void CheckDropUnit(TableRow inRow, string inPath, DropUnit inUnit)
    {
        // Types left at null name no table here, so their Value is not looked up.
        // CustomerFriendlyExp carries a customer id, like Customer.
        EGameDatas? target = inUnit.Type switch
        {
            EDropType.Item => EGameDatas.Item,
            EDropType.ItemGroup => EGameDatas.ItemGroup,
            EDropType.Vendor => EGameDatas.Vendor,
            EDropType.VendorGroup => EGameDatas.VendorGroup,
            EDropType.Customer or EDropType.CustomerFriendlyExp => EGameDatas.Customer,
            EDropType.CustomerGroup => EGameDatas.CustomerGroup,
            EDropType.Token => EGameDatas.Token,
            EDropType.Decoration => EGameDatas.Decoration,
            _ => null,
        };
        if (target is { } table) Ref(inRow, Join(inPath, "Value"), table, inUnit.Value, false);
    }

    /// <summary>A group that names itself, directly or through other groups, could roll for ever.</summary>
    private void CheckGroupChains(EGameDatas inTable, EDropType inType)
    {
        var byId = new Dictionary<int, DropGroupTableData>();
        // TryAdd keeps the first row of a duplicated id instead of throwing, so the search still
        // runs on such tables.
        foreach (var (_, group) in Records<DropGroupTableData>(inTable)) byId.TryAdd(group.Id, group);
        foreach (var (row, group) in Records<DropGroupTableData>(inTable))
        {
            // Searches breadth-first from each group. The seen set ends loops that miss the start:
            // if 1 names 2, 2 names 3 and 3 names 2, the pass from 1 stops without an error, and
            // the passes from 2 and 3 each report one.
            var seen = new HashSet<int> { group.Id };
            var queue = new Queue<int>(Named(group));
            while (queue.Count > 0)
            {
                var id = queue.Dequeue();
                if (id == group.Id)
                {
                    Error(row, "Group.DropList", $"the group names itself through {inTable} rows; a roll could go round for ever");
                    break;
                }
                if (!seen.Add(id) || !byId.TryGetValue(id, out var next)) continue;
                foreach (var named in Named(next)) queue.Enqueue(named);
            }
        }

        // Follows only units of inType, because only their Value is an id in inTable.
        IEnumerable<int> Named(DropGroupTableData inGroup) =>
            (inGroup.Group?.DropList ?? []).Where(u => u is not null && u.Type == inType).Select(u => u.Value);
    }
}
