namespace Brightvale.Screens.Friends;

/// <summary>
/// An account id as the backend makes them: exactly 28 letters and digits of ASCII. Whatever a player
/// types or pastes must be one before it goes into a database path ("a/b" would read another branch).
/// </summary>
public static class FriendAccountId
{
    public const int Length = 28;

    public static bool IsValid(string? inId)
    {
        if (inId is null || inId.Length != Length) return false;
        foreach (var c in inId)
            if (!char.IsAsciiLetterOrDigit(c)) return false;
        return true;
    }
}
