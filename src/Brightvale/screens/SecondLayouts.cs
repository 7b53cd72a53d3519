using Brightvale.Engine.Assets;
using Brightvale.Screens.Customers;
using Brightvale.Screens.Missions;
using Brightvale.Screens.Options;
using Brightvale.Screens.Profile;
using Brightvale.Screens.Shop;
using Brightvale.Screens.Vendors;
using Brightvale.Screens.Wheel;

namespace Brightvale.Screens;

/// <summary>
/// The older layouts of the vendors, customers, shop, missions, options and player screens and the prize
/// wheel, by template path. The menu opens none of them; the developer scene of the layouts does.
/// </summary>
public static class SecondLayouts
{
    public static readonly IReadOnlyDictionary<string, Func<Brightvale.Engine.Core.GameObject>> Templates =
        new Dictionary<string, Func<Brightvale.Engine.Core.GameObject>>
        {
            [MainMenuVendorsPage.Name] = VendorsPageTemplate.BuildPage,
            [MainMenuCustomersPage.Name] = CustomersPageTemplate.BuildPage,
            [CustomerDetailPanel.Name] = CustomersPageTemplate.BuildDetailPanel,
            [MainMenuShopPage.Name] = ShopPageTemplate.BuildPage,
            [ProductConfirmPanel.Name] = ShopPageTemplate.BuildConfirmPanel,
            [MissionPanel.Name] = MissionPanelTemplate.BuildPanel,
            [OptionPanel.Name] = OptionPanelTemplate.BuildPanel,
            [PlayerPanel.Name] = () => PlayerPanelTemplates.BuildPanel<PlayerPanel>("PlayerPanel", false),
            [PrizeWheelPanel.Name] = RotateGameTemplate.BuildPanel,
        };

    public static void RegisterAll()
    {
        foreach (var (path, build) in Templates) Resources.RegisterTemplate(path, build);
    }
}
