/*
 * Draws one achievement as a card and pays out its reward on a tap. The owning page sets
 * ParentPage and passes an achievement to Refresh, which stores it and redraws the icon, texts,
 * progress and collect state from it. While the card is visible, a mission record event redraws it
 * again. A tap either collects, re-sorts the page and updates its red dot, or opens the reward's
 * detail. CompareTo gives the page its card order.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Player;
using Brightvale.Player.Missions;
using Brightvale.UI.Helpers;
using Brightvale.UI.Rewards;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Missions;

/// <summary>One achievement: the current level's goal and progress and one collect button for its reward.</summary>
public class AchievementElementUIV2 : Behaviour
{
    public Image? ImageIcon;
    public Text? TextName;
    public Text? TextDesc;
    public ProgressUI? Progress;
    public Button? ButtonCollect;
    public EnumColor? ColorBgCollectable;
    public EnumButtonSprites? SpriteCollectable;
    public RewardIconUI? RewardUi;
    public GameObject? ObjectFullComplete;
    public MissionAchievementPageV2? ParentPage;
    public AchievementInfo? Achievement;

    private static readonly string RecordUpdated = EGameEvent.MissionRecordUpdated.ToString();

    protected override void Awake() => FrameworkManager.Register(RecordUpdated, this, OnMissionRecordUpdated);

    protected override void OnDestroy() => FrameworkManager.UnRegister(RecordUpdated, this);

    // Wired at run time: the list's cells are copies, and a copy must answer for itself.
    protected override void Start()
    {
        if (EngineObject.IsLive(ButtonCollect)) ButtonCollect.onClick.AddListener(OnButtonCollectClicked);
    }

    public void Refresh(AchievementInfo? inAchievement)
    {
        Achievement = inAchievement;
        Refresh();
    }

    public void Refresh()
    {
        if (Achievement is null) return;
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, Achievement.Data?.Icon ?? "");
        UIHelper.SetText(TextName, LocalizeManager.Localize(Achievement.Name));
        var level = Achievement.GetLevelData();
        // Goal text, progress and reward all need the level's data, so without it drawing stops
        // after the icon and name, and the other parts keep what they last showed.
        if (level is null)
        {
            Log.Info("Achievement level " + Achievement.Level + " Data is null");
            return;
        }
        UIHelper.SetActive(ObjectFullComplete, Achievement.IsFullComplete);
        UIHelper.SetText(TextDesc, LocalizeManager.Localize(Achievement.Description, NumberHelper.ToShortNumber(Achievement.GetGoalValue(), false)));
        RefreshProgress(0, 0);
        RefreshCollect(level.Reward, Achievement.IsComplete, Achievement.Collected);
    }

    /// <summary>
    /// Both arguments are ignored; the values come from the achievement, through the int or the
    /// big-number pair that IsIntValue picks.
    /// </summary>
    public void RefreshProgress(int inUnused, int inUnused2)
    {
        if (Achievement is null || !EngineObject.IsLive(Progress)) return;
        if (Achievement.IsIntValue) Progress.SetValue(Achievement.GetRecordValue(), Achievement.GetGoalValue());
        else Progress.SetValue(Achievement.GetBigNumRecordValue(), Achievement.GetBigNumGoalValue());
    }

    public void RefreshCollect(RewardData? inReward, bool inComplete, bool inCollected)
    {
        // Complete and not yet collected gives 1, the collectable look; incomplete, or complete
        // and already collected, gives 0.
        var index = inComplete && !inCollected ? 1 : 0;
        UIHelper.SetEnum(SpriteCollectable, index);
        UIHelper.SetEnum(ColorBgCollectable, index);
        // The button stays tappable in every state, because a tap with nothing to collect opens
        // the reward's detail.
        if (EngineObject.IsLive(ButtonCollect)) ButtonCollect.interactable = true;
        if (EngineObject.IsLive(RewardUi)) RewardUi.Refresh(inReward, false);
    }

    public void OnButtonCollectClicked()
    {
        if (Achievement is null) return;
        if (!Achievement.IsAllowCollect)
        {
            if (EngineObject.IsLive(RewardUi)) RewardUi.OnButtonDetailClicked();
            return;
        }
        PlayerManager.Player?.Achievements.CollectReward(Achievement);
        Refresh();
        if (!EngineObject.IsLive(ParentPage)) return;
        // The sort reads the achievement's present state, so it must follow the collect. Null
        // moves the cards without touching the popup's list.
        ParentPage.ResortElement(null);
        if (EngineObject.IsLive(ParentPage.PageButton)) ParentPage.PageButton.RefreshRedDot();
    }

    private void OnMissionRecordUpdated(string inEvent, object? inData)
    {
        // A card on a hidden page ignores the event; the page refreshes its cards when it is shown
        // again.
        if (!gameObject.activeInHierarchy || Achievement?.Data?.Monitor is not { } monitor) return;
        if (inData is MissionRecord record && monitor.IsMonitorRecord(record)) Refresh();
    }

    public static int GetCollectState(bool inComplete, bool inCollected) => MissionElementUIV2.GetCollectState(inComplete, inCollected);

    /// <summary>A reward to take first, then what is not fully complete, then by id.</summary>
    public int CompareTo(AchievementElementUIV2? inOther)
    {
        var other = inOther?.Achievement;
        // Cards without an achievement go last, and two such cards rank as equal.
        if (Achievement is null) return other is null ? 0 : 1;
        if (other is null) return -1;
        // A negative result puts this card first: id 7 with a reward to take comes before id 3
        // without one.
        if (Achievement.IsAllowCollect != other.IsAllowCollect) return Achievement.IsAllowCollect ? -1 : 1;
        if (Achievement.IsFullComplete != other.IsFullComplete) return Achievement.IsFullComplete ? 1 : -1;
        return Achievement.Id.CompareTo(other.Id);
    }
}
