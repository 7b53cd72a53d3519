/*
 * Tests the challenge panel on the three stages of BossStageTestWorld. Each test calls StartStage,
 * sets the player's rank or daily counts, and only then opens the panel, so the list and its
 * button are built from that state. The checks read the panel's Challenges object for the chosen
 * stage and the button mode, and look up objects by name for what is on screen. Two tests go on to
 * start a stage and quit it, to see how the panel comes back.
 */
using System.Text.Json;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Modes.BossStage;
using Brightvale.Tests.UI;
using Brightvale.UI.BossStage;
using Brightvale.UI.Helpers;
using BossStagePanel = Brightvale.Modes.BossStage.BossStagePanel;
using EButtonMode = Brightvale.UI.BossStage.BossStageChallenges.EButtonMode;

namespace Brightvale.Tests.Modes;

/// <summary>The challenge panel's list of stages: which stages it holds, which it starts, and its tries and ad refills.</summary>
public class ChallengeListTests : BossStageTestWorld
{
    /// <summary>
    /// Needs StartStage first, since the panel is looked up under Root.
    /// </summary>
    private ChallengePanel OpenPanel()
    {
        Assert.True(BossStageLinks.Current.OpenChallengePanel());
        Seconds(2f); // the row slides in, the card pops in
        return Root!.FindPanel<ChallengePanel>()!;
    }

    /// <summary>
    /// Keeps the order of the cells, because the first one is the stage chosen on opening.
    /// </summary>
    private static int[] Listed(ChallengePanel inPanel) => [.. inPanel.Challenges.ListElement.Select(c => c.Data!.Id)];

    /// <summary>
    /// Stage 1001 takes the place of 1000 once the tutorials are finished, and 1002 is listed
    /// either way. The order of the ids matters: the first is also expected as the current choice.
    /// </summary>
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
        // Rank 1 leaves 1001 locked, as it asks for rank 2, and 1002 open.
        Player.Data.SetRank(1);
        var panel = OpenPanel();
        var list = panel.Challenges;
        Assert.Equal(1001, list.CurrentElement!.Data!.Id); // needs rank 2, chosen first all the same
        Assert.False(list.CurrentElement.IsUnlocked);
        Assert.True(IsShown("ButtonChallenge"));
        Assert.False(UIHelper.GetInteractable(list.ButtonChallenge));
        // Calls the handler directly, past the disabled button, to show that the handler itself
        // refuses a locked stage.
        Assert.False(list.OnButtonChallengeClicked());
        Frames(2);
        Assert.False(StageShown);
        // A refused start costs no try: all three are left.
        Assert.Equal(3, Player.Daily.GetLeftBossStageCount());

