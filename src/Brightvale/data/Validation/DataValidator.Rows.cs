/*
 * Checks the rows of each table against one another: unique ids, one-row tables, numbering without
 * gaps, running experience totals and the costs of each step. The checks read _rows through RowsOf
 * and Records, which give nothing for a table that was not loaded, so a missing file adds no
 * errors here. CheckLevelTables and CheckCosts pass a small accessor to a shared helper, so a new
 * level or rank table needs only one more call. Position in the list matters: numbering, sums and
 * "every row but the last" all follow file order.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Tables;

namespace Brightvale.Data.Validation;

public sealed partial class DataValidator
{
    // Tables whose rows are found by level or rank rather than by a unique id of their own.
    private static readonly EGameDatas[] NumberedTables =
        [EGameDatas.PlayerLevel, EGameDatas.PlayerRank, EGameDatas.VendorLevel, EGameDatas.VendorRank, EGameDatas.CustomerFriendly];

    /// <summary>Ids unique within each table (a lookup would only ever find the first), and no customer id in both customer tables.</summary>
    private void CheckIds()
    {
        foreach (var (table, rows) in _rows)
        {
            // One-row tables are covered by CheckOneRowTables. In the numbered tables a repeated
            // number cannot match its position, so CheckNumbering reports it.
            if (table is EGameDatas.GameSetting or EGameDatas.CustomerCost || NumberedTables.Contains(table)) continue;
            if (table == EGameDatas.Localize)
            {
                // One warning is given per key, placed on its second listing, however many more
                // follow.
                foreach (var group in rows.Where(r => r.Record is LocalizeTableData).GroupBy(r => ((LocalizeTableData)r.Record).Key).Where(g => g.Count() > 1))
                    Warning(group.Skip(1).First(), "Key", $"the key \"{group.Key}\" is listed {group.Count()} times; the last one wins");
                continue;
            }
            if (table == EGameDatas.Tutorial) continue; // numbered within each tutorial
            // The cast has no fallback: a table that reaches this line must have records that
            // implement IEditorData, or be skipped above. Groups keep file order, so three rows
            // with id 5 give two errors, on the second and third.
            foreach (var group in rows.GroupBy(r => ((IEditorData)r.Record).GetId()).Where(g => g.Count() > 1))
                foreach (var row in group.Skip(1))
                    Error(row, "Id", $"the id {group.Key} is used by an earlier row too; lookups only find the first");
        }
        var bossIds = RowsOf(EGameDatas.BossCustomer).Select(r => ((IEditorData)r.Record).GetId()).ToHashSet();
        // A shared id is reported on the Customer row only, so each clash appears once.
        foreach (var row in RowsOf(EGameDatas.Customer))
            if (bossIds.Contains(((IEditorData)row.Record).GetId()))
                Error(row, "Id", "the id is used by the BossCustomer table too; customer ids must be apart");
    }

    private void CheckOneRowTables()
    {
        foreach (var table in new[] { EGameDatas.GameSetting, EGameDatas.CustomerCost })
        {
            if (!Has(table)) continue;
            var count = RowsOf(table).Count;
            // With no row to point at, this goes straight to the report under the table's name.
            if (count == 0) _report.Error(table.ToString(), DataIssue.None, "Datas", "the one-row table has no row; the game would run on defaults");
            else if (count > 1) _report.Warning(table.ToString(), DataIssue.None, "Datas", $"the one-row table has {count} rows; only the first is used");
        }
    }

    /// <summary>Level and rank tables numbered 1, 2, 3 without gaps, and total experience the running sum.</summary>
    private void CheckLevelTables()
    {
        CheckNumbering(EGameDatas.PlayerLevel, "Level", r => ((PlayerLevelTableData)r).Level);
        CheckNumbering(EGameDatas.PlayerRank, "Rank", r => ((PlayerRankTableData)r).Rank);
        CheckNumbering(EGameDatas.VendorLevel, "Level", r => ((VendorLevelTableData)r).Level);
        CheckNumbering(EGameDatas.VendorRank, "Rank", r => ((VendorRankTableData)r).Rank);
        CheckNumbering(EGameDatas.CustomerFriendly, "Level", r => ((CustomerFriendlyTableData)r).Level);
        // SignInReward is not among NumberedTables, so a repeated Id here is reported by CheckIds
        // as well.
        CheckNumbering(EGameDatas.SignInReward, "Id", r => ((SignInRewardTableData)r).Id);
        CheckRunningSum(EGameDatas.PlayerLevel);
        CheckRunningSum(EGameDatas.CustomerFriendly);
    }

    private void CheckNumbering(EGameDatas inTable, string inField, Func<object, int> inNumber)
    {
        var rows = RowsOf(inTable);
        for (var i = 0; i < rows.Count; i++)
        {
            // Numbers 1, 2, 4, 5 give errors on the third and fourth rows, because each row is
            // compared with its own position and not with the row before it.
            var number = inNumber(rows[i].Record);
            if (number != i + 1)
                Error(rows[i], inField, $"is {number}, but row {i + 1} of the table must be {inField.ToLowerInvariant()} {i + 1} (numbered from 1 without gaps)");
        }
    }

    private void CheckRunningSum(EGameDatas inTable)
    {
        // The sum is built from LevelExp alone, so one wrong TotalExp does not spoil the rows
        // after it. LevelExp of 0, 100, 150 requires TotalExp of 0, 100, 250.
        long total = 0;
        foreach (var (row, level) in Records<BaseLevelData>(inTable))
        {
            if (level.LevelExp < 0) Error(row, "LevelExp", $"is {level.LevelExp}; experience cannot be negative");
            total += level.LevelExp;
            if (level.TotalExp != total)
                Error(row, "TotalExp", string.Format(CultureInfo.InvariantCulture,
                    "is {0}, but the running sum of LevelExp through this row is {1}", level.TotalExp, total));
        }
    }

    /// <summary>Every step but the last must cost something: spending refuses a zero amount, so a free step can never be taken.</summary>
    private void CheckCosts()
    {
        CheckStepCost<VendorLevelTableData>(EGameDatas.VendorLevel, "LevelUpGold", r => r.LevelUpGold);
        CheckStepCost<VendorRankTableData>(EGameDatas.VendorRank, "RankUpGold", r => r.RankUpGold);
        CheckStepCost<PlayerRankTableData>(EGameDatas.PlayerRank, "RequireGold", r => r.RequireGold);
        var ranks = Records<PlayerRankTableData>(EGameDatas.PlayerRank).ToList();
        // The last rank has no next step to pay for. An empty list makes the bound -1, so the loop
        // does not run.
        for (var i = 0; i < ranks.Count - 1; i++)
        {
            var (row, rank) = ranks[i];
            // The item id is examined only once the count is positive, so a row gets at most one
            // of these two errors.
            if (rank.RequireItem is null || rank.RequireItem.Value <= 0)
                Error(row, "RequireItem.Value", "the next rank needs a positive item count, or its payment always fails");
            else if (Has(EGameDatas.Item) && !Exists(EGameDatas.Item, rank.RequireItem.Id))
                Error(row, "RequireItem.Id", $"names item {rank.RequireItem.Id}, which is not in the Item table");
        }
    }

    private void CheckStepCost<T>(EGameDatas inTable, string inField, Func<T, BigNum> inCost)
    {
        var rows = Records<T>(inTable).ToList();
        for (var i = 0; i < rows.Count - 1; i++)
            if (!(inCost(rows[i].Record) > BigNum.Zero))
                Error(rows[i].Row, inField, "must be above zero for every row but the last: a zero cost is never enough");
    }
}
