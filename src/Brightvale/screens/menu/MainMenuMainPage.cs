using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.Screens.Main;
using Brightvale.Screens.Vendors;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Templates;

namespace Brightvale.Screens.Menu;

using Brightvale.Framework;
using Brightvale.Engine.Core;

/// <summary>
/// The page shown over the live market, the game's home: the function bar, the next rank-up's
/// requirements, the day's visitor, the festival button, the sponsor box, the coupon block, the message
/// ticker and the market's floating gold texts. Each opening runs the daily routine: a due main-menu
/// tutorial, else the sign-in reward, the daily cloud save and the offline income.
/// </summary>
public partial class MainMenuMainPage : BaseMainMenuPage
{
    public const string Name = "UIPrefabs/MainMenuMainPage";
    public const string KeyFunctionBarExpand = "MainPageFunctionBarExpand";

    public static MainMenuMainPage? Instance { get; private set; }

    public MessageBoardUI? MessageBoardUi;
    public FloatTextCache? FloatTextMain;
    public VipVisitUI? VipVisitUi;
    public MainPageFestivalUI? FestivalUi;
    public CustomerChestUI? SponsorBoxUi;
    public MainPageToastUI? ToastUi;
    public Text? TextRequireVendorOwned;
    public Text? TextRequireCustomerInvited;
    public Text? TextRequireVendorTotalAttack;

    /// <summary>The requirement card: a tap opens the player panel on its rank page.</summary>
    public Button? ButtonRequire;
    public Button? ButtonEdit;

    /// <summary>Float texts show only while the page is open.</summary>
    public bool IsShowFloatText;

    private static readonly string FloatTextEvent = EGameEvent.MainMenuPanelFloatText.ToString();
    private static readonly string RefreshRequireEvent = EGameEvent.OnRefreshRequireInfo.ToString();
    private static readonly string NewVisitorEvent = EGameEvent.NewDailyVisitCustomer.ToString();
    // sent whenever a rank requirement moves: a vendor owned or levelled, a customer invited
    private static readonly string RankCheckEvent = EGameEvent.PlayerRankRedDotCheck.ToString();

    protected override void Awake()
    {
        Instance = this;
        FrameworkManager.Register(FloatTextEvent, this, OnFloatText);
        FrameworkManager.Register(RefreshRequireEvent, this, (_, _) => RefreshRequireInfo());
        FrameworkManager.Register(NewVisitorEvent, this, OnNewDailyVisitCustomer);
        FrameworkManager.Register(RankCheckEvent, this, (_, _) => RefreshRequireInfo());
        WireButtons();
        if (FestivalUi) FestivalUi!.OpenScreen = OpenScreen;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        if (!FrameworkManager.IsAvailable) return;
        FrameworkManager.UnRegister(FloatTextEvent, this);
        FrameworkManager.UnRegister(RefreshRequireEvent, this);
        FrameworkManager.UnRegister(NewVisitorEvent, this);
        FrameworkManager.UnRegister(RankCheckEvent, this);
    }

    protected override void OnEnable() => InvokeRepeating(nameof(RefreshRedDots), RedDotIntervalSec, RedDotIntervalSec);

    protected override void OnDisable() => CancelInvoke(nameof(RefreshRedDots));

    /// <summary>The float texts sort against the menu panel.</summary>
    public void SetFloatTextPanel(BaseUiPanel? inPanel)
    {
        if (EngineObject.IsLive(FloatTextMain)) FloatTextMain.Param.ReferencePanel = inPanel;
    }

    protected override void BeforeOpen()
    {
        QueueNewDailyVisitCustomer = false;
        IsOfflineIncomeCheckFinished = false;
        var camera = CameraController.Instance;
        if (EngineObject.IsLive(camera)) camera.UseNoCustomer = false;
        GameMarketManager.Instance?.PlayStartToEntry(null);
        if (EngineObject.IsLive(camera)) camera.SetMode(ECameraMode.Free, false);
        if (VipVisitUi) VipVisitUi!.CheckShowUp(false);
        RefreshRedDots();
        RefreshTidewickGameStatus();
        RefreshFunctionBar();
        RefreshRequireInfo();
    }

    protected override void AfterOpen()
    {
        IsShowFloatText = true;
        RunOpening();
    }

    protected override void BeforeClose() => IsShowFloatText = false;

    public override void PanelOnTop()
    {
        ScreenServices.Current.CheckMainMenuTutorial();
        RefreshRedDots();
    }

    public override void OnPlayerPanelClose() { }

    private void OnFloatText(string inEvent, object? inData)
    {
        if (!IsShowFloatText || inData is not FloatShowParam show) return;
        if (EngineObject.IsLive(FloatTextMain)) FloatTextMain.ShowText(show);
    }

    /// <summary>The next rank-up's vendors owned, customers invited and total earning against the rank row.</summary>
    public void RefreshRequireInfo()
    {
        var player = PlayerManager.Player;
        if (player is null) return;
        var rank = player.Data.RankData;
        var invariant = CultureInfo.InvariantCulture;
        UIHelper.SetText(TextRequireVendorOwned, string.Format(invariant, "{0}/{1}", player.Vendors.GetTotalOwned(), rank.RequireVendorsOwned));
        UIHelper.SetText(TextRequireCustomerInvited, string.Format(invariant, "{0}/{1}", player.Customers.GetTotalInvited(), rank.RequireCustomersInvited));
        UIHelper.SetText(TextRequireVendorTotalAttack,
            KcimalHelper.BigNumToLocalize(player.Vendors.GetTotalAvgAttack(), false) + "/" + KcimalHelper.BigNumToLocalize(rank.RequireVendorsTotalAttack, false));
        // a met requirement turns green, so the one still to work on stands out
        UIHelper.SetColor(TextRequireVendorOwned, rank.IsVendorsOwnedEnough() ? UiStyle.Good : UiStyle.Body);
        UIHelper.SetColor(TextRequireCustomerInvited, rank.IsCustomersInvitedEnough() ? UiStyle.Good : UiStyle.Body);
        UIHelper.SetColor(TextRequireVendorTotalAttack, rank.IsVendorsTotalAvgAttackEnough() ? UiStyle.Good : UiStyle.Body);
    }

    /// <summary>The requirements lead to the rank page, where all six are shown with the rank-up button.</summary>
    public void OnButtonRequireClicked()
    {
        if (MainMenuPanel.ShowPlayerPanel is { } show) show(null);
        else Log.Warning("[MainMenu] No player panel to open");
    }

    /// <summary>Opens the vendor edit panel on slot 1.</summary>
    public void OnButtonEditClicked()
    {
        var panel = CanvasControl.Instance?.ShowPanel<VendorEditPanel>(VendorEditPanel.Name);
        if (panel is not null) panel.Refresh(1);
    }

    /// <summary>Opens a screen by its template; a screen not in the game yet says so instead of doing nothing.</summary>
    public bool OpenScreen(string inPath)
    {
        var type = Brightvale.Engine.Assets.Resources.HasTemplate(inPath)
            ? Brightvale.Engine.Assets.Resources.Load<GameObject>(inPath)?.GetComponent<BaseUiPanel>()?.GetType()
            : null;
        if (type is not null && CanvasControl.Instance?.ShowPanel(type, inPath) is not null) return true;
        ShowComingSoon();
        return false;
    }

    public void ShowComingSoon()
    {
        if (ToastUi) ToastUi!.Show(ComingSoonKey);
    }

    public const string ComingSoonKey = "Label_ComingSoon";

    private static void ShowNotice(string inKey, params object?[] inParams) =>
        DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Notice, inKey, inParams));
}
