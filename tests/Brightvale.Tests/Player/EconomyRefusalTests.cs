using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Framework.Numbers;

namespace Brightvale.Tests.Player;

/// <summary>The player's side of the rank-up and vendor level-up payments: what is refused and what is kept.</summary>
public class EconomyRefusalTests : PlayerTestWorld
{
    private int Count(EMissionType inType) => Brightvale.Player.PlayerManager.Player!.MissionRecords.GetRecord(inType, 0, 0).Total;

    [Fact]
    public void ARankUpIsRefusedWithoutItsItemAndPaidWithIt()
    {
        var player = StartPlayer(); // 1000 gold and one of the three items rank 1 asks for
        var rank = player.Data.RankData;
        Assert.False(rank.IsRankUpRequirePaid());
        AssertGold(1000, player.Data.Gold);
        Assert.Equal(0, Count(EMissionType.CountUseGoldTimes));

        player.Items.ItemAdd(101, 2);
        Assert.True(rank.IsRankUpRequirePaid());
        AssertGold(500, player.Data.Gold);
        Assert.Equal(0, player.Items.GetInfo(101)!.Amount);
        Assert.Equal(1, Count(EMissionType.CountUseGoldTimes));

        player.Data.SetGold(new BigNum(499, 0));
        player.Items.ItemAdd(101, 3);
        Assert.False(rank.IsRankUpRequirePaid());
        Assert.Equal(3, player.Items.GetInfo(101)!.Amount);
    }

    [Fact]
    public void GoldGivenBackAfterAFailedRankUpIsNotGoldEarned()
    {
        Tables.Ranks[0].RequireItem = new IdValueData(777, 1); // an item the player has no record of: enough, but not usable
        var player = StartPlayer();
        Assert.False(player.Data.RankData.IsRankUpRequirePaid());
        AssertGold(1000, player.Data.Gold);
        Assert.Equal(BigNum.Zero, player.MissionRecords.GetRecord(EMissionType.CountGoldGet, 0, 0).BigNumTotal);
    }

    [Fact]
    public void AVendorLevelUpIsRefusedWhenTheGoldIsShort()
    {
        var player = StartPlayer();
        var vendor = player.Vendors.GetInfo(1)!;
        Assert.True(vendor.DoLevelUp()); // 10 gold for level 1 to 2
        AssertGold(990, player.Data.Gold);
        player.Data.SetGold(BigNum.Zero);
        Assert.False(vendor.DoLevelUp());
        Assert.Equal(2, vendor.Level);
        Assert.Equal(1, Count(EMissionType.CountAnyVendorLevelUp));
        Assert.Equal(1, Count(EMissionType.CountUseGoldTimes));
    }
}
