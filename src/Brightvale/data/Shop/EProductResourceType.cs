namespace Brightvale.Data.Shop;

/// <summary>How a product cell shows its resource.</summary>
public enum EProductResourceType
{
    Icon = 0,
    Prefab = 1,
    Picture = 2,
}
