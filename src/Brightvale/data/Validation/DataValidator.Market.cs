/*
 * Works out, in double precision, the largest attack, offline income, critical serving and
 * customer budget the loaded tables can produce, and reports each that leaves the 32-bit range.
 * CheckMarketArithmetic first checks the turn and interval settings, then gathers the top-level
 * factors once and applies them to each vendor and customer row. Overflows decides and Reach words
 * the message. It reads rows already loaded into _rows, so it must run after the tables are read.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Setting;
using Brightvale.Data.Tables;

namespace Brightvale.Data.Validation;

public sealed partial class DataValidator
{
    /// <summary>
    /// The market computes in single precision and floors to 32-bit integers. At the top of every table (the
    /// highest player level's base numbers, the highest vendor level and rank, the highest player rank) no
    /// attack, serving, offline income or budget may pass the 32-bit range.
    /// </summary>
    private void CheckMarketArithmetic()
    {
        var setting = Records<GameSettingTableData>(EGameDatas.GameSetting).Select(r => r.Record).FirstOrDefault();
        var market = setting?.MarketParam;
        var settingRow = RowsOf(EGameDatas.GameSetting).FirstOrDefault();
        if (market is not null && settingRow is not null)
        {
            if (market.MinVendorTurnSec <= 0 && market.BaseVendorTurnSec <= 0)
                Error(settingRow, "MarketParam.MinVendorTurnSec", "a serving turn of 0 seconds divides the offline income by zero; keep it above 0");
            if (market.VendorCheckInterval <= 0)
                Warning(settingRow, "MarketParam.VendorCheckInterval", "stalls would try to attract a customer every frame");
        }

        var levels = RowsOf(EGameDatas.PlayerLevel).Select(r => (PlayerLevelTableData)r.Record).ToList();
        // Without player levels there is no base attack or HP to scale, and Max over an empty list
        // would throw.
        if (levels.Count == 0) return;
        double baseAttack = levels.Max(l => l.BaseAttack);
        double baseHp = levels.Max(l => l.BaseHp);
        // The row count stands for the top level, which holds because CheckLevelTables demands
        // numbering from 1 without gaps. Max keeps the factor at 1 when the table is missing or
        // empty.
        double vendorLevel = Math.Max(1, RowsOf(EGameDatas.VendorLevel).Count);
        double vendorRank = Math.Max(1, RowsOf(EGameDatas.VendorRank).Count);
        double playerRank = Math.Max(1, RowsOf(EGameDatas.PlayerRank).Count);
        double critical = 1 + ((market?.BasicCriticalDamagePercent ?? 0) + vendorLevel) / 100.0;
        var customers = Records<CustomerTableData>(EGameDatas.Customer).Select(c => c.Record).ToList();

        foreach (var (row, vendor) in Records<VendorTableData>(EGameDatas.Vendor))
        {
            // With AttackParam 2, level 10, rank 5 and base attack 100, this is 2 * (2 * 100) * 5
            // = 2000; a MaxAttackParam of 0.5 then gives a maximum of 3000.
            var minAttack = Math.Floor(vendor.AttackParam * ((vendorLevel * 0.1 + 1) * baseAttack) * vendorRank);
            var maxAttack = Math.Floor((vendor.MaxAttackParam + 1) * minAttack);
            if (Overflows(minAttack + maxAttack))
            {
                Error(row, "AttackParam", Reach("the attack (minimum plus maximum)", minAttack + maxAttack));
                // The later figures build on the same attack, so they would only repeat this
                // error.
                continue;
            }
            var turn = Math.Max(market?.MinVendorTurnSec ?? 0, (market?.BaseVendorTurnSec ?? 0) - vendor.TurnParam * vendorRank);
            // A turn of 3 seconds and attacks summing to 5000 give 20 * 2500 * 0.5 = 25000. The
            // 0.25 in the message is the two halves multiplied.
            if (turn > 0 && Overflows(60 / turn * ((minAttack + maxAttack) * 0.5) * 0.5))
                Error(row, "TurnParam", Reach("the offline income per minute", 60 / turn * (minAttack + maxAttack) * 0.25));
            // The taste multiplier is the customer's liking x 10 over its defence (1 below a defence of 2).
            var taste = customers.Where(c => c.Favorite?.GetFavorite(vendor.Favorite) == true)
                .Select(c => c.Favorite.GetFavoriteValue(vendor.Favorite) * 10.0 / (c.BaseDefense >= 2 ? c.BaseDefense : 1))
                .DefaultIfEmpty(1).Max();
            var serving = maxAttack * critical * taste;
            if (Overflows(serving)) Error(row, "MaxAttackParam", Reach("a critical serving to its keenest customer", serving));
        }
        foreach (var table in new[] { EGameDatas.Customer, EGameDatas.BossCustomer })
            foreach (var (row, customer) in Records<CustomerTableData>(table))
            {
                var budget = (playerRank * 0.1 + 1) * (customer.HpWeight * baseHp);
                if (Overflows(budget)) Error(row, "HpWeight", Reach("the budget", budget));
            }
    }

    /// <summary>
    /// NaN needs its own test because it compares false with every number; infinity is caught by
    /// the comparison.
    /// </summary>
    private static bool Overflows(double inValue) => double.IsNaN(inValue) || Math.Abs(inValue) > int.MaxValue;

    private static string Reach(string inWhat, double inValue) => string.Format(CultureInfo.InvariantCulture,
        "at the tables' top levels {0} reaches {1:E3}, past the market's 32-bit range", inWhat, inValue);
}
