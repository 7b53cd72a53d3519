/*
 * Draws one festival mission as a list cell and defines the order in which such cells sort. The
 * mission page hands over the mission through the two-argument Refresh, which stores it and
 * redraws. After that the cell redraws itself when a mission update event carries a record that
 * its mission's monitor recognises. CompareTo reads the mission's live state, but a redraw never
 * moves the cell: its place changes only when the page sorts again.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Localization;
using Brightvale.Player.Festivals;
using Brightvale.Player.Missions;
using Brightvale.UI.Helpers;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.Festival;

/// <summary>A festival mission: its goal at the current level, the progress, the level's reward and the collect button.</summary>
public class FestivalMissionElement : Behaviour, IComparable<FestivalMissionElement>
{
    public Image? ImageIcon;
    public Text? TextName;
    public Text? TextDesc;
    public ProgressUI? Progress;
    public Button? ButtonCollect;
    public Image? ImageCollect;
    public RewardIconUI? RewardUi;
    public GameObject? ObjectFullComplete;

    public static readonly Color DisabledEdge = Color.FromHex("#9C968C");

    public FestivalInfo? Festival;
    public FestivalMissionInfo? MissionInfo;

    private static readonly string UpdatedEvent = EGameEvent.FestivalMissionUpdated.ToString();

    protected override void Awake() => FrameworkManager.Register(UpdatedEvent, this, OnMissionUpdated);

    protected override void OnDestroy()
    {
        // The event name and owner must be the same pair that Awake registered, or the handler
        // would stay behind for a destroyed cell.
        if (FrameworkManager.IsAvailable) FrameworkManager.UnRegister(UpdatedEvent, this);
    }

    private void OnMissionUpdated(string inEvent, object? inData)
    {
        // A cell that is not visible skips the event and keeps its old look; the page's next
        // Refresh brings it up to date.
        if (!gameObject.activeInHierarchy || inData is not MissionRecord record) return;
        // Comparing with true turns the null from an absent mission or monitor into "not ours".
        if (MissionInfo?.Monitor?.IsMonitorRecord(record) == true) Refresh();
    }

    public void Refresh(FestivalInfo? inFestival, FestivalMissionInfo? inInfo)
    {
        Festival = inFestival;
        MissionInfo = inInfo;
        Refresh();
    }

    public void Refresh()
    {
        var info = MissionInfo;
        if (info is null) return;
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, info.Data?.Icon);
        var name = info.Name;
        // Rank counts from zero: rank 0 shows the plain name, while rank 1 adds the text localized
        // under "RomeNum2" in brackets.
        if (info.Rank + 1 >= 2)
            name += "(" + LocalizeManager.Localize("RomeNum" + (info.Rank + 1).ToString(CultureInfo.InvariantCulture)) + ")";
        UIHelper.SetText(TextName, name);
        var level = info.GetLevelData();
        // Without data for the current level the redraw stops here: icon and name are already new,
        // but the goal, progress, button and reward keep what they showed before.
        if (level is null)
        {
            Log.Info("Achievement level " + info.Level.ToString(CultureInfo.InvariantCulture) + " Data is null");
            return;
        }
        UIHelper.SetActive(ObjectFullComplete, info.IsFullComplete);
        UIHelper.SetText(TextDesc, Format(info.Description, info.GetGoalValueString()));
        if (EngineObject.IsLive(Progress))
        {
            // The mission says which kind of number it counts in, and record and goal are both
            // read in that kind so that the bar compares like with like.
            if (info.IsIntValue) Progress.SetValue(info.GetIntRecordValue(), info.GetIntGoalValue());
            else Progress.SetValue(info.GetBigNumRecordValue(), info.GetBigNumGoalValue());
        }
        var collectable = info.IsComplete && !info.Collected;
        if (EngineObject.IsLive(ImageCollect)) ImageCollect.color = collectable ? UiStyle.Primary : UiStyle.Disabled;
        // a grey button takes the disabled caption and edge: white on its grey hardly read, and its edge stayed orange
        if (EngineObject.IsLive(ButtonCollect))
        {
            UIHelper.SetColor(ButtonCollect.GetComponent<Image>(), collectable ? UiStyle.PrimaryEdge : DisabledEdge);
            UIHelper.SetColor(UiBuild.ButtonText(ButtonCollect), collectable ? UiStyle.White : UiStyle.DisabledText);
        }
        // Grey is only a look: the button stays pressable until the mission is fully complete,
        // when the next line hides it. The page's handler therefore also runs for presses on a
        // mission that is not yet collectable.
        UIHelper.SetInteractable(ButtonCollect, true);
        UIHelper.SetActive(ButtonCollect, !info.IsFullComplete);
        if (EngineObject.IsLive(RewardUi)) RewardUi.Refresh(level.Reward, false);
    }

    private static string Format(string inFormat, string inGoal)
    {
        // A description whose placeholders do not fit, such as one with "{1}" when only one value
        // is passed, is shown unformatted instead of breaking the redraw.
        try { return string.Format(CultureInfo.InvariantCulture, inFormat, inGoal); }
        catch (FormatException) { return inFormat; }
    }

    /// <summary>Collectable first, then not fully complete, then by mission id; a cell without a mission last.</summary>
    public int CompareTo(FestivalMissionElement? inOther)
    {
        var mine = MissionInfo;
        var theirs = inOther?.MissionInfo;
        if (mine is null) return theirs is null ? 0 : 1;
        if (theirs is null) return -1;
        // Each key decides only when the ones before it are equal. With mission 7 collectable, 5
        // in progress and 3 fully complete, the order is 7, 5, 3.
        if (mine.IsAllowCollect != theirs.IsAllowCollect) return mine.IsAllowCollect ? -1 : 1;
        if (mine.IsFullComplete != theirs.IsFullComplete) return mine.IsFullComplete ? 1 : -1;
        return mine.Id.CompareTo(theirs.Id);
    }
}
