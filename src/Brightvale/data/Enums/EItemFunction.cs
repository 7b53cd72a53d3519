namespace Brightvale.Data.Enums;

/// <summary>Item functions (declared for the data).</summary>
public enum EItemFunction
{
    None = 0,
}
