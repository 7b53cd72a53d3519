namespace Brightvale.Data.Enums;

/// <summary>Item catalogues (declared for the data).</summary>
public enum EItemCatalog
{
    General = 0,
}
