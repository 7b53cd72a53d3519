/*
 * Supplies the daily missions, the seconds left and the date check that the base page asks for
 * while refreshing and updating; without a player there are no missions and 0 seconds.
 */
using Brightvale.Data.Enums;
using Brightvale.Player;
using Brightvale.Player.Missions;

namespace Brightvale.Screens.Missions;

public class MissionDailyPageV2 : BaseMissionPageV2
{
    public MissionDailyPageV2() => Page = EMissionPage.DailyMission;

    public override List<MissionInfo>? GetInfos() => PlayerManager.Player?.DailyMissions.Infos;

    public override long GetRemainingTime() =>
        PlayerManager.Player is { } player ? (long)player.MissionRecords.GetDailyCountdown().TotalSeconds : 0;

    public override void CheckDateReset() => PlayerManager.Player?.CheckDateChanged(true, out _, out _);
}
