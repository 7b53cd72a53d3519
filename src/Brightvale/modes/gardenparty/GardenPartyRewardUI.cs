using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.Player.GardenParties;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Rewards;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.GardenParty;

/// <summary>A finished party's rewards: the chest kept since dispatch and the gold, collected plainly or doubled after an ad.</summary>
public class GardenPartyRewardUI : Behaviour
{
    public Text? TextName;
    public StarUI? LevelUI;
    public RewardListUI? RewardListUi;
    public Text? TextGold;
    public CurrencyUI? CostUi;
    public Button? ButtonCollect;
    public Button? ButtonCollectAd;

    public GardenPartyInfo? Info;
    public List<RewardData> ListReward = [];
    public BigNum RewardGold = BigNum.Zero;

    public void Refresh(GardenPartyInfo? inInfo)
    {
        Info = inInfo;
        ListReward = [];
        RewardGold = BigNum.Zero;
        if (EngineObject.IsLive(CostUi)) CostUi.Refresh(new PriceData { Type = EPriceType.WatchAd, AdType = EAdType.OfflineIncomeAd }, null);
        if (inInfo is null) return;
        UIHelper.SetText(TextName, inInfo.Name);
        if (EngineObject.IsLive(LevelUI)) LevelUI.Refresh((int)(inInfo.Data?.Level ?? 0) + 1);
        // the same chest at every opening: the one rolled when the vendors left
        ListReward = inInfo.GetChestRewards();
        RewardGold = inInfo.GetRewardGold();
        if (EngineObject.IsLive(RewardListUi)) RewardListUi.Refresh(ListReward, false);
        UIHelper.SetText(TextGold, KcimalHelper.BigNumToLocalize(RewardGold, false));
    }
}
