namespace Brightvale.Engine.Core;

/// <summary>Facts about the running application and its folders.</summary>
public static class Application
{
    /// <summary>The game's version, "main.sub.fixed".</summary>
    public static string version { get; set; } = "1.0.0";

    /// <summary>The product name.</summary>
    public static string productName { get; set; } = "Brightvale";

    /// <summary>Folder of saves and the local backend (XDG data home/brightvale unless chosen).</summary>
    public static string persistentDataPath { get; set; } = DefaultDataPath();

    /// <summary>Folder of logs (XDG state home/brightvale).</summary>
    public static string StatePath { get; set; } = DefaultStatePath();

    /// <summary>Whether the game runs without a window.</summary>
    public static bool IsHeadless => World.Current.Backend.IsHeadless;

    /// <summary>Whether the window has the focus.</summary>
    public static bool isFocused => World.Current.Backend.IsFocused;

    /// <summary>The platform's name.</summary>
    public static string platform => OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Desktop";

    /// <summary>Raised once when the application is about to quit (before the window closes).</summary>
    public static event Action? quitting;

    /// <summary>Asks the loop to end after this frame.</summary>
    public static void Quit() => World.Current.QuitRequested = true;

    internal static void RaiseQuitting()
    {
        try { quitting?.Invoke(); }
        catch (Exception e) { Log.Exception("[Engine] Quit handler failed", e); }
    }

    private static string DefaultDataPath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, "brightvale");
    }

    private static string DefaultStatePath()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(home, ".local", "state");
        return Path.Combine(root, "brightvale");
    }
}
