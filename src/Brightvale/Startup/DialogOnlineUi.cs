/*
 * Turns the online services' messages and email login into dialog boxes, and hands restarts and
 * links on to the game's helpers. Both dialogs report through one bool, true for the first button
 * and false for cancel or for a box that could not be shown.
 */
using Brightvale.Online;
using Brightvale.Online.Backend;
using Brightvale.UI.Dialogs;
using Brightvale.Framework;

namespace Brightvale.Startup;

/// <summary>The online services' dialogs through the game's dialog box.</summary>
public sealed class DialogOnlineUi : IOnlineUi
{
    public void ShowMessage(string inTitle, string inMessageKey, object?[] inArgs, bool inWithCancel, Action<bool>? inOnClose)
    {
        // The match is case-sensitive; a title that does not parse becomes Info.
        var title = Enum.TryParse<EDialogTitle>(inTitle, out var t) ? t : EDialogTitle.Info;
        var message = DialogMessage.MakeLocalize(title, inMessageKey, inArgs);
        // Only the first answer reaches the caller: should OK run before Show returns null, the
        // Answer(false) below is dropped.
        var answered = false;
        void Answer(bool ok)
        {
            if (answered) return;
            answered = true;
            inOnClose?.Invoke(ok);
        }
        var box = DialogBox.Show(EDialogType.Message, message, () => Answer(true), inWithCancel ? () => Answer(false) : null);
        if (box is null) Answer(false); // no dialog could be shown: nothing is chosen for the player
    }

    public void ShowEmailLogin(EmailData inData, Action<bool> inOnClose)
    {
        var box = DialogBox.Show(EDialogType.EmailLogin, inData, () => inOnClose(true), () => inOnClose(false));
        if (box is null) inOnClose(false);
    }

    public void ShowLoading(bool inShow) { }

    public void RestartGame() => GameHelper.RestartGame();

    public void OpenUrl(string inUrl) => UnattendedOnlineUi.OpenInBrowser(inUrl);

}
