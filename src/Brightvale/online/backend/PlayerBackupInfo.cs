using System.Globalization;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;

namespace Brightvale.Online.Backend;

/// <summary>The backup summary kept beside each cloud save and shown in the cloud-save dialogs.</summary>
[Serializable]
public sealed class PlayerBackupInfo
{
    public const string NoBackupTime = "0001/01/01 00:00:00";

    /// <summary>The account the save belongs to; empty when none.</summary>
    public string BindUid = "";
    public int PlayerRank = 1;
    public int PlayerLevel = 1;
    public int Diamond;
    public BigNum Gold;
    [SerializeField] private string _strBackupUtcTime = NoBackupTime;

    public DateTime BackupUtcTime
    {
        get => DateTime.TryParseExact(_strBackupUtcTime, DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t)
            ? t
            : DateTimeHelper.GetDateTime(_strBackupUtcTime);
        set => _strBackupUtcTime = value.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
    }

    /// <summary>The backup time on the device's clock ("no backup", 0001/01/01, stays as it is rather than leave the calendar).</summary>
    public DateTime BackupLocalTime
    {
        get
        {
            var utc = BackupUtcTime;
            try { return DateTimeHelper.UtcToLocalTime(utc); }
            catch (ArgumentOutOfRangeException) { return utc; }
        }
    }

    /// <summary>The summary of a save; without one, {empty, 1, 1, 0, zero, 0001/01/01 00:00:00}.</summary>
    public static PlayerBackupInfo From(ICloudPlayer? inPlayer) => inPlayer?.ToBackupInfo() ?? new PlayerBackupInfo();
}