        // The names count from zero, so _1 is the second cell, stage 1002.
        Click("BossStageElementUI_1");
        Assert.Equal(1002, list.CurrentElement!.Data!.Id);
        Click("ButtonChallenge");
        Assert.True(StageShown);
        Assert.False(panel.gameObject.activeSelf); // hidden while its stage runs
        StagePanel!.OnButtonQuitClicked();
        Seconds(1f);
        Assert.True(panel.gameObject.activeSelf);
    }

    /// <summary>
    /// Starts with 3 of 3 tries used and no ad watched. An earned ad gives 0 + 1 = 1 try and leaves
    /// 2 - 1 = 1 ad, so the button offers a challenge again; a closed ad leaves 0 tries and 2 ads.
    /// </summary>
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
        // The fake answers at once, inside the button's handler, so the results can be checked
        // without running frames.
        Fakes.PlayerScreens.Ads = (type, done, coupon) => done?.Invoke(inEarned);
        panel.OnButtonWatchAds();
        Assert.Equal(inTriesAfter, Player.Daily.GetLeftBossStageCount());
        Assert.Equal(inAdsAfter, Player.Daily.GetLeftBossStageAdCount());
        Assert.Equal(inModeAfter, panel.Challenges.ButtonMode);
    }

    /// <summary>The packaged texts of the keys, in every language.</summary>
    private static IEnumerable<LocalizeTableData> PackagedTexts(params string[] inKeys)
    {
        // The method is an iterator: the file is read when the caller starts to enumerate, and the
        // document stays open until the last row is taken.
        using var json = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Resources", "Tables", "Json", "LocalizeTableData.json")));
        foreach (var row in json.RootElement.GetProperty("Datas").EnumerateArray())
        {
            var key = row.GetProperty("Key").GetString()!;
            // Matches by prefix, so longer keys that begin with a given one come along too.
            if (!inKeys.Any(k => key.StartsWith(k, StringComparison.Ordinal))) continue;
            yield return new LocalizeTableData { Key = key, Messages = [.. row.GetProperty("Messages").EnumerateArray().Select(m => m.GetString() ?? "")] };
        }
    }

    [Fact]
    public void InEveryLanguageTheRefillTextsStandSideBySideInsideTheirPlate()
    {
        StartStage();
        Player.Daily.BossStageCount = 3;
        var texts = LocalizeManager.Instance!;
        texts.SetData(PackagedTexts("Msg_BossStageAdCount", "Msg_BossStageRechargeCount", "Msg_BossStageCount"));
        var panel = OpenPanel();
        var list = panel.Challenges;
        Assert.Equal(EButtonMode.WatchAd, list.ButtonMode);
        // World size of one UI unit. It turns preferred widths and margins, which are in units,
        // into the world lengths of the boxes.
        var perUnit = WorldBox.PerUnit(list.CountPlate!.transform);
        // the drawn words, centred in their boxes
        (float L, float R) Words(Text inText)
        {
            // A text's box can be wider than its words, so the words' edges are worked out from
            // the box's centre. In a box from 0 to 100 units, words 60 wide run from 20 to 80.
            var box = WorldBox.Of(inText.transform);
            var half = inText.preferredWidth * perUnit / 2;
            return ((box.L + box.R) / 2 - half, (box.L + box.R) / 2 + half);
        }
        var screen = WorldBox.Of(panel.transform);
        foreach (var language in Enum.GetValues<ELanguage>())
        {
            texts.SetLanguage(language);
            // Must follow the language change, and the frame must pass before the boxes are
            // measured; otherwise they would belong to the previous language.
            list.RefreshButtonStatus();
            Frames(1);
            var plate = WorldBox.Of(list.CountPlate.transform);
            var (ads, left) = (Words(list.MsgBossStageAdCount!), Words(list.MsgBossStageRechargeCount!));
            Assert.True(ads.L - plate.L >= 24 * perUnit, $"{language}: \"{list.MsgBossStageAdCount!.text}\" starts {(ads.L - plate.L) / perUnit:0} units inside the plate");
            Assert.True(plate.R - left.R >= 24 * perUnit, $"{language}: \"{list.MsgBossStageRechargeCount!.text}\" ends {(plate.R - left.R) / perUnit:0} units inside the plate");
            Assert.True(left.L - ads.R >= 24 * perUnit, $"{language}: the two texts run into each other");
            Assert.True(plate.L >= screen.L && plate.R <= screen.R, $"{language}: the plate runs off the screen");
        }

        // with tries again the plate is back to its own width under the one text
        texts.SetLanguage(ELanguage.English);
        list.RefreshButtonStatus();
        // Taken in English with both refill texts showing, so the number of tries is all that
        // differs in the comparison below.
        var width = list.CountPlate.rectTransform.sizeDelta.X;
        Player.Daily.BossStageCount = 0;
        list.RefreshButtonStatus();
        Assert.True(list.CountPlate.rectTransform.sizeDelta.X < width);
    }

    [Fact]
    public void WithNoTriesAndNoRefillsTheCountdownRunsToTheNextReset()
    {
        StartStage();
        Player.Daily.BossStageCount = 3;
        // Both daily limits are now used up, 3 tries and 2 ads, which leaves the countdown as the
        // remaining mode.
        Player.Daily.BossStageAdCount = 2;
        var panel = OpenPanel();
        Assert.Equal(EButtonMode.ResetCd, panel.Challenges.ButtonMode);
        Assert.True(IsShown("LabelAllCountRunOut"));
        Assert.False(IsShown("ButtonWatchAd"));
        // The expected end is a midnight: the countdown runs to a day boundary, not for a set time
        // from the opening.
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
        // Finished while the stage is still running, so the list has to pick the change up on
        // closing.
        tutorials.SaveFinished(Brightvale.Data.Talk.ETutorialFlag.BossStage);
        StagePanel!.OnButtonQuitClicked();
        Seconds(1f);
        Assert.Equal([1001, 1002], Listed(panel));
        // The stage chosen before, 1000, is no longer listed, so the choice falls to the new first
        // cell.
        Assert.Equal(1001, panel.Challenges.CurrentElement!.Data!.Id);
    }
}
