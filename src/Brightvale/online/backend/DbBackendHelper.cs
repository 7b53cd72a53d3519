/*
 * Answers requests to start backend administration with UnavailableOther: StartAdmin hands the
 * answer to the framework's main thread, startAdmin gives it directly, and neither touches the
 * static fields.
 */
using Brightvale.Framework;
using Brightvale.Online.Backend.Client;

namespace Brightvale.Online.Backend;

/// <summary>Administration of the backend: never available in the game.</summary>
public static class DbBackendHelper
{
    public static bool IsAdminMode;

    public static string CurrentUid = "";

    /// <summary>Answers unavailable, on the main thread.</summary>
    public static void StartAdmin(Action<EDependencyStatus>? inCallback) =>
        FrameworkManager.Instance?.InvokeOnMainThread(new ThreadAction<EDependencyStatus>
        {
            Desc = "DbBackendHelper.StartAdmin",
            Callback = inCallback,
            Arg = EDependencyStatus.UnavailableOther,
        });

    /// <summary>
    /// Runs the callback inside the call, on the caller's thread, so it answers even without a
    /// FrameworkManager.
    /// </summary>
    public static void startAdmin(Action<EDependencyStatus>? inCallback) => inCallback?.Invoke(EDependencyStatus.UnavailableOther);
}
