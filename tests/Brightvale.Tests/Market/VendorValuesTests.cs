/*
 * Pins the arithmetic behind a vendor's attack, turn time, critical hits and offline revenue, and
 * behind what a customer pays and can spend. At builds a vendor over a row of its own and Turn
 * sets the market's turn times, so that the expected numbers follow from the arguments. Both also
 * write into the game's loaded tables or settings, so a test makes its changes before it calls
 * GetValues.
 */
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Market;
using Brightvale.Player;

namespace Brightvale.Tests.Market;

public class VendorValuesTests : MarketTestWorld
{
    public VendorValuesTests() => Player = StartPlayer();

    /// <summary>A vendor record at a level and rank over its row, with the player's level row giving the base attack.</summary>
    private VendorInfo At(int inLevel, int inRank, int inBaseAttack, float inAttack, float inSpread = 0f, float inTurn = 0f)
    {
        // The base attack is not part of the vendor's own row, so it goes into the loaded player
        // level table; the other parameters go into the new row below.
        GameDataManager.Instance!.PlayerLevelDatas[0].BaseAttack = inBaseAttack;
        var row = new VendorTableData { Id = 50, AttackParam = inAttack, MaxAttackParam = inSpread, TurnParam = inTurn, Favorite = EFavoriteType.Drink };
        var info = new VendorInfo { Id = 50, Data = row, TutorialOnly = true };
        info.EditorSetLevel(inLevel);
        info.EditorSetRank(inRank);
        info.UpdateRank();
        return info;
    }

    private static void Turn(float inBase, float inMin)
    {
        GameDataManager.GameSetting.MarketParam.BaseVendorTurnSec = inBase;
        GameDataManager.GameSetting.MarketParam.MinVendorTurnSec = inMin;
    }

    [Fact]
    public void ElevenLevelsComeOutJustBelowTwoPointOneAndFloorDown()
    {
        // As a float the factor for level 11 is a shade under 2.1, so 100 times it stays just
        // under 210 and is floored to 209. Rounding to the nearest number would give 210.
        var values = At(11, 1, 100, 1f).GetValues();
        Assert.Equal(209, values.MinAttack);
    }

    [Fact]
    public void TheWorkedVendor()
    {
        Turn(3f, 1f);
        // 50 x 1.5 is 75; level 10 doubles it to 150 and rank 2 doubles it again to 300. The
        // spread of 0.5 puts the maximum half as much higher, at 450. The turn is 3 - 2 x 0.2 =
        // 2.6 seconds.
        var values = At(10, 2, 50, 1.5f, 0.5f, 0.2f).GetValues();
        Assert.Equal(300, values.MinAttack);
        Assert.Equal(450, values.MaxAttack);
        Assert.Equal(2.6f, values.TurnSec, 5);
        Assert.Equal(4326, values.BasicOfflineRevenuePerMin);
        Assert.Equal(3, values.Seats); // the rank row's seats
    }

    /// <summary>
    /// The turn shrinks by the parameter times the rank. In the first case 3 - 5 x 1 = -2 is lifted
    /// to the minimum of 1; in the second 3 - 1 x 0.2 = 2.8 stays above it.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, 1f, 5, 1f)] // the minimum stops higher ranks
    [InlineData(3f, 0.5f, 0.2f, 1, 2.8f)]
    public void HigherRanksServeFasterButNotBelowTheMinimum(float inBase, float inMin, float inTurnParam, int inRank, float inTurn)
    {
        Turn(inBase, inMin);
        Assert.Equal(inTurn, At(1, inRank, 10, 1f, 0f, inTurnParam).GetValues().TurnSec, 5);
    }

    /// <summary>
    /// 98 + 5 would be 103 and is cut to 100; 0 + 1 stays 1.
    /// </summary>
    [Theory]
    [InlineData(98, 5, 100)]
    [InlineData(0, 1, 1)]
    public void TheCriticalThresholdIsTheBaseplusTheRankCappedAtOneHundred(int inBasic, int inRank, int inThreshold)
    {
        GameDataManager.GameSetting.MarketParam.BasicCriticalPercent = inBasic;
        Assert.Equal(inThreshold, At(1, inRank, 10, 1f).GetValues().CriticalPercent);
    }

    [Fact]
    public void RollsStayBelowTheMaximumAndCriticalsAddTheirPercent()
    {
        var values = At(10, 2, 50, 1.5f, 0.5f).GetValues();
        // A threshold of 0 can still hit, so -1 is needed to rule criticals out and see the plain
        // rolls alone.
        values.CriticalPercent = -1;
        var rolls = Enumerable.Range(0, 2000).Select(i => values.CalculateAttack(out _)).ToList();
        // The maximum of 450 is itself never rolled, so 449 is the highest result. With 150 whole
        // values to draw from, 2000 rolls miss the lowest one with next to no likelihood.
        Assert.All(rolls, r => Assert.InRange(r, 300f, 449f));
        Assert.Contains(300f, rolls);

        // With both ends equal the roll is fixed at 300. The 120 percent is added on top of it:
        // 300 + 360 = 660.
        values.MaxAttack = values.MinAttack;
        values.CriticalPercent = 99; // 99 or more always hits
        values.CriticalDamagePercent = 120;
        var attack = values.CalculateAttack(out var critical);
        Assert.Equal(660f, attack, 3f);
        Assert.True(critical);
    }

