/*
 * These tests drive party state through a started player against small tables built in the
 * constructor, mostly through party 7, the one-star party that rank 2 already allows. Control runs
 * from offer to dispatch to reward to collect, and each test enters at the step it needs,
 * sometimes by writing the state and end time directly. A party's state depends on both what is
 * stored and the clock, so moving Now is enough to finish one. Stored parties live in prefs, which
 * a newly loaded player reads back; the restart tests rely on that.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Drop;
using Brightvale.Data.Records;
using Brightvale.Data.Setting;
using Brightvale.Data.Tables;
using Brightvale.Framework.Prefs;
using Brightvale.Player.GardenParties;
using PlayerRecord = Brightvale.Player.Player;

namespace Brightvale.Tests.Player.Festivals;

/// <summary>Parties offered by rank, dispatched for an item, rushed for diamonds and collected with the chest kept since dispatch.</summary>
public class GardenPartyStateTests : PlayerTestWorld
{
    /// <summary>
    /// Runs before each test, because xUnit builds a new instance per test, and it must fill the
    /// tables before a test calls StartPlayer.
    /// </summary>
    public GardenPartyStateTests()
    {
        // The first two start values explain later totals: vendor 1 alone brings 10, vendors 1 and
        // 2 together 10 + 25 = 35.
        Tables.Setting.GardenPartyParam = new GardenPartyParam { MinPlayerRank = 2, VendorStartValue1 = 10, VendorStartValue2 = 25, VendorStartValue3 = 60 };
        // The list counts from zero, so index 1 is rank 2 with three offers and index 2 is rank 3
        // with five.
        Tables.Ranks[1].MaxGardenParties = 3;
        Tables.Ranks[2].MaxGardenParties = 5;
        for (var id = 1; id <= 8; id++)
        {
            // Ids 1 to 4 are four-star, 5 and 6 five-star, 7 and 8 one-star. With two four-stars
            // and one five-star at most, rank 2 can draw on 2 + 1 + 1 = 4 parties for 3 offers,
            // while rank 3 needs all of its 2 + 1 + 2 = 5.
            var level = id <= 4 ? EGardenPartyLevel.Star4 : id <= 6 ? EGardenPartyLevel.Star5 : EGardenPartyLevel.Star1;
            Tables.GardenParties.Add(Party(id, level, inRequireRank: id == 8 ? 3 : 2));
        }
        // one of four items at random: two rolls rarely agree
        var pick = new DropGroup { Type = EDropType.Item, Rate = 100f };
        foreach (var item in new[] { 101, 102, 103, 104 }) pick.AddUnit(PlayerTables.Unit(EDropType.Item, item), true);
        var table = new DropTable();
        table.GroupList.Add(pick);
        Tables.Chests.Add(new DropTableData { Id = LuckyChest, DropTable = table });
        // The chest can roll 103 and 104, so they need item rows before Collect can pay them out.
        Tables.Items.Add(new ItemTableData { Id = 103 });
        Tables.Items.Add(new ItemTableData { Id = 104 });
    }

    private const int LuckyChest = 5;

    /// <summary>
    /// Parties differ only in id, level and rank. Each costs one item 101 and lasts 30 minutes, and
    /// only the lowest chest tier is the random one, so a test that needs a roll must stay below a
    /// value of 30.
    /// </summary>
    private static GardenPartyTableData Party(int inId, EGardenPartyLevel inLevel, int inRequireRank) => new()
    {
        Id = inId, Level = inLevel, RequirePlayerRank = inRequireRank, DurationMinutes = 30, OfflineGoldParam = 1f,
        RequireItem = new IdValueData(101, 1), Chest0 = LuckyChest, Chest1 = 2, Chest2 = 2, VendorValue0 = 30, VendorValue1 = 60,
    };

    /// <summary>
    /// StartPlayer leaves the player below the opening rank, so the rank is raised afterwards; the
    /// tests then find offers without calling RefreshInfos themselves.
    /// </summary>
    private PlayerRecord StartAtRank(int inRank)
    {
        var player = StartPlayer();
        player.Data.SetRank(inRank);
        return player;
    }

    [Fact]
    public void BelowTheOpeningRankNothingIsOfferedAndNoDotShows()
    {
        var player = StartPlayer();
        player.GardenParties.GetInfo(7)!.SetState(EGardenPartyState.Idle); // whatever is stored
        player.GardenParties.RefreshInfos();
        // The one party is the stored one: the refresh adds none at this rank and does not remove
        // it, and even an idle party must not light the dot here.
        Assert.Single(player.GardenParties.GetUsingInfos());
        Assert.False(player.GardenParties.IsRedDotShow);
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    public void OffersFillUpToTheRanksNumberWithAtMostTwoFourStarsAndOneFiveStar(int inRank, int inOffers)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            // A fixed seed per round makes a failing draw repeatable, and twenty seeds give the
            // level limits a fair chance to be broken.
            Brightvale.Engine.Core.RandomSource.InitState(seed);
            var player = StartAtRank(inRank);
            var used = player.GardenParties.GetUsingInfos();
            Assert.Equal(inOffers, used.Count);
            Assert.All(used, p => Assert.Equal(EGardenPartyState.Idle, p.GetState()));
            Assert.True(used.Count(p => p.Data!.Level == EGardenPartyLevel.Star4) <= PlayerGardenParties.MaxStar4Count);
            Assert.True(used.Count(p => p.Data!.Level == EGardenPartyLevel.Star5) <= PlayerGardenParties.MaxStar5Count);
            Assert.True(inRank >= 3 || used.TrueForAll(p => p.Id != 8)); // the rank allows it only from 3
            Assert.True(player.GardenParties.IsRedDotShow);
            // StartPlayer reads parties back from prefs, so this round's offers are reset before
            // the next seed builds another player.
            player.GardenParties.ResetAll();
        }
    }

    [Fact]
    public void ARankDropTakesNothingBackAndOffersNoMoreUntilFewerAreInUse()
    {
        var player = StartAtRank(3);
        Assert.Equal(5, player.GardenParties.GetUsingInfos().Count);
        // Rank 2 allows three offers, yet the five already in use are kept rather than trimmed.
        player.Data.SetRank(2);
        Assert.Equal(5, player.GardenParties.GetUsingInfos().Count);
    }

    // seconds left -> diamonds
    [Theory]
    [InlineData(90, 2)]
    [InlineData(60, 1)]
    [InlineData(61, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    [InlineData(3600, 30)] // never more than the duration, even when the clock lags
    public void TheRushCostsOneDiamondPerMinuteBegun(int inSecondsLeft, int inDiamonds)
    {
        var player = StartAtRank(2);
        var party = player.GardenParties.GetInfo(7)!;
        // State and end time are written directly, so the row's seconds are exact and no item or
        // vendor is involved.
        party.SetState(EGardenPartyState.Running);
        party.EndUtcTime = Now.AddSeconds(inSecondsLeft);
        Assert.Equal(EPriceType.Diamond, party.GetRushCost().Type);
        // Minutes are rounded up and held between 0 and the party's 30: 61 s gives 2, -5 s gives
        // 0, and 3600 s would be 60 but is cut to 30.
        Assert.Equal(inDiamonds, party.GetRushCost().Price);
        // The stored state stays Running; GetState turns it into Reward once no second is left,
        // zero included.
        Assert.Equal(inSecondsLeft > 0 ? EGardenPartyState.Running : EGardenPartyState.Reward, party.GetState());
    }

    [Fact]
    public void TheTimeLeftAndTheRushReadTheGameClockLikeTheState()
    {
        var player = StartAtRank(2);
        var party = player.GardenParties.GetInfo(7)!;
        try
        {
            Brightvale.Framework.Clock.DateTimeHelper.ServerUtcTime = Now.AddMinutes(20); // the device is 20 minutes behind
            party.SetState(EGardenPartyState.Running);
            // The end is set from the game clock. Code that read the device clock instead would
            // see 20 minutes more, 1290 s, and ask 22 diamonds rather than 2.
            party.EndUtcTime = Brightvale.Framework.Clock.DateTimeHelper.UtcNow.AddSeconds(90);
            Assert.Equal(90, party.GetRunningLeftSeconds());
            Assert.Equal(2, party.GetRushCost().Price);
            party.EndUtcTime = Brightvale.Framework.Clock.DateTimeHelper.UtcNow.AddSeconds(-1); // over on the game clock
            Assert.Equal(EGardenPartyState.Reward, party.GetState());
            // On the device clock the end is still almost 20 minutes away, so a zero here shows
            // that the game clock was used.
            Assert.Equal(0, party.GetRunningLeftSeconds());
        }
        finally { Brightvale.Framework.Clock.DateTimeHelper.ResetServerTime(); }
    }

    // total value -> chest tier (thresholds 30 and 60)
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(10, 0, LuckyChest)]
    [InlineData(29, 0, LuckyChest)]
    [InlineData(30, 1, 2)]
    [InlineData(59, 1, 2)]
    [InlineData(60, 2, 2)]
    public void TheChestTierFollowsTheVendorsValue(int inTotal, int inOrder, int inChest)
    {
        var player = StartAtRank(2);
        var party = player.GardenParties.GetInfo(7)!;
        party.TotalValue = inTotal;
        // Both upper tiers hold chest 2, so only the order tells 30 from 60. A threshold belongs
        // to the tier it opens, and a total of 0 reaches no tier: order -1, chest 0.
        Assert.Equal(inOrder, party.GetRewardChestOrder());
        Assert.Equal(inChest, party.GetRewardChestId());
    }

    /// <summary>
    /// Puts party 7 into a known idle state whether or not the random offers picked it, since Reset
    /// first clears anything it held.
    /// </summary>
    private static GardenPartyInfo Offered(PlayerRecord inPlayer)
    {
        var party = inPlayer.GardenParties.GetInfo(7)!;
        party.Reset();
        party.SetState(EGardenPartyState.Idle);
        return party;
    }

    [Fact]
    public void ADispatchPaysTheItemHoldsTheVendorsAndRunsForTheDuration()
    {
        var player = StartAtRank(2);
        player.GardenParties.ResetAll();
        var party = Offered(player);
        // Nullable on purpose: Assert.False and Assert.True both fail on null, so a callback that
        // never ran cannot pass for a refusal.
        bool? sent = null;
        party.Dispatch([], ok => sent = ok); // no value: refused
        Assert.False(sent);

        // The player owns a single item 101, so this succeeds only if the refused attempt above
        // did not take it.
        party.Dispatch([1, 2], ok => sent = ok);
        Assert.True(sent);
        Assert.Equal(0, player.Items.GetInfo(101)!.Amount);
        Assert.Equal(EGardenPartyState.Running, party.GetState());
        Assert.Equal(Now.AddMinutes(30), party.EndUtcTime);
        Assert.Equal(35, party.TotalValue);
        // There are five vendor slots and 0 marks an empty one; GetOccupyVendors leaves the zeros
        // out.
        Assert.Equal([1, 2, 0, 0, 0], party.GetVendorIds());
        Assert.Equal([1, 2], player.GardenParties.GetOccupyVendors());
        Assert.Equal(1, player.MissionRecords.GetRecord(EMissionType.CountGardenParty, 0, 0).Total);

        var second = player.GardenParties.GetInfo(1)!;
        second.SetState(EGardenPartyState.Idle);
        // Vendor 3 is not held by party 7, so the refusal cannot come from an occupied vendor. The
        // party must stay idle, ready for another try.
        second.Dispatch([3], ok => sent = ok); // no item left
        Assert.False(sent);
        Assert.Equal(EGardenPartyState.Idle, second.GetState());

        Now = Now.AddMinutes(31); // over, never collected: its vendors stay held
        Assert.Equal(EGardenPartyState.Reward, party.GetState());
        Assert.Equal([1, 2], player.GardenParties.GetOccupyVendors());
        Assert.True(party.IsRedDotShow);
    }

    [Fact]
    public void APaidRushFinishesThePartyAndARefusedOneLeavesItRunning()
    {
        var player = StartAtRank(2);
        var party = Offered(player);
        party.Dispatch([1], null);
        player.Data.SetDiamond(10);
        Now = Now.AddMinutes(10); // 20 minutes left
        bool? rushed = null;
        // 20 minutes cost 20 diamonds, more than the 10 held. The later try with 25 leaves 5,
        // which also shows that the refusal charged nothing.
        party.Rush(ok => rushed = ok);
        Assert.False(rushed);
        Assert.Equal(EGardenPartyState.Running, party.GetState());
        player.Data.SetDiamond(25);
        party.Rush(ok => rushed = ok);
        Assert.True(rushed);
        Assert.Equal(5, player.Data.Diamond);
        Assert.Equal(EGardenPartyState.Reward, party.GetState());
        // Reading the record from prefs shows that the rush was saved, not just applied in memory.
        Assert.Equal(EGardenPartyState.Reward, PrefsHelper.GetData(PlayerGardenParties.GetInfoKey(7), new GardenPartyInfo()).GetState());
    }

    [Fact]
    public void TheChestIsRolledOnceAtDispatchAndPaidAsKeptAcrossARestart()
    {
        var player = StartAtRank(2);
        var party = Offered(player);
        party.Dispatch([1], null); // value 10: the chest of one item at random
        var rolled = Describe(party.GetChestRewards());
        Assert.NotEmpty(rolled);
        // If each read rolled again, twenty matches in a row would be very unlikely with four
        // possible items.
        for (var i = 0; i < 20; i++) Assert.Equal(rolled, Describe(party.GetChestRewards()));

        // A second player loaded from the same prefs stands for a restart; it must find the kept
        // chest instead of rolling another.
        var again = new PlayerRecord();
        again.LoadLocal();
        var reloaded = again.GardenParties.GetInfo(7)!;
        Assert.Equal(rolled, Describe(reloaded.GetChestRewards()));

        // Exactly 30 minutes: the end instant itself already counts as over, so the chest can be
        // collected.
        Now = Now.AddMinutes(30);
        // Taken before Collect, which empties ChestRewards. The rolled item is not known in
        // advance, so the test compares the amount before and after, counting a missing record as
        // 0.
        var reward = party.ChestRewards[0];
        var before = player.Items.GetInfo(reward.Id)?.Amount ?? 0;
        party.Collect(false);
        Assert.True(reward.Count > 0);
        Assert.Equal(before + reward.Count, player.Items.GetInfo(reward.Id)!.Amount);
        Assert.Equal(EGardenPartyState.None, party.GetState());
        Assert.Empty(player.GardenParties.GetOccupyVendors());
        Assert.Empty(party.ChestRewards);
    }

    [Fact]
    public void APartySavedWithoutAKeptChestRollsItOnceAndKeepsIt()
    {
        // a running party as an earlier version stored it: no chest field
        PrefsHelper.SetString(PlayerGardenParties.GetInfoKey(7),
            "{\"Id\":7,\"_state\":2,\"_strEndUtcTime\":\"2024/05/01 12:10:00\",\"Vendor0\":1,\"Vendor1\":0,\"Vendor2\":0,\"Vendor3\":0,\"Vendor4\":0,\"TotalValue\":10}");
        // Must come after the prefs are written, since starting the player is what loads them. The
        // saved total of 10 selects the random chest.
        var player = StartPlayer();
        var party = player.GardenParties.GetInfo(7)!;
        Assert.Equal(EGardenPartyState.Running, party.GetState());
        Assert.Equal(Utc("2024/05/01 12:10:00"), party.EndUtcTime);
        var rolled = Describe(party.GetChestRewards());
        Assert.NotEmpty(rolled);
        // Reads ChestRewards, not GetChestRewards, so the match comes from the saved list and not
        // from a roll made on request.
        var again = new PlayerRecord();
        again.LoadLocal();
        Assert.Equal(rolled, Describe(again.GardenParties.GetInfo(7)!.ChestRewards));
    }

    /// <summary>
    /// Turns rewards into text so that lists from separate loads compare by content. Order counts,
    /// and of Gold only NumPart is included.
    /// </summary>
    private static string Describe(List<RewardData> inRewards) => string.Join(",", inRewards.Select(r => $"{r.Type}:{r.Id}:{r.Count}:{r.Gold.NumPart}"));
}
