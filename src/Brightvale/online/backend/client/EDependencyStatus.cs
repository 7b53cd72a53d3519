namespace Brightvale.Online.Backend.Client;

/// <summary>What the backend's start-up check found; only <see cref="Available"/> lets the client be used.</summary>
public enum EDependencyStatus
{
    Available = 0,
    /// <summary>The backend's storage is missing and could not be made (no data folder, say).</summary>
    UnavailableMissing = 1,
    /// <summary>The backend's storage exists but may not be opened or written.</summary>
    UnavailablePermission = 2,
    /// <summary>The backend's storage is damaged or of another kind.</summary>
    UnavailableInvalid = 3,
    UnavailableOther = 4,
}
