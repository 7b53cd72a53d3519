using Brightvale.Data;
using Brightvale.Engine.Assets;
using Brightvale.Online.Backend;
using Brightvale.Online.Friends;
using Brightvale.Player;
using Brightvale.Player.Friends;
using Brightvale.Tests.Player;

namespace Brightvale.Tests.Online.Friends;

/// <summary>
/// Profiles of one machine taking turns on the shared local backend: each turn is a fresh run with that
/// profile's preferences, session and player, the player test tables and a signed-in e-mail account.
/// </summary>
public abstract class FriendsOnlineWorld : OnlineTestWorld
{
    private readonly string _rootBefore = Resources.RootPath;
    private readonly string _resources;
    protected readonly PlayerTables Tables = PlayerTables.Standard();

    protected FriendsOnlineWorld() => _resources = Path.Combine(Folder, "tables");

    /// <summary>Starts a run as the profile (making its account the first time); its account id.</summary>
    protected string Enter(string inProfile)
    {
        Restart();
        UseProfile(inProfile);
        Tables.WriteTo(_resources); // as the test has them now
        Resources.RootPath = _resources;
        Resources.ClearCaches();
        GameDataManager.ResetClassCaches();
        GameDataManager.Instance!.Initial();
        PlayerManager.Instance!.Initial();
        Assert.True(StartBackend());
        if (!Firebase.IsSignUp())
        {
            bool? made = null;
            Firebase.CreateEmailNewUser(inProfile + "@example.org", "password-" + inProfile, ok => made = ok);
            RunUntil(() => made is not null);
            Assert.True(made);
        }
        Assert.True(RealTimeDatabaseManager.IsDbAllow);
        return Firebase.Uid;
    }

    protected static FriendDbManager Friends => FriendDbManager.Instance!;

    /// <summary>The plain value the backend stores at a path, read past the client; null when none.</summary>
    protected virtual string? StoredValue(string inPath) => BackendFixture.ValueAt(DatabaseFile, inPath);

    /// <summary>Runs an operation with a yes/no answer and waits for it.</summary>
    protected bool Ask(Action<Action<bool>> inOperation)
    {
        bool? answer = null;
        inOperation(ok => answer = ok);
        RunUntil(() => answer is not null);
        return answer!.Value;
    }

    /// <summary>The signed-in account's links, as "uid:sender/accepted".</summary>
    protected List<string> Links(string inUid)
    {
        List<FriendState>? states = null;
        Friends.LoadFriendStates(inUid, s => states = s);
        RunUntil(() => states is not null);
        return states!.Select(s => $"{s.BindUid}:{(s.IsSender ? "sender" : "receiver")}/{(s.Accepted ? "friend" : "open")}").ToList();
    }

    public override void Dispose()
    {
        base.Dispose();
        Resources.RootPath = _rootBefore;
        Resources.ClearCaches();
        GameDataManager.ResetClassCaches();
    }
}
