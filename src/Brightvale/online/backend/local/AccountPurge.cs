using Microsoft.Data.Sqlite;

namespace Brightvale.Online.Backend.Local;

/// <summary>
/// What deleting an account takes from the realtime tree, as a hosted backend's clean-up on account
/// deletion would: every tree keyed by its id, and every child keyed by its id under another
/// account's friend links and visits.
/// </summary>
internal static class AccountPurge
{
    private static readonly string[] OwnTrees =
    [
        DatabaseRules.TreePlayers, DatabaseRules.TreeBackupInfos, DatabaseRules.TreeFriendInfos,
        DatabaseRules.TreeFriendStates, DatabaseRules.TreeFriendVisits,
    ];

    private static readonly string[] LinkTrees = [DatabaseRules.TreeFriendStates, DatabaseRules.TreeFriendVisits];

    /// <summary>Removes the rows inside the caller's transaction; the number removed.</summary>
    public static int Run(SqliteConnection c, SqliteTransaction tx, string uid)
    {
        var doomed = new List<string>();
        foreach (var tree in OwnTrees)
        {
            var (low, high) = TreePath.SubtreeBounds(tree);
            using var cmd = BackendStore.Command(c, "SELECT path FROM tree WHERE path >= $low AND path < $high;", tx, ("$low", low), ("$high", high));
            using var r = cmd.ExecuteReader();
            while (r.Read())
            {
                var path = r.GetString(0);
                var keys = path.Split('/');
                if ((keys.Length > 1 && keys[1] == uid) || (keys.Length > 2 && keys[2] == uid && LinkTrees.Contains(tree))) doomed.Add(path);
            }
        }
        foreach (var path in doomed) BackendStore.Execute(c, "DELETE FROM tree WHERE path = $path;", tx, ("$path", path));
        return doomed.Count;
    }
}
