using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Framework;
using Brightvale.Player;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Layout;
using Brightvale.UI.Rewards;
using Brightvale.UI.Widgets;

namespace Brightvale.UI.BossStage;

/// <summary>
/// The stage list both challenge screens show (the menu's challenges page and the challenge panel): the
/// sliding row of stage cells, the stage card, and the controls that follow the day's tries and ad
/// refills. The screen owning it hands in its template parts and calls it from its hooks.
/// </summary>
public class BossStageChallenges
{
    /// <summary>The tutorial's stage, hidden once the boss stage's lesson is over.</summary>
    public const int NormalHideStageId = 1000;

    /// <summary>Hidden while the boss stage's lesson is not over.</summary>
    public const int TutorialHideStageId = 1001;

    public const string DefaultPrefabName = "BossStageElementUI";

    /// <summary>The three states of the bottom controls.</summary>
    public enum EButtonMode
    {
        Challenge = 0,
        WatchAd = 1,
        ResetCd = 2,
    }

    /// <summary>The price the watch-ad button shows: a rewarded ad that refills the day's tries.</summary>
    public static readonly PriceData AdPrice = new() { Type = EPriceType.WatchAd, AdType = EAdType.BossStageRechargeAd };

    private readonly Behaviour _owner;
    private readonly HashSet<BossStageElementUI> _bound = [];

    public BossStageChallenges(Behaviour inOwner) => _owner = inOwner;

    // ---- template parts ----
    public PopupObjects? PopupData;
    public GameObject? PopupMask;
    public BossStageDataUI? StageDataUi;
    public SlideInLayoutGroup? SlideIn;
    public BossStageElementUI? BossStageElementPrefab;
    public Button? ButtonChallenge;
    public Text? MsgBossStageCount;
    public Text? MsgBossStageAdCount;
    public Text? MsgBossStageRechargeCount;
    /// <summary>The dark plate under the tries text, or under both refill texts.</summary>
    public Image? CountPlate;
    public GameObject? LabelAllCountRunOut;
    public Button? ButtonWatchAd;
    public CurrencyUI? AdCostUi;
    public TimerUi? TimerCountResetCd;

    // ---- run time ----
    public BossStageElementUI? CurrentElement;
    public List<BossStageTableData> ListData = [];
    public List<BossStageElementUI> ListElement = [];
    public EButtonMode ButtonMode;

    /// <summary>Whether the boss stage's lesson was over when the last challenge started.</summary>
    public bool BeforeBossStageTutorialFinished;

    /// <summary>The screen hides itself while a stage runs and comes back after it; the page stays, the panel hides.</summary>
    public Action? OnStageStarting;
    public Action? OnStageClosed;

    public string PrefabName => EngineObject.IsLive(BossStageElementPrefab) ? BossStageElementPrefab.name : DefaultPrefabName;

    public static int GetChallengeCount() => PlayerManager.Player?.Daily.GetLeftBossStageCount() ?? 0;

    public static bool HasChallengeCount() => GetChallengeCount() > 0;

    public static int GetAdCount() => PlayerManager.Player?.Daily.GetLeftBossStageAdCount() ?? 0;

    public static bool HasAdCount() => GetAdCount() > 0;

    /// <summary>Before the screen opens: nothing shown but the mask, the pop-in reset, no selection.</summary>
    public void BeforeOpen()
    {
        UIHelper.SetActive(SlideIn, false);
        UIHelper.SetActive(StageDataUi, false);
        UIHelper.SetActive(PopupMask, true);
        if (EngineObject.IsLive(PopupData)) PopupData.Hide();
        CurrentElement = null;
    }

    /// <summary>Rebuilds the list and the buttons; a frame later the row slides in, the first stage is chosen and the card pops in.</summary>
    public void Refresh(Action? inPopupFinished)
    {
        RefreshList();
        var slide = SlideIn;
        FrameworkManager.Instance?.DelayOneFrame(() =>
        {
            if (!_owner || !_owner.gameObject.activeInHierarchy) return;
            if (EngineObject.IsLive(slide))
            {
                slide.HNormalizedPosition = 0f;
                slide.gameObject.SetActive(true);
                slide.PlayAni(AfterSlideIn);
            }
            else AfterSlideIn();

            void AfterSlideIn()
            {
                ClickFirstButton();
                UIHelper.SetActive(StageDataUi, CurrentElement is not null);
                if (EngineObject.IsLive(PopupData)) PopupData.Play(PopupFinished);
                else PopupFinished();
            }

            void PopupFinished()
            {
                inPopupFinished?.Invoke();
                UIHelper.SetActive(PopupMask, false);
            }
        });
        RefreshButtonStatus();
    }

