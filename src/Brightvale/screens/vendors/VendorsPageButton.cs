using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Vendors;

/// <summary>The tab of one vendors sub-page.</summary>
public class VendorsPageButton : BasePageButton
{
    public EVendorsPageType PageType;
}
