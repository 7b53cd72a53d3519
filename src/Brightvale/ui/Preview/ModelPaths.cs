namespace Brightvale.UI.Preview;

/// <summary>Where the previewed model templates live.</summary>
public static class ModelPaths
{
    public const string CustomerModel = "Prefabs/Customer/";
    public const string VendorModel = "Prefabs/VendorModel/";
    public const string MarketModel = "Prefabs/MarketModel/";
}
