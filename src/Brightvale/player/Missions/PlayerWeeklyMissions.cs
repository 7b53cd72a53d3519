/*
 * Supplies the weekly table, key format, period and expiry to PlayerPeriodMissions, which does the
 * loading, storing and paying.
 */
using Brightvale.Data;
using Brightvale.Data.Tables;

namespace Brightvale.Player.Missions;

/// <summary>The weekly missions: marks under "WeeklyMissionInfo_{id}", lapsing at the next Monday 00:00 UTC.</summary>
[Serializable]
public class PlayerWeeklyMissions : PlayerPeriodMissions
{
    public const string KeyInfo = "WeeklyMissionInfo_{0}";

    protected override MissionInfo.EPeriod Period => MissionInfo.EPeriod.Weekly;

    protected override string KeyFormat => KeyInfo;

    protected override List<MissionTableData> TableRows() => GameDataManager.Instance?.WeeklyMissionDatas ?? [];

    /// <summary>
    /// Becomes the collected mark, so it must be the weekly end, not the daily one.
    /// </summary>
    protected override DateTime CurrentExpiry(PlayerMissionRecords inRecords) => inRecords.WeeklyUtcExpired;
}
