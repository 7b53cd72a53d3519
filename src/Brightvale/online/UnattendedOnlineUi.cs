using System.Diagnostics;
using Brightvale.Engine.Core;
using Brightvale.Online.Backend;
using Brightvale.UI.Dialogs;

namespace Brightvale.Online;

/// <summary>
/// Stands in while no dialog box is wired: every dialog is logged (its key only) and closed
/// without OK, so nothing destructive is ever chosen for the player (no save is replaced, no
/// restart, no store page). The restart loads the first scene when it is registered.
/// </summary>
public sealed class UnattendedOnlineUi : IOnlineUi
{
    public const string FirstScene = "LogoScene";

    public void ShowMessage(string inTitle, string inMessageKey, object?[] inArgs, bool inWithCancel, Action<bool>? inOnClose)
    {
        Log.Warning($"[Online] No dialog box to ask \"{inMessageKey}\" ({inTitle}); closed without OK");
        inOnClose?.Invoke(false);
    }

    public void ShowEmailLogin(EmailData inData, Action<bool> inOnClose)
    {
        Log.Warning("[Online] No dialog box for the e-mail login; cancelled");
        inOnClose(false);
    }

    public void ShowLoading(bool inShow) { }

    public void RestartGame()
    {
        var scenes = World.Current.Scenes;
        if (scenes.IsRegistered(FirstScene)) scenes.LoadSceneAsync(FirstScene);
        else Log.Warning("[Online] Restart asked, but there is no first scene");
    }

    public void OpenUrl(string inUrl) => OpenInBrowser(inUrl);

    /// <summary>Opens an http or https address with the desktop's opener, the address as one argument.</summary>
    public static bool OpenInBrowser(string? inUrl)
    {
        if (!Uri.TryCreate(inUrl, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("[Online] Only http and https addresses are opened");
            return false;
        }
        try
        {
            var start = new ProcessStartInfo(OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open")
            {
                UseShellExecute = false,
            };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var _ = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning("[Online] The browser could not be opened: " + e.Message);
            return false;
        }
    }
}
