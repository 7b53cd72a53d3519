/*
 * Prepares the shared ground for boss stage tests. The constructor writes the stage rules and
 * three stage rows into the tables, then recomposes the game with the boss stage links. A test
 * next calls StartStage, which brings up the customers, boss rows, tutorials and root canvas; the
 * panel lookups read Root, so they work only after that. PlayToFirstWave continues into a running
 * stage, while Click and IsShown drive and inspect the UI by object name.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Setting;
using Brightvale.Data.Tables;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Market.Customer;
using Brightvale.Modes.BossStage;
using Brightvale.Screens;
using Brightvale.Startup;
using Brightvale.Tests.Market;
using Brightvale.Tutorial;
using Brightvale.UI.BossStage;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;
using Brightvale.UI.Templates;
using Brightvale.UI.WidgetTemplates;
using BossStagePanel = Brightvale.Modes.BossStage.BossStagePanel;

namespace Brightvale.Tests.Modes;

/// <summary>
/// The walkable test street with the root canvas, the game base composed with the real boss stage links,
/// and three stages: 1000 (the tutorial's, rank 1), 1001 (rank 2) and 1002 (rank 1), each a wave of
/// side-kicks and a last wave with the boss, on a 40-second clock.
/// </summary>
public abstract class BossStageTestWorld : CustomerTestWorld
{
    protected const int Boss = 900;
    protected const int Side = 901;
    protected const int TutorialMarket = 1000;
    protected const int StageChest = 2;
    protected CanvasControl? Root;

    protected BossStageTestWorld()
    {
        // The tests count on these limits: three tries and two ads a day, with each earned ad
        // giving back one try.
        var setting = Tables.Setting;
        setting.BossStageDailyCountMax = 3;
        setting.BossStageDailyAdCountMax = 2;
        setting.BossStageAdFillCount = 1;
        setting.BossStageSkillResetSeconds = 3f;
        setting.BossStageSkillCooldownSeconds = 20f;
        setting.BossStageTutorialVendorInfos = new BossStageTutorialVendorInfos
        {
            ListInfo = [new TutorialVendorInfo { Id = 3, Owned = true, PlaceId = 5 }],
        };
        Tables.Markets.Add(new MarketTableData { Id = TutorialMarket, ModelPrefab = StreetName + "2" });
        Tables.Stages = [Stage(1000, 1), Stage(1001, 2), Stage(1002, 1)];
        // The with-expression replaces just the boss stage links and keeps the other parts as
        // composed.
        Recompose(p => p with { BossStage = new GameBossStageLinks() });
        DialogBox.ReleaseCache();
    }

    /// <summary>
    /// The waves' seconds add up to TotalSeconds (15 + 25 = 40), so change them together. The rank
    /// passed in is the player rank that unlocks the stage.
    /// </summary>
    private static BossStageTableData Stage(int inId, int inRank) => new()
    {
        Id = inId,
        BossId = Boss,
        TotalSeconds = 40,
        DropChestId = StageChest,
        UnlockType = EBossStageUnlockType.PlayerRank,
        RequireId = inRank,
        SideKickId00 = Side,
        ListWaveData =
        [
            new StageWaveData { WaveSec = 15, ListCustomer = [new IdValueData(Side, 2)] },
            new StageWaveData { WaveSec = 25, ListCustomer = [new IdValueData(Boss, 1), new IdValueData(Side, 1)] },
        ],
    };

    /// <summary>The street with its customers, the boss rows, the tutorials (finished or not) and the canvas.</summary>
    protected void StartStage(bool inTutorialsFinished = true)
    {
        StartCustomers();
        var bosses = GameDataManager.Instance!.BossCustomerDatas;
        bosses.Add(new CustomerTableData { Id = Boss, ModelPrefab = "BossFigure", HpWeight = 3f });
        bosses.Add(new CustomerTableData { Id = Side, ModelPrefab = "SideFigure" });
        // Covers the whole list, including rows that were there before the two added above.
        foreach (var row in bosses) row.Favorite.SetFavorite(EFavoriteType.Drink, 1);
        TutorialManager.Instance!.Init(Player.Tutorials);
        if (inTutorialsFinished) TutorialSetup.FinishAll();
        Root = UiRootCanvas.Create();
    }

    protected static BossStageTableData StageRow(int inId) => GameDataManager.Instance!.GetBossStageData(inId)!;

    protected BossStagePanel? StagePanel => Root!.FindPanel<BossStagePanel>();

    protected bool StageShown => Root!.IsPanelShow<BossStagePanel>();

    /// <summary>Opens a stage and runs until its first wave plays (the opening show and the first banner over).</summary>
    protected BossStagePanel PlayToFirstWave(int inStageId, Action? inFinished = null)
    {
        BossStagePanel.Start(StageRow(inStageId), inFinished);
        // The pattern is also false while there is no panel, so the wait covers the opening as
        // well as the mode change.
        Assert.True(Until(() => StagePanel is { GameMode: BossStagePanel.EBossGameMode.WaveRun }, 20f), "the first wave never ran");
        return StagePanel!;
    }

    protected void Click(string inName)
    {
        // Refreshes the UI first so that the click meets the current layout; the frame afterwards
        // lets its effects run.
        UiSystem.Current.Refresh(true);
        Assert.True(PointerDriver.Click(inName), inName + " could not be clicked");
        Frames(1);
    }

    /// <summary>
    /// A missing object and an inactive one both give false, so a negative check also passes for a
    /// name that does not exist.
    /// </summary>
    protected static bool IsShown(string inName) => GameObject.Find(inName) is { } go && go.activeInHierarchy;

    public override void Dispose()
    {
        DialogBox.ReleaseCache();
        base.Dispose();
    }
}
