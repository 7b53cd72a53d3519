namespace Brightvale.Data.Enums;

/// <summary>Star level of a garden party.</summary>
public enum EGardenPartyLevel
{
    Star1 = 0,
    Star2 = 1,
    Star3 = 2,
    Star4 = 3,
    Star5 = 4,
}
