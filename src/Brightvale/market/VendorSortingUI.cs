namespace Brightvale.Market;

// filled in by the vendors page: only the chosen order lives here until its widget exists.
/// <summary>The vendors page's sorting control; the vendor list order reads the chosen kind.</summary>
public class VendorSortingUI
{
    public static EVendorSorting SortingType { get; set; } = EVendorSorting.Placed;
}
