/*
 * Checks the daily sign-in reward: GetReward pays the next table row at most once per UTC calendar
 * day, and CheckReward opens the screen if a reward is due. Days counts the rows already taken, so
 * it also selects the next reward and the page shown. Tests move Now or set Days directly, and
 * collect the callbacks' answers in order in _results.
 */
using Brightvale.Framework.Prefs;
using Brightvale.Player;
using Brightvale.Player.Hooks;
using Brightvale.Player.SignIn;

namespace Brightvale.Tests.Player;

public class SignInRewardTests : PlayerTestWorld
{
    private readonly Brightvale.Player.Player _player;
    private readonly List<bool> _results = [];

    public SignInRewardTests()
    {
        _player = StartPlayer();
        // Closing at once lets GetReward report its result before it returns, so _results can be
        // checked right after the call.
        Fakes.PlayerScreens.RewardPanel = (_, finished) =>
        {
            finished?.Invoke(); // the player closes the reward screen at once
            return true;
        };
    }

    private PlayerSignInReward SignIn => _player.SignInReward;

    [Fact]
    public void OneRewardPerUtcDayWalkingDownTheTable()
    {
        Now = Utc("2024/05/01 23:59:00");
        SignIn.GetReward(_results.Add);
        // The same day again: the answer is false, and the diamonds stay at 5 + 1.
        SignIn.GetReward(_results.Add);
        Assert.Equal([true, false], _results);
        Assert.Equal(1, SignIn.Days);
        Assert.Equal(5 + 1, _player.Data.Diamond);
        Assert.Equal(1, OnDisk().GetInt(PlayerSignInReward.KeyDays, 0)); // flushed at once

        // Only one minute has passed, but the date has changed; the wait is not 24 hours.
        Now = Utc("2024/05/02 00:00:00");
        Assert.True(SignIn.CanGetReward());
        Now = Utc("2024/05/09 08:00:00"); // days missed skip nothing
        // After a week's gap the second row is paid, adding 2 diamonds.
        SignIn.GetReward(_results.Add);
        Assert.Equal(5 + 1 + 2, _player.Data.Diamond);
        Assert.Equal("2024/05/09 08:00:00", PrefsHelper.GetString(PlayerSignInReward.KeyRewardUtcTime, ""));
    }

    [Fact]
    public void TheTableRunsOutAfterItsLastRow()
    {
        // The table has 60 rows, so one reward is left and taking it reaches the end.
        SignIn.Days = 59;
        Assert.False(SignIn.IsReachMaxSignInDays);
        SignIn.GetReward(_results.Add);
        Assert.True(SignIn.IsReachMaxSignInDays);
        // Two days are added so that the refusal comes from the finished table and not from the
        // date.
        Now = Now.AddDays(2);
        Assert.False(SignIn.CanGetReward());
        SignIn.CheckReward(_results.Add);
        Assert.Equal([true, false], _results);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(29, 1)]
    [InlineData(30, 31)]
    public void ThePageHoldsThirtyRowsAroundTheNextReward(int inDays, int inFirst)
    {
        // Pages start at rows 1 and 31. With 29 days taken the next reward is row 30, still on the
        // first page; with 30 it is row 31.
        SignIn.Days = inDays;
        var page = SignIn.GetCurrentPageDatas();
        Assert.Equal(30, page.Count);
        Assert.Equal(inFirst, page[0].Id);
        Assert.Equal(inFirst + 29, page[^1].Id);
    }

    [Fact]
    public void TheScreenOpensOnlyWhenARewardIsDue()
    {
        var opened = 0;
        Fakes.PlayerScreens.SignInRewardPanel = _ => opened++;
        // Opening the screen gives no answer yet, so the first result comes from GetReward; the
        // second CheckReward answers false without opening it.
        SignIn.CheckReward(_results.Add);
        Assert.Equal(1, opened);
        SignIn.GetReward(_results.Add);
        SignIn.CheckReward(_results.Add);
        Assert.Equal(1, opened);
        Assert.Equal([true, false], _results);
    }
}
