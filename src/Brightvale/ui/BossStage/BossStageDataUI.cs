/*
 * Draws the card of the chosen stage. Refresh with a row stores it, looks up its boss and then
 * calls the plain Refresh, which redraws from those two stored rows. BossStageChallenges calls the
 * first when a cell is chosen and the second when it redraws everything.
 * BossStageTemplates.BuildCard fills the part fields.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.UI.Helpers;
using Brightvale.UI.Rewards;
using Brightvale.UI.Widgets;

namespace Brightvale.UI.BossStage;

/// <summary>The stage card: the boss's picture and name, the stage's description, waves, rewards, estimated income and the boss's favourites.</summary>
public class BossStageDataUI : Behaviour
{
    public Image? ImageBossPicture;
    public Text? TextBossName;
    public Text? TextStageDesc;
    public Text? TextStageIncome;
    public Text? MsgBossStageWaves;
    public RewardListUI? RewardListUi;
    public FavoriteUIV2? FavoriteUi;

    public BossStageTableData? Data { get; private set; }
    public CustomerTableData? BossData { get; private set; }

    public void Refresh(BossStageTableData? inData)
    {
        Data = inData;
        // The boss is looked up here and reused by later plain redraws; a null row clears both
        // values, so the redraw below returns early.
        BossData = inData?.GetBossData();
        Refresh();
    }

    /// <summary>Redraws; a stage without its boss leaves the card as it was.</summary>
    public void Refresh()
    {
        if (Data is null || BossData is null) return;
        SpriteAtlasManager.SetAtlasSprite(ImageBossPicture, EAtlasType.PictureAtlas, BossData.Picture);
        UIHelper.SetText(TextBossName, BossData.Name);
        UIHelper.SetText(TextStageDesc, Data.Description);
        // A stage without a wave list counts as 0 waves.
        UIHelper.SetText(MsgBossStageWaves, LocalizeManager.LocalizeCount("Msg_BossStageWaves", Data.ListWaveData?.Count ?? 0));
        if (EngineObject.IsLive(RewardListUi)) RewardListUi.Refresh(Data.ListRewardData, false);
        UIHelper.SetText(TextStageIncome, KcimalHelper.BigNumToLocalize(Data.GetEstimateIncome(), false));
        if (EngineObject.IsLive(FavoriteUi)) FavoriteUi.Refresh(BossData.Favorite);
    }
}
