namespace Brightvale.Online.Backend.Client;

/// <summary>
/// Accounts and the signed-in session. Each sign-in or creation is a task that ends cancelled,
/// faulted (with a <see cref="BackendException"/> whose message tells why) or completed with the user.
/// </summary>
public interface IBackendAuth
{
    /// <summary>The signed-in account, or none.</summary>
    BackendUser? CurrentUser { get; }

    /// <summary>Raised on the main thread when an account signs in or out.</summary>
    event EventHandler? StateChanged;

    /// <summary>Raised on the main thread when the session's token changes (sign-in, sign-out).</summary>
    event EventHandler? IdTokenChanged;

    Task<BackendUser> SignInWithEmailAndPasswordAsync(string email, string password);

    /// <summary>Creates an e-mail and password account and signs it in.</summary>
    Task<BackendUser> CreateUserWithEmailAndPasswordAsync(string email, string password);

    /// <summary>A credential from an identity provider's token (no access token).</summary>
    BackendCredential GetCredential(string provider, string idToken);

    Task<BackendUser> SignInWithCredentialAsync(BackendCredential credential);

    /// <summary>Ends the session (also the kept one, so the next start is signed out).</summary>
    void SignOut();

    /// <summary>
    /// Deletes the signed-in account, with everything the database keeps under its id (its own
    /// trees and its children under other accounts), and ends every session of it, here and on
    /// other devices; faults, changing nothing, when no account is signed in or it cannot be done.
    /// </summary>
    Task DeleteCurrentUserAsync();

    /// <summary>
    /// The account of the session kept from the last run, when that account has been deleted
    /// elsewhere since (the start then finds no one signed in); null otherwise.
    /// </summary>
    string? KeptSessionDeletedUid { get; }
}
