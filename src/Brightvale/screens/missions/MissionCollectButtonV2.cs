/*
 * Runs one collect button of a mission card; ForVip decides whether it deals with the normal or
 * the VIP reward. The card calls Refresh with its mission, which stores the mission and reward and
 * then sets the button's state. A tap goes through OnButtonDoCollect, which either collects and
 * has the card refresh itself, or opens the reward's detail.
 */
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.Player.Missions;
using Brightvale.UI.Helpers;
using Brightvale.UI.Rewards;

namespace Brightvale.Screens.Missions;

/// <summary>The normal or the VIP collect button of a mission card, with its reward and its states.</summary>
public class MissionCollectButtonV2 : Behaviour
{
    public MissionElementUIV2? ParentUi;
    public Button? ButtonCollect;
    public GameObject? ImageUnget;
    public GameObject? ObjectLocked;
    public GameObject? ObjectCollected;
    public RewardIconUI? RewardUi;
    public bool ForVip;
    public MissionInfo? Mission;
    public RewardData? Reward;

    // Wired at run time: the list's cells are copies, and a copy must answer for itself.
    protected override void Start()
    {
        if (EngineObject.IsLive(ButtonCollect)) ButtonCollect.onClick.AddListener(OnButtonDoCollect);
    }

    public void Refresh(MissionInfo? inMission, bool inForVip)
    {
        Mission = inMission;
        ForVip = inForVip;
        if (inMission is null)
        {
            // With no mission the button is hidden; the parameterless Refresh shows it again once
            // there is one.
            UIHelper.SetActive(ButtonCollect, false);
            return;
        }
        Reward = inForVip ? inMission.Data?.VipReward : inMission.Data?.Reward;
        if (EngineObject.IsLive(RewardUi)) RewardUi.Refresh(Reward, false);
        Refresh();
    }

    public virtual void Refresh()
    {
        if (Mission is null) return;
        var collected = ForVip ? Mission.IsVipCollected : Mission.IsCollected;
        UIHelper.SetActive(ButtonCollect, true);
        UIHelper.SetActive(ImageUnget, !Mission.IsComplete);
        // Only a collected reward turns the button off; an incomplete mission leaves it tappable
        // so that the reward's detail can be opened.
        if (EngineObject.IsLive(ButtonCollect)) ButtonCollect.interactable = !collected;
        UIHelper.SetActive(ObjectCollected, collected);
        UIHelper.SetActive(ObjectLocked, ForVip && !(PlayerManager.PlayerData?.IsVip ?? false));
    }

    public void OnButtonDoCollect()
    {
        if (Mission is null) return;
        var vip = PlayerManager.PlayerData?.IsVip ?? false;
        // The VIP reward also needs the player to be VIP now: a complete mission tapped without
        // VIP opens the detail instead.
        if (ForVip ? vip && Mission.IsVipCollectable : Mission.IsCollectable) DoCollect();
        else if (EngineObject.IsLive(RewardUi)) RewardUi.OnButtonDetailClicked();
    }

    public void DoCollect()
    {
        var player = PlayerManager.Player;
        if (Mission is null || player is null) return;
        switch (Mission.Period)
        {
            case MissionInfo.EPeriod.Weekly:
                player.WeeklyMissions.CollectReward(Mission, ForVip);
                break;
            case MissionInfo.EPeriod.Daily:
                player.DailyMissions.CollectReward(Mission, ForVip);
                break;
            default:
                // Any other period collects nothing, so the card is not refreshed either.
                return;
        }
        if (EngineObject.IsLive(ParentUi)) ParentUi.RefreshAfterCollected();
    }
}
