/*
 * Checks the requirements for a rank-up and their payment against a fake player. The constructor
 * loads the tables and installs a player who meets all the requirements of rank 2; the tests then
 * change the player or the rank row. Payment takes the gold first and then the item, and the
 * player's ledger shows in what order the gold moved.
 */
using Brightvale.Data;
using Brightvale.Framework.Numbers;

namespace Brightvale.Tests.Data;

public class RankTests : DataTestWorld
{
    private readonly FakePlayer _player = new()
    {
        PlayerLevel = 3, OwnedVendors = 2, Invited = 4, TotalAvgAttack = new BigNum(200, 0), Gold = new BigNum(5000, 0),
    };

    public RankTests()
    {
        Load();
        _player.Items[1] = 5;
        UseDataPlayer(_player);
    }

    [Fact]
    public void EveryRequirementIsTestedAgainstThePlayer()
    {
        var rank = GameDataManager.Instance!.GetPlayerRankData(2); // level 3, 2 vendors, 4 invited, attack 200, 2000 gold, item 1 x2
        Assert.True(rank.IsRankUpEnough());
        (bool, bool, bool, bool, bool, bool) Tests() => (rank.IsGoldEnough(), rank.IsPlayerLevelEnough(), rank.IsVendorsOwnedEnough(),
            rank.IsCustomersInvitedEnough(), rank.IsVendorsTotalAvgAttackEnough(), rank.IsItemEnough());
        _player.PlayerLevel = 2;
        _player.Invited = 3;
        // Tests asks the rank again on each call, so it sees the lowered level and invitation
        // count, the second and fourth values.
        Assert.Equal((true, false, true, false, true, true), Tests());
        Assert.False(rank.IsRankUpEnough());
        UseDataPlayer(null);
        Assert.Equal((false, false, false, false, false, false), Tests());
    }

    [Fact]
    public void AZeroGoldRequirementNeverAllowsARankUp()
    {
        var rank = GameDataManager.Instance!.GetPlayerRankData(1);
        // Zero counts as not enough even with 5000 gold in hand, and the empty ledger shows that
        // payment stops before touching the gold.
        rank.RequireGold = BigNum.Zero;
        Assert.False(rank.IsGoldEnough());
        Assert.False(rank.IsRankUpRequirePaid());
        Assert.Empty(_player.Ledger);
    }

    [Fact]
    public void PayingTakesTheGoldThenTheItem()
    {
        var rank = GameDataManager.Instance!.GetPlayerRankData(2);
        Assert.True(rank.IsRankUpRequirePaid());
        Assert.Equal(new BigNum(3000, 0), _player.Gold);
        Assert.Equal(3, _player.Items[1]);
    }

    [Fact]
    public void AFailedItemPaymentGivesTheGoldBackWithoutCountingItAsEarned()
    {
        var rank = GameDataManager.Instance!.GetPlayerRankData(2);
        rank.RequireItem.Value = 0; // passes the item test, fails the payment
        Assert.True(rank.IsItemEnough());
        Assert.False(rank.IsRankUpRequirePaid());
        Assert.Equal(new BigNum(5000, 0), _player.Gold);
        Assert.Equal(BigNum.Zero, _player.GoldEarned);
        // The refund is booked apart from income, so GoldEarned stays at zero.
        Assert.Equal(["gold -2000", "gold refund 2000"], _player.Ledger);
        Assert.Equal(1, Logged("the gold is given back"));
    }
}
