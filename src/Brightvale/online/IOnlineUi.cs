using Brightvale.Online.Backend;
using Brightvale.UI.Dialogs;

namespace Brightvale.Online;

/// <summary>
/// What the online services need of the screens: message dialogs, the e-mail login dialog, the
/// loading panel, the restart and the system browser. The game's dialog box stands behind it;
/// tests put a scripted one in its place (<see cref="OnlineUi.Current"/>).
/// </summary>
public interface IOnlineUi
{
    /// <summary>
    /// A message dialog: title kind (<see cref="OnlineDialogTitle"/>), a localisation key (a text
    /// that is no key shows as itself) with its positional arguments, and OK with or without
    /// Cancel. The callback gets true for OK, false for Cancel or a dialog closed without OK.
    /// </summary>
    void ShowMessage(string inTitle, string inMessageKey, object?[] inArgs, bool inWithCancel, Action<bool>? inOnClose);

    /// <summary>The e-mail login dialog: fills <paramref name="inData"/> and answers true for OK, false for Cancel.</summary>
    void ShowEmailLogin(EmailData inData, Action<bool> inOnClose);

    /// <summary>Shows or hides the loading panel.</summary>
    void ShowLoading(bool inShow);

    /// <summary>Restarts the game from the first scene.</summary>
    void RestartGame();

    /// <summary>Opens a web address in the system browser.</summary>
    void OpenUrl(string inUrl);
}
