namespace Brightvale.Online.Backend.Client;

/// <summary>A signed-in account as the backend reports it. The e-mail is private: never log it.</summary>
public sealed class BackendUser
{
    public BackendUser(string userId, string email)
    {
        UserId = userId;
        Email = email;
    }

    /// <summary>The account id: the key of the account's data in the database.</summary>
    public string UserId { get; }

    public string Email { get; }

    // An account is the same account whatever object carries it.
    public override bool Equals(object? obj) => obj is BackendUser other && other.UserId == UserId;

    public override int GetHashCode() => UserId.GetHashCode(StringComparison.Ordinal);

    public override string ToString() => UserId;
}
