namespace Brightvale.Modes.Festival;

/// <summary>The festival panel's pages.</summary>
public enum EFestivalPageType
{
    None = 0,
    MissionPage = 1,
    PrizePage = 2,
}
