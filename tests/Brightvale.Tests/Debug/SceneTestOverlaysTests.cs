/*
 * Checks two developer overlays by driving the real UI and reading back its labels and state. The
 * first test builds the market demo scene by hand, steps the world at a fixed rate, changes
 * settings on the market manager and expects the overlay to follow, then simulates a pointer press
 * and looks for its log line. The second boots the game with and without the developer option,
 * clicks through to a boss stage and uses the block's buttons there. Both depend on static state
 * set before the scene or boot starts.
 */
using Brightvale.Data;
using Brightvale.Debug;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Clock;
using Brightvale.Market.Scene;
using Brightvale.Modes.BossStage;
using Brightvale.Player;
using Brightvale.Screens.Challenges;
using Brightvale.Tests.EndToEnd;
using Brightvale.Tests.Framework;
using Brightvale.UI.Panels;
using MarketStage = Brightvale.Market.BossStagePanel;

namespace Brightvale.Tests.Debug;

/// <summary>The settings overlay and the pointer probe in the market developer scene.</summary>
public sealed class MarketSceneOverlayTests : PreferenceTestWorld
{
    public MarketSceneOverlayTests()
    {
        // A fixed time and zone keep the scene from depending on the machine's clock, and the
        // cleared caches keep out data loaded by an earlier test.
        SystemClock.SetOverride(() => new DateTime(2024, 5, 1, 3, 0, 0, DateTimeKind.Utc));
        DateTimeHelper.TimeZone = TimeZoneInfo.Utc;
        GameDataManager.ResetClassCaches();
        Resources.ClearCaches();
    }

    public override void Dispose()
    {
        // Navigation data and class caches are static, so they would outlive this world and reach
        // the next test.
        NavMesh.RemoveAllNavMeshData();
        GameDataManager.ResetClassCaches();
        base.Dispose();
    }

    [Fact]
    public void The_overlay_follows_the_market_settings_each_second_and_a_press_logs_the_pointer_test_cost()
    {
        MarketDemo.Build(World.Scenes.ActiveScene);
        Clock.Step = 0.25;
        // Six steps of 0.25 s make 1.5 s, enough to pass a one-second refresh wherever in its
        // interval it stands.
        for (var i = 0; i < 6; i++) World.Step(); // a second goes by

        var overlay = GameObject.FindObjectOfType<TestPanel>()!;
        var market = GameMarketManager.Instance!;
        Assert.Equal($"Spawn Interval(s):{market.Param.CustomerSpawnInterval.ToString(System.Globalization.CultureInfo.InvariantCulture)}", overlay.TextSpawnInterval!.text);
        Assert.Equal($"Vendor Check(s):{market.Param.BaseVendorTurnSec.ToString(System.Globalization.CultureInfo.InvariantCulture)}", overlay.TextVendorCheck!.text);
        Assert.Equal("Model:Show", overlay.TextModel!.text);

        market.IsVendorCheck = false;
        market.CustomerManager!.ModelShow = false;
        for (var i = 0; i < 6; i++) World.Step();
        Assert.Equal("Vendor Check(s):Off", overlay.TextVendorCheck.text);
        Assert.Equal("Model:Hide", overlay.TextModel.text);

        var log = new Log.MemorySink();
        Log.AddSink(log);
        // The press and the release each get their own step, so the scene sees both states. The
        // sink comes off even when a step throws, because the log is shared.
        try
        {
            Brightvale.Engine.Input.Input.SimulatePointer(new System.Numerics.Vector2(100, 100), true);
            World.Step();
            Brightvale.Engine.Input.Input.SimulatePointer(new System.Numerics.Vector2(100, 100), false);
            World.Step();
        }
        finally { Log.RemoveSink(log); }
        Assert.Equal(1, log.Count("Pointer 10000 times, Spend:"));
    }
}

/// <summary>The boss stage's developer block through the real boot: offered only in a developer run.</summary>
public sealed class BossStageDebugInfoBootTests : BootTestWorld
{
    /// <summary>
    /// Looked up anew on each use and null until the canvas and panel exist, which lets a wait poll
    /// it from before the stage opens.
    /// </summary>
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
        // In a player run the block object still exists but stays inactive, so the test ends here;
        // the buttons below can be clicked only in a developer run.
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
        // The run's text is read with no frame stepped since the label was last drawn, so a moving
        // clock cannot part the two.
        var run = GameMarketManager.Instance!.BossSpawnInfo!;
        Assert.Equal(run.GetDebugInfo(), ui.TextInfo!.text);

        Assert.Equal("Pause", ui.TextDebugPause!.text);
        Click("ButtonDebugPause");
        // The flag is static on the Market namespace's panel, a different type from the one Stage
        // finds.
        Assert.True(MarketStage.Pause);
        Assert.Equal("Resume", ui.TextDebugPause.text);
        // Exact equality after 60 frames shows the run's time stood still; after resuming, 30
        // frames must move it on.
        var clock = run.CurrentTime;
        Frames(60);
        Assert.Equal(clock, run.CurrentTime);
        Click("ButtonDebugPause");
        Assert.False(MarketStage.Pause);
        Frames(30);
        Assert.True(run.CurrentTime > clock, "the stage did not go on after the pause");
    }
}
