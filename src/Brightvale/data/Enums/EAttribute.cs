namespace Brightvale.Data.Enums;

/// <summary>Attributes (declared for the data).</summary>
public enum EAttribute
{
    None = 0,
    Fire = 1,
    Air = 2,
    Water = 3,
    Earth = 4,
}
