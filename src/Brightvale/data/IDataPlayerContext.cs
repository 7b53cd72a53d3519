using Brightvale.Data.Conditions;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Framework.Numbers;

namespace Brightvale.Data;

/// <summary>
/// What the table records ask of the running player: the rank-up tests and payment, condition targets,
/// the offline income of a reward, a boss stage's unlock and income, a shop period's account age. The
/// game base hands the player's in through <see cref="DataPlayerContext.Source"/>; without one the
/// records answer as for a player who has nothing.
/// </summary>
public interface IDataPlayerContext
{
    int PlayerLevel { get; }

    int PlayerRank { get; }

    /// <summary>Gold at least the amount; false for an amount of zero or less.</summary>
    bool IsGoldEnough(BigNum inAmount);

    /// <summary>Spends gold; false (and nothing taken) when refused.</summary>
    bool UseGold(BigNum inAmount);

    /// <summary>Gives back gold taken by a payment that failed later; it is not gold earned.</summary>
    void RefundGold(BigNum inAmount);

    int GetTotalOwnedVendors();

    /// <summary>The vendors' total average attack.</summary>
    BigNum GetTotalAvgAttack();

    /// <summary>Invitations of all customers together.</summary>
    int GetTotalInvited();

    /// <summary>Whether the player holds the item's count.</summary>
    bool IsItemEnough(IdValueData? inItem);

    /// <summary>Spends the item's count; false (and nothing taken) when refused.</summary>
    bool ItemUse(IdValueData? inItem);

    /// <summary>The record a condition measures: the player data for the level and rank tables, the vendor
    /// or customer record for those tables, none otherwise.</summary>
    IConditionProperties? GetPlayerDataInfo(EGameDatas inDataType, int inDataId);

    /// <summary>Whether the player's record of that customer exists and is unlocked.</summary>
    bool IsCustomerUnlocked(int inCustomerId);

    /// <summary>The vendors' total final offline income per minute.</summary>
    BigNum GetTotalFinalOfflineIncomePerMin();

    /// <summary>The account's creation date (UTC, midnight).</summary>
    DateTime CreateDate { get; }

    /// <summary>Whole days from the creation date to now, not below 0.</summary>
    int GetCreateDays();

    /// <summary>The budget a customer of this row arrives with in the market at the player's level and rank.</summary>
    int GetCustomerMaxHp(CustomerTableData inCustomer);
}
