namespace Brightvale.Online.Backend.Local;

/// <summary>
/// Who may read and write what in the realtime tree. A signed-out client reads and writes
/// nothing; no one reads the root or a whole tree (a listing of accounts). Any signed-in account
/// reads one public card, "FriendInfos/&lt;id&gt;"; only the owner reads and writes its own
/// "Players", "BackupInfos", "FriendInfos", "FriendStates" and "FriendVisits" entries; in another
/// account's "FriendStates" or "FriendVisits" a client may write or remove only the child keyed by
/// its own id. Unknown trees are closed. Writes the friend trees allow go on to
/// <see cref="CheckFriendWrite"/>, which the friend rules fill in.
/// </summary>
internal sealed partial class DatabaseRules
{
    public const string TreePlayers = "Players";
    public const string TreeBackupInfos = "BackupInfos";
    public const string TreeFriendInfos = "FriendInfos";
    public const string TreeFriendStates = "FriendStates";
    public const string TreeFriendVisits = "FriendVisits";

    /// <summary>Why a read of <paramref name="inPath"/> is refused to <paramref name="inUid"/>; null when it is allowed.</summary>
    public string? RefuseRead(string? inUid, string inPath)
    {
        if (string.IsNullOrEmpty(inUid)) return "signed out";
        var keys = Keys(inPath);
        if (keys.Length < 2) return "no listing of the tree";
        return keys[0] switch
        {
            TreeFriendInfos => null,
            TreePlayers or TreeBackupInfos or TreeFriendStates or TreeFriendVisits => keys[1] == inUid ? null : "another account's data",
            _ => "no such tree",
        };
    }

    /// <summary>
    /// Why a write (a removal when <paramref name="inNewJson"/> gives null) at <paramref name="inPath"/>
    /// is refused to <paramref name="inUid"/>; null when it is allowed. <paramref name="inRead"/> reads
    /// the tree as it stands, unchecked.
    /// </summary>
    public string? RefuseWrite(string? inUid, string inPath, Func<string?> inNewJson, Func<string, string?> inRead)
    {
        if (string.IsNullOrEmpty(inUid)) return "signed out";
        var keys = Keys(inPath);
        if (keys.Length < 2) return "no write over a whole tree";
        string? refusal;
        switch (keys[0])
        {
            case TreePlayers or TreeBackupInfos or TreeFriendInfos:
                return keys[1] == inUid ? null : "another account's data";
            case TreeFriendStates or TreeFriendVisits:
                refusal = keys[1] == inUid || (keys.Length >= 3 && keys[2] == inUid) ? null : "another account's data";
                break;
            default:
                return "no such tree";
        }
        if (refusal is null) CheckFriendWrite(inUid, keys, inNewJson, inRead, ref refusal);
        return refusal;
    }

    /// <summary>
    /// The friend trees' own rules over a write the owner rules allowed (its keys, the new JSON or
    /// null for a removal, a reader of the tree as it stands): sets <paramref name="refusal"/> to refuse it.
    /// </summary>
    partial void CheckFriendWrite(string inUid, string[] inKeys, Func<string?> inNewJson, Func<string, string?> inRead, ref string? refusal);

    private static string[] Keys(string inPath) => inPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
}
