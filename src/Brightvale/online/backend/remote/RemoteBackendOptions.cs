namespace Brightvale.Online.Backend.Remote;

/// <summary>Where the hosted server is, which certificate to trust, and how events reach the game.</summary>
public sealed class RemoteBackendOptions
{
    /// <summary>The server's address, "https://host:port".</summary>
    public required Uri Server { get; init; }

    /// <summary>The SHA-256 fingerprint of the server's certificate (hex, with or without ":"); no other certificate is trusted.</summary>
    public required string CertificatePin { get; init; }

    /// <summary>This profile's kept session.</summary>
    public required string SessionFile { get; init; }

    /// <summary>Hands an event to the main thread; by default it runs where it is raised.</summary>
    public Action<Action> Post { get; init; } = action => action();

    /// <summary>How long one request may take before it counts as failed.</summary>
    public TimeSpan RequestTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>How long a dropped listener waits before it connects again.</summary>
    public TimeSpan ReconnectDelay { get; init; } = TimeSpan.FromSeconds(2);
}
