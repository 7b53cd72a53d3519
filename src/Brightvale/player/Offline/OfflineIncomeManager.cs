using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Clock;
using Brightvale.Player.Hooks;

namespace Brightvale.Player.Offline;

/// <summary>
/// Keeps the player's last play time fresh while the game runs (once a minute of game time) and, on the
/// player's return, works out and offers the offline income.
/// </summary>
public sealed class OfflineIncomeManager : Brightvale.Framework.Framework
{
    public const int OnlineTimeRenewIntervalMinutes = 1;
    public const int MaxOfflineMinutes = 480;
    public const int MinOfflineMinutes = 10;

    private float _nextRenewTime;

    public static OfflineIncomeManager? Instance => FrameworkManager.GetFramework<OfflineIncomeManager>();

    /// <summary>Whether the last play time is being renewed; false while a check runs, its panel is open or the game is paused.</summary>
    public bool AutoRenewOnlineTime { get; set; }

    public DateTime GetServerTimeUtc() => DateTimeHelper.UtcNow;

    public void RenewLastPlayTime()
    {
        if (PlayerManager.PlayerData is { } data) data.LastPlayUtcTime = DateTimeHelper.UtcNow;
        _nextRenewTime = Time.time + OnlineTimeRenewIntervalMinutes * 60f;
    }

    /// <summary>Computes the income since the last play time; with income, opens the panel and reports when it closes.</summary>
    public void CheckOfflineIncome(Action<OfflineIncomeData>? inCallback)
    {
        AutoRenewOnlineTime = false;
        var last = PlayerManager.PlayerData?.LastPlayUtcTime ?? GetServerTimeUtc();
        var data = new OfflineIncomeData(last, GetServerTimeUtc());
        if (data.HasIncome)
        {
            var opened = PlayerUiHooks.OfflineIncomePanel(data, () =>
            {
                AutoRenewOnlineTime = true;
                inCallback?.Invoke(data);
            });
            if (!opened) Log.Warning("[OfflineIncome] The offline income panel did not open");
            return;
        }
        AutoRenewOnlineTime = true;
        inCallback?.Invoke(data);
    }

    protected override void Update()
    {
        if (AutoRenewOnlineTime && Time.time >= _nextRenewTime) RenewLastPlayTime();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) AutoRenewOnlineTime = false;
        else CheckOfflineIncome(null);
    }
}
