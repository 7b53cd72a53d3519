using Brightvale.Engine.Assets;

namespace Brightvale.Market.Models;

/// <summary>
/// Registers the kit's models as templates, so the game loads them by path: every stall under
/// "Prefabs/VendorModel/" + dish name, every figure under "Prefabs/Customer/" + figure name, and
/// the market under "Prefabs/MarketModel/" + market name.
/// </summary>
public static class ModelKit
{
    /// <summary>Folder of the stall templates.</summary>
    public const string VendorModelPath = "Prefabs/VendorModel/";

    /// <summary>Folder of the customer templates.</summary>
    public const string CustomerPath = "Prefabs/Customer/";

    /// <summary>Folder of the market templates.</summary>
    public const string MarketModelPath = "Prefabs/MarketModel/";

    /// <summary>The market the kit builds.</summary>
    public const string DefaultMarket = "NightCrossing";

    /// <summary>Registers every template (calling it again changes nothing).</summary>
    public static void RegisterTemplates()
    {
        foreach (var dish in Dishes.All) RegisterStall(dish);
        foreach (var style in CustomerStyles.All) RegisterCustomer(style);
        Resources.RegisterTemplate(MarketModelPath + DefaultMarket, () => MarketBuilder.Build(DefaultMarket, MarketLayout.NightCrossing));
    }

    /// <summary>Registers a stall under its dish's name.</summary>
    public static void RegisterStall(Dish dish) => Resources.RegisterTemplate(VendorModelPath + dish.Name, () => StallBuilder.Build(dish));

    /// <summary>Registers a figure under its name.</summary>
    public static void RegisterCustomer(CustomerStyle style) => Resources.RegisterTemplate(CustomerPath + style.Name, () => CustomerBuilder.Build(style));
}
