using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Localization;
using Brightvale.Player;
using Brightvale.Player.Missions;
using Brightvale.UI.Helpers;
using Brightvale.UI.Tweeners;

namespace Brightvale.Screens.Missions;

/// <summary>
/// The body of the daily and the weekly page: the pinned first mission on top, the others in card order,
/// the period's countdown and the VIP line, and the date check while the page is open.
/// </summary>
public class BaseMissionPageV2 : BaseMissionPageUIV2
{
    public const float CheckInterval = 0.5f;
    public const string CellName = "MissionElement_{0}";

    public MissionPageButtonV2? PageButton;
    public MissionElementUIV2? ElementPrefab;
    public MissionElementUIV2? ElementKeep;
    public ScrollRect? ScrollView;
    public Transform? ContentRoot;
    public TweenerPopupUI? PopupElements;
    public Text? TextRemainTime;
    public Text? Msg_VipStatus;

    public List<MissionInfo> Infos = new();
    public List<MissionElementUIV2> ElementUIs = new();

    private float _nextCheckTime;

    public override void Refresh(params object[] inParams)
    {
        DataCheck();
        UIHelper.SetActive(FrontMask, true);
        Infos = new List<MissionInfo>(GetInfos() ?? []);
        if (!EngineObject.IsLive(ContentRoot)) return;
        var keep = EngineObject.IsLive(ElementKeep) ? ElementKeep : null;
        // The pinned card leaves the list while the pool is built, so the pool never takes it.
        keep?.transform.SetParent(transform, false);
        if (Infos.Count == 0 || ElementPrefab is null)
        {
            ElementUIs = ElementPrefab is null ? new List<MissionElementUIV2>() : ContentRoot.GetComponentsInChildren(ElementPrefab, 0);
            keep?.gameObject.SetActive(false);
            keep?.transform.SetParent(ContentRoot, false);
            // nothing pops in, so nothing would lower the mask
            UIHelper.SetActive(FrontMask, false);
            return;
        }
        var first = Infos[0];
        Infos.RemoveAt(0);
        if (keep is not null)
        {
            keep.gameObject.SetActive(true);
            keep.Refresh(first, this);
        }
        ElementUIs = ContentRoot.GetComponentsInChildren(ElementPrefab, Infos.Count);
        for (var i = 0; i < ElementUIs.Count; i++)
        {
            ElementUIs[i].name = string.Format(CultureInfo.InvariantCulture, CellName, i);
            ElementUIs[i].Refresh(Infos[i], this);
        }
        if (keep is not null)
        {
            ElementUIs.Insert(0, keep);
            keep.transform.SetParent(ContentRoot, false);
        }
        ResortElement(PopupElements);
        if (EngineObject.IsLive(ScrollView)) ScrollView.verticalNormalizedPosition = 1f;
        if (EngineObject.IsLive(PopupElements)) PopupElements.Play(() => UIHelper.SetActive(FrontMask, false));
        else UIHelper.SetActive(FrontMask, false);
    }

    /// <summary>Sorts the cards; the pinned one stays first and pops in first.</summary>
    public void ResortElement(TweenerPopupUI? inPopup)
    {
        inPopup?.Objects.Clear();
        ElementUIs.Sort((a, b) => a.CompareTo(b));
        if (EngineObject.IsLive(ElementKeep)) inPopup?.Objects.Add(ElementKeep.gameObject);
        foreach (var card in ElementUIs)
        {
            card.transform.SetAsLastSibling();
            if (!ReferenceEquals(card, ElementKeep)) inPopup?.Objects.Add(card.gameObject);
        }
        if (EngineObject.IsLive(ElementKeep)) ElementKeep.transform.SetAsFirstSibling();
    }

    public void OnMissionRecordUpdated()
    {
        foreach (var card in ElementUIs)
            if (EngineObject.IsLive(card)) card.Refresh();
    }

    protected override void Update() => CheckRemainTime();

    private void CheckRemainTime()
    {
        var now = Time.realtimeSinceStartup;
        if (now < _nextCheckTime) return;
        UIHelper.SetText(TextRemainTime, DateTimeHelper.SecondsToDateTimeString(GetRemainingTime(), false, false));
        _nextCheckTime = now + CheckInterval;
        CheckDateReset();
        UpdateVipStatus();
    }

    private void UpdateVipStatus()
    {
        var data = PlayerManager.PlayerData;
        if (data is null || !data.IsVip)
        {
            UIHelper.SetText(Msg_VipStatus, "");
            return;
        }
        UIHelper.SetText(Msg_VipStatus, LocalizeManager.Localize("Msg_VipStatus", VipLeftText(data.GetVipLeftTime()),
            data.VipEndLocalTime.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture)));
    }

    /// <summary>The VIP time left: hours, or minutes and seconds, under a day; whole days taken up from a day on.</summary>
    public static string VipLeftText(TimeSpan inLeft) => inLeft.TotalDays < 1
        ? DateTimeHelper.TimeSpanToDateTimeString(inLeft, false, true)
        : string.Format(CultureInfo.InvariantCulture, "{0}d", (int)Math.Ceiling(inLeft.TotalDays));

    public virtual void DataCheck() { }

    public virtual long GetRemainingTime() => 0;

    public virtual void CheckDateReset() { }

    public virtual List<MissionInfo>? GetInfos() => null;
}
