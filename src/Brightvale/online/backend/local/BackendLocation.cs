using Brightvale.Engine.Core;
using Brightvale.Framework;

namespace Brightvale.Online.Backend.Local;

/// <summary>Where the local backend's files live by default.</summary>
public static class BackendLocation
{
    public const string DatabaseFileName = "backend.db";

    public const string SessionFileName = "backend-session";

    /// <summary>
    /// The shared database: --backend FILE when given, else "brightvale/backend.db" in the user's
    /// data home. Not under the profile's --data-dir: every profile of the machine shares it.
    /// </summary>
    public static string DefaultDatabaseFile()
    {
        if (!string.IsNullOrEmpty(LaunchOptions.Current.BackendFile)) return Path.GetFullPath(LaunchOptions.Current.BackendFile);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "brightvale", DatabaseFileName);
    }

    /// <summary>This profile's kept session, in its own data folder.</summary>
    public static string DefaultSessionFile() => Path.Combine(Application.persistentDataPath, SessionFileName);
}