    /// <summary>One cell per stage row (the tutorial's stage or the later one left out), named "{template}_{index}".</summary>
    public void RefreshList()
    {
        var finished = BossStageLinks.Current.IsBossStageTutorialFinished();
        var hidden = finished ? NormalHideStageId : TutorialHideStageId;
        ListData = [];
        foreach (var row in GameDataManager.Instance?.BossStageDatas ?? [])
        {
            if (row is null || row.Id == hidden) continue;
            var copy = new BossStageTableData();
            copy.SetData(row);
            ListData.Add(copy);
        }
        var content = EngineObject.IsLive(SlideIn) ? SlideIn.ContentRoot : null;
        if (content is null || BossStageElementPrefab is null || !BossStageElementPrefab)
        {
            ListElement = [];
            return;
        }
        ListElement = content.GetComponentsInChildren(BossStageElementPrefab, ListData.Count);
        for (var i = 0; i < ListElement.Count && i < ListData.Count; i++)
        {
            var cell = ListElement[i];
            cell.IsNew = false;
            cell.Selected = false;
            cell.Refresh(ListData[i]);
            cell.name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", PrefabName, i);
            Bind(cell);
        }
        if (CurrentElement is not null && !ListElement.Contains(CurrentElement)) CurrentElement = null;
    }

    private void Bind(BossStageElementUI inCell)
    {
        if (!_bound.Add(inCell) || inCell.ButtonElement is null || !inCell.ButtonElement) return;
        inCell.ButtonElement.onClick.AddListener(() => OnBossStageElementClicked(inCell));
    }

    /// <summary>The first cell, whatever its lock, is chosen (a locked one shows its card but cannot start).</summary>
    public void ClickFirstButton()
    {
        if (ListElement.Count == 0) return;
        CurrentElement = ListElement[0];
        RefreshCurrentElement();
    }

    public void OnBossStageElementClicked(BossStageElementUI? inCell)
    {
        if (inCell is null || !inCell) return;
        CurrentElement = inCell;
        RefreshCurrentElement();
    }

    public void RefreshCurrentElement()
    {
        if (CurrentElement is null || !CurrentElement) return;
        if (EngineObject.IsLive(StageDataUi)) StageDataUi.Refresh(CurrentElement.Data);
        RefreshElementSelected();
        RefreshButtonStatus();
    }

    public void RefreshElementSelected()
    {
        foreach (var cell in ListElement)
            if (EngineObject.IsLive(cell)) cell.Selected = ReferenceEquals(cell, CurrentElement);
    }

    /// <summary>Every cell and the card drawn again (after the player panel, which may have changed the rank).</summary>
    public void RedrawAll()
    {
        foreach (var cell in ListElement)
            if (EngineObject.IsLive(cell)) cell.Refresh();
        if (EngineObject.IsLive(StageDataUi)) StageDataUi.Refresh();
        RefreshButtonStatus();
    }

    private const float RefillGap = 28f, PlatePadding = 32f;
    private float? _plateWidth;

    /// <summary>
    /// The two refill texts side by side in the middle of the plate, which widens to hold them: in their
    /// fixed places the longer languages ran past the plate's ends.
    /// </summary>
    private void LayRefillTexts()
    {
        if (!EngineObject.IsLive(MsgBossStageAdCount) || !EngineObject.IsLive(MsgBossStageRechargeCount)) return;
        var (ad, left) = (MsgBossStageAdCount.preferredWidth, MsgBossStageRechargeCount.preferredWidth);
        var total = ad + RefillGap + left;
        Place(MsgBossStageAdCount.rectTransform, -total / 2 + ad / 2, ad);
        Place(MsgBossStageRechargeCount.rectTransform, total / 2 - left / 2, left);
        if (EngineObject.IsLive(CountPlate)) SetPlateWidth(Math.Max(_plateWidth!.Value, total + 2 * PlatePadding));

        static void Place(RectTransform inText, float inX, float inWidth)
        {
            inText.anchoredPosition = new System.Numerics.Vector2(inX, inText.anchoredPosition.Y);
            inText.sizeDelta = new System.Numerics.Vector2(inWidth + 2, inText.sizeDelta.Y);
        }
    }

