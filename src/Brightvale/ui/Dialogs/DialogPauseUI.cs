namespace Brightvale.UI.Dialogs;

/// <summary>The pause content of the boss stage and the eating contest: its buttons end in the dialog's OK and cancel.</summary>
public class DialogPauseUI : BaseDialogUI
{
}
