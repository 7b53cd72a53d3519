using Brightvale.Data.Drop;
using Brightvale.Data.Enums;
using Brightvale.Data.Setting;
using Brightvale.Engine.Core;
using Brightvale.Modes.Gacha;
using Brightvale.Player.Daily;
using Brightvale.Tests.Data;
using Brightvale.Tests.Player;

namespace Brightvale.Tests.Modes;

/// <summary>
/// The draws over the player test tables: a normal chest of three vendors (60 / 30 / 10) and a big-prize
/// chest holding the legendary one; the rates start at 10, grow by 10 and stop at 30 unless a test says otherwise.
/// </summary>
public class GachaDrawTests : PlayerTestWorld
{
    private const int NormalChest = 50;
    private const int BigChest = 51;
    private readonly Brightvale.Player.Player _player;

    public GachaDrawTests()
    {
        Tables.Chests.Add(VendorChest(NormalChest, (1, 60f), (2, 30f), (3, 10f)));
        Tables.Chests.Add(VendorChest(BigChest, (3, 100f)));
        Tables.Setting.GachaCoinPrizeData = new GachaPrizeData { NormalChestId = NormalChest, BigPrizeChestId = BigChest, BasicRate = 10, IncreaseRate = 10, MaxRate = 30 };
        Tables.Setting.DailyFreeGachaPrizeData = new GachaPrizeData { NormalChestId = NormalChest, BigPrizeChestId = BigChest, BasicRate = 5, IncreaseRate = 5, MaxRate = 30 };
        Tables.Setting.GachaCoinShopOnlyPercent = 30;
        _player = StartPlayer();
    }

    public override void Dispose()
    {
        DropRandom.Reset();
        base.Dispose();
    }

    private static DropTableData VendorChest(int inId, params (int Vendor, float Weight)[] inUnits)
    {
        var group = new DropGroup { Type = EDropType.Vendor, Rate = 100f };
        var total = 0f;
        foreach (var (vendor, weight) in inUnits)
        {
            total += weight;
            group.DropList.Add(new DropUnit { Type = EDropType.Vendor, Value = vendor, Weight = weight, Rate = weight, TotalRate = total });
        }
        var table = new DropTable();
        table.GroupList.Add(group);
        return new DropTableData { Id = inId, DropTable = table };
    }

    private PlayerDaily Daily => _player.Daily;

    // copies held: the first makes the vendor owned, each further one counts toward its rank-up
    private int Owned(int inVendor) => _player.Vendors.GetInfo(inVendor) is { } info ? (info.Owned ? 1 : 0) + info.Count : 0;

