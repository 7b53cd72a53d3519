using Brightvale.Modes.BossStage;
using Brightvale.UI.BossStage;
using Brightvale.UI.Helpers;
using BossStagePanel = Brightvale.Modes.BossStage.BossStagePanel;
using EButtonMode = Brightvale.UI.BossStage.BossStageChallenges.EButtonMode;

namespace Brightvale.Tests.Modes;

/// <summary>The challenge panel's list of stages: which stages it holds, which it starts, and its tries and ad refills.</summary>
public class ChallengeListTests : BossStageTestWorld
{
    private ChallengePanel OpenPanel()
    {
        Assert.True(BossStageLinks.Current.OpenChallengePanel());
        Seconds(2f); // the row slides in, the card pops in
        return Root!.FindPanel<ChallengePanel>()!;
    }

    private static int[] Listed(ChallengePanel inPanel) => [.. inPanel.Challenges.ListElement.Select(c => c.Data!.Id)];

    [Theory]
    [InlineData(false, new[] { 1000, 1002 })]
    [InlineData(true, new[] { 1001, 1002 })]
    public void TheTutorialsStageIsListedOnlyUntilItsLessonIsOver(bool inFinished, int[] inExpected)
    {
        StartStage(inFinished);
        var panel = OpenPanel();
        Assert.Equal(inExpected, Listed(panel));
        Assert.True(IsShown("BossStageElementUI_1"));
        Assert.Same(panel.Challenges.ListElement[0], panel.Challenges.CurrentElement);
        Assert.Equal(inExpected[0], panel.Challenges.StageDataUi!.Data!.Id);
    }

    [Fact]
    public void ALockedStageIsShownAndChosenButNeverStarts()
    {
        StartStage();
        Player.Data.SetRank(1);
        var panel = OpenPanel();
        var list = panel.Challenges;
        Assert.Equal(1001, list.CurrentElement!.Data!.Id); // needs rank 2, chosen first all the same
        Assert.False(list.CurrentElement.IsUnlocked);
        Assert.True(IsShown("ButtonChallenge"));
        Assert.False(UIHelper.GetInteractable(list.ButtonChallenge));
        Assert.False(list.OnButtonChallengeClicked());
        Frames(2);
        Assert.False(StageShown);
        Assert.Equal(3, Player.Daily.GetLeftBossStageCount());

        Click("BossStageElementUI_1");
        Assert.Equal(1002, list.CurrentElement!.Data!.Id);
        Click("ButtonChallenge");
        Assert.True(StageShown);
        Assert.False(panel.gameObject.activeSelf); // hidden while its stage runs
        StagePanel!.OnButtonQuitClicked();
        Seconds(1f);
        Assert.True(panel.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true, 1, 1, EButtonMode.Challenge)]
    [InlineData(false, 0, 2, EButtonMode.WatchAd)]
    public void AnEarnedAdGivesATryBackAndAClosedOneChangesNothing(bool inEarned, int inTriesAfter, int inAdsAfter, EButtonMode inModeAfter)
    {
        StartStage();
        Player.Daily.BossStageCount = 3;
        var panel = OpenPanel();
        Assert.Equal(EButtonMode.WatchAd, panel.Challenges.ButtonMode);
        Assert.True(IsShown("ButtonWatchAd"));
        Assert.False(IsShown("ButtonChallenge"));
        Fakes.PlayerScreens.Ads = (type, done, coupon) => done?.Invoke(inEarned);
        panel.OnButtonWatchAds();
        Assert.Equal(inTriesAfter, Player.Daily.GetLeftBossStageCount());
        Assert.Equal(inAdsAfter, Player.Daily.GetLeftBossStageAdCount());
        Assert.Equal(inModeAfter, panel.Challenges.ButtonMode);
    }

    [Fact]
    public void WithNoTriesAndNoRefillsTheCountdownRunsToTheNextReset()
    {
        StartStage();
        Player.Daily.BossStageCount = 3;
        Player.Daily.BossStageAdCount = 2;
        var panel = OpenPanel();
        Assert.Equal(EButtonMode.ResetCd, panel.Challenges.ButtonMode);
        Assert.True(IsShown("LabelAllCountRunOut"));
        Assert.False(IsShown("ButtonWatchAd"));
        Assert.Equal(new DateTime(2024, 5, 2), panel.Challenges.TimerCountResetCd!.EndTime);
    }

    [Fact]
    public void FinishingTheTutorialsStageRebuildsTheListWhenTheStageCloses()
    {
        StartStage(false);
        var panel = OpenPanel();
        Assert.Equal([1000, 1002], Listed(panel));
        // the lesson has no steps in these tables and ends as the panel checks it: it starts again here
        var tutorials = Brightvale.Tutorial.TutorialManager.Instance!;
        tutorials.ResetTutorialId(Brightvale.Data.Talk.ETutorialFlag.BossStage);
        Click("ButtonChallenge");
        Assert.True(StageShown);
        tutorials.SaveFinished(Brightvale.Data.Talk.ETutorialFlag.BossStage);
        StagePanel!.OnButtonQuitClicked();
        Seconds(1f);
        Assert.Equal([1001, 1002], Listed(panel));
        Assert.Equal(1001, panel.Challenges.CurrentElement!.Data!.Id);
    }
}