    [Fact]
    public void AThresholdOfZeroStillGivesOneCriticalInAHundred()
    {
        // A fixed seed makes the count repeatable. About 200 hits are expected in 20000 rolls,
        // with a standard deviation near 14, so the accepted range is more than four deviations
        // wide on each side.
        RandomSource.InitState(11);
        var values = At(1, 1, 10, 1f).GetValues();
        values.CriticalPercent = 0;
        var criticals = 0;
        for (var i = 0; i < 20000; i++)
        {
            values.CalculateAttack(out var critical);
            if (critical) criticals++;
        }
        Assert.InRange(criticals, 140, 260); // about 1 in 100
    }

    /// <summary>
    /// The minimum has to be bad as well, since a positive one would lift the turn out of trouble.
    /// NaN needs its own case because it fails ordinary comparisons such as "zero or less".
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(-2f, -3f)]
    [InlineData(float.NaN, float.NaN)]
    public void ATurnOfZeroOrLessEarnsNothingOfflineInsteadOfDividingByZero(float inBase, float inMin)
    {
        Turn(inBase, inMin);
        var info = At(10, 2, 50, 1.5f, 0.5f);
        var values = info.GetValues();
        Assert.Equal(0, values.BasicOfflineRevenuePerMin);
        // Only the offline revenue depends on the turn; the attack still comes out in full.
        Assert.Equal(300, values.MinAttack);
    }

    [Fact]
    public void HugeRowsSaturateInsteadOfWrapping()
    {
        // Values around 1e30 lie far outside the range of int, so each figure must stop at
        // int.MaxValue and not turn negative or arbitrary.
        var values = At(10, 2, 50, 1e30f, 1e30f).GetValues();
        Assert.Equal(int.MaxValue, values.MinAttack);
        Assert.Equal(int.MaxValue, values.MaxAttack);
        Assert.Equal(int.MaxValue, values.BasicOfflineRevenuePerMin);
        Assert.Equal(int.MaxValue, MarketMath.FloorToInt(float.PositiveInfinity));
        Assert.Equal(int.MinValue, MarketMath.FloorToInt(-3e12f));
        // NaN has no nearest limit and becomes 0. The next check tells flooring from a cast, which
        // would turn -0.5 into 0.
        Assert.Equal(0, MarketMath.FloorToInt(float.NaN));
        Assert.Equal(-1, MarketMath.FloorToInt(-0.5f));
    }

    [Fact]
    public void AServingPaysTheRollTimesTheBuffsTimesTheTaste()
    {
        var vendor = At(10, 1, 175, 1f); // every roll is 350, never critical
        Player.Customers.TotalFriendlyBuffRate = 0.09f;
        Player.Customers.TotalInviteBuffRate = 0.1f;
        var customer = GameDataManager.Instance!.GetCustomerData(DrinkCustomer); // likes drinks 3, defense 30
        // The two buff rates are added before they are applied: 350 x (1 + 0.09 + 0.1) = 416.5,
        // floored to 416. Applied one after the other they would give 419. The taste is 3 x 10 /
        // 30 = 1 and changes nothing.
        Assert.Equal(416, RevenueModule.CalculateVendorAttack(vendor, customer, out var critical));
        Assert.False(critical);
        // A missing vendor or customer pays 0 and does not throw.
        Assert.Equal(0, RevenueModule.CalculateVendorAttack(null, customer, out _));
        Assert.Equal(0, RevenueModule.CalculateVendorAttack(vendor, null, out _));
    }

    /// <summary>
    /// For example 2 x 10 / 4 = 5. A defense of 0 counts as 1, which avoids a division by zero and
    /// gives the same 20. A liking of 0 means the neutral rate 1, not a payment of nothing.
    /// </summary>
    [Theory]
    [InlineData(3, 30, 1f)]
    [InlineData(2, 0, 20f)]
    [InlineData(2, 1, 20f)]
    [InlineData(2, 4, 5f)]
    [InlineData(0, 30, 1f)]
    public void TheTasteMultiplierIsTheLikingTimesTenOverTheDefense(int inLiking, int inDefense, float inRate)
    {
        var row = new CustomerTableData { BaseDefense = inDefense };
        row.Favorite.SetFavorite(EFavoriteType.Drink, inLiking);
        var vendor = At(1, 1, 10, 1f);
        var rate = RevenueModule.GetFavoriteAdditionRate(vendor.GetValues(), new CustomerValues(row));
        Assert.Equal(inRate, rate, 5);
        // read straight from the row, as a serving does, it is the same to the bit
        Assert.Equal(rate, RevenueModule.GetFavoriteAdditionRate(vendor.Data?.Favorite, row));
        // Only the liking for drinks was set on this row, so another taste, or none at all, falls
        // back to the neutral rate.
        Assert.Equal(1f, RevenueModule.GetFavoriteAdditionRate(EFavoriteType.Sweet, row));
        Assert.Equal(1f, RevenueModule.GetFavoriteAdditionRate(null, row));
    }

    [Fact]
    public void ACustomersBudgetGrowsWithThePlayersRank()
    {
        Player.Data.SetRank(3);
        GameDataManager.Instance!.PlayerLevelDatas[0].BaseHp = 100;
        var values = new CustomerValues(new CustomerTableData { HpWeight = 1.5f, BaseDefense = 7 });
        // 100 x 1.5 = 150, and rank 3 adds 30 percent, which makes 195.
        Assert.Equal(195, values.MaxHp);
        Assert.Equal(1, values.Hp); // filled by the spawn
        Assert.Equal(7, values.Defense);
        // Without a row the budget is 1 and not 0.
        Assert.Equal(1, new CustomerValues(null).MaxHp);
    }
}
