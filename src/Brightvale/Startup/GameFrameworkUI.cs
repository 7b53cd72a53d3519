/*
 * Shows the framework's messages once a canvas exists; before that, notices, errors and the
 * loading cover are dropped silently.
 */
using Brightvale.Framework;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;
using Brightvale.UI.Widgets;

namespace Brightvale.Startup;

/// <summary>The framework's notices and errors through the dialog box, its loading cover through the loading panel.</summary>
public sealed class GameFrameworkUI : IFrameworkUI
{
    public void ShowNotice(string inMessage) => Show(EDialogTitle.Notice, inMessage);

    public void ShowError(string inMessage) => Show(EDialogTitle.Error, inMessage);

    public void ShowLoading(bool inShow)
    {
        // Hiding needs the root as much as showing does.
        if (CanvasControl.Instance is not { } root || !root) return;
        if (inShow) root.ShowPanel<LoadingPanel>(LoadingPanel.Name);
        else root.HidePanel<LoadingPanel>();
    }

    /// <summary>
    /// False tells the caller that no box appeared. The player is shown the folder, not the file:
    /// "saves/player.dat" gives "saves", and a path with no parent is shown whole.
    /// </summary>
    public bool ShowSaveFailed(string inError, string inFile) => DialogBox.Show(EDialogType.Message,
        DialogMessage.MakeLocalize(EDialogTitle.Error, "Msg_SaveFailed", inError, Path.GetDirectoryName(inFile) ?? inFile)) is not null;

    private static void Show(EDialogTitle inTitle, string inMessage)
    {
        if (CanvasControl.Instance) DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(inTitle, inMessage));
    }
}
