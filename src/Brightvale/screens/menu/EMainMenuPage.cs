namespace Brightvale.Screens.Menu;

/// <summary>The pages of the main menu.</summary>
public enum EMainMenuPage
{
    None = 0,
    Main = 1,
    Shop = 2,
    Vendors = 3,
    Customers = 4,
    Development = 5,
    Decoration = 6,
    Challenges = 7,
    GardenParty = 8,
}
