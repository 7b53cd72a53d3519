using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Framework;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player;

/// <summary>
/// The service that owns the running game's player: loads it once at start-up, counts play minutes,
/// remembers the time of the last minute tick, announces the player's values again when the language
/// changes, and flushes the store when the application is paused or minimised.
/// </summary>
public sealed class PlayerManager : Brightvale.Framework.Framework
{
    public const float OneMinute = 60f;

    private Player _player = new();

    public static PlayerManager? Instance => FrameworkManager.GetFramework<PlayerManager>();

    /// <summary>The running game's player; none once the framework is gone.</summary>
    public static Player? Player => Instance?._player;

    public static PlayerData? PlayerData => Player?.Data;

    /// <summary>When <see cref="Initial"/> ran, or the last minute tick (memory only).</summary>
    public DateTime LastPlayUtcTime { get; private set; }

    public bool IsInitialized { get; private set; }

    protected override void Awake()
    {
        // The currency texts are made in the language of the moment: a new language needs them again.
        FrameworkManager.Register(LocalizeManager.LanguageSettingKey, this, (_, _) => OnLanguageChanged());
    }

    protected override void OnDestroy()
    {
        FrameworkManager.UnRegister(LocalizeManager.LanguageSettingKey, this);
    }

    private void OnLanguageChanged()
    {
        if (IsInitialized) _player.Data.AnnounceValues();
    }

    /// <summary>Loads the player, starts the minute tick and the offline clock, and marks the store as this game's, once.</summary>
    public void Initial()
    {
        if (IsInitialized) return;
        _player.LoadLocal();
        // A store this game has loaded is official, even when the player never did a full save: the
        // one-time wipe of unofficial saves must never take a local player's progress.
        Brightvale.Player.PlayerData.MarkAsOfficialVersion();
        InvokeRepeating(nameof(MinuteTimerTick), OneMinute, OneMinute);
        LastPlayUtcTime = DateTimeHelper.UtcNow;
        IsInitialized = true;
        // the time away is measured now; from here on the last play time is kept fresh
        Offline.OfflineIncomeManager.Instance?.StartRun();
    }

    public void MinuteTimerTick()
    {
        _player.MissionRecords.AddRecord(EMissionType.CountPlayMinutes, 0, 0, 1);
        LastPlayUtcTime = DateTimeHelper.UtcNow;
    }

    // The host writes the store right after the quit; the line tells what the kept game holds.
    protected override void OnApplicationQuit()
    {
        if (IsInitialized) Log.Info($"[Player] Quitting with {_player.Data.Gold} gold");
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info("OnApplication Pause(PlayerManager):" + (paused ? "True" : "False"));
        if (paused) PrefsHelper.IntervalSave(true);
    }
}
