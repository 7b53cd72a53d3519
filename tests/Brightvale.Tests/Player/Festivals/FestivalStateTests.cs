/*
 * Checks which festival is in force at a given time and what a player can collect from it. The
 * constructor builds two overlapping festivals, the first with a two-level mission and one prize,
 * before each test starts its player. Tests then move the clock or force a festival id, spend gold
 * to advance the mission, and collect rewards in tokens that pay for the prize. Some load a second
 * player record afterwards to see what was stored. The forced id and the server time are static,
 * so they are reset after each test.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Festival;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Player.Festivals;
using PlayerRecord = Brightvale.Player.Player;

namespace Brightvale.Tests.Player.Festivals;

/// <summary>Which festival works when, its time left, its missions collected level by level and its prizes taken.</summary>
public class FestivalStateTests : PlayerTestWorld
{
    /// <summary>
    /// Both festivals pay in this token, so balances alone do not tell them apart.
    /// </summary>
    private const int Token = PlayerTables.TokenFestival;

    public FestivalStateTests()
    {
        // Festival 1 runs from 1 to 10 January with prizes until the 15th, festival 2 from 5 to 20
        // January with prizes until the 25th. The overlaps are what the date cases below rely on.
        Tables.Festivals =
        [
            Festival(1, "2030/01/01", "2030/01/10", "2030/01/15"),
            Festival(2, "2030/01/05", "2030/01/20", "2030/01/25"),
        ];
        var missions = Tables.Festivals[0].MissionDatas;
        // The goals count gold payments from the start of the mission, not from the previous
        // level: the first level needs two, and the second just one more.
        missions.Add(new FestivalMissionData
        {
            FestivalId = 1, Id = 1, Monitor = new MissionMonitorData { Type = EMissionType.CountUseGoldTimes },
            LevelDatas =
            [
                new FestivalMissionLevelData { MonitorValue = 2, Reward = PlayerTables.Reward(ERewardType.Token, Token, 10) },
                new FestivalMissionLevelData { MonitorValue = 3, Reward = PlayerTables.Reward(ERewardType.Token, Token, 20) },
            ],
        });
        // Costs 25 tokens or 100 diamonds and can be taken once. The mission's 10 + 20 tokens
        // would cover it.
        Tables.Festivals[0].PrizeDatas.Add(new FestivalPrizeData
        {
            FestivalId = 1, Id = 1, ExchangeToken = 25, MaxCount = 1, Reward = PlayerTables.Reward(ERewardType.Diamond, 0, 50),
            BuyPrice = PlayerTables.Price(EPriceType.Diamond, 100),
        });
        // Answers yes immediately, so a paid collection needs no screen.
        Fakes.PlayerScreens.PayConfirm = (_, _, _, answer) => answer(true);
        // The two texts differ, so a result also shows whether the festival's end or its prize end
        // was counted to.
        LocalizeManager.Instance!.SetData([Text(PlayerFestivals.KeyRemain, "left {0}"), Text(PlayerFestivals.KeyPrizeRemain, "prizes {0}")]);
    }

    private static LocalizeTableData Text(string inKey, string inText) => new(inText) { Key = inKey };

    public override void Dispose()
    {
        // Left in place, a forced id or server time would change which festival the following
        // tests see.
        PlayerFestivals.ForceFestivalId = 0;
        DateTimeHelper.ResetServerTime();
        base.Dispose();
    }

    /// <summary>
    /// Each date means the midnight that begins it, so a festival ending on 10 January does not run
    /// through that day.
    /// </summary>
    private static FestivalTableData Festival(int inId, string inStart, string inEnd, string inPrize) => new()
    {
        Id = inId, TokenId = Token, StrStartTime = inStart + " 00:00:00", StrEndTime = inEnd + " 00:00:00", StrPrizeTime = inPrize + " 00:00:00",
    };

    // now, forced id, with the prize period -> working festival (0: none)
    [Theory]
    [InlineData("2029/12/31 23:59:59", 0, true, 0)]
    [InlineData("2030/01/01 00:00:00", 0, false, 1)]
    [InlineData("2030/01/06 00:00:00", 0, false, 1)] // both run: the earlier row wins
    [InlineData("2030/01/12 00:00:00", 0, false, 2)] // the first is in its prize period only
    [InlineData("2030/01/12 00:00:00", 0, true, 1)]
    [InlineData("2030/01/22 00:00:00", 0, false, 0)]
    [InlineData("2030/01/22 00:00:00", 0, true, 2)]
    [InlineData("2030/01/25 00:00:00", 0, true, 0)]
    [InlineData("2031/06/01 00:00:00", 2, false, 2)] // forced: at any date
    [InlineData("2030/01/06 00:00:00", -1, true, 0)] // negative: none, whatever the dates
    [InlineData("2030/01/06 00:00:00", 99, true, 0)] // an id without a row gives no festival
    public void TheWorkingFestivalFollowsTheDatesAndTheForcedId(string inNow, int inForce, bool inPrizeTime, int inExpected)
    {
        var player = StartPlayer();
        Now = Utc(inNow);
        PlayerFestivals.ForceFestivalId = inForce;
        // No festival comes back as null, which is turned into 0 to match the table of cases.
        Assert.Equal(inExpected, player.Festivals.GetWorkingFestival(inPrizeTime)?.Id ?? 0);
    }

    // now, forced id -> state and the time left shown
    [Theory]
    [InlineData("2030/01/08 12:00:00", 0, EFestivalState.Active, "left 1d")]
    [InlineData("2030/01/11 00:00:00", 0, EFestivalState.Prize, "prizes 4d")]
    [InlineData("2030/01/24 23:30:00", 0, EFestivalState.Prize, "prizes 30:00")]
    [InlineData("2031/06/01 20:00:00", 2, EFestivalState.Active, "left 4h")] // to the next UTC midnight
    [InlineData("2030/01/30 00:00:00", 0, EFestivalState.OutTime, "")]
    public void TheRemainingTimeCountsToTheEndThePrizeTimeOrMidnight(string inNow, int inForce, EFestivalState inState, string inText)
    {
        var player = StartPlayer();
        Now = Utc(inNow);
        PlayerFestivals.ForceFestivalId = inForce;
        // On 11 January festival 2 is already running, but festival 1 is reported with its 4 days
        // of prize time, as the earlier row wins here too. Time is cut to its largest unit: 36
        // hours are shown as 1d.
        Assert.Equal(inState, player.Festivals.GetFestivalRemainTime(out var festival, out var text));
        Assert.Equal(inState == EFestivalState.OutTime, festival is null);
        Assert.Equal(inText, text);
    }

    [Fact]
    public void TheCountdownReadsTheGameClockLikeTheState()
    {
        var player = StartPlayer();
        Now = Utc("2030/01/24 22:00:00"); // the device is two hours behind the server
        // One second past festival 2's prize end by the server, while the device clock would still
        // leave two hours.
        DateTimeHelper.ServerUtcTime = Utc("2030/01/25 00:00:01");
        Assert.Equal(EFestivalState.OutTime, player.Festivals.GetFestivalRemainTime(out _, out var over));
        Assert.Equal("", over);

        DateTimeHelper.ServerUtcTime = Utc("2030/01/24 23:00:00");
        Assert.Equal(EFestivalState.Prize, player.Festivals.GetFestivalRemainTime(out _, out var text));
        // The server's 23:00 leaves one hour; reading the device's 22:00 would have given two.
        Assert.Equal("prizes 1h", text);
    }

    [Fact]
    public void AMissionIsCollectedOneLevelAtATimeUpToItsLastLevel()
    {
        var player = StartPlayer();
        Now = Utc("2030/01/02 00:00:00");
        var festival = player.Festivals.GetWorkingFestival(false)!;
        var mission = festival.MissionInfos[0];
        // A collected level of -1 means that no level has been collected yet.
        Assert.Equal((0, -1), (mission.Level, mission.LevelCollected));

        // Each payment counts as one whatever its amount, so two payments of 1 gold reach the
        // first goal of 2.
        Assert.True(player.Data.UseGold(new BigNum(1, 0)));
        festival.CollectReward(mission); // not complete: nothing
        Assert.Equal(0, player.Tokens.GetToken(Token));
        Assert.True(player.Data.UseGold(new BigNum(1, 0)));
        Assert.True(mission.IsRedDotShow);
        Assert.True(festival.IsMissionRedDotShow());

        festival.CollectReward(mission);
        // The level advances when its reward is collected, not when its goal is reached.
        Assert.Equal((1, 0), (mission.Level, mission.LevelCollected));
        Assert.Equal(10, player.Tokens.GetToken(Token));
        Assert.False(mission.IsAllowCollect); // the next goal is 3
        festival.CollectReward(mission);
        Assert.Equal(10, player.Tokens.GetToken(Token));

        // The third payment is enough for the goal of 3 because collecting did not reset the
        // count.
        Assert.True(player.Data.UseGold(new BigNum(1, 0)));
        festival.CollectReward(mission);
        festival.CollectReward(mission); // the last level is taken once
        // There is no third level, so Level stays at 1 and LevelCollected catches up with it,
        // which marks the mission as fully complete.
        Assert.Equal((1, 1), (mission.Level, mission.LevelCollected));
        Assert.True(mission.IsFullComplete);
        Assert.False(festival.IsMissionRedDotShow());
        Assert.Equal(30, player.Tokens.GetToken(Token));

        // A fresh record loaded without any explicit save here, to show that levels and counts are
        // stored as they change.
        var again = new PlayerRecord();
        again.LoadLocal();
        var stored = again.Festivals.GetFestival(1)!.MissionInfos[0];
        Assert.Equal((1, 1), (stored.Level, stored.LevelCollected));
        Assert.Equal(3, stored.GetIntRecordValue());
    }

    [Fact]
    public void CountsOutsideTheFestivalPeriodDoNotCountForIt()
    {
        var player = StartPlayer();
        Now = Utc("2030/01/12 00:00:00"); // festival 1's prize period; festival 2 works
        // Two payments would reach festival 1's first goal if its prize period counted.
        player.Data.UseGold(new BigNum(1, 0));
        player.Data.UseGold(new BigNum(1, 0));
        // Fetched by id, because the working festival on this date is festival 2 unless prize time
        // is included.
        var festival = player.Festivals.GetFestival(1)!;
        Assert.Equal(0, festival.MissionInfos[0].GetIntRecordValue());
        Assert.False(festival.IsMissionRedDotShow());
    }

    [Fact]
    public void APrizeIsTakenForTokensOrItsPriceUpToItsMaximum()
    {
        var player = StartPlayer();
        Now = Utc("2030/01/02 00:00:00");
        var prize = player.Festivals.GetFestival(1)!.PrizeInfos[0];
        Assert.Equal(Token, prize.TokenId);
        Assert.False(prize.IsRedDotShow());
        // Starts as null, so the first check also fails if the callback is never called.
        bool? result = null;
        prize.DoCollect(false, ok => result = ok); // no tokens
        Assert.False(result);
        Assert.Equal(1, prize.CollectableTimes);

        player.Tokens.AddToken(Token, 30);
        Assert.True(prize.IsRedDotShow());
        prize.DoCollect(false, ok => result = ok);
        Assert.True(result);
        // 30 - 25 = 5 tokens are left, and the reward of 50 raises the diamonds from 5 to 55.
        Assert.Equal(5, player.Tokens.GetToken(Token));
        Assert.Equal(55, player.Data.Diamond);
        Assert.Equal((0, 1), (prize.CollectableTimes, prize.CollectTimes));

        var asked = 0;
        // Counts the questions and still says yes, so a refusal below cannot come from the answer.
        Fakes.PlayerScreens.PayConfirm = (_, _, _, answer) => { asked++; answer(true); };
        prize.DoCollect(true, ok => result = ok); // at its maximum: no question, nothing paid
        Assert.False(result);
        Assert.Equal(0, asked);
        Assert.Equal(55, player.Data.Diamond);

        var again = new PlayerRecord();
        again.LoadLocal();
        Assert.Equal(1, again.Festivals.GetFestival(1)!.PrizeInfos[0].CollectTimes);
    }

    [Fact]
    public void AFestivalWhoseTokenThePlayerHasNoRecordOfPricesInTokenZero()
    {
        // Changed before the player starts, so the prize meets a token id that has no record. The
        // price then names token 0 but keeps its amount of 25.
        Tables.Festivals[0].TokenId = 777;
        var player = StartPlayer();
        var prize = player.Festivals.GetFestival(1)!.PrizeInfos[0];
        Assert.Equal(0, prize.MakeTokenPrice().ExtraId);
        Assert.Equal(25, prize.MakeTokenPrice().Price);
    }
}
