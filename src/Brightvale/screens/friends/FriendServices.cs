using Brightvale.Engine.Core;
using Brightvale.Player.Friends;

namespace Brightvale.Screens.Friends;

/// <summary>The friends screens' way to the account and the database; until the game base sets it, nobody is signed in.</summary>
public static class FriendServices
{
    private static IFriendServices _current = new None();

    public static IFriendServices Current
    {
        get => _current;
        set => _current = value ?? new None();
    }

    /// <summary>No account and no database: the friends screens show the bind button and read nothing.</summary>
    public sealed class None : IFriendServices
    {
        public bool IsDataLinked => false;

        public string OwnUid => "";

        public IDisposable? WatchLinks(IFriendLinkListener inListener) => null;

        public Task<FriendInfo?> ReadCard(string inUid) => Task.FromResult<FriendInfo?>(null);

        public void PublishOwnCard() { }

        public void SendFriendRequest(string inUid, string inName, Action<bool>? inCallback) => inCallback?.Invoke(false);

        public void AcceptFriendRequest(string inUid, string inName, Action<bool>? inCallback) => inCallback?.Invoke(false);

        public void RemoveFriend(string inUid, Action<bool>? inCallback) => inCallback?.Invoke(false);

        public void DoFriendVisit(FriendInfo inFriend, Action<bool>? inCallback)
        {
            Log.Info("[Friends] No database: the visit is not written");
            inCallback?.Invoke(false);
        }

        public bool CheckTutorialFriend() => false;
    }
}
