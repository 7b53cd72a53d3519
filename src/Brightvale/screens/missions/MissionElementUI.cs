namespace Brightvale.Screens.Missions;

/// <summary>A mission card of the older missions panel, with its two collect buttons.</summary>
public class MissionElementUI : MissionElementUIV2
{
}
