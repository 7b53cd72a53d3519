using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Player.Offline;
using Brightvale.Screens.Main;
using Brightvale.Screens.Menu;
using Brightvale.Tutorial;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The main page's opening through the real boot: sign-in reward, daily save, offline income and the visitor's arrival.</summary>
public class MainPageOpeningTests : MainPageBootWorld
{
    /// <summary>
    /// Every road through the opening pays the same three hours away once, whenever the check finally
    /// runs: time spent in the game before it is play, not absence.
    /// </summary>
    [Theory]
    [InlineData("reward taken")]
    [InlineData("closed by its X")]
    [InlineData("a tutorial holding the opening")]
    [InlineData("reopened ten minutes later")]
    public void EveryOpeningPaysTheTimeAwayOnceAndInOrder(string inRoad)
    {
        var log = new Log.MemorySink();
        Log.AddSink(log);
        try
        {
            if (inRoad == "a tutorial holding the opening")
            {
                PreferenceStore.DeleteKey("TutorialInfos." + (int)ETutorialFlag.PlayerRankUp);
                BootToMainPage();
                Assert.True(RunUntil(() => PanelShown<TutorialPanel>(), 120), "no tutorial took the opening");
                Assert.False(PanelShown<SignInRewardPanel>());
                Assert.False(OfflineNoticeUp());
                Assert.True(log.Contains("In77:Prepare decoration tutorial!"));
                // the lesson ends; the page opens again later
                TutorialSetup.FinishAll();
                CanvasControl.Instance!.HidePanel<TutorialPanel>();
                Frames(30);
                Now = Now.AddMinutes(10);
                Frames(60 * 61); // the last play time is renewed meanwhile
                ReopenMainPage();
            }
            else
            {
                BootToMainPage();
                Assert.True(RunUntil(() => Shown<SignInRewardPanel>(), 120), "the sign-in panel did not open first");
                Assert.False(OfflineNoticeUp());
                if (inRoad != "reward taken")
                {
                    Frames(30);
                    Tap(Panel<SignInRewardPanel>()!.ButtonClose);
                    Frames(120);
                    Assert.False(OfflineNoticeUp(), "the X ran the rest of the opening");
                    Assert.True(Player.SignInReward.CanGetReward());
                    if (inRoad == "reopened ten minutes later")
                    {
                        Now = Now.AddMinutes(10);
                        Frames(60 * 61);
                    }
                    ReopenMainPage();
                }
            }
            TakeSignInReward();
            Assert.Equal(1, Player.SignInReward.Days);
            Assert.True(RunUntil(OfflineNoticeUp, 120), "the offline notice did not follow");
            Frames(30);
            var notice = Panel<OfflineIncomePanel>()!;
            Assert.Equal(MinutesAway - OfflineIncomeManager.MinOfflineMinutes, notice.Data!.IncomeMinutes);
            var before = Gold;
            Tap(notice.ButtonGet);
            Assert.Equal(Value(notice.Data.Income), Gold - before, 6);
            Assert.True(Value(notice.Data.Income) > 0);
            Frames(60);
            Assert.False(OfflineNoticeUp());

            // the next opening of the run pays nothing more
            ReopenMainPage();
            Frames(120);
            Assert.False(OfflineNoticeUp());
            Assert.False(PanelShown<SignInRewardPanel>());
            Assert.Equal(1, log.Lines.Count(l => l.Line.Contains("[Ad] OfflinePanel PayCoin:")));
            // the reward's own save only: the page's daily save is for bound accounts on a day not yet backed up
            Assert.Equal(1, log.Lines.Count(l => l.Line.Contains("[Db] AutoSavePlayer")));
        }
        finally { Log.RemoveSink(log); }
    }

    [Fact]
    public void ANewDayBringsTheVisitorsArrivalOnlyAfterTheOfflineNotice()
    {
        PreferenceStore.DeleteKey("DailyVisitDate"); // a new local day: a visitor is drawn
        BootToMainPage();
        TakeSignInReward();
        Assert.True(RunUntil(OfflineNoticeUp, 120));
        Frames(60);
        Assert.False(PanelShown<NewDailyVisitCustomerComingPanel>(), "the arrival covered the offline notice");
        Tap(Panel<OfflineIncomePanel>()!.ButtonGet);
        Assert.True(RunUntil(() => Shown<NewDailyVisitCustomerComingPanel>(), 60), "the held arrival never played");
        var arrival = Panel<NewDailyVisitCustomerComingPanel>()!;
        Assert.Equal(Player.Daily.DailyVisitCustomer, arrival.CustomerId);
        Assert.NotEqual(0, arrival.CustomerId);
        Assert.Contains(Brightvale.Data.GameDataManager.Instance!.GetCustomerData(arrival.CustomerId)!.Name, arrival.TextNewCustomerName!.text);
        Assert.True(RunUntil(() => !PanelShown<NewDailyVisitCustomerComingPanel>(), 600), "the arrival did not close by itself");
    }

    [Fact]
    public void TheSignInPanelShowsThirtyDaysAndPaysOnceADay()
    {
        BootToMainPage();
        Assert.True(RunUntil(() => Shown<SignInRewardPanel>(), 120));
        var panel = Panel<SignInRewardPanel>()!;
        Assert.Equal(30, panel.ListElement.Count(c => c.gameObject.activeSelf));
        Assert.Equal("Element_Day_30", panel.ListElement[29].name);
        Assert.True(panel.ButtonConfirm!.interactable);
        TakeSignInReward();
        Assert.True(RunUntil(OfflineNoticeUp, 120));
        Tap(Panel<OfflineIncomePanel>()!.ButtonGet);
        Frames(60);

        // the same day from the bar: nothing to take, and the back key only closes it
        Tap("ButtonFunctionExpand");
        Tap("ButtonSignInReward");
        Assert.True(RunUntil(() => Shown<SignInRewardPanel>(), 60));
        Frames(30);
        Assert.False(panel.ButtonConfirm.interactable);
        Assert.True(panel.ListElement[0].CheckIcon!.activeSelf);
        Assert.False(panel.ListElement[1].CheckIcon!.activeSelf);
        BackKey();
        Assert.True(RunUntil(() => !PanelShown<SignInRewardPanel>(), 60));
        Assert.Equal(1, Player.SignInReward.Days);

        // the next day it opens by itself again
        Now = Now.AddDays(1);
        ReopenMainPage();
        TakeSignInReward();
        Assert.Equal(2, Player.SignInReward.Days);
    }
}
