namespace Brightvale.Screens.Missions;

/// <summary>The older missions panel's achievements; it tells each card it refreshes which page it is on.</summary>
public class MissionAchievementPage : MissionAchievementPageV2
{
}
