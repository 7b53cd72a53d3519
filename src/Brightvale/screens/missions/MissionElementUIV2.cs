/*
 * Draws one daily or weekly mission as a card with a normal and a VIP collect button. The page
 * passes a mission and itself to Refresh, which stores both and redraws the texts, progress and
 * buttons. A matching record event redraws this card and then the page's other cards, while a
 * collect button calls RefreshAfterCollected to update the order and the red dot. The page sorts
 * its cards with CompareTo.
 */
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Localization;
using Brightvale.Player.Missions;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Missions;

/// <summary>One daily or weekly mission: its goal and progress, and its normal and VIP rewards.</summary>
public class MissionElementUIV2 : Behaviour
{
    public Image? ImageIcon;
    public Text? TextName;
    public Text? TextDesc;
    public ProgressUI? Progress;
    public MissionCollectButtonV2? CollectButton;
    public MissionCollectButtonV2? VipCollectButton;
    public BaseMissionPageV2? ParentPage;
    public MissionInfo? Mission;

    private static readonly string RecordUpdated = EGameEvent.MissionRecordUpdated.ToString();

    protected override void Awake() => FrameworkManager.Register(RecordUpdated, this, OnMissionRecordUpdated);

    protected override void OnDestroy() => FrameworkManager.UnRegister(RecordUpdated, this);

    public void Refresh(MissionInfo? inMission, BaseMissionPageV2? inPage)
    {
        Mission = inMission;
        ParentPage = inPage;
        Refresh();
    }

    public void Refresh()
    {
        // Without a mission nothing is redrawn, so the card keeps what it last showed.
        if (Mission is null) return;
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, Mission.Data?.Icon ?? "");
        UIHelper.SetText(TextName, LocalizeManager.Localize(Mission.Name));
        UIHelper.SetText(TextDesc, Mission.GetGoalText());
        RefreshProgress();
        RefreshCollect();
    }

    public void RefreshProgress()
    {
        if (Mission is null || !EngineObject.IsLive(Progress)) return;
        // IsIntValue picks the pair of getters, so that record and goal reach the bar as the same
        // kind of number.
        if (Mission.IsIntValue) Progress.SetValue(Mission.GetIntRecordValue(), Mission.GetIntGoalValue());
        else Progress.SetValue(Mission.GetBigNumRecordValue(), Mission.GetBigNumGoalValue());
    }

    public void RefreshCollect()
    {
        // Both buttons get the same mission; the flag alone tells them which reward and collected
        // state to use.
        if (EngineObject.IsLive(CollectButton)) CollectButton.Refresh(Mission, false);
        if (EngineObject.IsLive(VipCollectButton)) VipCollectButton.Refresh(Mission, true);
    }

    /// <summary>After a collect: the buttons, the page's order (rebuilt, not played again) and the page's dot.</summary>
    public void RefreshAfterCollected()
    {
        RefreshCollect();
        if (!EngineObject.IsLive(ParentPage)) return;
        ParentPage.ResortElement(ParentPage.PopupElements);
        if (EngineObject.IsLive(ParentPage.PageButton)) ParentPage.PageButton.RefreshRedDot();
    }

    private void OnMissionRecordUpdated(string inEvent, object? inData)
    {
        // Hidden cards skip the event, as their page refreshes them when it is next shown.
        if (!gameObject.activeInHierarchy || Mission?.Data?.Monitor is not { } monitor) return;
        if (inData is not MissionRecord record || !monitor.IsMonitorRecord(record)) return;
        Refresh();
        // The page calls Refresh on its cards and sends no event, so this does not come back here.
        if (EngineObject.IsLive(ParentPage)) ParentPage.OnMissionRecordUpdated();
    }

    /// <summary>0 not complete, 1 complete and not collected, 2 complete and collected.</summary>
    public static int GetCollectState(bool inComplete, bool inCollected) => !inComplete ? 0 : inCollected ? 2 : 1;

    /// <summary>Rewards to take first, then what is not fully taken, then by id; cards without a mission last.</summary>
    public int CompareTo(MissionElementUIV2? inOther)
    {
        var other = inOther?.Mission;
        if (Mission is null) return other is null ? 0 : 1;
        if (other is null) return -1;
        // A negative result puts this card first: id 7 with a reward waiting comes before id 3
        // with none, and if neither test separates them, id 3 leads.
        if (Mission.IsAnyCollectable != other.IsAnyCollectable) return Mission.IsAnyCollectable ? -1 : 1;
        if (Mission.AllCollected != other.AllCollected) return Mission.AllCollected ? 1 : -1;
        return Mission.Id.CompareTo(other.Id);
    }
}
