using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Missions;

/// <summary>An achievement card of the older missions panel: one colour marks it collectable; its page tells it which page it is on.</summary>
public class AchievementElementUI : AchievementElementUIV2
{
    public EnumColor? ColorCollectable
    {
        get => ColorBgCollectable;
        set => ColorBgCollectable = value;
    }
}
