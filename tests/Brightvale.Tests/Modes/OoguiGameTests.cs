/*
 * Plays contests on the game panel in simulated time and checks counters, contestants, stage
 * models and stored values against each other. A test begins with StartContest, then StartGame
 * with five vendors, and from there acts through click handlers or buttons found by name. Wait,
 * Frames and PlayWell move the clock; many waits sit just above or below the 1.2 seconds a dish
 * cooks or the 2 seconds a meal lasts. Clearing a contestant's StartOrder keeps it from taking
 * dishes, which lets a test count what is left on the counters.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Modes.Oogui;
using Brightvale.Player.Daily;
using Brightvale.Player.Oogui;
using Brightvale.UI.Dialogs;
using Brightvale.Tests.UI;
using Clips = Brightvale.Engine.Animation.Animation;

namespace Brightvale.Tests.Modes;

/// <summary>The contest on its game panel: counters, contestants, the cap, throwing away, the pause, quitting and the graded end.</summary>
public sealed class OoguiGameTests : OoguiTestWorld
{
    /// <summary>
    /// The vendor ids brought to the contest. Their order matters: the result cells are compared by
    /// index, cell i with the winner's dishes from Five[i].
    /// </summary>
    private static readonly int[] Five = [1, 4, 5, 6, 7];

    /// <summary>
    /// Finds a counter by vendor id, not by position. Find gives null for a vendor that is not in
    /// the contest, so callers pass ids from Five.
    /// </summary>
    private OoguiServerElement Counter(OoguiGamePanel inGame, int inVendorId) => inGame.ListServerElements.Find(c => c.VendorId == inVendorId)!;

    /// <summary>Every contestant orders the one vendor given, in the order of the slots listed.</summary>
    private static void OrderFrom(OoguiGamePanel inGame, int inVendorId, params int[] inSlots)
    {
        // First pass: cuts the contestants' choice down to the one vendor and stops their
        // ordering, so slots not listed stay idle. It must finish before the second pass starts
        // the listed ones.
        foreach (var c in inGame.ListOoguiCustomers)
        {
            c.Vendors = c.Vendors.FindAll(v => v.Id == inVendorId);
            c.StartOrder = false;
        }
        // The slots are started one after another, so the sequence of inSlots decides whose order
        // is the oldest: 1, 0 makes the second contestant first in line.
        foreach (var slot in inSlots)
        {
            inGame.ListOoguiCustomers[slot].RefreshOrder();
            inGame.ListOoguiCustomers[slot].StartOrder = true;
        }
    }

    /// <summary>Cooks at the counter whatever a waiting contestant still needs, as an attentive player does.</summary>
    private void PlayWell(OoguiGamePanel inGame, float inSeconds)
    {
        // The end is fixed in game time, so World.Step has to advance the clock for the loop to
        // finish.
        var end = Time.time + inSeconds;
        while (Time.time < end)
        {
            // GroupBy reads the waiting contestants into groups before the first one is handled,
            // so taps made inside the loop cannot disturb the enumeration. It is built anew on
            // each step, as statuses change with the clock.
            foreach (var group in inGame.ListOoguiCustomers.Where(c => c.Status == EOoguiCustomerStatus.Waiting).GroupBy(c => c.OrderId))
            {
                var counter = Counter(inGame, group.Key);
                // Dishes ready plus the one still cooking. With two waiting and one dish ready on
                // an idle counter, coming is 1 and a tap follows; on the next step it is 1 + 1 = 2
                // and no more are started. That keeps surplus dishes from filling the stage's cap.
                var coming = inGame.Info!.GetVendorDishCount(group.Key) + (counter.IsCDFinish ? 0 : 1);
                if (coming < group.Count() && counter.IsCDFinish) counter.OnButtonServeClicked();
            }
            World.Step();
        }
    }

    /// <summary>A contest whose contestants do not order, with that many dishes cooked at the first vendor's counter.</summary>
    private (OoguiGamePanel Game, OoguiServerElement Counter) CookWithNobodyEating(int inDishes)
    {
        // Changes to the tables, such as a higher cap, have to be made before this helper is
        // called, because it starts the contest itself. With the usual cap of three, a fourth dish
        // would be refused.
        StartContest();
        var game = StartGame(Stage(OpenStage), Five);
        foreach (var c in game.ListOoguiCustomers) c.StartOrder = false;
        var counter = Counter(game, 1);
        for (var i = 0; i < inDishes; i++)
        {
            counter.OnButtonServeClicked();
            // A little over the 1.2 seconds of cooking, so the dish is ready and the counter idle
            // before the next tap.
            Wait(1.3f);
        }
        return (game, counter);
    }

    [Fact]
    public void A_counter_cooks_in_a_tenth_of_its_vendors_turn_and_the_stages_cap_holds_every_counter_back()
    {
        StartContest();
        var game = StartGame(Stage(OpenStage), Five);
        foreach (var c in game.ListOoguiCustomers) c.StartOrder = false; // nobody eats in this one
        var first = Counter(game, 1);
        // Pins the figure the rest relies on: a turn of 12 seconds gives 12 / 10 = 1.2 seconds of
        // cooking.
        Assert.Equal(12f, Vendor(1).GetValues().TurnSec, 3);

        first.OnButtonServeClicked();
        Assert.Equal(1.2f, first.CDTime, 3);
        Frames(1);
        Assert.False(first.ButtonServe!.interactable); // cooking
        // 1.1 seconds is still short of 1.2, so nothing is ready; the further 0.2 passes the mark
        // and the dish appears.
        Wait(1.1f);
        Assert.Equal(0, game.Info!.GetVendorDishCount(1));
        Wait(0.2f);
        Assert.Equal(1, game.Info.GetVendorDishCount(1));
        Assert.Equal("1", first.TextCountNow!.text);

        // two more in play reach the cap of three: no counter may start another
        Counter(game, 4).OnButtonServeClicked();
        Counter(game, 5).OnButtonServeClicked();
        // Long enough for both dishes to finish, so the count of 3 is one dish from each of
        // vendors 1, 4 and 5.
        Wait(1.5f);
        Assert.Equal(3, game.Info.ServeRemainCount);
        Assert.All(game.ListServerElements, c => Assert.False(c.ButtonServe!.interactable, c.name + " takes taps over the cap"));
        // Calls the handler directly, past the disabled button: the cap has to hold in the tap's
        // own handling, not just in the button's look.
        Counter(game, 6).OnButtonServeClicked();
        Frames(2);
        Assert.Equal(3, game.Info.ServeRemainCount);
        // The key is only a marker here: the comparison holds when the label has a Text whose text
        // is not empty.
        Assert.Equal("Msg_OoguiServeLimit", game.TextServeLimit!.GetComponent<Text>() is { } t && t.text.Length > 0 ? "Msg_OoguiServeLimit" : "");

        // throwing one away frees a place, and the idle counters take taps again
        var dish = first.DishRoot!.GetChild(0).GetComponent<DishElement>()!;
        game.OnButtonDishElement(dish);
        Assert.True(dish.ShowDeleteButton && game.ShowCancelButton);
        game.OnButtonDeleteDish();
        Frames(2);
        // Three dishes less the discarded one leave 2 in play, the discard is counted once, and
        // vendor 1 is back to 0.
        Assert.Equal((2, 1, 0), (game.Info.ServeRemainCount, game.Info.AbendonCount, game.Info.GetVendorDishCount(1)));
        Assert.Null(game.SelectedElement);
        Assert.False(game.ShowCancelButton);
        Assert.All(game.ListServerElements, c => Assert.True(c.ButtonServe!.interactable, c.name + " stays off under the cap"));
    }

    [Fact]
    public void A_counter_with_six_ready_dishes_stacks_four_and_counts_the_rest()
    {
        // Raised above the six dishes to be cooked; the usual three would stop the counter
        // halfway.
        Tables.Ooguis[0].MaxMeal = 10;
        var (_, counter) = CookWithNobodyEating(6);
        // The full count stays on one label while the other shows what the stack leaves out: 6 - 4
        // = +2.
        Assert.Equal(("6", "+2", true), (counter.TextCountNow!.text, counter.TextCount!.text, counter.TextCount.gameObject.activeSelf));
        // Hidden children do not count: DishRoot may hold more objects than the dishes it shows.
        Assert.Equal(4, Enumerable.Range(0, counter.DishRoot!.childCount).Count(i => counter.DishRoot.GetChild(i).gameObject.activeSelf));
    }

    [Fact]
    public void A_tap_low_on_a_stack_picks_its_top_dish_so_the_discard_button_lies_clear_of_the_dishes()
    {
        var (game, counter) = CookWithNobodyEating(3);
        var stack = Enumerable.Range(0, counter.DishRoot!.childCount).Select(i => counter.DishRoot.GetChild(i).GetComponent<DishElement>()!).ToList();
        Assert.Equal(3, stack.Count);

        // Taps the first child but reads the pick back from SelectedElement, since the panel may
        // select another dish of the stack than the one tapped.
        game.OnButtonDishElement(stack[0]);
        var picked = game.SelectedElement!;
        Assert.True(picked.ShowDeleteButton);
        var button = WorldBox.Of(picked.ButtonDelete!.transform);
        foreach (var other in stack.Where(d => !ReferenceEquals(d, picked)))
        {
            var dish = WorldBox.Of(other.transform);
            // Two boxes overlap only when they do so on both axes. The comparisons are strict, so
            // edges that just touch pass.
            Assert.False(dish.L < button.R && button.L < dish.R && dish.B < button.T && button.B < dish.T, other.name + " covers the discard button");
        }

        game.OnButtonDeleteDish();
        Frames(2);
        Assert.Equal((1, 2), (game.Info!.AbendonCount, game.Info.GetVendorDishCount(1)));
    }

    [Fact]
    public void The_oldest_order_for_a_vendor_takes_its_next_dish_and_pays_the_vendors_least_earning()
    {
        StartContest();
        var game = StartGame(Stage(OpenStage), Five);
        // Both want vendor 4 while one dish is cooked, so only the age of the order can decide who
        // gets it.
        OrderFrom(game, 4, 1, 0); // the second contestant ordered first
        var (early, late) = (game.ListOoguiCustomers[1], game.ListOoguiCustomers[0]);
        var counter = Counter(game, 4);

        counter.OnButtonServeClicked();
        Wait(1.3f);
        Assert.Equal(EOoguiCustomerStatus.Order, early.Status); // eating: the next order waits for the end of the meal
        Assert.True(early.EatingFrame!.activeSelf);
        Assert.Equal(EOoguiCustomerStatus.Waiting, late.Status);
        // The coins are credited when the dish is taken, while EatCount and ServeTotalCount are
        // checked after the meal.
        Assert.Equal(Vendor(4).GetValues().MinAttack, game.Info!.RewardCoin);
        Assert.Equal(1, early.GetDishData(4)!.AddCount);
        Assert.Equal(0, early.EatCount); // counted when the meal is over
        // The dish was taken about 1.2 seconds after the tap and the meal lasts 2; 1.3 + 2.1 = 3.4
        // seconds is past its end.
        Wait(2.1f);
        Assert.Equal(1, early.EatCount);
        Assert.Equal(1, game.Info.ServeTotalCount);
        Assert.Equal("1", early.TextCount!.text);
        // Keeps the first contestant from ordering again and taking the dish cooked next.
        early.StartOrder = false;

        // a dish picked for throwing away and then taken by a contestant is no longer picked
        late.StartOrder = false;
        counter.OnButtonServeClicked();
        Wait(1.3f);
        // Picks the dish last added to the stack. The second contestant is held back until then,
        // so the dish is still there to be selected.
        game.OnButtonDishElement(counter.DishRoot!.GetChild(counter.DishRoot.childCount - 1).GetComponent<DishElement>());
        Assert.NotNull(game.SelectedElement);
        late.StartOrder = true;
        Frames(2);
        Assert.Equal(EOoguiCustomerStatus.Order, late.Status);
        Assert.Null(game.SelectedElement);
        // With the selection gone, a late press on discard must throw nothing away and leave the
        // count at 0.
        game.OnButtonDeleteDish();
        Assert.Equal(0, game.Info.AbendonCount);
    }

    [Fact]
    public void The_pause_freezes_the_contest_clock_the_cooking_the_eating_and_the_stage_until_it_continues()
    {
        StartContest();
        var game = StartGame(Stage(OpenStage), Five);
        // Only the first contestant eats, so vendor 5's dish stays on its counter and shows when
        // cooking finished.
        OrderFrom(game, 4, 0);
        Counter(game, 4).OnButtonServeClicked();
        Wait(1.3f); // the first contestant eats for 2 seconds from here
        var cooking = Counter(game, 5);
        cooking.OnButtonServeClicked();
        Wait(0.5f);
        var left = game.Info!.LeftSeconds;

        game.OnButtonPauseClicked();
        Assert.True(OoguiGamePanel.Pause && game.Info.IsPause);
        Assert.True(IsShown("ButtonOk"), "the pause dialog is not showing");
        // Ten seconds outlast what remained of the cooking, about 0.7, and of the meal, about 1.4;
        // a clock that kept running would show in the checks below.
        Wait(10f);
        Assert.Equal(left, game.Info.LeftSeconds, 3);
        Assert.Equal(0, game.Info.GetVendorDishCount(5));
        Assert.Equal(0, game.ListOoguiCustomers[0].EatCount);
        var stage = OoguiManager.Instance!;
        Assert.All(stage.OoguiModelsAni, clips => Assert.False(clips!.enabled));
        Assert.All(stage.OoguiModels, model => Assert.False(model.GetComponent<OoguiParticleControl>()!.ShowParticles));

        Click("ButtonOk"); // continue
        Assert.False(OoguiGamePanel.Pause || game.Info.IsPause);
        Assert.All(stage.OoguiModelsAni, clips => Assert.True(clips!.enabled));
        Assert.All(stage.OoguiModels, model => Assert.True(model.GetComponent<OoguiParticleControl>()!.ShowParticles));
        Wait(0.8f);
        Assert.Equal(1, game.Info.GetVendorDishCount(5)); // 0.7 seconds of cooking were left
        // Together with the 0.8 before it this makes 1.6 seconds, past the 1.4 left of the meal.
        Wait(0.8f);
        Assert.Equal(1, game.ListOoguiCustomers[0].EatCount);
        // 1.6 seconds have run since the pause ended, give or take 0.1 for the frames; the ten
        // paused seconds are not in it.
        Assert.InRange(game.Info.LeftSeconds, left - 1.7f, left - 1.5f);
    }

    [Fact]
    public void Quitting_from_the_pause_returns_to_the_list_with_the_day_the_missions_the_gold_and_the_draw_untouched()
    {
        StartContest();
        var list = OpenList();
        var info = Stage(OpenStage);
        // A copy, so the later comparison is with the draw as it stood and not with the same list.
        var drawn = info.TemporaryCustomerID.ToList();
        var game = StartGame(info, Five);
        // Plays a while first, so that the contest has something to lose when it is quit.
        PlayWell(game, 5f);
        var gold = Gold;

        game.OnButtonPauseClicked();
        Wait(0.5f);
        Click("ButtonCancel"); // quit
        Wait(2f);

        Assert.Null(GamePanel);
        Assert.True(list.gameObject.activeInHierarchy);
        // The tries are compared only if the list holds its two stages; any other number gives -1
        // and fails.
        Assert.Equal(3, list.ListInfo.Count == 2 ? OoguiPanel.GetChallengeCount() : -1);
        Assert.Equal(0, Missions(EMissionType.CountOogui));
        Assert.Equal(gold, Gold);
        Assert.Equal(0, Balls);
        Assert.Equal(EOoguiElementState.Playing, info.GetState());
        Assert.Equal(drawn, info.TemporaryCustomerID);
        Assert.Empty(info.VendorDishs);
    }

    [Fact]
    public void A_contest_played_to_its_end_crowns_the_winner_grades_pays_and_gives_the_stage_a_new_draw()
    {
        StartContest();
        var list = OpenList();
        var info = Stage(OpenStage);
        var game = StartGame(info, Five);
        var gold = Gold;
        // Stops 0.3 seconds short of the end, where the contest must still be running; the 0.6
        // that follow carry it over.
        PlayWell(game, info.LeftSeconds - 0.3f);
        Assert.Equal(EOoguiGameStatus.Start, game.GameStatus);
        Wait(0.6f);
        Assert.Equal(EOoguiGameStatus.Result, game.GameStatus);
        Assert.Equal(EOoguiElementState.Finish, info.GetState());

        Wait(1.2f); // the winner alone on the stand
        var stage = OoguiManager.Instance!;
        var winner = game.FindWinner();
        // Compares dish counts, not slots, so whichever of several tied contestants is crowned
        // passes.
        Assert.Equal(game.ListOoguiCustomers.Max(c => c.EatCount), game.ListOoguiCustomers[winner].EatCount);
        Assert.Same(stage.WinnerRoot, stage.OoguiModels[winner].transform.parent);
        Assert.Equal(1, stage.OoguiModels.Count(m => m.activeSelf));

        // About 4.7 seconds after the clock ran out: 0.3, 1.2 and 3.2. By then the result is
        // graded and paid.
        Wait(3.2f);
        Assert.Equal(EOoguiGameStatus.End, game.GameStatus);
        Assert.True(game.ResultRoot!.activeSelf);
        Assert.True(info.ServeTotalCount >= 6, "a good player eats at least 6 here, ate " + info.ServeTotalCount);
        Assert.Equal(0, info.AbendonCount);
        Assert.Equal(OoguiGamePanel.GradeLetter(info.ResultFinal), game.TextScore!.text);
        Assert.Equal(gold + info.RewardCoin, Gold, 3);
        Assert.Equal(info.RewardBall, Balls);
        Assert.Equal(2, OoguiPanel.GetChallengeCount());
        Assert.Equal(1, Missions(EMissionType.CountOogui));
        // The cells show the winner's dishes by vendor, in the order the vendors were chosen, not
        // the totals of the contest.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => "X" + game.ListOoguiCustomers[winner].GetDishData(Five[i])!.AddCount),
            game.ResultUis.Select(c => c.TextCount!.text));

        info.Count = 0; // set only by a new draw
        Click("ButtonResultClose");
        Wait(2f);
        Assert.Null(GamePanel);
        Assert.False(stage.Enable);
        Assert.Equal(EOoguiElementState.Playing, info.GetState());
        // Zeroed before closing, so a 3 can come only from the draw made on the way back to the
        // list.
        Assert.Equal(3, info.Count);
        Assert.Equal(2, OoguiPanel.GetChallengeCount()); // closing uses nothing more
        Assert.Equal(1, Missions(EMissionType.CountOogui));
        Assert.True(list.gameObject.activeInHierarchy);
    }

    [Fact]
    public void A_game_killed_on_the_result_keeps_the_reward_the_try_and_the_missions_together_and_one_killed_before_keeps_none()
    {
        StartContest();
        var info = Stage(OpenStage);
        var game = StartGame(info, Five);
        PlayWell(game, info.LeftSeconds - 5f);
        // Forces the save so the disk holds the state just before the end. There is no such call
        // before the second reading, so what that one finds was written by the game itself.
        PrefsHelperFlush();
        var before = OnDisk();
        Assert.Equal(0, before.GetInt(PlayerDaily.KeyOoguiCount, 0));
        var goldOnDisk = before.GetString("PlayerGold", "");

        PlayWell(game, 5f);
        Wait(4.5f); // graded: now the game is killed, without a save of its own
        Assert.Equal(EOoguiGameStatus.End, game.GameStatus);
        var after = OnDisk();
        Assert.Equal(1, after.GetInt(PlayerDaily.KeyOoguiCount, 0));
        Assert.NotEqual(goldOnDisk, after.GetString("PlayerGold", ""));
        Assert.Contains("\"Amount\":" + info.RewardBall, after.GetString("ItemInfos." + OoguiInfo.RewardItemId, ""));
        Assert.Contains("\"Daily\":1", after.GetString("Mission_" + (int)EMissionType.CountOogui, ""));
        // The list stores 1 for a stage in the Playing state; 2 shows that the finished contest
        // reached the disk along with its reward.
        Assert.Contains("\"_state\":2", after.GetString("Oogui_" + OpenStage, ""));
    }

    private static void PrefsHelperFlush() => Brightvale.Framework.Prefs.PrefsHelper.IntervalSave(true);
}
