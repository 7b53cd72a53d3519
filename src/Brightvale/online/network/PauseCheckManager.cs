using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Clock;
using Brightvale.Player;

namespace Brightvale.Online.Network;

/// <summary>
/// When the player comes back to the game (the window restored or focused again): probes the
/// network, which moves the game clock to server time, runs the daily and mission reset check,
/// and after a long absence asks whether the cloud holds a newer save and whether a newer app
/// version is out. Offline it only runs the reset check: the player keeps playing locally.
/// The main scene starts it once the player is loaded.
/// </summary>
public sealed partial class PauseCheckManager : Framework.Framework
{
    /// <summary>Longer away than this (seconds) and the cloud save and the app version are checked again.</summary>
    public const int LongAbsenceSeconds = 120;

    private bool _minimized;
    private bool _unfocused;
    private bool _paused;
    // The running cloud save check: when it began reading, and whether its question is open.
    private DateTime? _backupCheckSince;
    private bool _backupQuestionOpen;

    /// <summary>The running check, when the main scene has started it; asking never creates one.</summary>
    public static PauseCheckManager? Instance =>
        FrameworkManager.IsExist<PauseCheckManager>() ? FrameworkManager.GetFramework<PauseCheckManager>() : null;

    /// <summary>Whether the day's reset check may run now (not over the opening lessons); set by the composition.</summary>
    public static Func<bool> DayCheckAllowed { get; set; } = () => true;

    public void Initial() { }

    // A minimised window and one that lost the focus are both away; the player is back when neither holds.
    protected override void OnApplicationPause(bool paused)
    {
        _minimized = paused;
        Changed();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        _unfocused = !focused;
        Changed();
    }

    private void Changed()
    {
        var paused = _minimized || _unfocused;
        if (paused == _paused) return;
        _paused = paused;
        OnPause(paused);
    }

    /// <summary>The application goes to the background (true) or comes back (false).</summary>
    public void OnPause(bool inPaused)
    {
        if (inPaused)
        {
            Log.Info("[PauseCheck] Application Pause:true utcNow:" + Shown(DateTimeHelper.UtcNow));
            return;
        }
        var players = PlayerManager.Instance;
        var player = PlayerManager.Player;
        if (players is not { IsInitialized: true } || player is null)
        {
            Log.Info("[PauseCheck] Application Pause:false before the player is loaded: nothing to check");
            return;
        }
        var online = NetworkCheckManager.Instance?.IsInternetEnable(true, out _) == true;
        if (!online)
        {
            // No dialog and no restart: offline play goes on, and the day may still have turned.
            Log.Info("[PauseCheck] Application Pause:false offline: the reset check only");
            CheckDay();
            return;
        }
        var seconds = (long)(DateTimeHelper.UtcNow - players.LastPlayUtcTime).TotalSeconds;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[PauseCheck] Application Pause:false pass seconds:{0}", seconds));
        if (BackupCheckRunning())
        {
            // the reset check follows its answer
            Log.Info("[PauseCheck] The last cloud save check is still running");
        }
        else if (seconds <= LongAbsenceSeconds)
        {
            CheckDay();
        }
        else
        {
            _backupCheckSince = DateTimeHelper.UtcNow;
            CheckBackupInfo(restarting =>
            {
                _backupCheckSince = null;
                _backupQuestionOpen = false;
                if (restarting) return; // the game starts again with the cloud save
                CheckDay();
                NetworkCheckManager.Instance?.CheckAppVersion();
            });
        }
        Log.Info("[PauseCheck] Application Pause:false utcNow:" + Shown(DateTimeHelper.UtcNow));
    }

    // A read that another caller's read superseded never answers: after a while it no longer counts.
    private bool BackupCheckRunning() =>
        _backupQuestionOpen || _backupCheckSince is { } since && (DateTimeHelper.UtcNow - since).TotalSeconds <= LongAbsenceSeconds;

    // The daily and mission resets, with their notices; during the lessons the main menu runs them later.
    private static void CheckDay()
    {
        if (!DayCheckAllowed())
        {
            Log.Info("[PauseCheck] The main menu's lessons are not done: the reset check waits for the menu");
            return;
        }
        PlayerManager.Player?.CheckDateChanged(true, out _, out _);
    }

    private static string Shown(DateTime inTime) => inTime.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
}
