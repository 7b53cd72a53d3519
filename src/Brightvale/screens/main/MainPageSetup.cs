using Brightvale.Engine.Core;
using Brightvale.Screens.Menu;
using Brightvale.UI.Panels;

namespace Brightvale.Screens.Main;

/// <summary>
/// The main page's templates by path, which the screens' registration registers, and the offline notice
/// the game base's player screens open.
/// </summary>
public static class MainPageSetup
{
    public static readonly IReadOnlyDictionary<string, Func<GameObject>> Templates = new Dictionary<string, Func<GameObject>>
    {
        [MainMenuMainPage.Name] = MainPageTemplates.BuildMainPage,
        [OfflineIncomePanel.Name] = NoticeTemplates.BuildOfflineIncomePanel,
        [NewDailyVisitCustomerComingPanel.Name] = NoticeTemplates.BuildNewDailyVisitCustomerComingPanel,
        [NewVendorPanel.Name] = NoticeTemplates.BuildNewVendorPanel,
        [SignInRewardPanel.Name] = SignInRewardTemplates.BuildPanel,
        [TidewickGamePanel.Name] = CouponTemplates.BuildGamePanel,
        [TidewickInfoPanel.Name] = CouponTemplates.BuildInfoPanel,
        [VipInfoPanel.Name] = CouponTemplates.BuildVipInfoPanel,
    };

    /// <summary>The offline notice with its close callback; false when no root canvas can show it.</summary>
    public static bool ShowOfflineIncomePanel(Brightvale.Player.Offline.OfflineIncomeData inData, Action inOnClose)
    {
        var panel = CanvasControl.Instance?.ShowPanel<OfflineIncomePanel>(OfflineIncomePanel.Name);
        if (panel is null) return false;
        panel.Refresh(inData, inOnClose);
        return true;
    }
}
