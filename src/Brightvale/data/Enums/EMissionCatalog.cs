namespace Brightvale.Data.Enums;

/// <summary>Mission catalogues (declared for the data).</summary>
public enum EMissionCatalog
{
    Daily = 0,
    Weekly = 1,
    Achievement = 2,
}
