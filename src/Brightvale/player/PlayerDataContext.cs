using Brightvale.Framework;
using Brightvale.Data;
using Brightvale.Data.Conditions;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Framework.Numbers;
using Brightvale.Player.Hooks;

namespace Brightvale.Player;

/// <summary>The running player as the table records ask about it (rank-up tests and payment, conditions, incomes).</summary>
public sealed class PlayerDataContext : IDataPlayerContext
{
    private static readonly PlayerDataContext Shared = new();

    private static Player? Running => PlayerManager.Player;

    /// <summary>The context while the player service lives, else none (the records then answer for nobody).</summary>
    public static IDataPlayerContext? WhileRunning() => FrameworkManager.IsExist<PlayerManager>() ? Shared : null;

    public int PlayerLevel => Running?.Data.Level ?? PlayerData.DefaultLevel;

    public int PlayerRank => Running?.Data.Rank ?? PlayerData.DefaultRank;

    public bool IsGoldEnough(BigNum inAmount) => Running?.Data.IsGoldEnough(inAmount) ?? false;

    public bool UseGold(BigNum inAmount) => Running?.Data.UseGold(inAmount) ?? false;

    /// <summary>Gives back gold of a payment that failed later; it is not counted as gold earned.</summary>
    public void RefundGold(BigNum inAmount) => Running?.Data.AddGold(inAmount, false);

    public int GetTotalOwnedVendors() => Running?.Vendors.GetOwnedVendorCount() ?? 0;

    public BigNum GetTotalAvgAttack() => Running?.Vendors.GetTotalAvgAttack() ?? BigNum.Zero;

    public int GetTotalInvited() => Running?.Customers.GetTotalInvited() ?? 0;

    public bool IsItemEnough(IdValueData? inItem) => Running?.Items.IsItemEnough(inItem) ?? false;

    public bool ItemUse(IdValueData? inItem) => Running?.Items.ItemUse(inItem) ?? false;

    public IConditionProperties? GetPlayerDataInfo(EGameDatas inDataType, int inDataId) =>
        Running?.GetPlayerDataInfo(inDataType, inDataId);

    public bool IsCustomerUnlocked(int inCustomerId) => Running?.Customers.GetInfo(inCustomerId)?.Unlocked ?? false;

    public BigNum GetTotalFinalOfflineIncomePerMin() => Running?.Vendors.GetTotalFinalOfflineIncomePerMin() ?? BigNum.Zero;

    public DateTime CreateDate => Running?.Data.CreateDate ?? DateTime.MinValue;

    public int GetCreateDays() => Running?.Data.GetCreateDays() ?? 0;

    /// <summary>(rank × 0.1 + 1) × (weight × the level's base budget), in single precision, cut to a whole number.</summary>
    public int GetCustomerMaxHp(CustomerTableData inCustomer)
    {
        if (inCustomer is null) return 0;
        var data = Running?.Data;
        float rank = data?.Rank ?? PlayerData.DefaultRank;
        float baseHp = data?.LevelData.BaseHp ?? 0;
        float weight = inCustomer.HpWeight * baseHp;
        float scale = rank * 0.1f + 1f;
        return (int)MathF.Floor(scale * weight);
    }
}
