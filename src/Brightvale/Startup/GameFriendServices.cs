using Brightvale.Engine.Core;
using Brightvale.Online.Backend;
using Brightvale.Online.Backend.Client;
using Brightvale.Online.Friends;
using Brightvale.Player.Friends;
using Brightvale.Screens.Friends;
using Brightvale.Tutorial;

namespace Brightvale.Startup;

/// <summary>The friends screens' account and friend trees: the signed-in account, its links' child events, cards and the friend database service.</summary>
public sealed class GameFriendServices : IFriendServices
{
    public bool IsDataLinked => FirebaseManager.Instance?.IsDataLinked ?? false;

    public string OwnUid => FriendDbManager.OwnUid;

    public IDisposable? WatchLinks(IFriendLinkListener inListener)
    {
        var branch = FriendDbManager.OwnReference(FriendDbManager.TableFriendStates);
        return branch is null ? null : new LinkWatch(branch, inListener);
    }

    public Task<FriendInfo?> ReadCard(string inUid)
    {
        // only an account id ever becomes a key: anything else would name another branch or the whole tree
        if (!FriendAccountId.IsValid(inUid) || FriendDbManager.RootReference is not { } root) return Task.FromResult<FriendInfo?>(null);
        Task<DataSnapshot> read;
        try { read = root.Child(FriendDbManager.TableFriendInfos).Child(inUid).GetValueAsync(); }
        catch (Exception e)
        {
            Log.Warning("[Friends] Card read not started: " + e.Message);
            return Task.FromResult<FriendInfo?>(null);
        }
        return read.ContinueWith(done =>
        {
            if (!done.IsCompletedSuccessfully || done.Result is not { Exists: true } snapshot) return null;
            var card = FriendDbManager.ParseInfo(snapshot, "[Friends] Card of " + inUid + " does not parse: ");
            // the card's own id is the other device's word; where it was read from is not
            if (card is not null) card.BindUid = inUid;
            return card;
        }, TaskScheduler.Default);
    }

    public void PublishOwnCard() => Db?.SaveFriendInfo();

    public void SendFriendRequest(string inUid, string inName, Action<bool>? inCallback) => Db?.SendFriendRequest(inUid, inName, inCallback);

    public void AcceptFriendRequest(string inUid, string inName, Action<bool>? inCallback) => Db?.AcceptFriendRequest(inUid, inCallback, inName);

    public void RemoveFriend(string inUid, Action<bool>? inCallback) => Db?.RemoveFriend(inUid, inCallback);

    public void DoFriendVisit(FriendInfo inFriend, Action<bool>? inCallback) => Db?.DoFriendVisit(inFriend, inCallback);

    public bool CheckTutorialFriend() => TutorialHelper.CheckTutorialFriend();

    private static FriendDbManager? Db => FriendDbManager.Instance;

    /// <summary>The three child listeners on the account's own branch; disposing removes them.</summary>
    private sealed class LinkWatch : IDisposable
    {
        private readonly IDatabaseReference _branch;
        private readonly IFriendLinkListener _listener;

        public LinkWatch(IDatabaseReference inBranch, IFriendLinkListener inListener)
        {
            _branch = inBranch;
            _listener = inListener;
            _branch.ChildAdded += OnAdded;
            _branch.ChildChanged += OnChanged;
            _branch.ChildRemoved += OnRemoved;
        }

        private void OnAdded(object? inSender, ChildEventArgs inArgs)
        {
            if (Parse(inArgs) is { } state) _listener.OnLinkAdded(state);
        }

        private void OnChanged(object? inSender, ChildEventArgs inArgs)
        {
            if (Parse(inArgs) is { } state) _listener.OnLinkChanged(state);
        }

        private void OnRemoved(object? inSender, ChildEventArgs inArgs)
        {
            if (Parse(inArgs) is { } state) _listener.OnLinkRemoved(state);
        }

        // A link that does not parse is ignored (logged); its key is the other account, whatever the link says.
        private static FriendState? Parse(ChildEventArgs inArgs)
        {
            if (inArgs.Snapshot is null)
            {
                Log.Warning("[FriendsUI] Parse UidFriend data failed.");
                return null;
            }
            var state = FriendDbManager.ParseState(inArgs.Snapshot);
            if (state is null) return null;
            state.BindUid = inArgs.Snapshot.Key;
            return state;
        }

        public void Dispose()
        {
            _branch.ChildAdded -= OnAdded;
            _branch.ChildChanged -= OnChanged;
            _branch.ChildRemoved -= OnRemoved;
        }
    }
}
