namespace Brightvale.Data.Enums;

/// <summary>Pages of the missions screen.</summary>
public enum EMissionPage
{
    None = 0,
    DailyMission = 1,
    WeeklyMission = 2,
    Achievement = 3,
}
