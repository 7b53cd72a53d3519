/*
 * Shows how many sponsor chests the player holds against the maximum and pays them all on one tap.
 * Refresh redraws from the player data when the object is enabled, after a chest-count event and
 * after a payout. A tap goes through the tutorial check first; GetSponsorBoxReward then runs
 * either from the tutorial's callback or directly, never both from the same branch.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Renew;
using Brightvale.Player;
using Brightvale.Player.Rewards;
using Brightvale.UI.Helpers;
using Brightvale.UI.Tweeners;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Main;

/// <summary>The sponsor box: the customer chests collected in the market, opened all at once.</summary>
public class CustomerChestUI : Behaviour
{
    public Button? ButtonChest;
    public Image? ImageChest;
    public Text? TextCount;
    public EnumTextColor? TextCountColor;
    public TweenerPunchUI? PunchUI;
    public RenewListener? ChestCountListener;

    protected override void Awake()
    {
        ButtonChest?.onClick.AddListener(OnButtonChestClicked);
        ChestCountListener?.OnRenewDataEvent.AddListener(OnEventDataRenew);
    }

    protected override void OnEnable() => Refresh();

    public void OnEventDataRenew(RenewData? inData)
    {
        Refresh();
        // The punch needs a positive change and a positive total, so emptying the box redraws it
        // without one.
        if (inData is not null && inData.IntFinal > 0 && inData.IntModify > 0 && PunchUI) PunchUI!.PunchScale(null);
    }

    public void Refresh()
    {
        var data = PlayerManager.PlayerData;
        if (data is null) return;
        var rank = data.RankData;
        SpriteAtlasManager.SetAtlasSprite(ImageChest, EAtlasType.IconAtlas, GameDataManager.Instance?.GetChestData(rank.CustomerDropChestId)?.Icon ?? "");
        var count = data.CustomerChestCount;
        UIHelper.SetText(TextCount, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, rank.CustomerChestMax));
        // Index 1 is the full colour and 0 the normal one: 4/5 gives 0, 5/5 gives 1.
        UIHelper.SetEnum(TextCountColor, count >= rank.CustomerChestMax ? 1 : 0);
        UIHelper.SetActive(ButtonChest, count >= 1);
    }

    public void OnButtonChestClicked()
    {
        if ((PlayerManager.PlayerData?.CustomerChestCount ?? 0) < 1) return;
        // the first box is opened by its tutorial, whose end pays it
        if (ScreenServices.Current.CheckTutorialSponsorBox(() => { if (EngineObject.IsLive(this)) GetSponsorBoxReward(); })) return;
        GetSponsorBoxReward();
    }

    public void GetSponsorBoxReward()
    {
        var player = PlayerManager.Player;
        if (player is null) return;
        var count = player.Data.CustomerChestCount;
        // The count is read before the reset and the reset comes before the payment, so the chests
        // being paid are already gone from the data.
        player.Data.ResetCustomerChest();
        Refresh();
        var chest = GameDataManager.Instance?.GetChestData(player.Data.RankData.CustomerDropChestId);
        var rewards = new List<RewardData>();
        // Rewards are made once per chest and merged into one list, so three chests lead to a
        // single payout.
        for (var i = 0; i < count; i++) RewardHelper.RewardListSum(ref rewards, RewardHelper.MakeChestRewards(chest));
        RewardHelper.PayReward(rewards, false, true, null, null);
        // One collection counts as 1 for the mission, however many chests it opened.
        player.MissionRecords.AddRecord(EMissionType.CountSponsorBoxCollected, 0, 0, 1);
    }
}