    [Fact]
    public void MissesRaiseTheFreeRateByItsStepUpToItsTopAndAHitSetsItBack()
    {
        // a roll of 99 always misses, 0 always hits; a chest opening rolls its group, then its vendor
        using var script = new ScriptedDropRandom(Enumerable.Repeat(0.5f, 40).ToArray());
        Assert.Equal(5, Daily.DailyFreeGachaBigPrizeRate); // nothing stored: the basic rate
        var seen = new List<int>();
        for (var i = 0; i < 7; i++)
        {
            script.Ints(99);
            Daily.DailyFreeGachaOpened = 0;
            Assert.False(GachaPanel.MakeDailyFreeGachaResult().IsBigPrize);
            seen.Add(Daily.DailyFreeGachaBigPrizeRate);
        }
        Assert.Equal([10, 15, 20, 25, 30, 30, 30], seen);
        Assert.Equal(30, Store.GetInt(PlayerDaily.KeyDailyFreeGachaBigPrizeRate)); // stored at once

        script.Ints(0);
        Daily.DailyFreeGachaOpened = 0;
        var hit = GachaPanel.MakeDailyFreeGachaResult();
        Assert.True(hit.IsBigPrize);
        Assert.Equal(5, Daily.DailyFreeGachaBigPrizeRate);
        Assert.Equal(3, Assert.Single(hit.BigPrizeReward).Id);
        Assert.Equal(1, Daily.DailyFreeGachaOpened);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100, true)]
    [InlineData(150, true)]
    public void ARateOfNoneNeverHitsAndOfAHundredAlwaysDoes(int inRate, bool inHits)
    {
        RandomSource.InitState(3);
        for (var roll = 0; roll < 100; roll++)
        {
            using var script = new ScriptedDropRandom().Ints(roll);
            Assert.Equal(inHits, GachaPanel.RollBigPrize(inRate));
        }
    }

    [Fact]
    public void TenDrawsMoveTheRateEachTimeAndMergeTheirRewardsByKind()
    {
        // draws 1, 2 miss, draw 3 hits, the rest miss; vendor picks (60 / 30 / 10): 1, 1, 2, 1, 3, 1, 1, 2, 1, 1
        var picks = new[] { 10f, 20f, 70f, 30f, 95f, 40f, 50f, 80f, 5f, 15f };
        var rolls = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            rolls.AddRange([0f, picks[i]]); // a chest opening rolls its group, then its vendor
            if (i == 2) rolls.AddRange([0f, 50f]); // the big-prize chest's own opening
        }
        using var script = new ScriptedDropRandom([.. rolls]);
        script.Ints(99, 99, 0, 99 /* the shop-only roll: no shop-only vendor owned anyway */, 99, 99, 99, 99, 99, 99, 99);
        var before = (One: Owned(1), Two: Owned(2), Three: Owned(3));

        var result = GachaPanel.MakeGachaCoin10Result(out var vendors, out var items);

        Assert.True(result.IsBigPrize);
        Assert.Equal([(1, 7), (2, 2), (3, 1)], vendors.Select(v => (v.Id, v.Count)));
        Assert.Empty(items);
        Assert.Equal(3, Assert.Single(result.BigPrizeReward).Id);
        // the hit in the third draw reset the rate for the fourth; seven misses since: 10 + 7 x 10, held at 30
        Assert.Equal(30, Daily.GachaCoinBigPrizeRate);
        // every reward was paid by its own draw
        Assert.Equal(before.One + 7, Owned(1));
        Assert.Equal(before.Two + 2, Owned(2));
        Assert.Equal(before.Three + 2, Owned(3));
        Assert.Equal(EVendorRarity.Legend, result.GetHighestRarity());
    }

    [Fact]
    public void MergingAddsCountsOfTheSameKindAndIdAndKeepsDifferentKindsApart()
    {
        var list = new List<Brightvale.Data.Records.RewardData>();
        GachaPanel.Merge(list, new() { Type = ERewardType.Diamond, Count = 5 });
        GachaPanel.Merge(list, new() { Type = ERewardType.GachaCoin, Count = 2 });
        GachaPanel.Merge(list, new() { Type = ERewardType.Diamond, Count = 7 });
        GachaPanel.Merge(list, new() { Type = ERewardType.Item, Id = 101, Count = 1 });
        GachaPanel.Merge(list, new() { Type = ERewardType.Item, Id = 101, Count = 2 });
        Assert.Equal([(ERewardType.Diamond, 0, 12), (ERewardType.GachaCoin, 0, 2), (ERewardType.Item, 101, 3)], list.Select(r => (r.Type, r.Id, r.Count)));
    }

    [Fact]
    public void ACoinBigPrizeIsAnOwnedShopOnlyVendorOnlyWhenOneIsOwnedAndItsRollIsBelowItsShare()
    {
        using var script = new ScriptedDropRandom(Enumerable.Repeat(50f, 12).ToArray());
        // no shop-only vendor owned: the big prize comes from its chest whatever the share roll
        script.Ints(0, 0);
        Assert.Equal(3, GachaPanel.MakeGachaCoinResult().BigPrizeReward.Single().Id);

        Tables.Vendors[1].ShopOnly = true; // vendor 2, owned by the time it is looked up
        _player.Vendors.GetInfo(2)!.Data!.ShopOnly = true;
        _player.Vendors.GetInfo(2)!.AddCount(1, true);
        script.Ints(0, 29, 0);
        Assert.Equal(2, GachaPanel.MakeGachaCoinResult().BigPrizeReward.Single().Id);
        Assert.Equal([(0, 100), (0, 100), (0, 1)], script.IntRanges.Skip(2).Select(r => r));
    }

    [Fact]
    public void TenThousandSeededDrawsHitAtTheRateInForceAndGiveTheChestsVendorsAtTheirRates()
    {
        RandomSource.InitState(20261229);
        var byRate = new Dictionary<int, (int Draws, int Hits)>();
        var vendors = new Dictionary<int, int>();
        const int draws = 10000;
        for (var i = 0; i < draws; i++)
        {
            var rate = Daily.GachaCoinBigPrizeRate;
            var result = GachaPanel.MakeGachaCoinResult();
            var (n, hits) = byRate.GetValueOrDefault(rate);
            byRate[rate] = (n + 1, hits + (result.IsBigPrize ? 1 : 0));
            foreach (var reward in result.ListNormalReward) vendors[reward.Id] = vendors.GetValueOrDefault(reward.Id) + 1;
        }
        Assert.Equal([10, 20, 30], byRate.Keys.Order());
        foreach (var (rate, (n, hits)) in byRate)
            Assert.True(Math.Abs(hits * 100.0 / n - rate) <= 1.5, $"at rate {rate}: {hits} hits in {n} draws");

        var chest = GameDataManagerChest(NormalChest);
        foreach (var unit in chest)
            Assert.True(Math.Abs(vendors.GetValueOrDefault(unit.Value) * 100.0 / draws - unit.Rate) <= 1.5,
                $"vendor {unit.Value}: {vendors.GetValueOrDefault(unit.Value)} of {draws}, its rate {unit.Rate}");
    }

    private static List<DropUnit> GameDataManagerChest(int inId)
    {
        var data = Brightvale.Data.GameDataManager.Instance!;
        var chest = data.GetChestData(inId)!.DropTable;
        chest.RefreshDropRates(data.GetDropGroupDataSource());
        return chest.DropRates.DropList;
    }

    [Fact]
    public void TheRatePanelListsEveryChestTheDrawsUseWithTheDrawsOwnChances()
    {
        Daily.GachaCoinBigPrizeRateIncrease(); // 20 now
        var sections = GachaRates.Build();
        Assert.Equal([(EGachaType.GachaCoin, NormalChest, false), (EGachaType.GachaCoin, BigChest, true),
            (EGachaType.DailyFreeGacha, NormalChest, false), (EGachaType.DailyFreeGacha, BigChest, true)],
            sections.Select(s => (s.Draw, s.ChestId, s.IsBigPrize)));
        Assert.Equal([60f, 30f, 10f], sections[0].Units.Select(u => (float)Math.Round(u.Percent, 3)));
        Assert.Equal(20, sections[1].BigPrizeRate);
        Assert.Equal(20f, sections[1].Units.Single().Percent, 0.001f); // the legendary vendor: 100 % of the 20 % big prizes
        Assert.Equal(5f, sections[3].Units.Single().Percent, 0.001f);

        // owning a shop-only vendor takes its share of the coin big prizes from the chest
        _player.Vendors.GetInfo(2)!.Data!.ShopOnly = true;
        _player.Vendors.GetInfo(2)!.AddCount(1, true);
        Assert.Equal(20f * 0.7f, GachaRates.Build()[1].Units.Single().Percent, 0.001f);
    }
}
