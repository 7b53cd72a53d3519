namespace Brightvale.Player.Friends;

/// <summary>
/// One side's view of a friendship or a request: the other player's id, whether this side is marked as
/// the sender, and whether it was accepted. After acceptance only <see cref="Accepted"/> means anything.
/// </summary>
[Serializable]
public class FriendState
{
    // Declaration order is the order of the JSON keys.
    public string BindUid = "";
    public bool IsSender;
    public bool Accepted;

    public FriendState() { }

    public FriendState(string inBindUid, bool inIsSender, bool inAccepted)
    {
        BindUid = inBindUid ?? "";
        IsSender = inIsSender;
        Accepted = inAccepted;
    }

    /// <summary>Takes the other entry's flags (not its id); nothing without one.</summary>
    public void SetData(FriendState? inOther)
    {
        if (inOther is null) return;
        IsSender = inOther.IsSender;
        Accepted = inOther.Accepted;
    }
}
