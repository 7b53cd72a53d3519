using Brightvale.Data.Enums;
using Brightvale.Player;
using Brightvale.Player.Missions;

namespace Brightvale.Screens.Missions;

/// <summary>
/// The base of the older missions panel's daily and weekly pages: the live page's timer, pinned card and
/// order, over the missions of the page's period.
/// </summary>
public abstract class BaseMissionPage : BaseMissionPageV2
{
    protected BaseMissionPage(EMissionPage inPage) => Page = inPage;

    private bool IsWeekly => Page == EMissionPage.WeeklyMission;

    public override List<MissionInfo>? GetInfos() =>
        PlayerManager.Player is not { } player ? null : IsWeekly ? player.WeeklyMissions.Infos : player.DailyMissions.Infos;

    public override long GetRemainingTime()
    {
        if (PlayerManager.Player is not { } player) return 0;
        var left = IsWeekly ? player.MissionRecords.GetWeeklyCountdown() : player.MissionRecords.GetDailyCountdown();
        return (long)left.TotalSeconds;
    }

    public override void CheckDateReset() => PlayerManager.Player?.CheckDateChanged(true, out _, out _);
}
