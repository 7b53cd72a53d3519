using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Screens.Menu;

namespace Brightvale.Screens.Shop;

/// <summary>The shop's templates by path and its page in the main menu; the screens' setup calls it.</summary>
public static class ShopSetup
{
    public static readonly IReadOnlyDictionary<string, Func<GameObject>> Templates = new Dictionary<string, Func<GameObject>>
    {
        [MainMenuShopPageV2.Name] = ShopTemplates.BuildPage,
        [ProductConfirmPanelV2.Name] = ConfirmPanelTemplate.Build,
    };

    public static void RegisterAll()
    {
        foreach (var (path, build) in Templates) Resources.RegisterTemplate(path, build);
        MainMenuPanel.RegisterPage(EMainMenuPage.Shop, typeof(MainMenuShopPageV2), MainMenuShopPageV2.Name);
        ShopPurchase.Reset();
    }
}
