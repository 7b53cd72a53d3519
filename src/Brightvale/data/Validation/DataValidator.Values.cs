using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;

namespace Brightvale.Data.Validation;

public sealed partial class DataValidator
{
    // Tables the game cannot run without a row of: levels, ranks and the cast are looked up from the first minute.
    private static readonly EGameDatas[] TablesThatNeedRows =
    [
        EGameDatas.PlayerLevel, EGameDatas.PlayerRank, EGameDatas.VendorLevel, EGameDatas.VendorRank, EGameDatas.CustomerFriendly,
        EGameDatas.Vendor, EGameDatas.Customer, EGameDatas.Market, EGameDatas.Localize,
    ];

    /// <summary>An empty table is an error where the game needs its rows, a warning elsewhere.</summary>
    private void ReportEmptyTable(EGameDatas inTable)
    {
        if (TablesThatNeedRows.Contains(inTable))
            _report.Error(inTable.ToString(), DataIssue.None, "Datas", "the table has no rows; the game cannot run without it");
        else
            _report.Warning(inTable.ToString(), DataIssue.None, "Datas", "the table has no rows");
    }

    /// <summary>Counts and limits that make no sense below a floor (a stall with no seat never serves).</summary>
    private void CheckValueRanges()
    {
        foreach (var (row, rank) in Records<VendorRankTableData>(EGameDatas.VendorRank))
        {
            AtLeast(row, "Seats", rank.Seats, 1, "a stall without a seat never serves a customer");
            AtLeast(row, "RankUpCount", rank.RankUpCount, 0, "a count of copies cannot be negative");
        }
        foreach (var (row, rank) in Records<PlayerRankTableData>(EGameDatas.PlayerRank))
        {
            AtLeast(row, "MaxPlacedVendors", rank.MaxPlacedVendors, 1, "the market needs room for one stall");
            AtLeast(row, "MaxPlacedCustomers", rank.MaxPlacedCustomers, 0, "a limit cannot be negative");
            AtLeast(row, "CustomerChestMax", rank.CustomerChestMax, 0, "a limit cannot be negative");
            AtLeast(row, "MaxFriends", rank.MaxFriends, 0, "a limit cannot be negative");
        }
    }

    private void AtLeast(TableRow inRow, string inField, int inValue, int inFloor, string inWhy)
    {
        if (inValue < inFloor)
            Error(inRow, inField, string.Format(CultureInfo.InvariantCulture, "is {0}, below {1}: {2}", inValue, inFloor, inWhy));
    }

    /// <summary>
    /// Model names. The market builds one template per row under its kind's folder and the row's model
    /// name, so a row without a name gets no model, a name with a path in it points outside the folder,
    /// and a name another row of the folder took first shows that row's model instead (the customer and
    /// boss customer tables share one folder).
    /// </summary>
    private void CheckModelNames()
    {
        CheckModelNames("Prefabs/VendorModel/", Records<ModelRowData>(EGameDatas.Vendor).Select(r => (r.Row, r.Record.ModelPrefab)));
        CheckModelNames("Prefabs/Customer/", Records<ModelRowData>(EGameDatas.Customer).Concat(Records<ModelRowData>(EGameDatas.BossCustomer))
            .Select(r => (r.Row, r.Record.ModelPrefab)));
        CheckModelNames("Prefabs/MarketModel/", Records<MarketTableData>(EGameDatas.Market).Select(r => (r.Row, r.Record.ModelPrefab)));
    }

    private void CheckModelNames(string inFolder, IEnumerable<(TableRow Row, string Name)> inRows)
    {
        var first = new Dictionary<string, TableRow>(StringComparer.Ordinal);
        foreach (var (row, name) in inRows)
        {
            if (string.IsNullOrWhiteSpace(name))
            {
                Error(row, "ModelPrefab", "is empty: no model template is built for the row, so it shows nothing");
                continue;
            }
            if (name.Trim() != name || name.IndexOfAny(['/', '\\']) >= 0 || name.Contains("..", StringComparison.Ordinal))
            {
                Error(row, "ModelPrefab", $"\"{name}\" is not a template name under {inFolder} (no spaces at its ends, no path)");
                continue;
            }
            if (first.TryGetValue(name, out var owner))
                Error(row, "ModelPrefab", $"\"{name}\" is the model of {owner.Table} {owner.Name} too; this row would show that row's model");
            else
                first[name] = row;
        }
    }
}
