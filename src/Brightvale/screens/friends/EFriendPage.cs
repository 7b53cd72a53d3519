/*
 * Names the page a friend row belongs on, worked out from its link.
 */
namespace Brightvale.Screens.Friends;

public enum EFriendPage
{
    /// <summary>
    /// A search result or a row without a link gets this value.
    /// </summary>
    None = 0,
    Friend = 1,
    Sent = 2,
    Pending = 3,
}
