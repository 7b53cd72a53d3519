namespace Brightvale.Online.Backend.Local;

/// <summary>Where the local backend keeps its data and how its events reach the game.</summary>
public sealed class LocalBackendOptions
{
    /// <summary>The shared database file (every profile of the machine).</summary>
    public required string DatabaseFile { get; init; }

    /// <summary>This profile's kept session.</summary>
    public required string SessionFile { get; init; }

    /// <summary>Hands an event to the main thread; by default it runs where it is raised.</summary>
    public Action<Action> Post { get; init; } = action => action();

    /// <summary>PBKDF2 rounds for new passwords (at least <see cref="PasswordHasher.MinIterations"/>).</summary>
    public int PasswordIterations { get; init; } = PasswordHasher.DefaultIterations;

    /// <summary>Seconds to wait for a file another program holds locked before giving up (at least 1).</summary>
    public int BusyTimeoutSeconds { get; init; } = 10;

    /// <summary>Each player rank's friend limit; by default the rank table's as it is when the client is made.</summary>
    public IReadOnlyDictionary<int, int>? FriendLimits { get; init; }

    /// <summary>How often listeners look for writes made by other processes.</summary>
    public TimeSpan WatchInterval { get; init; } = TimeSpan.FromMilliseconds(500);
}
