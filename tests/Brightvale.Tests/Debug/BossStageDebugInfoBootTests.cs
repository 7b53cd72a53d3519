using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Modes.BossStage;
using Brightvale.Player;
using Brightvale.Screens.Challenges;
using Brightvale.Tests.EndToEnd;
using Brightvale.UI.Panels;
using MarketStage = Brightvale.Market.BossStagePanel;

namespace Brightvale.Tests.Debug;

/// <summary>The boss stage's developer block through the real boot: offered only in a developer run.</summary>
public sealed class BossStageDebugInfoBootTests : BootTestWorld
{
    private static BossStagePanel? Stage => CanvasControl.Instance?.FindPanel<BossStagePanel>();

    private static void Click(string inName)
    {
        UiSystem.Current.Refresh(true);
        Assert.True(PointerDriver.Click(inName), inName + " could not be clicked");
        Frames(1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_block_shows_the_run_and_its_pause_freezes_the_stage_in_a_developer_run_only(bool inDev)
    {
        LaunchOptions.Current.Dev = inDev;
        MakeReturningPlayer();
        SettleToday(); // nothing of today waits over the page bar
        Boot();
        Assert.True(RunUntil(EntryPanelShown), "the entry panel never opened");
        Frames(60);
        Click("ButtonStart");
        Assert.True(RunUntil(() => GameObject.Find("ButtonPageChallenges") is not null));
        Frames(60);
        PlayerManager.PlayerData!.SetRank(2); // the first stage listed asks for rank 2
        Click("ButtonPageChallenges");
        Assert.True(RunUntil(() => MainMenuChallengesPageV2.Instance?.Challenges.CurrentElement is not null, 300), "the challenges page never chose a stage");
        Frames(30);
        Click("ButtonChallenge");
        Assert.True(RunUntil(() => Stage is { GameMode: BossStagePanel.EBossGameMode.WaveRun }, 1500), "the first wave never ran");
        var block = Stage!.DebugInfoUi!;
        if (!inDev)
        {
            Assert.False(block.activeInHierarchy, "a player sees the developer block");
            return;
        }
        var ui = block.GetComponent<BossStageDebugInfoUI>()!;
        Assert.True(block.activeInHierarchy);
        Assert.False(ui.InfoRoot!.activeSelf);
        Assert.Equal("Show", ui.TextShowHide!.text);
        Click("ButtonShowHide");
        Frames(1);
        Assert.True(ui.InfoRoot.activeSelf);
        Assert.Equal("Hide", ui.TextShowHide.text);
        var run = GameMarketManager.Instance!.BossSpawnInfo!;
        Assert.Equal(run.GetDebugInfo(), ui.TextInfo!.text);
        var customers = GameMarketManager.Instance.CustomerManager!;
        CustomerAI? WithStall() => customers.ListActives.FirstOrDefault(c => EngineObject.IsLive(c) && EngineObject.IsLive(c.Operator));
        // on a seat, not on the way to one
        CustomerAI? Seated() => customers.ListActives.FirstOrDefault(c => EngineObject.IsLive(c) && EngineObject.IsLive(c.Operator)
            && c.Operator.Seats.Any(s => ReferenceEquals(s.OccupyCustomer, c) && s.IsCustomerOnSeat));
        // the first customer walks to a stall before anyone sits. A passer-by may take to no stall, and now and then
        // (a few boots in a hundred) the whole first wave walks past: wait into the second wave too
        Assert.True(RunUntil(() => WithStall() is not null && Seated() is null, 4500), "no customer went to a stall");

        Assert.Equal("Pause", ui.TextDebugPause!.text);
        Click("ButtonDebugPause");
        Assert.True(MarketStage.Pause);
        Assert.Equal("Resume", ui.TextDebugPause.text);
        var clock = run.CurrentTime;
        Frames(60);
        Assert.Equal(clock, run.CurrentTime);

        // the pay-out, while nothing moves: nobody seated, nothing paid out; the walker keeps its budget
        var walker = WithStall()!;
        var (budget, score) = (walker.Values!.Hp, run.Score);
        Click("ButtonMoneyOutCustomer");
        Assert.Equal((budget, score), (walker.Values.Hp, run.Score));
        Assert.NotNull(walker.Operator);

        Click("ButtonDebugPause");
        Assert.False(MarketStage.Pause);
        Frames(30);
        Assert.True(run.CurrentTime > clock, "the stage did not go on after the pause");

        // once one sits, the pay-out spends it and its stall settles every seat at once
        Assert.True(RunUntil(() => Seated() is not null, 1500), "no customer sat down");
        Click("ButtonDebugPause");
        var first = Seated()!;
        var stall = first.Operator!;
        score = run.Score;
        Click("ButtonMoneyOutCustomer");
        Assert.Equal(0, first.Values!.Hp);
        Assert.Null(first.Operator);
        Assert.All(stall.Seats, seat => Assert.False(seat.IsCustomerOnSeat));
        Assert.True(run.Score >= score + (first.Id == run.Data!.BossId ? Brightvale.Market.BossStageSpawnInfo.BossCustomerScore : Brightvale.Market.BossStageSpawnInfo.NormalCustomerScore),
            "the spent customer did not count for the stage");
        Click("ButtonDebugPause");
    }
}
