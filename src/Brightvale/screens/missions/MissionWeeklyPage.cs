using Brightvale.Data.Enums;

namespace Brightvale.Screens.Missions;

/// <summary>The older missions panel's weekly missions.</summary>
public class MissionWeeklyPage() : BaseMissionPage(EMissionPage.WeeklyMission);
