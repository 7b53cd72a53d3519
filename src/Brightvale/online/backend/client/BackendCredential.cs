namespace Brightvale.Online.Backend.Client;

/// <summary>An identity provider's token wrapped for sign-in. Its text never reaches the log.</summary>
public sealed class BackendCredential
{
    public BackendCredential(string provider, string idToken)
    {
        Provider = provider;
        IdToken = idToken;
    }

    /// <summary>The provider's name ("google.com", say).</summary>
    public string Provider { get; }

    public string IdToken { get; }

    public override string ToString() => $"{Provider} credential";
}
