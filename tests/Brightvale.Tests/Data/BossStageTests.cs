/*
 * Pins how boss stage waves and stages behave, plus the chest and star lookups of garden party
 * rows. Tests that need rows call Load, which starts the manager over the sound fixture, and then
 * edit the returned rows in place. Those that ask about rank or customers first hand a FakePlayer
 * to UseDataPlayer, because a stage takes those answers from the player.
 */
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Framework.Numbers;

namespace Brightvale.Tests.Data;

public class BossStageTests : DataTestWorld
{
    [Fact]
    public void AWaveSendsItsCustomersInOrderUntilItIsEmpty()
    {
        var wave = new StageWaveData { ListCustomer = [new IdValueData(1, 2), new IdValueData(2, 1)] };
        // Each entry is an id with a count, so customer 1 comes twice, customer 2 once, and 0 then
        // means nobody is left.
        Assert.Equal([1, 1, 2, 0], Enumerable.Range(0, 4).Select(_ => wave.PopUpCustomerId()));
        Assert.True(wave.IsEmpty);

        // A front entry with count 0 is not passed over: both calls give 0 and customer 2 keeps
        // its count of 3.
        var stuck = new StageWaveData { ListCustomer = [new IdValueData(1, 0), new IdValueData(2, 3)] };
        Assert.Equal([0, 0], new[] { stuck.PopUpCustomerId(), stuck.PopUpCustomerId() });
        Assert.Equal(3, stuck.ListCustomer[1].Value);
    }

    [Fact]
    public void ACopiedWaveLeavesTheTableAlone()
    {
        var stage = Load().GetBossStageData(1)!;
        var copy = stage.ListWaveData[0].Clone();
        copy.PopUpCustomerId();
        copy.PopUpCustomerId();
        Assert.True(copy.IsEmpty);
        Assert.Equal(2, stage.ListWaveData[0].ListCustomer[0].Value);
        Assert.Equal("20s [(502)小跟班:2]", stage.ListWaveData[0].GetDebugInfo());
    }

    [Fact]
    public void TheEstimateAddsEveryWavesFullBudgets()
    {
        var data = Load();
        // At rank 3 the fake's budget is (3 * 0.1 + 1) * 100 = 130 per weight point, hence 130 and
        // 650 below.
        UseDataPlayer(new FakePlayer { PlayerRank = 3 });
        var stage = data.GetBossStageData(1)!;
        // 502 (weight 1) x3 at 130 each, 501 (weight 5) x2 at 650 each
        Assert.Equal(new BigNum(3 * 130 + 2 * 650, 0), stage.GetEstimateIncome());
        stage.ListWaveData[0].ListCustomer.Add(new IdValueData(777, 5)); // a missing row is skipped
        // A count of 0 adds nothing, so the estimate stays at 1690.
        stage.ListWaveData[1].ListCustomer.Add(new IdValueData(501, 0));
        Assert.Equal(new BigNum(3 * 130 + 2 * 650, 0), stage.GetEstimateIncome());
        Assert.Equal(70, stage.GetTotalSeconds());
        Assert.Same(stage.ListWaveData[2], stage.GetLastWave());
        Assert.Equal(501, stage.GetBossData()!.Id);
    }

    [Fact]
    public void StagesUnlockByRankOrBySpecialCustomer()
    {
        var data = Load();
        var player = new FakePlayer { PlayerRank = 1 };
        UseDataPlayer(player);
        var byRank = data.GetBossStageData(1)!;
        var byCustomer = data.GetBossStageData(2)!;
        Assert.True(byRank.IsRequireEnough());
        // The rank condition now asks for 2 while the player has 1.
        byRank.RequireId = 2;
        Assert.False(byRank.IsRequireEnough());
        Assert.False(byCustomer.IsRequireEnough());
        player.UnlockedCustomers.Add(9999);
        Assert.True(byCustomer.IsRequireEnough());
        // Customer 9999 is still unlocked, so this false comes from the unlock type alone.
        byCustomer.UnlockType = (EBossStageUnlockType)5;
        Assert.False(byCustomer.IsRequireEnough());
    }

    [Fact]
    public void GardenPartyChestsAndStars()
    {
        var party = Load().GetGardenPartyData(1)!;
        // Indexes outside the list still answer: -1 gives chest 1 and 5 gives chest 2.
        Assert.Equal((1, 1, 2, 2), (party.GetChestId(-1), party.GetChestId(1), party.GetChestId(5), party.GetLevelStar()));
        Assert.Same(party.ListChestPreview0, party.GetChestPreview(0));
        Assert.Same(party.ListChestPreview2, party.GetChestPreview(9));
        Assert.Equal(5, new GardenPartyTableData { Level = EGardenPartyLevel.Star5 }.GetLevelStar());
    }
}
