namespace Brightvale.Screens.Main;

/// <summary>Who the special visiting customer is and when it comes.</summary>
public class VipInfoPanel : InfoPopupPanel
{
    public const string Name = "UIPrefabs/VipInfoPanel";
}
