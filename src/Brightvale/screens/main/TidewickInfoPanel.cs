namespace Brightvale.Screens.Main;

/// <summary>What the city coupon campaign is and how to use a coupon.</summary>
public class TidewickInfoPanel : InfoPopupPanel
{
    public const string Name = "UIPrefabs/TidewickInfoPanel";
}
