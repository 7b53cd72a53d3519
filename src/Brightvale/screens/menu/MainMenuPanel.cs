using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;
using Brightvale.Player;
using Brightvale.Screens.Vendors;
using Brightvale.UI.Costs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Tweeners;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Menu;

using Brightvale.Framework;
using Brightvale.Framework.Atlas;

/// <summary>
/// The frame of the game screen once the game is entered: the bar of page buttons, one page at a
/// time inside it, the player's icon, the diamond "+" that leads to the shop, the festival token, the
/// rank red dot, and the vendor-editor button that hovers over the stall picked in the market.
/// Each frame it drives the player's taps on the market.
/// </summary>
public partial class MainMenuPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/MainMenuPanel";

    public static MainMenuPanel? Instance { get; private set; }

    /// <summary>The page the bar marks as current.</summary>
    public EMainMenuPage PageType = EMainMenuPage.Main;

    public List<MainMenuButtonUI> ListMenuButton = new();
    public Button? ButtonVendorEditor;

    /// <summary>State 1 over a usable slot, 0 over a locked one.</summary>
    public EnumIcon? EnumVendorEditor;

    public TweenerAlphaUI? TweenerAlpha;
    public Image? ImagePlayerIcon;

    /// <summary>The working festival's token counter; shown only while a festival works.</summary>
    public TokenValueUI? TokenValue;

    public PlayerRankRedDot? PlayerRankRedDotUi;

    // the top bar
    public Text? TextLevel;
    public Text? TextRankName;
    public Image? ImageRankBanner;
    public Image? ImageRankIcon;
    public CountBigNumUi? CountGold;
    public CountNumberUi? CountDiamond;
    public Button? ButtonPlayerIcon;
    public Button? ButtonDiamondAdd;

    /// <summary>The page last opened through this panel; kept while pages are hidden.</summary>
    public BaseMainMenuPage? PageUi;

    /// <summary>Opens the player panel with its close callback; the player panel installs itself here.</summary>
    public static Action<Action?>? ShowPlayerPanel { get; set; }

    private static readonly string PlayerIconChanged = EGameEvent.PlayerIconChanged.ToString();
    private static readonly string FestivalWorkingChecked = EGameEvent.FestivalWorkingChecked.ToString();
    private static readonly string RankCheck = EGameEvent.PlayerRankRedDotCheck.ToString();

    protected override void Awake()
    {
        Instance = this;
        FrameworkManager.Register(PlayerIconChanged, this, (_, _) => RefreshPlayerIcon());
        FrameworkManager.Register(FestivalWorkingChecked, this, (_, _) => CheckFestivalWorking());
        FrameworkManager.Register(RankCheck, this, (_, _) => RefreshPlayerInfo());
        if (EngineObject.IsLive(ButtonPlayerIcon)) ButtonPlayerIcon.onClick.AddListener(OnButtonPlayerIconClicked);
        if (EngineObject.IsLive(ButtonDiamondAdd)) ButtonDiamondAdd.onClick.AddListener(OnButtonDiamondAddClicked);
        if (EngineObject.IsLive(ButtonVendorEditor)) ButtonVendorEditor.onClick.AddListener(OnButtonVendorEditorClicked);
        foreach (var button in ListMenuButton)
            if (EngineObject.IsLive(button) && button.PageButton is not null) button.PageButton.onClick.AddListener(() => OnButtonPageClicked(button));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(Instance, this)) Instance = null;
        if (!FrameworkManager.IsAvailable) return;
        FrameworkManager.UnRegister(PlayerIconChanged, this);
        FrameworkManager.UnRegister(FestivalWorkingChecked, this);
        FrameworkManager.UnRegister(RankCheck, this);
    }

    /// <summary>One more than a panel's own share, so the panel keeps a sort slot above its pages.</summary>
    public override int SortOrderOccupy => base.SortOrderOccupy + 1;

    protected override void BeforeOpen()
    {
        RefreshButtonState();
        RefreshPlayerIcon();
        RefreshPlayerInfo();
        CheckFestivalWorking();
    }

    protected override void AfterOpen() => SetPage(EMainMenuPage.Main);

    public override void OnTop(bool inIsFirstTime, bool inCallByShowPanel)
    {
        base.OnTop(inIsFirstTime, inCallByShowPanel);
        if (ScreenServices.Current.IsLastMainMenuTutorialFinished()) PlayerManager.Player?.CheckDateChanged(false, out _, out _);
        if (!inIsFirstTime && !inCallByShowPanel && EngineObject.IsLive(PageUi)) PageUi.PanelOnTop();
        if (EngineObject.IsLive(PlayerRankRedDotUi)) PlayerRankRedDotUi.RefreshRedDot();
    }

    public override void OnPanelPageClose(BaseUiPanelPageUI inPageUi) { }

    protected override void Update()
    {
        if (!CustomerPickHelper.UpdateCustomerPick()) VendorUnitPickHelper.UpdateVendorPlacePick(true, true);
        RefreshButtonVendorEditor();
    }

    // ---- buttons ----

    public void OnButtonPageClicked(MainMenuButtonUI? inButton)
    {
        if (EngineObject.IsLive(inButton)) SetPage(inButton.PageType);
    }

    public void OnButtonDiamondAddClicked() => SetPage(EMainMenuPage.Shop);

    /// <summary>Opens the vendors page at the picked stall's slot (slot 1 when the pick was lost).</summary>
    public void OnButtonVendorEditorClicked()
    {
        var picked = VendorUnitPickHelper.PickedVendor;
        MainMenuVendorsPageV2.TargetPlaceId = EngineObject.IsLive(picked) ? picked.PlaceId : MainMenuVendorsPageV2.DefaultPlaceId;
        ShowPage<MainMenuVendorsPageV2>(MainMenuVendorsPageV2.Name);
        ClearUnitSelected();
        PageType = EMainMenuPage.Vendors;
        VendorUnitPickHelper.PickEnable = false;
        RefreshButtonState();
        VendorUnitPickHelper.ClearPicked();
    }

    public void OnButtonPlayerIconClicked()
    {
        void Closed()
        {
            if (EngineObject.IsLive(PageUi)) PageUi.OnPlayerPanelClose();
        }
        if (ShowPlayerPanel is { } show) show(Closed);
        else Log.Warning("[MainMenu] No player panel to open");
    }

    // ---- fading ----

    /// <summary>Fades the whole menu away for a screen that takes the whole view.</summary>
    public void AlphaHide(bool inImmediately, bool inDisablePanel, bool inDisablePick)
    {
        if (inDisablePick) VendorUnitPickHelper.PickEnable = false;
        void Faded()
        {
            if (inDisablePanel && this) gameObject.SetActive(false);
        }
        if (EngineObject.IsLive(TweenerAlpha)) TweenerAlpha.Hide(inImmediately, Faded);
        else
        {
            PanelCanvasGroup.alpha = 0f;
            Faded();
        }
    }

    /// <summary>Brings the menu back; picking follows the current page once the fade ends.</summary>
    public void AlphaShow(bool inImmediately)
    {
        gameObject.SetActive(true);
        if (EngineObject.IsLive(TweenerAlpha)) TweenerAlpha.Show(inImmediately, CheckPickEnable);
        else
        {
            PanelCanvasGroup.alpha = 1f;
            CheckPickEnable();
        }
    }

    public void CheckPickEnable() => VendorUnitPickHelper.PickEnable = PageType == EMainMenuPage.Main;

    // ---- state ----

    public MainMenuButtonUI? GetMenuButton(EMainMenuPage inPage) => ListMenuButton.Find(b => EngineObject.IsLive(b) && b.PageType == inPage);

    public void RefreshButtonState()
    {
        foreach (var button in ListMenuButton)
        {
            if (button is null || !button) continue;
            button.Selected = button.PageType == PageType;
            button.Available = HasPage(button.PageType);
        }
    }

    /// <summary>The top bar's level, rank banner, gold and diamonds.</summary>
    public void RefreshPlayerInfo()
    {
        var data = PlayerManager.PlayerData;
        if (data is null) return;
        UIHelper.SetText(TextLevel, string.Format(System.Globalization.CultureInfo.InvariantCulture, "Lv.{0}", data.Level));
        var rank = data.RankData;
        UIHelper.SetText(TextRankName, data.RankName);
        if (EngineObject.IsLive(ImageRankBanner) && rank.Rank > 0) ImageRankBanner.color = rank.IconColor1;
        Brightvale.Framework.Atlas.SpriteAtlasManager.SetAtlasSprite(ImageRankIcon, Brightvale.Framework.Atlas.EAtlasType.IconAtlas, rank.Icon);
        UIHelper.SetNumber(CountDiamond, data.Diamond);
        if (EngineObject.IsLive(CountGold) && !CountGold.IsCounting) CountGold.SetNumber(data.Gold);
    }

    public void RefreshPlayerIcon() => GameUIHelper.RefreshPlayerIcon(ImagePlayerIcon, PlayerManager.PlayerData?.IconId ?? 0);

    /// <summary>The festival token shows only while a festival (or its prize time) runs.</summary>
    public void CheckFestivalWorking()
    {
        var festival = PlayerManager.Player?.Festivals.GetWorkingFestival(true);
        UIHelper.SetActive(TokenValue, festival is not null);
        if (festival is null || TokenValue is null || !TokenValue) return;
        var token = PlayerManager.Player?.Tokens.GetInfo(festival.Data?.TokenId ?? 0);
        if (token is not null && token != TokenValue.Info) TokenValue.SetToken(token);
    }

    /// <summary>Every stall unselected and the pick cleared.</summary>
    public void ClearUnitSelected()
    {
        var units = GameMarketManager.Instance?.MarketModel?.ListVendorUnit;
        if (units is not null)
            foreach (var unit in units)
                if (EngineObject.IsLive(unit)) unit.Selected = false;
        VendorUnitPickHelper.ClearPicked();
        RefreshButtonVendorEditor();
    }

    /// <summary>Over the picked stall on the Main page: tappable, with the usable icon, unless the slot is locked.</summary>
    public void RefreshButtonVendorEditor()
    {
        var picked = VendorUnitPickHelper.PickedVendor;
        if (picked is null || !picked || PageType == EMainMenuPage.None)
        {
            UIHelper.SetActive(ButtonVendorEditor, false);
            return;
        }
        UIHelper.SetActive(ButtonVendorEditor, PageType == EMainMenuPage.Main);
        var usable = !(PlayerManager.PlayerData?.IsVendorPlaceIdLocked(picked.PlaceId) ?? true);
        UIHelper.SetInteractable(ButtonVendorEditor, usable);
        UIHelper.SetEnum(EnumVendorEditor, usable ? 1 : 0);
        if (EngineObject.IsLive(ButtonVendorEditor) && CanvasControl.Instance is { } root && root)
        {
            var point = root.WorldToCanvas(picked.transform.position);
            if (ButtonVendorEditor.transform is RectTransform rect) rect.anchoredPosition = new System.Numerics.Vector2(point.X, point.Y);
        }
    }

    /// <summary>The back key: the quit question on the Main page, else back to the Main page.</summary>
    public override void OnBackButtonClicked()
    {
        if (PageUi is null || !PageUi || PageType == EMainMenuPage.Main) ScreenServices.Current.QuitGame();
        else SetPage(EMainMenuPage.Main);
    }
}
