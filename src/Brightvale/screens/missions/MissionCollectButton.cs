using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Missions;

/// <summary>A collect button of the older mission card: its plate is coloured by whether the mission is complete.</summary>
public class MissionCollectButton : MissionCollectButtonV2
{
    public EnumColor? ColorButtonCollect;

    public override void Refresh()
    {
        base.Refresh();
        if (Mission is not null) UIHelper.SetEnum(ColorButtonCollect, Mission.IsComplete ? 1 : 0);
    }
}
