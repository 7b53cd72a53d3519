/*
 * Lets the cloud save work with player records through the ILocalPlayerStore and ICloudPlayer
 * interfaces. Each record is wrapped in a CloudPlayer, which holds a reference and reads and
 * writes straight through to it. Only Clone and StampedCopy work on a cloned record.
 */
using Brightvale.Engine.Storage;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Prefs;
using Brightvale.Online.Backend;
using Brightvale.Player.Options;
using Brightvale.Framework;
using PlayerRecord = Brightvale.Player.Player;

namespace Brightvale.Startup;

/// <summary>The cloud save's view of the player record kept in the preference store.</summary>
public sealed class PlayerCloudStore : ILocalPlayerStore
{
    /// <summary>
    /// Each read makes a new wrapper around the same running record, so two reads differ as objects
    /// but share their Record.
    /// </summary>
    public ICloudPlayer? Running => Brightvale.Player.PlayerManager.Player is { } running ? new CloudPlayer(running) : null;

    public ICloudPlayer LoadLocal()
    {
        var player = new PlayerRecord();
        player.LoadLocal();
        return new CloudPlayer(player);
    }

    public void SaveLocal(ICloudPlayer inPlayer)
    {
        if (inPlayer is CloudPlayer p) p.Record.SaveLocal();
    }

    public ICloudPlayer? FromJson(string inJson)
    {
        // Text that does not parse, or parses to null, gives null. LinkClass runs on a record that
        // was read before it is handed out.
        if (!JsonUtility.TryFromJson<PlayerRecord>(inJson, out var player, out _) || player is null) return null;
        player.LinkClass();
        return new CloudPlayer(player);
    }

    public void ClearLocal()
    {
        // Language and options are read before the wipe, which takes their keys too, and written
        // back after it. As the language key exists again afterwards, LogoSceneEntry does not take
        // the next start for a first launch.
        var language = PrefsHelper.GetInt(LocalizeManager.LanguageSettingKey, 0);
        var options = OptionData.Load();
        PrefsHelper.RemoveAllKeys();
        // Has to follow the wipe, so that a mark kept in the store is not removed with the rest.
        Brightvale.Player.PlayerData.MarkAsOfficialVersion();
        PrefsHelper.SetInt(LocalizeManager.LanguageSettingKey, language);
        OptionData.Save(options);
    }

    /// <summary>A player record as the cloud save handles it.</summary>
    public sealed class CloudPlayer(PlayerRecord inRecord) : ICloudPlayer
    {
        public PlayerRecord Record { get; } = inRecord;

        public string BindUid
        {
            get => Record.Data.BindUid;
            set => Record.Data.BindUid = value;
        }

        public DateTime LastBackupUtcTime
        {
            get => Record.Data.LastBackupUtcTime;
            set => Record.Data.LastBackupUtcTime = value;
        }

        public bool IsDataBound => Record.IsDataBound;

        public bool IsOfficialVersion => Record.Data.IsOfficialVersion;

        public ICloudPlayer Clone() => new CloudPlayer(Record.Clone());

        public ICloudPlayer StampedCopy(string inBindUid, DateTime inBackupUtcTime)
        {
            // The stamp goes on a clone, so this wrapper still points to the unstamped record.
            var copy = Record.Clone();
            copy.Data.StampCloudCopy(inBindUid, inBackupUtcTime);
            return new CloudPlayer(copy);
        }

        public string ToJson() => JsonUtility.ToJson(Record);

        public PlayerBackupInfo ToBackupInfo() => new()
        {
            BindUid = Record.Data.BindUid,
            PlayerRank = Record.Data.Rank,
            PlayerLevel = Record.Data.Level,
            Diamond = Record.Data.Diamond,
            Gold = Record.Data.Gold,
            BackupUtcTime = Record.Data.LastBackupUtcTime,
        };
    }
}
