namespace Brightvale.Online.Backend;

/// <summary>The player record as the cloud save handles it (the player manager's record stands behind it).</summary>
public interface ICloudPlayer
{
    /// <summary>The account the save is bound to, empty when none; setting it stores "BindUid" at once.</summary>
    string BindUid { get; set; }

    /// <summary>The last cloud backup; setting it stores "LastBackUpUtcTime" at once.</summary>
    DateTime LastBackupUtcTime { get; set; }

    /// <summary>The save is bound to an account (a non-empty <see cref="BindUid"/>).</summary>
    bool IsDataBound { get; }

    /// <summary>The save carries the official-version flag.</summary>
    bool IsOfficialVersion { get; }

    /// <summary>A deep copy.</summary>
    ICloudPlayer Clone();

    /// <summary>A deep copy bound to <paramref name="inBindUid"/> with the backup time set, in memory only (nothing is stored).</summary>
    ICloudPlayer StampedCopy(string inBindUid, DateTime inBackupUtcTime);

    /// <summary>The record's JSON, as the engine's serialiser writes it.</summary>
    string ToJson();

    PlayerBackupInfo ToBackupInfo();
}
