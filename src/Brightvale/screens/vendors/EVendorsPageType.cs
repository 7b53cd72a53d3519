namespace Brightvale.Screens.Vendors;

/// <summary>The sub-pages of the vendors screens: the vendor list and the markets.</summary>
public enum EVendorsPageType
{
    Vendors = 0,
    Glowfairs = 1,
}
