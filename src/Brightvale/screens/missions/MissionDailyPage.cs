using Brightvale.Data.Enums;

namespace Brightvale.Screens.Missions;

/// <summary>The older missions panel's daily missions.</summary>
public class MissionDailyPage() : BaseMissionPage(EMissionPage.DailyMission);
