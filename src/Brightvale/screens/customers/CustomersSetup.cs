using Brightvale.Engine.Assets;
using Brightvale.Screens.Menu;
using Brightvale.UI.Preview;
using Brightvale.UI.WidgetTemplates;

namespace Brightvale.Screens.Customers;

/// <summary>Registers the customers page and its detail panel, and gives the menu its customers page.</summary>
public static class CustomersSetup
{
    public static readonly IReadOnlyDictionary<string, Func<Brightvale.Engine.Core.GameObject>> Templates =
        new Dictionary<string, Func<Brightvale.Engine.Core.GameObject>>
        {
            [MainMenuCustomersPageV2.Name] = CustomerScreenTemplates.BuildPage,
            [CustomerDetailPanelV2.Name] = CustomerDetailTemplates.BuildPanel,
        };

    public static void RegisterAll()
    {
        foreach (var (path, build) in Templates) Resources.RegisterTemplate(path, build);
        MainMenuPanel.RegisterPage(EMainMenuPage.Customers, typeof(MainMenuCustomersPageV2), MainMenuCustomersPageV2.Name);
    }

    /// <summary>The preview cameras the customer views draw their models with, made on first need.</summary>
    public static void EnsurePreviewRig() => PreviewTemplates.EnsureManager();

    /// <summary>The market scene's arrival stage, built on first need.</summary>
    public static NewCustomerComing ArrivalStage()
    {
        var stage = NewCustomerComing.Instance;
        return stage is not null && stage ? stage : CustomerDetailTemplates.BuildArrivalStage();
    }
}
