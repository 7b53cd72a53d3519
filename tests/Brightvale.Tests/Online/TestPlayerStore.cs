/*
 * Gives the online tests a stand-alone player store on top of the preference store. The whole
 * record is saved as one piece of data under "TestPlayer", while the bound uid, the backup time
 * and the note also have keys of their own. On loading, those own keys win over the saved record,
 * which is why the player's setters only need to write the one key they change. Copies and players
 * made from JSON hold their data in memory until SaveLocal writes it. RunningPlayer is set by the
 * test and is not touched by loading, saving or clearing.
 */
using System.Globalization;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;
using Brightvale.Online.Backend;

namespace Brightvale.Tests.Online;

/// <summary>A small player record kept in the preference store the way the player manager keeps its own: one key per field.</summary>
public sealed class TestPlayerStore : ILocalPlayerStore
{
    [Serializable]
    public sealed class Record
    {
        public string BindUid = "";
        public string LastBackup = "";
        public int Rank = 1;
        public int Level = 1;
        public int Diamond;
        public BigNum Gold;
        public string Note = "";
    }

    public sealed class Player : ICloudPlayer
    {
        public Player(Record record, bool official)
        {
            R = record;
            Official = official;
        }

        public readonly Record R;
        public readonly bool Official;

        public string BindUid
        {
            get => R.BindUid;
            set
            {
                R.BindUid = value;
                // Writes through at once: LoadLocal reads this key after the record, so the new
                // uid survives a reload even without SaveLocal.
                PrefsHelper.SetString("BindUid", value);
            }
        }

        public DateTime LastBackupUtcTime
        {
            get => DateTimeHelper.GetDateTime(R.LastBackup);
            set
            {
                // The same format and the invariant culture are used wherever this text is made,
                // so the machine's regional settings cannot change it.
                R.LastBackup = value.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
                PrefsHelper.SetString("LastBackUpUtcTime", R.LastBackup);
            }
        }

        public bool IsDataBound => R.BindUid.Length > 0;

        public bool IsOfficialVersion => Official;

        public ICloudPlayer Clone() => new Player(JsonUtility.DeepCopy(R)!, Official);

        public ICloudPlayer StampedCopy(string inBindUid, DateTime inBackupUtcTime)
        {
            // The stamps go into the copied record directly. Going through the Player setters
            // would also write them to the preferences, before the backup they describe is
            // accepted.
            var copy = JsonUtility.DeepCopy(R)!;
            copy.BindUid = inBindUid;
            copy.LastBackup = inBackupUtcTime.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
            return new Player(copy, Official);
        }

        public string ToJson() => JsonUtility.ToJson(R);

        public PlayerBackupInfo ToBackupInfo() => new()
        {
            BindUid = R.BindUid, PlayerRank = R.Rank, PlayerLevel = R.Level, Diamond = R.Diamond, Gold = R.Gold,
            BackupUtcTime = LastBackupUtcTime,
        };
    }

    /// <summary>
    /// Builds a player in memory only, with figures that follow the rank: rank 3 gives level 6, 30
    /// diamonds and gold of new BigNum(1.5, 3).
    /// </summary>
    public static Player Make(string bindUid, DateTime lastBackup, string note, int rank = 1) =>
        new(new Record
        {
            BindUid = bindUid, LastBackup = lastBackup.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture),
            Rank = rank, Level = rank * 2, Diamond = rank * 10, Gold = new BigNum(1.5, rank), Note = note,
        }, true);

    /// <summary>The running game's record; none until a test starts one.</summary>
    public Player? RunningPlayer;

    public ICloudPlayer? Running => RunningPlayer;

    public ICloudPlayer LoadLocal()
    {
        var r = PrefsHelper.GetData("TestPlayer", new Record());
        // The two keys the cloud save writes on its own.
        r.BindUid = PrefsHelper.GetString("BindUid", "");
        r.LastBackup = PrefsHelper.GetString("LastBackUpUtcTime", "");
        r.Note = PrefsHelper.GetString("Note", "");
        return new Player(r, PrefsHelper.GetBool("KeyIsOfficialVersion", false));
    }

    public void SaveLocal(ICloudPlayer inPlayer)
    {
        // Only this store's own Player is accepted; another ICloudPlayer fails the cast.
        var r = ((Player)inPlayer).R;
        PrefsHelper.SetData("TestPlayer", r);
        PrefsHelper.SetString("BindUid", r.BindUid);
        PrefsHelper.SetString("LastBackUpUtcTime", r.LastBackup);
        PrefsHelper.SetString("Note", r.Note);
        // Written as true whatever the given player's Official says.
        PrefsHelper.SetBool("KeyIsOfficialVersion", true);
    }

    /// <summary>
    /// Text that does not parse, or parses to null, gives null and leaves the preferences alone.
    /// </summary>
    public ICloudPlayer? FromJson(string inJson) =>
        JsonUtility.TryFromJson<Record>(inJson, out var r) && r is not null ? new Player(r, true) : null;

    public int Clears;

    public void ClearLocal()
    {
        Clears++;
        // The language and options must be read before all keys are removed, because they are put
        // back afterwards.
        var language = PrefsHelper.GetInt("Language", 0);
        var option = PrefsHelper.GetString("Option", "");
        PrefsHelper.RemoveAllKeys();
        PrefsHelper.SetBool("KeyIsOfficialVersion", true);
        PrefsHelper.SetInt("Language", language);
        PrefsHelper.SetString("Option", option);
    }

    public static string Note => PrefsHelper.GetString("Note", "");
}
