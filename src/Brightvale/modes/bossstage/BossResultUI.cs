using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Numbers;
using Brightvale.Framework;
using Brightvale.Market;
using Brightvale.Player.Rewards;
using Brightvale.Player;
using Brightvale.UI.Helpers;
using Brightvale.UI.Rewards;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.BossStage;

/// <summary>
/// The result of a finished stage, which pays it: the stage chest (won or not), the chest rewards of the
/// satisfied customers and the gold pot; it uses the day's try and counts the challenge missions.
/// </summary>
public class BossResultUI : Behaviour
{
    public Text? TextGold;
    public RewardListUI? StageRewardListUi;
    public RewardListUI? CustomerRewardListUi;
    /// <summary>The captions over the two reward rows.</summary>
    public GameObject? LabelStageRewards;
    public GameObject? LabelCustomerRewards;
    public ProgressBarUI? ProgressScore;
    public GameObject? ObjectChallengeSuccess;
    public Image? ImageBoss;
    public Button? ButtonConfirm;

    public List<RewardData> StageRewards { get; private set; } = [];

    public void Refresh(BossStageSpawnInfo? inRun)
    {
        if (inRun is null) return;
        UIHelper.SetText(TextGold, KcimalHelper.BigNumToLocalize(inRun.Gold, false));
        StageRewards = RewardHelper.MakeChestRewards(inRun.Data?.DropChestId ?? 0, out _);
        if (EngineObject.IsLive(StageRewardListUi)) StageRewardListUi.Refresh(StageRewards, false);
        if (EngineObject.IsLive(CustomerRewardListUi)) CustomerRewardListUi.Refresh(inRun.ListCustomerReward, false);
        // a row with nothing to pay (no customer satisfied, a chest without rows) is left out, caption and all
        ShowRow(LabelStageRewards, StageRewardListUi, StageRewards.Count > 0);
        ShowRow(LabelCustomerRewards, CustomerRewardListUi, inRun.ListCustomerReward is { Count: > 0 });
        if (EngineObject.IsLive(ProgressScore)) ProgressScore.SetProgress(inRun.Score, Math.Max(1, inRun.MaxScore));
        SpriteAtlasManager.SetAtlasSprite(ImageBoss, EAtlasType.PictureAtlas, inRun.Data?.Picture ?? "");
        UIHelper.SetActive(ObjectChallengeSuccess, inRun.BossMoneyOut);
        Pay(inRun, StageRewards);
    }

    private static void ShowRow(GameObject? inLabel, RewardListUI? inList, bool inShow)
    {
        UIHelper.SetActive(inLabel, inShow);
        UIHelper.SetActive(inList, inShow);
    }

    /// <summary>
    /// The try, the missions and every reward land in the store before its one flush (the payment's), so a
    /// game killed right after the result has all of them or none.
    /// </summary>
    public static void Pay(BossStageSpawnInfo inRun, List<RewardData> inStageRewards)
    {
        var player = PlayerManager.Player;
        if (player is null)
        {
            Log.Warning("[Boss] No player to pay the stage to");
            return;
        }
        player.Daily.UseBossStage();
        var stageId = inRun.Data?.Id ?? 0;
        var missions = player.MissionRecords;
        missions.AddRecord(EMissionType.CountAnyChallengeTimes, 0, 0, 1);
        missions.AddRecord(EMissionType.CountAssignChallengeTimes, stageId, 0, 1);
        if (inRun.BossMoneyOut)
        {
            missions.AddRecord(EMissionType.CountAnyChallengeSuccess, 0, 0, 1);
            missions.AddRecord(EMissionType.CountAssignChallengeSuccess, stageId, 0, 1);
        }
        var all = new List<RewardData>(inStageRewards);
        all.AddRange(inRun.ListCustomerReward ?? []);
        if (inRun.Gold > BigNum.Zero) all.Add(new RewardData { Type = ERewardType.Gold, Gold = inRun.Gold });
        RewardHelper.PayReward(all, false, false, null, null);
        FrameworkManager.Send(nameof(EGameEvent.BossStageFinished));
    }
}
