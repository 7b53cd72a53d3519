namespace Brightvale.Online.Backend;

/// <summary>A platform account sign-in that hands back an identity token (none exists on the desktop).</summary>
public interface IPlatformAccountSignIn
{
    /// <summary>Signs the local user in and answers the identity token; faults or cancels otherwise.</summary>
    Task<string> SignInForIdTokenAsync(string inWebClientId);

    void SignOut();
}
