/*
 * Drives boss stages through button clicks in the booted game, checking state through the live
 * singletons. Both tests begin with EnterGame, which prepares the stored player, boots and stops
 * on the main menu; Click then does each step and RunUntil waits for its outcome. The first test
 * records the market's model, placed vendors and gold before the stage and compares them
 * afterwards, so that snapshot must come before the challenges page is opened. BossStagePanel is
 * the mode's panel, while the alias MarketStage names the market's class of the same name, which
 * holds the static Pause flag.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Modes.BossStage;
using Brightvale.Player;
using Brightvale.Screens.Challenges;
using Brightvale.Screens.Menu;
using Brightvale.UI.Panels;
using MarketStage = Brightvale.Market.BossStagePanel;

namespace Brightvale.Tests.EndToEnd;

/// <summary>A returning player plays a boss stage in the real game: from the page bar, through its waves, to the paid result.</summary>
public class BossStageBootTests : BootTestWorld
{
    private static void Click(string inName)
    {
        UiSystem.Current.Refresh(true);
        Assert.True(PointerDriver.Click(inName), inName + " could not be clicked");
        Frames(1);
    }

    /// <summary>
    /// Null while the canvas or the panel does not exist, so a polled condition reads as false
    /// instead of throwing during loading.
    /// </summary>
    private static BossStagePanel? Stage => CanvasControl.Instance?.FindPanel<BossStagePanel>();

    /// <summary>
    /// The stored player must be prepared before Boot, so that the game starts from it. Waiting for
    /// the page button as well as the panel ensures there is something to click.
    /// </summary>
    private static void EnterGame()
    {
        MakeReturningPlayer();
        SettleToday();
        Boot();
        Assert.True(RunUntil(EntryPanelShown), "the entry panel never opened");
        Frames(60);
        Click("ButtonStart");
        Assert.True(RunUntil(() => PanelShown<MainMenuPanel>() && GameObject.Find("ButtonPageChallenges") is not null));
        Frames(60);
    }

    [Fact]
    public void APlayerPlaysAStageFromTheChallengesPageAndIsPaidAndTheMarketIsBack()
    {
        EnterGame();
        var market = GameMarketManager.Instance!;
        var model = market.MarketModel!;
        // ToList copies the ids, so later changes to the model's list cannot alter the expected
        // value.
        var placed = model.ListPlacedVendors.Select(v => v.Id).ToList();
        var gold = PlayerManager.PlayerData!.Gold;
        PlayerManager.PlayerData.SetRank(2); // the first stage listed asks for rank 2

        Click("ButtonPageChallenges");
        Assert.True(RunUntil(() => MainMenuChallengesPageV2.Instance?.Challenges.CurrentElement is not null, 300), "the challenges page never chose a stage");
        Frames(30);
        Assert.Equal(1001, MainMenuChallengesPageV2.Instance!.Challenges.CurrentElement!.Data!.Id); // the lesson is over: the tutorial's stage is gone
        Click("ButtonChallenge");
        Assert.True(RunUntil(() => Stage is { GameMode: BossStagePanel.EBossGameMode.WaveRun }, 1500), "the first wave never ran");
        // The menu may still count as shown here, but then it must be faded to an alpha of 0.5 or
        // less.
        Assert.False(PanelShown<MainMenuPanel>() && MainMenuPanel.Instance!.PanelCanvasGroup.alpha > 0.5f);

        Frames(240); // past the skills' reset
        Click("BossStagePanelButtonSkill_0");
        Click("ButtonPause");
        Assert.True(MarketStage.Pause);
        Frames(60);
        Click("ButtonOk");
        Assert.False(MarketStage.Pause);

        Assert.True(RunUntil(() => Stage?.GameMode == BossStagePanel.EBossGameMode.ShowReward, 9000), "the stage never showed its result");
        Assert.Equal(2, PlayerManager.Player!.Daily.GetLeftBossStageCount());
        Assert.True(PlayerManager.PlayerData!.Gold >= gold);
        Frames(30);
        Click("ButtonResultConfirm");
        Assert.True(RunUntil(() => !PanelShown<BossStagePanel>(), 120));
        Frames(60);

        Assert.True(PanelShown<MainMenuPanel>());
        // The model must be the very same instance, not an equal rebuilt one, with the same vendor
        // ids in the same order.
        Assert.Same(model, market.MarketModel);
        Assert.Equal(placed, market.MarketModel!.ListPlacedVendors.Select(v => v.Id).ToList());
        Assert.False(CustomerStatusManager.Instance!.Visible);
        Assert.Equal(ECustomerSpawnType.Normal, market.SpawnType);
        Assert.Equal(ECameraMode.Free, CameraController.Instance!.Mode);
        Assert.Same(market.EntryAnchor, CameraController.Instance.Anchor);
    }

    [Fact]
    public void TheMainPagesChallengeButtonOpensTheChallengePanel()
    {
        EnterGame();
        // On the main page this button opens ChallengePanel; the other test presses the same name
        // on the challenges page, where it starts the stage.
        Click("ButtonChallenge");
        Assert.True(RunUntil(() => PanelShown<ChallengePanel>(), 120), "the challenge panel did not open");
        Assert.True(RunUntil(() => ChallengePanel.Instance?.Challenges.CurrentElement is not null, 300));
        Frames(30);
        Click("ButtonClose");
        Assert.True(RunUntil(() => !PanelShown<ChallengePanel>(), 120));
    }
}
