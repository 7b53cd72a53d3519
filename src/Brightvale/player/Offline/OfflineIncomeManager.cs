using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Clock;
using Brightvale.Player.Hooks;

namespace Brightvale.Player.Offline;

/// <summary>
/// Keeps the player's last play time fresh while the game runs (once a minute of game time, from start-up
/// on) and, on the player's return, works out and offers the offline income.
/// </summary>
public sealed class OfflineIncomeManager : Brightvale.Framework.Framework
{
    public const int OnlineTimeRenewIntervalMinutes = 1;
    public const int MaxOfflineMinutes = 480;
    public const int MinOfflineMinutes = 10;

    private float _nextRenewTime;
    private bool _checking;
    private readonly Queue<(Action<OfflineIncomeData>? Callback, bool OnResume)> _waiting = new();

    public static OfflineIncomeManager? Instance => FrameworkManager.GetFramework<OfflineIncomeManager>();

    /// <summary>Whether the last play time is being renewed; false while a check runs, its panel is open or the game is paused.</summary>
    public bool AutoRenewOnlineTime { get; set; }

    /// <summary>Whether <see cref="StartRun"/> has run in this process.</summary>
    public bool IsRunStarted { get; private set; }

    /// <summary>The last play time stored when the run started: where the run's first check measures from.</summary>
    public DateTime RunStartLastPlayUtcTime { get; private set; }

    /// <summary>When the run started: where the run's first check measures to, however late it runs.</summary>
    public DateTime RunStartUtcTime { get; private set; }

    /// <summary>Whether this run's first check (the time away before start-up) has been offered.</summary>
    public bool IsFirstCheckDone { get; private set; }

    public DateTime GetServerTimeUtc() => DateTimeHelper.UtcNow;

    /// <summary>
    /// Keeps the time away before start-up for the run's first check and starts renewing the last play
    /// time at once, so time spent in a tutorial or behind a panel is never counted as time away.
    /// </summary>
    public void StartRun()
    {
        if (IsRunStarted) return;
        IsRunStarted = true;
        RunStartUtcTime = GetServerTimeUtc();
        RunStartLastPlayUtcTime = PlayerManager.PlayerData?.LastPlayUtcTime ?? RunStartUtcTime;
        RenewLastPlayTime();
        AutoRenewOnlineTime = true;
    }

    public void RenewLastPlayTime()
    {
        if (PlayerManager.PlayerData is { } data) data.LastPlayUtcTime = DateTimeHelper.UtcNow;
        _nextRenewTime = Time.time + OnlineTimeRenewIntervalMinutes * 60f;
    }

    /// <summary>
    /// Computes the income since the last play time (for the run's first check, the time away before
    /// start-up); with income, opens the panel and reports when it closes. A check asked for while
    /// another one's panel is open runs after it.
    /// </summary>
    public void CheckOfflineIncome(Action<OfflineIncomeData>? inCallback) => Check(inCallback, false);

    private void Check(Action<OfflineIncomeData>? inCallback, bool inOnResume)
    {
        if (_checking)
        {
            _waiting.Enqueue((inCallback, inOnResume));
            return;
        }
        _checking = true;
        AutoRenewOnlineTime = false;
        var first = !inOnResume && IsRunStarted && !IsFirstCheckDone;
        if (first) IsFirstCheckDone = true;
        var now = GetServerTimeUtc();
        // a return from the background measures from the last renewal before it, never the start-up gap
        var data = first
            ? new OfflineIncomeData(RunStartLastPlayUtcTime, RunStartUtcTime)
            : new OfflineIncomeData(PlayerManager.PlayerData?.LastPlayUtcTime ?? now, now);
        if (data.HasIncome)
        {
            if (PlayerUiHooks.OfflineIncomePanel(data, () => Finish(data, inCallback))) return;
            Log.Warning("[OfflineIncome] The offline income panel did not open");
            if (first) IsFirstCheckDone = false; // offered again at the next check
        }
        Finish(data, inCallback);
    }

    private void Finish(OfflineIncomeData inData, Action<OfflineIncomeData>? inCallback)
    {
        _checking = false;
        AutoRenewOnlineTime = true;
        inCallback?.Invoke(inData);
        if (!_checking && _waiting.Count > 0)
        {
            var (callback, onResume) = _waiting.Dequeue();
            Check(callback, onResume);
        }
    }

    protected override void Update()
    {
        if (AutoRenewOnlineTime && Time.time >= _nextRenewTime) RenewLastPlayTime();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) AutoRenewOnlineTime = false;
        else Check(null, true);
    }
}
