/*
 * Supplies the daily table, key format, period and expiry to PlayerPeriodMissions, whose shared
 * code loads, stores and pays these missions.
 */
using Brightvale.Data;
using Brightvale.Data.Tables;

namespace Brightvale.Player.Missions;

/// <summary>The daily missions: marks under "DailyMissionInfo_{id}", lapsing at the next 00:00 UTC.</summary>
[Serializable]
public class PlayerDailyMissions : PlayerPeriodMissions
{
    public const string KeyInfo = "DailyMissionInfo_{0}";

    protected override MissionInfo.EPeriod Period => MissionInfo.EPeriod.Daily;

    protected override string KeyFormat => KeyInfo;

    protected override List<MissionTableData> TableRows() => GameDataManager.Instance?.DailyMissionDatas ?? [];

    /// <summary>
    /// CollectReward reads this after CheckExpire, so the mark holds the end of the running day.
    /// </summary>
    protected override DateTime CurrentExpiry(PlayerMissionRecords inRecords) => inRecords.DailyUtcExpired;

    protected override string ResetMarkText => MissionInfo.MarkText(DateTime.MinValue);
}
