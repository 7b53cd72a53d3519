using System.Collections;
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Prefs;
using Brightvale.Player;
using Brightvale.Player.Oogui;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Templates;
using Brightvale.UI.Tweeners;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.Oogui;

/// <summary>
/// The way into the eating contest: one card per stage with its favourite kinds, its three contestants and its
/// rank lock, the day's tries with a rewarded-ad refill, and a countdown to tomorrow's tries when both run out.
/// </summary>
public class OoguiPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/OoguiPanel";
    public const string ElementName = "OoguiElement";

    public static OoguiPanel? Instance { get; private set; }

    public static readonly PriceData AdPrice = new() { Type = EPriceType.WatchAd, AdType = EAdType.OoguiRechargeAd };

    public List<OoguiInfo> ListInfo = [];
    public List<OoguiElementUI> ListElement = [];

    public GameObject? PanelRoot;
    public OoguiElementUI? ElementTemplate;
    public Transform? ContentRoot;
    public Button? ButtonWatchAd;
    public CurrencyUI? AdCostUi;
    public TimerUi? TimerCountResetCD;
    public Text? ChallengeCount;
    public TweenerAlphaUI? TweenerAlpha;
    public float ElementShowDelay = 0.1f;
    public float ElementShowDuration = 0.2f;
    public float ElementShowInterval = 0.08f;
    public GameObject? OoguiInfoFrame;
    public Button? ButtonRandom;
    public Button? ButtonClose;
    public Button? ButtonInfo;
    public Button? ButtonCloseInfo;

    private Coroutine? _showIn;

    protected override void Awake()
    {
        Instance = this;
        void On(Button? inButton, Action inAction) => inButton?.onClick.AddListener(inAction);
        On(ButtonClose, OnButtonCloseClicked);
        On(ButtonWatchAd, OnButtonWatchAds);
        On(ButtonRandom, OnButtonRefreshFavorite);
        On(ButtonInfo, OnButtonInfoClicked);
        On(ButtonCloseInfo, OnButtonCloseInfoClicked);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    protected override void BeforeOpen()
    {
        UIHelper.SetActive(PanelRoot, true);
        UIHelper.SetActive(ButtonRandom, false);
        if (TweenerAlpha is not null && TweenerAlpha) TweenerAlpha.Show(true);
        Refresh();
        // after the stages have drawn their favourites: the lesson asks whether the first one can be entered
        UIHelper.SetActive(OoguiInfoFrame, OoguiLinks.Current.CheckTutorialBigEater());
    }

    protected override void AfterOpen() => OoguiLinks.Current.HideMainMenu();

    // the stage list is left with its close button only
    public override void OnBackButtonClicked() { }

    /// <summary>One card per stage, each drawn and saved, shown in one after another.</summary>
    public void Refresh()
    {
        ListInfo = [.. PlayerManager.Player?.Ooguis.GetInfos() ?? []];
        if (ContentRoot is null || !ContentRoot || ElementTemplate is null || !ElementTemplate) return;
        ListElement = ContentRoot.GetComponentsInChildren(ElementTemplate, ListInfo.Count);
        if (_showIn is not null) StopCoroutine(_showIn);
        for (var i = 0; i < ListElement.Count; i++)
        {
            var card = ListElement[i];
            card.name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", ElementName, i);
            card.Panel = this;
            card.Refresh(ListInfo[i], null);
            if (card.ScaleUi is not null && card.ScaleUi) card.ScaleUi.DoShow(false, true);
        }
        _showIn = StartCoroutine(ShowIn());
        RefreshChallengeStatus();
        // the draws just shown are the ones kept, even if the game is killed now
        PrefsHelper.IntervalSave(true);
    }

    private IEnumerator ShowIn()
    {
        yield return new WaitForSeconds(ElementShowDelay);
        foreach (var card in ListElement)
        {
            if (card.ScaleUi is not null && card.ScaleUi)
            {
                card.ScaleUi.Duration = ElementShowDuration;
                card.ScaleUi.DoShow(true, false);
            }
            yield return new WaitForSeconds(ElementShowInterval);
        }
        _showIn = null;
    }

    public static int GetChallengeCount() => PlayerManager.Player?.Daily.GetLeftOoguiCount() ?? 0;

    public static bool HasChallengeCount() => GetChallengeCount() > 0;

    public static int GetAdCount() => PlayerManager.Player?.Daily.GetLeftOoguiAdCount() ?? 0;

    public static bool HasAdCount() => GetAdCount() > 0;

    /// <summary>The tries left; the refill ad while tries are out and refills are left; otherwise the time until tomorrow's tries.</summary>
    public void RefreshChallengeStatus()
    {
        var tries = GetChallengeCount();
        var ads = GetAdCount();
        UIHelper.SetText(ChallengeCount, string.Format(CultureInfo.InvariantCulture, "x{0}", tries));
        UIHelper.SetColor(ChallengeCount, tries > 0 ? UiStyle.Good : UiStyle.Bad);
        var showAd = ads > 0 && tries < 1;
        UIHelper.SetActive(ButtonWatchAd, showAd);
        var countdown = ads < 1 && tries < 1;
        UIHelper.SetActive(TimerCountResetCD, countdown);
        if (countdown && TimerCountResetCD is not null && TimerCountResetCD && PlayerManager.Player is { } player)
            TimerCountResetCD.SetCountdownDateTime(player.Daily.GetNextResetDate(), Refresh);
        if (showAd && AdCostUi is not null && AdCostUi) AdCostUi.Refresh(AdPrice, ButtonWatchAd);
    }

    public void RefreshElementState()
    {
        foreach (var card in ListElement) card.RefreshButtonStatus();
    }

    /// <summary>With no tries left, a rewarded ad gives some back.</summary>
    public void OnButtonWatchAds()
    {
        if (GetChallengeCount() > 0 || GetAdCount() <= 0) return;
        OoguiLinks.Current.ShowAds(EAdType.OoguiRechargeAd, earned =>
        {
            var player = PlayerManager.Player;
            if (earned && player is not null)
            {
                player.Daily.UseOoguiAdCount();
                player.Daily.AddOoguiCount(Brightvale.Data.GameDataManager.GameSetting.OoguiAdFillCount);
            }
            if (!this) return;
            RefreshElementState();
            RefreshChallengeStatus();
            // an ad closed early is not offered again until the list is shown anew
            UIHelper.SetActive(ButtonWatchAd, false);
        }, true);
    }

    /// <summary>Every stage draws anew.</summary>
    public void OnButtonRefreshFavorite()
    {
        foreach (var info in ListInfo) info.SetState(EOoguiElementState.None);
        Refresh();
    }

    public void OnButtonInfoClicked() => UIHelper.SetActive(OoguiInfoFrame, true);

    public void OnButtonCloseInfoClicked() => UIHelper.SetActive(OoguiInfoFrame, false);

    public void OnButtonCloseClicked()
    {
        ClosePanel();
        OoguiLinks.Current.ShowMainMenu();
    }

    /// <summary>A card's challenge: the vendor choice for its stage.</summary>
    public void OnOoguiElementClicked(OoguiElementUI? inCard)
    {
        if (inCard?.Info is null || !inCard.IsUnlocked || !HasChallengeCount()) return;
        var select = CanvasControl.Instance?.ShowPanel<OoguiSelectPanel>(OoguiSelectPanel.Name);
        if (select is not null) select.Refresh(inCard.Info);
    }

    /// <summary>Fades the list out while a contest runs (switched off at the end when asked).</summary>
    public void AlphaHide(bool inImmediately, bool inDeactivate)
    {
        void Faded()
        {
            if (inDeactivate && this) gameObject.SetActive(false);
        }
        if (TweenerAlpha is not null && TweenerAlpha) TweenerAlpha.Hide(inImmediately, Faded);
        else
        {
            PanelCanvasGroup.alpha = 0f;
            Faded();
        }
    }

    public void AlphaShow(bool inImmediately)
    {
        gameObject.SetActive(true);
        if (TweenerAlpha is not null && TweenerAlpha) TweenerAlpha.Show(inImmediately);
        else PanelCanvasGroup.alpha = 1f;
    }
}
