/*
 * Runs the festival screen from opening to its own closing. BeforeOpen passes the working festival
 * to Refresh, which fills the title and tokens, checks the festival's state and then picks the
 * tabs and first page through SetPrizeMode and ShowPage. Info is the shared switch: while it is
 * set, Update keeps polling the time left, and once it is null, Update closes the panel. Pages get
 * Info and a reference back to the panel when they are shown, so that they can ask for a token
 * refresh.
 */
using Brightvale.Data.Festival;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Player;
using Brightvale.Player.Festivals;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.Modes.Festival;

/// <summary>
/// The working festival's screen: its title, the time left, the player's festival tokens, and the mission
/// and prize pages (the prize page alone in the prize period). It closes itself when the festival is over.
/// </summary>
public class FestivalPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/FestivalPanel";
    public const float CheckInterval = 0.5f;
    public const string TitlePrefabRoot = "Prefabs/Festival/";
    public const string TitleFallback = "confetti_ball";

    public Text? MsgRemainTime;
    public TokenValueUI? TokenValue;
    public GameObject? PictureRoot;
    public Image? TitlePicture;
    public Text? TextTitle;
    public Text? TextDescription;
    public GameObject? PrefabRoot;
    public GameObject? PageRoot;
    public List<BaseFestivalPage> ListPage = [];
    public List<FestivalPageButton> ListPageButton = [];
    public Button? ButtonClose;

    public FestivalInfo? Info;
    public EFestivalState State;
    public BaseFestivalPage? ActivePage;
    public GameObject? TitleObject;

    /// <summary>
    /// Measured on the realtimeSinceStartup clock; zero means a check is due at once.
    /// </summary>
    private float _nextCheckTime;

    /// <summary>Shows the festival the screens show now; none when no festival works or there is no root canvas.</summary>
    public static FestivalPanel? Open() =>
        PlayerManager.Player?.Festivals.GetWorkingFestival(true) is null ? null : CanvasControl.Instance?.ShowPanel<FestivalPanel>(Name);

    protected override void Awake()
    {
        ButtonClose?.onClick.AddListener(OnButtonCloseClicked);
        foreach (var button in ListPageButton)
        {
            var tab = button;
            tab.Button?.onClick.AddListener(() => OnButtonPageClicked(tab));
        }
    }

    // Opened by its template path (the main page's festival button), it shows the working festival; with
    // none, the first check closes it.
    protected override void BeforeOpen()
    {
        if (PlayerManager.Player?.Festivals.GetWorkingFestival(true) is { } festival) Refresh(festival);
        else Info = null;
    }

    protected override void AfterClose() => Info = null;

    public override void OnBackButtonClicked() => ClosePanel();

    public void OnButtonCloseClicked() => ClosePanel();

    protected override void Update()
    {
        // The IsClosing test keeps ClosePanel from being called again on each frame while the
        // panel is already on its way out.
        if (Info is not null) CheckRemainTime();
        else if (!IsClosing) ClosePanel();
    }

    public void Refresh(FestivalInfo? inFestivalInfo)
    {
        Info = inFestivalInfo;
        if (Info is null)
        {
            if (!IsClosing) ClosePanel();
            return;
        }
        RefreshTitle();
        RefreshToken();
        // Makes the check below run even if the last one was a moment ago, because State must be
        // current before the mode is chosen from it.
        _nextCheckTime = 0f;
        CheckRemainTime();
        // The check clears Info and starts closing when the festival is over, so no page may be
        // set up after that.
        if (Info is null) return;
        if (State == EFestivalState.Prize) SetPrizeMode(true);
        else if (State == EFestivalState.Active) SetPrizeMode(false);
    }

    public void RefreshToken()
    {
        if (Info is null || !EngineObject.IsLive(TokenValue)) return;
        // The token is looked up once and kept on the festival; later calls reuse it and only
        // redraw the value.
        Info.Token ??= PlayerManager.Player?.Tokens.GetInfo(Info.Data?.TokenId ?? 0);
        TokenValue.SetToken(Info.Token);
    }

    public void RefreshTitle()
    {
        var row = Info?.Data;
        if (row is null) return;
        UIHelper.SetText(TextTitle, row.Name);
        // The two title kinds exclude each other: a picture comes with a description text, while
        // any other type fills PrefabRoot with a template.
        var picture = row.TitleType == FestivalTableData.ETitleResourceType.Picture;
        UIHelper.SetActive(PictureRoot, picture);
        UIHelper.SetActive(PrefabRoot, !picture);
        if (picture)
        {
            ModeKit.SetPicture(TitlePicture, row.TitleResource, TitleFallback);
            UIHelper.SetText(TextDescription, row.Description);
            return;
        }
        if (PrefabRoot is null) return;
        // Counting down keeps the remaining indexes valid whether a destroyed child leaves the
        // list at once or later.
        for (var i = PrefabRoot.transform.childCount - 1; i >= 0; i--) EngineObject.Destroy(PrefabRoot.transform.GetChild(i).gameObject);
        // Asks whether the template exists before loading it; without one the title root is simply
        // left empty.
        var template = Resources.HasTemplate(TitlePrefabRoot + row.TitleResource) ? Resources.Load<GameObject>(TitlePrefabRoot + row.TitleResource) : null;
        if (template is null) return;
        TitleObject = EngineObject.Instantiate(template, PrefabRoot.transform, false);
    }

    /// <summary>At most every half second: the state and the time left; over, the panel closes.</summary>
    public void CheckRemainTime()
    {
        // A check at 10.0 seconds sets the next to 10.5, so a call at 10.2 returns here and leaves
        // State and the text as they were.
        if (Info is null || Time.realtimeSinceStartup < _nextCheckTime) return;
        _nextCheckTime = Time.realtimeSinceStartup + CheckInterval;
        var text = "";
        // Having no player counts as the festival being over, which closes the panel.
        State = PlayerManager.Player?.Festivals is { } festivals ? festivals.GetFestivalRemainTime(out _, out text) : EFestivalState.OutTime;
        if (State == EFestivalState.OutTime)
        {
            // Cleared before closing, so that Refresh, which calls this method, can tell that it
            // must stop.
            Info = null;
            if (!IsClosing) ClosePanel();
            return;
        }
        UIHelper.SetText(MsgRemainTime, text);
    }

    /// <summary>In the prize period only the prize page is offered.</summary>
    public void SetPrizeMode(bool inOn)
    {
        // With the mode off every tab is shown again, so switching back from the prize period
        // needs no other step.
        foreach (var button in ListPageButton) UIHelper.SetActive(button, !inOn || button.PageType == EFestivalPageType.PrizePage);
        ShowPage(inOn ? EFestivalPageType.PrizePage : EFestivalPageType.MissionPage);
    }

    public void ShowPage(EFestivalPageType inType)
    {
        // Reset first, so that when no live page has the asked type, no tab ends up selected and
        // CurrentPage gives None.
        ActivePage = null;
        foreach (var page in ListPage)
        {
            if (!EngineObject.IsLive(page)) continue;
            var shown = page.PageType == inType;
            page.gameObject.SetActive(shown);
            if (!shown) continue;
            ActivePage = page;
            // Set before the page's Refresh, so the page can already reach the panel when its
            // cells become pressable.
            page.Panel = this;
            page.Refresh(Info);
        }
        // Runs after the loop because the tabs take their selection from ActivePage.
        RefreshPageButtons();
        RefreshRedDots();
    }

    public void RefreshPageButtons()
    {
        var type = ActivePage?.PageType ?? EFestivalPageType.None;
        foreach (var button in ListPageButton)
            if (EngineObject.IsLive(button)) button.Selected = button.PageType == type;
    }

    public FestivalPageButton? GetPageButton(EFestivalPageType inType)
    {
        var index = (int)inType;
        return index >= 0 && index < ListPageButton.Count ? ListPageButton[index] : null;
    }

    /// <summary>
    /// A page that is destroyed or switched off does not count as current, so pressing its tab
    /// opens it again.
    /// </summary>
    public EFestivalPageType CurrentPage =>
        EngineObject.IsLive(ActivePage) && ActivePage.gameObject.activeSelf ? ActivePage.PageType : EFestivalPageType.None;

    public void OnButtonPageClicked(FestivalPageButton? inButton)
    {
        // Pressing the tab of the page already shown does nothing; going on would refill its cells
        // and, on the mission page, scroll back to the top.
        if (!EngineObject.IsLive(inButton) || inButton.PageType == CurrentPage) return;
        ShowPage(inButton.PageType);
    }
}
