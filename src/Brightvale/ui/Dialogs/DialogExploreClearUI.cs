namespace Brightvale.UI.Dialogs;

/// <summary>A content without a dialog kind; never shown.</summary>
public class DialogExploreClearUI : BaseDialogUI
{
}
