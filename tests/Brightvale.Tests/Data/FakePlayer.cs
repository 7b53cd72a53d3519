/*
 * Answers the questions that data records put to the player, using values a test sets directly.
 * Paying methods check first, then subtract and add a line to Ledger, so a test can see both the
 * balance and the order of payments; a refused payment changes nothing. Earned gold is counted
 * apart from the balance, which lets a test tell a refund from an earning.
 */
using Brightvale.Data;
using Brightvale.Data.Conditions;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Framework.Numbers;

namespace Brightvale.Tests.Data;

/// <summary>A player the records can ask, with plain values a test sets and a log of what was paid.</summary>
internal sealed class FakePlayer : IDataPlayerContext
{
    public int PlayerLevel { get; set; } = 1;
    public int PlayerRank { get; set; } = 1;
    public BigNum Gold;
    public BigNum TotalAvgAttack;
    public int OwnedVendors;
    public int Invited;
    public int OfflineIncomePerMin;
    public DateTime CreateDate { get; set; } = new(2026, 1, 1);
    public readonly Dictionary<int, int> Items = [];
    /// <summary>
    /// Keyed by data kind and id together, so equal ids of different kinds do not clash.
    /// </summary>
    public readonly Dictionary<(EGameDatas, int), IConditionProperties> Records = [];
    public readonly HashSet<int> UnlockedCustomers = [];
    public readonly List<string> Ledger = [];

    /// <summary>Gold counted as earned for the missions.</summary>
    public BigNum GoldEarned;

    /// <summary>
    /// An amount of zero or less is never enough, so UseGold refuses it as well.
    /// </summary>
    public bool IsGoldEnough(BigNum inAmount) => inAmount > BigNum.Zero && Gold >= inAmount;

    public bool UseGold(BigNum inAmount)
    {
        if (!IsGoldEnough(inAmount)) return false;
        Gold -= inAmount;
        Ledger.Add($"gold -{Plain(inAmount)}");
        return true;
    }

    /// <summary>
    /// Raises the balance but leaves GoldEarned alone, so missions do not count a refund as income.
    /// </summary>
    public void RefundGold(BigNum inAmount)
    {
        Gold += inAmount;
        Ledger.Add($"gold refund {Plain(inAmount)}");
    }

    /// <summary>
    /// Turns the pair into one number for the ledger: 1.5 with part 2 gives 1.5 * 1000 * 1000 =
    /// 1500000.
    /// </summary>
    private static double Plain(BigNum inAmount) => inAmount.NumPart * Math.Pow(1000, inAmount.KcimalPart);

    /// <summary>What an earning would do (the refund must not come this way).</summary>
    public void EarnGold(BigNum inAmount)
    {
        Gold += inAmount;
        GoldEarned += inAmount;
    }

    public int GetTotalOwnedVendors() => OwnedVendors;
    public BigNum GetTotalAvgAttack() => TotalAvgAttack;
    public int GetTotalInvited() => Invited;
    /// <summary>
    /// An item the player does not hold counts as 0, and a null request is refused.
    /// </summary>
    public bool IsItemEnough(IdValueData? inItem) => inItem is not null && Items.GetValueOrDefault(inItem.Id) >= inItem.Value;

    public bool ItemUse(IdValueData? inItem)
    {
        // Zero passes IsItemEnough, so it is refused here. A positive amount that passes also
        // proves the key exists, which the subtraction below needs.
        if (inItem is null || inItem.Value <= 0 || !IsItemEnough(inItem)) return false;
        Items[inItem.Id] -= inItem.Value;
        Ledger.Add($"item {inItem.Id} -{inItem.Value}");
        return true;
    }

    /// <summary>
    /// Gives null when the test has set no record for that pair.
    /// </summary>
    public IConditionProperties? GetPlayerDataInfo(EGameDatas inDataType, int inDataId) =>
        Records.GetValueOrDefault((inDataType, inDataId));

    public bool IsCustomerUnlocked(int inCustomerId) => UnlockedCustomers.Contains(inCustomerId);
    public BigNum GetTotalFinalOfflineIncomePerMin() => new(OfflineIncomePerMin, 0);
    /// <summary>
    /// Counts calendar days in UTC, not spans of 24 hours: created at 23:59 and asked at 00:01 the
    /// next day gives 1. A creation date in the future gives 0.
    /// </summary>
    public int GetCreateDays() => Math.Max(0, (int)(Brightvale.Framework.Clock.DateTimeHelper.UtcNow.Date - CreateDate.Date).TotalDays);

    /// <summary>The market's budget formula, so the estimate can be checked by hand.</summary>
    public int GetCustomerMaxHp(CustomerTableData inCustomer) => (int)Math.Floor((PlayerRank * 0.1f + 1) * (inCustomer.HpWeight * 100f));
}
