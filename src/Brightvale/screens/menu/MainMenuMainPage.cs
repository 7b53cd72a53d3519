using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.Screens.Vendors;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.Screens.Menu;

using Brightvale.Framework;
using Brightvale.Engine.Core;

/// <summary>
/// The page shown over the live market: the next rank-up's requirements, the market's floating gold
/// texts and the vendor-edit button. Each opening returns the camera to the market's entry view and
/// gives a due main-menu tutorial its turn.
/// </summary>
public class MainMenuMainPage : BaseMainMenuPage
{
    public const string Name = "UIPrefabs/MainMenuMainPage";

    public static MainMenuMainPage? Instance { get; private set; }

    public FloatTextCache? FloatTextMain;
    public Text? TextRequireVendorOwned;
    public Text? TextRequireCustomerInvited;
    public Text? TextRequireVendorTotalAttack;
    public Button? ButtonEdit;

    /// <summary>Float texts show only while the page is open.</summary>
    public bool IsShowFloatText;

    private static readonly string FloatTextEvent = EGameEvent.MainMenuPanelFloatText.ToString();
    private static readonly string RefreshRequireEvent = EGameEvent.OnRefreshRequireInfo.ToString();

    protected override void Awake()
    {
        Instance = this;
        FrameworkManager.Register(FloatTextEvent, this, OnFloatText);
        FrameworkManager.Register(RefreshRequireEvent, this, (_, _) => RefreshRequireInfo());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        if (!FrameworkManager.IsAvailable) return;
        FrameworkManager.UnRegister(FloatTextEvent, this);
        FrameworkManager.UnRegister(RefreshRequireEvent, this);
    }

    /// <summary>The float texts sort against the menu panel.</summary>
    public void SetFloatTextPanel(BaseUiPanel? inPanel)
    {
        if (EngineObject.IsLive(FloatTextMain)) FloatTextMain.Param.ReferencePanel = inPanel;
    }

    protected override void BeforeOpen()
    {
        var camera = CameraController.Instance;
        if (EngineObject.IsLive(camera)) camera.UseNoCustomer = false;
        GameMarketManager.Instance?.PlayStartToEntry(null);
        if (EngineObject.IsLive(camera)) camera.SetMode(ECameraMode.Free, false);
        RefreshRequireInfo();
    }

    protected override void AfterOpen()
    {
        IsShowFloatText = true;
        if (ScreenServices.Current.CheckMainMenuTutorial()) Brightvale.Engine.Core.Log.Info("In77:Prepare decoration tutorial!");
    }

    protected override void BeforeClose() => IsShowFloatText = false;

    public override void PanelOnTop() => ScreenServices.Current.CheckMainMenuTutorial();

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
    }

    /// <summary>Opens the vendor edit panel on slot 1.</summary>
    public void OnButtonEditClicked()
    {
        var panel = CanvasControl.Instance?.ShowPanel<VendorEditPanel>(VendorEditPanel.Name);
        if (panel is not null) panel.Refresh(1);
    }
}