    private void SetPlateWidth(float? inWidth)
    {
        if (!EngineObject.IsLive(CountPlate)) return;
        var plate = CountPlate.rectTransform;
        _plateWidth ??= plate.sizeDelta.X;
        plate.sizeDelta = new System.Numerics.Vector2(inWidth ?? _plateWidth.Value, plate.sizeDelta.Y);
    }

    /// <summary>Challenge while tries are left, else watch-ad while refills are left, else the countdown to the daily reset.</summary>
    public void RefreshButtonStatus()
    {
        SetPlateWidth(null);
        var tries = GetChallengeCount();
        var ads = GetAdCount();
        ButtonMode = tries > 0 ? EButtonMode.Challenge : ads > 0 ? EButtonMode.WatchAd : EButtonMode.ResetCd;
        UIHelper.SetActive(ButtonChallenge, ButtonMode == EButtonMode.Challenge);
        UIHelper.SetActive(MsgBossStageCount, ButtonMode == EButtonMode.Challenge);
        UIHelper.SetActive(ButtonWatchAd, ButtonMode == EButtonMode.WatchAd);
        UIHelper.SetActive(MsgBossStageAdCount, ButtonMode == EButtonMode.WatchAd);
        UIHelper.SetActive(MsgBossStageRechargeCount, ButtonMode == EButtonMode.WatchAd);
        UIHelper.SetActive(TimerCountResetCd, ButtonMode == EButtonMode.ResetCd);
        UIHelper.SetActive(LabelAllCountRunOut, ButtonMode == EButtonMode.ResetCd);
        switch (ButtonMode)
        {
            case EButtonMode.Challenge:
                UIHelper.SetText(MsgBossStageCount, LocalizeManager.LocalizeCount("Msg_BossStageCount", tries));
                // a locked stage may be shown on the card, but it does not start
                UIHelper.SetInteractable(ButtonChallenge, EngineObject.IsLive(CurrentElement) && CurrentElement.IsUnlocked);
                break;
            case EButtonMode.WatchAd:
                UIHelper.SetText(MsgBossStageAdCount, LocalizeManager.Localize("Msg_BossStageAdCount", GameDataManager.GameSetting.BossStageAdFillCount));
                UIHelper.SetText(MsgBossStageRechargeCount, LocalizeManager.LocalizeCount("Msg_BossStageRechargeCount", ads));
                LayRefillTexts();
                if (EngineObject.IsLive(AdCostUi)) AdCostUi.Refresh(AdPrice, ButtonWatchAd);
                break;
            default:
                var next = PlayerManager.Player?.Daily.GetNextResetDate();
                if (EngineObject.IsLive(TimerCountResetCd) && next is { } end) TimerCountResetCd.SetCountdownDateTime(end, null);
                break;
        }
    }

    /// <summary>
    /// Starts the chosen stage, unless it is locked or missing. At the stage's end, when this stage finished
    /// the boss stage's lesson, the list is rebuilt (the tutorial's stage leaves, the later one joins) and the first chosen.
    /// </summary>
    public bool OnButtonChallengeClicked()
    {
        var stage = EngineObject.IsLive(CurrentElement) ? CurrentElement.Data : null;
        if (stage is null)
        {
            Log.Warning("[Boss] No stage chosen to challenge");
            return false;
        }
        if (!stage.IsRequireEnough())
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "[Boss] Stage {0} is locked; it does not start", stage.Id));
            return false;
        }
        var links = BossStageLinks.Current;
        BeforeBossStageTutorialFinished = links.IsBossStageTutorialFinished();
        OnStageStarting?.Invoke();
        links.StartStage(stage, () =>
        {
            OnStageClosed?.Invoke();
            if (BeforeBossStageTutorialFinished || !BossStageLinks.Current.IsBossStageTutorialFinished()) return;
            RefreshList();
            ClickFirstButton();
        });
        return true;
    }

    /// <summary>With no tries and a refill left: a rewarded ad that, when earned, uses a refill and gives tries back.</summary>
    public void OnButtonWatchAds()
    {
        if (HasChallengeCount() || !HasAdCount()) return;
        BossStageLinks.Current.ShowAds(EAdType.BossStageRechargeAd, true, earned =>
        {
            var daily = PlayerManager.Player?.Daily;
            if (earned && daily is not null)
            {
                daily.UseBossStageAd();
                daily.AddBossStageCount(GameDataManager.GameSetting.BossStageAdFillCount);
            }
            RefreshButtonStatus();
        });
    }
}
