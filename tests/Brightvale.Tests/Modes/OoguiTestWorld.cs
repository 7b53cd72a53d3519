using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Modes.Oogui;
using Brightvale.Player.Customers;
using Brightvale.Player.Oogui;
using Brightvale.Tests.Screens;
using Brightvale.UI.Panels;
using Clips = Brightvale.Engine.Animation.Animation;

namespace Brightvale.Tests.Modes;

/// <summary>
/// The screens world with the contest's stages: stage 1 (rank 1) and stage 2 (rank 3, Hard), the six contestants
/// with small figures that carry the contest's clips, seven vendors of the contest's kinds, the contest's missions
/// and its reward item, and the contest's own screens and links (ads answered by the test).
/// </summary>
public abstract class OoguiTestWorld : ScreensTestWorld
{
    public const string FigureName = "TestContestant";
    public const int OpenStage = 1;
    public const int LockedStage = 2;

    /// <summary>What the next rewarded ad answers.</summary>
    protected bool AdEarned = true;
    protected int AdsShown;
    protected readonly List<string> MenuFades = [];

    protected OoguiTestWorld()
    {
        Tables.Ooguis =
        [
            Stage(OpenStage, EOoguiLevel.Easy, requireRank: 1),
            Stage(LockedStage, EOoguiLevel.Hard, requireRank: 3),
        ];
        foreach (var id in OoguiInfo.ContestantPool)
            Tables.Customers.Add(new CustomerTableData { Id = id, Type = ECustomerType.Common, ModelPrefab = FigureName, Picture = "cook" });
        // turn times 12, 15, ... seconds: a dish of the first cooks in 1.2 seconds
        Tables.Setting.MarketParam.BaseVendorTurnSec = 12f;
        Tables.Setting.MarketParam.MinVendorTurnSec = 1f;
        for (var id = 4; id <= 7; id++) Tables.Vendors.Add(Stall(id, id <= 5 ? EFavoriteType.Drink : EFavoriteType.Salty, EVendorRarity.Ordinary));
        Tables.Vendors.Add(Stall(8, EFavoriteType.Drink, EVendorRarity.Ordinary));
        Tables.Vendors.Add(Stall(9, EFavoriteType.Shopping, EVendorRarity.Ordinary));
        Tables.Items.Add(new ItemTableData { Id = OoguiInfo.RewardItemId });
        Tables.Daily.AddRange(new[] { EMissionType.CountOogui, EMissionType.CountOoguiScoreS, EMissionType.CountOoguiMediumScoreS, EMissionType.CountOoguiHardScoreS }
            .Select((type, i) => new MissionTableData { Id = 900 + i, Monitor = new MissionMonitorData { Type = type, Value = 1 }, Reward = new RewardData(), VipReward = new RewardData() }));
        Resources.RegisterTemplate(OoguiManager.ModelPath + FigureName, BuildFigure);
        Recompose(p => p with { Oogui = new Links(this) });
        OoguiGamePanel.Pause = false;
        OoguiGamePanel.IsStartGame = false;
    }

    public static OoguiTableData Stage(int inId, EOoguiLevel inLevel, int requireRank) => new()
    {
        Id = inId,
        Level = inLevel,
        Icon = "dumpling",
        Picture = "dumpling",
        MaxMeal = 3,
        StageTime = 20,
        RequirePlayerRank = requireRank,
        EatTimeMin = 2f,
        EatTimeMax = 2f,
        RequireCount = 4,
        FavoriteMinAmount = 1,
        OoguiServeCount = [8, 6, 4, 2, 1],
        OoguiDiscardCount = [0, 1, 2, 3, 4],
        OoguiBonus = [1.5f, 1.3f, 1.2f, 1.1f, 1f],
        RewardDatas = Enumerable.Range(0, 5).Select(g => new OoguiRewardData
        {
            Level = (EOoguiResultLevel)g,
            Reward = new RewardData { Type = ERewardType.Item, Id = OoguiInfo.RewardItemId, Count = 5 - g },
        }).ToList(),
    };

    /// <summary>A small figure with the contest's clips, as the customer figures have them.</summary>
    private static GameObject BuildFigure()
    {
        var root = new GameObject(FigureName);
        var clips = root.AddComponent<Clips>();
        foreach (var name in Enum.GetNames<Brightvale.Market.Customer.ECustomerAni>()) clips.AddClip(new AnimationClip(name, 1f));
        return root;
    }

    /// <summary>The market, the screens and the running player owning the vendors 1 to 9.</summary>
    protected void StartContest()
    {
        StartScreens();
        for (var id = 1; id <= 9; id++)
        {
            var vendor = Vendor(id);
            if (!vendor.Owned) vendor.AddCount(1, true);
        }
    }

    protected OoguiInfo Stage(int inId) => Player.Ooguis.GetInfo(inId)!;

    protected OoguiPanel OpenList()
    {
        var panel = Root!.ShowPanel<OoguiPanel>(OoguiPanel.Name)!;
        Wait(1f);
        return panel;
    }

    protected OoguiSelectPanel? SelectPanel => Root!.IsPanelShow<OoguiSelectPanel>(out var panel) ? panel : null;

    protected OoguiGamePanel? GamePanel => Root!.IsPanelShow<OoguiGamePanel>(out var panel) ? panel : null;

    /// <summary>Sets the stage's favourites and contestants as a stage list would have drawn them.</summary>
    protected static void Draw(OoguiInfo inInfo, params EFavoriteType[] inKinds)
    {
        inInfo.FavoriteId = inKinds.Select(k => (int)k).ToList();
        inInfo.GetOldFavorites();
        inInfo.TemporaryCustomerID = [615, 618, 619];
        inInfo.GetOldCustomerInfo();
        inInfo.SetState(EOoguiElementState.Playing);
    }

    /// <summary>Opens the game panel on the stage with these five vendors, as the join button does, and plays the opening.</summary>
    protected OoguiGamePanel StartGame(OoguiInfo inInfo, params int[] inVendors)
    {
        if (inInfo.FavoriteType.Count == 0) Draw(inInfo, EFavoriteType.Drink);
        inInfo.AddVendorInfo(inVendors);
        inInfo.RefreshFinalVendor(inVendors);
        var game = Root!.ShowPanel<OoguiGamePanel>(OoguiGamePanel.Name)!;
        game.Refresh(inInfo);
        Wait(2.5f);
        Assert.True(OoguiGamePanel.IsStartGame, "the contest clock did not start after the opening");
        return game;
    }

    protected int Missions(EMissionType inType) => Player.MissionRecords.GetRecord(inType, 0, 0).Daily;

    protected int Balls => Player.Items.GetInfo(OoguiInfo.RewardItemId)?.Amount ?? 0;

    public override void Dispose()
    {
        OoguiGamePanel.Pause = false;
        OoguiGamePanel.IsStartGame = false;
        base.Dispose();
    }

    private sealed class Links(OoguiTestWorld inWorld) : IOoguiLinks
    {
        public void HideMainMenu() => inWorld.MenuFades.Add("hide");

        public void ShowMainMenu() => inWorld.MenuFades.Add("show");

        public void ShowAds(EAdType inType, Action<bool>? inCallback, bool inUseCoupon)
        {
            Assert.Equal(EAdType.OoguiRechargeAd, inType);
            inWorld.AdsShown++;
            inCallback?.Invoke(inWorld.AdEarned);
        }

        public bool CheckTutorialBigEater() => false;
    }
}
