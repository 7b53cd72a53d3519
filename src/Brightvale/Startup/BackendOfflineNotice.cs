using Brightvale.Framework.Localization;
using Brightvale.Online.Backend.Local;
using Brightvale.UI.Dialogs;
using Brightvale.Framework;

namespace Brightvale.Startup;

/// <summary>The notice that the backend (the shared file, or the server) cannot be used and the game plays offline; its OK only closes it.</summary>
public static class BackendOfflineNotice
{
    public const string MessageKey = "Msg_BackendOffline";

    public static DialogBox? Show(BackendFileProblem inProblem) =>
        DialogBox.Show(EDialogType.Message,
            DialogMessage.MakeLocalize(EDialogTitle.Notice, inProblem.MessageKey, inProblem.File, LocalizeManager.Localize(inProblem.ReasonKey)));
}
