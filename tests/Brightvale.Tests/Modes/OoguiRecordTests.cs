/*
 * Checks one contest stage's record by feeding it numbers and reading back what it decides, with
 * no panel opened. A test begins with StartContest, takes the record through Stage, changes its
 * counters, draws, orders or clock, and then asserts on the record, the player's gold and items,
 * and the missions. The grading tests share Graded, which builds a table row, and Run, which puts
 * that row and a finished contest's counts into the record. The record belongs to the running
 * player, so two runs within one test work on the same stage and depend on the reset in Run.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework;
using Brightvale.Player.Oogui;

namespace Brightvale.Tests.Modes;

/// <summary>The contest stage record: its grading and reward, its draws, the oldest-order rule, its clock and its storage.</summary>
public sealed class OoguiRecordTests : OoguiTestWorld
{
    /// <summary>A row with the worked example's grades: discards 0..4, bonus 1.5..1.0, servings 30..10.</summary>
    private static OoguiTableData Graded(EOoguiLevel inLevel = EOoguiLevel.Easy, List<int>? inDiscards = null) => new()
    {
        Id = OpenStage,
        Level = inLevel,
        OoguiDiscardCount = inDiscards ?? [0, 1, 2, 3, 4],
        OoguiBonus = [1.5f, 1.3f, 1.2f, 1.1f, 1.0f],
        OoguiServeCount = [30, 25, 20, 15, 10],
        RewardDatas = Stage(OpenStage, inLevel, 1).RewardDatas,
    };

    /// <summary>
    /// Brings the record to the end of a contest without playing it. The row goes in first and the
    /// counts are reset before anything is added, so a second call in the same test does not build
    /// on the first one's dishes.
    /// </summary>
    private OoguiInfo Run(OoguiTableData inRow, int inCoin, int inDiscarded, int inEaten)
    {
        var info = Stage(OpenStage);
        info.Data = inRow;
        info.ResetServeCount();
        info.AddRewardCoin(inCoin);
        for (var i = 0; i < inDiscarded; i++) info.AbendonToTalCount();
        for (var i = 0; i < inEaten; i++) info.AddServeTotalCount();
        return info;
    }

    /// <summary>
    /// The discard grade alone sets the coin multiplier, while the final grade sets the item
    /// reward: with nothing wasted and 29 eaten the run is an A, yet it still pays x1.5. The
    /// expected bonus is the paid coin times the part of the multiplier above one, so 1300 x 0.3 =
    /// 390 and 1500 x 0.5 = 750.
    /// </summary>
    [Theory]
    // the worked example: one dish wasted (A, x1.3), 22 eaten (B): graded B, 1300 coin with a bonus of 390
    [InlineData(1000, 1, 22, EOoguiResultLevel.LevelA, EOoguiResultLevel.LevelB, EOoguiResultLevel.LevelB, 1300, 390)]
    [InlineData(1000, 0, 30, EOoguiResultLevel.LevelS, EOoguiResultLevel.LevelS, EOoguiResultLevel.LevelS, 1500, 750)]
    [InlineData(1000, 0, 29, EOoguiResultLevel.LevelS, EOoguiResultLevel.LevelA, EOoguiResultLevel.LevelA, 1500, 750)]
    // eaten exactly the last threshold grades D; nothing wasted and S in serving with C in discards is a C
    [InlineData(1000, 0, 10, EOoguiResultLevel.LevelS, EOoguiResultLevel.LevelD, EOoguiResultLevel.LevelD, 1500, 750)]
    [InlineData(1000, 3, 40, EOoguiResultLevel.LevelC, EOoguiResultLevel.LevelS, EOoguiResultLevel.LevelC, 1100, 110)]
    // wasted the last threshold or more: the last grade, no multiplier
    [InlineData(1000, 4, 40, EOoguiResultLevel.LevelD, EOoguiResultLevel.LevelS, EOoguiResultLevel.LevelD, 1000, 0)]
    [InlineData(1000, 9, 0, EOoguiResultLevel.LevelD, EOoguiResultLevel.LevelD, EOoguiResultLevel.LevelD, 1000, 0)]
    [InlineData(0, 0, 30, EOoguiResultLevel.LevelS, EOoguiResultLevel.LevelS, EOoguiResultLevel.LevelS, 0, 0)]
    public void The_run_is_graded_by_the_worse_of_its_discards_and_its_servings(int inCoin, int inDiscarded, int inEaten,
        EOoguiResultLevel inDiscardGrade, EOoguiResultLevel inServeGrade, EOoguiResultLevel inFinal, int inPaidCoin, int inBonus)
    {
        StartContest();
        var info = Run(Graded(), inCoin, inDiscarded, inEaten);
        // Taken after the world has started, so that only what the grading pays shows in the
        // difference.
        var goldBefore = Gold;

        // This call grades and pays in one step; the grades, coin, bonus and item count asserted
        // below are its results and have to be read after it.
        Assert.Equal(inFinal, info.GetResultScore());

        Assert.Equal((inDiscardGrade, inServeGrade, inFinal), (info.ResultScoreAbendon, info.ResultScoreServe, info.ResultFinal));
        Assert.Equal((inPaidCoin, inBonus), (info.RewardCoin, info.RewardBonus));
        // The reward entries built by the test world give 5 - g items for grade value g, so value
        // 0 pays five and value 4 pays one.
        Assert.Equal(5 - (int)inFinal, info.RewardBall);
        Assert.Equal(goldBefore + inPaidCoin, Gold, 3);
        Assert.Equal(5 - (int)inFinal, Balls);
    }

    /// <summary>
    /// With no discards the serving count decides: 30 eaten is an S and 29 is an A. The A still
    /// uses a try and counts as a contest, but adds to none of the S missions. A Medium or Hard S
    /// counts twice, once in the general S mission and once in that of its level.
    /// </summary>
    [Theory]
    [InlineData(EOoguiLevel.Easy, 30, 1, 1, 0, 0)]
    [InlineData(EOoguiLevel.Medium, 30, 1, 1, 1, 0)]
    [InlineData(EOoguiLevel.Hard, 30, 1, 1, 0, 1)]
    [InlineData(EOoguiLevel.Hard, 29, 1, 0, 0, 0)]
    public void A_graded_run_uses_a_try_and_counts_the_contest_and_its_S_grades(EOoguiLevel inLevel, int inEaten, int inContests, int inS, int inMediumS, int inHardS)
    {
        StartContest();
        var info = Run(Graded(inLevel), 100, 0, inEaten);

        info.GetResultScore();

        Assert.Equal(2, Player.Daily.GetLeftOoguiCount());
        Assert.Equal((inContests, inS, inMediumS, inHardS), (Missions(EMissionType.CountOogui), Missions(EMissionType.CountOoguiScoreS),
            Missions(EMissionType.CountOoguiMediumScoreS), Missions(EMissionType.CountOoguiHardScoreS)));
    }

    [Fact]
    public void Discards_equal_to_the_last_threshold_grade_last_even_when_an_earlier_threshold_is_the_same()
    {
        StartContest();
        // Four discards match the third, fourth and fifth thresholds alike. Stopping at the first
        // match would give the third grade and 100 x 1.2 = 120 coin; the last grade has to win,
        // which leaves the coin at 100.
        var info = Run(Graded(inDiscards: [0, 1, 4, 4, 4]), 100, 4, 30);

        info.GetResultScore();

        Assert.Equal(EOoguiResultLevel.LevelD, info.ResultScoreAbendon);
        Assert.Equal(100, info.RewardCoin);
    }

    [Fact]
    public void A_grade_without_a_reward_entry_pays_no_item_and_a_stage_without_grades_is_a_D()
    {
        StartContest();
        var row = Graded();
        // Graded builds a new row with its own reward list on each call, so removing an entry here
        // does not reach the other tests.
        row.RewardDatas.RemoveAll(r => r.Level == EOoguiResultLevel.LevelB);
        var info = Run(row, 10, 1, 22);

        Assert.Equal(EOoguiResultLevel.LevelB, info.GetResultScore());
        Assert.Equal(0, info.RewardBall);
        Assert.Equal(0, Balls);

        // This row has only an id, so there are no thresholds to compare with. The grading must
        // still answer with the last grade and log the stage.
        var bare = Run(new OoguiTableData { Id = OpenStage }, 10, 0, 5);
        Assert.Equal(EOoguiResultLevel.LevelD, bare.GetResultScore());
        Assert.True(LogLines.Contains("[Oogui] Stage 1 has no discard grades"));
    }

    [Fact]
    public void Favourites_are_drawn_from_the_rows_minimum_up_to_all_three_of_the_food_kinds()
    {
        StartContest();
        var info = Stage(OpenStage);
        var sizes = new HashSet<int>();
        // A minimum of 0 must still draw at least one favourite, so it gives the same sizes as 1.
        // A minimum of 3 leaves just the full set.
        foreach (var minimum in new[] { 0, 1, 3 })
        {
            info.Data!.FavoriteMinAmount = minimum;
            sizes.Clear();
            // The draw is random; 300 rounds make it practically certain that each allowed size
            // turns up, which the exact comparison of sizes below needs.
            for (var i = 0; i < 300; i++)
            {
                info.GetNewFavorites(info.Data.Level);
                Assert.Equal(info.FavoriteId.Count, info.FavoriteId.Distinct().Count());
                Assert.All(info.FavoriteType, kind => Assert.True(kind is EFavoriteType.Drink or EFavoriteType.Sweet or EFavoriteType.Salty));
                // The ids are the numeric values of the kinds and stand in the same order, which
                // is what lets the kinds be rebuilt from stored ids.
                Assert.Equal(info.FavoriteId.Select(id => (EFavoriteType)id), info.FavoriteType);
                sizes.Add(info.FavoriteId.Count);
            }
            Assert.Equal(minimum == 3 ? [3] : new[] { 1, 2, 3 }, sizes.Order());
        }
    }

    [Fact]
    public void Three_different_contestants_are_drawn_from_the_pool_with_their_customer_records()
    {
        StartContest();
        var info = Stage(OpenStage);
        for (var i = 0; i < 50; i++)
        {
            info.GetNewCustomerInfo();
            Assert.Equal(3, info.TemporaryCustomerID.Distinct().Count());
            Assert.All(info.TemporaryCustomerID, id => Assert.Contains(id, OoguiInfo.ContestantPool));
            Assert.Equal(info.TemporaryCustomerID, info.ListCustomers.Select(c => c.Id));
        }
        // A copy of the drawn ids, so the comparison below does not depend on the record's own
        // list staying unchanged.
        var drawn = info.TemporaryCustomerID.ToList();
        // With the customer list emptied, GetOldCustomerInfo has to rebuild it from the drawn ids
        // alone, in the same order and without a new draw.
        info.ListCustomers = [];
        info.GetOldCustomerInfo();
        Assert.Equal(drawn, info.ListCustomers.Select(c => c.Id));
    }

    /// <summary>
    /// Only orders for the asked vendor compete. In "2:5 1:4 0:4" the oldest order belongs to
    /// contestant 2 but is for vendor 5, so vendor 4's dish goes to contestant 1 and contestant 0
    /// has to wait. A contestant with no order for the vendor gets nothing, as in "1:5" asked for
    /// vendor 4.
    /// </summary>
    [Theory]
    // orders as (contestant, vendor), oldest first; asked: may this contestant take that vendor's dish?
    [InlineData("0:4", 0, 4, true)]
    [InlineData("0:4 1:4", 1, 4, false)]
    [InlineData("0:4 1:4", 0, 4, true)]
    [InlineData("2:5 1:4 0:4", 1, 4, true)]
    [InlineData("2:5 1:4 0:4", 0, 4, false)]
    [InlineData("1:5", 1, 4, false)]
    public void A_vendors_ready_dish_goes_to_its_oldest_open_order(string inOrders, int inContestant, int inVendor, bool inTakes)
    {
        StartContest();
        var info = Stage(OpenStage);
        info.ResetOrderList();
        // The orders are added from left to right, and that sequence is their age.
        foreach (var order in inOrders.Split(' '))
        {
            var parts = order.Split(':');
            info.AddOrderList(int.Parse(parts[0]), int.Parse(parts[1]));
        }
        Assert.Equal(inTakes, info.GetOrderable(inContestant, inVendor));
    }

    [Fact]
    public void The_clock_sends_Finish_once_when_its_time_is_up_and_stands_still_while_paused()
    {
        StartContest();
        var info = Stage(OpenStage);
        var finishes = 0;
        FrameworkManager.Register(OoguiInfo.FinishEvent, this, (_, _) => finishes++);
        info.Start();
        Assert.Equal(20f, info.LeftSeconds, 3);

        // Two separate stops are tried: the record's own pause, and the screen pause passed with
        // the update after the record has resumed. Neither 5 second step may take anything off the
        // 20 seconds.
        info.Pause();
        info.UpdateDeltaTime(5f);
        info.Resume();
        info.UpdateDeltaTime(5f, inScreenPaused: true);
        Assert.Equal(20f, info.LeftSeconds, 3);

        info.UpdateDeltaTime(20f);
        // A frame is run before the count is read, so an event that waits for the next frame would
        // still be seen.
        Frames(1);
        Assert.Equal(0, finishes); // the end itself is not past it
        // The elapsed time is now 20.1 of 20 seconds. Finish is sent, and the time left stops at 0
        // instead of going to -0.1.
        info.UpdateDeltaTime(0.1f);
        Frames(1);
        Assert.Equal(1, finishes);
        Assert.Equal(0f, info.LeftSeconds);
        info.UpdateDeltaTime(5f);
        Frames(1);
        Assert.Equal(1, finishes);
    }

    [Fact]
    public void The_record_is_stored_under_its_key_with_its_draw_and_read_back_with_its_row()
    {
        StartContest();
        var info = Stage(OpenStage);
        // Draw also sets the state to Playing, which is the 1 expected under _state in the stored
        // text.
        Draw(info, EFavoriteType.Sweet, EFavoriteType.Salty);
        // The vendors are entered before a dish is counted for one of them, in the same order
        // StartGame uses.
        info.AddVendorInfo([1, 2]);
        info.RefreshFinalVendor([1, 2]);
        info.AddVendorDishCount(2);
        info.Save();

        var json = PreferenceStore.GetString("Oogui_1");
        foreach (var key in new[] { "\"FavoriteId\"", "\"TemporaryCustomerID\"", "\"_state\":1", "\"VendorDishs\"", "\"_dishCount\":1", "\"_orderList\"" })
            Assert.Contains(key, json);

        // Loading replaces the records, so the stage has to be fetched again; the info variable
        // above would only show what was set by hand.
        Player.Ooguis.LoadInfos();
        var loaded = Stage(OpenStage);
        Assert.Equal(OpenStage, loaded.Data!.Id);
        Assert.Equal(EOoguiElementState.Playing, loaded.GetState());
        Assert.Equal([1, 2], loaded.FavoriteId);
        Assert.Equal(1, loaded.GetVendorDishCount(2));

        // Unreadable text under the key must not stop the loading: the stage comes back as a fresh
        // record in state None that still has its id.
        PreferenceStore.SetString("Oogui_1", "{not json");
        Player.Ooguis.LoadInfos();
        Assert.Equal(EOoguiElementState.None, Stage(OpenStage).GetState());
        Assert.Equal(OpenStage, Stage(OpenStage).Id);
    }
}
