using Brightvale.Player.Friends;

namespace Brightvale.Screens.Friends;

/// <summary>
/// What the friends screens need of the cloud account and the friend trees of the database; the
/// game base hands one in. Answers and link events arrive on the main thread unless a member says otherwise.
/// </summary>
public interface IFriendServices
{
    /// <summary>Whether an account with an id is signed in (anonymous play has none).</summary>
    bool IsDataLinked { get; }

    /// <summary>The signed-in account id; empty when nobody is.</summary>
    string OwnUid { get; }

    /// <summary>
    /// Listens to the signed-in account's links (every link already there first comes as added);
    /// null while the database is not allowed. Disposing the answer stops listening.
    /// </summary>
    IDisposable? WatchLinks(IFriendLinkListener inListener);

    /// <summary>
    /// Reads a player's public card once. The task never faults: it ends with the card, or null when
    /// the read failed, found nothing or could not be parsed (each logged). It ends on a worker thread.
    /// </summary>
    Task<FriendInfo?> ReadCard(string inUid);

    /// <summary>Publishes the player's public card now, so others can find and read it.</summary>
    void PublishOwnCard();

    /// <summary>Sends a request; the callback hears whether both entries were written.</summary>
    void SendFriendRequest(string inUid, string inName, Action<bool>? inCallback);

    /// <summary>Accepts that player's request; the callback hears whether the backend kept it.</summary>
    void AcceptFriendRequest(string inUid, string inName, Action<bool>? inCallback);

    /// <summary>Ends a friendship, declines a request or withdraws one.</summary>
    void RemoveFriend(string inUid, Action<bool>? inCallback);

    /// <summary>Leaves the player's card in the friend's market as a visit (and counts the mission step).</summary>
    void DoFriendVisit(FriendInfo inFriend, Action<bool>? inCallback);

    /// <summary>Starts the friends lesson when it is due; true when it started.</summary>
    bool CheckTutorialFriend();
}

/// <summary>Hears the changes of the signed-in account's links, already parsed.</summary>
public interface IFriendLinkListener
{
    void OnLinkAdded(FriendState inState);

    void OnLinkChanged(FriendState inState);

    void OnLinkRemoved(FriendState inState);
}
