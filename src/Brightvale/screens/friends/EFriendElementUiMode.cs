namespace Brightvale.Screens.Friends;

public enum EFriendElementUiMode
{
    /// <summary>A row of the list or of the detail box, driven by a link.</summary>
    Uid = 0,

    /// <summary>A card found by the search.</summary>
    SearchResult = 1,
}
