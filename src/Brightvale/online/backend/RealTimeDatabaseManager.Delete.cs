using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Online.Backend.Client;

namespace Brightvale.Online.Backend;

public sealed partial class RealTimeDatabaseManager
{
    /// <summary>Every tree keyed by an account id ("Players" and "BackupInfos" here, the friend trees beside them).</summary>
    public static readonly IReadOnlyList<string> AccountTrees = [TablePlayers, TableBackupInfos, "FriendInfos", "FriendStates", "FriendVisits"];

    /// <summary>The trees where other accounts keep a child keyed by this one (a friend link, a visit).</summary>
    public static readonly IReadOnlyList<string> LinkTrees = ["FriendStates", "FriendVisits"];

    /// <summary>
    /// Deletes the signed-in account <paramref name="inUid"/>: its save, summary, public card,
    /// friend links and visits, the links other accounts keep to it, then the account itself
    /// (whose deletion takes whatever is left under its id anywhere). The answer is true only when
    /// all of it is gone; on false the account is still there and may be deleted again.
    /// </summary>
    public void DeleteAccount(string inUid, Action<bool>? inCallback)
    {
        var firebase = FirebaseManager.Instance;
        if (string.IsNullOrEmpty(inUid) || firebase?.Db is null || firebase.Auth is null || firebase.Uid != inUid)
        {
            Log.Warning("[Db] DeleteAccount: the account is not the one signed in; nothing deleted");
            inCallback?.Invoke(false);
            return;
        }
        StartCoroutine(ProcessDeleteAccount(firebase, inUid, inCallback));
    }

    private static IEnumerator ProcessDeleteAccount(FirebaseManager inFirebase, string inUid, Action<bool>? inCallback)
    {
        Log.Info("[Db] DeleteAccount:" + inUid);
        var db = inFirebase.Db!;
        // The other ends of its friend links: the only children under other accounts it can name.
        var links = Safe(() => db.GetReference("FriendStates").Child(inUid).GetValueAsync());
        while (!links.IsCompleted) yield return new WaitForTask(links);
        if (!links.IsCompletedSuccessfully)
        {
            Log.Warning("[Db] DeleteAccount: the friend links could not be read: " + FirebaseManager.Reason(links));
            inCallback?.Invoke(false);
            yield break;
        }
        var removals = new Dictionary<string, string?>();
        foreach (var tree in AccountTrees) removals[tree + "/" + inUid] = null;
        foreach (var other in links.Result.Children)
            foreach (var tree in LinkTrees)
                if (other.Key != inUid) removals[tree + "/" + other.Key + "/" + inUid] = null;
        var remove = Safe(() => db.RootReference.UpdateChildrenAsync(removals));
        while (!remove.IsCompleted) yield return new WaitForTask(remove);
        if (!remove.IsCompletedSuccessfully)
        {
            Log.Warning("[Db] DeleteAccount: the account's data could not be removed: " + FirebaseManager.Reason(remove));
            inCallback?.Invoke(false);
            yield break;
        }
        var auth = inFirebase.Auth;
        var delete = auth is null ? Task.FromException(new BackendException("The backend has not started.")) : Safe(auth.DeleteCurrentUserAsync);
        while (!delete.IsCompleted) yield return new WaitForTask(delete);
        if (!delete.IsCompletedSuccessfully)
        {
            Log.Warning("[Db] DeleteAccount: the account could not be deleted: " + FirebaseManager.Reason(delete));
            inCallback?.Invoke(false);
            yield break;
        }
        Log.Info("[Db] DeleteAccount:" + inUid + " deleted");
        inCallback?.Invoke(true);
    }

    // A client that throws instead of faulting its task still answers.
    private static Task<T> Safe<T>(Func<Task<T>> inStart)
    {
        try { return inStart(); }
        catch (Exception e) { return Task.FromException<T>(e); }
    }

    private static Task Safe(Func<Task> inStart)
    {
        try { return inStart(); }
        catch (Exception e) { return Task.FromException(e); }
    }
}
