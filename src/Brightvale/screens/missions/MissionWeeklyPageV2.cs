/*
 * Feeds the weekly missions page from PlayerManager.Player: without a player the list is null, the
 * countdown 0 seconds and the date check does nothing; fractions of a second are cut off.
 */
using Brightvale.Data.Enums;
using Brightvale.Player;
using Brightvale.Player.Missions;

namespace Brightvale.Screens.Missions;

public class MissionWeeklyPageV2 : BaseMissionPageV2
{
    public MissionWeeklyPageV2() => Page = EMissionPage.WeeklyMission;

    public override List<MissionInfo>? GetInfos() => PlayerManager.Player?.WeeklyMissions.Infos;

    public override long GetRemainingTime() =>
        PlayerManager.Player is { } player ? (long)player.MissionRecords.GetWeeklyCountdown().TotalSeconds : 0;

    public override void CheckDateReset() => PlayerManager.Player?.CheckDateChanged(true, out _, out _);
}
